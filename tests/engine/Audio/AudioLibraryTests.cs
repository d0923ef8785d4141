using AudioEntry = Dorsk.Engine.Audio;

namespace Dorsk.Engine.Tests.Audio;

public class AudioLibraryTests : AudioTest
{
    AudioClipLoad Finish(AudioClipLoad load)
    {
        if (!load.IsDone)
        {
            Assert.True(load.Work!.ContinueWith(_ => { }).Wait(TimeSpan.FromSeconds(30)));
            Step();
        }
        return load;
    }

    [Fact]
    public void A_clip_made_by_a_generator_arrives_on_a_later_frame_and_is_then_an_asset()
    {
        AudioEntry.RegisterClip("songs/first", () => new ClipSamples(new float[4410], 44100));
        var load = AudioEntry.LoadClipAsync("songs/first");
        Assert.Same(load, AudioEntry.LoadClipAsync("songs/first"));
        Finish(load);
        Assert.True(load.IsDone);
        Assert.Equal(0.1f, load.Clip!.Length, 4);
        Assert.Equal("songs/first", load.Clip.Name);
        var again = AudioEntry.LoadClipAsync("songs/first");
        Assert.True(again.IsDone);
        Assert.Same(load.Clip, again.Clip);
    }

    sealed class NotAClip : Asset { }

    [Fact]
    public void Unknown_names_and_assets_that_are_not_clips_give_no_clip_at_once()
    {
        Assets.Register("songs/cover", new NotAClip());
        foreach (var name in new[] { "songs/none", "songs/cover" })
        {
            var load = AudioEntry.LoadClipAsync(name);
            Assert.True(load.IsDone);
            Assert.Null(load.Clip);
            Assert.Contains($"No audio clip named '{name}'", LogLines.Texts);
        }
    }

    [Fact]
    public void A_generator_that_fails_is_logged_and_gives_no_clip()
    {
        AudioEntry.RegisterClip("songs/broken", () => throw new InvalidOperationException("bad chord"));
        var load = Finish(AudioEntry.LoadClipAsync("songs/broken"));
        Assert.True(load.IsDone);
        Assert.Null(load.Clip);
        Assert.Contains("Making the audio clip 'songs/broken' failed: bad chord", LogLines.Errors);
    }

    [Fact]
    public void Clips_with_bad_samples_or_rate_are_repaired_with_warnings()
    {
        var clip = AudioClip.FromSamples("odd", [0.1f, float.NaN, float.PositiveInfinity], 0);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.Equal([0.1f, 0f, 0f], clip.Samples.ToArray());
        Assert.Contains("Audio clip 'odd' had 2 non-finite sample(s), silenced", LogLines.Texts);
        Assert.Contains("Audio clip 'odd' has sample rate 0; it plays at 44100", LogLines.Texts);
    }
}
