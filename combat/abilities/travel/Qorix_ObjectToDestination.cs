using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Moves any object, after each frame's updates, from where it stood when enabled to a destination object or position
/// in <see cref="secondsToTarget"/>, optionally hovering on arrival. Its user sets the fields, then enables it; on
/// arrival (or a contact, with <see cref="stopMovementToDestinationOnCollision"/>) it disables or removes itself.
/// </summary>
public sealed partial class Qorix_ObjectToDestination : Behaviour
{
    public const string DestinationNotSetError = "Error sending object to a position type. Destination position was not correctly set";
    public const string TravelDelayCall = nameof(DisableWaitingOnTravelDelay);

    /// <summary>A fixed destination; zero means none unless <see cref="positionOverrideIsSet"/> says otherwise.</summary>
    public Vector3 positionOverride;

    /// <summary>Counts <see cref="positionOverride"/> as given even when it is zero, so the world origin can be reached.</summary>
    public bool positionOverrideIsSet;

    public SceneObject? destinationObj;
    public Vector3 positionOffset;
    public float positionForwardOffset;
    public float positionRightOffset;
    public float secondsToTarget = 3f;
    public float travelDelay;
    public float stopDistance = 0.6f;
    public bool continuouslyCalculateDestination = true;
    public bool rotateToTarget = true;
    public bool stopMovementToDestinationOnCollision;
    public SceneObject? destinationParent;
    public bool hoverOnSpot;
    public float hoverDistance = 0.4f;
    public bool removeScript;

    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Vector3 meStartingPosition;
    [NonSerialized] public bool waitingOnTravelDelay;
    [NonSerialized] public float lerpTime;
    [NonSerialized] public Vector3 destinationPosition;

    // Whether destinationPosition holds a computed destination; zero is a place like any other.
    [NonSerialized] bool _destinationSet;
    [NonSerialized] bool _errorReported;
    [NonSerialized] bool _stopping;

    /// <summary>Whether a destination has been computed since the move started.</summary>
    public bool DestinationSet => _destinationSet;

    protected override void OnEnabled()
    {
        meTransform = Transform;
        meStartingPosition = meTransform.Position;
        _errorReported = false;
        ResetScript();
        if (travelDelay <= 0f) return;
        waitingOnTravelDelay = true;
        CallLater(TravelDelayCall, travelDelay);
    }

    protected override void OnLateUpdate()
    {
        if (waitingOnTravelDelay) return;
        if (!_destinationSet)
        {
            SetDestination();
            if (!_destinationSet) ReportNoDestination();
            return;
        }
        MoveObjectToDestination();
        if (!_stopping && IsActiveAndEnabled) ManuallyDetectEnvironmentCollision();
    }

    // Disabled from outside (or with its object): the move ends as if stopped, and a mover told to go goes.
    protected override void OnDisabled()
    {
        CancelAllCalls();
        if (_stopping) return;
        ClearMoveState();
        if (removeScript) EngineObject.Destroy(this);
    }

    /// <summary>Ends the move: forgets the destination, then removes the component or disables it.</summary>
    public void DisableScript()
    {
        if (_stopping) return;
        _stopping = true;
        ClearMoveState();
        if (removeScript) EngineObject.Destroy(this);
        else Enabled = false;
        _stopping = false;
    }

    public void ResetScript()
    {
        destinationPosition = Vector3.Zero;
        _destinationSet = false;
        lerpTime = 0f;
        waitingOnTravelDelay = false;
    }

    public void DisableWaitingOnTravelDelay() => waitingOnTravelDelay = false;

    /// <summary>
    /// The override when given, else the destination object's position; then the world offset and the offsets along
    /// the object's own axes. With neither (the object destroyed meanwhile) the last destination stays as it was.
    /// </summary>
    public void SetDestination()
    {
        bool hasObject = destinationObj;
        Vector3 basePosition;
        if (positionOverrideIsSet || !MathX.IsZero(positionOverride)) basePosition = positionOverride;
        else if (hasObject) basePosition = destinationObj!.Transform.Position;
        else return;
        var destination = basePosition + positionOffset;
        if (hasObject)
        {
            var t = destinationObj!.Transform;
            destination += t.Forward * positionForwardOffset + t.Right * positionRightOffset;
        }
        destinationPosition = destination;
        _destinationSet = true;
    }

    public void MoveObjectToDestination()
    {
        var t = meTransform ?? Transform;
        if (continuouslyCalculateDestination) SetDestination();
        if (!_destinationSet)
        {
            ReportNoDestination();
            return;
        }
        if (rotateToTarget) t.LookAt(destinationPosition);
        if (secondsToTarget > 0f)
        {
            lerpTime += GameTime.Delta / secondsToTarget;
            t.Position = meStartingPosition + (destinationPosition - meStartingPosition) * MathX.Clamp01(lerpTime);
        }
        // Once its time is up the object stands on its destination, so a stop distance of 0 still ends the move.
        bool arrived = Vector3.Distance(t.Position, destinationPosition) < stopDistance || secondsToTarget <= 0f || lerpTime >= 1f;
        if (!arrived) return;
        if (destinationParent && secondsToTarget > 0f)
        {
            t.SetParent(destinationParent!.Transform);
            t.LocalPosition = Vector3.Zero;
        }
        if (hoverOnSpot)
        {
            var hover = Object.GetOrAdd<Qorix_Hover>();
            hover.hoverDistance = hoverDistance;
            hover.Enabled = true;
        }
        DisableScript();
    }

    void ClearMoveState()
    {
        waitingOnTravelDelay = false;
        destinationPosition = Vector3.Zero;
        _destinationSet = false;
    }

    // Asked to move with nowhere to go: said once per move, and tried again every frame.
    void ReportNoDestination()
    {
        if (_errorReported) return;
        _errorReported = true;
        Log.Error(DestinationNotSetError);
    }
}
