/*
 * Switches one object on and off from a list of time spans. Started records the object's state
 * before playing, which Stopped needs for Revert. In between, Evaluate looks only at the time it
 * arrives at, so playing to a moment and jumping there give the same state.
 */
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>What an activation track leaves its object as when the director stops.</summary>
public enum AfterStop
{
    LeaveAsIs,
    Revert,
    Active,
    Inactive,
}

/// <summary>Keeps an object active during its spans (from start, up to but not including end) and inactive between them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public struct Span
    {
        public float start;
        public float end;
    }

    public SceneObject? target;
    public List<Span> spans = new();
    public AfterStop afterStop = AfterStop.LeaveAsIs;

    bool _wasActive;

    public ActivationTrack Active(float start, float end)
    {
        if (!float.IsFinite(start) || !float.IsFinite(end) || end < start)
        {
            Log.Warning($"Activation span {start}..{end} of '{target?.Name}' ignored");
            return this;
        }
        // Spans may overlap and come in any order. One with equal start and end is accepted but
        // never activates the object, though it still counts toward End.
        spans.Add(new Span { start = start, end = end });
        return this;
    }

    public override float End
    {
        get
        {
            // Stays 0 when there are no spans.
            float end = 0f;
            foreach (var s in spans) end = MathF.Max(end, s.end);
            return end;
        }
    }

    internal override void Started()
    {
        if (EngineObject.Exists(target)) _wasActive = target.ActiveSelf;
    }

    internal override void Evaluate(float from, float to)
    {
        if (!EngineObject.Exists(target)) return;
        bool active = false;
        foreach (var s in spans)
        {
            // With spans 1..3 and 3..5, time 3 falls in the second, so the object stays active
            // across the join.
            if (to >= s.start && to < s.end)
            {
                active = true;
                break;
            }
        }
        target.SetActive(active);
    }

    internal override void Stopped()
    {
        if (!EngineObject.Exists(target)) return;
        // LeaveAsIs has no case: the object keeps the state the last Evaluate gave it.
        switch (afterStop)
        {
            case AfterStop.Revert: target.SetActive(_wasActive); break;
            case AfterStop.Active: target.SetActive(true); break;
            case AfterStop.Inactive: target.SetActive(false); break;
        }
    }
}
