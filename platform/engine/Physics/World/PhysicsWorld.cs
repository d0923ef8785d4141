using Jitter2.Collision.Shapes;
using JWorld = Jitter2.World;

namespace Dorsk.Engine;

/// <summary>
/// The physics of one runtime: a native world stepped in each fixed step, our bodies and shapes kept in step
/// with their transforms, contacts reported to behaviours, and the state the static query surface reads.
/// </summary>
internal sealed partial class PhysicsWorld : IEngineModule
{
    [ThreadStatic] static Runtime? t_runtime;
    [ThreadStatic] static PhysicsWorld? t_world;

    readonly Runtime _runtime;
    readonly List<RigidBody> _bodies = new();
    readonly List<PhysicsShape> _shapes = new();
    readonly List<RayWheel> _wheels = new();
    readonly List<Terrain> _terrains = new();
    readonly List<PhysicsShape> _movers = new();
    readonly Dictionary<ulong, PhysicsShape> _partOwners = new();
    int _nextRegistration;
    readonly HashSet<int> _reportedFailures = new();

    public PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Native = new JWorld { AllowDeactivation = true };
        Native.BroadPhaseFilter = new PairFilter(Rules);
        Contacts = new ContactTracker();
        Query = new QueryFilter();
        Floor = runtime.GetOrAddModule(rt => new WorldFloor(this));
    }

    /// <summary>The floor under this world, stepped as a module of its own.</summary>
    public WorldFloor Floor { get; }

    /// <summary>Registered shapes that move on their own (the character capsules), for the floor to watch.</summary>
    internal IReadOnlyList<PhysicsShape> Movers => _movers;

    /// <summary>The world of the current runtime, made on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var rt = Runtime.Current;
            if (ReferenceEquals(rt, t_runtime) && t_world is { } cached) return cached;
            var world = rt.GetOrAddModule(static r => new PhysicsWorld(r));
            t_runtime = rt;
            t_world = world;
            return world;
        }
    }

    /// <summary>The world of the current runtime if something made one.</summary>
    public static PhysicsWorld? CurrentOrNull
    {
        get
        {
            var rt = Runtime.CurrentOrNull;
            if (rt is null) return null;
            if (ReferenceEquals(rt, t_runtime)) return t_world;
            return rt.GetModule<PhysicsWorld>();
        }
    }

    public JWorld Native { get; }

    /// <summary>Whether the native world steps on its worker threads (the pair filter only reads, so it may).</summary>
    public bool MultiThreaded { get; set; }

    public PairRules Rules { get; } = new();

    internal ContactTracker Contacts { get; }

    internal QueryFilter Query { get; }

    /// <summary>Friction of shapes that stand alone (no body).</summary>
    public const float StandingFriction = 0.6f;

    internal readonly List<RigidBodyShape> ScratchParts = new();
    internal readonly List<PhysicsShape> ScratchShapes = new();

    // Reused by queries; fields, so queries can pass them on by reference.
    internal PartSink Sink;
    internal readonly List<RayHit> QueryHits = new();
    internal readonly List<PhysicsShape> QueryShapes = new();
    internal WarnOnce QuerySaid;

    public int Order => ModuleOrder.Physics;

    public void FixedStep(Runtime rt) => Step(rt.Clock.FixedDelta);

    public void AfterUpdate(Runtime rt)
    {
        float step = rt.Clock.FixedDelta;
        if (!(step > 0f)) return;
        float alpha = MathX.Clamp01((float)((rt.Clock.Time - rt.Clock.FixedTime) / step));
        // Only bodies of the last step can have moved since; a sleeping one shows its pose as it is.
        var bodies = _stepping;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Interpolate(alpha, step);
    }

    public void Shutdown(Runtime rt)
    {
        if (FailureCount > 0) rt.Log.Warning($"Physics: {FailureCount} failures were contained over the life of the world");
        Native.Dispose();
        if (ReferenceEquals(t_runtime, rt))
        {
            t_runtime = null;
            t_world = null;
        }
    }

    /// <summary>Which of our shapes a native part belongs to.</summary>
    internal static PhysicsShape? OwnerOf(object? part) => (part as IShapePart)?.Owner;

    internal bool TryOwnerOfPart(ulong partId, out PhysicsShape owner) => _partOwners.TryGetValue(partId, out owner!);

    // ---- terrain ----

    public Terrain? ActiveTerrain
    {
        get
        {
            for (int i = 0; i < _terrains.Count; i++)
            {
                if (EngineObject.Exists(_terrains[i])) return _terrains[i];
            }
            return null;
        }
    }

    public void AddTerrain(Terrain t)
    {
        if (!_terrains.Contains(t)) _terrains.Add(t);
    }

    public void RemoveTerrain(Terrain t) => _terrains.Remove(t);

    // ---- wheels ----

    public void AddWheel(RayWheel w)
    {
        if (!_wheels.Contains(w)) _wheels.Add(w);
    }

    public void RemoveWheel(RayWheel w) => _wheels.Remove(w);

    /// <summary>Failures contained in this world's steps, counted over its life.</summary>
    internal int FailureCount { get; private set; }

    /// <summary>Counts a contained failure; each part (or the world itself) is reported the first time only.</summary>
    void Contain(Component? part, string what, Exception e)
    {
        FailureCount++;
        int key = part is null ? 0 : part.InstanceId;
        if (!_reportedFailures.Add(key)) return;
        var who = part is null ? "the physics world" : $"{part.GetType().Name} on '{part.Name}'";
        _runtime.Log.Error($"Physics: {what} failed for {who} and was skipped; the rest of the world steps on ({FailureCount} contained so far): {e.GetType().Name}: {e.Message}");
        _runtime.Log.Info(e.StackTrace ?? "");
    }
}
