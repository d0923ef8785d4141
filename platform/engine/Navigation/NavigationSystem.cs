using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The navigation module of a runtime: the baked mesh, its sources (the static colliders of the loaded scenes, and
/// any added), area costs, queries, and the agents, which it moves after update in scaled time. The mesh is baked
/// again on first use after any scene load or unload, or on demand with <see cref="Bake"/>.
/// </summary>
public sealed class NavigationSystem : IEngineModule
{
    /// <summary>Agents and paths look this far for the mesh around their own position.</summary>
    public const float PlacementRange = 2f;

    /// <summary>A destination farther than this from the mesh gives no path.</summary>
    public const float FallbackRange = 100f;

    /// <summary>A destination farther than this from the mesh counts as off the mesh (and is logged once).</summary>
    public const float OnMeshTolerance = 1f;

    /// <summary>Paths worked out per frame at most; further requests wait (their agents report a pending path).</summary>
    public const int PathsPerFrame = 24;

    /// <summary>Cells the searches of one frame may expand; once spent, the remaining requests wait for the next frame.</summary>
    public const int SearchBudgetPerFrame = 60_000;

    readonly List<INavGeometrySource> _sources = new();
    readonly List<INavSolid> _solids = new();
    readonly float[] _areaCosts = new float[NavAreas.Count];
    readonly ActiveList<NavAgent> _agents = new();
    readonly List<NavAgent> _requests = new();
    NavGrid _grid;
    NavPathfinder? _finder;
    bool _dirty = true;
    bool _baking;
    WarnOnce _said;
    int _spentThisFrame;

    NavigationSystem(Runtime rt)
    {
        Array.Fill(_areaCosts, 1f);
        _grid = NavGrid.Empty(Settings);
        _sources.Add(new ColliderNavSource());
        rt.Scenes.SceneLoaded += (_, _) => _dirty = true;
    }

    /// <summary>The navigation module of <paramref name="rt"/>, made on first use.</summary>
    public static NavigationSystem Of(Runtime rt) => rt.GetOrAddModule(static r => new NavigationSystem(r));

    public int Order => ModuleOrder.Navigation;

    /// <summary>The walker and cell size of the next bake.</summary>
    public NavBakeSettings Settings { get; } = new();

    /// <summary>The mesh, baked first when it is out of date.</summary>
    public NavGrid Grid
    {
        get
        {
            EnsureBaked();
            return _grid;
        }
    }

    /// <summary>Increases with every bake; agents place themselves again when it changes.</summary>
    public int MeshVersion { get; private set; }

    public void AddSource(INavGeometrySource source)
    {
        if (_sources.Contains(source)) return;
        _sources.Add(source);
        _dirty = true;
    }

    public void RemoveSource(INavGeometrySource source)
    {
        if (_sources.Remove(source)) _dirty = true;
    }

    /// <summary>The mesh is baked again when next needed.</summary>
    public void MarkDirty() => _dirty = true;

    /// <summary>Bakes the mesh now from every source.</summary>
    public void Bake()
    {
        if (_baking) return;
        _baking = true;
        try
        {
            _solids.Clear();
            for (int i = 0; i < _sources.Count; i++)
            {
                try
                {
                    _sources[i].Collect(_solids);
                }
                catch (Exception e)
                {
                    Log.Error($"Navigation source {_sources[i].GetType().Name} failed: {e.Message}");
                }
            }
            _grid = NavBaker.Bake(_solids, Settings);
            _solids.Clear();
            _finder = null;
            _dirty = false;
            MeshVersion++;
        }
        finally
        {
            _baking = false;
        }
    }

    void EnsureBaked()
    {
        if (_dirty) Bake();
    }

    NavPathfinder Finder => _finder ??= new NavPathfinder(_grid, _areaCosts);

    /// <summary>Cost of walking a metre of an area (1 by default); paths prefer cheaper ground.</summary>
    public float GetAreaCost(int area) => (uint)area < NavAreas.Count ? _areaCosts[area] : 1f;

    public void SetAreaCost(int area, float cost)
    {
        if ((uint)area >= NavAreas.Count || !float.IsFinite(cost) || cost < 1f)
        {
            Log.Warning($"Navigation area {area} cannot cost {cost}; costs are 1 or more");
            return;
        }
        _areaCosts[area] = cost;
    }

    // ---- queries ----

    /// <summary>The mesh point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, on an area of the mask.</summary>
    public bool FindNearestPoint(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        var grid = Grid;
        var judge = new GroundJudge(areaMask);
        int cell = NavSearch.Nearest(grid, point, maxDistance, ref judge, out var p, out float d);
        hit = cell < 0 ? default : new NavHit { Position = p, Distance = d, Area = grid.AreaOf(cell) };
        return cell >= 0;
    }

    /// <summary>The point nearest to <paramref name="point"/> where walkable ground of the mask ends.</summary>
    public bool FindNearestEdge(Vector3 point, int areaMask, out NavHit hit)
    {
        var grid = Grid;
        var judge = new EdgeJudge(areaMask);
        int cell = NavSearch.Nearest(grid, point, float.PositiveInfinity, ref judge, out var p, out float d);
        if (cell < 0)
        {
            hit = default;
            return false;
        }
        judge.Judge(grid, cell, point, out _, out _);
        hit = new NavHit { Position = p, Distance = d, Area = grid.AreaOf(cell), Normal = judge.Normal };
        return true;
    }

    /// <summary>A random mesh point within <paramref name="radius"/> of <paramref name="center"/> (drawn with the runtime's dice).</summary>
    public bool RandomPoint(Vector3 center, float radius, int areaMask, out NavHit hit)
    {
        hit = default;
        if (!(radius >= 0f) || !MathX.IsFinite(center)) return false;
        var grid = Grid;
        float search = MathF.Max(grid.CellSize * 2f, radius * 0.25f);
        for (int attempt = 0; attempt < 30; attempt++)
        {
            float angle = Dice.Range(0f, 2f * MathF.PI);
            float r = radius * MathF.Sqrt(Dice.Value);
            var p = center + new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
            if (FindNearestPoint(p, search, areaMask, out var h) && Vector3.Distance(h.Position, center) <= radius)
            {
                hit = h;
                hit.Distance = Vector3.Distance(h.Position, center);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a path from <paramref name="from"/> to <paramref name="to"/> would reach the destination (the ground
    /// nearest it, as <see cref="CalculatePath(Vector3, Vector3, int, NavPath)"/> takes it), without searching the path:
    /// over every area the start's ground and the destination's lie on one island. A mask that leaves areas out is
    /// answered by a search. False when the start is off the mesh or the destination far from it.
    /// </summary>
    public bool CanReach(Vector3 from, Vector3 to, int areaMask)
    {
        if (!MathX.IsFinite(from) || !MathX.IsFinite(to)) return false;
        if (areaMask != NavAreas.All)
        {
            _reach ??= new NavPath();
            return CalculatePath(from, to, areaMask, _reach, out _) && _reach.Status == NavPathStatus.Complete;
        }
        var grid = Grid;
        var judge = new GroundJudge(areaMask);
        int start = NavSearch.Nearest(grid, from, PlacementRange, ref judge, out _, out _);
        if (start < 0) return false;
        int goal = NavSearch.Nearest(grid, to, FallbackRange, ref judge, out _, out _);
        return goal >= 0 && grid.IslandOf(goal) == grid.IslandOf(start);
    }

    NavPath? _reach;

    /// <summary>
    /// Whether an agent can walk straight from <paramref name="from"/> to <paramref name="to"/>; false with the last
    /// point reached when the ground ends or steps too high on the way.
    /// </summary>
    public bool StraightPathClear(Vector3 from, Vector3 to, int areaMask, out NavHit stop)
    {
        var grid = Grid;
        stop = default;
        if (!FindNearestPoint(from, PlacementRange, areaMask, out var start)) return false;
        bool clear = NavLine.Clear(grid, start.Position, to, areaMask, out int last);
        stop.Position = clear ? to : last >= 0 ? grid.ClosestPointIn(last, to) : start.Position;
        stop.Distance = Vector3.Distance(start.Position, stop.Position);
        stop.Area = grid.AreaOf(last);
        return clear;
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> over areas of the mask. A destination off the
    /// mesh falls back to the mesh point nearest to it (logged once); an unreachable one gives a partial path to
    /// the reachable point closest to it. False with an invalid path when the start is off the mesh.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        bool found = CalculatePath(from, to, areaMask, path, out bool offMesh);
        if (offMesh && _said.First(WarnOnce.BadValue))
            Log.Warning($"Navigation: destination {Format(to)} is off the mesh; paths go to the nearest mesh point instead");
        return found;
    }

    internal bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path, out bool destinationOffMesh)
    {
        path.Clear();
        destinationOffMesh = false;
        var grid = Grid;
        if (!MathX.IsFinite(from) || !MathX.IsFinite(to)) return false;
        var startJudge = new GroundJudge(areaMask);
        int start = NavSearch.Nearest(grid, from, PlacementRange, ref startJudge, out var startPoint, out _);
        if (start < 0) return false;

        var goalJudge = new GroundJudge(areaMask);
        int goal = NavSearch.Nearest(grid, to, FallbackRange, ref goalJudge, out var goalPoint, out float goalDistance);
        destinationOffMesh = goal < 0 || goalDistance > OnMeshTolerance;
        var status = NavPathStatus.Complete;
        if (goal < 0 || grid.IslandOf(goal) != grid.IslandOf(start))
        {
            // Out of reach: aim for the ground of the start's island closest to the destination.
            var islandJudge = new IslandJudge(areaMask, grid.IslandOf(start));
            goal = NavSearch.Nearest(grid, to, float.PositiveInfinity, ref islandJudge, out goalPoint, out _);
            status = NavPathStatus.Partial;
            if (goal < 0) return false;
        }

        var finder = Finder;
        int reached = finder.Search(start, goal, areaMask, out int cellCount);
        _spentThisFrame += finder.LastExpanded;
        if (reached != goal)
        {
            status = NavPathStatus.Partial;
            goalPoint = grid.ClosestPointIn(reached, to);
        }
        finder.BuildCorners(cellCount, startPoint, goalPoint, areaMask, path);
        path.Status = status;
        return true;
    }

    internal static string Format(Vector3 v) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Y:0.##}, {v.Z:0.##})");

    // ---- agents ----

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    internal void RequestPath(NavAgent agent) => _requests.Add(agent);

    public void AfterUpdate(Runtime rt)
    {
        if (_agents.Count == 0 && _requests.Count == 0) return;
        EnsureBaked();
        int done = 0;
        _spentThisFrame = 0;
        while (done < PathsPerFrame && _requests.Count > 0 && _spentThisFrame < SearchBudgetPerFrame)
        {
            // Served oldest first; the list is short, so taking from the front is cheap.
            var agent = _requests[0];
            _requests.RemoveAt(0);
            if (agent.IsAlive && agent.ComputePath()) done++;
        }
        float dt = rt.Clock.FrameDelta;
        for (int i = 0; i < _agents.Count; i++) _agents[i]?.Step(dt);
        _agents.Compact();
    }

    public void SceneUnloaded(Runtime rt, Scene scene) => _dirty = true;
}
