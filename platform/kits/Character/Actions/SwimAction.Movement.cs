using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

public partial class SwimAction
{
    /// <summary>Swims the way the stick points and holds the float depth, or dives and rises with the buttons.</summary>
    protected virtual void SwimMovement(float depth, float dt)
    {
        var c = cc!;
        if (dt <= 0f) return;
        bool sprint = tpInput is not null && tpInput.sprintInput.GetButton();
        var want = c.moveDirection * (sprint ? swimSprintSpeed : swimForwardSpeed);
        float up;
        if (tpInput is not null && tpInput.crouchInput.GetButton()) up = -swimDownSpeed;
        else if (tpInput is not null && tpInput.jumpInput.GetButton() && depth > floatDepth) up = swimUpSpeed;
        else up = MathX.Clamp((depth - floatDepth) * 3f, -swimUpSpeed, swimUpSpeed);
        // Rising never lifts the body past the float depth: the surface holds it.
        if (up > 0f) up = MathF.Min(up, (depth - floatDepth) / dt);
        var target = new Vector3(want.X, up, want.Z);
        c.velocity = MathX.MoveTowards(c.velocity, target, swimAcceleration * dt * 2f);
        if (c.inputMagnitude > 0.1f && !c.lockRotation)
        {
            var look = MathX.LookRotation(new Vector3(c.moveDirection.X, 0f, c.moveDirection.Z));
            c.Transform.Rotation = MathX.RotateTowards(c.Transform.Rotation, look, swimRotationSpeed * dt);
        }
        c.MoveCapsule(c.velocity * dt);
    }

    /// <summary>Rings spread on the surface around a swimmer at the top.</summary>
    protected virtual void WaterRing()
    {
        if (waterRingEffect is null || !EngineObject.Exists(waterRingEffect) || cc is null) return;
        _ringTimer -= GameTime.Delta;
        if (_ringTimer > 0f) return;
        _ringTimer = cc.inputMagnitude > 0.1f ? waterRingFrequency : waterRingFrequency * 2.5f;
        var p = cc.Transform.Position;
        waterRingEffect.Transform.Position = new Vector3(p.X, waterHeightLevel + 0.02f, p.Z);
        waterRingEffect.Emit(1);
    }
}
