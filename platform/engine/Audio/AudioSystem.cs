using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The audio module of a runtime: the device, the mixer, the listener and its volume, the clip library and the
/// pool of sources for sounds played at a position. After late update it reads the final poses, mixes the frames
/// the device asks for and hands them over.
/// </summary>
public sealed class AudioSystem : IEngineModule
{
    /// <summary>Sources in the pool used by <see cref="AudioSource.PlayAt"/>.</summary>
    public const int PositionPoolSize = 8;

    readonly List<SoundListener> _listeners = new();
    readonly List<AudioSource> _autoplay = new();
    readonly AudioSource?[] _pool = new AudioSource?[PositionPoolSize];
    int _poolNext;
    float[] _block = new float[4096];
    float _listenerVolume = 1f;
    IPlaybackJournal? _journal;

    readonly Runtime _rt;

    AudioSystem(Runtime rt)
    {
        _rt = rt;
        Device = new NullAudioDevice();
        Mixer = new AudioMixer(Device.SampleRate);
        Library = new AudioLibrary(rt);
    }

    /// <summary>The audio module of <paramref name="rt"/>, made on first use.</summary>
    public static AudioSystem Of(Runtime rt) => rt.GetOrAddModule(static r => new AudioSystem(r));

    public int Order => ModuleOrder.Audio;

    public IAudioDevice Device { get; private set; }

    public AudioMixer Mixer { get; }

    public AudioLibrary Library { get; }

    /// <summary>Volume of everything heard, from 0 (all muted) to 1. Stays until someone sets it again.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Listener volume NaN ignored; it stays {_listenerVolume}");
                return;
            }
            _listenerVolume = MathX.Clamp01(value);
        }
    }

    /// <summary>The listener that hears now, or null (the main camera then hears, see <see cref="SoundListener"/>).</summary>
    public SoundListener? Listener
    {
        get
        {
            for (int i = _listeners.Count - 1; i >= 0; i--)
            {
                if (_listeners[i].IsActiveAndEnabled) return _listeners[i];
            }
            return null;
        }
    }

    /// <summary>Sends the mix to another device (the desktop backend's sound card stream); the old one is closed.</summary>
    public void UseDevice(IAudioDevice device)
    {
        if (ReferenceEquals(device, Device)) return;
        Device.Close();
        Device = device;
        _journal = device as IPlaybackJournal;
        Mixer.OutputRate = device.SampleRate;
    }

    internal void Started(AudioSource source, AudioClip clip, bool oneShot, float volume) =>
        _journal?.Started(new PlayedClip(clip.Name, source.Name, oneShot, volume, (float)_rt.Clock.RealTime));

    internal void ListenerEnabled(SoundListener l)
    {
        _listeners.Remove(l);
        _listeners.Add(l);
    }

    internal void ListenerDisabled(SoundListener l) => _listeners.Remove(l);

    internal void QueueAutoplay(AudioSource s) => _autoplay.Add(s);

    internal AudioSource PlayAt(AudioClip clip, Vector3 position, float volume)
    {
        int slot = _poolNext;
        _poolNext = (_poolNext + 1) % PositionPoolSize;
        var source = _pool[slot];
        if (!EngineObject.Exists(source)) source = _pool[slot] = MakePooledSource(slot);
        source.Transform.Position = position;
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.Play();
        return source;
    }

    static AudioSource MakePooledSource(int slot)
    {
        var o = new SceneObject($"Sound at a position {slot + 1}") { HideFlags = HideFlags.HideInHierarchy | HideFlags.DontSave };
        o.KeepAcrossLoads();
        var s = o.Add<AudioSource>();
        s.PlayOnEnable = false;
        return s;
    }

    public void EarlyUpdate(Runtime rt) => Library.Poll();

    public void AfterLateUpdate(Runtime rt)
    {
        for (int i = 0; i < _autoplay.Count; i++)
        {
            var s = _autoplay[i];
            if (s.IsAlive && s.TakeAutoplay()) s.Play();
        }
        _autoplay.Clear();

        Mixer.UpdateGains(ListenerPose(), _listenerVolume);
        int frames = Device.FramesWanted(rt.Clock.UnscaledDelta);
        if (frames <= 0) return;
        if (!Device.WantsSamples)
        {
            Mixer.Advance(frames);
            return;
        }
        if (_block.Length < frames * 2) _block = new float[frames * 2];
        Mixer.Mix(_block, frames);
        Device.Submit(_block.AsSpan(0, frames * 2));
    }

    ListenerPose ListenerPose()
    {
        var ears = Listener?.Transform ?? MainCamera()?.Transform;
        if (ears is null) return default;
        return new ListenerPose(true, ears.Position, ears.Right);
    }

    // Looked up without making the render world: a module added while the frame walks its modules would upset the walk.
    Camera? MainCamera()
    {
        if (_rt.GetModule<RenderWorld>() is not { } world) return null;
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsMain) return cameras[i];
        }
        return null;
    }

    public void Shutdown(Runtime rt) => Device.Close();
}
