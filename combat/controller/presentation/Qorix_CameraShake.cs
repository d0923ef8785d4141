using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Shakes the camera it sits on with smooth noise for a while, sideways, up and in its field of view, and takes
/// every offset back when the shake ends, so the camera is left where it was. The shake lies on top of whatever
/// places the camera: when something has placed it anew since the shake's last offset (a follow camera sets its pose
/// every frame), that offset is gone with it, so the new one is laid whole rather than as a step from the old one,
/// and nothing is taken back that is not there. A follow that runs after the shake in a frame calls
/// <see cref="LayAfterFollow"/> once it has placed the camera.
/// </summary>
public sealed class Qorix_CameraShake : Behaviour
{
    /// <summary>Also the time left while shaking.</summary>
    public float shakeDuration = 2f;

    /// <summary>Sideways, upward and field-of-view amplitude.</summary>
    public Vector3 shakeAmount = new(1f, 1f, 0f);

    public float shakeSpeed = 2f;

    /// <summary>A request, polled every frame.</summary>
    public bool shake;

    public bool DeltaMovement = true;

    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Camera? meCamera;
    [NonSerialized] public bool isShaking;
    [NonSerialized] public AnimationCurve Curve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
    [NonSerialized] public Vector3 lastPos, nextPos;
    [NonSerialized] public float lastFoV, nextFoV;

    // The envelope reads the curve at the fraction of the shake that has passed, so it fades out smoothly.
    float _startDuration;

    // Where the shake left the camera and its field of view: anything else there now was placed by someone else.
    Vector3 _placedAt;
    float _fovPlaced;
    bool _laid;
    long _advancedFrame = -1;

    protected override void OnCreate()
    {
        meTransform = Transform;
        meCamera = Object.Get<Camera>();
        _startDuration = shakeDuration;
    }

    public void ActivateCameraShake(float Duration, float Amount, float Speed)
    {
        if (!IsActiveAndEnabled) return;
        Shake(Duration, Amount, Speed);
    }

    public void ActivateCameraShake() => ActivateCameraShake(shakeDuration, shakeAmount.X, shakeSpeed);

    /// <summary>Starts a shake unless one runs; a started shake never touches the field of view.</summary>
    public void Shake(float Duration, float Amount, float Speed)
    {
        if (isShaking) return;
        ResetShake();
        shakeDuration = Duration;
        _startDuration = Duration;
        shakeAmount = new Vector3(Amount, Amount, 0f);
        shakeSpeed = Speed;
        isShaking = true;
    }

    protected override void OnUpdate()
    {
        if (!shake) return;
        ActivateCameraShake();
        shake = false;
    }

    protected override void OnLateUpdate()
    {
        if (_advancedFrame == GameTime.FrameCount)
        {
            LayAfterFollow();
            return;
        }
        _advancedFrame = GameTime.FrameCount;
        if (!(shakeDuration > 0f)) return;
        // A duration written straight into the field (not through a start call) is a new start as well.
        if (shakeDuration > _startDuration) _startDuration = shakeDuration;
        shakeDuration -= GameTime.Delta;
        if (!(shakeDuration > 0f))
        {
            ResetShake();
            isShaking = false;
            return;
        }
        float t = shakeDuration * shakeSpeed;
        float nx = Noise.Perlin(t, 2f * t), ny = Noise.Perlin(2f * t, t), nf = Noise.Perlin(2f * t, 2f * t);
        float e = Envelope();
        // Offsets in the camera's own axes, applied through its local rotation, so they cancel even when its parent turns.
        nextPos = new Vector3((nx - 0.5f) * shakeAmount.X * e, (ny - 0.5f) * shakeAmount.Y * e, 0f);
        nextFoV = (nf - 0.5f) * shakeAmount.Z * e;
        if (DeltaMovement) Lay(nextPos, nextFoV);
        else
        {
            if (meCamera) meCamera!.FieldOfView += nextFoV - lastFoV;
            Move(nextPos);
        }
        lastPos = nextPos;
        lastFoV = nextFoV;
    }

    /// <summary>
    /// For a camera control that places the camera after the shake has stepped in a frame: the shake's current offset
    /// goes back on top of the new pose (nothing happens while no shake is laid, or when the offset is still there).
    /// </summary>
    public void LayAfterFollow()
    {
        if (_laid && DeltaMovement) Lay(lastPos, lastFoV);
    }

    /// <summary>
    /// Puts the offsets on the camera: as the step from the offsets it bears when nobody has moved it since, whole
    /// when it has been placed anew (its old offsets went with that).
    /// </summary>
    void Lay(Vector3 offset, float fov)
    {
        var t = Transform;
        bool moved = !_laid || t.LocalPosition != _placedAt;
        Move(moved ? offset : offset - lastPos);
        _placedAt = t.LocalPosition;
        if (meCamera)
        {
            var camera = meCamera!;
            bool refocused = !_laid || camera.FieldOfView != _fovPlaced;
            camera.FieldOfView += refocused ? fov : fov - lastFoV;
            _fovPlaced = camera.FieldOfView;
        }
        _laid = offset != Vector3.Zero || fov != 0f;
    }

    float Envelope() => _startDuration > 0f ? Curve.Evaluate(1f - MathX.Clamp01(shakeDuration / _startDuration)) : 1f;

    void Move(Vector3 local)
    {
        if (local == Vector3.Zero) return;
        var t = Transform;
        t.LocalPosition += Vector3.Transform(local, t.LocalRotation);
    }

    void ResetShake()
    {
        if (DeltaMovement)
        {
            // Taken back only where the camera still bears it; a camera placed anew has lost it already.
            if (_laid) Lay(Vector3.Zero, 0f);
        }
        else if (meCamera) meCamera!.FieldOfView -= lastFoV;
        _laid = false;
        lastPos = nextPos = Vector3.Zero;
        lastFoV = nextFoV = 0f;
    }
}
