using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "Dorsk-DemoPlayable", the open-world gameplay scene: a district of streets, blocks, a park and a harbour drawn
/// from a seed, the hero (one of four looks on two models), the level hub with its screen, and the features of
/// <see cref="Features"/> in order. A new feature is one class and one line in that list.
/// </summary>
public static class DorskDemoPlayable
{
    public const int Seed = 20417;
    /// <summary>The city: 34 × 34 blocks, two kilometres each way.</summary>
    public const int Columns = 34;
    public const int Rows = 34;
    /// <summary>The small city tests build the scene with: the same rules on 3 × 3 blocks.</summary>
    public const int SmallColumns = 3;
    public const int SmallRows = 3;
    public const string HubName = "GameLoader";
    public const string CanvasName = "Level Canvas";

    /// <summary>The scene's features, built in this order after the core.</summary>
    public static readonly IPlayableFeature[] Features =
    [
        new DayNightFeature(),
        new HeroChoiceFeature(),
        new LevelScreenFeature(),
        new PowersFeature(),
        new EnemiesFeature(),
        new MissionsFeature(),
        new CallsFeature(),
        new CharacterOfferFeature(),
        new AdsFeature(),
        new PoliceInterfaceFeature(),
        new StoryFeature(),
        new NavigationFeature(),
        new SoundFeature(),
        new HeroCameraFeature(),
        new LargeMapFeature(),
        new StreetPropsFeature(),
        new CityStreamingFeature(),
        new PathLineFeature(),
        new CarsFeature(),
        new CiviliansFeature(),
    ];

    /// <summary>The plan the scene builds, full size or small.</summary>
    public static CityPlan PlanFor(bool small) => small ? CityPlan.Generate(Seed, SmallColumns, SmallRows) : CityPlan.Generate(Seed, Columns, Rows);

    /// <summary>The set views a picture of the city can open on.</summary>
    public static readonly string[] Views = [ScriptedView.Rooftop, ScriptedView.Street, ScriptedTutorial.View, ScriptedCall.Calls];

    /// <summary>
    /// The scene as a player gets it; <paramref name="scriptedOpening"/> plays the opening by itself (screenshots): the
    /// hero runs down the street and jumps three times, then gets into the nearest parked car and drives off.
    /// <paramref name="view"/> opens it on a set view instead; <paramref name="smallCity"/> builds 3 × 3 blocks.
    /// </summary>
    public static void Build(bool scriptedOpening = false, bool smallCity = false, string? view = null)
    {
        // The scripted opening and the set views picture free play, the tutorial's view a first game.
        if (view == ScriptedTutorial.View) GameSettings.IsTutorial.Write(0);
        else if (scriptedOpening || view is not null) GameSettings.IsTutorial.Write(1);
        var context = smallCity ? Build(Seed, SmallColumns, SmallRows) : Build(Seed, Columns, Rows);
        if (view is not null)
        {
            if (view == ScriptedTutorial.View) new SceneObject("Scripted Tutorial").Add<ScriptedTutorial>();
            else if (view == ScriptedCall.Calls) new SceneObject("Scripted Call").Add<ScriptedCall>();
            else if (Array.IndexOf(Views, view) >= 0) new SceneObject("Scripted View").Add<ScriptedView>().Set(view, context.Plan);
            else Log.Warning($"The city has no such view; the views are {string.Join(", ", Views)}");
            return;
        }
        if (!scriptedOpening) return;
        var script = new SceneObject("Scripted Opening");
        script.Add<ScriptedStroll>();
        script.Add<ScriptedDrive>();
    }

    public static PlayableContext Build(int seed, int columns, int rows)
    {
        var plan = CityPlan.Generate(seed, columns, rows);
        var district = DistrictBuilder.Build(plan, streamed: true);
        var group = new SceneObject("All_Players");
        var start = district.StartPoints[0].Transform;
        var heroes = new HeroBody[HeroSlots.ModelCount];
        for (int model = 0; model < heroes.Length; model++)
        {
            var suit = GameMaterials.Lit(HeroRoster.Characters[model].Suit, HeroRoster.Characters[model].Name + " Suit");
            heroes[model] = HeroBuilder.Build("Hero Model " + model, model, start.Position, start.Rotation, suit);
            heroes[model].Object.Transform.SetParent(group.Transform, true);
        }
        var camera = HeroBuilder.BuildCamera(heroes[0]);
        foreach (var hero in heroes) HeroBuilder.UseCamera(hero, camera);

        var hubObject = new SceneObject(HubName);
        hubObject.SetActive(false);
        var hub = hubObject.Add<GameLoader>();
        hub.ThirdPersonCam = camera.Object;
        hub.All_Players = group;
        hub.GameEnvMap = district.Root;
        hub.playerStartSpawnPos = district.StartPoints;

        var context = new PlayableContext
        {
            Plan = plan, District = district, Heroes = heroes, Camera = camera, Hub = hub,
            Hud = GameUi.ScreenCanvas(CanvasName, 10),
        };
        foreach (var feature in Features) feature.Build(context);
        hubObject.SetActive(true);
        return context;
    }
}
