using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>A hero body as the game builds it, on a flat floor, with scripted input: for the hero's own rules without a whole level.</summary>
public abstract class HeroTest : HeadlessTest
{
    protected HeroTest()
    {
        Script = new ScriptedInput(Host.Runtime);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(120f, 1f, 120f);
        ground.Add<BoxCollider>();
    }

    protected ScriptedInput Script { get; }

    /// <summary>A hero at a point, switched on and settled, its actions available; <paramref name="before"/> adds parts before its first frame.</summary>
    protected HeroBody Hero(Vector3 at, Action<SceneObject>? before = null)
    {
        var hero = HeroBuilder.Build("Hero", 0, at, Quaternion.Identity, GameMaterials.Lit(Color.Red, "Test Suit"));
        before?.Invoke(hero.Object);
        hero.Object.SetActive(true);
        Host.Run(3);
        return hero;
    }

    protected void Frames(int count) => Host.Run(count);

    /// <summary>Runs frames until the condition holds or the time is up; true when it held.</summary>
    protected bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    protected void Tap(KeyCode key)
    {
        Script.Tap(key);
        Host.Step();
    }

    /// <summary>Water: a trigger tagged "Water" hanging below its surface point, which is the water level.</summary>
    protected static SceneObject Water(Vector3 surface, Vector3 size) => TestScenery.Water(surface, size);
}

/// <summary>A rope standing in for the real one: set on action by the test, counting its interruptions.</summary>
public sealed class TestRope : rxGrapplingRope
{
    public List<string>? Journal;

    public override void Interrupt()
    {
        Journal?.Add("rope");
        base.Interrupt();
        // Put on action by hand, the stand-in has no state of its own to leave.
        isOnAction = isOnMoveAction = false;
    }

    /// <summary>Takes the body's own rope off (before its first frame) and puts this stand-in in its place.</summary>
    public static TestRope Replace(SceneObject body)
    {
        EngineObject.Destroy(body.Get<rxGrapplingRope>()!);
        return body.Add<TestRope>();
    }
}

/// <summary>A hook standing in for the real one.</summary>
public sealed class TestHook : rxGrapplingHook
{
    public List<string>? Journal;

    public override void Interrupt()
    {
        Journal?.Add("hook");
        base.Interrupt();
        isOnAction = isOnMoveAction = false;
    }

    /// <summary>Takes the body's own hook off (before its first frame) and puts this stand-in in its place.</summary>
    public static TestHook Replace(SceneObject body)
    {
        EngineObject.Destroy(body.Get<rxGrapplingHook>()!);
        return body.Add<TestHook>();
    }
}
