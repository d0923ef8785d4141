using Dorsk.Engine;
using Dorsk.Game.Scenes.Checks;

namespace Dorsk.Game.Scenes;

/// <summary>What the app tells the game's scenes about the run.</summary>
public sealed record GameSceneOptions
{
    /// <summary>
    /// The combat demo plays itself, so a picture taken after a few hundred frames shows a fight, and the gameplay
    /// scene's hero runs down the street, then gets into a parked car and drives off (screenshot runs, which read no
    /// devices).
    /// </summary>
    public bool ScriptedOpening { get; init; }
}

/// <summary>
/// Every scene of the game, registered in one place: the app calls <see cref="Register"/> once, and a new scene is
/// one builder and one line here. Registration order is the build index.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene a run opens when none is named.</summary>
    public const string DefaultSceneName = SceneNames.CombatDemo;

    public static void Register(SceneManager scenes, GameSceneOptions options)
    {
        scenes.Register(SceneNames.CombatDemo, _ => CombatDemo.Build(options.ScriptedOpening));
        scenes.Register(SceneNames.PlatformCheck, _ => PlatformCheck.Build());
        scenes.Register(SceneNames.MovementCheck, _ => MovementCheck.Build());
        scenes.Register(SceneNames.ServicesShowcase, _ => ServicesShowcase.Build());
        scenes.Register(SceneNames.ServicesLoading, _ => ServicesLoading.Build());
        scenes.Register(SceneNames.CharacterCourse, _ => CharacterCourse.Build());
        scenes.Register(SceneNames.TrafficGrid, _ => TrafficGrid.Build());
        scenes.Register(SceneNames.WeaponCheck, _ => WeaponCheck.Build());
        scenes.Register(SceneNames.ScrollAbilities, _ => ScrollAbilities.Build());
        scenes.Register(SceneNames.AIArena, _ => AIArena.Build());
        scenes.Register(SceneNames.DemoPlayable, _ => DorskDemoPlayable.Build(options.ScriptedOpening));
        scenes.Register(SceneNames.MainMenu, _ => MainMenu.Build());
        scenes.Register(SceneNames.AdsTesting, _ => AdsTesting.Build());
        scenes.Register(SceneNames.CageArena, _ => CageArena.Build());
        scenes.Register(SceneNames.ArenaShowcase, _ => ArenaShowcase.Build());
        scenes.Register(SceneNames.AudioCheck, _ => AudioCheck.Build());
        scenes.Register(SceneNames.CharacterSelection, _ => CharacterSelection.Build());
        scenes.Register(SceneNames.ToiletMode, _ => ToiletMode.Build(options.ScriptedOpening));
    }
}
