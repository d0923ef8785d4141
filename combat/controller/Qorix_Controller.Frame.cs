using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// The per-frame steps in their fixed order; nothing while the game is paused. In idle mode the watchers and the
    /// ability watcher still run, targeting and the key checks do not.
    /// </summary>
    protected override void OnUpdate()
    {
        if (GameTime.Scale == 0f) return;
        Step("KeyInputRecorder");
        KeyInputRecorder();
        Step("IdleToggleInputCheck");
        CheckForIdleToggle();
        Step("WeaponWatcher");
        WeaponWatcher();
        Step("WeaponBlockAndParryWatcher");
        WeaponBlockAndParryWatcher();
        Step("AbilityGroupWatcher");
        AbilityGroupWatcher();
        Step("AbilityWatcher");
        AbilityWatcher();
        if (navAIRotateAroundDestination) AINavigationRotateAroundDestination();
        if (navAIChangeDestinationMovingAway) AINavigationMoveAwayFromDestination(false);
        if (inIdleMode) return;
        if ((crosshairEnabled && showCrossHairOnKey) || persistentCrosshairAestheticMode)
        {
            Step("CrossHairOverrideKeyCheck");
            CheckCrossHairOverrideKeyPress();
        }
        if (targetSelectType != TargetSelectType.None || autoTargetSelect)
        {
            Step("TargetDeselectHandler");
            TargetDeselectHandler();
        }
        if ((targetSelectType != TargetSelectType.None && targetSelectInterval == 0f) || waitingOnNewTarget || waitingOnNewMouseTarget || waitingOnNewWorldTarget)
        {
            Step("TargetSelectHandler");
            TargetSelectHandler();
        }
        Step("SoftTargetHandler");
        SoftTargetHandler();
        if (tabThroughTargets)
        {
            Step("TabTargetHandler");
            TabTargetHandler();
        }
        Step("CancelInputCheck");
        CheckForCancelInput();
        CheckScrollAbilityKeyPress();
        CheckAmmoReload();
        if (autoTargetSelect && autoTargetInterval == 0f)
        {
            Step("AutoTargetHandler");
            AutoTargetHandler();
        }
    }

    protected override void OnFixedStep()
    {
        AINavigationFallingHandler();
        AINavigationTurnToDestination();
    }

    void Step(string name) => StepTrace?.Invoke(name);

    // The weapon reload key; the scroll ability's reload key is read beside it (CheckAmmoReload).
    void ReloadKeyCheck() => WeaponReloadKeyCheck();
}
