using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>The tutorial and the cut-scene manager the hub switches on for a first game and off for free play.</summary>
public sealed class StoryFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var tutorial = new SceneObject("Tutorial").Add<Tutorial>();
        tutorial.player_pos_1 = context.District.StartPoints[0].Transform;
        var cutScenes = new SceneObject("Cut Scene Manager");
        cutScenes.Add<CutSceneManager>();
        cutScenes.SetActive(false);
        context.Hub.tut_New = tutorial;
        context.Hub._cutSceneManager = cutScenes;
    }
}
