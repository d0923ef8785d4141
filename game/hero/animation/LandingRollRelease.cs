using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// On the landing roll's state: a roll whose state is left before its clip called "FinishAction" (cut short by the
/// water, say) is finished as it goes, so the hero is never left spared of damage by a roll that no longer plays.
/// </summary>
public sealed class LandingRollRelease : SceneLinkedSMB<rxLandingRoll>
{
    public override void OnSLStateExit(Animator animator, StateInfo state, int layer)
    {
        if (behaviour is { isOnAction: true } roll && roll) roll.FinishAction();
    }
}
