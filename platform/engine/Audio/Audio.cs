namespace Dorsk.Engine;

/// <summary>Static entry to the current runtime's audio.</summary>
public static class Audio
{
    static AudioSystem S => AudioSystem.Of(Runtime.Current);

    /// <summary>Volume of everything heard, from 0 (all muted) to 1.</summary>
    public static float ListenerVolume
    {
        get => S.ListenerVolume;
        set => S.ListenerVolume = value;
    }

    /// <summary>Starts loading the clip of that name in the background; poll <see cref="AudioClipLoad.IsDone"/> each frame.</summary>
    public static AudioClipLoad LoadClipAsync(string name) => S.Library.Load(name);

    /// <summary>The clip of that name now (see <see cref="AudioLibrary.Get"/>); null when there is none.</summary>
    public static AudioClip? Clip(string name) => S.Library.Get(name);

    /// <summary>Makes a clip loadable by name; <paramref name="make"/> runs on a worker thread and must not touch the engine.</summary>
    public static void RegisterClip(string name, Func<ClipSamples> make) => S.Library.Register(name, make);

    public static void UseDevice(IAudioDevice device) => S.UseDevice(device);
}
