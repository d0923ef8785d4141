using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;

namespace Game.GlobalComponent;

/// <summary>
/// The in-car radio. Its stations seem to go on broadcasting while the player listens to another one: coming back
/// to a station within its clip picks the clip up where it would be by now, later another clip starts. The radio
/// plays through the sound manager's music source; the "Radio" axis switches stations when it is let go.
/// </summary>
public sealed class RadioManager : Behaviour
{
    /// <summary>One station, set up in the scene.</summary>
    public sealed class RadioStation
    {
        public string Name = "";
        public Sprite? LogoSprite;
        public List<AudioClip> AudioClips = new();
        public int CurrentClipIndex;

        /// <summary>The station has been visited before.</summary>
        public bool StationEnabled;

        /// <summary>Physics time when the player left it.</summary>
        public float LastTime;

        /// <summary>Play position of its clip when the player left it.</summary>
        public float LastClipTime;
    }

    /// <summary>Seconds kept clear at the end of a clip.</summary>
    public const float ClipOffset = RadioTuning.ClipOffset;

    public const string RadioAxis = "Radio";

    public SceneObject? RadioPanel;
    public Image? RadioLogoImage;
    public Text? RadioNameText;
    public List<RadioStation> Stations = new();
    public bool BlockRadio;

    [NonSerialized] public int currentRadioIndex;

    /// <summary>The source the radio plays through: the sound manager's music source once the radio is on.</summary>
    [NonSerialized] public AudioSource? audioSource;

    [NonSerialized] public bool isPlay;
    [NonSerialized] public float prevRadioInput;

    public static RadioManager? Instance
    {
        get => SoundInstances.Current.Radio;
        set => SoundInstances.Current.Radio = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Station 0 draws its clip and counts as visited now, before there is a source; nothing sounds yet.
        currentRadioIndex = 0;
        EnableStation();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void EnableRadio()
    {
        if (BlockRadio) return;
        if (RadioPanel != null) RadioPanel.SetActive(true);
        isPlay = true;
        var sounds = SoundManager._SoundManager;
        audioSource = sounds != null ? sounds.musicSource : null;
        currentRadioIndex = Dice.Range(0, Stations.Count);
        EnableStation();
    }

    public void DisableRadio()
    {
        if (!isPlay) return;
        if (RadioPanel != null) RadioPanel.SetActive(false);
        isPlay = false;
        if (audioSource != null && audioSource.IsPlaying) audioSource.Stop();
    }

    public void NextStation() => Switch(+1);

    public void PrevStation() => Switch(-1);

    protected override void OnUpdate()
    {
        if (!isPlay) return;
        float input = Controls.Axis(RadioAxis);
        if (input == 0f && prevRadioInput > 0f) NextStation();
        else if (input == 0f && prevRadioInput < 0f) PrevStation();
        prevRadioInput = input;
    }

    protected override void OnFixedStep()
    {
        if (!isPlay || audioSource == null || audioSource.IsPlaying) return;
        var station = Current;
        if (station is null || station.AudioClips.Count == 0) return;
        station.CurrentClipIndex = OtherClip(station);
        PlayClip(station.AudioClips[station.CurrentClipIndex], -1f);
    }

    RadioStation? Current => currentRadioIndex >= 0 && currentRadioIndex < Stations.Count ? Stations[currentRadioIndex] : null;

    void Switch(int step)
    {
        if (Stations.Count == 0) return;
        if (Current is { } leaving)
        {
            leaving.LastTime = GameTime.FixedNow;
            leaving.LastClipTime = audioSource != null ? audioSource.PlaybackTime : 0f;
        }
        currentRadioIndex = ((currentRadioIndex + step) % Stations.Count + Stations.Count) % Stations.Count;
        EnableStation();
    }

    /// <summary>Shows the station and tunes in: its clip where it would be by now, or another clip.</summary>
    void EnableStation()
    {
        var station = Current;
        if (station is null) return;
        if (RadioLogoImage != null) RadioLogoImage.Sprite = station.LogoSprite;
        if (RadioNameText != null) RadioNameText.Content = station.Name;
        if (station.AudioClips.Count == 0)
        {
            if (audioSource != null && audioSource.IsPlaying) audioSource.Stop();
            return;
        }
        station.CurrentClipIndex = Math.Clamp(station.CurrentClipIndex, 0, station.AudioClips.Count - 1);
        var clip = station.AudioClips[station.CurrentClipIndex];
        var tuning = RadioTuning.Tune(station.StationEnabled, GameTime.FixedNow - station.LastTime, clip != null ? clip.Length : 0f, station.LastClipTime);
        if (tuning.Resume)
        {
            PlayClip(clip, tuning.Offset);
            return;
        }
        station.CurrentClipIndex = OtherClip(station);
        PlayClip(station.AudioClips[station.CurrentClipIndex], tuning.Offset);
        station.StationEnabled = true;
    }

    static int OtherClip(RadioStation station) =>
        RadioTuning.IndexOtherThan(0, station.AudioClips.Count, station.CurrentClipIndex, Dice.Range);

    /// <summary>Starts <paramref name="clip"/> at the point the offset gives; without a source or clip nothing happens.</summary>
    void PlayClip(AudioClip? clip, float offset)
    {
        if (audioSource == null || clip == null) return;
        float start = RadioTuning.StartPoint(offset, clip.Length, Dice.Range);
        audioSource.Clip = clip;
        audioSource.PlaybackTime = start;
        if (!audioSource.IsPlaying) audioSource.Play();
    }
}
