using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

/// <summary>The shares of a few values in their sum, and the texts they show.</summary>
public static class Shares
{
    /// <summary>Each value's share of the sum; all 0 when the sum is 0 (nothing to share out).</summary>
    public static void Of(ReadOnlySpan<float> values, Span<float> shares)
    {
        float sum = 0f;
        foreach (var v in values) sum += v;
        for (int i = 0; i < values.Length; i++) shares[i] = sum != 0f && float.IsFinite(sum) ? values[i] / sum : 0f;
    }

    /// <summary>share × 100 followed by "%".</summary>
    public static string Percent(float share) => (share * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>share × 100 rounded to the nearest whole number, halves to even, followed by "%".</summary>
    public static string RoundPercent(float share) => Round(share * 100f) + "%";

    /// <summary>A number rounded to the nearest whole one, halves to even.</summary>
    public static string Round(float value) => MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>A turn about the view axis by <paramref name="degrees"/>.</summary>
    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}

/// <summary>Three arcs that follow each other round a circle, each as long as its value's share, with their percents.</summary>
public sealed class ThreePercent : Behaviour
{
    public Image? a, b, c;
    public Text? t1, t2, t3;
    public float no1, no2, no3;
    Vector4 _shown = new(float.NaN);

    protected override void OnUpdate()
    {
        // Texts are rewritten only when a value changed, so a steady display makes no garbage.
        var now = new Vector4(no1, no2, no3, 0f);
        if (now == _shown) return;
        _shown = now;
        Span<float> s = stackalloc float[3];
        Shares.Of([no1, no2, no3], s);
        CirclePercent.Show([a, b, c], [t1, t2, t3], s);
    }
}

/// <summary>Four arcs round a circle, each as long as its value's share, with their percents.</summary>
public sealed class FourCirclePercent : Behaviour
{
    public Image? a, b, c, d;
    public Text? t1, t2, t3, t4;
    public float no1, no2, no3, no4;
    Vector4 _shown = new(float.NaN);

    protected override void OnUpdate()
    {
        var now = new Vector4(no1, no2, no3, no4);
        if (now == _shown) return;
        _shown = now;
        Span<float> s = stackalloc float[4];
        Shares.Of([no1, no2, no3, no4], s);
        CirclePercent.Show([a, b, c, d], [t1, t2, t3, t4], s);
    }
}

internal static class CirclePercent
{
    /// <summary>Arc i fills its share and starts where the arcs before it end; its text shows the share.</summary>
    public static void Show(ReadOnlySpan<Image?> arcs, ReadOnlySpan<Text?> texts, ReadOnlySpan<float> shares)
    {
        float before = 0f;
        for (int i = 0; i < arcs.Length; i++)
        {
            if (arcs[i] is { } arc)
            {
                arc.FillAmount = shares[i];
                if (i > 0) arc.Transform.LocalRotation = Shares.Turn(-360f * before);
            }
            if (texts[i] is { } text) text.Content = Shares.Percent(shares[i]);
            before += shares[i];
        }
    }
}

/// <summary>Three bars as tall as the running sums of four values' shares (400 for the whole), with the four percents.</summary>
public sealed class FourPercent : Behaviour
{
    public const float BarWidth = 380f;
    public const float FullHeight = 400f;

    public UiRect? a, b, c;
    public Text? t1, t2, t3, t4;
    public float no1, no2, no3, no4 = 1f;
    Vector4 _shown = new(float.NaN);

    protected override void OnUpdate()
    {
        var now = new Vector4(no1, no2, no3, no4);
        if (now == _shown) return;
        _shown = now;
        Span<float> s = stackalloc float[4];
        Shares.Of([no1, no2, no3, no4], s);
        Bar(a, s[0]);
        Bar(b, s[0] + s[1]);
        Bar(c, s[0] + s[1] + s[2]);
        ReadOnlySpan<Text?> texts = [t1, t2, t3, t4];
        for (int i = 0; i < 4; i++)
        {
            if (texts[i] is { } t) t.Content = Shares.RoundPercent(s[i]);
        }
    }

    static void Bar(UiRect? bar, float share)
    {
        if (bar is not null) bar.Size = new Vector2(BarWidth, FullHeight * share);
    }
}

/// <summary>A hill as tall as its percent, with the number.</summary>
public sealed class HillPercent : Behaviour
{
    public float no1 = 1f;
    public Transform? a;
    public Text? t1;
    float _shown = float.NaN;

    protected override void OnUpdate()
    {
        if (no1 == _shown) return;
        _shown = no1;
        if (a is not null) a.LocalScale = a.LocalScale with { Y = no1 / 100f };
        if (t1 is not null) t1.Content = Shares.Round(no1);
    }
}

/// <summary>A wave that stands its percent of the way from a low mark to a high one, with the percent.</summary>
public sealed class Wavecircle : Behaviour
{
    public float no1;
    public Transform? wave, s, e;
    public Text? theText;
    float _shown = float.NaN;

    protected override void OnUpdate()
    {
        if (wave is not null && s is not null && e is not null) wave.Position = Vector3.Lerp(s.Position, e.Position, no1 / 100f);
        if (no1 == _shown) return;
        _shown = no1;
        if (theText is not null) theText.Content = Shares.Round(no1) + "%";
    }
}
