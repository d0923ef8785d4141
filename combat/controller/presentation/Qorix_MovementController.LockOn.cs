using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

// Lock-on: the controller's target becomes the lock-on target; a dodge or the cross-off key lets go of it for a while.
public sealed partial class Qorix_MovementController
{
    [NonSerialized] Qorix_Controller? _targetSource;

    void SubscribeToTargets(Qorix_Controller controller)
    {
        if (_targetSource is not null) return;
        _targetSource = controller;
        controller.onTargetSet += LockOnTarget;
    }

    void UnsubscribeFromTargets()
    {
        if (_targetSource is null) return;
        _targetSource.onTargetSet -= LockOnTarget;
        _targetSource = null;
    }

    bool LockOffAsked() =>
        lockOnTarget && (ButtonPressed(tempLockOffButton) || Qorix_InputManager.GetKey(tempLockOffKey));

    bool CrossOffAsked() =>
        crosshairMode != KeyCode.None && Qorix_InputManager.GetKey(crosshairMode) && Qorix_InputManager.GetKey(tempCrossOffButton);

    // The lock-off is looked at every frame; only a frame that lets go of something starts its routine.
    void RunTempLockOff()
    {
        if (LockOffAsked() || CrossOffAsked()) StartRoutine(TempLockOff());
    }

    /// <summary>
    /// Lets go of the lock-on target (restored after <see cref="tempLockOffDuration"/> unless another was set meanwhile),
    /// then of the crosshair key (restored after <see cref="tempCrossOffDuration"/>).
    /// </summary>
    IEnumerator TempLockOff()
    {
        if (LockOffAsked())
        {
            tempLocked = true;
            var remembered = lockOnTarget;
            lockOnTarget = null;
            yield return Wait.Seconds(tempLockOffDuration);
            if (!lockOnTarget) lockOnTarget = remembered;
            tempLocked = false;
        }
        if (!CrossOffAsked()) yield break;
        tempLocked = true;
        var key = crosshairMode;
        crosshairMode = KeyCode.None;
        yield return Wait.Seconds(tempCrossOffDuration);
        crosshairMode = key;
        tempLocked = false;
    }
}
