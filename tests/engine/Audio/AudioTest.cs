using System.Numerics;

namespace Dorsk.Engine.Tests.Audio;

/// <summary>A runtime whose audio goes to a device that keeps each mixed block, with clips of constant level.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest()
    {
        Device = new NullAudioDevice(keepMix: true);
        System = AudioSystem.Of(Host.Runtime);
        System.UseDevice(Device);
    }

    protected NullAudioDevice Device { get; }

    protected AudioSystem System { get; }

    /// <summary>A clip whose every sample is <paramref name="level"/>: mixed levels can then be read exactly.</summary>
    protected static AudioClip Constant(float level, float seconds, string name = "constant")
    {
        var samples = new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        Array.Fill(samples, level);
        return AudioClip.FromSamples(name, samples);
    }

    protected static AudioSource NewSource(AudioClip? clip = null, bool loop = false, Vector3 position = default)
    {
        var o = new SceneObject("speaker");
        o.Transform.Position = position;
        var s = o.Add<AudioSource>();
        s.PlayOnEnable = false;
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    /// <summary>Left and right of the last frame of the last block (after every gain ramp has ended).</summary>
    protected (float Left, float Right) Settled()
    {
        var b = Device.LastBlock;
        return (b[^2], b[^1]);
    }
}
