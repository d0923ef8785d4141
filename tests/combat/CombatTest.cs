using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests;

/// <summary>
/// Each test owns a headless runtime with a loaded scene "Arena". The combat package keeps its statics (entity
/// table, pool root, routine host, tutorial hook) per runtime, so tests never see each other's entities.
/// </summary>
public abstract class CombatTest : IDisposable
{
    public const string SceneName = "Arena";

    protected CombatTest()
    {
        Clock = new ManualWallClock(new DateTime(2026, 2, 14, 14, 37, 0, DateTimeKind.Local));
        Host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false, WallClock = Clock });
        Host.Runtime.Scenes.Register(SceneName, _ => { });
        Host.Runtime.Scenes.Load(SceneName);
    }

    protected HeadlessHost Host { get; }

    protected ManualWallClock Clock { get; }

    protected LogCapture LogLines => Host.Capture;

    protected void Step(float dt = HeadlessHost.DefaultFrame) => Host.Step(dt);

    protected void Run(int frames, float dt = HeadlessHost.DefaultFrame) => Host.Run(frames, dt);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed at scale 1.</summary>
    protected void RunSeconds(float seconds) => Host.RunFor(seconds);

    /// <summary>A scene object with the chosen combat parts on it.</summary>
    protected static SceneObject Fighter(string name, bool controller = false, bool stateManager = true, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        if (controller) obj.Add<Qorix_Controller>();
        if (stateManager) obj.Add<Qorix_StateManager>();
        return obj;
    }

    /// <summary>A flat floor whose top is at height 0, <paramref name="size"/> wide.</summary>
    protected static SceneObject Ground(float size = 60f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new System.Numerics.Vector3(size, 1f, size);
        return ground;
    }

    protected static Qorix_IEntity EntityOf(SceneObject obj) => Qorix_Utilities.GetStaticQorixEntity(obj)!;

    public virtual void Dispose() => Host.Dispose();
}

/// <summary>A game behaviour with nothing in it, for type-name lookups.</summary>
public sealed class Wanderer : Behaviour
{
}
