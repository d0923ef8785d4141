using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Plays one clip of its list, chosen at random, on its object's audio source each time it is enabled. Placed in the editor.</summary>
public sealed class Qorix_RandomAudio : Behaviour
{
    public List<AudioClip> audioClips = new();
    [NonSerialized] public AudioSource? meAudioSource;

    // The source plays only what this component picks.
    protected override void OnCreate()
    {
        meAudioSource = Object.Get<AudioSource>();
        if (meAudioSource is not null) meAudioSource.PlayOnEnable = false;
    }

    protected override void OnEnabled() => PlayRandomClip();

    public void PlayRandomClip()
    {
        if (audioClips.Count == 0 || meAudioSource is null || !meAudioSource) return;
        var clip = audioClips[Dice.Range(0, audioClips.Count)];
        if (clip is null) return;
        meAudioSource.Clip = clip;
        meAudioSource.Play();
    }
}
