namespace Dorsk.Engine;

/// <summary>
/// Plays audio clips at its object's position: one main clip (looping or not, with a play position that can be
/// read and moved) and any number of one-shots over it. Sound runs in real time, whatever the time scale.
/// Disabling the source, deactivating its object or destroying it silences everything it plays.
/// </summary>
public sealed partial class AudioSource : EngineBehaviour
{
    [Serialized] AudioClip? clip;
    [Serialized] float volume = 1f;
    [Serialized] float pitch = 1f;
    [Serialized] bool loop;
    [Serialized] bool playOnEnable = true;
    [Serialized] float spatialBlend;
    [Serialized] float minDistance = 2f;
    [Serialized] float maxDistance = 200f;

    public const float MaxPitch = 3f;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            // A new clip starts from its beginning; the old one stops where it was.
            StopMain();
            _pendingStart = 0.0;
            clip = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Checked(value, 0f, 1f, volume, nameof(Volume));
    }

    /// <summary>Playback speed, from 0 to <see cref="MaxPitch"/>; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Checked(value, 0f, MaxPitch, pitch, nameof(Pitch));
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Mixer?.SetLoop(_mainVoice, value);
        }
    }

    /// <summary>Starts the clip whenever the source becomes enabled on an active object (at the end of that frame's updates).</summary>
    public bool PlayOnEnable
    {
        get => playOnEnable;
        set => playOnEnable = value;
    }

    /// <summary>0 sounds the same everywhere; 1 falls off with distance from the listener and pans left and right.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Checked(value, 0f, 1f, spatialBlend, nameof(SpatialBlend));
    }

    /// <summary>Within this distance a spatial source is heard at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Checked(value, 0.01f, float.MaxValue, minDistance, nameof(MinDistance));
    }

    /// <summary>At and beyond this distance a fully spatial source is silent.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Checked(value, 0.02f, float.MaxValue, maxDistance, nameof(MaxDistance));
    }

    /// <summary>Length of the clip in seconds; 0 without a clip.</summary>
    public float ClipLength => clip is null ? 0f : clip.Length;

    float Checked(float value, float min, float max, float current, string what)
    {
        if (float.IsNaN(value))
        {
            if (_said.First(BadSetting)) Log.Warning($"Audio source '{Name}' ignored {what} NaN; it stays {current}");
            return current;
        }
        return MathX.Clamp(value, min, max);
    }
}
