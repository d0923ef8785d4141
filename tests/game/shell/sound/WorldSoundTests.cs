/*
 * Checks how MAudioManager hands sounds to its sources: positioned clips to a pool in turn, songs
 * to the radio source, results and pick-ups to the extra one. Manager builds the sources and
 * registers the songs. Songs load in the background, so a test calls AwaitSong before it expects
 * one to play. The recording device tells by source name what was started, and in which order.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;

namespace Dorsk.Game.Tests.Shell.Sound;

public class WorldSoundTests : SoundTest
{
    /// <summary>
    /// The order matters: songIndex starts at 0, so the first PlayNextSong gives "Second Song".
    /// </summary>
    static readonly string[] Songs = ["First Song", "Second Song", "Third Song"];

    MAudioManager Manager(int poolSize = 3)
    {
        var root = new SceneObject("World Sounds");
        // The manager is filled while inactive, so that activation finds its sources, pool and
        // song names in place.
        root.SetActive(false);
        var manager = root.Add<MAudioManager>();
        manager.radioAudioSource = Source("Radio", root);
        manager.extraAudioSource = Source("Extra", root);
        manager.hitAudioSource = Source("Hits", root);
        manager.audioSource = Source("Cars", root);
        for (int i = 0; i < poolSize; i++) manager.policeAudioSourcePool.Add(Source($"Pool {i}", root));
        manager.songsName = Songs.ToList();
        root.SetActive(true);
        foreach (var song in Songs) Audio.RegisterClip(song, () => new ClipSamples(new float[600 * ClipRate], ClipRate));
        return manager;
    }

    /// <summary>
    /// Sleeping gives the background load real time, and stepping lets the runtime take up its
    /// result. songRequest also becomes null when the name is unknown, and is null from the start
    /// when nothing was asked for, so the method then returns at once. A load that takes longer
    /// than 20 s fails the assertion instead of hanging the test.
    /// </summary>
    void AwaitSong(MAudioManager manager)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (manager.songRequest is not null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            Host.Step();
        }
        Assert.Null(manager.songRequest);
    }

    [Fact]
    public void Sounds_at_a_position_take_the_pool_sources_in_turn_wrapping_after_the_last()
    {
        var manager = Manager(poolSize: 3);
        var clips = Enumerable.Range(0, 5).Select(i => Clip($"shot {i}", 1f)).ToList();
        // Clip 3 comes back to Pool 0 and overwrites its position with (3, 0, 0) and its blend
        // with 0.25 * 3 = 0.75. Clip 4 takes Pool 1, which leaves poolIndex at 2.
        for (int i = 0; i < clips.Count; i++) manager.PlayAudioClip(clips[i], new Vector3(i, 0f, 0f), 0.25f * (i % 4));

        Assert.Equal(["shot 0", "shot 3"], PlayedOn("Pool 0"));
        Assert.Equal(["shot 1", "shot 4"], PlayedOn("Pool 1"));
        Assert.Equal(["shot 2"], PlayedOn("Pool 2"));
        var first = manager.policeAudioSourcePool[0];
        Assert.Equal(new Vector3(3f, 0f, 0f), first.Transform.Position);
        Assert.Equal(0.75f, first.SpatialBlend);
        Assert.Equal(2, manager.poolIndex);
    }

    [Fact]
    public void A_song_loads_by_name_in_the_background_its_name_shows_at_once_and_it_plays_once_loaded()
    {
        var manager = Manager();
        var label = new SceneObject("Song Name").Add<Text>();
        manager.PlayNextSong(label);
        Assert.Equal("Second Song", label.Content);
        // The label changes with the request, but no clip starts before the load is done.
        Assert.Empty(PlayedOn("Radio"));
        AwaitSong(manager);
        Assert.Equal(["Second Song"], PlayedOn("Radio"));
        Assert.True(manager.radioAudioSource!.IsPlaying);

        // Back a song changes only the index; next then plays the song after it, the same one again.
        manager.PlayPreviousSong();
        Assert.Equal(0, manager.songIndex);
        Assert.Equal(["Second Song"], PlayedOn("Radio"));
        manager.PlayNextSong(label);
        AwaitSong(manager);
        Assert.Equal(["Second Song", "Second Song"], PlayedOn("Radio"));

        // Two requests in a row move the index from 1 to 2 and on to 0. The second replaces the
        // first, so "Third Song" never starts and "First Song" plays once.
        manager.PlayNextSong(label);
        manager.PlayNextSong(label);
        AwaitSong(manager);
        Assert.Equal("First Song", label.Content);
        Assert.Equal(["Second Song", "Second Song", "First Song"], PlayedOn("Radio"));
        manager.StopRadio();
        Assert.False(manager.radioAudioSource.IsPlaying);
        manager.PlayRadio();
        Assert.True(manager.radioAudioSource.IsPlaying);
    }

    [Fact]
    public void A_song_name_that_is_no_clip_leaves_the_radio_without_a_clip()
    {
        var manager = Manager();
        manager.songsName = ["No Such Song"];
        // From -1 the step leads to index 0, the one song in the list.
        manager.songIndex = -1;
        manager.PlayNextSong(null);
        AwaitSong(manager);
        Assert.Null(manager.radioAudioSource!.Clip);
        Assert.False(manager.radioAudioSource.IsPlaying);
        Assert.Contains("No audio clip named 'No Such Song'", Host.Capture.Texts);
    }

    [Theory]
    [InlineData(SceneNames.DemoPlayable, false)] // the gameplay scene as it is loaded: the first random song never plays
    [InlineData(MAudioManager.RadioSongScene, true)]
    public void A_random_song_plays_only_in_the_scene_spelt_with_a_blank(string scene, bool plays)
    {
        MAudioManager? manager = null;
        // The manager is made inside the scene's own callback, so that activeScene takes the name
        // of the scene being loaded.
        Host.Runtime.Scenes.Register(scene, _ => manager = Manager());
        Host.Runtime.Scenes.Load(scene);
        Assert.Equal(scene, manager!.activeScene);
        manager.PlayRadioSong(null);
        // A pending request is the sign that the scene was accepted; in the refused case AwaitSong
        // returns at once and the count stays 0.
        Assert.Equal(plays, manager.songRequest is not null);
        AwaitSong(manager);
        Assert.Equal(plays ? 1 : 0, PlayedOn("Radio").Count);
    }

    [Fact]
    public void Results_and_pick_ups_play_over_the_extra_source_and_random_clips_come_from_their_lists()
    {
        var manager = Manager();
        manager.WinMissionClip = Clip("won");
        manager.LoseMissionClip = Clip("lost");
        manager.objectCollectClip = Clip("picked");
        manager.exitCarFrictionClip = Clip("skid");
        manager.menDieClips = [Clip("man a"), Clip("man b")];
        manager.explosionClips = [Clip("boom")];
        manager.PlayExitCarFrictionClip();
        manager.PlayMissionCompleteAudio();
        manager.PlayMissionFailAudio();
        manager.PlayObjectCollectedAudio();
        Assert.Equal(["skid", "won", "lost", "picked"], PlayedOn("Extra"));
        // The skid plays as the source's own clip and the other three as one-shots over it, which
        // is why they don't cut it off.
        Assert.Equal([false, true, true, true], Device.Played.Where(p => p.Source == "Extra").Select(p => p.OneShot));
        Assert.True(manager.extraAudioSource!.IsPlaying); // the skid goes on under the one-shots

        // An even draw from two clips would miss one of them in 20 tries about twice in a million
        // runs.
        for (int i = 0; i < 20; i++) manager.PlayMenDieAudio();
        Assert.All(PlayedOn("Hits"), c => Assert.Contains(c, new[] { "man a", "man b" }));
        Assert.Equal(2, PlayedOn("Hits").Distinct().Count());
        manager.PlayCarExplosionClip();
        Assert.Equal(["boom"], PlayedOn("Cars"));
        // Empty lists play nothing.
        manager.PlayWomenDieAudio();
        manager.OpenCarDoorClip();
        manager.CarHitImpact_Function();
        // The count is still the 20 from the loop, so the calls on empty lists added nothing here.
        Assert.Equal(20, PlayedOn("Hits").Count);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_newest_manager_is_the_instance()
    {
        var first = Manager();
        Assert.Same(first, MAudioManager.Instance);
        // Unlike SoundManager, where the first stays, a newer manager takes over Instance.
        // Destroying it doesn't hand Instance back to the first one, which still exists.
        var second = Manager();
        Assert.Same(second, MAudioManager.Instance);
        EngineObject.Destroy(second.Object);
        Assert.True(MAudioManager.Instance == null);
    }
}
