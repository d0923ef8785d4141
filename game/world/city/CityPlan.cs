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
        return plan;
    }

    internal void Add(Building b) => _buildings.Add(b);
    internal void Add(StreetLight l) => _lights.Add(l);
    internal void Add(StreetProp p) => _props.Add(p);
    internal void AddTree(Vector3 t) => _trees.Add(t);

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
        int park = Columns * Rows >= 4 ? random.Range(0, Columns * Rows) : -1;
        // The middle stays downtown: a park drawn there moves to the next block.
        if (park == (Rows / 2) * Columns + Columns / 2) park = (park + 1) % (Columns * Rows);
        for (int j = 0; j < Rows; j++)
        {
            for (int i = 0; i < Columns; i++)
            {
                var area = new PlanRect(StreetLine(i, Columns) + half, StreetLine(j, Rows) + half,
                    StreetLine(i + 1, Columns) - half, StreetLine(j + 1, Rows) - half);
                _blocks.Add(new CityBlock(area, j * Columns + i == park ? BlockKind.Park : BlockKind.Buildings, i, j));
            }
        }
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
        var middle = new Vector2(StreetLine(Columns / 2, Columns), StreetLine(Rows / 2, Rows));
        float inset = Settings.PavementWidth * 0.5f;
        float along = Settings.CornerClearance + 3f;
        foreach (var block in _blocks)
        {
            var a = block.Area;
            bool east = MathF.Abs(a.MinX - middle.X) < 1f, west = MathF.Abs(a.MaxX - middle.X) < 1f;
            bool north = MathF.Abs(a.MinZ - middle.Y) < 1f, south = MathF.Abs(a.MaxZ - middle.Y) < 1f;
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
