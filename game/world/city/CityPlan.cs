using System.Numerics;

namespace Dorsk.Game.City;

/// <summary>
/// The plan of a city district drawn from a seed and a size: a grid of blocks between two-way streets, the buildings
/// on each block's lots (taller towards the middle), a park, a promenade along the water on the north side, a row of
/// buildings closing the other sides, street lights and props on the pavements, and the hero's start points. Plain
/// data: the same seed, size and settings always give the same plan. World axes: x east, z north, y up; the road is
/// at height 0 and the district is centred on the origin.
/// </summary>
public sealed class CityPlan
{
    readonly List<Street> _streets = new();
    readonly List<CityBlock> _blocks = new();
    readonly List<Building> _buildings = new();
    readonly List<StreetLight> _lights = new();
    readonly List<StreetProp> _props = new();
    readonly List<Vector3> _trees = new();
    readonly List<StartPoint> _starts = new();
    readonly List<RoadJunction> _roadJunctions = new();
    readonly List<RoadLane> _roadLanes = new();
    readonly List<RoadTurn> _roadTurns = new();
    readonly List<Walkway> _walkways = new();
    readonly List<HookAnchor> _anchors = new();
    readonly List<PoliceSpawnPoint> _police = new();
    readonly List<MissionPlace> _missions = new();
    readonly List<ParkingBay> _bays = new();
    Dictionary<long, List<int>>? _anchorCells;

    CityPlan(int seed, int columns, int rows, CityPlanSettings settings)
    {
        Seed = seed;
        Columns = columns;
        Rows = rows;
        Settings = settings;
    }

    public int Seed { get; }
    /// <summary>Blocks from west to east.</summary>
    public int Columns { get; }
    /// <summary>Blocks from south to north.</summary>
    public int Rows { get; }
    public CityPlanSettings Settings { get; }

    public IReadOnlyList<Street> Streets => _streets;
    public IReadOnlyList<CityBlock> Blocks => _blocks;
    public IReadOnlyList<Building> Buildings => _buildings;
    public IReadOnlyList<StreetLight> Lights => _lights;
    public IReadOnlyList<StreetProp> Props => _props;
    public IReadOnlyList<Vector3> Trees => _trees;
    public IReadOnlyList<StartPoint> StartPoints => _starts;
    public Waterfront Waterfront { get; private set; }

    /// <summary>Every crossing of street lines, by row then column (id = row × (columns + 1) + column).</summary>
    public IReadOnlyList<RoadJunction> RoadJunctions => _roadJunctions;
    /// <summary>Every lane of every street between neighbouring junctions, both directions, traffic on the right.</summary>
    public IReadOnlyList<RoadLane> RoadLanes => _roadLanes;
    /// <summary>The ways through the junctions, from a lane's end to another lane's start.</summary>
    public IReadOnlyList<RoadTurn> RoadTurns => _roadTurns;
    /// <summary>The walking routes: two round every block (one each way) and one round the promenade.</summary>
    public IReadOnlyList<Walkway> Walkways => _walkways;
    /// <summary>Points the hook may catch, on roofs and walls, building by building.</summary>
    public IReadOnlyList<HookAnchor> HookAnchors => _anchors;
    public IReadOnlyList<PoliceSpawnPoint> PoliceSpawnPoints => _police;
    public IReadOnlyList<MissionPlace> MissionPlaces => _missions;
    public IReadOnlyList<ParkingBay> ParkingBays => _bays;
    /// <summary>The square the arena stands on (the park's lawn in a district without a square).</summary>
    public ArenaPlace? Arena { get; internal set; }

    /// <summary>Everything the hero can reach: streets, blocks, the promenade and the water; the backdrop rows stand on its edges.</summary>
    public PlanRect PlayArea { get; private set; }

    /// <summary>The streets and blocks, from the outer kerbs of the outermost streets.</summary>
    public PlanRect StreetGrid { get; private set; }

    /// <summary>The street junctions, where two streets cross.</summary>
    public IEnumerable<Vector2> Junctions
    {
        get
        {
            foreach (var a in _streets)
            {
                if (a.Axis != StreetAxis.AlongX) continue;
                foreach (var b in _streets)
                    if (b.Axis == StreetAxis.AlongZ) yield return new Vector2(b.Offset, a.Offset);
            }
        }
    }

    /// <summary>Draws a district of <paramref name="columns"/> × <paramref name="rows"/> blocks (each at least 1).</summary>
    public static CityPlan Generate(int seed, int columns, int rows, CityPlanSettings? settings = null)
    {
        var plan = new CityPlan(seed, Math.Max(1, columns), Math.Max(1, rows), settings ?? CityPlanSettings.Default);
        var random = new PlanRandom(seed);
        plan.LayStreets();
        plan.LayBlocks(random.Fork(1));
        BlockPlanner.PlanBuildings(plan, random.Fork(2));
        plan.LayEdges(random.Fork(3));
        plan.PlaceStarts();
        StreetFurniturePlanner.Plan(plan, random.Fork(4));
        RoadPlanner.Plan(plan);
        PlacesPlanner.Plan(plan, random.Fork(5));
        return plan;
    }

    internal void Add(Building b) => _buildings.Add(b);
    internal void Add(StreetLight l) => _lights.Add(l);
    internal void Add(StreetProp p) => _props.Add(p);
    internal void AddTree(Vector3 t) => _trees.Add(t);
    internal void Add(RoadJunction j) => _roadJunctions.Add(j);
    internal void Add(RoadLane l) => _roadLanes.Add(l);
    internal void Add(RoadTurn t) => _roadTurns.Add(t);
    internal void Add(Walkway w) => _walkways.Add(w);
    internal void Add(HookAnchor a) => _anchors.Add(a);
    internal void Add(PoliceSpawnPoint p) => _police.Add(p);
    internal void Add(MissionPlace m) => _missions.Add(m);
    internal void Add(ParkingBay b) => _bays.Add(b);

    const float AnchorCell = 32f;

    /// <summary>The hook points within <paramref name="radius"/> of a point, added to <paramref name="into"/>; looks only at the cells round it.</summary>
    public void AnchorsNear(Vector3 point, float radius, List<HookAnchor> into)
    {
        var cells = _anchorCells ??= FileAnchors();
        int x0 = Cell(point.X - radius), x1 = Cell(point.X + radius), z0 = Cell(point.Z - radius), z1 = Cell(point.Z + radius);
        float r2 = radius * radius;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                foreach (int i in list)
                    if (Vector3.DistanceSquared(_anchors[i].Position, point) <= r2) into.Add(_anchors[i]);
            }
    }

    Dictionary<long, List<int>> FileAnchors()
    {
        var cells = new Dictionary<long, List<int>>();
        for (int i = 0; i < _anchors.Count; i++)
        {
            var p = _anchors[i].Position;
            long key = Key(Cell(p.X), Cell(p.Z));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<int>();
            list.Add(i);
        }
        return cells;
    }

    static int Cell(float v) => (int)MathF.Floor(v / AnchorCell);

    static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;

    /// <summary>The centre line of street <paramref name="k"/> of an axis: 0 is the west (or south) edge.</summary>
    public float StreetLine(int k, int count) => (k - count * 0.5f) * Settings.Pitch;

    void LayStreets()
    {
        float half = Settings.CarriagewayWidth * 0.5f;
        float west = StreetLine(0, Columns) - half, east = StreetLine(Columns, Columns) + half;
        float south = StreetLine(0, Rows) - half, north = StreetLine(Rows, Rows) + half;
        StreetGrid = new PlanRect(west, south, east, north);
        for (int k = 0; k <= Columns; k++)
            _streets.Add(new Street(StreetAxis.AlongZ, StreetLine(k, Columns), south, north, Settings.CarriagewayWidth, Settings.LanesPerDirection));
        for (int k = 0; k <= Rows; k++)
            _streets.Add(new Street(StreetAxis.AlongX, StreetLine(k, Rows), west, east, Settings.CarriagewayWidth, Settings.LanesPerDirection));
    }

    void LayBlocks(PlanRandom random)
    {
        float half = Settings.CarriagewayWidth * 0.5f;
        var kinds = BlockKinds(random);
        for (int j = 0; j < Rows; j++)
        {
            for (int i = 0; i < Columns; i++)
            {
                var area = new PlanRect(StreetLine(i, Columns) + half, StreetLine(j, Rows) + half,
                    StreetLine(i + 1, Columns) - half, StreetLine(j + 1, Rows) - half);
                _blocks.Add(new CityBlock(area, kinds[j * Columns + i], i, j));
            }
        }
    }

    /// <summary>
    /// Which blocks are parks, squares and car parks: drawn among the blocks outside downtown and away from the middle
    /// junction (where the hero starts), at least one park in a district of four blocks or more.
    /// </summary>
    BlockKind[] BlockKinds(PlanRandom random)
    {
        int count = Columns * Rows;
        var kinds = new BlockKind[count];
        if (count < 4) return kinds;
        var open = new List<int>(count);
        for (int j = 0; j < Rows; j++)
            for (int i = 0; i < Columns; i++)
            {
                bool nearStart = (i == Columns / 2 || i == Columns / 2 - 1) && (j == Rows / 2 || j == Rows / 2 - 1);
                bool middle = i == Columns / 2 && j == Rows / 2;
                var centre = new Vector2(StreetLine(i, Columns) + Settings.Pitch * 0.5f, StreetLine(j, Rows) + Settings.Pitch * 0.5f);
                if (middle || (count > 9 && (nearStart || QuarterOf(centre) == CityQuarter.Downtown))) continue;
                open.Add(j * Columns + i);
            }
        void Draw(BlockKind kind, int wanted)
        {
            for (int k = 0; k < wanted && open.Count > 0; k++)
            {
                int at = random.Range(0, open.Count);
                kinds[open[at]] = kind;
                open[at] = open[^1];
                open.RemoveAt(open.Count - 1);
            }
        }
        Draw(BlockKind.Park, Math.Max(1, count / Settings.BlocksPerPark));
        Draw(BlockKind.Plaza, count / Settings.BlocksPerPlaza);
        Draw(BlockKind.Parking, count / Settings.BlocksPerParking);
        return kinds;
    }

    /// <summary>The city's half-size: from the middle to the farthest street line.</summary>
    public float Reach => MathF.Max(Columns, Rows) * Settings.Pitch * 0.5f;

    /// <summary>Downtown, midtown or the outskirts, by the point's distance from the middle.</summary>
    public CityQuarter QuarterOf(Vector2 ground)
    {
        float d = ground.Length() / MathF.Max(Reach, 1f);
        return d < Settings.DowntownShare ? CityQuarter.Downtown : d < Settings.MidtownShare ? CityQuarter.Midtown : CityQuarter.Outskirts;
    }

    /// <summary>The promenade and water to the north, the backdrop rows to the west, south and east.</summary>
    void LayEdges(PlanRandom random)
    {
        var grid = StreetGrid;
        float depth = Settings.BackdropDepth;
        float west = grid.MinX - depth, east = grid.MaxX + depth;
        var promenade = new PlanRect(west, grid.MaxZ, east, grid.MaxZ + Settings.PromenadeWidth);
        var water = new PlanRect(west, promenade.MaxZ, east, promenade.MaxZ + Settings.WaterWidth);
        Waterfront = new Waterfront(promenade, water, Settings.WaterLevel);
        PlayArea = new PlanRect(grid.MinX, grid.MinZ, grid.MaxX, water.MaxZ);
        BlockPlanner.PlanBackdrop(this, new PlanRect(west, grid.MinZ - depth, east, grid.MinZ), random.Fork(1));
        BlockPlanner.PlanBackdrop(this, new PlanRect(west, grid.MinZ, grid.MinX, grid.MaxZ), random.Fork(2));
        BlockPlanner.PlanBackdrop(this, new PlanRect(grid.MaxX, grid.MinZ, east, grid.MaxZ), random.Fork(3));
    }

    /// <summary>On the pavements of the blocks round the middle junction, clear of the corner, facing along the street across it.</summary>
    void PlaceStarts()
    {
        float half = Settings.CarriagewayWidth * 0.5f;
        var middle = new Vector2(StreetLine(Columns / 2, Columns), StreetLine(Rows / 2, Rows));
        // Between the props by the kerb and the walls, so the first steps meet neither.
        float inset = Settings.PavementWidth - 1f;
        float along = Settings.CornerClearance + 3f;
        foreach (var block in _blocks)
        {
            var a = block.Area;
            // The blocks whose kerbs face the middle junction.
            bool east = MathF.Abs(a.MinX - middle.X - half) < 1f, west = MathF.Abs(a.MaxX - middle.X + half) < 1f;
            bool north = MathF.Abs(a.MinZ - middle.Y - half) < 1f, south = MathF.Abs(a.MaxZ - middle.Y + half) < 1f;
            if (!(east || west) || !(north || south)) continue;
            float x = east ? a.MinX + inset : a.MaxX - inset;
            float z = north ? a.MinZ + along : a.MaxZ - along;
            _starts.Add(new StartPoint(new Vector3(x, Settings.KerbHeight, z), north ? 180f : 0f));
        }
        if (_starts.Count == 0 && _blocks.Count > 0)
        {
            var a = _blocks[0].Area;
            _starts.Add(new StartPoint(new Vector3(a.MinX + inset, Settings.KerbHeight, a.MinZ + along), 0f));
        }
    }
}
