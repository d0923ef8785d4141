/*
 * Registers the game's scenes in the host's runtime and checks the list, then loads scenes by
 * name. The Built array is both the expected order of registration and the source of the rows for
 * the load test, so a newly registered scene has to be entered there at its place before the tests
 * pass again.
 */
using System.Reflection;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Scenes;

public class GameScenesTests : HeadlessTest
{
    /// <summary>The scenes that have a builder now, in the order of their build index.</summary>
    static readonly string[] Built =
    [
        SceneNames.SampleScene, SceneNames.MainMenu, SceneNames.LevelModeSelection, SceneNames.LevelModeGameplay,
        SceneNames.CombatDemo, SceneNames.PlatformCheck, SceneNames.MovementCheck, SceneNames.ServicesShowcase, SceneNames.ServicesLoading,
        SceneNames.CharacterCourse, SceneNames.TrafficGrid, SceneNames.WeaponCheck, SceneNames.ScrollAbilities, SceneNames.AIArena,
        SceneNames.DemoPlayable, SceneNames.AdsTesting, SceneNames.CageArena, SceneNames.ArenaShowcase, SceneNames.AudioCheck,
        SceneNames.LuckyWheel, SceneNames.CharacterSelection, SceneNames.ToiletMode,
    ];

    /// <summary>
    /// Reads the constants of SceneNames by reflection. IsLiteral lets through const fields only,
    /// so a static readonly field would not be seen as a name.
    /// </summary>
    static List<string> AllNames() => typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();

    /// <summary>
    /// Turns the array into one test row per scene name, so that a failing scene is reported by its
    /// own name.
    /// </summary>
    public static TheoryData<string> BuiltScenes() => new(Built);

    [Fact]
    public void One_registration_lists_every_built_scene_once_each_under_a_known_name_and_the_default_among_them()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());

        var registered = Host.Runtime.Scenes.RegisteredNames.ToList();
        // The sequences are compared in order, so a scene that is missing, doubled or out of place
        // fails here.
        Assert.Equal(Built, registered);
        var names = AllNames();
        // Two constants with the same text would make the distinct count smaller than the full
        // one.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(registered, name => Assert.Contains(name, names));
        Assert.Contains(GameScenes.DefaultSceneName, registered);
        foreach (var own in new[] { "MainMenu", "Dorsk-DemoPlayable", "CharacterSelection", "ToiletMode", "LuckyWheel", "SampleScene", "AdsTesting" })
            Assert.Contains(own, names);
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void Each_registered_scene_builds_and_runs_without_an_error(string scene)
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());

        Assert.True(Host.Runtime.Scenes.Load(scene));
        // Twenty frames after the load let errors show that come from the first updates and not
        // from the building.
        Host.Run(20);

        Assert.Empty(Host.Capture.Errors);
    }

    [Theory]
    [InlineData(SceneNames.CombatDemo, false)]
    [InlineData(SceneNames.CombatDemo, true)]
    [InlineData(SceneNames.DemoPlayable, false)]
    [InlineData(SceneNames.DemoPlayable, true)]
    [InlineData(SceneNames.ToiletMode, false)]
    [InlineData(SceneNames.ToiletMode, true)]
    public void The_scripted_opening_puts_a_driver_in_the_combat_demo_and_the_gameplay_scene_only_when_asked(string scene, bool scripted)
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions { ScriptedOpening = scripted });

        Host.Runtime.Scenes.Load(scene);
        Host.Run(2);

        // The three driver types are joined by "or", since the scenes need not use the same one.
        // With the option off, none of them may be found.
        Assert.Equal(scripted, World.FindFirst<DemoScript>() is not null || World.FindFirst<ScriptedStroll>() is not null || World.FindFirst<ToiletShowcase>() is not null);
    }
}
