using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Writes a rig's pose at a clip-local time (0 to the clip's length).</summary>
public delegate void PoseFunction(float time, PoseWriter pose);

/// <summary>
/// A timed pose function over a rig: a length, a looping flag, events at moments of the clip and, for clips
/// that travel, the root velocity the character would move at.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Shortest accepted length; a zero-length clip would make normalised time meaningless.</summary>
    public const float MinLength = 1f / 60f;

    readonly List<AnimationEvent> _events = new();
    readonly PoseFunction? _pose;
    bool _faulted;

    public AnimationClip(string name, float length, bool looping, PoseFunction? pose) : base(name)
    {
        if (!(length >= MinLength) || !float.IsFinite(length))
        {
            Log.Warning($"Clip '{name}': length {length} is not a usable duration; using {MinLength}");
            length = MinLength;
        }
        Length = length;
        Looping = looping;
        _pose = pose;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Looping { get; }

    /// <summary>Velocity of the root in the character's own frame (metres per second); zero for a clip that plays in place.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>For a clip of steps played in place, the travel speed its planted feet match (metres per second), so a mover can set the playback speed from its own; 0 for other clips.</summary>
    public float GroundSpeed { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event at <paramref name="time"/> seconds (held within the clip).</summary>
    public AnimationClip AddEvent(float time, string function, string? argument = null)
    {
        if (string.IsNullOrEmpty(function))
        {
            Log.Warning($"Clip '{Name}': an event without an operation name was ignored");
            return this;
        }
        if (!float.IsFinite(time) || time < 0f || time > Length)
        {
            float held = float.IsFinite(time) ? Math.Clamp(time, 0f, Length) : 0f;
            Log.Warning($"Clip '{Name}': event '{function}' at {time} s lies outside the clip; it fires at {held} s");
            time = held;
        }
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new AnimationEvent(time, function, argument));
        return this;
    }

    /// <summary>The clip-local time for a playback time: wrapped when looping, held at the ends otherwise.</summary>
    public float LocalTime(float time)
    {
        if (!float.IsFinite(time)) return 0f;
        return Looping ? MathX.Repeat(time, Length) : Math.Clamp(time, 0f, Length);
    }

    /// <summary>Writes the pose at <paramref name="time"/> over <paramref name="into"/> (slots it does not write keep their values).</summary>
    public void Sample(float time, Pose into)
    {
        if (_pose is null || _faulted) return;
        try
        {
            _pose(LocalTime(time), new PoseWriter(into));
        }
        catch (Exception e)
        {
            // A broken pose function would throw every frame; report it once and stop sampling it.
            _faulted = true;
            Log.Error($"Clip '{Name}' failed to write a pose and is switched off: {e.GetType().Name}: {e.Message}");
        }
    }
}
