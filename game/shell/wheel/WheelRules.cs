namespace FortuneWheel;

/// <summary>
/// The wheel's rules with no scene objects: where each piece stops, which piece an angle pays, the spin's easing and
/// the chance-controlled choice of the target.
/// </summary>
public static class WheelRules
{
    public const int PieceCount = 8;
    public const float DegreesPerPiece = 45f;

    /// <summary>The wheel's angle that brings each piece under the pointer.</summary>
    public static float[] SectorsAngles() => [-90f, -135f, -180f, -225f, -270f, -315f, -360f, -45f];

    /// <summary>
    /// The piece an angle at rest pays, by the whole part of the angle: −90 → 0, −135 → 1, −180 → 2, −225 → 3,
    /// −270 → 4, −315 → 5, −360 or 0 → 6, −45 → 7; any other angle pays nothing (null).
    /// </summary>
    public static int? PieceForAngle(float angle)
    {
        if (!float.IsFinite(angle)) return null;
        return (int)angle switch
        {
            -90 => 0,
            -135 => 1,
            -180 => 2,
            -225 => 3,
            -270 => 4,
            -315 => 5,
            -360 or 0 => 6,
            -45 => 7,
            _ => null,
        };
    }

    /// <summary>Where a spin to <paramref name="target"/> with <paramref name="turns"/> whole turns ends.</summary>
    public static float FinalAngle(int target, int turns) => SectorsAngles()[target] - 360f * turns;

    /// <summary>The angle a spin rests at: the final angle less its whole turns, keeping its sign.</summary>
    public static float RestAngle(float finalAngle) => finalAngle % 360f;

    /// <summary>The spin's progress for time share <paramref name="t"/>: a smoother step, or an ease-out when <paramref name="randomChange"/> is 0.</summary>
    public static float Ease(float t, int randomChange) =>
        randomChange != 0 ? t * t * t * (t * (6f * t - 15f) + 10f) : 1f - (1f - t) * (1f - t);

    /// <summary>The first piece whose chance reaches <paramref name="draw"/> (0 to 99); <paramref name="previous"/> when none does.</summary>
    public static int ChooseByChance(IReadOnlyList<int> chances, int draw, int previous)
    {
        for (int i = 0; i < chances.Count; i++)
        {
            if (chances[i] >= draw) return i;
        }
        return previous;
    }
}
