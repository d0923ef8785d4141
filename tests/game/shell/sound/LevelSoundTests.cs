/*
 * Starts the gameplay scene at level 3 and checks which music sounds, how loudly, and how the car
 * radio takes over the music source. The constructor installs a recording null device before a
 * test starts the scene. The managers are reached through their statics, which the tests read
 * after StartLevel, when the scene has made its objects.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;
using Game.GlobalComponent;

namespace Dorsk.Game.Tests.Shell.Sound;

/// <summary>The sound of the gameplay scene as the level hub starts it, in free play and in the tutorial.</summary>
public class LevelSoundTests : GameplaySceneTest
{
    readonly NullAudioDevice _device = new(record: true);

    public LevelSoundTests() => Audio.UseDevice(_device);

    [Fact]
    public void Free_play_starts_the_gameplay_music_quietly_and_a_restart_keeps_the_player_and_its_music()
    {
        // SkipTutorial has to come before StartLevel; the tutorial test leaves it out and finds
        // the music source stopped.
        SkipTutorial();
        StartLevel(3);
        var sounds = SoundManager._SoundManager!;
        Assert.Same(sounds, Shell.Sounds);
        var music = sounds.musicSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0.1f, music.Volume);
        Assert.Contains(music.Clip!.Name, GameSounds.GameplayMusic);
        Assert.Equal(1f, Audio.ListenerVolume);

        var world = MAudioManager.Instance!;
        Assert.Equal(SceneNames.DemoPlayable, world.activeScene);
        Assert.Equal(RadioStations.AllSongs, world.songsName);
        world.PlayRadioSong(null);
        Assert.Null(world.songRequest);
        Assert.False(RadioManager.Instance!.RadioPanel!.ActiveSelf);

        // The reload makes a new MAudioManager, while the SoundManager and its playing source live
        // on.
        Assert.True(Host.Runtime.Scenes.ReloadActive());
        Host.Run(3);
        Assert.Same(sounds, SoundManager._SoundManager);
        Assert.Single(World.FindAll<SoundManager>());
        Assert.True(music.IsPlaying);
        Assert.NotSame(world, MAudioManager.Instance);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_tutorial_stops_the_music_and_the_master_volume_then_restores_what_is_heard()
    {
        // 0.4 is neither silence nor the unset volume of 1, so finding it on the listener shows
        // that the stored value was applied.
        GameSettings.Vol.Write(0.4f);
        StartLevel(3);
        var music = SoundManager._SoundManager!.musicSource!;
        Assert.False(music.IsPlaying);
        Assert.Null(music.Clip);
        Assert.Equal(0.4f, Audio.ListenerVolume);
    }

    [Fact]
    public void The_car_radio_plays_its_stations_through_the_music_source_and_the_axis_switches_them()
    {
        SkipTutorial();
        StartLevel(3);
        var radio = RadioManager.Instance!;
        radio.EnableRadio();
        Assert.True(radio.RadioPanel!.ActiveInHierarchy);
        int station = radio.currentRadioIndex;
        Assert.Contains(SoundManager._SoundManager!.musicSource!.Clip!.Name, RadioStations.All[station].Songs);
        // The station changes on release, so the press needs a step of its own to be seen first.
        // From the last station the expected index wraps to 0.
        Input.Press(KeyCode.RightBracket);
        Host.Step();
        Input.Release(KeyCode.RightBracket);
        Host.Step();
        int next = (station + 1) % RadioStations.All.Count;
        Assert.Equal(next, radio.currentRadioIndex);
        Assert.Contains(SoundManager._SoundManager.musicSource.Clip!.Name, RadioStations.All[next].Songs);
        radio.DisableRadio();
        Assert.False(radio.RadioPanel.ActiveInHierarchy);
    }
}
