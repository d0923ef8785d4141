using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// A state behaviour linked to a component of the scene, reporting the phases of its state per layer: entered; each
/// update while fading in; the first update after the fade in (post-enter) and the updates after it with no fade; the
/// first update of the fade out (pre-exit) and each update while fading out; left. A state entered and left within
/// one fade never gets its post-enter. Every hook comes in two forms, without and with the state machine, plain first.
/// </summary>
public abstract class SceneLinkedSMB<TMonoBehaviour> : SealedSMB where TMonoBehaviour : Behaviour
{
    /// <summary>The component this behaviour works for.</summary>
    public TMonoBehaviour? behaviour;
    public bool isFirstFrame;
    public bool isLastFrame;

    /// <summary>Links every behaviour of this type on the animator to <paramref name="behaviour"/> and starts each.</summary>
    public static void Initialise(Animator animator, TMonoBehaviour behaviour)
    {
        if (animator is null || !EngineObject.Exists(animator)) return;
        foreach (var linked in animator.FindBehaviours<SceneLinkedSMB<TMonoBehaviour>>())
        {
            linked.behaviour = behaviour;
            linked.OnStart(animator);
        }
    }

    /// <summary>Once, when linked.</summary>
    public virtual void OnStart(Animator animator) { }

    public sealed override void OnEnter(Animator animator, StateInfo state, int layer, StateMachine machine)
    {
        isFirstFrame = false;
        OnSLStateEnter(animator, state, layer);
        OnSLStateEnter(animator, state, layer, machine);
    }

    public sealed override void OnUpdate(Animator animator, StateInfo state, int layer, StateMachine machine)
    {
        if (!animator.Object.ActiveInHierarchy) return;
        bool fading = animator.IsFading(layer);
        if (fading && ReferenceEquals(animator.NextState(layer).State, state.State))
        {
            OnSLTransitionToStateUpdate(animator, state, layer);
            OnSLTransitionToStateUpdate(animator, state, layer, machine);
        }
        if (!fading && isFirstFrame)
        {
            OnSLStateNoTransitionUpdate(animator, state, layer);
            OnSLStateNoTransitionUpdate(animator, state, layer, machine);
        }
        if (fading && !isLastFrame && isFirstFrame)
        {
            isLastFrame = true;
            OnSLStatePreExit(animator, state, layer);
            OnSLStatePreExit(animator, state, layer, machine);
        }
        if (!fading && !isFirstFrame)
        {
            isFirstFrame = true;
            OnSLStatePostEnter(animator, state, layer);
            OnSLStatePostEnter(animator, state, layer, machine);
        }
        if (fading && ReferenceEquals(animator.CurrentState(layer).State, state.State))
        {
            OnSLTransitionFromStateUpdate(animator, state, layer);
            OnSLTransitionFromStateUpdate(animator, state, layer, machine);
        }
    }

    public sealed override void OnExit(Animator animator, StateInfo state, int layer, StateMachine machine)
    {
        isLastFrame = false;
        OnSLStateExit(animator, state, layer);
        OnSLStateExit(animator, state, layer, machine);
    }

    /// <summary>The state was entered (a fade towards it began, or it was played).</summary>
    public virtual void OnSLStateEnter(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLStateEnter(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>Each update while the layer fades to this state.</summary>
    public virtual void OnSLTransitionToStateUpdate(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLTransitionToStateUpdate(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>The first update with the fade in over.</summary>
    public virtual void OnSLStatePostEnter(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLStatePostEnter(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>Each later update with no fade going on.</summary>
    public virtual void OnSLStateNoTransitionUpdate(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLStateNoTransitionUpdate(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>The first update of the fade away from this state.</summary>
    public virtual void OnSLStatePreExit(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLStatePreExit(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>Each update while the layer fades away from this state.</summary>
    public virtual void OnSLTransitionFromStateUpdate(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLTransitionFromStateUpdate(Animator animator, StateInfo state, int layer, StateMachine machine) { }

    /// <summary>The state was left (the fade away from it ended, or another state was played).</summary>
    public virtual void OnSLStateExit(Animator animator, StateInfo state, int layer) { }

    public virtual void OnSLStateExit(Animator animator, StateInfo state, int layer, StateMachine machine) { }
}
