using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;

/// <summary>
/// The gameplay scene's player of world sounds (people dying, explosions, car doors and hits, mission results, sounds
/// at a position through a pool of sources used in turn) and of the radio songs, loaded by resource name in the
/// background. The newest one made is <see cref="Instance"/>.
/// </summary>
public sealed class MAudioManager : Behaviour, IWorldSounds
{
    /// <summary>
    /// The scene <see cref="PlayRadioSong"/> plays in. Spelt with a blank, unlike the gameplay scene's own name, so
    /// the first random song never plays there; kept as shipped.
    /// </summary>
    public const string RadioSongScene = "Dorsk-Demo Playable";

    public List<AudioClip> menDieClips = new();
    public List<AudioClip> womenDieClips = new();
    public List<AudioClip> explosionClips = new();
    public List<AudioClip> doorCarOpenClips = new();
    public List<AudioClip> doorCarCloseClips = new();
    public List<AudioClip> CarHitImpact = new();

    /// <summary>Sources for sounds at a position, used in turn.</summary>
    public List<AudioSource> policeAudioSourcePool = new();

    public AudioClip? exitCarFrictionClip;
    public AudioClip? objectCollectClip;
    public AudioClip? WinMissionClip;
    public AudioClip? LoseMissionClip;
    public AudioSource? audioSource;
    public AudioSource? hitAudioSource;
    public AudioSource? extraAudioSource;
    public AudioSource? radioAudioSource;

    /// <summary>Clips of the songs; the songs themselves are loaded by name from <see cref="songsName"/>.</summary>
    public List<AudioClip> songs = new();

    /// <summary>Resource names of the radio songs.</summary>
    public List<string> songsName = new();

    [NonSerialized] public string activeScene = "";
    [NonSerialized] public int poolIndex;
    [NonSerialized] public int songIndex;

    /// <summary>The song being loaded, until it is done.</summary>
    [NonSerialized] public AudioClipLoad? songRequest;

    Routine? _songLoading;

    public static MAudioManager? Instance
    {
        get => SoundInstances.Current.World;
        set => SoundInstances.Current.World = value;
    }

    /// <summary>The level's results reach the radio and the mission jingles through the shell's world sound player.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        ShellState.Current.WorldSounds = this;
    }

    protected override void OnEnabled() => activeScene = Runtime.Current.Scenes.ActiveScene.Name;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void PlayMenDieAudio() => PlayRandom(hitAudioSource, menDieClips);

    public void PlayWomenDieAudio() => PlayRandom(hitAudioSource, womenDieClips);

    /// <summary>The hero ran into a car.</summary>
    public void CarHitImpact_Function() => PlayRandom(hitAudioSource, CarHitImpact);

    public void PlayCarExplosionClip() => PlayRandom(audioSource, explosionClips);

    public void OpenCarDoorClip() => PlayRandom(audioSource, doorCarOpenClips);

    public void CloseCarDoorClip() => PlayRandom(audioSource, doorCarCloseClips);

    public void PlayExitCarFrictionClip() => Play(extraAudioSource, exitCarFrictionClip);

    public void PlayMissionCompleteAudio() => PlayOver(extraAudioSource, WinMissionClip);

    public void PlayMissionFailAudio() => PlayOver(extraAudioSource, LoseMissionClip);

    public void PlayObjectCollectedAudio() => PlayOver(extraAudioSource, objectCollectClip);

    /// <summary>Plays <paramref name="clip"/> at <paramref name="position"/> on the next source of the pool, then sets its spatial blend.</summary>
    public void PlayAudioClip(AudioClip? clip, Vector3 position, float spatialBlend)
    {
        int count = policeAudioSourcePool.Count;
        if (count == 0) return;
        poolIndex = SourcePool.Next(poolIndex, count, out int slot);
        var source = policeAudioSourcePool[slot];
        if (source == null) return;
        source.Transform.Position = position;
        source.Clip = clip;
        source.Play();
        source.SpatialBlend = spatialBlend;
    }

    /// <summary>A random radio song, only in <see cref="RadioSongScene"/>; its name goes into <paramref name="NameTxt"/>.</summary>
    public void PlayRadioSong(Text? NameTxt)
    {
        if (activeScene != RadioSongScene) return;
        songIndex = Dice.Range(0, songsName.Count);
        LoadSong(NameTxt);
    }

    public void PlayNextSong(Text? NameTxt)
    {
        songIndex = SongList.Next(songIndex, songsName.Count);
        LoadSong(NameTxt);
    }

    /// <summary>Moves back a song without loading it: the next <see cref="PlayNextSong"/> plays the same song again.</summary>
    public void PlayPreviousSong() => songIndex = SongList.Previous(songIndex, songsName.Count);

    public void StopRadio()
    {
        if (radioAudioSource != null) radioAudioSource.Stop();
    }

    public void PlayRadio()
    {
        // Until a song has loaded the radio has nothing to play again (a result resumes it); the empty source is left quiet.
        if (radioAudioSource != null && radioAudioSource.Clip is not null) radioAudioSource.Play();
    }

    void LoadSong(Text? nameText)
    {
        if (songIndex < 0 || songIndex >= songsName.Count) return;
        var name = songsName[songIndex];
        songRequest = Audio.LoadClipAsync(name);
        if (nameText != null) nameText.Content = name;
        if (_songLoading is not null) StopRoutine(_songLoading);
        _songLoading = StartRoutine(AwaitSong());
    }

    IEnumerator AwaitSong()
    {
        while (songRequest is { IsDone: false }) yield return null;
        _songLoading = null;
        var loaded = songRequest;
        songRequest = null;
        if (loaded is null || radioAudioSource == null) yield break;
        radioAudioSource.Clip = loaded.Clip;
        radioAudioSource.Play();
    }

    static void PlayRandom(AudioSource? source, List<AudioClip> clips)
    {
        if (clips.Count == 0) return;
        Play(source, clips[Dice.Range(0, clips.Count)]);
    }

    static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }

    static void PlayOver(AudioSource? source, AudioClip? clip)
    {
        if (source != null) source.PlayOneShot(clip);
    }
}
