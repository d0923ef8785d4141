using System.Numerics;

namespace Dorsk.Kits;

public abstract partial class TrafficAgent
{
    /// <summary>
    /// The nearest agent ahead on this lane and the lanes it leads into, within <paramref name="range"/> metres:
    /// the gap from this agent's front to its back and its speed.
    /// </summary>
    protected bool FindLeader(float range, out float gap, out float leaderSpeed)
    {
        gap = float.MaxValue;
        leaderSpeed = 0f;
        var lane = _lane;
        float offset = 0f;
        for (int step = 0; lane is not null && step < 3 && offset - _along < range; step++)
        {
            var on = lane.Occupants;
            for (int i = 0; i < on.Count; i++)
            {
                var o = on[i];
                if (ReferenceEquals(o, this)) continue;
                float ahead = o._along + offset - _along;
                if (step == 0 && ahead <= 0f) continue;
                float g = ahead - (length + o.length) * 0.5f;
                if (g < gap)
                {
                    gap = g;
                    leaderSpeed = o._speed;
                }
            }
            if (gap < float.MaxValue) return true;
            offset += lane.Length;
            lane = LaneAfter(lane);
        }
        return false;
    }

    /// <summary>The lane the agent will take after <paramref name="lane"/> on its way, or null when not known.</summary>
    protected virtual TrafficLane? LaneAfter(TrafficLane lane) => lane.Next.Count == 1 ? lane.Next[0] : null;

    /// <summary>The point <paramref name="ahead"/> metres further along the agent's way (its lane's end when the way is not known).</summary>
    protected Vector3 PointAhead(float ahead)
    {
        var lane = _lane!;
        float s = _along + ahead;
        for (int step = 0; step < 3 && s > lane.Length; step++)
        {
            if (LaneAfter(lane) is not { } next) break;
            s -= lane.Length;
            lane = next;
        }
        return lane.PointAt(s);
    }

    /// <summary>The highest speed from which the agent can still stop within <paramref name="room"/> metres.</summary>
    protected float StoppingSpeed(float room) => MathF.Sqrt(2f * comfortableBraking * MathF.Max(0f, room));

    /// <summary>Pedals that bring the speed toward <paramref name="desired"/>, holding the brake once it should stand.</summary>
    protected void Pedals(float desired, out float brake, out float throttle)
    {
        float v = _speed;
        throttle = Math.Clamp((desired - v) * 0.6f, 0f, 1f);
        brake = Math.Clamp((v - desired) * 0.5f, 0f, 1f);
        if (desired < 0.3f && v < 0.8f)
        {
            throttle = 0f;
            brake = 1f;
        }
    }
}
