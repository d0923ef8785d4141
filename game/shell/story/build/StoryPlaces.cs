using System.Numerics;

namespace Dorsk.Game.Shell;

/// <summary>
/// Where the tutorial plays: the hero's first place and facing, the web's first target, the aiming place and what it
/// aims at, and the fight's place. <see cref="Around"/> lays them out from a start and a high point to shoot at.
/// </summary>
public readonly record struct StoryPlaces(Vector3 Start, float Yaw, Vector3 WebTarget, Vector3 AimPlace, Vector3 AimTarget, Vector3 FightPlace)
{
    public Vector3 Forward => new(MathF.Sin(Yaw * MathF.PI / 180f), 0f, MathF.Cos(Yaw * MathF.PI / 180f));

    public Vector3 Right => new(Forward.Z, 0f, -Forward.X);

    /// <summary>The places round <paramref name="start"/>, facing <paramref name="yaw"/> degrees, with <paramref name="high"/> the web's target.</summary>
    public static StoryPlaces Around(Vector3 start, float yaw, Vector3 high, float room = 1f)
    {
        var p = new StoryPlaces(start, yaw, high, start, high, start);
        var f = p.Forward;
        var r = p.Right;
        var aim = start + f * (6f * room) + r * (2f * room);
        return p with { AimPlace = aim, AimTarget = high, FightPlace = start - f * (8f * room) };
    }

    /// <summary>Pitch and yaw in degrees that look from <paramref name="from"/> at <paramref name="at"/>.</summary>
    public static Vector3 Look(Vector3 from, Vector3 at)
    {
        var d = at - from;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, 0f);
    }

    /// <summary>The yaw in degrees that faces from <paramref name="from"/> toward <paramref name="at"/> on the ground.</summary>
    public static float Facing(Vector3 from, Vector3 at) => MathF.Atan2(at.X - from.X, at.Z - from.Z) * 180f / MathF.PI;
}
