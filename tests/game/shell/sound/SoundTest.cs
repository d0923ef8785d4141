using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Sound;

/// <summary>A headless runtime whose null device records every clip that starts, with cheap clips of plain levels.</summary>
public abstract class SoundTest : HeadlessTest
{
    /// <summary>Test clips run at a low rate: a long clip costs next to nothing.</summary>
    protected const int ClipRate = 1000;

    protected SoundTest()
    {
        Device = new NullAudioDevice(record: true);
        Audio.UseDevice(Device);
    }

    protected NullAudioDevice Device { get; }

    protected static AudioClip Clip(string name, float seconds = 10f) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * ClipRate)], ClipRate);

    protected static AudioSource Source(string name, SceneObject? parent = null)
    {
        var source = new SceneObject(name, parent?.Transform).Add<AudioSource>();
        source.PlayOnEnable = false;
        return source;
    }

    /// <summary>The clips started on <paramref name="source"/> so far, in order.</summary>
    protected List<string> PlayedOn(string source) => Device.Played.Where(p => p.Source == source).Select(p => p.Clip).ToList();
}
