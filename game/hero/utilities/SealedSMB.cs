using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>An animator state behaviour whose plain enter, update and exit do nothing: only the forms that name the state machine drive it.</summary>
public abstract class SealedSMB : StateBehaviour
{
    public sealed override void OnEnter(Animator animator, StateInfo state, int layer) { }

    public sealed override void OnUpdate(Animator animator, StateInfo state, int layer) { }

    public sealed override void OnExit(Animator animator, StateInfo state, int layer) { }
}
