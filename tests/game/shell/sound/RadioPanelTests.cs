/*
 * Builds the radio panel over a live MAudioManager, invokes its buttons and checks the song text,
 * volume and picture. Panel makes the manager before the panel, and a host step must follow so
 * that the panel's start can ask for its first song. The song index and the loading request live
 * on the manager.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Tests.Shell.Sound;

public class RadioPanelTests : SoundTest
{
    MRadio Panel(out MAudioManager sounds)
    {
        var root = new SceneObject("World Sounds");
        root.SetActive(false);
        sounds = root.Add<MAudioManager>();
        sounds.radioAudioSource = Source("Radio", root);
        sounds.songsName = ["Song One", "Song Two"];
        root.SetActive(true);
        // The names must equal those in songsName, since songs load by name. At 600 s a song won't
        // run out during a test.
        foreach (var song in sounds.songsName) Audio.RegisterClip(song, () => new ClipSamples(new float[600 * ClipRate], ClipRate));
        var canvas = GameUi.ScreenCanvas("Radio Screen");
        return SoundPanels.RadioPanel(canvas.Transform, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 20f), SoundPanels.RadioPanelSize));
    }

    /// <summary>
    /// Single throws when the name is missing or used twice, so a renamed button fails here.
    /// </summary>
    static Button ButtonNamed(MRadio panel, string name) => panel.Object.GetAllInChildren<Button>().Single(b => b.Name == name);

    static void Click(Button button) => button.Clicked.Invoke();

    [Fact]
    public void On_start_the_panel_asks_for_the_next_song_and_its_buttons_step_songs_and_volume()
    {
        var panel = Panel(out var sounds);
        Host.Step();
        // The start moves the index from 0 to 1, and NEXT wraps it to 0. BACK wraps it to 1 again
        // but leaves the text, so the two differ afterwards.
        Assert.Equal("Song Two", panel.SongTxt!.Content);
        Click(ButtonNamed(panel, "NEXT"));
        Assert.Equal("Song One", panel.SongTxt.Content);
        Click(ButtonNamed(panel, "BACK"));
        Assert.Equal(1, sounds.songIndex);
        Assert.Equal("Song One", panel.SongTxt.Content);

        var radio = sounds.radioAudioSource!;
        radio.Volume = 0.5f;
        Click(ButtonNamed(panel, "VOL +"));
        Assert.Equal(0.6f, radio.Volume, 4);
        // Nine steps down from 0.6 would reach -0.3. The next step up gives 0.1, which shows that
        // the volume was held at 0.
        for (int i = 0; i < 9; i++) Click(ButtonNamed(panel, "VOL -"));
        Assert.Equal(0f, radio.Volume);
        Click(ButtonNamed(panel, "VOL +"));
        Assert.Equal(0.1f, radio.Volume, 4);
    }

    [Fact]
    public void Pause_swaps_only_the_picture_and_close_hides_the_panel()
    {
        var panel = Panel(out var sounds);
        Host.Step();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (sounds.songRequest is not null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            Host.Step();
        }
        // isPaused is already true while the song plays; a click flips the flag and the picture,
        // and the source goes on.
        Assert.True(panel.isPaused);
        Assert.Same(panel.resumeSprite, panel.ResumePauseImage!.Sprite);
        Click(ButtonNamed(panel, "Pause"));
        Assert.False(panel.isPaused);
        Assert.Same(panel.pauseSprite, panel.ResumePauseImage.Sprite);
        Assert.True(sounds.radioAudioSource!.IsPlaying);
        Click(ButtonNamed(panel, "Pause"));
        Assert.Same(panel.resumeSprite, panel.ResumePauseImage.Sprite);

        Click(ButtonNamed(panel, "Close"));
        Assert.False(panel.Object.ActiveSelf);
    }

    [Fact]
    public void Without_a_world_sound_player_the_buttons_do_nothing()
    {
        var panel = Panel(out var sounds);
        // Destroying the manager before the first step makes the panel's start run without it too.
        EngineObject.Destroy(sounds.Object);
        Host.Step();
        foreach (var name in new[] { "NEXT", "BACK", "VOL +", "VOL -" }) Click(ButtonNamed(panel, name));
        Assert.Empty(Host.Capture.Errors);
    }
}
