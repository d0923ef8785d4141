using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Runs trigger actions for its character: it keeps the trigger actions the character stands in, offers the
/// nearest, and on its button (or at once for an automatic one) plays the action while the locomotion waits.
/// </summary>
public class GenericActionHandler : CharacterAction, ITriggerReceiver
{
    /// <summary>The trigger actions the character stands in.</summary>
    public List<TriggerAction> triggerActions = new();
    /// <summary>The action on offer or playing.</summary>
    public TriggerAction? triggerAction;
    /// <summary>No action is offered or started while set.</summary>
    public bool lockTriggerEvents;
    public bool isPlayingAnimation;

    public BoundEvent<TriggerAction> OnEnterTriggerAction = new();
    public BoundEvent<TriggerAction> OnExitTriggerAction = new();
    public BoundEvent<TriggerAction> OnStartAction = new();
    public BoundEvent<TriggerAction> OnEndAction = new();

    float _timer;

    public float ActionTime => _timer;

    public void OnTriggerEntered(PhysicsShape other)
    {
        var action = Find(other);
        if (action is null || triggerActions.Contains(action)) return;
        triggerActions.Add(action);
        action.OnPlayerEnter.Invoke(Object);
    }

    public void OnTriggerLeft(PhysicsShape other)
    {
        var action = Find(other);
        if (action is null || !triggerActions.Remove(action)) return;
        action.OnPlayerExit.Invoke(Object);
        if (ReferenceEquals(action, triggerAction) && !isPlayingAnimation)
        {
            triggerAction = null;
            action.OnInvalidate.Invoke(Object);
            OnExitTriggerAction.Invoke(action);
        }
    }

    static TriggerAction? Find(PhysicsShape other) =>
        other is null ? null : other.Object.Get<TriggerAction>() ?? other.Object.GetInParents<TriggerAction>();

    protected override void UpdateAction()
    {
        for (int i = triggerActions.Count - 1; i >= 0; i--)
        {
            if (!EngineObject.Exists(triggerActions[i]) || !triggerActions[i].IsActiveAndEnabled) triggerActions.RemoveAt(i);
        }
        if (isPlayingAnimation) PlayingAction(GameTime.Delta);
        else CheckForTriggerAction();
    }

    /// <summary>
    /// Offers the nearest trigger action when it changed (raising its validation with this character and the
    /// enter event with the action), then reads the action's input.
    /// </summary>
    public virtual void CheckForTriggerAction()
    {
        if ((triggerActions.Count == 0 && triggerAction is null) || lockTriggerEvents) return;
        var nearest = NearestTriggerAction();
        if (!isPlayingAnimation && !ReferenceEquals(nearest, triggerAction))
        {
            if (triggerAction is not null && EngineObject.Exists(triggerAction))
            {
                triggerAction.OnInvalidate.Invoke(Object);
                OnExitTriggerAction.Invoke(triggerAction);
            }
            triggerAction = nearest;
            if (nearest is not null)
            {
                nearest.OnValidate.Invoke(Object);
                OnEnterTriggerAction.Invoke(nearest);
            }
        }
        TriggerActionInput();
    }

    /// <summary>The trigger action closest to the character of those it stands in, or null.</summary>
    public TriggerAction? NearestTriggerAction()
    {
        TriggerAction? best = null;
        float bestDistance = float.PositiveInfinity;
        var at = Transform.Position;
        foreach (var a in triggerActions)
        {
            float d = a.SqrDistanceTo(at);
            if (d < bestDistance)
            {
                best = a;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Starts the offered action on its button, or at once when it is automatic.</summary>
    public virtual void TriggerActionInput()
    {
        var action = triggerAction;
        if (action is null || !EngineObject.Exists(action) || isPlayingAnimation || cc is null) return;
        if ((action.autoAction || action.actionInput.GetButtonDown()) && action.CanPerform(cc)) StartAction(action);
    }

    /// <summary>Plays the action: the locomotion stops, the character takes its place and the animation runs.</summary>
    public virtual void StartAction(TriggerAction action)
    {
        var c = cc!;
        isPlayingAnimation = true;
        _timer = 0f;
        c.customAction = true;
        c.velocity = System.Numerics.Vector3.Zero;
        c.isSprinting = false;
        if (action.matchTarget is { } place && EngineObject.Exists(place))
            c.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        c.ActionState = action.animatorActionState == 0 ? 1 : action.animatorActionState;
        if (c.animator is { } a && EngineObject.Exists(a) && a.HasState(0, Animator.IdOf(action.playAnimation))) a.FadeTo(action.playAnimation, 0.15f);
        OnStartAction.Invoke(action);
        action.RaiseStarted();
    }

    void PlayingAction(float dt)
    {
        _timer += dt;
        var action = triggerAction;
        if (action is not null && EngineObject.Exists(action) && _timer < action.actionDuration) return;
        FinishAction(action);
    }

    /// <summary>Ends the playing action: the locomotion takes over again and a once-only action goes away.</summary>
    public virtual void FinishAction(TriggerAction? action)
    {
        isPlayingAnimation = false;
        if (cc is not null)
        {
            cc.customAction = false;
            cc.ActionState = 0;
            cc.heightReached = cc.Transform.Position.Y;
        }
        triggerAction = null;
        if (action is null || !EngineObject.Exists(action)) return;
        action.RaiseEnded();
        OnEndAction.Invoke(action);
        if (!action.destroyAfter) return;
        triggerActions.Remove(action);
        EngineObject.Destroy(action.Object, action.destroyDelay);
    }
}
