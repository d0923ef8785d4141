using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// The rope's crosshair: a centre mark and a target mark that follows the aim point on screen, with objects shown for
/// a valid and an invalid target (bound to its events), growing while the hero moves or looks around.
/// </summary>
public class rxScreenCrosshair : Behaviour
{
    public UiRect? aimCenter;
    public UiRect? aimTarget;
    public SceneObject? validTarget;
    public SceneObject? invalidTarget;
    public bool aimCenterToTarget;
    public bool scaleAimWithMovement = true;
    public float scaleWithMovement = 2f;
    public float smothChangeScale = 2f;
    public float movementSensitity = 0.1f;
    public BoundEvent onEnableAim = new();
    public BoundEvent onDisableAim = new();
    public BoundEvent onCheckvalidAim = new();
    public BoundEvent onCheckInvalidAim = new();
    /// <summary>Whose movement and look grow the marks (the rope sets it).</summary>
    public rxThirdPersonInput? input;

    bool _active;
    bool _valid;
    Vector3 _centreScale = Vector3.One;
    Vector3 _targetScale = Vector3.One;

    public bool IsAimActive => _active;

    public bool IsAimValid => _valid;

    protected override void OnStart()
    {
        if (aimCenter is not null) _centreScale = aimCenter.Transform.LocalScale;
        if (aimTarget is not null) _targetScale = aimTarget.Transform.LocalScale;
    }

    public void SetActiveAim(bool value)
    {
        if (_active == value) return;
        _active = value;
        if (!value)
        {
            onDisableAim.Invoke();
            return;
        }
        _valid = true;
        onEnableAim.Invoke();
    }

    /// <summary>The target mark back on the centre mark at its own size.</summary>
    public void SetAimToCenter(bool valid)
    {
        if (valid != _valid)
        {
            _valid = valid;
            (valid ? onCheckvalidAim : onCheckInvalidAim).Invoke();
        }
        if (aimTarget is null || aimCenter is null) return;
        aimTarget.Offset = aimCenter.Offset;
        aimTarget.Transform.LocalScale = _targetScale;
    }

    /// <summary>The marks on the screen point of <paramref name="point"/>; an invalid aim leaves them where they are.</summary>
    public void SetAimToWordPosition(Vector3 point, bool valid)
    {
        if (valid != _valid)
        {
            _valid = valid;
            (valid ? onCheckvalidAim : onCheckInvalidAim).Invoke();
        }
        if (!valid || Camera.Main is not { } camera) return;
        var viewport = camera.WorldToViewport(point);
        var canvas = Object.Get<UiRect>() ?? Object.Transform.Parent?.Object.Get<UiRect>();
        var size = canvas?.Size ?? new Vector2(Screen.Width, Screen.Height);
        var at = new Vector2(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f);
        if (aimTarget is not null) aimTarget.Offset = at;
        if (aimCenterToTarget && aimCenter is not null) aimCenter.Offset = at;
        Grow();
    }

    void Grow()
    {
        if (!scaleAimWithMovement) return;
        bool moving = input is { } i && EngineObject.Exists(i) && ((i.cc?.inputMagnitude ?? 0f) > movementSensitity
                      || MathF.Abs(i.lookInput.X) > movementSensitity || MathF.Abs(i.lookInput.Y) > movementSensitity);
        float k = smothChangeScale * GameTime.Delta;
        if (aimTarget is not null) aimTarget.Transform.LocalScale = Vector3.Lerp(aimTarget.Transform.LocalScale, moving ? _targetScale * scaleWithMovement : _targetScale, k);
        if (aimCenter is not null) aimCenter.Transform.LocalScale = Vector3.Lerp(aimCenter.Transform.LocalScale, moving ? _centreScale * scaleWithMovement : _centreScale, k);
    }
}
