using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Swimming. Water is a trigger on an object tagged "Water" whose height is the water level. In the water the
/// character swims once its centre is at or below the level, floats with the head out, dives with the crouch
/// button and comes up with the jump button, and leaves the swim when its centre rises more than
/// <see cref="exitHeight"/> above the level (wading out) or it jumps at the surface. Under water it spends
/// stamina, then health, and takes the smaller swimming capsule.
/// </summary>
public partial class SwimAction : CharacterAction, ITriggerReceiver
{
    public string waterTag = "Water";
    public float swimForwardSpeed = 3f;
    public float swimSprintSpeed = 4.5f;
    public float swimUpSpeed = 2f;
    public float swimDownSpeed = 2f;
    public float swimAcceleration = 6f;
    public float swimRotationSpeed = 360f;
    /// <summary>How far below the level the centre floats, so the head stays out.</summary>
    public float floatDepth = 0.35f;
    /// <summary>Deeper than this (centre below the level) the character is under water.</summary>
    public float underWaterDepth = 0.5f;
    /// <summary>The centre this far above the level ends the swim.</summary>
    public float exitHeight = 0.2f;
    /// <summary>Stamina per second under water.</summary>
    public float stamina = 15f;
    /// <summary>Health per second under water once stamina is gone.</summary>
    public float healthConsumption = 10f;
    public float colliderRadius = 0.35f;
    public float colliderHeight = 0.9f;
    public ParticleSystem? waterRingEffect;
    public float waterRingFrequency = 0.6f;

    public BoundEvent OnEnterWater = new();
    public BoundEvent OnExitWater = new();
    public BoundEvent OnUnderWater = new();
    public BoundEvent OnAboveWater = new();

    public bool isSwimming;
    public bool inTheWater;
    public bool isUnderWater;
    public float waterHeightLevel;
    public SceneObject? waterObject;

    float _ringTimer;

    public void OnTriggerEntered(PhysicsShape other)
    {
        if (other is null || !string.Equals(other.Object.Tag, waterTag, StringComparison.Ordinal)) return;
        waterObject = other.Object;
        waterHeightLevel = waterObject.Transform.Position.Y;
        if (inTheWater) return;
        inTheWater = true;
        OnEnterWater.Invoke();
    }

    public void OnTriggerLeft(PhysicsShape other)
    {
        if (other is null || !ReferenceEquals(other.Object, waterObject)) return;
        if (isSwimming) ExitActionState();
        inTheWater = false;
        waterObject = null;
        OnExitWater.Invoke();
    }

    /// <summary>How far the standing centre is below the water level (negative above it).</summary>
    public float Depth => cc is null ? 0f : waterHeightLevel - (cc.Transform.Position.Y + cc.colliderCenter.Y);

    protected override void UpdateAction()
    {
        if (!inTheWater || cc is null) return;
        if (!isSwimming && cc.ActionState != 0) return;
        if (waterObject is not null && EngineObject.Exists(waterObject)) waterHeightLevel = waterObject.Transform.Position.Y;
        else if (isSwimming)
        {
            ExitActionState();
            inTheWater = false;
            return;
        }
        float depth = Depth;
        if (!isSwimming)
        {
            // A body rising from a jump out of the water is not caught again before it clears the surface.
            bool risingOut = cc.isJumping && cc.velocity.Y > 0f;
            if (depth >= 0f && !risingOut && SwimStartCondition()) EnterSwimState();
            if (!isSwimming) return;
        }
        else if (depth < -exitHeight)
        {
            ExitActionState();
            return;
        }
        if (cc.isDead)
        {
            ExitActionState();
            return;
        }
        if (AtSurface(depth) && JumpOutInput())
        {
            JumpOut();
            return;
        }
        SwimMovement(depth, GameTime.Delta);
        if (Depth > UnderWaterDepth)
        {
            StaminaConsumption();
            if (!isUnderWater)
            {
                isUnderWater = true;
                cc.SetCapsule(colliderRadius, colliderHeight, cc.colliderCenter);
                OnUnderWater.Invoke();
            }
        }
        else
        {
            WaterRing();
            if (isUnderWater)
            {
                isUnderWater = false;
                ResetCapsule();
                OnAboveWater.Invoke();
            }
        }
    }

    bool AtSurface(float depth) => depth <= floatDepth + 0.15f;

    /// <summary>How deep the centre must be for the character to count as under water.</summary>
    protected virtual float UnderWaterDepth => underWaterDepth;

    /// <summary>Whether the player asks to jump out at the surface this frame: the input's jump button went down.</summary>
    protected virtual bool JumpOutInput() => tpInput is not null && tpInput.jumpInput.GetButtonDown();

    /// <summary>Whether a swim may start now.</summary>
    public virtual bool SwimStartCondition() => !cc!.isDead && !cc.customAction && !cc.isRolling;

    /// <summary>Takes the swim over from the locomotion.</summary>
    public virtual void EnterSwimState()
    {
        var c = cc!;
        isSwimming = true;
        c.customAction = true;
        c.isGrounded = false;
        c.isJumping = c.isCrouching = c.isSprinting = c.isRolling = c.isSliding = false;
        c.velocity = new Vector3(c.velocity.X * 0.5f, c.velocity.Y * 0.2f, c.velocity.Z * 0.5f);
        SetAnimatorSwimming(true);
    }

    /// <summary>Leaves the swim: the locomotion takes over again, counting any fall from here.</summary>
    public virtual void ExitActionState()
    {
        if (!isSwimming) return;
        isSwimming = false;
        if (isUnderWater) ResetCapsule();
        isUnderWater = false;
        OnAboveWater.Invoke();
        if (cc is null) return;
        cc.customAction = false;
        cc.heightReached = cc.Transform.Position.Y;
        SetAnimatorSwimming(false);
    }

    /// <summary>Spends stamina under water; without stamina the character loses health.</summary>
    public virtual void StaminaConsumption()
    {
        var c = cc!;
        c.ReduceStamina(stamina, true);
        c.currentStaminaRecoveryDelay = MathF.Max(c.currentStaminaRecoveryDelay, 0.25f);
        if (c.currentStamina <= 0f) c.ChangeHealth(-healthConsumption * GameTime.Delta);
    }

    void JumpOut()
    {
        ExitActionState();
        cc!.Jump(false);
    }

    void ResetCapsule() => cc?.SetCapsule(cc.colliderRadius, cc.colliderHeight, cc.colliderCenter);

    void SetAnimatorSwimming(bool value)
    {
        if (cc?.animator is { } a && EngineObject.Exists(a) && a.HasParameter(LocomotionParameters.IsSwimming)) a.SetBool(LocomotionParameters.IsSwimming, value);
    }
}
