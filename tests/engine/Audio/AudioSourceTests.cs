/*
 * Checks how an audio source plays, pauses, stops, loops and reports its position, and how it
 * handles bad settings or a missing clip. Most tests create a source named speaker, give it a
 * constant-level clip and step the audio system by a known time, so that positions follow by
 * addition and output levels tell which clip is heard. The mixer's voice counts show whether
 * sounds have really ended, and the log shows whether misuse was reported.
 */
namespace Dorsk.Engine.Tests.Audio;

public class AudioSourceTests : AudioTest
{
    [Fact]
    public void A_clip_plays_in_real_time_until_its_end_and_a_looping_one_goes_round()
    {
        var once = NewSource(Constant(0.5f, 0.5f));
        var looped = NewSource(Constant(0.5f, 0.5f), loop: true);
        once.Play();
        looped.Play();
        GameTime.Scale = 0f; // sound does not follow the time scale
        Step(0.25f);
        Assert.True(once.IsPlaying);
        Assert.Equal(0.25f, once.PlaybackTime, 2);
        Step(0.25f);
        Assert.False(once.IsPlaying);
        Step(0.2f);
        Assert.True(looped.IsPlaying);
        // After 0.25 + 0.25 + 0.2 = 0.7 seconds, the looping clip of 0.5 seconds is 0.2 into its
        // second round.
        Assert.Equal(0.2f, looped.PlaybackTime, 2);
        Assert.Equal(0.5f, looped.ClipLength, 3);
    }

    [Fact]
    public void The_play_position_moves_a_playing_clip_and_sets_the_start_of_a_stopped_one()
    {
        var s = NewSource(Constant(0.5f, 2f));
        // Setting the position does not start the clip. The next Play begins there, so 0.25
        // seconds later it stands at 1.75.
        s.PlaybackTime = 1.5f;
        Assert.False(s.IsPlaying);
        s.Play();
        Step(0.25f);
        Assert.Equal(1.75f, s.PlaybackTime, 2);
        s.PlaybackTime = 0.5f;
        Step(0.25f);
        Assert.Equal(0.75f, s.PlaybackTime, 2);
        s.Stop();
        // Stop goes back to the beginning, unlike Pause.
        Assert.Equal(0f, s.PlaybackTime);
    }

    /// <summary>
    /// The expected 1.99998 is 2 - 1/44100, the last sample of a two-second clip at 44100 per
    /// second. NaN has no nearest valid position and falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 1.99998f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void A_play_position_outside_the_clip_is_clamped_with_a_warning(float asked, float expected)
    {
        var s = NewSource(Constant(0.5f, 2f));
        s.PlaybackTime = asked;
        Assert.Equal(expected, s.PlaybackTime, 3);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Audio source 'speaker' cannot play from", StringComparison.Ordinal));
    }

    [Fact]
    public void Pausing_holds_the_position_and_resuming_goes_on_from_it()
    {
        var s = NewSource(Constant(0.5f, 2f));
        s.Play();
        Step(0.25f);
        s.Pause();
        Assert.True(s.IsPaused);
        Assert.False(s.IsPlaying);
        // Half a second passes while paused. The position stays at 0.25, and the 0.25 seconds
        // after resuming bring it to 0.5 rather than 1.
        Step(0.5f);
        Assert.Equal(0.25f, s.PlaybackTime, 2);
        s.Resume();
        Step(0.25f);
        Assert.Equal(0.5f, s.PlaybackTime, 2);
        Assert.True(s.IsPlaying);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Stopping_disabling_deactivating_or_destroying_silences_the_clip_and_its_one_shots(string how)
    {
        var s = NewSource(Constant(0.5f, 2f), loop: true);
        s.Play();
        s.PlayOneShot(Constant(0.25f, 2f));
        Step(0.1f);
        // One voice is the looping clip and one the one-shot. The loop has no end and the one-shot
        // lasts two seconds, so neither could finish by itself in the 0.3 seconds stepped here.
        Assert.Equal(2, System.Mixer.VoicesOf(s));
        switch (how)
        {
            case "stop": s.Stop(); break;
            case "disable": s.Enabled = false; break;
            case "deactivate": s.Object.SetActive(false); break;
            default: EngineObject.Destroy(s.Object); break;
        }
        Step(0.1f);
        Step(0.1f);
        Assert.Equal(0, System.Mixer.VoiceCount);
        Assert.Equal((0f, 0f), Settled());
    }

    /// <summary>
    /// Stands for game code that turns autoplay off while its object is being created. It looks up
    /// the source on its own object, so the source must be added first.
    /// </summary>
    sealed class SwitchesAutoplayOff : Behaviour
    {
        protected override void OnCreate() => Get<AudioSource>()!.PlayOnEnable = false;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Play_on_enable_waits_for_the_end_of_the_frame_so_creation_handlers_can_switch_it_off(bool switchOff, bool expectPlaying)
    {
        var o = new SceneObject("radio");
        var s = o.Add<AudioSource>();
        // The clip is assigned after the source was added. Starting right at that moment would
        // find no clip, which is another reason why playback waits for the step.
        s.Clip = Constant(0.5f, 1f);
        if (switchOff) o.Add<SwitchesAutoplayOff>();
        Assert.False(s.IsPlaying);
        Step();
        Assert.Equal(expectPlaying, s.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_or_while_disabled_warns_once_and_does_nothing()
    {
        var s = NewSource();
        s.Play();
        s.Play();
        // With a clip in place, the next two calls can only fail because the source is disabled.
        // Each cause is met twice and must be logged once.
        s.Clip = Constant(0.5f, 1f);
        s.Enabled = false;
        s.Play();
        s.Play();
        Step();
        Assert.False(s.IsPlaying);
        Assert.Equal(1, LogLines.Count("Audio source 'speaker' has no clip to play"));
        Assert.Equal(1, LogLines.Count("Audio source 'speaker' is disabled or inactive and cannot play"));
    }

    [Fact]
    public void Settings_are_clamped_and_nan_is_refused()
    {
        var s = NewSource();
        s.Volume = 3f;
        s.Pitch = -1f;
        s.SpatialBlend = 2f;
        Assert.Equal((1f, 0f, 1f), (s.Volume, s.Pitch, s.SpatialBlend));
        // A value strictly inside the range is set first, so that keeping it can be told from
        // clamping to 0 or 1. NaN compares false with both limits, so clamping alone would let it
        // through.
        s.Volume = 0.4f;
        s.Volume = float.NaN;
        Assert.Equal(0.4f, s.Volume);
        Assert.Contains("Audio source 'speaker' ignored Volume NaN; it stays 0.4", LogLines.Texts);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_starts_from_its_beginning()
    {
        var s = NewSource(Constant(0.5f, 2f));
        s.Play();
        Step(0.25f);
        // The new clip has another level, so the final 0.25 shows that it is heard and not the old
        // one at 0.5.
        s.Clip = Constant(0.25f, 1f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.PlaybackTime);
        s.Play();
        Step(0.25f);
        Assert.Equal(0.25f, s.PlaybackTime, 2);
        Assert.Equal(0.25f, Settled().Left, 4);
    }

    [Fact]
    public void Sounds_at_a_position_use_a_pool_of_spatial_sources_in_turn()
    {
        var clip = Constant(0.5f, 1f);
        var used = new List<AudioSource>();
        // The loop runs one time more than the pool has sources, so the last call takes the first
        // source again and moves it to the new position.
        for (int i = 0; i <= AudioSystem.PositionPoolSize; i++) used.Add(AudioSource.PlayAt(clip, new System.Numerics.Vector3(i, 0, 0))!);
        Assert.Equal(AudioSystem.PositionPoolSize, used.Distinct().Count());
        Assert.Same(used[0], used[^1]);
        Assert.All(used, s => Assert.Equal(1f, s.SpatialBlend));
        // In a type position System means the namespace, whereas in an expression such as
        // System.Mixer it is the inherited member.
        Assert.Equal(new System.Numerics.Vector3(AudioSystem.PositionPoolSize, 0, 0), used[^1].Transform.Position);
        Assert.True(used[1].IsPlaying);
        Assert.Null(AudioSource.PlayAt(null, default));
    }
}
