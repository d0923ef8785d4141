using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The character camera: orbits a target at the distance and pivot offset of its current named state, turned by
/// look input, and pulls in wherever a wall stands between the pivot and the wanted place, so it never ends
/// inside geometry. State changes blend at the state's speed, or jump at once. It moves after everything else
/// in the frame's late step.
/// </summary>
public class CharacterCamera : Behaviour
{
    public Transform? mainTarget;
    public CameraStateList? CameraStateList;
    public string currentStateName = "Default";
    /// <summary>Degrees of yaw per unit of horizontal look input.</summary>
    public float horizontalSensitivity = 3f;
    public float verticalSensitivity = 3f;
    /// <summary>The room the camera keeps from walls.</summary>
    public float clipRadius = 0.22f;
    public LayerMask cullingLayer = LayerMask.DefaultCast.Without(Layers.Player);
    /// <summary>Seconds the pivot's height takes to follow the target (stairs and landings do not jolt the view).</summary>
    public float heightSmoothTime = 0.08f;
    /// <summary>How fast the camera moves back out once a wall is gone, metres per second.</summary>
    public float clearanceRecoverySpeed = 6f;
    public bool lockCamera;

    readonly CameraState _current = new();
    readonly CameraState _from = new();
    CameraState _to = new();
    float _blend = 1f;
    float _yaw;
    float _pitch = 10f;
    float _pivotHeight;
    float _pivotHeightVelocity;
    float _distance;
    bool _placed;
    bool _jumpDistance;
    Camera? _camera;

    /// <summary>The state as it stands this frame (mid-blend values while blending).</summary>
    public CameraState CurrentState => _current;

    /// <summary>The state being blended to, or the current one.</summary>
    public CameraState TargetState => _to;

    public bool IsBlending => _blend < 1f;

    public float Yaw => _yaw;

    public float Pitch => _pitch;

    /// <summary>The distance from the pivot after wall clearance.</summary>
    public float CurrentDistance => _distance;

    protected override void OnCreate()
    {
        _camera = Object.Get<Camera>();
        var start = CameraStateList.FindOrDefault(CameraStateList, currentStateName);
        _to = start;
        _current.CopyFrom(start);
        _distance = start.distance;
    }

    protected override void OnStart()
    {
        _camera ??= Object.Get<Camera>();
        ChangeState(currentStateName, false);
        if (mainTarget is not null) FollowBehindTarget();
    }

    /// <summary>Frames the target from now on, placed behind it at once.</summary>
    public void SetMainTarget(Transform? target)
    {
        mainTarget = target;
        if (target is not null) FollowBehindTarget();
    }

    /// <summary>Turns to the target's heading and moves there in this frame, without easing.</summary>
    public void FollowBehindTarget()
    {
        if (mainTarget is null || !EngineObject.Exists(mainTarget)) return;
        var e = MathX.ToEuler(mainTarget.Rotation);
        _yaw = e.Y;
        _pitch = MathX.Clamp(10f, _current.pitchMin, _current.pitchMax);
        _placed = false;
        Place(0f);
    }

    /// <summary>
    /// Takes the named state, blending at its speed or at once. An unknown name keeps the current state and is
    /// logged; without a list the camera keeps a default state.
    /// </summary>
    public void ChangeState(string? stateName, bool blend = true)
    {
        if (string.IsNullOrEmpty(stateName)) return;
        CameraState? next = CameraStateList is null ? (stateName == _to.name ? _to : null) : CameraStateList.Find(stateName);
        if (next is null)
        {
            if (CameraStateList is not null) Log.Warning($"Camera: no state named \"{stateName}\"; it stays in \"{_to.name}\"");
            return;
        }
        currentStateName = stateName;
        if (ReferenceEquals(next, _to) && (!blend || _blend >= 1f))
        {
            if (!blend) Finish();
            return;
        }
        _to = next;
        if (blend)
        {
            _from.CopyFrom(_current);
            _blend = 0f;
        }
        else Finish();
    }

    /// <summary>Back to the "Default" state, blending.</summary>
    public void ResetState() => ChangeState("Default", true);

    void Finish()
    {
        _blend = 1f;
        _current.CopyFrom(_to);
        _jumpDistance = true;
    }

    /// <summary>Turns the view by look input: x to the right, y up.</summary>
    public void RotateCamera(float x, float y)
    {
        if (lockCamera || !float.IsFinite(x) || !float.IsFinite(y)) return;
        _yaw = MathX.PositiveAngle(_yaw + x * horizontalSensitivity);
        _pitch = MathX.Clamp(_pitch - y * verticalSensitivity, _current.pitchMin, _current.pitchMax);
    }

    protected override void OnLateUpdate() => Place(GameTime.Delta);

    void Place(float dt)
    {
        if (mainTarget is null || !EngineObject.Exists(mainTarget)) return;
        if (_blend < 1f)
        {
            _blend = dt > 0f ? MathX.Clamp01(_blend + dt * MathF.Max(_to.smooth, 0.01f)) : _blend;
            _current.Blend(_from, _to, EaseOut(_blend));
        }
        // Settled in a state, the camera follows what is changed on the state itself (a game narrowing its view).
        else _current.CopyFrom(_to);
        _pitch = MathX.Clamp(_pitch, _current.pitchMin, _current.pitchMax);
        var feet = mainTarget.Position;
        float wantHeight = feet.Y + _current.offset.Y;
        if (!_placed || dt <= 0f || heightSmoothTime <= 0f)
        {
            _pivotHeight = wantHeight;
            _pivotHeightVelocity = 0f;
        }
        else _pivotHeight = MathX.SmoothDamp(_pivotHeight, wantHeight, ref _pivotHeightVelocity, heightSmoothTime, dt);

        var rotation = MathX.Euler(_pitch, _yaw, 0f);
        var yawOnly = MathX.Euler(0f, _yaw, 0f);
        var head = new Vector3(feet.X, _pivotHeight, feet.Z);
        var pivot = Clear(head, head + MathX.Rotate(yawOnly, new Vector3(_current.offset.X, 0f, _current.offset.Z)), out _, out _);
        var back = -MathX.Rotate(rotation, Vector3.UnitZ);
        var wanted = pivot + back * _current.distance;
        var end = Slide(pivot, wanted, out bool blocked);
        var path = end - pivot;
        float free = path.Length();
        // A wall pulls the camera in at once; once it is gone the camera eases back out.
        _distance = blocked || !_placed || _jumpDistance || dt <= 0f ? free : MathF.Min(free, _distance + clearanceRecoverySpeed * dt);
        _placed = true;
        _jumpDistance = false;
        Transform.Position = free > 1e-4f ? pivot + path / free * _distance : pivot;
        Transform.Rotation = rotation;
        if (_camera is not null && EngineObject.Exists(_camera)) _camera.FieldOfView = _current.fieldOfView;
    }

    /// <summary>
    /// Where the camera can be on the way from the pivot to the wanted place: stopped by what it meets, then slid
    /// along that surface for the rest of the way, so a low roof keeps it level behind the target rather than at its head.
    /// </summary>
    Vector3 Slide(Vector3 from, Vector3 to, out bool blocked)
    {
        var stop = Clear(from, to, out blocked, out var n);
        if (!blocked || MathX.IsZero(n)) return stop;
        var rest = to - stop;
        n = Vector3.Normalize(n);
        var along = rest - n * Vector3.Dot(rest, n);
        return along.LengthSquared() < 1e-6f ? stop : Clear(stop, stop + along, out _, out _);
    }

    /// <summary>How far from <paramref name="from"/> towards <paramref name="to"/> a sphere of the clip radius gets before it meets something.</summary>
    Vector3 Clear(Vector3 from, Vector3 to, out bool blocked, out Vector3 normal)
    {
        blocked = false;
        normal = Vector3.Zero;
        var d = to - from;
        float length = d.Length();
        if (length < 1e-4f) return to;
        var dir = d / length;
        if (!PhysicsQuery.CastSphere(from, clipRadius, dir, out var hit, length, cullingLayer, TriggerHits.Ignore)) return to;
        blocked = true;
        normal = hit.Normal;
        return from + dir * MathF.Max(0f, hit.Distance - 0.02f);
    }

    static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
