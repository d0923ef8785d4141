using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The locomotion layer: moves the character's capsule by walking, running, sprinting, crouching, rolling,
/// jumping and falling, tracks the ground under it and spends and recovers stamina. Its rules sit in virtual
/// members so a layer above can bend them without copying them. Speeds are metres per second, angles degrees.
/// </summary>
public partial class LocomotionMotor : CharacterBody
{
    // ---- speeds and feel ----
    public float walkSpeed = 1.6f;
    public float runningSpeed = 4.2f;
    public float sprintSpeed = 6.2f;
    public float crouchSpeed = 1.6f;
    public float strafeSpeed = 2.8f;
    /// <summary>How fast the ground speed reaches what the stick asks, in m/s²; slowing down uses <see cref="deceleration"/>.</summary>
    public float acceleration = 16f;
    public float deceleration = 22f;
    /// <summary>Turning speed of the body, degrees per second.</summary>
    public float rotationSpeed = 720f;

    // ---- air ----
    public float airSpeed = 4.2f;
    /// <summary>How fast the stick changes the horizontal speed in the air, in m/s².</summary>
    public float airControl = 7f;
    public bool jumpAndRotate = true;
    public float jumpHeight = 1.2f;
    /// <summary>A jump from standing leaves the ground this many seconds after the button, while the body gathers itself.</summary>
    public float standingJumpDelay = 0.12f;
    /// <summary>A jump still starts this long after walking off an edge, so a late press at the brink counts.</summary>
    public float coyoteTime = 0.12f;
    /// <summary>Multiplies the world's gravity on the character, for a snappier arc.</summary>
    public float gravityScale = 1.6f;
    public float maxFallSpeed = 40f;
    public bool useGravity = true;

    // ---- ground ----
    public float slopeLimit = 45f;
    public float stepOffset = 0.35f;
    /// <summary>Ground closer than this counts as touching.</summary>
    public float groundMinDistance = 0.08f;
    /// <summary>How far down the ground is looked for.</summary>
    public float groundMaxDistance = 10f;
    public float slideSpeed = 9f;
    public float slideAcceleration = 14f;
    public LayerMask groundLayer = LayerMask.DefaultCast.Without(Layers.Player);

    // ---- falls ----
    /// <summary>A landing at or below this vertical speed (negative, m/s) hurts.</summary>
    public float fallMinimumVelocity = -10f;
    /// <summary>Damage per metre fallen from the highest point; 0 switches fall damage off.</summary>
    public float fallDamageFactor = 10f;

    // ---- roll ----
    public float rollSpeed = 5.5f;
    public float rollDuration = 0.9f;
    /// <summary>Seconds into a roll after which another roll may start.</summary>
    public float rollAgainTime = 0.75f;
    public bool noDamageWhileRolling = true;
    public bool noActiveRagdollWhileRolling = true;

    // ---- pushing ----
    /// <summary>The mass the character pushes loose bodies with, kg: one it runs into takes this times its speed into it as an impulse (0: it pushes nothing).</summary>
    public float pushMass = 40f;

    // ---- crouch ----
    /// <summary>The crouching capsule's height as a fraction of the standing one.</summary>
    public float crouchHeightFactor = 0.6f;

    // ---- stamina ----
    public float maxStamina = 200f;
    public float currentStamina = -1f;
    /// <summary>Stamina regained per second once the recovery delay has run out.</summary>
    public float staminaRecovery = 40f;
    /// <summary>The pause before stamina recovers after the character spent some.</summary>
    public float staminaRecoveryDelay = 1f;
    /// <summary>Seconds left before stamina recovers; whoever spends stamina may set it.</summary>
    public float currentStaminaRecoveryDelay;
    /// <summary>Stamina per second while sprinting.</summary>
    public float sprintStamina = 25f;
    public float jumpStamina = 30f;
    public float rollStamina = 25f;

    // ---- state ----
    public bool isGrounded = true;
    public bool disableCheckGround;
    /// <summary>Whether the locomotion writes the animator's parameters each frame.</summary>
    public bool updateAnimator = true;
    public bool isJumping;
    public bool isSprinting;
    public bool isStrafing;
    public bool isCrouching;
    public bool isRolling;
    public bool isSliding;
    /// <summary>Something else (an action) drives the character: the locomotion neither moves nor checks it.</summary>
    public bool customAction;

    // ---- input and locks ----
    /// <summary>The stick this frame: x right, z forward, length up to 1.</summary>
    public Vector3 input;
    public float inputMagnitude;
    /// <summary>Where the stick points in the world (flat, length up to 1).</summary>
    public Vector3 moveDirection;
    public bool lockMovement;
    public bool lockRotation;

    // ---- body ----
    /// <summary>The body's velocity, per axis; actions may set any part of it.</summary>
    public Vector3 velocity;
    public float groundDistance;
    public float groundAngle;
    public Vector3 groundNormal = Vector3.UnitY;
    /// <summary>The highest point reached since the character last stood on the ground.</summary>
    public float heightReached;
    /// <summary>Seconds since the character last stood on the ground (0 while standing).</summary>
    public float timeSinceGrounded;

    // ---- capsule start values ----
    public float colliderRadius;
    public float colliderHeight;
    public Vector3 colliderCenter;

    protected float jumpTimer;
    protected float rollTimer;
    protected Vector3 rollDirection;
    bool _motorStarted;

    public bool IsStarted => _motorStarted;

    /// <summary>A standing jump is gathering and has not left the ground yet.</summary>
    public bool PendingJump { get; protected set; }

    protected override void OnStart()
    {
        base.OnStart();
        capsule ??= Object.Get<CharacterCapsule>();
        animator ??= Object.Get<Animator>();
        if (capsule is null) Log.Warning($"{Object.Name}: the locomotion found no character capsule and stands still");
        else
        {
            colliderRadius = capsule.Radius;
            colliderHeight = capsule.Height;
            colliderCenter = capsule.Center;
            capsule.SlopeLimit = MathX.Clamp(slopeLimit, 0f, 90f);
            capsule.StepOffset = stepOffset;
        }
        if (currentStamina < 0f) currentStamina = maxStamina;
        heightReached = Transform.Position.Y;
        _motorStarted = true;
    }

    /// <summary>Sets the capsule's size; the start values stay as they were.</summary>
    public void SetCapsule(float radius, float height, Vector3 center)
    {
        if (capsule is null) return;
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = center;
    }

    /// <summary>The capsule's centre in the world.</summary>
    public Vector3 CapsuleCentre => Transform.Position + (capsule?.Center ?? new Vector3(0f, colliderHeight * 0.5f, 0f));

    float Gravity => useGravity ? PhysicsSettings.Gravity.Y * gravityScale : 0f;

    /// <summary>Some lines about the locomotion's state, for an on-screen panel or a log.</summary>
    public virtual string DebugInfo(string additional = "") =>
        $"grounded {isGrounded} jumping {isJumping} sprinting {isSprinting} crouching {isCrouching} rolling {isRolling} sliding {isSliding}\n" +
        $"ground distance {groundDistance:0.00} angle {groundAngle:0.0} velocity {velocity.X:0.0} {velocity.Y:0.0} {velocity.Z:0.0}\n" +
        $"health {currentHealth:0}/{maxHealth:0} stamina {currentStamina:0}/{maxStamina:0}" + (additional.Length > 0 ? "\n" + additional : "");

    /// <summary>Rolling with <see cref="noDamageWhileRolling"/> on lets damage pass.</summary>
    public bool RollingIgnoresDamage => isRolling && noDamageWhileRolling;

    /// <summary>Rolling with <see cref="noActiveRagdollWhileRolling"/> on keeps the character off the ragdoll.</summary>
    public bool RollingIgnoresRagdoll => isRolling && noActiveRagdollWhileRolling;

    /// <summary>A rolling character is spared as its settings say; the rest is the character's damage handling.</summary>
    public override void TakeDamage(Damage damage)
    {
        if (damage is null) return;
        if (currentHealth > 0f && RollingIgnoresDamage)
        {
            if (damage.activeRagdoll && !RollingIgnoresRagdoll) RequestRagdoll(damage);
            return;
        }
        if (damage.activeRagdoll && RollingIgnoresRagdoll) damage = new Damage(damage) { activeRagdoll = false };
        base.TakeDamage(damage);
    }
}
