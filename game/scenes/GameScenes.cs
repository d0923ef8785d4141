using Dorsk.Engine;
using Dorsk.Game.Scenes.Checks;

namespace Dorsk.Game.Scenes;

/// <summary>What the app tells the game's scenes about the run.</summary>
public sealed record GameSceneOptions
{
    /// <summary>
    /// The combat demo plays itself, so a picture taken after a few hundred frames shows a fight, the gameplay scene's
    /// hero runs down the street, then gets into a parked car and drives off, the menu shows its screens one after
    /// another and the wheel spins (screenshot runs, which read no devices).
    /// </summary>
    public bool ScriptedOpening { get; init; }

    /// <summary>The gameplay scene builds its city on 3 × 3 blocks instead of the full two kilometres (tests that build it per test).</summary>
    public bool SmallCity { get; init; }

    /// <summary>A set view the gameplay scene opens on, for pictures: "rooftop", "street", "call" or "tutorial" (<see cref="DorskDemoPlayable.Views"/>).</summary>
    public string? View { get; init; }

    /// <summary>
    /// The game's scenes make the run's lasting managers when none runs (<see cref="Scenes.PersistentServices"/>);
    /// tests of a level without them switch it off.
    /// </summary>
    public bool PersistentServices { get; init; } = true;
}

/// <summary>
/// Every scene of the game, registered in one place: the app calls <see cref="Register"/> once, and a new scene is
/// one builder and one line here. Registration order is the build index.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene a run opens when none is named: the splash.</summary>
    public const string DefaultSceneName = SceneNames.SampleScene;

    public static void Register(SceneManager scenes, GameSceneOptions options)
    {
        Game(scenes, options, SceneNames.SampleScene, () => SampleScene.Build());
        Game(scenes, options, SceneNames.MainMenu, () => MainMenu.Build(options.ScriptedOpening));
        Game(scenes, options, SceneNames.LevelModeSelection, () => LevelModeSelection.Build());
        Game(scenes, options, SceneNames.LevelModeGameplay, () => LevelModeGameplay.Build(options.ScriptedOpening));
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
        Game(scenes, options, SceneNames.DemoPlayable, () => DorskDemoPlayable.Build(options.ScriptedOpening, options.SmallCity, options.View));
        Game(scenes, options, SceneNames.AdsTesting, () => AdsTesting.Build(), ownAdvertising: true);
        Game(scenes, options, SceneNames.CageArena, () => CageArena.Build());
        scenes.Register(SceneNames.ArenaShowcase, _ => ArenaShowcase.Build());
        scenes.Register(SceneNames.AudioCheck, _ => AudioCheck.Build());
        Game(scenes, options, SceneNames.LuckyWheel, () => LuckyWheel.Build(options.ScriptedOpening));
        Game(scenes, options, SceneNames.CharacterSelection, () => CharacterSelection.Build());
        Game(scenes, options, SceneNames.ToiletMode, () => ToiletMode.Build(options.ScriptedOpening));
    }

    /// <summary>
    /// Registers one of the game's own scenes: the run's lasting managers are made first when none runs yet, so the
    /// scene plays alike opened by name or reached from the splash. A scene that starts the advertising controller its
    /// own way (<paramref name="ownAdvertising"/>) gets the others only. Check scenes stay without them.
    /// </summary>
    public static void Game(SceneManager scenes, GameSceneOptions options, string name, Action build, bool ownAdvertising = false) =>
        scenes.Register(name, _ =>
        {
            if (options.PersistentServices) Scenes.PersistentServices.EnsureRunning(advertising: !ownAdvertising);
            build();
        });
}
