using Dorsk.Engine;
using Dorsk.Game.Scenes;

/// <summary>Names the scene it stands for; it does nothing itself.</summary>
public sealed class Starter : Behaviour
{
    public string sceneName = SceneNames.SampleScene;
}
