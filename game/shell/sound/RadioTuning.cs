namespace Dorsk.Game.Shell.Sound;

/// <summary>What a station does when it is switched on: carry on with its clip, or start another one.</summary>
public readonly record struct StationTuning(bool Resume, float Offset);

/// <summary>
/// The rules that let the radio's stations seem to broadcast while nobody listens: where a station picks up on
/// return, where a clip starts, and which clip comes next.
/// </summary>
public static class RadioTuning
{
    /// <summary>Seconds kept clear at the end of a clip: no resume or start comes closer to its end than this.</summary>
    public const float ClipOffset = 1.5f;

    /// <summary>
    /// A station switched on <paramref name="away"/> seconds after it was left at <paramref name="lastClipTime"/> of a
    /// clip of <paramref name="clipLength"/> seconds: within the clip's time left (less the offset) it carries on where the
    /// clip would be by now, if it was visited before; otherwise a new clip starts, at that point when the test held
    /// and at offset 0 (a random point) when not.
    /// </summary>
    public static StationTuning Tune(bool visited, float away, float clipLength, float lastClipTime)
    {
        float left = clipLength - lastClipTime;
        if (away + ClipOffset < left)
        {
            float offset = away + lastClipTime;
            return new StationTuning(visited, offset);
        }
        return new StationTuning(false, 0f);
    }

    /// <summary>
    /// Where a clip of <paramref name="clipLength"/> seconds starts for an <paramref name="offset"/>: 0 draws a point from
    /// 0 to the latest start (the length less the offset kept clear), a negative offset starts at the beginning, a
    /// positive one at itself or the latest start, whichever comes first. A clip shorter than the offset kept clear
    /// starts at its beginning.
    /// </summary>
    public static float StartPoint(float offset, float clipLength, Func<float, float, float> draw)
    {
        float latest = MathF.Max(0f, clipLength - ClipOffset);
        if (offset == 0f) return Math.Clamp(draw(0f, latest), 0f, latest);
        if (offset < 0f) return 0f;
        return MathF.Min(offset, latest);
    }

    /// <summary>
    /// A random index from <paramref name="start"/> up to <paramref name="end"/> (excluded) other than
    /// <paramref name="exclusion"/>; 0 when the range holds at most one index.
    /// </summary>
    public static int IndexOtherThan(int start, int end, int exclusion, Func<int, int, int> draw)
    {
        if (end - start <= 1) return 0;
        int index;
        do index = draw(start, end);
        while (index == exclusion);
        return index;
    }
}
