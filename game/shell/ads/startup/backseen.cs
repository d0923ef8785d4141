#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using Dorsk.Engine;
using Dorsk.Game.Scenes;

/// <summary>The button that goes back to the ad test scene.</summary>
public sealed class backseen : Behaviour
{
    public void shiftbackseen() => Runtime.Current.Scenes.Load(SceneNames.AdsTesting);
}
