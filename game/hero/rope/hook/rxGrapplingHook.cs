using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The hero's grappling hook to prepared anchors (<see cref="rxGrapplingHookTarget"/>): the nearest anchor in range,
/// on screen and in sight is offered each frame, one button throws, the throw's animation events release the line
/// (<see cref="ThrowHook"/>) and start the flight (<see cref="ReadyToGrapple"/>), and the physics step flies the hero
/// to the anchor's destination on the anchor's own curves. The classes a hero carries derive from it.
/// </summary>
public abstract class rxGrapplingHook : rxGrapplingAction
{
    public enum GrapplingHookStateType { None = 0, Throw = 1, GrapplingMove = 2 }

    /// <summary>The flight's animation: the name of a value is the animator state the flight fades to.</summary>
    public enum GrapplingAnimationType { GrapplingTwistFlip = 0, GrapplingSwing = 1, GrapplingUp = 2, GrapplingNormal = 3 }

    public InputButton throwInput = new("Y");
    public InputButton cancelInput = new("Y");
    public string cameraState = "GrapplingHookMove";
    public rxHookSpringRope? springRope;
    public string grapplingHookTargetTag = "GrapplingTarget";
    /// <summary>The anchors to look at; when none are set, every object with the tag.</summary>
    public List<SceneObject> grapplingHookTargetObjects = new();
    public bool useUnlimitedHook = true;
    public int hookAmount;
    public int hookMaxAmount = 10;
    public bool noDamageOnAction = true;
    public bool noActiveRagdollWhileAction = true;
    public AudioClip? acThrowHook;
    public BoundEvent<int> OnHookCollected = new();
    public BoundEvent OnHookEmpty = new();

    public List<rxGrapplingHookTarget> grapplingHookTargetList = new();
    public rxGrapplingHookTarget? currentTarget;
    public rxGrapplingHookTarget? prevTarget;
    public LayerMask findTargetLayerMask = LayerMask.AllBut(Layers.Player);
    public Camera? mainCamera;
    public rxGrapplingHookUI? grapplingHookUI;

    GrapplingHookStateType _state;
    rxGrapplingHookTarget? _flying;
    float _lookForUi;

    public GrapplingHookStateType GrapplingHookState => _state;

    protected override string ActionName => "GrapplingHook";

    protected override string StateParameter => HeroAnimations.GrapplingHookState;

    protected override int StateValue => (int)_state;

    protected override bool IsWaitingForEvents => _state == GrapplingHookStateType.Throw;

    /// <summary>The anchor the hook would be thrown at now, or none.</summary>
    public rxGrapplingHookTarget? OfferedTarget => currentTarget is { } t && EngineObject.Exists(t) && t.IsOffered ? t : null;

    void SetState(GrapplingHookStateType state)
    {
        if (_state == state) return;
        _state = state;
        MirrorState();
    }

    rxGrapplingHookUI? UI => Found(ref grapplingHookUI, ref _lookForUi);

    public void SetMainCamera(Camera? camera) => mainCamera = camera;

    protected override void OnNeighboursFound()
    {
        springRope ??= Object.GetInChildren<rxHookSpringRope>();
        if (springRope is not null) audioSource ??= springRope.Object.Get<AudioSource>();
        findTargetLayerMask = LayerMask.AllBut(Layers.Player);
        if (springRope is not null)
        {
            HookUpdate(OnUpdateHook);
            HookFixedUpdate(OnFixedUpdateHook);
            TakeHeroMeasures();
            springRope.SetThrowTransform(rightHandTransform);
            UI?.UpdateAmount(hookAmount, hookMaxAmount);
            UI?.SetActive(!useUnlimitedHook);
            isAvailable = true;
            RefreshTargetList();
        }
        mainCamera = InputCamera();
    }

    Camera? InputCamera() => tpInput?.tpCamera is { } camera && EngineObject.Exists(camera) ? camera.Object.Get<Camera>() : Camera.Main;

    /// <summary>The anchors from <see cref="grapplingHookTargetObjects"/>, or every object with the tag, that carry a target.</summary>
    public void RefreshTargetList()
    {
        grapplingHookTargetList.Clear();
        var objects = grapplingHookTargetObjects.Count > 0 ? grapplingHookTargetObjects : World.FindAllWithTag(grapplingHookTargetTag);
        foreach (var o in objects)
        {
            if (o is not null && EngineObject.Exists(o) && o.Get<rxGrapplingHookTarget>() is { } target) grapplingHookTargetList.Add(target);
        }
    }

    void OnUpdateHook()
    {
        if (tpInput is null || !tpInput.Enabled || cc is not { } c) return;
        if (c.isDead)
        {
            FinishGrapplingMove(true);
            return;
        }
        if (!isAvailable) return;
        if (_flying is { } flying) PlaceBetweenSteps(flying.moveSpeed, flying.moveSpeedCurve, flying.offsetYCurve);
        UI?.SetActive(!useUnlimitedHook);
        CheckEventTimeout();
        if (grapplingStamina > 0f && c.currentStamina <= 0f) return;
        if (_state == GrapplingHookStateType.None)
        {
            UpdateTarget();
            ThrowInput();
        }
        else if (cancelInput.GetButtonDown() && isOnAction) FinishGrapplingMove(true);
        if (_state == GrapplingHookStateType.Throw)
        {
            HoldFall();
            if (isThrowing) c.RotateToDirection(tpInput.CameraForward);
        }
    }

    /// <summary>Examines the anchor nearest the hero: in range, on screen, in sight; the one before it is let go of.</summary>
    public void UpdateTarget()
    {
        var nearest = HookTargets.Nearest(grapplingHookTargetList, Transform.Position);
        if (!ReferenceEquals(nearest, currentTarget))
        {
            if (currentTarget is { } before && EngineObject.Exists(before)) before.IsPlayerEnter = false;
            prevTarget = currentTarget;
            currentTarget = nearest;
        }
        if (nearest is null) return;
        if (mainCamera is null || !EngineObject.Exists(mainCamera)) mainCamera = InputCamera();
        nearest.Examine(Transform, lookAtOffset, mainCamera, findTargetLayerMask);
    }

    void ThrowInput()
    {
        if (!throwInput.GetButtonDown() || OfferedTarget is not { } target || isThrowing || !WaterAllows) return;
        // One line at a time: the same button lets go of a rope that is out.
        if (cc is { IsGrapplingRopeOnAction: true }) return;
        if (!useUnlimitedHook && hookAmount <= 0)
        {
            OnHookEmpty.Invoke();
            return;
        }
        _flying = target;
        isThrowing = true;
        tpInput!.SetLockAllInput(true);
        tpInput.ResetCameraState();
        SetState(GrapplingHookStateType.Throw);
    }

    /// <summary>The throw's event as the hand lets go: one hook spent (a limited hook), the sound, the line out to the anchor.</summary>
    public void ThrowHook()
    {
        if (_state != GrapplingHookStateType.Throw || _flying is null || !EngineObject.Exists(_flying)) return;
        if (!useUnlimitedHook)
        {
            hookAmount = Math.Max(0, hookAmount - 1);
            UI?.UpdateAmount(hookAmount, hookMaxAmount);
        }
        isOnAction = true;
        isThrowing = true;
        PlaySound(acThrowHook, false);
        springRope?.Throw(_flying.hookTargetTransform);
        OnStartAction.Invoke();
    }

    /// <summary>The throw's event as the flight starts: to the anchor's destination, in the anchor's animation.</summary>
    public void ReadyToGrapple()
    {
        if (_state != GrapplingHookStateType.Throw || _flying is not { } target || !EngineObject.Exists(target) || cc is not { } c) return;
        SetState(GrapplingHookStateType.GrapplingMove);
        HeroAnimator?.FadeTo(target.animationState.ToString(), 0.1f);
        tpInput!.SetLockAllInput(true);
        c.useGravity = false;
        c.updateAnimator = false;
        if (HeroAnimator is { } a) a.SetBool(LocomotionParameters.IsGrounded, true);
        PlaySound(acStartGrappling, true);
        var destination = target.destinationTransform ?? target.Transform;
        BeginPull(destination.TransformPoint(Vector3.UnitY * (cc.capsule?.Height ?? cc.colliderHeight) * 0.5f));
        isOnAction = true;
        Crouch(c, true);
        tpInput.ChangeCameraState(cameraState, true);
    }

    void OnFixedUpdateHook()
    {
        if (!isOnMoveAction || cc is not { } c || _flying is not { } target) return;
        if (c.isDead)
        {
            FinishGrapplingMove(false);
            return;
        }
        c.heightReached = c.Transform.Position.Y;
        if (!PullStep(target.moveSpeed, target.moveSpeedCurve, target.offsetYCurve, out float t)) return;
        if (target.releaseHookTime != 1f && t >= target.releaseHookTime) ReleaseHook(false);
        LevelPitch();
        OnMoving.Invoke();
    }

    public override void FinishGrapplingMove(bool byForce)
    {
        if (byForce) remainDistance = colliderRadius;
        if (!isOnMoveAction) return;
        isOnMoveAction = false;
        var c = cc!;
        ReleaseBody();
        Crouch(c, false);
        tpInput!.SetLockAllInput(false);
        tpInput.ResetCameraState();
        ReleaseHook(true);
        isThrowing = false;
        StopSound();
        isOnAction = false;
        SetState(GrapplingHookStateType.None);
        _flying = null;
        c.updateAnimator = true;
        c.isGrounded = false;
        if (HeroAnimator is { } a) a.SetBool(LocomotionParameters.IsGrounded, false);
        c.useGravity = true;
        OnFinishAction.Invoke();
    }

    /// <summary>Lets go at once, from any state but rest (swimming calls it).</summary>
    public override void Interrupt()
    {
        if (_state == GrapplingHookStateType.None) return;
        SetState(GrapplingHookStateType.None);
        isOnAction = false;
        StopSound();
        remainDistance = colliderRadius;
        ReleaseHook(true);
        isOnMoveAction = false;
        isThrowing = false;
        _flying = null;
        if (cc is { } c) LetGo(c);
        OnInterrupted.Invoke();
    }

    void LetGo(rxThirdPersonController c)
    {
        ReleaseBody();
        Crouch(c, false);
        c.isGrounded = true;
        if (HeroAnimator is { } a) a.SetBool(LocomotionParameters.IsGrounded, false);
        c.updateAnimator = true;
        c.useGravity = true;
        tpInput?.SetLockAllInput(false);
        tpInput?.ResetCameraState();
    }

    public override void ReleaseHook(bool immediate) => springRope?.Release(immediate);

    /// <summary>Adds hooks (a collectable's), shown on the hook count.</summary>
    public void SetAmount(int value)
    {
        hookAmount += value;
        UI?.UpdateAmount(hookAmount, hookMaxAmount);
        OnHookCollected.Invoke(value);
    }
}
