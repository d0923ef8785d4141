namespace Dorsk.Engine.Tests.Audio;

public class SynthesisTests
{
    static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        }
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Saw, 1000f)]
    [InlineData(Waveform.Triangle, 330f)]
    public void Tones_sound_at_their_frequency_within_full_scale(Waveform wave, float hz)
    {
        var b = Synth.Buffer(1.2f);
        Synth.Add(b, 0.1f, new Tone { Wave = wave, Frequency = hz, Hold = 1f, Envelope = Envelope.Organ, Volume = 0.8f });
        var steady = b.AsSpan(Synth.ToIndex(0.2f), Synth.Rate / 2);
        Assert.InRange(ZeroCrossings(steady), hz - 4, hz + 4);
        foreach (var v in b) Assert.InRange(v, -1f, 1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 1f)]     // the end of the attack
    [InlineData(0.5f, 0.5f)]    // held at the sustain level
    [InlineData(1.05f, 0.041f)] // half way through the release: e^-2.5 of the held level
    [InlineData(1.2f, 0f)]      // after the release
    public void Envelopes_rise_fall_to_sustain_and_release(float t, float expected)
    {
        var env = new Envelope(0.01f, 0.05f, 0.5f, 0.1f);
        Assert.Equal(expected, env.Level(t, hold: 1f), 3);
        Assert.Equal(1.1f, env.Length(1f), 5);
    }

    public static TheoryData<string> Recipes => ["click", "beep", "coin", "collect", "explosion", "gunshot", "impact", "door open", "door close", "whoosh", "skid", "cry low", "cry high", "success", "failure"];

    static ClipSamples Make(string name) => name switch
    {
        "click" => SoundRecipes.Click(),
        "beep" => SoundRecipes.Beep(),
        "coin" => SoundRecipes.Coin(),
        "collect" => SoundRecipes.Collect(),
        "explosion" => SoundRecipes.Explosion(3),
        "gunshot" => SoundRecipes.Gunshot(),
        "impact" => SoundRecipes.Impact(),
        "door open" => SoundRecipes.DoorOpen(),
        "door close" => SoundRecipes.DoorClose(),
        "whoosh" => SoundRecipes.Whoosh(),
        "skid" => SoundRecipes.Skid(),
        "cry low" => SoundRecipes.Cry(false),
        "cry high" => SoundRecipes.Cry(true),
        "success" => SoundRecipes.Success(),
        _ => SoundRecipes.Failure(),
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Sound_recipes_are_audible_finite_within_full_scale_and_start_and_end_quietly(string recipe)
    {
        var clip = Make(recipe);
        var s = clip.Samples;
        Assert.Equal(Synth.Rate, clip.SampleRate);
        double energy = 0;
        foreach (var v in s)
        {
            Assert.True(float.IsFinite(v));
            Assert.InRange(v, -0.95f, 0.95f);
            energy += v * v;
        }
        Assert.True(Math.Sqrt(energy / s.Length) > 0.01, "too quiet");
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.01f);
    }

    [Theory]
    [InlineData(MusicStyle.Menu, 4, 88f)]
    [InlineData(MusicStyle.Gameplay, 8, 122f)]
    [InlineData(MusicStyle.Mission, 2, 132f)]
    public void Music_loops_last_their_bars_and_flow_from_end_to_start(MusicStyle style, int bars, float bpm)
    {
        var loop = MusicLoop.Compose(style, seed: 7, bars);
        var s = loop.Samples;
        Assert.Equal(Synth.ToIndex(bars * 4 * 60f / bpm), s.Length);
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, typicalStep);
        Assert.InRange(s.Max(), 0.5f, 0.8001f);
    }

    [Fact]
    public void The_same_seed_composes_the_same_song_and_another_seed_another()
    {
        var a = MusicLoop.Compose(MusicStyle.Radio, seed: 1, bars: 2).Samples;
        var b = MusicLoop.Compose(MusicStyle.Radio, seed: 1, bars: 2).Samples;
        var c = MusicLoop.Compose(MusicStyle.Radio, seed: 2, bars: 2).Samples;
        Assert.Equal(a, b);
        Assert.False(a.AsSpan().SequenceEqual(c));
    }
}
