using System.Collections;

namespace QorixToolkit;

// The steps of an activation that belong to its aesthetics and indicators. The activation road calls them at their
// places; until those features are built they show and play nothing.
public sealed partial class Qorix_Ability
{
    /// <summary>The initiating graphics, clips, movement and effects, beside the road.</summary>
    public IEnumerator ActivateInitiatingAesthetics(Qorix_IEntity Originator) { yield break; }

    /// <summary>The preparing bar and text, beside the preparation.</summary>
    public IEnumerator ActivatePreparingGUI(Qorix_IEntity Originator) { yield break; }

    /// <summary>Starts a stage's clips and animator parameters on the entity, the scroll graphic and the weapons, as the stage's flags say.</summary>
    public void StartStageAnimations(Qorix_IEntity Originator, AbilityAnimationState State) { }

    /// <summary>Ends a stage's clips and animator parameters on the same targets.</summary>
    public void EndStageAnimations(Qorix_IEntity Originator, AbilityAnimationState State) { }
}
