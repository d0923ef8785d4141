using Dorsk.Engine;

namespace Dorsk.Kits;

public enum CameraBlendStyle
{
    /// <summary>Jumps to the new camera at once.</summary>
    Cut,
    Linear,

    /// <summary>Starts and ends gently.</summary>
    Ease,
}

/// <summary>
/// Sits on the main camera and shows the live <see cref="VirtualCamera"/>: it writes the main camera's pose and
/// field of view, blending over <see cref="blendSeconds"/> whenever the live camera changes. When no virtual
/// camera is live it blends back to wherever the game's own camera control puts the main camera, then lets go.
/// </summary>
public sealed class CameraDirector : Behaviour
{
    public CameraBlendStyle blendStyle = CameraBlendStyle.Ease;
    public float blendSeconds = 2f;
    public bool ignoreTimeScale;

    Camera? _camera;
    VirtualCamera? _live;
    bool _controlling;
    CameraPose _own;
    CameraPose _written;
    CameraPose _blendFrom;
    float _blendLength;
    float _blendElapsed;

    /// <summary>The live virtual camera, or null when the game's own camera control has the view.</summary>
    public VirtualCamera? ActiveCamera => EngineObject.Exists(_live) ? _live : null;

    /// <summary>The live virtual camera's object: moving or shaking it moves the view.</summary>
    public SceneObject? ActiveCameraObject => ActiveCamera?.Object;

    public bool IsBlending => _blendLength > 0f;

    protected override void OnEnabled()
    {
        _camera = Get<Camera>();
        if (_camera is null) Log.Warning($"Camera director on '{Name}' has no camera; it moves the object but sets no field of view");
        _live = null;
        _controlling = false;
        _blendLength = 0f;
        VirtualCameraModule.Of(Runtime.Current).Enlist(this);
    }

    protected override void OnDisabled() => VirtualCameraModule.Of(Runtime.Current).Dismiss(this);

    float CurrentFieldOfView => EngineObject.Exists(_camera) ? _camera.FieldOfView : VirtualCamera.DefaultFieldOfView;

    /// <summary>Picks, blends and writes; called once a frame after the virtual cameras have moved.</summary>
    internal void Direct(VirtualCamera? live, float scaledDelta, float realDelta)
    {
        var t = Transform;
        // Whatever moved the camera since our last write is the game's own camera control.
        if (!_controlling || !_written.SamePlace(t)) _own = CameraPose.Of(t, _controlling ? _own.FieldOfView : CurrentFieldOfView);

        if (!ReferenceEquals(live, _live))
        {
            _blendFrom = _controlling ? _written : _own;
            _live = live;
            _blendElapsed = 0f;
            _blendLength = blendStyle == CameraBlendStyle.Cut || !(blendSeconds > 0f) ? 0f : blendSeconds;
        }
        if (!_controlling && live is null) return;

        var target = live is not null ? live.Pose : _own;
        var pose = target;
        if (_blendLength > 0f)
        {
            _blendElapsed += ignoreTimeScale ? realDelta : scaledDelta;
            float progress = _blendElapsed / _blendLength;
            if (progress >= 1f) _blendLength = 0f;
            else pose = CameraPose.Lerp(_blendFrom, target, blendStyle == CameraBlendStyle.Ease ? EasingCurves.Evaluate(Easing.InOutSine, progress) : progress);
        }

        t.SetPositionAndRotation(pose.Position, pose.Rotation);
        if (EngineObject.Exists(_camera)) _camera.FieldOfView = pose.FieldOfView;
        _written = CameraPose.Of(t, pose.FieldOfView);
        // Back on the game's own view with the blend done: let go until a virtual camera is live again.
        _controlling = live is not null || _blendLength > 0f;
    }
}
