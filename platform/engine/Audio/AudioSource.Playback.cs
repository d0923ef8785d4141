using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class AudioSource
{
    AudioSystem? _system;
    int _mainVoice;
    double _pendingStart;
    bool _autoplayPending;
    WarnOnce _said;

    // Kinds of bad input, each reported once per source.
    const uint NoClip = 1, Inactive = 2, BadSetting = 4, BadTime = 8;

    AudioMixer? Mixer => _system?.Mixer;

    AudioSystem System => _system ??= AudioSystem.Of(Runtime.Current);

    /// <summary>True while the main clip plays (not paused); one-shots do not count.</summary>
    public bool IsPlaying => _mainVoice != 0 && Mixer is { } m && m.IsActive(_mainVoice) && !m.IsPaused(_mainVoice);

    public bool IsPaused => _mainVoice != 0 && Mixer is { } m && m.IsPaused(_mainVoice);

    /// <summary>
    /// Where the main clip is, in seconds. Written while it plays (or is paused), it jumps there; written while
    /// stopped, the next <see cref="Play"/> starts there. Values outside the clip are clamped with a warning.
    /// </summary>
    public float PlaybackTime
    {
        get
        {
            if (_mainVoice != 0 && Mixer is { } m && m.IsActive(_mainVoice)) return (float)m.GetSeconds(_mainVoice);
            return (float)_pendingStart;
        }
        set
        {
            float length = ClipLength;
            float t = value;
            if (!float.IsFinite(t) || t < 0f || (clip is not null && clip.SampleCount > 0 && t >= length))
            {
                t = float.IsFinite(t) ? MathX.Clamp(t, 0f, MathF.Max(0f, length - 1f / (clip?.SampleRate ?? 1))) : 0f;
                if (_said.First(BadTime)) Log.Warning($"Audio source '{Name}' cannot play from {value} s of a {length} s clip; it plays from {t} s");
            }
            if (_mainVoice != 0 && Mixer is { } m && m.IsActive(_mainVoice)) m.Seek(_mainVoice, t);
            else _pendingStart = t;
        }
    }

    /// <summary>Starts the clip from the start position (0 unless <see cref="PlaybackTime"/> was written), restarting it when it plays.</summary>
    public void Play()
    {
        _autoplayPending = false;
        if (!CanSound()) return;
        if (clip is null)
        {
            if (_said.First(NoClip)) Log.Warning($"Audio source '{Name}' has no clip to play");
            return;
        }
        var mixer = System.Mixer;
        if (!clip.IsReady) System.Library.Hurry(clip);
        mixer.Stop(_mainVoice);
        _mainVoice = mixer.Start(this, clip, oneShot: false, loop, 1f, _pendingStart);
        _pendingStart = 0.0;
        if (_mainVoice != 0) System.Started(this, clip, oneShot: false, volume);
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever the source plays, at the source's current pitch.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (!CanSound()) return;
        if (shot is null)
        {
            if (_said.First(NoClip)) Log.Warning($"Audio source '{Name}' was asked to play a missing clip once");
            return;
        }
        if (!float.IsFinite(volumeScale)) volumeScale = 1f;
        volumeScale = MathX.Clamp(volumeScale, 0f, 1f);
        if (!shot.IsReady) System.Library.Hurry(shot);
        if (System.Mixer.Start(this, shot, oneShot: true, loop: false, volumeScale, 0.0) != 0) System.Started(this, shot, oneShot: true, volume * volumeScale);
    }

    /// <summary>Stops the main clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        _autoplayPending = false;
        _pendingStart = 0.0;
        Mixer?.StopAllOf(this);
        _mainVoice = 0;
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause() => Mixer?.SetPausedAllOf(this, true);

    public void Resume() => Mixer?.SetPausedAllOf(this, false);

    /// <summary>
    /// Plays a clip once at a world position through a small pool of fully spatial sources used in turn, and
    /// answers the source used (so a caller may change its settings). Null when there is no clip.
    /// </summary>
    public static AudioSource? PlayAt(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            Log.Warning("No clip to play at a position");
            return null;
        }
        return AudioSystem.Of(Runtime.Current).PlayAt(clip, position, volume);
    }

    bool CanSound()
    {
        if (IsActiveAndEnabled) return true;
        if (_said.First(Inactive)) Log.Warning($"Audio source '{Name}' is disabled or inactive and cannot play");
        return false;
    }

    void StopMain()
    {
        if (_mainVoice == 0) return;
        Mixer?.Stop(_mainVoice);
        _mainVoice = 0;
    }

    internal void MainVoiceEnded(int id)
    {
        if (_mainVoice == id) _mainVoice = 0;
    }

    internal bool TakeAutoplay()
    {
        bool due = _autoplayPending;
        _autoplayPending = false;
        return due && playOnEnable && IsActiveAndEnabled;
    }

    protected override void OnEnabled()
    {
        if (!playOnEnable) return;
        _autoplayPending = true;
        System.QueueAutoplay(this);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();
}
