namespace Dorsk.Engine;

/// <summary>
/// A motion that blends clips by a float parameter: each clip sits at a threshold, and a value between two
/// thresholds mixes those two in proportion (beyond the ends, the end clip alone). The clips play in step,
/// at the same normalised time, so a walk blends into a run without the feet drifting apart.
/// </summary>
public sealed class BlendByParameter
{
    readonly (float Threshold, AnimationClip Clip)[] _points;

    public BlendByParameter(string parameter, params (float Threshold, AnimationClip Clip)[] points)
    {
        Parameter = parameter ?? "";
        ParameterId = Animator.IdOf(Parameter);
        var kept = new List<(float, AnimationClip)>(points.Length);
        foreach (var p in points)
        {
            if (p.Clip is null || !float.IsFinite(p.Threshold))
            {
                Log.Warning($"Blend by '{Parameter}': a point without a clip or with threshold {p.Threshold} was ignored");
                continue;
            }
            kept.Add(p);
        }
        kept.Sort(static (a, b) => a.Item1.CompareTo(b.Item1));
        _points = kept.ToArray();
    }

    public string Parameter { get; }

    public int ParameterId { get; }

    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Points => _points;

    /// <summary>The two points around <paramref name="value"/> and how far from the first towards the second (0 to 1).</summary>
    internal void Locate(float value, out int lower, out int upper, out float t)
    {
        var p = _points;
        if (p.Length == 0)
        {
            lower = upper = -1;
            t = 0f;
            return;
        }
        if (!(value > p[0].Threshold))
        {
            lower = upper = 0;
            t = 0f;
            return;
        }
        for (int i = 1; i < p.Length; i++)
        {
            if (value <= p[i].Threshold)
            {
                lower = i - 1;
                upper = i;
                float span = p[i].Threshold - p[i - 1].Threshold;
                t = span > 0f ? (value - p[i - 1].Threshold) / span : 1f;
                return;
            }
        }
        lower = upper = p.Length - 1;
        t = 0f;
    }
}
