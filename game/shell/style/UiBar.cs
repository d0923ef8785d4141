using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>A bar's parts: its panel, the fill (and the trail behind it, when it has one), its name and its value text.</summary>
public sealed record UiBar(Image Back, Slider Fill, Slider? Trail, Text Label, Text Value)
{
    /// <summary>Fills the bar to <paramref name="value"/> of <paramref name="max"/>; empty when there is no maximum.</summary>
    public void Show(float value, float max) => Show(Fill, value, max);

    /// <summary>What <see cref="Show(float, float)"/> does, for a screen that keeps only the fill.</summary>
    public static void Show(Slider? fill, float value, float max)
    {
        if (fill is null) return;
        fill.Max = MathF.Max(0f, max);
        fill.Value = value;
    }
}

/// <summary>An icon's parts: its picture, the shade that sweeps off it as it gets ready, and the caption under it.</summary>
public sealed record UiIcon(UiRect Root, RawImage Picture, Image Cooldown, Text Caption);
