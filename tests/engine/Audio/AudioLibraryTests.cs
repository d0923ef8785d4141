/*
 * Checks how audio clips are registered by name, made by generators in the background, and handed
 * out before or after their samples exist. Generators run off the test thread, and a finished
 * result is taken over during a step, so the tests wait for the work and then step the host. Clips
 * are reached through the Audio entry point, while the inherited System gives access to the
 * library's queue counts. The alias is needed because inside this namespace the plain name Audio
 * means the namespace itself.
 */
using AudioEntry = Dorsk.Engine.Audio;

namespace Dorsk.Engine.Tests.Audio;

public class AudioLibraryTests : AudioTest
{
    /// <summary>
    /// Waits in real time for the background work, then steps once so that the load can take its
    /// result. The empty continuation completes even when the generator threw, so Wait does not
    /// rethrow and failing generators can be tested too. A load that is already done is returned
    /// without a step.
    /// </summary>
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
        // Asking again while the clip is being made must join the same load and not start a second
        // one.
        Assert.Same(load, AudioEntry.LoadClipAsync("songs/first"));
        Finish(load);
        Assert.True(load.IsDone);
        // 4410 samples at 44100 per second last 0.1 seconds.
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
        // An asset of another type under the requested name is treated like a missing one, with
        // the same message. Both loads are done on return, so neither needs Finish.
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
        // Both NaN and infinity become 0 and the valid sample is kept. A rate of 0 cannot give a
        // length, so the default rate replaces it.
        var clip = AudioClip.FromSamples("odd", [0.1f, float.NaN, float.PositiveInfinity], 0);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.Equal([0.1f, 0f, 0f], clip.Samples.ToArray());
        Assert.Contains("Audio clip 'odd' had 2 non-finite sample(s), silenced", LogLines.Texts);
        Assert.Contains("Audio clip 'odd' has sample rate 0; it plays at 44100", LogLines.Texts);
    }

    static ClipSamples Level(float level, int count)
    {
        var samples = new float[count];
        Array.Fill(samples, level);
        return new ClipSamples(samples, AudioClip.DefaultSampleRate);
    }

    [Fact]
    public void A_clip_of_announced_length_is_handed_out_at_once_plays_as_held_silence_and_sounds_from_its_start_when_made()
    {
        // The gate holds the generator until the test thread opens it, so the unready state lasts
        // as long as the test needs. The time limit on the wait keeps a failed test from blocking
        // the worker for good.
        using var gate = new ManualResetEventSlim();
        System.Library.Register("songs/slow", () =>
        {
            gate.Wait(TimeSpan.FromSeconds(30));
            return Level(0.5f, 44100);
        }, sampleCount: 44100);
        var clip = AudioEntry.Clip("songs/slow")!;
        Assert.False(clip.IsReady);
        Assert.Equal(1f, clip.Length, 4);
        Assert.Same(clip, AudioEntry.Clip("songs/slow"));
        var load = AudioEntry.LoadClipAsync("songs/slow");
        Assert.False(load.IsDone);

        var s = NewSource(clip);
        s.Play();
        // A quarter of a second passes without samples. The source counts as playing, but its
        // position stays at 0 and the output is silent.
        for (int i = 0; i < 5; i++) Step(0.05f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.PlaybackTime);
        Assert.Equal(0f, Device.LastPeak);

        gate.Set();
        Finish(load);
        Assert.Same(clip, load.Clip);
        Assert.True(clip.IsReady);
        Step(0.05f);
        Assert.Equal(0.5f, Settled().Left, 3);
        // The position counts from when the samples arrived. Had the waiting time been counted, it
        // would be at 0.3 or more.
        Assert.InRange(s.PlaybackTime, 0.05f, 0.08f);
    }

    [Fact]
    public void A_clip_of_unknown_length_asked_for_now_comes_at_once_takes_its_length_and_rate_when_made_and_is_kept()
    {
        int made = 0;
        // No sample count is given here, so the clip starts with length 0. Its 1000 samples at
        // 1000 per second make it one second long once they arrive.
        System.Library.Register("sfx/tick", () =>
        {
            Interlocked.Increment(ref made);
            var samples = new float[1000];
            Array.Fill(samples, 0.25f);
            return new ClipSamples(samples, 1000);
        });
        var clip = AudioEntry.Clip("sfx/tick")!;
        Assert.Same(clip, Assets.Load<AudioClip>("sfx/tick"));
        Assert.Equal(0f, clip.Length);
        var s = NewSource(loop: true);
        s.Clip = clip;
        s.Play();
        Finish(AudioEntry.LoadClipAsync("sfx/tick"));
        Assert.True(clip.IsReady);
        Assert.Equal((1000, 1000), (clip.SampleCount, clip.SampleRate));
        Assert.Equal(1f, clip.Length);
        Step(0.05f);
        Assert.Equal(0.25f, Settled().Left, 3);
        Assert.InRange(s.PlaybackTime, 0.05f, 0.08f); // at the clip's own rate
        Assert.Same(clip, AudioEntry.Clip("sfx/tick"));
        Assert.True(AudioEntry.LoadClipAsync("sfx/tick").IsDone);
        // Clip, Assets.Load, playing and LoadClipAsync all asked for this name, yet the generator
        // ran once.
        Assert.Equal(1, made);
        Assert.DoesNotContain(LogLines.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Prefetched_clips_wait_for_the_start_up_then_are_made_once_one_at_a_time_and_a_failed_announced_clip_turns_silent()
    {
        int made = 0, running = 0, mostAtOnce = 0;
        for (int i = 0; i < 6; i++)
        {
            System.Library.Register($"songs/{i}", () =>
            {
                // The running count is raised on entry and lowered after the sleep. The sleep
                // makes each job long enough that two jobs at once would overlap and push the
                // maximum above 1.
                int now = Interlocked.Increment(ref running);
                InterlockedMax(ref mostAtOnce, now);
                Thread.Sleep(5);
                Interlocked.Decrement(ref running);
                Interlocked.Increment(ref made);
                return Level(0.1f, 441);
            }, 441);
        }
        System.Library.Register("songs/broken", () => throw new InvalidOperationException("no tune"), 441);
        var broken = AudioEntry.Clip("songs/broken")!;
        System.Library.PrefetchAll();
        // The second call must not queue anything twice; made would otherwise exceed 6.
        System.Library.PrefetchAll();
        Host.Run(30);
        Assert.Equal(0, made);
        Assert.True(System.Library.Warming > 0);

        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Sleeping gives the workers real time, and stepping lets the library take results and
        // start the next job. Both counts must reach zero, since a clip may still be waiting to be
        // queued. The deadline turns a hang into a failed assertion.
        while ((System.Library.Pending > 0 || System.Library.Warming > 0) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            Step();
        }
        Assert.Equal(0, System.Library.Pending);
        Assert.Equal(6, made);
        Assert.Equal(1, mostAtOnce);
        for (int i = 0; i < 6; i++) Assert.True(Assets.Load<AudioClip>($"songs/{i}")!.IsReady);
        // After a failure the clip still becomes ready and keeps its announced 441 samples, so
        // sources holding it are not left waiting. The broken generator never touches made, which
        // is why that stays at 6.
        Assert.True(broken.IsReady);
        Assert.Equal(441, broken.Samples.Length);
        Assert.Contains("Making the audio clip 'songs/broken' failed: no tune", LogLines.Errors);
    }

    /// <summary>
    /// Raises target to value without a lock. If another thread changes target between the read and
    /// the exchange, the exchange returns something other than seen and the loop tries again; it
    /// ends once value is stored or is no longer larger. With target 1 and value 2, seen is 1, the
    /// exchange succeeds and target becomes 2.
    /// </summary>
    static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while (value > (seen = Volatile.Read(ref target)) && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }

    [Fact]
    public void A_clip_handed_out_ahead_waits_for_idle_time_unless_it_is_played()
    {
        int made = 0;
        foreach (var name in new[] { "songs/later", "songs/now" })
        {
            System.Library.Register(name, () =>
            {
                Interlocked.Increment(ref made);
                return Level(0.2f, 4410);
            }, 4410);
        }
        var later = AudioEntry.Clip("songs/later")!;
        var now = AudioEntry.Clip("songs/now")!;
        // Handing out clips of announced length queues no work; playing one does, and only for
        // that clip.
        Assert.Equal(0, System.Library.Pending);
        NewSource(now).Play();
        Assert.Equal(1, System.Library.Pending);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!now.IsReady && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            // Tiny steps keep game time short of the warm-up delay while the worker runs, so the
            // other clip is not started by idle time.
            Step(0.001f);
        }
        Assert.True(now.IsReady);
        Assert.False(later.IsReady);
        Assert.Equal(1, made);
        Host.RunFor((float)AudioLibrary.WarmUpDelay + 0.1f);
        // After the delay the second clip may still be in work or already finished, depending on
        // the worker's speed. Exactly one of the two must hold.
        Assert.Equal(1, System.Library.Pending + (later.IsReady ? 1 : 0));
    }

    [Fact]
    public void Samples_of_another_length_than_announced_are_fitted_with_a_warning()
    {
        // The generator returns 500 samples where 400 were announced. The announced length wins,
        // because the clip was handed out with it.
        System.Library.Register("songs/long", () => Level(0.3f, 500), 400);
        var clip = AudioEntry.Clip("songs/long")!;
        Finish(AudioEntry.LoadClipAsync("songs/long"));
        Assert.Equal(400, clip.Samples.Length);
        Assert.Contains("Audio clip 'songs/long' was made with 500 samples at 44100 Hz instead of 400 at 44100 Hz; it is fitted to 400", LogLines.Texts);
    }
}
