using Dorsk.Engine;

namespace Dorsk.Kits;

public partial class LocomotionInput
{
    /// <summary>The state an action asked for, or null when the locomotion chooses.</summary>
    public string? CustomCameraState => _customCameraState;

    /// <summary>Holds the camera in a named state until <see cref="ResetCameraState"/>, blending or at once.</summary>
    public void ChangeCameraState(string? cameraState, bool useLerp = true)
    {
        if (string.IsNullOrEmpty(cameraState)) return;
        _customCameraState = cameraState;
        _requestedCameraState = cameraState;
        if (tpCamera is not null && EngineObject.Exists(tpCamera)) tpCamera.ChangeState(cameraState, useLerp);
    }

    /// <summary>Gives the camera back to the locomotion's choice.</summary>
    public void ResetCameraState()
    {
        _customCameraState = null;
        UpdateCameraStates();
    }

    /// <summary>The locomotion's camera: "Crouch" while crouching, "Strafing" while strafing, else "Default" (unless an action holds one).</summary>
    public virtual void UpdateCameraStates()
    {
        if (tpCamera is null || !EngineObject.Exists(tpCamera) || cc is null) return;
        string state = _customCameraState ?? (cc.isCrouching ? "Crouch" : cc.isStrafing ? "Strafing" : "Default");
        if (string.Equals(state, _requestedCameraState, StringComparison.Ordinal)) return;
        _requestedCameraState = state;
        tpCamera.ChangeState(state, true);
    }
}
