namespace QorixToolkit;

// The aiming mode follows the show-crosshair input: shown while it is held, with its graphic and animations when the
// aesthetics are on; let go (or the controller switched off), everything it started is put back.
public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Shows the override while the show-crosshair input is held and runs its aesthetics (also without the input in
    /// the persistent mode); the frame it is let go, the override is hidden and its graphic and animations end.
    /// </summary>
    public void CheckCrossHairOverrideKeyPress()
    {
        bool persistent = persistentCrosshairAestheticMode;
        if (!persistent && (SystemTriggersRestricted || !crosshairEnabled)) return;
        // An AI that keeps the system triggers never aims on the player's input, even when its aesthetics persist.
        bool held = !SystemTriggersRestricted && ButtonPressed(ControllerButtonPressState.ShowCrossHair, ControllerButtonPressType.Hold);
        if (held)
        {
            showCrossHairOverride = true;
        }
        else
        {
            LeaveCrossHairOverride();
        }
        if ((held || persistent) && useCrossHairOverrideAesthetics) RunCrossHairOverrideAesthetics();
    }

    /// <summary>Hides a shown override and ends its graphic and animations; the persistent mode keeps its aesthetics running.</summary>
    void LeaveCrossHairOverride()
    {
        if (!showCrossHairOverride) return;
        showCrossHairOverride = false;
        if (useCrossHairOverrideAesthetics && !persistentCrosshairAestheticMode) EndCrossHairOverrideAesthetics();
    }

    void RunCrossHairOverrideAesthetics()
    {
        if (CrossHairOverrideGraphic is { } graphic && graphic && !graphic.ActiveSelf) ActivateGraphic(ControllerGraphicType.CrossHairOverride);
        if (AimingAnimationsMayStart()) StartAimingAnimations();
    }

    void EndCrossHairOverrideAesthetics()
    {
        if (CrossHairOverrideGraphic is { } graphic && graphic && graphic.ActiveSelf) Qorix_Utilities.PoolObject(graphic, 0f);
        EndAimingAnimations();
    }
}
