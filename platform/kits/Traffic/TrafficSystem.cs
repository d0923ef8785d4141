using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The traffic of a runtime: the network agents follow, every agent from its creation to its destruction (active
/// or parked), and the traffic's own random numbers, seeded so a run can be repeated.
/// </summary>
public sealed class TrafficSystem : IEngineModule
{
    /// <summary>Where parked agents wait, inactive, for the spawner.</summary>
    public static readonly Vector3 ParkedPosition = new(50000f, 50000f, 50000f);

    public const int DefaultSeed = 1234;

    readonly List<TrafficAgent> _agents = new();

    TrafficSystem() { }

    public static TrafficSystem Of(Runtime rt) => rt.GetOrAddModule(static _ => new TrafficSystem());

    public static TrafficSystem Current => Of(Runtime.Current);

    internal static TrafficSystem? CurrentOrNull => Runtime.CurrentOrNull?.GetModule<TrafficSystem>();

    public TrafficNetwork Network { get; set; } = new();

    public Random Random { get; private set; } = new(DefaultSeed);

    public IReadOnlyList<TrafficAgent> Agents => _agents;

    public void Reseed(int seed) => Random = new Random(seed);

    int _remembered;

    /// <summary>Adds the agent; answers how many were remembered before it.</summary>
    internal int Remember(TrafficAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
        return _remembered++;
    }

    internal void Forget(TrafficAgent agent) => _agents.Remove(agent);

    /// <summary>Whether the agent waits at the parking place, inactive, for the spawner to take it up.</summary>
    public static bool IsParked(TrafficAgent agent) =>
        EngineObject.Exists(agent) && !agent.Object.ActiveSelf && Vector3.DistanceSquared(agent.Transform.Position, ParkedPosition) < 1f;

    /// <summary>Switches the agent's object off and moves it to the parking place, where the spawner finds it.</summary>
    public static void Park(TrafficAgent agent)
    {
        if (!EngineObject.Exists(agent)) return;
        agent.Object.SetActive(false);
        agent.Transform.Position = ParkedPosition;
    }

    /// <summary>
    /// Switches an agent off: with <paramref name="stopAtOnce"/> its body is told one last time to stand still, with
    /// <paramref name="park"/> it goes back to the spawner; otherwise it stays where it is.
    /// </summary>
    public static void DisableAgent(TrafficAgent? agent, bool stopAtOnce, bool park)
    {
        if (!EngineObject.Exists(agent))
        {
            Log.Warning("A missing traffic agent cannot be disabled");
            return;
        }
        agent.Enabled = false;
        if (stopAtOnce) agent.Halt();
        if (park) Park(agent);
    }

    void IEngineModule.SceneUnloaded(Runtime rt, Scene scene)
    {
        _agents.RemoveAll(a => !EngineObject.Exists(a));
        if (_agents.Count == 0) Network = new TrafficNetwork();
    }
}
