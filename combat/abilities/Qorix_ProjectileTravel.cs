using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Flies a live ability object by its rigid body every physics step: straight ahead, or to a target object or
/// position, with a start delay, a travel duration, delayed seeking and a boomerang return. The launch fills it; the
/// projectile component re-aims or stops it.
/// </summary>
public sealed class Qorix_ProjectileTravel : Behaviour
{
    public const string EnableTravelCall = nameof(EnableTravel);
    public const string DisableTravelCall = nameof(DisableTravel);
    public const string BoomerangCall = nameof(ActivateBoomerangMode);
    public const string SeekCall = nameof(EnableSeekTarget);

    /// <summary>Within this distance of its destination a turning object has arrived.</summary>
    const float ArrivalDistance = 0.4f;

    /// <summary>Speed of an object held by its ability's hit stop.</summary>
    const float HitStopSpeed = 0.3f;

    public TravelType travelType = TravelType.Forward;
    public SceneObject? originator;
    public SceneObject? startingPositionObject;
    public Vector3 startingPositionOffset;
    public float startingPositionForwardOffset;
    public float startingPositionRightOffset;
    public float travelSpeed = 20f;
    public string travelPhysics = "Force";
    public float travelDelay;
    public bool applyTravelDuration;
    public List<string> travelDurationOriginatorTagsRequired = new();
    public float travelDurationTime = 5f;
    public bool travelDurationStopSuddenly;
    public bool boomerangMode;
    public float boomerangDelay = 1f;
    public SceneObject? targetObject;
    public Vector3 targetPosition;
    public Vector3 targetOffset;
    public float targetForwardOffset;
    public float targetRightOffset;
    public bool continuouslyTurnToDestination = true;
    public float seekTargetDelay;

    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public RigidBody? meRigidbody;
    [NonSerialized] public Qorix_Projectile? meQorixProjectile;
    [NonSerialized] public bool travelEnabled;
    [NonSerialized] public bool seekTarget;
    [NonSerialized] public bool enableTurnToDestination;
    [NonSerialized] public bool parentSet;
    [NonSerialized] public bool boomerangEnabled;
    [NonSerialized] public Vector3 destination;

    protected override void OnEnabled()
    {
        boomerangEnabled = travelEnabled = seekTarget = parentSet = false;
        enableTurnToDestination = true;
        destination = Vector3.Zero;
        meTransform = Transform;
        meRigidbody = Object.Get<RigidBody>();
        meQorixProjectile = Object.Get<Qorix_Projectile>();
        CallLater(EnableTravelCall, travelDelay);
        if (applyTravelDuration && (travelDurationOriginatorTagsRequired.Count == 0 || Qorix_Utilities.ObjectHasTag(originator, travelDurationOriginatorTagsRequired)))
            CallLater(DisableTravelCall, travelDurationTime + travelDelay);
        if (boomerangMode) CallLater(BoomerangCall, boomerangDelay);
        CallLater(SeekCall, seekTargetDelay + travelDelay);
        StopBody();
    }

    protected override void OnDisabled()
    {
        StopBody();
        CancelAllCalls();
        StopAllRoutines();
    }

    protected override void OnFixedStep()
    {
        if (travelType is TravelType.SelectedTarget or TravelType.Self or TravelType.ToWorld or TravelType.Mouse2D or TravelType.Crosshair or TravelType.MouseTarget
            or TravelType.NearestTag)
            TravelToDestination();
        else if (travelEnabled) Move();
        if (meRigidbody is { } body && body && body.UseGravity)
        {
            var velocity = body.Velocity;
            // A standing object keeps its facing: no look rotation from a zero velocity.
            if (velocity.LengthSquared() > 1e-10f) Transform.LookAt(Transform.Position + velocity);
        }
    }

    void StopBody()
    {
        if (meRigidbody is { } body && body) body.Velocity = Vector3.Zero;
    }

    public void EnableTravel() => travelEnabled = true;

    public void DisableTravel() => DisableTravel(false);

    /// <summary>Stops travelling; the object halts when travel stops suddenly or when asked.</summary>
    public void DisableTravel(bool OverrideTravelStop)
    {
        travelEnabled = false;
        if (travelDurationStopSuddenly || OverrideTravelStop) StopBody();
    }

    /// <summary>Flies at a new target, leaving whatever it rode on.</summary>
    public void GoToTarget(SceneObject? NewTarget, bool ContinuouslyTurnToDestination)
    {
        targetObject = NewTarget;
        travelType = TravelType.SelectedTarget;
        enableTurnToDestination = true;
        continuouslyTurnToDestination = ContinuouslyTurnToDestination;
        Transform.SetParent(null, true);
        parentSet = false;
    }

    public void ChangeTravelType(TravelType Type) => travelType = Type;

    public void EnableSeekTarget() => seekTarget = true;

    /// <summary>Turns back to the object it started from and ends on arrival.</summary>
    public void ActivateBoomerangMode()
    {
        targetObject = startingPositionObject;
        boomerangEnabled = true;
        travelType = TravelType.SelectedTarget;
        targetOffset = startingPositionOffset;
        targetForwardOffset = startingPositionForwardOffset;
        targetRightOffset = startingPositionRightOffset;
        Transform.SetParent(null, true);
        enableTurnToDestination = continuouslyTurnToDestination = travelEnabled = true;
        parentSet = false;
    }

    /// <summary>The destination: the target position (positional travel) or the target object's, plus the offsets.</summary>
    public Vector3 GetDestinationPosition()
    {
        if (travelType is TravelType.ToWorld or TravelType.Mouse2D or TravelType.Crosshair or TravelType.MouseTarget)
            return targetPosition + targetOffset + Transform.Forward * targetForwardOffset + Transform.Right * targetRightOffset;
        if (targetObject is null || !targetObject) return destination;
        var t = targetObject.Transform;
        return t.Position + targetOffset + t.Forward * targetForwardOffset + t.Right * targetRightOffset;
    }

    public void TravelToDestination()
    {
        if (!travelEnabled) return;
        destination = GetDestinationPosition();
        if (Vector3.Distance(Transform.Position, destination) < ArrivalDistance && continuouslyTurnToDestination)
        {
            StopBody();
            Transform.Position = destination;
            if (boomerangEnabled && targetObject == startingPositionObject && meQorixProjectile is { } projectile && projectile)
            {
                // Ended and back in the pool: nothing more in this step.
                projectile.Destroy();
                return;
            }
            if (!parentSet && targetObject is not null && targetObject && travelType != TravelType.ToWorld)
            {
                Transform.SetParent(targetObject.Transform, true);
                parentSet = true;
            }
            return;
        }
        if (seekTarget) TurnToDestination();
        Move();
    }

    public void TurnToDestination()
    {
        if (!enableTurnToDestination) return;
        if ((destination - Transform.Position).LengthSquared() > 1e-10f) Transform.LookAt(destination);
        if (!continuouslyTurnToDestination) enableTurnToDestination = false;
    }

    /// <summary>Velocity or force along the object's forward axis; crawls while its ability's hit stop lasts.</summary>
    public void Move()
    {
        if (meRigidbody is not { } body || !body) return;
        if (meQorixProjectile is { } projectile && projectile && projectile.ability is { hitStopCurrentlyActive: true })
        {
            body.Velocity = Transform.Forward * HitStopSpeed;
            return;
        }
        if (string.Equals(travelPhysics, "Velocity", StringComparison.OrdinalIgnoreCase)) body.Velocity = Transform.Forward * travelSpeed;
        else if (string.Equals(travelPhysics, "Force", StringComparison.OrdinalIgnoreCase)) body.AddForce(Transform.Forward * travelSpeed);
    }
}
