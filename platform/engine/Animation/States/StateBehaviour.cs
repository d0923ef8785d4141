namespace Dorsk.Engine;

/// <summary>
/// Code attached to a state or to a group of states. Each animator works on its own copy (made by
/// <see cref="CopyForAnimator"/> when the state machine is bound), so fields may hold per-character data.
/// A state is entered when a transition towards it starts (or at once when it is played), updated every frame
/// while its animator's object is active, and left when the transition away from it ends. A behaviour on a
/// group hears the states of that group too, and also the group being entered and left. Every call comes in a
/// plain form and in a form that also names the state machine; both are called, plain first.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator, StateInfo state, int layer) { }

    public virtual void OnEnter(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    public virtual void OnUpdate(Animator animator, StateInfo state, int layer) { }

    public virtual void OnUpdate(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    public virtual void OnExit(Animator animator, StateInfo state, int layer) { }

    public virtual void OnExit(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>A state of the group became current coming from outside it; <paramref name="groupId"/> is the id of the group's name.</summary>
    public virtual void OnGroupEnter(Animator animator, int groupId) { }

    public virtual void OnGroupEnter(Animator animator, int groupId, StateMachine machine) { }

    /// <summary>The layer left the group's last state for a state outside it.</summary>
    public virtual void OnGroupExit(Animator animator, int groupId) { }

    public virtual void OnGroupExit(Animator animator, int groupId, StateMachine machine) { }

    /// <summary>A copy for one animator; shallow by default.</summary>
    protected internal virtual StateBehaviour CopyForAnimator() => (StateBehaviour)MemberwiseClone();
}
