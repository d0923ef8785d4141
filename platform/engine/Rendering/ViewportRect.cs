namespace Dorsk.Engine;

/// <summary>
/// The part of the screen a camera draws into, as fractions of the screen from the bottom-left corner:
/// (0, 0, 1, 1) is the whole screen.
/// </summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>This rectangle cut to the screen, with NaN parts replaced by the full screen's.</summary>
    public ViewportRect ClampedToScreen()
    {
        float x0 = Finite(X, 0f), y0 = Finite(Y, 0f);
        float x1 = Finite(X + Width, 1f), y1 = Finite(Y + Height, 1f);
        x0 = MathX.Clamp01(x0);
        y0 = MathX.Clamp01(y0);
        x1 = MathX.Clamp01(x1);
        y1 = MathX.Clamp01(y1);
        return new ViewportRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
