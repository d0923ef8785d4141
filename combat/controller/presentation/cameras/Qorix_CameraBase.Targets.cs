using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Follow and lock-on targets, and listening to the followed entity's controller.</summary>
public sealed partial class Qorix_CameraBase
{
    public void SetFollowTarget(SceneObject? Target)
    {
        if (ReferenceEquals(Target, followTarget) && followTarget) return;
        ClearFollowTarget();
        followTarget = Target;
        IntegrateWithQorix();
    }

    public void ClearFollowTarget()
    {
        if (!followTarget) return;
        followTarget = null;
        RemoveHandlers();
    }

    /// <summary>
    /// Looks at <paramref name="Target"/> from now on; none or an inactive object releases the lock, keeping the
    /// angles the lock left. The followed object itself is never locked on.
    /// </summary>
    public void SetLockOnTarget(SceneObject? Target)
    {
        bool usable = Target && Target!.ActiveInHierarchy;
        if (!usable) ClearLockOnTarget();
        if (ReferenceEquals(Target, FollowTarget)) return;
        lockOnTarget = usable ? Target : null;
    }

    /// <summary>Releases the lock, so turning goes on from where the lock left the rig.</summary>
    public void ClearLockOnTarget()
    {
        if (!lockOnTarget) return;
        Transform.LookAt(LockOnPoint);
        var euler = Transform.LocalEulerAngles;
        currentXRot = MathX.SignedAngle(euler.Y);
        currentYRot = MathX.SignedAngle(euler.X);
        lockOnTarget = null;
    }

    /// <summary>Pitch freezes while an ability waits for its entity to pick a target; the cursor is freed meanwhile.</summary>
    public void QorixAbilityBeforeTargetToggleHandler(int abilityID, bool enabled)
    {
        enableYRotation = !enabled;
        if (hideLockMouse) Controls.CursorLock = enabled ? CursorLock.Confined : CursorLock.Locked;
    }

    public void IntegrateWithQorix()
    {
        if (!enableQorixIntegration || !followTarget) return;
        var controller = followTarget!.GetInChildren<Qorix_Controller>(true);
        if (controller is null) return;
        // Listening twice would lock on twice per selection; a new controller replaces the old one.
        RemoveHandlers();
        followTargetQorix = controller;
        controller.onTargetSet += _onTargetSet;
        controller.onAbilityBeforeTarget += _onBeforeTarget;
    }

    void RemoveHandlers()
    {
        var controller = followTargetQorix;
        if (controller is null) return;
        controller.onTargetSet -= _onTargetSet;
        controller.onAbilityBeforeTarget -= _onBeforeTarget;
        followTargetQorix = null;
    }
}
