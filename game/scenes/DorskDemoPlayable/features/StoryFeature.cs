using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>The tutorial and the cut-scene manager the hub switches on for a first game and off for free play.</summary>
public sealed class StoryFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => Place(context.Hub, context.District.StartPoints[0].Transform);

    /// <summary>The tutorial (starting the hero at <paramref name="start"/>) and the cut-scene manager of a level's hub.</summary>
    public static void Place(GameLoader hub, Transform start)
    {
        var tutorial = new SceneObject("Tutorial").Add<Tutorial>();
        tutorial.player_pos_1 = start;
        var cutScenes = new SceneObject("Cut Scene Manager");
        cutScenes.Add<CutSceneManager>();
        cutScenes.SetActive(false);
        hub.tut_New = tutorial;
        hub._cutSceneManager = cutScenes;
    }
}
