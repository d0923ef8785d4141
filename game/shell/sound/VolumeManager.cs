using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The master volume slider: moving it sets the listener volume and stores it as "Vol". On start it shows the
/// stored volume, so the slider and what is stored agree from one run to the next.
/// </summary>
public sealed class VolumeManager : Behaviour
{
    public Slider? volumeSlider;

    protected override void OnStart()
    {
        if (volumeSlider != null) volumeSlider.SetValueWithoutNotify(GameSettings.Vol.Read());
    }

    /// <summary>Bound to the slider's value change.</summary>
    public void ChangeVolume_Function()
    {
        if (volumeSlider == null) return;
        Audio.ListenerVolume = volumeSlider.Value;
        GameSettings.Vol.Write(Audio.ListenerVolume);
    }
}
