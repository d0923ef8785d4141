using Dorsk.Engine;

/// <summary>
/// The radio panel's buttons over <see cref="MAudioManager"/>'s songs: next and previous song, the radio's volume,
/// closing the panel, and a pause button that only swaps its picture.
/// </summary>
public sealed class MRadio : Behaviour
{
    /// <summary>Step of the volume buttons.</summary>
    public const float VolumeStep = 0.1f;

    public Text? SongTxt;
    public Sprite? pauseSprite;
    public Sprite? resumeSprite;
    public Image? ResumePauseImage;
    public bool isPaused = true;

    protected override void OnStart() => NextSong();

    public void NextSong()
    {
        var sounds = MAudioManager.Instance;
        if (sounds != null) sounds.PlayNextSong(SongTxt);
    }

    /// <summary>Moves back a song; the next press of next plays it.</summary>
    public void PreviousSong()
    {
        var sounds = MAudioManager.Instance;
        if (sounds != null) sounds.PlayPreviousSong();
    }

    public void VolumeUp() => ChangeVolume(VolumeStep);

    public void VolumeDown() => ChangeVolume(-VolumeStep);

    public void CloseRadio() => Object.SetActive(false);

    /// <summary>Flips the paused flag and shows the resume picture while paused; the song plays on.</summary>
    public void PauseOrResume()
    {
        isPaused = !isPaused;
        if (ResumePauseImage != null) ResumePauseImage.Sprite = isPaused ? resumeSprite : pauseSprite;
    }

    static void ChangeVolume(float step)
    {
        var sounds = MAudioManager.Instance;
        if (sounds == null || sounds.radioAudioSource == null) return;
        sounds.radioAudioSource.Volume += step;
    }
}
