using Dorsk.Engine;
using Dorsk.Game.Scenes;

namespace Dorsk.App;

/// <summary>The game's scenes as the command line sees them: registered by the game, opened by name or by default.</summary>
public static class Scenes
{
    /// <summary>Registers every scene; <paramref name="scriptedOpening"/> makes the combat demo play itself and the gameplay scene's hero run, for pictures of play.</summary>
    public static void Register(SceneManager scenes, bool scriptedOpening = false, string? view = null) =>
        GameScenes.Register(scenes, new GameSceneOptions { ScriptedOpening = scriptedOpening, View = view });

    /// <summary>Loads the named scene, or the game's default scene when no name is given; false when the name is not registered.</summary>
    public static bool LoadFirst(SceneManager scenes, string? name = null)
    {
        if (name is null)
            return scenes.Load(GameScenes.DefaultSceneName);
        return scenes.IsRegistered(name) && scenes.Load(name);
    }

    public static string UnknownSceneMessage(SceneManager scenes, string name) =>
        $"no scene is named \"{name}\"; the scenes are: " + string.Join(", ", scenes.RegisteredNames);
}
