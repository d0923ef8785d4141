using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Marks on a timeline that call operations by name on a bound object (the cut-scene's manager), once each
/// time the playhead passes them going forward. Jumps of the playhead skip them.
/// </summary>
public sealed class SignalTrack : TimedTrack<SignalTrack.Mark>
{
    public sealed class Mark : ITimed
    {
        public float time;
        public BoundEvent signal = new();

        float ITimed.Time => time;
    }

    /// <summary>The object whose operations the marks call.</summary>
    public EngineObject? receiver;

    public List<Mark> marks = new();

    public SignalTrack At(float time, string operation) => Add(time, operation, BoundArgument.None);

    public SignalTrack At(float time, string operation, int argument) =>
        Add(time, operation, BoundArgument.Int, c => c.intArgument = argument);

    public SignalTrack At(float time, string operation, bool argument) =>
        Add(time, operation, BoundArgument.Bool, c => c.boolArgument = argument);

    public SignalTrack At(float time, string operation, float argument) =>
        Add(time, operation, BoundArgument.Float, c => c.floatArgument = argument);

    public SignalTrack At(float time, string operation, string argument) =>
        Add(time, operation, BoundArgument.Text, c => c.textArgument = argument ?? "");

    /// <summary>Passes an object or component (a transform to aim at) to the operation.</summary>
    public SignalTrack At(float time, string operation, EngineObject argument) =>
        Add(time, operation, BoundArgument.Object, c => c.objectArgument = argument);

    /// <summary>A mark heard by code instead of an operation by name.</summary>
    public SignalTrack At(float time, Action listener)
    {
        var mark = NewMark(time);
        if (mark is not null && listener is not null) mark.signal.AddListener(listener);
        return this;
    }

    SignalTrack Add(float time, string operation, BoundArgument kind, Action<BoundCall>? setArgument = null)
    {
        if (!EngineObject.Exists(receiver) || string.IsNullOrEmpty(operation))
        {
            Log.Warning($"Signal '{operation}' at {time} s has no receiver or no operation; ignored");
            return this;
        }
        var mark = NewMark(time);
        if (mark is null) return this;
        var call = new BoundCall(receiver, operation, kind);
        setArgument?.Invoke(call);
        mark.signal.calls.Add(call);
        return this;
    }

    Mark? NewMark(float time)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            Log.Warning($"Signal time {time} ignored");
            return null;
        }
        var mark = new Mark { time = time };
        AddInOrder(mark);
        return mark;
    }

    protected override List<Mark> Entries => marks;

    internal override float NextMarkAfter(float from, float to)
    {
        for (int i = 0; i < marks.Count; i++)
        {
            float t = marks[i].time;
            if (t > from) return t <= to ? t : float.PositiveInfinity;
        }
        return float.PositiveInfinity;
    }

    internal override void Evaluate(float from, float to)
    {
        if (!(to > from)) return;
        for (int i = 0; i < marks.Count; i++)
        {
            var m = marks[i];
            if (m.time > from && m.time <= to) m.signal.Invoke();
        }
    }
}
