using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;

/// <summary>
/// The one player of music, interface sounds and level results, kept across scene loads: the first one made
/// becomes <see cref="_SoundManager"/> (and the shell's sound player), later ones remove their object. Every call
/// sets its source's clip, then plays or stops it; a volume given sets that source's volume after starting.
/// </summary>
public sealed class SoundManager : Behaviour, IGameSounds
{
    public AudioClip? mainMenuSound;
    public AudioClip? missionSound;
    public AudioClip? gamePlaySound;
    public AudioClip? buttonClick;
    public AudioClip? levelPause;
    public AudioClip? levelFailed;
    public AudioClip? levelComplete;

    /// <summary>Loops the music.</summary>
    public AudioSource? musicSource;

    public AudioSource? sfxSource;
    public AudioSource? levelFail_CompleteSource;

    /// <summary>The sound manager of the run; callers test that it exists before calling.</summary>
    public static SoundManager? _SoundManager
    {
        get => SoundInstances.Current.Music;
        set => SoundInstances.Current.Music = value;
    }

    protected override void OnCreate()
    {
        if (_SoundManager != null && _SoundManager != this)
        {
            EngineObject.Destroy(Object);
            return;
        }
        _SoundManager = this;
        ShellState.Current.Sounds = this;
        Object.KeepAcrossLoads();
        Prepare(musicSource, loop: true);
        Prepare(sfxSource, loop: false);
        Prepare(levelFail_CompleteSource, loop: false);
    }

    protected override void OnDestroyed()
    {
        if (_SoundManager == this) _SoundManager = null;
    }

    static void Prepare(AudioSource? source, bool loop)
    {
        if (source == null) return;
        source.Loop = loop;
        source.PlayOnEnable = false;
    }

    public void playButtonClickSound() => Play(sfxSource, buttonClick);

    public void playMainMenuSounds(float temp) => Play(musicSource, mainMenuSound, temp);

    public void playMainMenuSounds() => Play(musicSource, mainMenuSound);

    /// <summary>The gameplay music, quietly (as the level hub starts it).</summary>
    public void playGameplaySounds() => Play(musicSource, gamePlaySound, 0.1f);

    public void playGameplaySounds(float temp) => Play(musicSource, gamePlaySound, temp);

    /// <summary>Stops the music and mutes everything (the listener volume to 0) until a caller restores the volume.</summary>
    public void StopGameplaySounds()
    {
        Clear(musicSource);
        Audio.ListenerVolume = 0f;
    }

    public void playMissionSounds(float temp) => Play(musicSource, missionSound, temp);

    public void StopMissionSounds(float temp) => Clear(musicSource);

    public void playPauseSounds(float temp) => Play(musicSource, levelPause, temp);

    public void playLevelFailedSound() => Play(levelFail_CompleteSource, levelFailed);

    public void playLevelCompleteSound() => Play(levelFail_CompleteSource, levelComplete);

    public void StopLevelFailedSound() => Clear(levelFail_CompleteSource);

    public void StopLevelCompleteSound() => Clear(levelFail_CompleteSource);

    /// <summary>Bound to the settings screen; does nothing.</summary>
    public void sfxVolume() { }

    /// <summary>Bound to the settings screen; does nothing.</summary>
    public void changeVolume() { }

    static void Play(AudioSource? source, AudioClip? clip, float? volume = null)
    {
        if (source == null) return;
        source.Clip = clip;
        source.Play();
        if (volume is { } v) source.Volume = v;
    }

    static void Clear(AudioSource? source)
    {
        if (source == null) return;
        source.Clip = null;
        source.Stop();
    }
}
