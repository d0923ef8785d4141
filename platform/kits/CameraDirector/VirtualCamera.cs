using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A camera position the director can cut or blend to: the live one is the enabled camera of highest priority.
/// With a follow target it keeps <see cref="offset"/> from it; with a look-at target it turns to face it. Its
/// own object is what the director copies, so moving or shaking that object moves the view; a follow only adds
/// the target's movement, which keeps a shake intact on a following camera.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    public const float DefaultFieldOfView = 60f;

    public int priority = 10;
    public Transform? follow;
    public Transform? lookAt;

    /// <summary>From the follow target, in the target's own axes unless <see cref="offsetInWorldSpace"/>.</summary>
    public Vector3 offset = new(0f, 2f, -5f);
    public bool offsetInWorldSpace;

    /// <summary>Vertical field of view in degrees, given to the main camera while this one is live.</summary>
    public float fieldOfView = DefaultFieldOfView;

    /// <summary>Seconds to catch up with a moving follow target; 0 keeps it rigidly.</summary>
    public float followDamping;

    internal int EnabledOrder;
    bool _tracking;
    Vector3 _point;
    Vector3 _velocity;
    WarnOnce _said;

    /// <summary>The field of view in use: a bad setting is logged once and replaced by the default.</summary>
    public float FieldOfViewInUse
    {
        get
        {
            if (float.IsFinite(fieldOfView) && fieldOfView > 0f && fieldOfView < 180f) return fieldOfView;
            if (_said.First(WarnOnce.BadValue))
                Log.Warning($"Virtual camera '{Name}' has field of view {fieldOfView}; {DefaultFieldOfView} is used");
            return DefaultFieldOfView;
        }
    }

    internal CameraPose Pose => CameraPose.Of(Transform, FieldOfViewInUse);

    protected override void OnEnabled()
    {
        _tracking = false;
        VirtualCameraModule.Of(Runtime.Current).Enlist(this);
    }

    protected override void OnDisabled() => VirtualCameraModule.Of(Runtime.Current).Dismiss(this);

    /// <summary>Follows and looks at the targets; called once a frame after the late updates.</summary>
    internal void Track(float dt)
    {
        var t = Transform;
        if (EngineObject.Exists(follow))
        {
            var desired = offsetInWorldSpace ? follow.Position + offset : follow.Position + Vector3.Transform(offset, follow.Rotation);
            if (!_tracking)
            {
                _tracking = true;
                _point = desired;
                _velocity = Vector3.Zero;
                t.Position = desired;
            }
            else
            {
                var next = followDamping > 0f ? MathX.SmoothDamp(_point, desired, ref _velocity, followDamping, dt) : desired;
                t.Position += next - _point;
                _point = next;
            }
        }
        else _tracking = false;
        if (EngineObject.Exists(lookAt)) t.LookAt(lookAt.Position);
    }
}
