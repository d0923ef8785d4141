using System.Numerics;

namespace Dorsk.Engine.Tests.Navigation;

/// <summary>
/// A 40 × 40 m square of ground (top at 0) with a 0.6 m thick wall along x = 0 from z = -10 to the far edge, and a
/// 6 × 6 m block 5 m high whose roof is an island of its own.
/// </summary>
public abstract class NavTest : EngineTest
{
    protected static readonly Vector3 WestOfWall = new(-10f, 0f, 0f);
    protected static readonly Vector3 EastOfWall = new(10f, 0f, 0f);
    protected static readonly Vector3 RoofTop = new(15f, 5f, 15f);

    protected NavTest()
    {
        World = new NavSolidList()
            .AddBox(new Vector3(-20, -1, -20), new Vector3(20, 0, 20))
            .AddBox(new Vector3(-0.3f, 0, -10), new Vector3(0.3f, 3, 20))
            .AddBox(new Vector3(12, 0, 12), new Vector3(18, 5, 18));
        System = NavigationSystem.Of(Host.Runtime);
        System.AddSource(World);
    }

    protected NavSolidList World { get; }

    protected NavigationSystem System { get; }

    protected float Radius => System.Settings.AgentRadius;

    /// <summary>Inside the wall, or nearer to it than the agent radius.</summary>
    protected bool TouchesWall(Vector3 p) => MathF.Abs(p.X) < 0.3f + Radius - 0.05f && p.Z > -10f - Radius + 0.05f;

    protected NavAgent NewAgent(Vector3 at, string name = "walker")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.Add<NavAgent>();
    }

    /// <summary>Runs frames until the agent has stopped at its destination, at most <paramref name="seconds"/>; answers the frames run.</summary>
    protected int RunUntilArrived(NavAgent agent, float seconds = 30f, Action<NavAgent>? eachFrame = null)
    {
        int frames = 0;
        int max = (int)(seconds * 60f);
        while (frames < max)
        {
            Step();
            frames++;
            eachFrame?.Invoke(agent);
            if (!agent.PathPending && agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity.Length() < 0.01f) break;
        }
        return frames;
    }
}
