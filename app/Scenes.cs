using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;

namespace Dorsk.App;

/// <summary>The scenes the game starts with. The combat demo is the first; the platform check scene opens with "--scene PlatformCheck".</summary>
public static class Scenes
{
    /// <summary>Registers every scene; <paramref name="scriptedOpening"/> makes the combat demo play itself, for pictures of a fight.</summary>
    public static void Register(SceneManager scenes, Func<Vector2>? steer, bool scriptedOpening = false)
    {
        CombatDemo.Register(scenes, scriptedOpening);
        CheckScene.Register(scenes, steer);
        MovementScene.Register(scenes);
        ServicesShowcase.Register(scenes);
        CharacterCourse.Register(scenes);
        TrafficGridScene.Register(scenes);
        WeaponScene.Register(scenes);
        ScrollAbilitiesScene.Register(scenes);
        AIArenaScene.Register(scenes);
    }

    /// <summary>Loads the named scene, or the first scene when no name is given; false when the name is not registered.</summary>
    public static bool LoadFirst(SceneManager scenes, string? name = null)
    {
        if (name is null)
            return scenes.Load(CombatDemo.Name);
        return scenes.IsRegistered(name) && scenes.Load(name);
    }

    public static string UnknownSceneMessage(SceneManager scenes, string name) =>
        $"no scene is named \"{name}\"; the scenes are: " + string.Join(", ", scenes.RegisteredNames);
}
