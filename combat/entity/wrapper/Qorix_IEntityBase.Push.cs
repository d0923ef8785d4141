using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    const float PushFrontDot = 0.3f;
    const float NoPushIntoGround = 0.6f;
    public const float MoverStopDistance = 0.6f;

    /// <summary>Pushes the entity away from the hit point in the horizontal plane (a hit from the front pushes straight back).</summary>
    public virtual void Push(float Distance, Vector3 HitPoint, float Duration, float LiftDistance = 0f, float Delay = 0f)
    {
        if (blockPushEffects || !_entityGameObj) return;
        HitStopMovement();
        var position = _entityTransform.Position;
        var forward = _entityTransform.Forward;
        var dir = UnitToward(position, HitPoint);
        if (SamePoint(HitPoint, Vector3.Zero) || Vector3.Dot(dir, forward) > PushFrontDot || SamePoint(HitPoint, position)) HitPoint = position + forward;
        var d = UnitToward(position, HitPoint);
        if (LiftDistance < 0f && Qorix_Utilities.EntityDistanceFromGround(_entityTransform) < NoPushIntoGround) LiftDistance = 0f;
        Qorix_Utilities.StartOnHost(MoveSelfByOffset(new Vector3(-d.X * Distance, LiftDistance, -d.Z * Distance), 0f, 0f, Duration, Delay, true));
    }

    public virtual void PushSide(float RightDistance, float Duration, float LiftDistance = 0f)
    {
        if (blockPushEffects) return;
        Qorix_Utilities.StartOnHost(MoveSelfByOffset(new Vector3(0f, LiftDistance, 0f), 0f, RightDistance, Duration, 0f, true));
    }

    public virtual void PushRandomSide(float Distance, float Duration, float LiftDistance = 0f)
    {
        if (blockPushEffects) return;
        int r = MathX.TruncateToInt(Dice.Range(0f, 100f));
        PushSide(r >= 50 ? Distance : -Distance, Duration, LiftDistance);
    }

    /// <summary>Pushes along a world axis named "X", "Y" or anything else for Z (trimmed, any letter case).</summary>
    public virtual void PushOnAxis(float Distance, float Duration, string Axis)
    {
        if (blockPushEffects) return;
        var offset = (Axis ?? "").Trim().ToUpperInvariant() switch
        {
            "X" => new Vector3(Distance, 0f, 0f),
            "Y" => new Vector3(0f, Distance, 0f),
            _ => new Vector3(0f, 0f, Distance),
        };
        Qorix_Utilities.StartOnHost(MoveSelfByOffset(offset, 0f, 0f, Duration, 0f, true));
    }

    public virtual void Lift(float Distance, float Duration = 2f)
    {
        if (blockPushEffects) return;
        Qorix_Utilities.StartOnHost(MoveSelfByOffset(new Vector3(0f, Distance, 0f), 0f, 0f, Duration, 0f, true));
    }

    /// <summary>Pulls the entity toward the hit point; pushes being blocked does not stop it.</summary>
    public virtual void Pull(float Distance, Vector3 HitPoint, float Duration, float LiftDistance = 0f)
    {
        if (!_entityGameObj) return;
        var d = UnitToward(_entityTransform.Position, HitPoint);
        Qorix_Utilities.StartOnHost(MoveSelfByOffset(new Vector3(d.X * Distance, Distance * LiftDistance, d.Z * Distance), 0f, 0f, Duration, 0f, true));
    }

    public virtual void GravitateToOriginator(Qorix_IEntity Originator, float Duration, float StopDistance, float ForwardOffset = 0f, float RightOffset = 0f)
    {
        if (Originator is null || !Originator.gameObject) return;
        Qorix_Utilities.StartOnHost(MoveSelfToObject(Originator.gameObject, StopDistance, Vector3.Zero, ForwardOffset, RightOffset, Duration, 0f));
    }

    public virtual void GravitateToProjectile(SceneObject Projectile, float Duration, float StopDistance, float ForwardOffset = 0f, float RightOffset = 0f)
    {
        if (!Projectile) return;
        Qorix_Utilities.StartOnHost(MoveSelfToObject(Projectile, StopDistance, Vector3.Zero, ForwardOffset, RightOffset, Duration, 0f));
    }

    /// <summary>
    /// A routine the caller starts: after the delay (only when above 0), moves the entity from where it stands by the
    /// offset in world axes plus the forward and right offsets along its own axes, computed once, in
    /// <paramref name="Duration"/> seconds. The last argument is accepted for callers and not used.
    /// </summary>
    public virtual IEnumerator MoveSelfByOffset(Vector3 OffSet, float ForwardOffset = 0f, float RightOffset = 0f, float Duration = 3f, float Delay = 0f,
        bool ManuallyDetectEnvironmentCollision = true)
    {
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        if (!_entityGameObj) yield break;
        HandMoveToMover(_entityGameObj, false, Vector3.Zero, OffSet, ForwardOffset, RightOffset, Duration, MoverStopDistance, false);
    }

    /// <summary>A routine the caller starts: after the delay (0 waits one frame), follows the object until within the stop distance.</summary>
    public virtual IEnumerator MoveSelfToObject(SceneObject DestinationObject, float StopDistance = MoverStopDistance, Vector3 OffSet = default, float ForwardOffset = 0f,
        float RightOffset = 0f, float Duration = 3f, float Delay = 0f)
    {
        yield return Wait.Seconds(Delay);
        if (!_entityGameObj) yield break;
        HandMoveToMover(DestinationObject, false, Vector3.Zero, OffSet, ForwardOffset, RightOffset, Duration, StopDistance, true);
    }

    /// <summary>A routine the caller starts: after the delay (0 waits one frame), moves the entity to the position (the world origin too).</summary>
    public virtual IEnumerator MoveSelfToPosition(Vector3 DestinationPosition, Vector3 OffSet = default, float ForwardOffset = 0f, float RightOffset = 0f,
        float Duration = 3f, float Delay = 0f)
    {
        yield return Wait.Seconds(Delay);
        if (!_entityGameObj) yield break;
        HandMoveToMover(null, true, DestinationPosition, OffSet, ForwardOffset, RightOffset, Duration, MoverStopDistance, false);
    }

    /// <summary>Stops the entity's timed move, when one is under way.</summary>
    public virtual void StopMoveSelf()
    {
        if (_entityGameObj && _entityGameObj.Get<Qorix_ObjectToDestination>() is { } mover) mover.DisableScript();
    }

    /// <summary>
    /// Hands a move to the entity's one destination mover: a move in progress is stopped and replaced, and the mover
    /// removes itself when the new one ends (arrival, a contact with anything but an ability object, or the environment).
    /// </summary>
    void HandMoveToMover(SceneObject? destination, bool toPosition, Vector3 position, Vector3 offset, float forwardOffset, float rightOffset,
        float duration, float stopDistance, bool follow)
    {
        var mover = _entityGameObj.GetOrAdd<Qorix_ObjectToDestination>();
        mover.removeScript = false;
        mover.Enabled = false;
        mover.destinationObj = destination;
        mover.positionOverride = toPosition ? position : Vector3.Zero;
        mover.positionOverrideIsSet = toPosition;
        mover.positionOffset = offset;
        mover.positionForwardOffset = forwardOffset;
        mover.positionRightOffset = rightOffset;
        mover.secondsToTarget = duration;
        mover.stopDistance = stopDistance;
        mover.continuouslyCalculateDestination = follow;
        mover.destinationParent = null;
        mover.stopMovementToDestinationOnCollision = true;
        mover.travelDelay = 0f;
        mover.rotateToTarget = false;
        mover.hoverOnSpot = false;
        mover.hoverDistance = 0f;
        mover.removeScript = true;
        mover.Enabled = true;
    }

    static Vector3 UnitToward(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= 1e-5f ? Vector3.Zero : delta / length;
    }

    static bool SamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
