/*
 * Checks how a SoundManager spreads music, clicks and results over its sources, and how it
 * outlives a scene load. SoundRigs.SoundManager builds one with its sources, and the static
 * _SoundManager keeps the first while later ones remove themselves. What was started is read from
 * the recording device by source name, so the names used here must match those of the rig.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;

namespace Dorsk.Game.Tests.Shell.Sound;

public class SoundManagerTests : SoundTest
{
    const string Menu = "Sound Menu", Level = "Sound Level";

    void RegisterScenes()
    {
        // Each scene places a sound manager, as the menu and the levels do; the menu starts its music.
        Host.Runtime.Scenes.Register(Menu, _ =>
        {
            SoundRigs.SoundManager();
            // The static is used because the manager just placed may have removed itself in favour
            // of one that was already there.
            SoundManager._SoundManager!.playMainMenuSounds(0.8f);
        });
        Host.Runtime.Scenes.Register(Level, _ => SoundRigs.SoundManager());
    }

    [Fact]
    public void The_menu_music_starts_at_0_8_and_a_scene_load_keeps_the_player_and_its_music()
    {
        RegisterScenes();
        Host.Runtime.Scenes.Load(Menu);
        Host.Run(3);
        var first = SoundManager._SoundManager!;
        var music = first.musicSource!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(0.8f, music.Volume);
        Assert.Same(first.mainMenuSound, music.Clip);
        Assert.Contains(music.Clip!.Name, GameSounds.MenuMusic);
        Assert.Equal([music.Clip.Name], PlayedOn("Music"));

        Host.Runtime.Scenes.Load(Level);
        Host.Run(3);
        Assert.Same(first, SoundManager._SoundManager);
        Assert.True(first.Object.ActiveInHierarchy);
        Assert.Single(World.FindAll<SoundManager>());
        Assert.True(music.IsPlaying);
        // The record still holds a single start, so the music ran on through the load; IsPlaying
        // alone would also be true after a restart.
        Assert.Equal([music.Clip.Name], PlayedOn("Music"));
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void Gameplay_music_plays_quietly_and_stopping_it_mutes_everything_until_the_volume_is_restored()
    {
        var manager = SoundRigs.SoundManager();
        manager.playGameplaySounds();
        Assert.Equal(0.1f, manager.musicSource!.Volume);
        Assert.Same(manager.gamePlaySound, manager.musicSource.Clip);
        manager.playGameplaySounds(0.65f);
        Assert.Equal(0.65f, manager.musicSource.Volume);

        // Stopping also sets the listener volume to 0, which silences the other sources as well. A
        // click afterwards doesn't raise it; writing ListenerVolume does.
        manager.StopGameplaySounds();
        Assert.Null(manager.musicSource.Clip);
        Assert.False(manager.musicSource.IsPlaying);
        Assert.Equal(0f, Audio.ListenerVolume);
        manager.playButtonClickSound();
        Host.Step();
        Assert.Equal(0f, Audio.ListenerVolume);
        Audio.ListenerVolume = 1f;
        Assert.Equal(1f, Audio.ListenerVolume);
    }

    [Fact]
    public void Clicks_results_mission_and_pause_music_each_play_on_their_own_source()
    {
        var manager = SoundRigs.SoundManager();
        manager.playButtonClickSound();
        manager.playLevelCompleteSound();
        manager.playLevelFailedSound();
        manager.playMissionSounds(0.5f);
        manager.playPauseSounds(0.3f);
        Assert.Equal([GameSounds.ButtonClick], PlayedOn("Interface Sounds"));
        Assert.Equal([GameSounds.LevelComplete, GameSounds.LevelFailed], PlayedOn("Level Results"));
        // Mission and pause music share one source, so both appear in its record in call order and
        // the later call sets the volume.
        Assert.Equal([manager.missionSound!.Name, GameSounds.PauseMusic], PlayedOn("Music"));
        Assert.Equal(0.3f, manager.musicSource!.Volume);

        // Both results share a source, so this call stops it although the failed sound was started
        // last.
        manager.StopLevelCompleteSound();
        Assert.False(manager.levelFail_CompleteSource!.IsPlaying);
        Assert.Null(manager.levelFail_CompleteSource.Clip);
        manager.StopMissionSounds(0f);
        Assert.False(manager.musicSource.IsPlaying);
        Assert.Null(manager.musicSource.Clip);
    }

    [Fact]
    public void A_manager_without_sources_does_nothing_and_the_second_of_a_scene_removes_itself()
    {
        var bare = new SceneObject("Bare Sounds").Add<SoundManager>();
        bare.playButtonClickSound();
        bare.playMainMenuSounds(0.8f);
        bare.playLevelCompleteSound();
        bare.StopLevelFailedSound();
        var second = new SceneObject("Second Sounds").Add<SoundManager>();
        Assert.Same(bare, SoundManager._SoundManager);
        // The second manager destroys itself as it is added, and == null holds for a destroyed
        // component even though Add has returned.
        Assert.True(second == null);
        Assert.Empty(Device.Played);
        Assert.Empty(Host.Capture.Errors);
    }
}
