using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Turns the character's head (and a little of the chest) towards where the camera looks, after the animation
/// has posed the body. Switched to <see cref="updateOnDemand"/>, it turns only when <see cref="UpdateHeadTrack"/>
/// is called, so an action can run it late in its own frame.
/// </summary>
public sealed class HeadTrack : Behaviour
{
    public Animator? animator;
    public Transform? lookReference;
    public float maxYaw = 70f;
    public float maxPitch = 40f;
    public float headWeight = 0.7f;
    public float chestWeight = 0.25f;
    public float smooth = 8f;
    public bool updateOnDemand;

    float _yaw;
    float _pitch;

    /// <summary>The yaw and pitch the head is turned by, after limits and easing.</summary>
    public Vector2 Turn => new(_yaw, _pitch);

    protected override void OnCreate() => animator ??= Object.Get<Animator>();

    protected override void OnLateUpdate()
    {
        if (!updateOnDemand) UpdateHeadTrack();
    }

    /// <summary>Turns the head towards the look direction now.</summary>
    public void UpdateHeadTrack()
    {
        if (animator is null || !EngineObject.Exists(animator)) return;
        var head = animator.GetBone(HumanBone.Head);
        if (head is null) return;
        var reference = lookReference ?? Camera.Main?.Transform;
        float wantYaw = 0f, wantPitch = 0f;
        if (reference is not null && EngineObject.Exists(reference))
        {
            var local = Vector3.Transform(reference.Forward, Quaternion.Inverse(Transform.Rotation));
            wantYaw = MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg;
            // Looking back over the shoulder is out of reach: the head returns forward instead of snapping round.
            if (MathF.Abs(wantYaw) > maxYaw * 1.6f) wantYaw = 0f;
            wantYaw = MathX.Clamp(wantYaw, -maxYaw, maxYaw);
            wantPitch = MathX.Clamp(-MathF.Asin(MathX.Clamp(local.Y, -1f, 1f)) * MathX.Rad2Deg, -maxPitch, maxPitch);
        }
        float k = MathX.Clamp01(smooth * GameTime.Delta);
        _yaw = MathX.LerpUnclamped(_yaw, wantYaw, k);
        _pitch = MathX.LerpUnclamped(_pitch, wantPitch, k);
        Apply(head, headWeight);
        if (animator.GetBone(HumanBone.Chest) is { } chest) Apply(chest, chestWeight);
    }

    void Apply(Transform bone, float weight)
    {
        var turn = MathX.Euler(_pitch * weight, _yaw * weight, 0f);
        // The turn is about the character's own axes, whatever the bone's pose.
        var body = Transform.Rotation;
        bone.Rotation = body * turn * Quaternion.Inverse(body) * bone.Rotation;
    }
}
