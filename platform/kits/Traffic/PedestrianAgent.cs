using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A walker on the pavements: follows its path round the block at its own pace and keeps a step behind whoever
/// walks ahead. Its body gets the same per-update command a car does: steering -1..1 (a full turn is 45 degrees
/// off the way), brake and throttle 0..1 (throttle 1 is <see cref="TrafficAgent.maxSpeed"/>), and upside down.
/// </summary>
public sealed class PedestrianAgent : TrafficAgent
{
    /// <summary>How far ahead on the path it aims.</summary>
    public float lookAhead = 1.6f;

    public PedestrianAgent()
    {
        maxSpeed = 1.5f;
        length = 0.6f;
        minGap = 0.6f;
        comfortableBraking = 2f;
        rideHeight = 1f;
    }

    public override LaneKind FollowsKind => LaneKind.Sidewalk;

    protected override void Decide(out float steering, out float brake, out float throttle)
    {
        float desired = MathF.Min(maxSpeed, Lane!.SpeedLimit * 1.2f);
        if (FindLeader(6f, out float gap, out float leaderSpeed))
            desired = MathF.Min(desired, MathF.Min(StoppingSpeed(gap - minGap), leaderSpeed + MathF.Max(0f, gap - minGap)));
        var local = Transform.InverseTransformPoint(PointAhead(lookAhead));
        float angle = MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg;
        steering = Math.Clamp(angle / 45f, -1f, 1f);
        throttle = maxSpeed > 0f ? Math.Clamp(desired / maxSpeed, 0f, 1f) : 0f;
        brake = throttle < 0.05f ? 1f : 0f;
        if (brake > 0f) throttle = 0f;
    }
}
