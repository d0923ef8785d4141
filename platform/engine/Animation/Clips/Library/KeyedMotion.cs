namespace Dorsk.Engine;

/// <summary>
/// A clip made of key poses at times, passed through smoothly (a spline through the keys, so motion does
/// not stop at each one). A key marked as a hold is reached and left at rest, for poses that should land.
/// </summary>
public sealed class KeyedMotion
{
    readonly List<(float Time, BodyPose Pose, bool Hold)> _keys = new();

    /// <param name="looping">The motion wraps: the spline passes from the last key back to the first.</param>
    public KeyedMotion(float length, bool looping)
    {
        Length = length;
        Looping = looping;
    }

    public float Length { get; }

    public bool Looping { get; }

    public KeyedMotion Key(float time, BodyPose pose, bool hold = false)
    {
        int at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > time) at--;
        _keys.Insert(at, (time, pose, hold));
        return this;
    }

    /// <summary>A clip playing this motion.</summary>
    public AnimationClip ToClip(string name) => new(name, Length, Looping, Write);

    public void Write(float time, PoseWriter w)
    {
        if (_keys.Count == 0) return;
        Sample(time, new RigMeasure(w)).Apply(w);
    }

    internal BodyPose Sample(float time, in RigMeasure m)
    {
        int n = _keys.Count;
        if (n == 1) return _keys[0].Pose;
        if (!Looping) time = Math.Clamp(time, _keys[0].Time, _keys[n - 1].Time);
        int i = Segment(time);
        var (t1, p1, hold1) = Key(i);
        var (t2, p2, hold2) = Key(i + 1);
        if (t2 <= t1) return p2;
        float u = (time - t1) / (t2 - t1);
        // Around a hold the spline flattens into an ease, so the pose settles instead of sweeping through.
        if (hold1 && hold2) return BodyPose.Lerp(p1, p2, MathX.SmoothStep(0f, 1f, u), m);
        var (t0, p0, _) = Key(i - 1);
        var (t3, p3, _) = Key(i + 2);
        if (hold1)
        {
            t0 = t1 - (t2 - t1);
            p0 = p1;
        }
        if (hold2)
        {
            t3 = t2 + (t2 - t1);
            p3 = p2;
        }
        return CatmullRom(t0, p0, t1, p1, t2, p2, t3, p3, time, m);
    }

    /// <summary>The index of the key starting the segment that holds <paramref name="time"/>.</summary>
    int Segment(float time)
    {
        int n = _keys.Count;
        if (Looping)
        {
            if (time < _keys[0].Time) return -1;
            for (int i = n - 1; i >= 0; i--)
            {
                if (time >= _keys[i].Time) return i;
            }
            return -1;
        }
        if (time <= _keys[0].Time) return 0;
        for (int i = n - 2; i >= 0; i--)
        {
            if (time >= _keys[i].Time) return i;
        }
        return 0;
    }

    /// <summary>Key <paramref name="i"/>, wrapping a looping motion round by its length and repeating the end keys of one that does not loop.</summary>
    (float Time, BodyPose Pose, bool Hold) Key(int i)
    {
        int n = _keys.Count;
        if (!Looping)
        {
            if (i < 0)
            {
                var first = _keys[0];
                var second = _keys[1];
                return (first.Time - (second.Time - first.Time), first.Pose, first.Hold);
            }
            if (i >= n)
            {
                var last = _keys[n - 1];
                var before = _keys[n - 2];
                return (last.Time + (last.Time - before.Time), last.Pose, last.Hold);
            }
            return _keys[i];
        }
        int wraps = (int)MathF.Floor((float)i / n);
        var k = _keys[i - wraps * n];
        return (k.Time + wraps * Length, k.Pose, k.Hold);
    }

    /// <summary>A Catmull-Rom spline through four keys at their own times, built from interpolations only.</summary>
    static BodyPose CatmullRom(float t0, in BodyPose p0, float t1, in BodyPose p1, float t2, in BodyPose p2, float t3, in BodyPose p3, float t, in RigMeasure m)
    {
        var a1 = BodyPose.Lerp(p0, p1, Ratio(t - t0, t1 - t0), m);
        var a2 = BodyPose.Lerp(p1, p2, Ratio(t - t1, t2 - t1), m);
        var a3 = BodyPose.Lerp(p2, p3, Ratio(t - t2, t3 - t2), m);
        var b1 = BodyPose.Lerp(a1, a2, Ratio(t - t0, t2 - t0), m);
        var b2 = BodyPose.Lerp(a2, a3, Ratio(t - t1, t3 - t1), m);
        return BodyPose.Lerp(b1, b2, Ratio(t - t1, t2 - t1), m);
    }

    static float Ratio(float a, float b) => b > 1e-6f ? a / b : 1f;
}
