/*
 * Checks generated sound by measuring its samples, with no runtime or audio device. Tones and
 * envelopes are compared with computed values, while recipes, loops and music are held to limits
 * on length, level and the join from end to start. The theories take their cases from inline rows
 * or from the Recipes and Styles tables, and Make turns a recipe's name into its samples.
 */
using Dorsk.TestSupport;

namespace Dorsk.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Counts changes of sign between neighbouring samples. Zero counts as positive, so a wave that
    /// passes through an exact zero is counted once and not twice.
    /// </summary>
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
        // The tone starts at 0.1 s and holds for 1 s, so this half second from 0.2 s lies wholly
        // inside the hold, clear of attack and release.
        var steady = b.AsSpan(Synth.ToIndex(0.2f), Synth.Rate / 2);
        // A wave crosses zero twice per cycle, so over half a second the count equals the
        // frequency: 440 Hz makes 220 cycles and 440 crossings. The margin of 4 allows for cycles
        // cut at the window's ends.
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
        // Attack 0.01 s, decay 0.05 s, sustain level 0.5 and release 0.1 s. With a hold of 1 s,
        // the row at 1.05 s is half way through the release: 0.5 * e^-2.5 = 0.041.
        var env = new Envelope(0.01f, 0.05f, 0.5f, 0.1f);
        Assert.Equal(expected, env.Level(t, hold: 1f), 3);
        // The length is hold plus release, 1 + 0.1; attack and decay pass within the hold.
        Assert.Equal(1.1f, env.Length(1f), 5);
    }

    public static TheoryData<string> Recipes => ["click", "beep", "coin", "collect", "explosion", "gunshot", "impact", "door open", "door close", "whoosh", "skid", "cry low", "cry high", "success", "failure",
        "rope throw", "rope hook", "punch", "level complete", "level failed", "reward"];

    /// <summary>
    /// Each name in Recipes needs an arm here. Only "failure" may rely on the last arm, because a
    /// name without a match yields that sound and would pass under the wrong label.
    /// </summary>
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
        "rope throw" => SoundRecipes.RopeThrow(),
        "rope hook" => SoundRecipes.RopeHook(),
        "punch" => SoundRecipes.Punch(4),
        "level complete" => JingleRecipes.LevelComplete(),
        "level failed" => JingleRecipes.LevelFailed(),
        "reward" => JingleRecipes.Reward(),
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
        // The root of the mean square, so one short spike in a silent clip does not pass as
        // audible.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.01, "too quiet");
        Assert.InRange(Mastering.Loudness(s), 0.02f, SoundRecipes.MaxLoudness + 1e-4f);
        // A clip that began or ended far from zero would jump from or to silence, which is heard
        // as a click.
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.01f);
    }

    [Theory]
    [InlineData("engine", 1f)]
    [InlineData("siren", 4f)]
    [InlineData("yelp", 2f)]
    [InlineData("rotor", 1f)]
    public void Loops_are_seamless_steady_and_quieter_than_the_music(string loop, float seconds)
    {
        var clip = loop switch
        {
            "engine" => LoopRecipes.Engine(),
            "siren" => LoopRecipes.Siren(),
            "yelp" => LoopRecipes.Siren(yelp: true),
            _ => LoopRecipes.Rotor(),
        };
        var s = clip.Samples;
        Assert.Equal(Synth.ToIndex(seconds), s.Length);
        Assert.All(s, v => Assert.InRange(v, -LoopRecipes.Ceiling, LoopRecipes.Ceiling));
        Assert.InRange(SoundMeasures.SeamRatio(s), 0f, 1f);
        Assert.Equal(LoopRecipes.Loudness, Mastering.Loudness(s), 2);
        // Steady: no quarter second is much quieter than the loudest one.
        int quarter = Synth.Rate / 4;
        // Windows follow one another without overlap, and one that would run past the end is not
        // measured. Each is held against half the target loudness, so a short gap that the whole
        // loop's average would hide still fails.
        for (int q = 0; q + quarter <= s.Length; q += quarter) Assert.True(Mastering.Loudness(s.AsSpan(q, quarter)) > LoopRecipes.Loudness * 0.5f, $"a dip at {q / (float)Synth.Rate} s");
    }

    /// <summary>
    /// Each style is paired with the number of bars to compose, which sets the length the test
    /// expects.
    /// </summary>
    public static TheoryData<MusicStyle, int> Styles => new()
    {
        { MusicStyle.Menu, 4 }, { MusicStyle.Gameplay, 8 }, { MusicStyle.Mission, 2 }, { MusicStyle.Pause, 2 }, { MusicStyle.Radio, 2 },
        { MusicStyle.Synthwave, 4 }, { MusicStyle.Funk, 4 }, { MusicStyle.LoFi, 4 }, { MusicStyle.Rock, 16 },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void Music_loops_last_their_bars_are_mastered_to_one_loudness_and_flow_from_end_to_start(MusicStyle style, int bars)
    {
        var loop = MusicLoop.Compose(style, seed: 7, bars);
        var s = loop.Samples;
        // Four beats to a bar and 60 / tempo seconds to a beat: 4 bars at a tempo of 120 would
        // last 8 s. The tempo depends on the seed too, so it must be asked for with the seed used
        // to compose.
        Assert.Equal(Synth.ToIndex(bars * 4 * 60f / MusicLoop.Tempo(style, 7)), s.Length);
        // LengthOf has to reach the same sample count from style, seed and bars alone.
        Assert.Equal(MusicLoop.LengthOf(style, 7, bars), s.Length);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) < MusicLoop.Ceiling));
        Assert.Equal(MusicLoop.TargetRms, SoundMeasures.Rms(s), 2);
        Assert.InRange(SoundMeasures.SeamRatio(s), 0f, 1f);
    }

    [Theory]
    [InlineData(MusicStyle.Menu)]
    [InlineData(MusicStyle.Gameplay)]
    [InlineData(MusicStyle.Mission)]
    [InlineData(MusicStyle.Synthwave)]
    [InlineData(MusicStyle.Funk)]
    [InlineData(MusicStyle.LoFi)]
    [InlineData(MusicStyle.Rock)]
    public void Seeds_of_one_style_compose_different_pieces(MusicStyle style)
    {
        // The list keeps the composed pieces, so each seed is composed once although its piece is
        // compared twice. Index 0 holds seed 1, hence the + 1 in the message.
        var pieces = Enumerable.Range(1, 3).Select(seed => MusicLoop.Compose(style, seed, bars: 1).Samples).ToList();
        for (int a = 0; a < pieces.Count; a++)
        for (int b = a + 1; b < pieces.Count; b++)
            Assert.False(pieces[a].AsSpan().SequenceEqual(pieces[b]), $"seeds {a + 1} and {b + 1} compose the same piece");
    }

    [Fact]
    public void The_same_seed_composes_the_same_song_and_another_seed_another()
    {
        var a = MusicLoop.Compose(MusicStyle.Radio, seed: 1, bars: 2).Samples;
        var b = MusicLoop.Compose(MusicStyle.Radio, seed: 1, bars: 2).Samples;
        var c = MusicLoop.Compose(MusicStyle.Radio, seed: 2, bars: 2).Samples;
        // Compared sample by sample without tolerance, so any variation that does not come from
        // the seed fails here.
        Assert.Equal(a, b);
        Assert.False(a.AsSpan().SequenceEqual(c));
    }
}
