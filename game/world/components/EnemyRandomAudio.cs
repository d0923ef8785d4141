using Dorsk.Engine;

/// <summary>Says one of its voices, chosen at random, each time it is switched on.</summary>
public sealed class EnemyRandomAudio : Behaviour
{
    public AudioClip[] _audioClip = [];

    protected override void OnEnabled()
    {
        if (_audioClip.Length == 0 || Get<AudioSource>() is not { } source) return;
        source.PlayOneShot(_audioClip[Dice.Range(0, _audioClip.Length)]);
    }
}
