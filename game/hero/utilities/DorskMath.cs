namespace com.tarvel.games;

/// <summary>The rope add-on's arithmetic.</summary>
public static class DorskMath
{
    /// <summary>Maps <paramref name="value"/> from the range from1..to1 onto from2..to2, without clamping (beyond to1 lands beyond to2).</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) * (to2 - from2) / (to1 - from1) + from2;
}
