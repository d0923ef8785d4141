using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// Narrows one camera state's field of view while the camera is far from the player and widens it back as it comes
/// close: a fixed step each frame (not each second) between <see cref="fovMin"/> and the state's own view. The state
/// gets its view back when this goes.
/// </summary>
public sealed class FovCount : Behaviour
{
    /// <summary>The hero camera's list of named states.</summary>
    public CameraStateList? CameraStateList;
    public string stateName = "Mansion";
    public Transform? camTrans;
    public Transform? playTrans;
    public float maxRange = 6f;
    public float fovMin = 50f;
    public float fovMax = 60f;
    /// <summary>Degrees per frame.</summary>
    public float fovSpeed = 0.02f;
    public bool fovUpdate = true;
    public float initialFOV;
    public float curFOV;

    CameraState? _state;
    WarnOnce _said;

    /// <summary>The state whose view this changes (a fresh "Default" one when there is no list).</summary>
    public CameraState? State => _state;

    protected override void OnStart()
    {
        _state = CameraStateList.FindOrDefault(CameraStateList, stateName);
        initialFOV = _state.fieldOfView;
        curFOV = initialFOV;
    }

    protected override void OnUpdate()
    {
        if (!fovUpdate || _state is null) return;
        if (camTrans is null || playTrans is null || !EngineObject.Exists(camTrans) || !EngineObject.Exists(playTrans))
        {
            _said.Warning($"FovCount on '{Object.Name}': the camera or the player to measure between is missing");
            return;
        }
        float d = System.Numerics.Vector3.Distance(camTrans.Position, playTrans.Position);
        if (d > maxRange) _state.fieldOfView = MathF.Max(fovMin, _state.fieldOfView - fovSpeed);
        else if (d < maxRange) _state.fieldOfView = MathF.Min(initialFOV, _state.fieldOfView + fovSpeed);
        curFOV = _state.fieldOfView;
    }

    protected override void OnDestroyed()
    {
        if (_state is not null) _state.fieldOfView = initialFOV;
    }
}
