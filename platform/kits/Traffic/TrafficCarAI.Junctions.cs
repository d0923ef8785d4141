namespace Dorsk.Kits;

public sealed partial class TrafficCarAI
{
    /// <summary>
    /// Asks for a place in the next junction once the car could just stop before it, and gives the last one back
    /// once its tail is out on the exit lane.
    /// </summary>
    void KeepReservation(TrafficLane lane, float v, float remaining)
    {
        if (_heldConnector is { } held)
        {
            bool before = lane.Kind == LaneKind.Road && ReferenceEquals(_plan, held);
            bool after = held.Next.Count > 0 && ReferenceEquals(lane, held.Next[0]);
            if (!before && !ReferenceEquals(lane, held) && (!after || DistanceAlong > length)) ReleaseAllReservations();
        }
        if (lane.Kind != LaneKind.Road || _granted || _plan?.Junction is not { } junction) return;
        float askAt = MathF.Max(10f, v * v / (2f * comfortableBraking) + 6f);
        if (remaining > askAt || _heldConnector is not null) return;
        if (!junction.TryReserve(this, _plan, length + minGap + 1f)) return;
        Hold(junction, _plan);
        _granted = true;
    }

    void Hold(TrafficJunction junction, TrafficLane connector)
    {
        _heldJunction = junction;
        _heldConnector = connector;
    }

    /// <summary>Blinks toward the turn from <see cref="signalDistance"/> before the junction until the car is through it.</summary>
    void SignalTurn(TrafficLane lane, float remaining)
    {
        var turn = lane.Kind == LaneKind.Junction ? lane : lane.Kind == LaneKind.Road && remaining < signalDistance ? _plan : null;
        float angle = turn?.TurnAngle ?? 0f;
        Signal(angle < -30f, angle > 30f);
    }

    void Signal(bool left, bool right)
    {
        if (left != _left)
        {
            _left = left;
            TurnLeft?.Invoke(left);
        }
        if (right != _right)
        {
            _right = right;
            TurnRight?.Invoke(right);
        }
    }

    /// <summary>The turn signals it shows now.</summary>
    public bool SignalsLeft => _left;

    public bool SignalsRight => _right;
}
