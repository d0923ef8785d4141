using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Targeting;

/// <summary>A player with a controller at the origin facing +Z and enemies with state managers in front of it.</summary>
public abstract class TargetingTest : ControllerTest
{
    protected TargetingTest() => Input = new ScriptedInput(Host.Runtime);

    protected ScriptedInput Input { get; }

    protected Qorix_Controller Player(Action<Qorix_Controller>? setup = null)
    {
        var obj = Build("Player", setup, trace: false);
        EntityOf(obj);
        return ControllerOf(obj);
    }

    /// <summary>An enemy with a state manager and a box to be hit by rays, known to the entity table.</summary>
    protected SceneObject Enemy(string name, float z, float x = 0f)
    {
        var obj = Fighter(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.Add<BoxCollider>().Size = Vector3.One;
        EntityOf(obj);
        return obj;
    }

    /// <summary>A key down for one frame and up in the next.</summary>
    protected void Stroke(KeyCode key)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    protected static void Kill(SceneObject obj) => obj.Get<Qorix_StateManager>()!.currentHealth = 0f;
}
