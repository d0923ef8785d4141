using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    public DurationType scrollAbilityAestheticDurationType = DurationType.Duration;

    /// <summary>
    /// Shows one of the stage graphics for the entity and answers it. Placing and timing stage graphics belongs to
    /// the aesthetics of the activation, which are not built yet: nothing is shown and none is answered.
    /// </summary>
    public SceneObject? ActivateGraphic(Qorix_IEntity Originator, AbilityGraphicType GraphicType, bool IgnoreDelay, int AdditionalStartPositionIteration) => null;
}
