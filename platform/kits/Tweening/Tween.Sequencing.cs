using Dorsk.Engine;

namespace Dorsk.Kits;

public readonly partial struct Tween
{
    /// <summary>Adds a step that starts once every earlier step has ended.</summary>
    public Tween Append(Tween step)
    {
        if (SequenceAndStep(step, out var seq, out var child)) seq.Append(child);
        return this;
    }

    /// <summary>Adds a step that starts together with the last appended or inserted step.</summary>
    public Tween Join(Tween step)
    {
        if (SequenceAndStep(step, out var seq, out var child)) seq.Join(child);
        return this;
    }

    /// <summary>Adds a step that starts at <paramref name="atSeconds"/> on the sequence's timeline.</summary>
    public Tween Insert(float atSeconds, Tween step)
    {
        if (SequenceAndStep(step, out var seq, out var child) && ValidTime(atSeconds, seq)) seq.Insert(atSeconds, child);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once every earlier step has ended.</summary>
    public Tween AppendCall(Action callback)
    {
        var seq = AsSequence();
        if (seq is not null && callback is not null) seq.AppendCall(callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at <paramref name="atSeconds"/> on the sequence's timeline.</summary>
    public Tween InsertCall(float atSeconds, Action callback)
    {
        var seq = AsSequence();
        if (seq is not null && callback is not null && ValidTime(atSeconds, seq)) seq.AddCall(atSeconds, callback);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> after every earlier step.</summary>
    public Tween AppendWait(float seconds)
    {
        var seq = AsSequence();
        if (seq is not null && ValidTime(seconds, seq)) seq.AddWait(seconds);
        return this;
    }

    SequenceTween? AsSequence()
    {
        var core = Live;
        if (core is null) return null;
        if (core is SequenceTween seq) return seq;
        Log.Warning($"A tween of '{core.TargetName}' is not a sequence; steps go into one made by Tweens.Sequence()");
        return null;
    }

    bool SequenceAndStep(Tween step, out SequenceTween seq, out TweenCore child)
    {
        seq = AsSequence()!;
        child = step.Live!;
        if (seq is null) return false;
        if (child is not null) return true;
        Log.Warning("A tween that has already ended was not added to a sequence");
        return false;
    }

    static bool ValidTime(float seconds, SequenceTween seq)
    {
        if (float.IsFinite(seconds) && seconds >= 0f) return true;
        Log.Warning($"Sequence time {seconds} of '{seq.TargetName}' ignored");
        return false;
    }
}
