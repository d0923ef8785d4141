using System.Numerics;

namespace Dorsk.Engine;

/// <summary>One key of a curve: a value at a time, with the slopes arriving at it and leaving it.</summary>
public struct CurveKey : IEquatable<CurveKey>
{
    public float Time;
    public float Value;

    /// <summary>Slope (value per unit of time) of the segment arriving at this key.</summary>
    public float InTangent;

    /// <summary>Slope of the segment leaving this key; an infinite slope holds the value until the next key.</summary>
    public float OutTangent;

    public CurveKey(float time, float value)
    {
        Time = time;
        Value = value;
    }

    public CurveKey(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public readonly bool Equals(CurveKey o) =>
        Time.Equals(o.Time) && Value.Equals(o.Value) && InTangent.Equals(o.InTangent) && OutTangent.Equals(o.OutTangent);

    public override readonly bool Equals(object? obj) => obj is CurveKey k && Equals(k);
    public override readonly int GetHashCode() => HashCode.Combine(Time, Value, InTangent, OutTangent);
    public static bool operator ==(CurveKey a, CurveKey b) => a.Equals(b);
    public static bool operator !=(CurveKey a, CurveKey b) => !a.Equals(b);
}

/// <summary>What a curve answers for times before its first key or after its last.</summary>
public enum CurveWrap
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The curve repeats.</summary>
    Loop,

    /// <summary>The curve runs forwards and backwards in turn.</summary>
    PingPong,
}

/// <summary>
/// A value over time given by keys and cubic Hermite segments between them. Curves are settings records:
/// they are copied with templates and written to JSON. An empty curve answers 0.
/// </summary>
public sealed class AnimationCurve
{
    [Serialized] CurveKey[] keys = [];
    [Serialized] CurveWrap before;
    [Serialized] CurveWrap after;

    // The key array last checked for order and finite values; keys written by JSON or copies are checked again once.
    CurveKey[]? _checked;

    public AnimationCurve() { }

    public AnimationCurve(params CurveKey[] keys) => SetKeys(keys);

    public CurveWrap Before
    {
        get => before;
        set => before = value;
    }

    public CurveWrap After
    {
        get => after;
        set => after = value;
    }

    public int KeyCount => Checked().Length;

    public CurveKey this[int index] => Checked()[index];

    public ReadOnlySpan<CurveKey> Keys => Checked();

    public float StartTime => KeyCount == 0 ? 0f : keys[0].Time;

    public float EndTime => KeyCount == 0 ? 0f : keys[^1].Time;

    /// <summary>Replaces every key. Keys are kept in time order; keys with a non-finite time or value are dropped with a warning.</summary>
    public void SetKeys(ReadOnlySpan<CurveKey> newKeys)
    {
        keys = newKeys.ToArray();
        _checked = null;
        Checked();
    }

    /// <summary>Adds a key, replacing one at exactly the same time, and answers its index (-1 when the key is not finite).</summary>
    public int AddKey(CurveKey key)
    {
        var current = Checked();
        if (!IsUsable(key))
        {
            Log.Warning($"Curve key ({key.Time}, {key.Value}) is not finite and was not added");
            return -1;
        }
        int index = FindSegment(current, key.Time);
        if (index >= 0 && current[index].Time == key.Time)
        {
            current[index] = key;
            return index;
        }
        int insertAt = index + 1;
        var grown = new CurveKey[current.Length + 1];
        current.AsSpan(0, insertAt).CopyTo(grown);
        grown[insertAt] = key;
        current.AsSpan(insertAt).CopyTo(grown.AsSpan(insertAt + 1));
        keys = grown;
        _checked = grown;
        return insertAt;
    }

    /// <summary>Adds a key with flat tangents.</summary>
    public int AddKey(float time, float value) => AddKey(new CurveKey(time, value));

    public void RemoveKey(int index)
    {
        var current = Checked();
        if ((uint)index >= (uint)current.Length)
        {
            Log.Warning($"Curve has no key {index} to remove");
            return;
        }
        var shrunk = new CurveKey[current.Length - 1];
        current.AsSpan(0, index).CopyTo(shrunk);
        current.AsSpan(index + 1).CopyTo(shrunk.AsSpan(index));
        keys = shrunk;
        _checked = shrunk;
    }

    /// <summary>The value at <paramref name="time"/>. A non-finite time reads the first key.</summary>
    public float Evaluate(float time)
    {
        var k = Checked();
        if (k.Length == 0) return 0f;
        if (k.Length == 1 || !float.IsFinite(time)) return k[0].Value;

        float start = k[0].Time, end = k[^1].Time;
        if (time < start) time = Wrap(time, start, end, before);
        else if (time > end) time = Wrap(time, start, end, after);

        int i = FindSegment(k, time);
        if (i < 0) return k[0].Value;
        if (i >= k.Length - 1) return k[^1].Value;
        return Hermite(k[i], k[i + 1], time);
    }

    static float Wrap(float time, float start, float end, CurveWrap mode)
    {
        float length = end - start;
        if (mode == CurveWrap.Clamp || length <= 0f) return MathX.Clamp(time, start, end);
        return start + (mode == CurveWrap.Loop ? MathX.Repeat(time - start, length) : MathX.PingPong(time - start, length));
    }

    static float Hermite(in CurveKey a, in CurveKey b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        float m0 = a.OutTangent * dt;
        float m1 = b.InTangent * dt;
        if (!float.IsFinite(m0) || !float.IsFinite(m1)) return a.Value;
        float s = (time - a.Time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
             + (s3 - 2f * s2 + s) * m0
             + (-2f * s3 + 3f * s2) * b.Value
             + (s3 - s2) * m1;
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>; -1 when the time is before every key.</summary>
    static int FindSegment(CurveKey[] k, float time)
    {
        int lo = 0, hi = k.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return found;
    }

    static bool IsUsable(in CurveKey k) => float.IsFinite(k.Time) && float.IsFinite(k.Value) && !float.IsNaN(k.InTangent) && !float.IsNaN(k.OutTangent);

    CurveKey[] Checked()
    {
        var k = keys ?? [];
        if (ReferenceEquals(k, _checked)) return k;
        bool ordered = true;
        int usable = 0;
        for (int i = 0; i < k.Length; i++)
        {
            if (IsUsable(k[i])) usable++;
            if (i > 0 && k[i].Time < k[i - 1].Time) ordered = false;
        }
        if (usable != k.Length || !ordered)
        {
            if (usable != k.Length) Log.Warning($"Curve dropped {k.Length - usable} key(s) with a non-finite time, value or tangent");
            var fixedKeys = new CurveKey[usable];
            int w = 0;
            for (int i = 0; i < k.Length; i++)
            {
                if (IsUsable(k[i])) fixedKeys[w++] = k[i];
            }
            // A stable insertion sort: keys at equal times keep their order, and curves hold few keys.
            for (int i = 1; i < fixedKeys.Length; i++)
            {
                var key = fixedKeys[i];
                int j = i - 1;
                while (j >= 0 && fixedKeys[j].Time > key.Time)
                {
                    fixedKeys[j + 1] = fixedKeys[j];
                    j--;
                }
                fixedKeys[j + 1] = key;
            }
            k = fixedKeys;
            keys = k;
        }
        _checked = k;
        return k;
    }

    // ---- presets ----

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (!(t1 > t0)) return new AnimationCurve(new CurveKey(t0, v0));
        float slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>The same value from <paramref name="t0"/> to <paramref name="t1"/>.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        t1 > t0 ? new AnimationCurve(new CurveKey(t0, value), new CurveKey(t1, value)) : new AnimationCurve(new CurveKey(t0, value));

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving with zero slope: slow, fast, slow.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        t1 > t0 ? new AnimationCurve(new CurveKey(t0, v0), new CurveKey(t1, v1)) : new AnimationCurve(new CurveKey(t0, v0));

    /// <summary>
    /// A smooth curve through points (x = time, y = value): each inner key takes the slope between its neighbours,
    /// the end keys the slope towards their only neighbour.
    /// </summary>
    public static AnimationCurve Smooth(params Vector2[] points)
    {
        var curve = new AnimationCurve();
        var k = new CurveKey[points.Length];
        for (int i = 0; i < points.Length; i++) k[i] = new CurveKey(points[i].X, points[i].Y);
        curve.SetKeys(k);
        var sorted = curve.Checked();
        int n = sorted.Length;
        for (int i = 0; i < n && n > 1; i++)
        {
            int a = Math.Max(0, i - 1), b = Math.Min(n - 1, i + 1);
            float dt = sorted[b].Time - sorted[a].Time;
            float slope = dt > 0f ? (sorted[b].Value - sorted[a].Value) / dt : 0f;
            sorted[i].InTangent = slope;
            sorted[i].OutTangent = slope;
        }
        return curve;
    }
}
