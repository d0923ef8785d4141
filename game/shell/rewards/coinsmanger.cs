#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>The coin and gem offer panels' holder: it remembers which offer was asked for.</summary>
public sealed class coinsmanger : Behaviour
{
    public Text? coin;
    public Text? cashText;
    public Text? gemText;
    public SceneObject? cashPanel;
    public SceneObject? gemPanel;
    public bool bforCoins;
    public bool bforgmes;

    protected override void OnEnabled() => bforCoins = bforgmes = false;

    protected override void OnStart() => Audio.ListenerVolume = GameSettings.SliderVolume.Read();

    public void watchadforcoins() => bforCoins = true;

    public void watchvideoforGems() => bforgmes = true;
}
