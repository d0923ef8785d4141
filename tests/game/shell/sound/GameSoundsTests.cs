using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Sound;

/// <summary>Makes every named sound once, several at a time, before the table of them is checked one by one.</summary>
public sealed class MadeSounds
{
    public MadeSounds() => Parallel.ForEach(GameSounds.Names, name => GameSounds.Make(name));
}

public class GameSoundsTests : HeadlessTest, IClassFixture<MadeSounds>
{
    public static TheoryData<string> Names => new(GameSounds.Names);

    // Every named sound as a player would hear it: long enough, never clipped or broken, at the level of its kind
    // (music and loops mastered to their loudness, effects and jingles no louder than a little above the music),
    // loops without a click where they go round, one-shots starting and ending in silence.
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_sound_is_made_whole_at_its_level_and_loops_without_a_seam(string name)
    {
        var entry = GameSounds.All.Single(e => e.Name == name);
        var made = GameSounds.Make(name);
        var s = made.Samples.AsSpan();
        Assert.Equal(Synth.Rate, made.SampleRate);
        if (entry.SampleCount > 0) Assert.Equal(entry.SampleCount, s.Length);
        Assert.True(s.Length >= Synth.Rate / 20, $"only {s.Length} samples");
        Assert.True(SoundMeasures.AllFinite(s), "a sample is not a number");
        Assert.InRange(SoundMeasures.Peak(s), 0.1f, 0.95f);
        float loudness = Mastering.Loudness(s);
        switch (entry.Kind)
        {
            case SoundKind.Music:
                Assert.True(s.Length > 10 * Synth.Rate, "a piece shorter than 10 s");
                Assert.InRange(SoundMeasures.Peak(s), 0f, MusicLoop.Ceiling);
                Assert.Equal(MusicLoop.TargetRms, SoundMeasures.Rms(s), 2);
                Assert.InRange(loudness, 0.12f, 0.25f);
                Assert.InRange(SoundMeasures.SeamRatio(s), 0f, 1f);
                break;
            case SoundKind.Loop:
                Assert.Equal(LoopRecipes.Loudness, loudness, 2);
                Assert.InRange(SoundMeasures.SeamRatio(s), 0f, 1f);
                break;
            default:
                Assert.InRange(loudness, 0.03f, SoundRecipes.MaxLoudness + 1e-4f);
                Assert.InRange(MathF.Abs(s[0]), 0f, 0.01f);
                Assert.InRange(MathF.Abs(s[^1]), 0f, 0.01f);
                break;
        }
    }

    [Fact]
    public void Names_are_unique_every_one_loads_by_name_and_the_radio_has_stations_of_distinct_styles()
    {
        var names = GameSounds.Names.ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        GameSounds.Register(Host.Runtime);
        GameSounds.Register(Host.Runtime);
        foreach (var name in names) Assert.True(AudioSystem.Of(Host.Runtime).Library.IsRegistered(name), name);
        Assert.Null(GameSounds.Clip("sfx/none"));
        Assert.Contains("No audio clip named 'sfx/none'", Host.Capture.Texts);

        Assert.True(RadioStations.All.Count >= 3);
        Assert.Equal(RadioStations.All.Count, RadioStations.All.Select(s => s.Style).Distinct().Count());
        Assert.All(RadioStations.All, s => Assert.True(s.Songs.Count >= 3));
        Assert.All(RadioStations.AllSongs, song => Assert.Contains(song, names));
        Assert.True(GameSounds.MenuMusic.Length >= 3 && GameSounds.GameplayMusic.Length >= 3 && GameSounds.MissionMusic.Length >= 2);
    }

    [Theory]
    [InlineData(1)]                       // a piece of music, of known length
    [InlineData(0)]                       // an effect, whose length comes with it
    public void A_clip_handed_out_before_it_is_made_and_one_loaded_in_the_background_are_the_same_made_sound(int music)
    {
        string name = music == 1 ? GameSounds.MissionMusic[1] : GameSounds.ButtonClick;
        var now = GameSounds.Clip(name)!;
        var load = Audio.LoadClipAsync(name);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!load.IsDone && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            Host.Step();
        }
        Assert.True(load.IsDone);
        Assert.Same(now, load.Clip);
        Assert.True(now.IsReady);
        Assert.True(now.Samples.SequenceEqual(GameSounds.Make(name).Samples));
        Assert.True(Audio.LoadClipAsync(name).IsDone);
    }
}
