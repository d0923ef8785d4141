using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The car package's part of a wheel, beside the engine's <see cref="RayWheel"/> on the same object: which jobs the
/// wheel does for its car (steer, drive, handbrake) and the visible wheel it turns. A disabled wheel component takes
/// no part in driving; its ray wheel is left as it is.
/// </summary>
public sealed class VehicleWheel : Behaviour
{
    public bool steers;
    public bool drives;
    public bool handbrakes;

    /// <summary>True for the wheels on the car's left, which anti-roll pairs with the right ones of the same axle.</summary>
    public bool leftSide;

    /// <summary>The drawn wheel, moved to the ray wheel's pose every frame.</summary>
    public Transform? visual;

    RayWheel? _wheel;

    /// <summary>The ray wheel on this object, or null.</summary>
    public RayWheel? Wheel => EngineObject.Exists(_wheel) ? _wheel : _wheel = Get<RayWheel>();

    /// <summary>Enabled here, on an active object, with an enabled ray wheel.</summary>
    public bool Working => IsActiveAndEnabled && Wheel is { IsActiveAndEnabled: true };

    protected override void OnLateUpdate()
    {
        if (visual is null || !EngineObject.Exists(visual) || Wheel is not { } w) return;
        w.GetWorldPose(out var position, out var rotation);
        visual.SetPositionAndRotation(position, rotation);
    }
}
