using System.Numerics;

namespace Dorsk.Engine;

public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Placing a 0..1 value along a rectangle, shared by sliders and scrollbars.</summary>
internal static class Sliding
{
    public static bool Vertical(SlideDirection d) => d is SlideDirection.BottomToTop or SlideDirection.TopToBottom;

    static bool Reversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>The 0..1 position of a screen point along a rectangle.</summary>
    public static float At(UiRect area, Vector2 screenPoint, SlideDirection d)
    {
        var local = area.WorldToLocal(screenPoint);
        var r = area.LocalRect;
        float t = Vertical(d) ? MathX.InverseLerp(r.Y, r.YMax, local.Y) : MathX.InverseLerp(r.X, r.XMax, local.X);
        return Reversed(d) ? 1f - t : t;
    }

    /// <summary>Anchors a child to cover the part of its parent from <paramref name="from"/> to <paramref name="to"/> (0..1 along the direction).</summary>
    public static void Cover(UiRect? rect, float from, float to, SlideDirection d)
    {
        if (rect is null || !EngineObject.Exists(rect)) return;
        if (Reversed(d)) (from, to) = (1f - to, 1f - from);
        var min = Vertical(d) ? new Vector2(0f, from) : new Vector2(from, 0f);
        var max = Vertical(d) ? new Vector2(1f, to) : new Vector2(to, 1f);
        rect.SetAnchors(min, max);
    }
}
