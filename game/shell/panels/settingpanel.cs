#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>The settings panel's quality ticks (one shown, the stored one) and its volume slider.</summary>
public sealed class settingpanel : Behaviour
{
    public SceneObject?[] ticks = [];
    public Slider? voulmeslider;

    protected override void OnEnabled()
    {
        qualitysetting(GameSettings.QualityTick.Read());
        if (voulmeslider is not null) Audio.ListenerVolume = voulmeslider.Value;
    }

    /// <summary>Shows tick <paramref name="n"/> alone and stores it.</summary>
    public void qualitysetting(int n)
    {
        for (int i = 0; i < ticks.Length; i++) ticks[i]?.SetActive(i == n);
        GameSettings.QualityTick.Write(n);
        Dorsk.Game.City.CityShadows.Apply(n);
    }

    /// <summary>The slider moved: the volume follows it and is stored.</summary>
    public void volumesetting()
    {
        if (voulmeslider is null) return;
        Audio.ListenerVolume = voulmeslider.Value;
        GameSettings.SliderVolume.Write(voulmeslider.Value);
    }

    public void ShowInterstitial() => Log.Info("Calling Settings add");
}
