/// <summary>
/// When the helicopter's death slow motion may touch the time scale: it slows only a game running at full speed (or
/// already slowed by itself), and gives full speed back only while the scale is still its own, so a pause screen that
/// stopped time meanwhile stays stopped.
/// </summary>
public static class SlowMotionRule
{
    public const float SlowScale = 0.1f;
    public const float NormalScale = 1f;
    /// <summary>Real seconds from the explosion to the slowing.</summary>
    public const float Delay = 0.25f;
    /// <summary>Real seconds the slowing lasts.</summary>
    public const float Length = 2f;

    public static bool MaySlow(float scale) => scale == NormalScale || scale == SlowScale;

    public static bool MayRestore(float scale) => scale == SlowScale;
}
