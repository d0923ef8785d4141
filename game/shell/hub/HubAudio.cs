using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The hub's sound: the listener volume under the "Sounds" switch, the master volume, and the music and click
/// sounds of the sound manager when one runs.
/// </summary>
internal static class HubAudio
{
    /// <summary>Back to full volume, only while sound is on.</summary>
    public static void RestoreIfSoundOn()
    {
        if (GameSettings.SoundOn) Audio.ListenerVolume = 1f;
    }

    /// <summary>Silence while a screen owns the level, only while sound is on (off, it is silent already).</summary>
    public static void MuteIfSoundOn()
    {
        if (GameSettings.SoundOn) Audio.ListenerVolume = 0f;
    }

    /// <summary>
    /// The stored master volume ("Vol"), within 0 and 1. With sound switched off the level stays silent: the master
    /// volume does not turn it back on.
    /// </summary>
    public static void ApplyMasterVolume()
    {
        if (GameSettings.Sounds.Read() == 0) return;
        float volume = GameSettings.Vol.Read();
        Audio.ListenerVolume = float.IsFinite(volume) ? MathX.Clamp01(volume) : 1f;
    }

    public static void PlayGameplaySounds()
    {
        if (Sounds is { } s) s.playGameplaySounds();
    }

    public static void StopGameplaySounds()
    {
        if (Sounds is { } s) s.StopGameplaySounds();
    }

    public static void PlayClick()
    {
        if (Sounds is { } s) s.playButtonClickSound();
    }

    static IGameSounds? Sounds
    {
        get
        {
            var sounds = ShellState.Current.Sounds;
            if (sounds is null) ShellState.Current.NoteMissing("sound manager", "the level plays without music and click sounds");
            return sounds;
        }
    }
}
