using Dorsk.Engine;

namespace Dorsk.Game.Cars;

/// <summary>Puts the drawn wheel where the ray wheel on this object holds it, after each frame's physics.</summary>
public sealed class WheelPose : Behaviour
{
    public Transform? visual;
    RayWheel? _wheel;

    protected override void OnCreate() => _wheel = Get<RayWheel>();

    protected override void OnLateUpdate()
    {
        if (!EngineObject.Exists(visual) || !EngineObject.Exists(_wheel) || !_wheel.Enabled) return;
        _wheel.GetWorldPose(out var position, out var rotation);
        visual.SetPositionAndRotation(position, rotation);
    }
}
