using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Shakes the camera it sits on by noise along its right and up axes for a while.</summary>
public sealed partial class Qorix_CameraShake : Behaviour
{
    public float shakeDuration = 2f;
    public Vector3 shakeAmount = new(1f, 1f, 0f);
    public float shakeSpeed = 2f;
    public bool DeltaMovement = true;

    public void ActivateCameraShake(float Duration, float Amount, float Speed) { }
}
