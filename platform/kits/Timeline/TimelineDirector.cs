using Dorsk.Engine;

namespace Dorsk.Kits;

public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>What a director does when its timeline reaches the end.</summary>
public enum TimelineEnd
{
    /// <summary>Stops there and raises <see cref="TimelineDirector.stopped"/>; the time stays at the end.</summary>
    Stop,

    /// <summary>Keeps playing on the last frame until stopped.</summary>
    Hold,

    /// <summary>Starts over from 0.</summary>
    Loop,
}

/// <summary>
/// Plays a <see cref="Timeline"/> on scaled time. Playing a timeline that has reached its end starts it over;
/// stopping leaves the time where it is, so callers rewind with <c>Time = 0</c>.
/// </summary>
public sealed class TimelineDirector : Behaviour
{
    public Timeline? timeline;
    public bool playOnEnable;
    public TimelineEnd atEnd = TimelineEnd.Stop;

    float _time;
    float _length;
    TimelineState _state;

    /// <summary>
    /// Raised once whenever playing stops, at the end of the timeline or by <see cref="Stop"/>: wired by the
    /// scene builder (the cut-scene's end), or heard by code through its add and remove of listeners.
    /// </summary>
    public BoundEvent<TimelineDirector> stopped = new();

    public TimelineState State => _state;

    public bool IsPlaying => _state == TimelineState.Playing;

    public float Duration => timeline?.Duration ?? 0f;

    /// <summary>
    /// The playhead in seconds. Setting it jumps there, showing the poses and activations at that time without
    /// calling the marks in between (a stopped director only remembers it for its next play).
    /// </summary>
    public float Time
    {
        get => _time;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warning($"Timeline time {value} on '{Name}' ignored");
                return;
            }
            _time = MathF.Min(value, _state == TimelineState.Stopped ? Duration : _length);
            if (_state != TimelineState.Stopped) EvaluateTracks(_time, _time);
        }
    }

    public void Play()
    {
        if (_state == TimelineState.Playing) return;
        if (_state == TimelineState.Paused)
        {
            Resume();
            return;
        }
        if (timeline is null)
        {
            Log.Warning($"Timeline director on '{Name}' has no timeline to play");
            return;
        }
        _length = timeline.Duration;
        if (_time >= _length) _time = 0f;
        var tracks = timeline.tracks;
        for (int i = 0; i < tracks.Count; i++) tracks[i].Started();
        _state = TimelineState.Playing;
        EvaluateTracks(_time > 0f ? _time : -1f, _time);
    }

    public void Pause()
    {
        if (_state == TimelineState.Playing) _state = TimelineState.Paused;
    }

    public void Resume()
    {
        if (_state == TimelineState.Paused) _state = TimelineState.Playing;
    }

    public void Stop()
    {
        if (_state == TimelineState.Stopped) return;
        _state = TimelineState.Stopped;
        if (timeline is not null)
        {
            var tracks = timeline.tracks;
            for (int i = 0; i < tracks.Count; i++) tracks[i].Stopped();
        }
        stopped.Invoke(this);
    }

    protected override void OnEnabled()
    {
        if (playOnEnable) Play();
    }

    protected override void OnUpdate()
    {
        if (_state == TimelineState.Playing) Advance(GameTime.Delta);
    }

    void Advance(float dt)
    {
        if (!(dt > 0f) || timeline is null) return;
        float from = _time;
        float to = MathF.Min(from + dt, _length);
        float overshoot = from + dt - _length;
        // From mark to mark: a mark that pauses, stops or moves the playhead holds it where the mark stands, and
        // the marks after it wait, however long the frame. Then the end is not ours to handle either.
        while (true)
        {
            float step = MathF.Min(to, NextMarkAfter(from, to));
            _time = step;
            EvaluateTracks(from, step);
            if (_state != TimelineState.Playing || _time != step) return;
            if (step >= to) break;
            from = step;
        }
        if (overshoot < 0f) return;
        switch (atEnd)
        {
            case TimelineEnd.Stop:
                Stop();
                break;
            case TimelineEnd.Loop when _length > 0f:
                _time = overshoot % _length;
                EvaluateTracks(-1f, _time);
                break;
            case TimelineEnd.Loop:
                Stop();
                break;
        }
    }

    float NextMarkAfter(float from, float to)
    {
        float next = float.PositiveInfinity;
        var tracks = timeline!.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (!tracks[i].muted) next = MathF.Min(next, tracks[i].NextMarkAfter(from, to));
        }
        return next;
    }

    void EvaluateTracks(float from, float to)
    {
        var tracks = timeline!.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (!track.muted) track.Evaluate(from, to);
        }
    }
}
