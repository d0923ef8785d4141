using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;

namespace com.tarvel.games;

/// <summary>
/// What the aimed rope and the hook share: the state mirrored into an animator integer, the hands, the sounds, the
/// pull of the physics step along a pull's curves (ended within a capsule radius, by a dead hero or by stamina running
/// out), the locks, and a time-out that ends an action whose animation event never came.
/// </summary>
public abstract class rxGrapplingAction : rxCharacterAction
{
    public float gravityMultiplier = 0.5f;
    /// <summary>Stamina a second the pull spends; 0 pulls for free.</summary>
    public float grapplingStamina = 20f;
    public float staminaRecoveryDelay = 1.5f;
    public AudioClip? acStartGrappling;
    public float pitchRange = 0.2f;
    public BoundEvent OnStartAction = new();
    public BoundEvent OnMoving = new();
    public BoundEvent OnFinishAction = new();
    /// <summary>Raised when <see cref="Interrupt"/> let go (the finish's event does not come then).</summary>
    public BoundEvent OnInterrupted = new();
    public string chainedAction = "";
    public bool allowFromWaterSurface = true;
    /// <summary>Seconds a throw waits for its animation's events before it gives up and lets the hero go.</summary>
    public float eventTimeout = 2.5f;
    /// <summary>Seconds a pull may run past its time without arriving (held back by a wall) before it ends there.</summary>
    public float pullOverrun = 0.5f;

    public bool isOnAction;
    /// <summary>The action pulls the hero.</summary>
    public bool isOnMoveAction;
    public bool isThrowing;
    public Vector3 lookAtOffset;
    public Transform? rightHandTransform;
    public Transform? leftHandTransform;
    public float remainDistance;
    public float targetDistance;
    public float timer;
    public Vector3 startPosition;
    public Vector3 targetPosition;
    public Vector3 newPosition;
    public float colliderRadius;
    public AudioSource? audioSource;

    float _throwSince = float.NegativeInfinity;
    bool _holdsBody;
    WarnOnce _saidTimeout;

    public bool IsOnAction => isOnAction;

    /// <summary>The animator integer the state is mirrored into.</summary>
    protected abstract string StateParameter { get; }

    /// <summary>The state's number; 0 is none.</summary>
    protected abstract int StateValue { get; }

    /// <summary>The state that waits for the throw's animation events.</summary>
    protected abstract bool IsWaitingForEvents { get; }

    /// <summary>Lets go at once, whatever the action was doing.</summary>
    public abstract void Interrupt();

    protected Animator? HeroAnimator => cc?.animator is { } a && EngineObject.Exists(a) ? a : null;

    /// <summary>
    /// A scene part found on first use and kept; while there is none it is looked for again at most once a second, so a
    /// scene without it does not search every frame.
    /// </summary>
    protected static T? Found<T>(ref T? cached, ref float nextLook) where T : EngineObject
    {
        if (cached is not null && EngineObject.Exists(cached)) return cached;
        if (GameTime.RealNow < nextLook) return null;
        nextLook = GameTime.RealNow + 1f;
        return cached = World.FindFirst<T>();
    }

    /// <summary>Writes the state into the animator and starts the time-out of a throw.</summary>
    protected void MirrorState()
    {
        if (IsWaitingForEvents) _throwSince = GameTime.Now;
        if (HeroAnimator is { } a && a.HasParameter(StateParameter)) a.SetInt(StateParameter, StateValue);
    }

    /// <summary>A throw whose animation events never came (the state was cut off, the clip is missing) ends here.</summary>
    protected void CheckEventTimeout()
    {
        if (!IsWaitingForEvents || GameTime.Now - _throwSince < eventTimeout) return;
        _saidTimeout.Warning($"{LogTag} the throw's animation events did not come within {eventTimeout:0.##} s; the action is ended");
        Interrupt();
    }

    /// <summary>The capsule's measures and the hands, once the hero is known.</summary>
    protected void TakeHeroMeasures()
    {
        var c = cc!;
        float height = c.capsule?.Height ?? c.colliderHeight;
        lookAtOffset = Vector3.UnitY * height;
        colliderRadius = c.capsule?.Radius ?? c.colliderRadius;
        var a = HeroAnimator;
        rightHandTransform = a?.GetBone(HumanBone.RightHand) ?? a?.Transform ?? Transform;
        leftHandTransform = a?.GetBone(HumanBone.LeftHand) ?? a?.Transform ?? Transform;
    }

    /// <summary>Plays a clip on the rope's source at a random pitch within the pitch range (only while sounds are on).</summary>
    protected void PlaySound(AudioClip? clip, bool loop)
    {
        if (clip is null || audioSource is not { } source || !EngineObject.Exists(source) || !GameSettings.SoundOn) return;
        source.Pitch = 1f + (Random.Shared.NextSingle() * 2f - 1f) * pitchRange;
        if (loop)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        else source.PlayOneShot(clip);
    }

    protected void StopSound()
    {
        if (audioSource is { } source && EngineObject.Exists(source)) source.Stop();
    }

    /// <summary>
    /// One physics step of a pull at <paramref name="moveSpeed"/> along the curves: false (the move finished) when the
    /// hero arrived within a capsule radius or ran out of stamina; otherwise the hero stands at the new place.
    /// </summary>
    protected bool PullStep(float moveSpeed, AnimationCurve speedCurve, AnimationCurve offsetYCurve, out float t)
    {
        t = 0f;
        var c = cc!;
        float step = GameTime.Delta;
        remainDistance = Vector3.Distance(c.Transform.Position, targetPosition);
        timer += step;
        if (remainDistance <= colliderRadius)
        {
            FinishGrapplingMove(false);
            return false;
        }
        if (grapplingStamina > 0f)
        {
            if (c.currentStamina <= 0f)
            {
                FinishGrapplingMove(false);
                return false;
            }
            c.ReduceStamina(grapplingStamina, true);
            c.currentStaminaRecoveryDelay = staminaRecoveryDelay;
        }
        t = GrapplePull.Progress(timer, targetDistance, moveSpeed);
        if (t >= 1f && timer - GrapplePull.Duration(targetDistance, moveSpeed) >= pullOverrun)
        {
            FinishGrapplingMove(false);
            return false;
        }
        newPosition = GrapplePull.Position(startPosition, targetPosition, t, step, moveSpeed, speedCurve, offsetYCurve);
        c.Transform.Position = newPosition;
        c.velocity = Vector3.Zero;
        return true;
    }

    /// <summary>
    /// Between physics steps the hero is drawn where the pull puts it by now, so the flight runs smoothly at any frame
    /// rate; the next step takes over from there. Nothing once the pull's time is up (the step finishes it).
    /// </summary>
    protected void PlaceBetweenSteps(float moveSpeed, AnimationCurve speedCurve, AnimationCurve offsetYCurve)
    {
        if (!isOnMoveAction || cc is not { } c) return;
        float ahead = MathX.Clamp(GameTime.Now - GameTime.FixedNow, 0f, GameTime.FixedDelta);
        float t = GrapplePull.Progress(timer + ahead, targetDistance, moveSpeed);
        if (t >= 1f || !(ahead > 0f)) return;
        c.Transform.Position = GrapplePull.Position(startPosition, targetPosition, t, GameTime.FixedDelta, moveSpeed, speedCurve, offsetYCurve);
    }

    /// <summary>The hero's pitch back to level, its heading and roll kept.</summary>
    protected void LevelPitch()
    {
        var t = cc!.Transform;
        var e = MathX.ToEuler(t.Rotation);
        t.Rotation = MathX.Euler(0f, e.Y, e.Z);
    }

    /// <summary>Starts the pull from where the hero stands toward <paramref name="target"/>.</summary>
    protected void BeginPull(Vector3 target)
    {
        startPosition = cc!.Transform.Position;
        timer = 0f;
        targetPosition = target;
        targetDistance = Vector3.Distance(startPosition, targetPosition);
        isOnMoveAction = true;
        isThrowing = false;
        // The pull places the body itself: the locomotion's own moves would slide it back off the wall it flies to.
        if (!cc.customAction)
        {
            cc.customAction = true;
            _holdsBody = true;
        }
    }

    /// <summary>Gives the body back to the locomotion when the pull took it.</summary>
    protected void ReleaseBody()
    {
        if (!_holdsBody) return;
        _holdsBody = false;
        if (cc is { } c) c.customAction = false;
    }

    /// <summary>The pull holds the body (the locomotion stands aside).</summary>
    protected bool HoldsBody => _holdsBody;

    /// <summary>Ends the pull; <paramref name="byForce"/> counts the hero as arrived.</summary>
    public abstract void FinishGrapplingMove(bool byForce);

    /// <summary>Lets go of the line: at once, or pulled back to the hand.</summary>
    public abstract void ReleaseHook(bool immediate);

    /// <summary>The hero is dead.</summary>
    protected bool HeroDead => cc is { } c && c.isDead;

    /// <summary>When swimming, the action starts only at the surface and only when allowed there.</summary>
    protected bool WaterAllows => cc is not { IsVSwimmingOnAction: true } c || (allowFromWaterSurface && !c.IsVSwimmingUnderWater);

    /// <summary>While throwing, the body floats (its vertical speed held at the gravity multiplier).</summary>
    protected void HoldFall()
    {
        if (gravityMultiplier != 1f) cc!.velocity.Y = gravityMultiplier;
    }

    /// <summary>Crouching on or off, the animator's flag with it (the pull flies tucked).</summary>
    protected static void Crouch(rxThirdPersonController c, bool on)
    {
        c.isCrouching = on;
        if (c.animator is { } a && EngineObject.Exists(a)) a.SetBool(Dorsk.Kits.LocomotionParameters.IsCrouching, on);
    }
}
