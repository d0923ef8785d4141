using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A place in the world where a character can do something: a trigger the character walks into, with the
/// animation to play, the button that starts it (or automatic start), how long it takes and what happens
/// around it. The character's <see cref="GenericActionHandler"/> finds it and runs it.
/// </summary>
public class TriggerAction : Behaviour
{
    public string playAnimation = LocomotionAnimations.ActionStateName;
    /// <summary>The animator's action state while it plays (not 0).</summary>
    public int animatorActionState = 1;
    public InputButton actionInput = new("G", "", "Interact");
    public bool autoAction;
    /// <summary>Seconds the action takes; the character does nothing else meanwhile.</summary>
    public float actionDuration = 0.9f;
    /// <summary>Where the character stands and faces for the action, when set.</summary>
    public Transform? matchTarget;
    /// <summary>The character must face the trigger's forward within <see cref="forwardAngle"/> degrees.</summary>
    public bool activeFromForward;
    public float forwardAngle = 60f;
    public bool destroyAfter;
    public float destroyDelay;
    /// <summary>A hint for the player, shown while the action is on offer.</summary>
    public string message = "Press G";

    public BoundEvent<SceneObject> OnValidate = new();
    public BoundEvent<SceneObject> OnInvalidate = new();
    public BoundEvent<SceneObject> OnPlayerEnter = new();
    public BoundEvent<SceneObject> OnPlayerExit = new();
    public BoundEvent OnStartAnimation = new();
    public BoundEvent OnEndAnimation = new();

    public event Action<TriggerAction>? Started;
    public event Action<TriggerAction>? Ended;

    /// <summary>Whether this character may do the action now.</summary>
    public virtual bool CanPerform(LocomotionController cc)
    {
        if (cc.isDead || cc.customAction || !cc.isGrounded || cc.isRolling || cc.isJumping) return false;
        if (!activeFromForward) return true;
        var mine = Transform.Forward with { Y = 0f };
        var theirs = cc.Transform.Forward with { Y = 0f };
        return MathX.IsZero(mine) || MathX.IsZero(theirs) || MathX.Angle(mine, theirs) <= forwardAngle;
    }

    internal void RaiseStarted()
    {
        OnStartAnimation.Invoke();
        Started?.Invoke(this);
    }

    internal void RaiseEnded()
    {
        OnEndAnimation.Invoke();
        Ended?.Invoke(this);
    }

    /// <summary>Squared distance from a point to the action's place.</summary>
    public float SqrDistanceTo(Vector3 point) => Vector3.DistanceSquared(Transform.Position, point);
}
