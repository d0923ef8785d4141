using System.Numerics;
using Dorsk.Engine;
using Game.GlobalComponent;

namespace Dorsk.Game.Shell.Sound;

/// <summary>
/// Builds the sound objects scenes place, with the game's own sounds: the sound manager that the first scene makes
/// and every later one finds, the gameplay scene's world sound player with its pool of spatial sources, and the
/// in-car radio's stations. Each piece of music is drawn from its several pieces once per build.
/// </summary>
public static class SoundRigs
{
    /// <summary>Sources in the pool of sounds played at a position.</summary>
    public const int PositionPoolSize = 8;

    /// <summary>Distances of the pool's sources: full volume within the first, silent beyond the second.</summary>
    public const float PoolMinDistance = 4f, PoolMaxDistance = 120f;

    /// <summary>The sound manager on an object of its own with its three sources; kept across loads once it is the first.</summary>
    public static SoundManager SoundManager()
    {
        var root = new SceneObject("SoundManager");
        var music = Source(root, "Music");
        var sfx = Source(root, "Interface Sounds");
        var results = Source(root, "Level Results");
        // The clips and sources are set before the component wakes, as a scene's saved values are.
        root.SetActive(false);
        var manager = root.Add<SoundManager>();
        manager.musicSource = music;
        manager.sfxSource = sfx;
        manager.levelFail_CompleteSource = results;
        manager.mainMenuSound = OneOf(GameSounds.MenuMusic);
        manager.gamePlaySound = OneOf(GameSounds.GameplayMusic);
        manager.missionSound = OneOf(GameSounds.MissionMusic);
        manager.levelPause = GameSounds.Clip(GameSounds.PauseMusic);
        manager.buttonClick = GameSounds.Clip(GameSounds.ButtonClick);
        manager.levelComplete = GameSounds.Clip(GameSounds.LevelComplete);
        manager.levelFailed = GameSounds.Clip(GameSounds.LevelFailed);
        root.SetActive(true);
        return manager;
    }

    /// <summary>The gameplay scene's world sound player: its sources, the pool of spatial sources, its clips and the radio's songs.</summary>
    public static MAudioManager WorldSounds()
    {
        var root = new SceneObject("MAudioManager");
        root.SetActive(false);
        var manager = root.Add<MAudioManager>();
        manager.audioSource = Source(root, "Car Sounds");
        manager.hitAudioSource = Source(root, "Hit Sounds");
        manager.extraAudioSource = Source(root, "Extra Sounds");
        manager.radioAudioSource = Source(root, "Radio");
        for (int i = 0; i < PositionPoolSize; i++)
        {
            var source = Source(root, $"Pool Source {i + 1}");
            source.SpatialBlend = 1f;
            source.MinDistance = PoolMinDistance;
            source.MaxDistance = PoolMaxDistance;
            manager.policeAudioSourcePool.Add(source);
        }
        manager.menDieClips = GameSounds.Clips(GameSounds.MenCries);
        manager.womenDieClips = GameSounds.Clips(GameSounds.WomenCries);
        manager.explosionClips = GameSounds.Clips(GameSounds.Explosions);
        manager.doorCarOpenClips = GameSounds.Clips([GameSounds.CarDoorOpen]);
        manager.doorCarCloseClips = GameSounds.Clips([GameSounds.CarDoorClose]);
        manager.CarHitImpact = GameSounds.Clips(GameSounds.CarHits);
        manager.exitCarFrictionClip = GameSounds.Clip(GameSounds.CarSkid);
        manager.objectCollectClip = GameSounds.Clip(GameSounds.ObjectCollected);
        manager.WinMissionClip = GameSounds.Clip(GameSounds.MissionWon);
        manager.LoseMissionClip = GameSounds.Clip(GameSounds.MissionLost);
        manager.songsName = RadioStations.AllSongs.ToList();
        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The in-car radio with every station of <see cref="RadioStations"/>; <paramref name="panel"/> (shown while the radio
    /// is on), <paramref name="logo"/> and <paramref name="name"/> are the screen's, made by the caller.
    /// </summary>
    public static RadioManager Radio(SceneObject? panel, Image? logo, Text? name)
    {
        var root = new SceneObject("RadioManager");
        root.SetActive(false);
        var radio = root.Add<RadioManager>();
        radio.RadioPanel = panel;
        radio.RadioLogoImage = logo;
        radio.RadioNameText = name;
        foreach (var info in RadioStations.All)
        {
            radio.Stations.Add(new RadioManager.RadioStation
            {
                Name = info.Name,
                LogoSprite = StationLogos.Logo(info),
                AudioClips = GameSounds.Clips(info.Songs),
            });
        }
        root.SetActive(true);
        return radio;
    }

    static AudioClip? OneOf(string[] names) => GameSounds.Clip(names[Dice.Range(0, names.Length)]);

    static AudioSource Source(SceneObject parent, string name)
    {
        var source = new SceneObject(name, parent.Transform).Add<AudioSource>();
        source.PlayOnEnable = false;
        source.Transform.LocalPosition = Vector3.Zero;
        return source;
    }
}
