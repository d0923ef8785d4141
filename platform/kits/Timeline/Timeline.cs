using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A cut-scene as data: tracks that switch objects on and off, move objects and cameras between poses, and
/// call operations at marked times. Scene builders make one in code and hand it to a <see cref="TimelineDirector"/>.
/// </summary>
public sealed class Timeline
{
    public List<TimelineTrack> tracks = new();

    /// <summary>Length in seconds; 0 or less means "until the last thing on any track".</summary>
    public float length;

    public float Duration
    {
        get
        {
            if (length > 0f) return length;
            float end = 0f;
            for (int i = 0; i < tracks.Count; i++) end = MathF.Max(end, tracks[i].End);
            return end;
        }
    }

    public ActivationTrack AddActivation(SceneObject target) => Add(new ActivationTrack { target = target });

    public TransformTrack AddTransform(Transform target, bool local = false) => Add(new TransformTrack { target = target, local = local });

    /// <summary>A track whose markers call operations by name on <paramref name="receiver"/>.</summary>
    public SignalTrack AddSignals(EngineObject receiver) => Add(new SignalTrack { receiver = receiver });

    T Add<T>(T track) where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }
}

/// <summary>One line of a timeline. A muted track is skipped.</summary>
public abstract class TimelineTrack
{
    public bool muted;

    /// <summary>The time of the last thing on the track.</summary>
    public abstract float End { get; }

    /// <summary>When the director starts playing: sort what needs sorting, remember what must be restored.</summary>
    internal virtual void Started() { }

    /// <summary>
    /// Shows the state at <paramref name="to"/>. Playing moves forward from <paramref name="from"/> (below 0 on the
    /// first step, so marks at 0 count); a jump has <paramref name="from"/> equal to <paramref name="to"/>.
    /// </summary>
    internal abstract void Evaluate(float from, float to);

    /// <summary>The time of the first mark after <paramref name="from"/> and up to <paramref name="to"/>, or infinity: where playing must stop to look.</summary>
    internal virtual float NextMarkAfter(float from, float to) => float.PositiveInfinity;

    internal virtual void Stopped() { }
}

/// <summary>Something placed at a time on a track.</summary>
public interface ITimed
{
    float Time { get; }
}

/// <summary>A track of entries kept in time order; entries of equal time keep the order they were added in.</summary>
public abstract class TimedTrack<T> : TimelineTrack where T : ITimed
{
    /// <summary>The entries; a list edited by hand is put back in order when playing starts.</summary>
    protected abstract List<T> Entries { get; }

    public override float End => Entries.Count == 0 ? 0f : Entries[^1].Time;

    internal override void Started() => SortByTime(Entries);

    protected void AddInOrder(T entry)
    {
        Entries.Add(entry);
        SortByTime(Entries);
    }

    /// <summary>An insertion sort: stable, and cheap on lists that are already in order.</summary>
    static void SortByTime(List<T> items)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            float t = item.Time;
            int j = i - 1;
            while (j >= 0 && items[j].Time > t)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
