using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The hero's aimed rope: the aim button looks along the camera for something within <see cref="distanceLimit"/>,
/// a valid target is thrown at 0.25 s later (or on the throw button), the throw's animation events release the rope
/// (<see cref="ThrowRope"/>) and start the pull (<see cref="ReadyToGrappleRope"/>), and the physics step pulls the
/// hero along the speed and height curves until it is within a capsule radius of the target, out of stamina or dead.
/// The classes a hero carries derive from it.
/// </summary>
public abstract class rxGrapplingRope : rxGrapplingAction
{
    public enum GrapplingRopeStateType { None = 0, Aiming = 1, Throw = 2, GrapplingMove = 3 }

    /// <summary>The animator state the pull fades to.</summary>
    public const string MoveStateName = "GrapplingRopeMove";
    /// <summary>How long after aiming at a valid target the rope is thrown by itself.</summary>
    public const float AutomaticThrowDelay = 0.25f;

    public InputButton aimInput = new("T");
    public InputButton throwInput = new("Mouse0");
    public InputButton cancelInput = new("Y");
    public bool aimHoldingButton;
    public string cameraState = "GrapplingRope";
    public string aimingCameraState = "Aiming";
    public rxSpringRope? springRope;
    public bool useUnlimitedRope = true;
    public int ropeAmount;
    public int ropeMaxAmount = 10;
    public bool noDamageOnAction = true;
    public bool noRagdollOnAction = true;
    public LayerMask targetLayerMask = new(1);
    public AnimationCurve moveSpeedCurve = GrapplePull.DefaultSpeedCurve();
    public AnimationCurve offsetYCurve = new(new CurveKey(0f, 0f, 0f, 0.35f), new CurveKey(0.65f, 0.06f), new CurveKey(1f, 0f));
    public FloatMinMax distanceLimit = new(1f, 20f, 0f);
    public float moveSpeed = 10f;
    public bool canMoveOnAiming = true;
    public AudioClip? acThrowRope;
    public BoundEvent OnCancelAction = new();
    public BoundEvent<int> OnRopeCollected = new();
    public BoundEvent OnRopeEmpty = new();
    public bool allowFromFreeClimb = true;
    public float maxAimingAngleOnFreeClimb = 100f;
    public bool autoTransitToFreeClimb = true;

    public bool isAiming;
    public bool isValidTarget;
    public int grapplingRopeStateHash = Animator.IdOf(MoveStateName);
    public Vector3 aimPosition;
    public Transform? tr;
    public HeadTrack? headTrack;
    public rxGrapplingRopeUI? grapplingRopeUI;
    public rxScreenCrosshair? screenCrosshair;

    GrapplingRopeStateType _state;
    Routine? _automaticThrow;
    float _lookForUi;
    float _lookForCrosshair;
    WarnOnce _said;

    public GrapplingRopeStateType GrapplingRopeState => _state;

    protected override string ActionName => "GrapplingRope";

    protected override string StateParameter => HeroAnimations.GrapplingRopeState;

    protected override int StateValue => (int)_state;

    protected override bool IsWaitingForEvents => _state == GrapplingRopeStateType.Throw;

    Camera? AimCamera => tpInput?.tpCamera is { } c && EngineObject.Exists(c) ? c.Object.Get<Camera>() : Camera.Main;

    /// <summary>The end of the aim: the camera's position and forward times the distance limit.</summary>
    public Vector3 AimPoint => AimCamera is { } c ? c.Transform.Position + c.Transform.Forward * distanceLimit.max : Vector3.Zero;

    public Vector3 AimDirection => AimCamera is { } c ? c.Transform.Forward : Vector3.UnitZ;

    void SetState(GrapplingRopeStateType state)
    {
        if (_state == state) return;
        _state = state;
        MirrorState();
    }

    protected override void OnNeighboursFound()
    {
        tr = Transform;
        headTrack ??= Object.Get<HeadTrack>();
        springRope ??= Object.GetInChildren<rxSpringRope>();
        if (springRope is not null) audioSource ??= springRope.Object.Get<AudioSource>();
        if (!headTrack)
        {
            _said.Warning($"{LogTag} found no head tracking on '{Object.Name}' and stays unavailable");
            return;
        }
        TakeHeroMeasures();
        springRope?.SetThrowTransform(rightHandTransform);
        var ui = UI;
        ui?.UpdateAmount(ropeAmount, ropeMaxAmount);
        ui?.SetActive(!useUnlimitedRope);
        isAvailable = true;
    }

    /// <summary>The rope count's panel, found in the scene on first use.</summary>
    rxGrapplingRopeUI? UI => Found(ref grapplingRopeUI, ref _lookForUi);

    rxScreenCrosshair? Crosshair
    {
        get
        {
            if (screenCrosshair is { } s && EngineObject.Exists(s)) return s;
            if (Found(ref screenCrosshair, ref _lookForCrosshair) is { } found) found.input ??= tpInput;
            return screenCrosshair;
        }
    }

    protected override void OnUpdate()
    {
        if (!isAvailable || cc is not { } c) return;
        // Swimming is an action of its own, but at the surface the rope may still be aimed (the water rule decides).
        if (c.customAction && !HoldsBody && !c.IsVFreeClimbOnAction && !c.IsVSwimmingOnAction) return;
        if (c.isDead)
        {
            // Once, as the hero dies: every later frame finds the rope at rest already.
            if (_state != GrapplingRopeStateType.None)
            {
                SetAimingMode(false, true);
                ReleaseHook(true);
            }
            return;
        }
        PlaceBetweenSteps(moveSpeed, moveSpeedCurve, offsetYCurve);
        UI?.SetActive(!useUnlimitedRope);
        CheckEventTimeout();
        if (grapplingStamina > 0f && c.currentStamina <= 0f) return;
        ThrowInput();
        CancelInput();
        if (_state == GrapplingRopeStateType.Throw) HoldFall();
        MoveAndRotate();
        if (isAiming) UpdateAimPosition();
    }

    void ThrowInput()
    {
        if (_state == GrapplingRopeStateType.GrapplingMove) return;
        var c = cc!;
        if (aimInput.GetButtonDown() && AimingConditions())
        {
            if (!useUnlimitedRope && ropeAmount <= 0)
            {
                OnRopeEmpty.Invoke();
                return;
            }
            if (!string.IsNullOrEmpty(aimingCameraState)) tpInput!.ChangeCameraState(aimingCameraState, true);
            SetAimingMode(true, false);
            UpdateAimPosition();
            if (isValidTarget)
            {
                _automaticThrow = StartRoutine(AutomaticThrow());
                c.lockRotation = true;
                OnStartAction.Invoke();
            }
            else
            {
                tpInput!.ResetCameraState();
                SetAimingMode(false, true);
                ReleaseHook(true);
            }
        }
        else if (throwInput.GetButtonDown() && isAiming && isValidTarget && !isThrowing && WaterAllows)
        {
            OnStartAction.Invoke();
            StartThrow();
        }
        else if (aimInput.GetButtonDown() && isAiming && !aimHoldingButton)
        {
            tpInput!.ResetCameraState();
            SetAimingMode(false, true);
        }
    }

    bool AimingConditions()
    {
        var c = cc!;
        if (isAiming || isThrowing) return false;
        // One line at a time: not while the hook is out.
        if (c.dorskGrapplingHook is { } hook && hook && hook.GrapplingHookState != rxGrapplingHook.GrapplingHookStateType.None) return false;
        if (c.IsVFreeClimbOnAction && !allowFromFreeClimb) return false;
        return WaterAllows;
    }

    void CancelInput()
    {
        if (cancelInput.GetButtonDown() && isOnAction) Interrupt();
    }

    IEnumerator AutomaticThrow()
    {
        InterruptFreeClimb();
        yield return Wait.Seconds(AutomaticThrowDelay);
        _automaticThrow = null;
        if (_state != GrapplingRopeStateType.Aiming) yield break;
        StartThrow();
    }

    void StartThrow()
    {
        StopAutomaticThrow();
        isAiming = false;
        isThrowing = true;
        SetAimingMode(false, false);
        tpInput!.ResetCameraState();
        SetState(GrapplingRopeStateType.Throw);
    }

    void StopAutomaticThrow()
    {
        if (_automaticThrow is not null) StopRoutine(_automaticThrow);
        _automaticThrow = null;
    }

    void InterruptFreeClimb()
    {
        if (cc is { IsVFreeClimbOnAction: true } c && allowFromFreeClimb) c.vdorskFreeClimb!.Interrupt();
    }

    void MoveAndRotate()
    {
        if (!isAiming && !isThrowing) return;
        var c = cc!;
        if (c.IsVFreeClimbOnAction) return;
        c.RotateToDirection(tpInput!.CameraForward);
    }

    /// <summary>The aim point this frame, and whether it is a target the rope may be thrown at.</summary>
    public void UpdateAimPosition()
    {
        aimPosition = AimPoint;
        if (AimCamera is not { } camera)
        {
            isValidTarget = false;
            return;
        }
        var from = camera.Transform.Position;
        var along = camera.Transform.Forward;
        isValidTarget = RopeAim.Find(from, along, distanceLimit.max, targetLayerMask, tr, out var point, out _);
        if (isValidTarget)
        {
            aimPosition = point;
            if (cc is { IsVFreeClimbOnAction: true } && allowFromFreeClimb)
                isValidTarget = MathX.Angle(Transform.Forward, along) <= maxAimingAngleOnFreeClimb;
        }
        Crosshair?.SetAimToWordPosition(aimPosition, isValidTarget);
    }

    /// <summary>Aiming on or off; off and cancelled, the rope is at rest again.</summary>
    public void SetAimingMode(bool enable, bool isCancled)
    {
        var c = cc;
        isAiming = enable;
        if (c is not null) c.isStrafing = enable;
        Crosshair?.SetActiveAim(enable);
        if (enable)
        {
            if (!canMoveOnAiming)
            {
                tpInput?.SetLockBasicInput(true);
                if (c is not null) c.lockMovement = true;
            }
            isOnAction = true;
            SetState(GrapplingRopeStateType.Aiming);
            OnStartAction.Invoke();
            return;
        }
        tpInput?.SetLockBasicInput(false);
        if (c is not null) c.lockMovement = false;
        if (!isCancled) return;
        StopAutomaticThrow();
        isOnAction = false;
        SetState(GrapplingRopeStateType.None);
        OnCancelAction.Invoke();
    }

    /// <summary>Adds ropes (a collectable's), shown on the rope count.</summary>
    public void SetAmount(int value)
    {
        ropeAmount += value;
        UI?.UpdateAmount(ropeAmount, ropeMaxAmount);
        OnRopeCollected.Invoke(value);
    }

    public bool IsValidTarget => isValidTarget;

    /// <summary>The throw's event as the hand lets go: one rope spent (a limited rope), the sound, the line out to the aim.</summary>
    public void ThrowRope()
    {
        if (_state is not (GrapplingRopeStateType.Throw or GrapplingRopeStateType.Aiming)) return;
        if (!useUnlimitedRope)
        {
            ropeAmount = Math.Max(0, ropeAmount - 1);
            UI?.UpdateAmount(ropeAmount, ropeMaxAmount);
        }
        isThrowing = true;
        PlaySound(acThrowRope, false);
        springRope?.Throw(aimPosition);
    }

    /// <summary>The throw's event as the pull starts: the locomotion stands aside and the physics step takes the hero.</summary>
    public void ReadyToGrappleRope()
    {
        if (_state is not (GrapplingRopeStateType.Throw or GrapplingRopeStateType.Aiming) || cc is not { } c) return;
        StopAutomaticThrow();
        InterruptFreeClimb();
        RopeHandOver.Take(c, tpInput!, autoTransitToFreeClimb);
        PlaySound(acStartGrappling, true);
        SetState(GrapplingRopeStateType.GrapplingMove);
        HeroAnimator?.FadeTo(MoveStateName, 0.1f);
        var target = (springRope is not null ? springRope.targetPosition : aimPosition) + lookAtOffset;
        BeginPull(target);
        Crouch(c, true);
        tpInput!.ChangeCameraState(cameraState, true);
    }

    protected override void OnFixedStep()
    {
        if (!isOnMoveAction || cc is not { } c) return;
        if (c.isDead)
        {
            FinishGrapplingMove(false);
            return;
        }
        float y = c.Transform.Position.Y;
        if (y > c.heightReached) c.heightReached = y;
        if (!PullStep(moveSpeed, moveSpeedCurve, offsetYCurve, out float t)) return;
        OnMoving.Invoke();
        LevelPitch();
        if (t >= 1f) ReleaseHook(false);
    }

    public override void FinishGrapplingMove(bool byForce)
    {
        if (byForce) remainDistance = colliderRadius;
        if (!isOnMoveAction)
        {
            Log.Info("FinishGrapplingMove");
            return;
        }
        isOnMoveAction = false;
        ReleaseHook(true);
        isThrowing = false;
        StopSound();
        isOnAction = false;
        SetState(GrapplingRopeStateType.None);
        Restore(grounded: true);
        OnFinishAction.Invoke();
    }

    /// <summary>Lets go at once: back to rest from any state, the hero's locomotion given back.</summary>
    public override void Interrupt()
    {
        if (_state == GrapplingRopeStateType.None) return;
        StopAutomaticThrow();
        SetState(GrapplingRopeStateType.None);
        isOnAction = false;
        StopSound();
        remainDistance = colliderRadius;
        ReleaseHook(true);
        isThrowing = false;
        isOnMoveAction = false;
        SetAimingMode(false, true);
        Restore(grounded: false);
        OnInterrupted.Invoke();
    }

    /// <summary>The locomotion back as it was before the pull; <paramref name="grounded"/> also counts the hero as standing.</summary>
    void Restore(bool grounded)
    {
        if (cc is not { } c) return;
        ReleaseBody();
        Crouch(c, false);
        RopeHandOver.GiveBack(c, tpInput!, grounded);
    }

    public override void ReleaseHook(bool immediate) => springRope?.Release(immediate);

    protected override void OnLateUpdate()
    {
        if (isOnAction && cc is { IsVFreeClimbOnAction: true } && allowFromFreeClimb && headTrack) headTrack!.UpdateHeadTrack();
    }
}
