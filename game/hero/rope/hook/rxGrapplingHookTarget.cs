using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;

namespace com.tarvel.games;

/// <summary>
/// An anchor the hook may catch (on an object tagged "GrapplingTarget"): the point the line hooks to, where the hero
/// lands, how near the hero must be, and the flight's speed, curves and animation. Its three flags (the hero within
/// range, the hook point on screen, the hook point in sight) raise their events as they change.
/// </summary>
public class rxGrapplingHookTarget : Behaviour
{
    public const string TargetTag = "GrapplingTarget";

    public Transform? hookTargetTransform;
    public Transform? destinationTransform;
    public float detectionRadius = 5f;
    public float detectionSqrtRadius;
    public float activateRadius = 1.5f;
    public float activateSqrtRadius;
    public rxGrapplingHook.GrapplingAnimationType animationState = rxGrapplingHook.GrapplingAnimationType.GrapplingTwistFlip;
    /// <summary>How far through the flight (0 to 1) the line lets go; 1 keeps it until arrival.</summary>
    public float releaseHookTime = 1f;
    public float moveSpeed = 12f;
    public AnimationCurve moveSpeedCurve = GrapplePull.DefaultSpeedCurve();
    public AnimationCurve offsetYCurve = new(new CurveKey(0f, 0f), new CurveKey(0.03f, 1f), new CurveKey(0.2f, 2f), new CurveKey(0.5f, 2.5f),
        new CurveKey(0.8f, 2f), new CurveKey(0.97f, 1f), new CurveKey(1f, 0f));
    public BoundEvent OnPlayerEnter = new();
    public BoundEvent OnTargetInScreen = new();
    public BoundEvent OnTargetOutofScreen = new();
    public BoundEvent OnTargetEnabled = new();
    public BoundEvent OnTargetDisabled = new();
    public BoundEvent OnPlayerExit = new();
    public bool debugMode;
    public bool isPlayerEnter;
    public bool isHookTargetOnScreen;
    public bool isHookTargetEnabled;
    public Transform? m_Transform;

    protected override void OnCreate() => m_Transform = Transform;

    protected override void OnStart() => UpdateRadii();

    /// <summary>The activation radius no wider than the detection radius, and both squared.</summary>
    public void UpdateRadii()
    {
        activateRadius = MathF.Min(activateRadius, detectionRadius);
        detectionSqrtRadius = detectionRadius * detectionRadius;
        activateSqrtRadius = activateRadius * activateRadius;
    }

    /// <summary>The hero is within range; cleared, the hook point also counts as off screen and out of sight first.</summary>
    public bool IsPlayerEnter
    {
        get => isPlayerEnter;
        set
        {
            if (isPlayerEnter == value) return;
            isPlayerEnter = value;
            if (value)
            {
                OnPlayerEnter.Invoke();
                return;
            }
            IsHookTargetOnScreen = false;
            IsHookTargetEnabled = false;
            OnPlayerExit.Invoke();
        }
    }

    public bool IsHookTargetOnScreen
    {
        get => isHookTargetOnScreen;
        set
        {
            if (isHookTargetOnScreen == value) return;
            isHookTargetOnScreen = value;
            (value ? OnTargetInScreen : OnTargetOutofScreen).Invoke();
        }
    }

    public bool IsHookTargetEnabled
    {
        get => isHookTargetEnabled;
        set
        {
            if (isHookTargetEnabled == value) return;
            isHookTargetEnabled = value;
            (value ? OnTargetEnabled : OnTargetDisabled).Invoke();
        }
    }

    /// <summary>All three hold: the hook may be thrown here.</summary>
    public bool IsOffered => isPlayerEnter && isHookTargetOnScreen && isHookTargetEnabled;

    /// <summary>The point the line hooks to (the anchor itself without one).</summary>
    public Vector3 HookPoint => (hookTargetTransform ?? Transform).Position;

    /// <summary>Sets the flags for a hero at <paramref name="hero"/>: within range, then on screen, then in sight.</summary>
    public void Examine(Transform hero, Vector3 lookAtOffset, Camera? camera, LayerMask sightMask)
    {
        IsPlayerEnter = DorskVector.IsInSqrtDistance(hero.Position, Transform.Position, detectionSqrtRadius);
        if (!isPlayerEnter) return;
        IsHookTargetOnScreen = camera is not null && EngineObject.Exists(camera) && DorskScreen.IsOnScreen(camera.WorldToScreen(HookPoint));
        IsHookTargetEnabled = isHookTargetOnScreen && DorskVector.IsInSight(hero, lookAtOffset, hookTargetTransform ?? Transform, sightMask);
        if (debugMode) Log.Info($"[Dorsk-GrapplingHook] {Object.Name}: in range {isPlayerEnter}, on screen {isHookTargetOnScreen}, in sight {isHookTargetEnabled}");
    }
}
