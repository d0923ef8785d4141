/*
 * Drives a RadioManager through tuning, clip ends and axis input, and checks the clip, position
 * and play state of one shared music source. The constructor makes the SoundManager that owns this
 * source, so it exists before a test builds its radio. A test makes stations with Station, passes
 * them to Radio and tunes with TuneTo. The clips hold zeros, so the tests judge indices, positions
 * and the device's record rather than sound.
 */
using Dorsk.Engine;
using Game.GlobalComponent;

namespace Dorsk.Game.Tests.Shell.Sound;

public class RadioManagerTests : SoundTest
{
    /// <summary>
    /// Seconds per host step, small beside the 10 s clips. The check on where a following clip
    /// starts allows for one such step.
    /// </summary>
    const float Step = 0.05f;

    readonly AudioSource _music;

    public RadioManagerTests()
    {
        var sounds = new SceneObject("Sound Manager");
        // The object stays inactive while it is filled, so that activation finds musicSource
        // already set.
        sounds.SetActive(false);
        var manager = sounds.Add<SoundManager>();
        manager.musicSource = _music = Source("Music", sounds);
        sounds.SetActive(true);
    }

    /// <summary>
    /// With 0 clips the list is empty, which gives the station that has nothing to play.
    /// </summary>
    static RadioManager.RadioStation Station(string name, int clips, float seconds = 10f) => new()
    {
        Name = name,
        AudioClips = Enumerable.Range(0, clips).Select(i => Clip($"{name} {i}", seconds)).ToList(),
    };

    /// <summary>
    /// Activation comes last because the radio prepares station 0 at that moment and needs Stations
    /// filled. The panel starts hidden, so a visible panel later is the radio's own doing.
    /// </summary>
    RadioManager Radio(params RadioManager.RadioStation[] stations)
    {
        var panel = new SceneObject("Radio Panel");
        panel.SetActive(false);
        var name = new SceneObject("Station Name").Add<Text>();
        var root = new SceneObject("Radio");
        root.SetActive(false);
        var radio = root.Add<RadioManager>();
        radio.Stations = stations.ToList();
        radio.RadioPanel = panel;
        radio.RadioNameText = name;
        root.SetActive(true);
        return radio;
    }

    /// <summary>Turns the radio on at station <paramref name="index"/>: on, then round to it.</summary>
    void TuneTo(RadioManager radio, int index)
    {
        // The tests don't rely on the station that EnableRadio lands on, hence the loop. The index
        // must be one of the radio's stations, or the loop never ends.
        radio.EnableRadio();
        while (radio.currentRadioIndex != index) radio.NextStation();
    }

    [Fact]
    public void Made_the_radio_prepares_station_0_silently_and_on_it_shows_a_station_through_the_music_source()
    {
        var radio = Radio(Station("North", 3), Station("South", 2));
        var first = radio.Stations[0];
        Assert.True(first.StationEnabled);
        // The draw leaves out the index the station already has, so with three clips the
        // preparation moves it from 0 to 1 or 2.
        Assert.NotEqual(0, first.CurrentClipIndex);
        Assert.Empty(Device.Played);
        Assert.Same(radio, RadioManager.Instance);

        radio.EnableRadio();
        Assert.True(radio.isPlay);
        Assert.True(radio.RadioPanel!.ActiveSelf);
        Assert.Same(_music, radio.audioSource);
        Assert.True(_music.IsPlaying);
        var station = radio.Stations[radio.currentRadioIndex];
        Assert.Equal(station.Name, radio.RadioNameText!.Content);
        Assert.Same(station.AudioClips[station.CurrentClipIndex], _music.Clip);

        radio.DisableRadio();
        Assert.False(radio.isPlay);
        Assert.False(radio.RadioPanel.ActiveSelf);
        Assert.False(_music.IsPlaying);
    }

    // Left 1 s into a 10 s clip: up to 7.5 s away (less the 1.5 s kept clear) it carries on, later another clip starts.
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(4f, true)]
    [InlineData(7.3f, true)]
    [InlineData(7.8f, false)]
    [InlineData(20f, false)]
    public void A_station_left_and_tuned_again_plays_on_where_its_clip_would_be(float away, bool resumes)
    {
        var radio = Radio(Station("North", 3), Station("South", 2));
        TuneTo(radio, 0);
        var north = radio.Stations[0];
        int clip = north.CurrentClipIndex;
        // After the step the clip stands near 1.05 s, which leaves about 10 - 1.05 - 1.5 = 7.45 s
        // to come back in. The cases 7.3 and 7.8 keep clear of that limit on either side.
        _music.PlaybackTime = 1f;
        Host.Step(Step);
        float leftAt = _music.PlaybackTime;

        radio.NextStation();
        float leftTime = north.LastTime;
        Assert.Equal(leftAt, north.LastClipTime, 3);
        Assert.Same(radio.Stations[1].AudioClips[radio.Stations[1].CurrentClipIndex], _music.Clip);
        Host.RunFor(away, Step);
        // RunFor moves in steps, so the time away is measured from the station's own LastTime
        // instead of taken from the argument. For 4 s away the clip should stand near 1.05 + 4 =
        // 5.05 s.
        float gone = GameTime.FixedNow - leftTime;
        radio.PrevStation();

        Assert.Equal(0, radio.currentRadioIndex);
        Assert.True(_music.IsPlaying);
        if (resumes)
        {
            Assert.Equal(clip, north.CurrentClipIndex);
            Assert.Equal(leftAt + gone, _music.PlaybackTime, 2);
        }
        else
        {
            Assert.NotEqual(clip, north.CurrentClipIndex);
            Assert.InRange(_music.PlaybackTime, 0f, 10f - RadioManager.ClipOffset);
        }
        Assert.Same(north.AudioClips[north.CurrentClipIndex], _music.Clip);
    }

    [Fact]
    public void A_station_never_repeats_its_current_clip_and_one_with_a_single_clip_replays_it()
    {
        var radio = Radio(Station("North", 3), Station("Solo", 1));
        TuneTo(radio, 0);
        var north = radio.Stations[0];
        // A draw from three clips that allowed repeats would pass one round two times in three;
        // over 30 rounds that chance falls to about five in a million.
        for (int i = 0; i < 30; i++)
        {
            int before = north.CurrentClipIndex;
            radio.NextStation();
            // Leaving the station has just set LastTime, so the override must stand between
            // NextStation and PrevStation.
            north.LastTime = GameTime.FixedNow - 100f; // long gone: another clip
            radio.PrevStation();
            Assert.NotEqual(before, north.CurrentClipIndex);
        }

        radio.NextStation();
        var solo = radio.Stations[1];
        Assert.Equal(0, solo.CurrentClipIndex);
        // Stopping the source stands in for the end of the clip, which the radio notices on the
        // next step. With one clip, index 0 is drawn although it is the current one.
        _music.Stop();
        Host.Step(Step);
        Assert.Equal(0, solo.CurrentClipIndex);
        Assert.True(_music.IsPlaying);
        Assert.Same(solo.AudioClips[0], _music.Clip);
    }

    [Fact]
    public void A_clip_that_stops_is_followed_by_another_from_its_start()
    {
        var radio = Radio(Station("North", 3));
        TuneTo(radio, 0);
        var north = radio.Stations[0];
        int before = north.CurrentClipIndex;
        _music.Stop();
        Host.Step(Step);
        Assert.NotEqual(before, north.CurrentClipIndex);
        Assert.Same(north.AudioClips[north.CurrentClipIndex], _music.Clip);
        // Unlike a clip chosen while tuning, a following clip doesn't start at a random point. One
        // step may already have played, so up to 0.051 s is accepted.
        Assert.InRange(_music.PlaybackTime, 0f, Step + 0.001f);
    }

    [Theory]
    [InlineData(KeyCode.RightBracket, 1)]
    [InlineData(KeyCode.LeftBracket, 2)]
    public void The_radio_axis_switches_station_when_it_is_let_go(KeyCode key, int expected)
    {
        // Three stations tell the directions apart: from 0 the right key leads to 1 and the left
        // key wraps to 2, whereas with two stations both would lead to 1.
        var radio = Radio(Station("North", 2), Station("Middle", 2), Station("South", 2));
        TuneTo(radio, 0);
        var input = new ScriptedInput(Host.Runtime);
        input.Press(key);
        Host.Run(3, Step);
        Assert.Equal(0, radio.currentRadioIndex);
        input.Release(key);
        Host.Step(Step);
        Assert.Equal(expected, radio.currentRadioIndex);
        Assert.Equal(radio.Stations[expected].Name, radio.RadioNameText!.Content);
        // Further steps without input show that one release switches just once.
        Host.Run(3, Step);
        Assert.Equal(expected, radio.currentRadioIndex);
    }

    [Fact]
    public void A_blocked_radio_stays_off_and_a_station_without_clips_stops_the_source()
    {
        var radio = Radio(Station("North", 2), Station("Empty", 0));
        radio.BlockRadio = true;
        radio.EnableRadio();
        Assert.False(radio.isPlay);
        Assert.False(radio.RadioPanel!.ActiveSelf);

        radio.BlockRadio = false;
        TuneTo(radio, 0);
        Assert.True(_music.IsPlaying);
        radio.NextStation();
        Assert.Equal("Empty", radio.RadioNameText!.Content);
        Assert.False(_music.IsPlaying);
        // A stopped source normally makes the radio pick another clip, so these steps check that
        // an empty list neither starts anything nor logs an error.
        Host.Run(5, Step);
        Assert.False(_music.IsPlaying);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void Without_a_sound_manager_the_radio_shows_its_stations_and_stays_silent()
    {
        // The constructor gives every test a SoundManager, so it is removed before the radio is
        // made and could take its source.
        EngineObject.Destroy(SoundManager._SoundManager!.Object);
        Host.Step(Step);
        var radio = Radio(Station("North", 2), Station("South", 2));
        radio.EnableRadio();
        radio.NextStation();
        Host.Run(3, Step);
        Assert.Null(radio.audioSource);
        Assert.Empty(Device.Played);
        Assert.Empty(Host.Capture.Errors);
    }
}
