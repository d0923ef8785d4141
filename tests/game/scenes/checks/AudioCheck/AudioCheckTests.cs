/*
 * Plays the audio scene into a device that makes no sound but records what was played and keeps
 * the mix. Sounds are identified by the name of their source and the clip, and the tests click the
 * board's buttons through scripted input. Whether anything can be heard is a separate question,
 * answered by the peak of the mix once the clips are ready.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Sound;
using Dorsk.TestSupport;
using Game.GlobalComponent;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class AudioCheckTests : HeadlessTest
{
    readonly NullAudioDevice _device = new(keepMix: true, record: true);

    public AudioCheckTests()
    {
        // The device is set before the scene loads, otherwise the sounds that start with the scene
        // would be missing from the record.
        Audio.UseDevice(_device);
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.AudioCheck);
        Host.Run(3);
    }

    /// <summary>
    /// Keeps the order of playing, so the last entry is the newest clip of that source.
    /// </summary>
    List<string> Played(string source) => _device.Played.Where(p => p.Source == source).Select(p => p.Clip).ToList();

    void Click(string button)
    {
        var script = new ScriptedInput(Host.Runtime);
        // Single makes a missing or doubled button name fail here instead of clicking the wrong
        // one.
        var target = World.FindAll<Button>().Single(b => b.Name == button);
        script.ClickAt(target.Object.Get<UiRect>()!.WorldCenter);
        Host.Step();
        Host.Step();
    }

    [Fact]
    public void The_street_sounds_and_the_car_radio_play_from_the_start_and_the_camera_hears_them()
    {
        Assert.Equal([GameSounds.CarEngine], Played("Car"));
        Assert.Equal([GameSounds.PoliceSiren], Played("Police Car"));
        Assert.Equal([GameSounds.HelicopterRotor], Played("Helicopter"));
        var radio = RadioManager.Instance!;
        Assert.True(radio.isPlay);
        Assert.Contains(Assert.Single(Played("Music")), RadioStations.AllSongs);
        Assert.NotNull(Camera.Main!.Object.Get<SoundListener>());
        // Played, the loops are made first, on a worker; heard as soon as they are.
        var engine = World.FindObject("Car")!.Get<AudioSource>()!.Clip!;
        // The deadline is in real time because the worker does not follow the host's steps. The
        // short sleep leaves it time to work, and after 20 seconds the loop gives up, so a clip
        // that never gets ready fails at the peak.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!engine.IsReady && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            Host.Step();
        }
        // One more step mixes a frame with the finished clip in it before the peak is read.
        Host.Step();
        Assert.True(_device.LastPeak > 0.01f, "the loops are heard");
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void Board_buttons_play_their_sounds_with_a_click_and_the_song_radio_opens_its_panel()
    {
        Click("EXPLOSION");
        Assert.Contains(Assert.Single(_device.Played, p => p.Source.StartsWith("Pool Source", StringComparison.Ordinal)).Clip, GameSounds.Explosions);
        Assert.Equal([GameSounds.ButtonClick], Played("Interface Sounds"));
        Click("MISSION WON");
        Assert.Equal([GameSounds.MissionWon], Played("Extra Sounds"));

        Click("SONG RADIO");
        var songs = World.FindFirst<MRadio>()!;
        Assert.True(songs.Object.ActiveInHierarchy);
        Host.Step();
        Assert.Contains(songs.SongTxt!.Content, RadioStations.AllSongs);

        Click("MENU MUSIC");
        Assert.False(RadioManager.Instance!.isPlay);
        // The radio's song is already in this source's record, so only the newest entry tells what
        // the button started.
        Assert.Contains(Played("Music")[^1], GameSounds.MenuMusic);
        Assert.Equal(0.8f, SoundManager._SoundManager!.musicSource!.Volume);
        Assert.Empty(Host.Capture.Errors);
    }
}
