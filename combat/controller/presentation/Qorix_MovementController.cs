using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The optional walker of a combat entity on a character capsule: turns the stick into motion relative to the camera,
/// sprints, jumps, falls, turns towards its motion, its lock-on target or the camera's heading, and feeds the animator
/// its locomotion parameters. Effects and hit reactions switch its movement and gravity through the state manager's
/// events. Split by concern: settings and lifecycle here, the frame's steps, the animation and the lock-off apart.
/// </summary>
public sealed partial class Qorix_MovementController : Behaviour
{
    public bool allowMovement = true;
    public float enableMovementDelay = 0.005f;
    public float disableMovementDelay;
    public bool QorixIntegration = true;
    public bool FPSMode;
    public float moveForce = 5f;
    public string moveButton = "Move";
    public float sprintForce = 7f;
    public string sprintButton = "Sprint";
    public bool QorixLockOnIntegration = true;
    public SceneObject? lockOnTarget;
    public float lockOnMoveForce = 4f;
    public bool useLockOnMovement = true;
    public string tempLockOffButton = "Dodge";
    public KeyCode tempLockOffKey = KeyCode.Mouse1;
    public float tempLockOffDuration = 0.75f;
    public KeyCode crosshairMode = KeyCode.None;
    public bool useCrosshairMovement = true;
    public KeyCode tempCrossOffButton = KeyCode.LeftShift;
    public float tempCrossOffDuration = 0.75f;
    public bool allowJumping;
    public string jumpButton = "Jump";
    public float jumpForce = 12f;
    public bool allowGravity = true;
    public bool allowRotation = true;
    public bool rotationToggleWithMovement;
    public float rotationSpeed = 0.8f;
    public float rotationDrag;
    public float rotationStopMovementLeeway = 0.5f;
    public bool rootMotionMode;
    public string animationParameter = "Move";
    public string jumpAniParameter = "Jump";
    public string fallAniParameter = "Fall";
    public string lockOnSideAniParameter = "SideStep";
    public string lockOnForwardAniParameter = "ForwardStep";
    public string crossHairSideAniParameter = "SideStep";
    public string crossHairForwardAniParameter = "ForwardStep";

    [NonSerialized] public float _verticalVelocity;
    [NonSerialized] public float inputX;
    [NonSerialized] public float inputZ;
    [NonSerialized] public float timeMovementLastDisabled;
    [NonSerialized] public float moveForceAdjustment;
    [NonSerialized] public float inputForce;
    [NonSerialized] public float speedForce;
    [NonSerialized] public bool isJumping;
    [NonSerialized] public float lastJumpTime;
    [NonSerialized] public float lastLandTime;
    [NonSerialized] public Vector3 moveDirection;
    [NonSerialized] public Camera? Cam;
    [NonSerialized] public CharacterCapsule? charController;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Animator? Ani;
    [NonSerialized] public bool tempLocked;
    [NonSerialized] public Qorix_StateManager? QorixEventsSM;
    [NonSerialized] public Qorix_Controller? QorixEventsCont;
    [NonSerialized] public Qorix_IEntity? QorixEntity;

    [NonSerialized] Routine? _movementToggle;
    [NonSerialized] Qorix_StateManager? _subscribedSM;

    protected override void OnEnabled()
    {
        meTransform = Transform;
        isJumping = false;
        lastJumpTime = 0f;
        Integrate();
        moveForceAdjustment = 0f;
    }

    protected override void OnStart()
    {
        Ani = Object.GetInChildren<Animator>(false);
        charController = Object.GetInChildren<CharacterCapsule>(false);
        Cam = Qorix_Utilities.FindMainCamera();
        timeMovementLastDisabled = 0f;
        if (charController is null) return;
        // The capsule is a collider of the hierarchy too: with a hit box beside it, others meet the hit box alone.
        int colliders = 0;
        foreach (var shape in Object.GetAllInChildren<PhysicsShape>(false))
        {
            if (shape.Enabled) colliders++;
        }
        charController.DetectCollisions = colliders < 2;
    }

    protected override void OnDisabled()
    {
        if (_subscribedSM is not null)
        {
            _subscribedSM.onEnableMovement -= EnableMovement;
            _subscribedSM.onDisableMovement -= DisableMovement;
            _subscribedSM.onEnableGravity -= EnableGravity;
            _subscribedSM.onDisableGravity -= DisableGravity;
            _subscribedSM = null;
        }
        UnsubscribeFromTargets();
    }

    /// <summary>Finds the entity's wrapper, state manager and controller and listens to them as the settings ask.</summary>
    void Integrate()
    {
        QorixEntity = Qorix_Utilities.GetStaticQorixEntity(Object);
        // A wrapper made before this component was added has not seen it; speed adjustments reach it through the wrapper.
        if (QorixEntity is not null && QorixEntity.qorixMovementController != this) QorixEntity.ReSetupEntity();
        QorixEventsSM = Object.GetInChildren<Qorix_StateManager>(false);
        QorixEventsCont = Object.GetInChildren<Qorix_Controller>(false);
        if (QorixEventsSM is not null && QorixIntegration && _subscribedSM is null)
        {
            _subscribedSM = QorixEventsSM;
            _subscribedSM.onEnableMovement += EnableMovement;
            _subscribedSM.onDisableMovement += DisableMovement;
            _subscribedSM.onEnableGravity += EnableGravity;
            _subscribedSM.onDisableGravity += DisableGravity;
        }
        if (QorixEventsCont is not null && QorixLockOnIntegration) SubscribeToTargets(QorixEventsCont);
    }

    /// <summary>Adds a (possibly negative) speed adjustment; they sum until the component is enabled again.</summary>
    public void AdjustMoveForce(float SpeedAdjustment) => moveForceAdjustment += SpeedAdjustment;

    /// <summary>Allows movement after <see cref="enableMovementDelay"/>, replacing a pending toggle.</summary>
    public void EnableMovement() => RestartMovementToggle(true, enableMovementDelay);

    /// <summary>Stops movement after <see cref="disableMovementDelay"/>, replacing a pending toggle.</summary>
    public void DisableMovement() => RestartMovementToggle(false, disableMovementDelay);

    void RestartMovementToggle(bool allow, float delay)
    {
        StopRoutine(_movementToggle);
        _movementToggle = StartRoutine(ToggleMovement(allow, delay));
    }

    public void EnableGravity() => StartRoutine(ToggleGravity(true));

    public void DisableGravity() => StartRoutine(ToggleGravity(false));

    /// <summary>The object the entity faces; none clears it, and the entity's own object is ignored.</summary>
    public void LockOnTarget(SceneObject? Target)
    {
        if (Target && Target == Object) return;
        lockOnTarget = Target ? Target : null;
    }

    public bool IsGrounded() => !InTheAir;

    /// <summary>
    /// The routine behind <see cref="EnableMovement"/> and <see cref="DisableMovement"/>: nothing when movement is
    /// already as asked; else, after the delay (when above 0), it switches movement (and rotation when they go
    /// together) and remembers when movement was last disabled.
    /// </summary>
    public IEnumerator ToggleMovement(bool AllowMovement, float Duration)
    {
        if (allowMovement == AllowMovement) yield break;
        if (Duration > 0f) yield return Wait.Seconds(Duration);
        allowMovement = AllowMovement;
        if (rotationToggleWithMovement) allowRotation = AllowMovement;
        if (!AllowMovement) timeMovementLastDisabled = GameTime.Now;
    }

    /// <summary>Switches gravity (and with it the animator's root motion) when it differs from the request; completes at once.</summary>
    public IEnumerator ToggleGravity(bool AllowGravity)
    {
        if (AllowGravity != allowGravity)
        {
            if (Ani) Ani!.ApplyRootMotion = AllowGravity;
            allowGravity = AllowGravity;
        }
        yield break;
    }

    bool InTheAir => QorixEntity is not null && QorixEntity.isInTheAir;
}
