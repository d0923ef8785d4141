using Dorsk.Engine;

namespace Dorsk.Game.Cars;

/// <summary>The driver's door: a panel on a hinge whose animator swings it open while "IsDoorOpen" is set and shut again after.</summary>
public static class CarDoor
{
    public const string Closed = "Closed", Open = "Open";
    public const float OpenAngle = 70f, OpenSeconds = 0.35f, CloseSeconds = 0.3f;

    /// <summary>The door's state machine over the hinge's own transform; one serves every door of a scene.</summary>
    public static StateMachine Machine()
    {
        var m = new StateMachine("Car Door");
        m.AddBool(CarHandOver.DoorParameter);
        var layer = m.BaseLayer;
        var closed = layer.AddState(Closed, new AnimationClip("Door Closed", 1f, true, static (_, pose) => pose.Turn(0, 0f, 0f, 0f)));
        var open = layer.AddState(Open, new AnimationClip("Door Open", OpenSeconds, false,
            static (t, pose) => pose.Turn(0, 0f, OpenAngle * MathX.SmoothStep(0f, 1f, t / OpenSeconds), 0f)));
        layer.EntryState = closed;
        closed.AddTransition(open).WhenTrue(CarHandOver.DoorParameter).Over(0.05f);
        open.AddTransition(closed).WhenFalse(CarHandOver.DoorParameter).Over(CloseSeconds);
        return m;
    }

    /// <summary>An animator for the hinge, switched off until a hand-over opens the door.</summary>
    public static Animator Attach(SceneObject hinge, StateMachine machine)
    {
        var animator = hinge.Add<Animator>();
        animator.Skeleton = Skeleton.Generic("Car Door", "");
        animator.Controller = machine;
        animator.Enabled = false;
        return animator;
    }
}
