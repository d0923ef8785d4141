using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>What tests and the scripted opening reach of the built level scene.</summary>
public sealed record LevelModeScene(GameplayScript_Handler Controller, LevelManager Manager, CityPlan Plan, HeroBody[] Heroes, DrivableCar Car);

/// <summary>
/// "LevelModeGameplay", the level mode's play: a small city of its own drawn by the open world's builders, the level
/// mode's heroes, a car to drive, and one level model per level of <see cref="LevelModeLevels"/> (its tasks, beacons
/// and fights), under the controller <see cref="GameplayScript_Handler"/> with its loading screen, objective, pause
/// and result screens. The stored "SelectedLevel" picks the level played.
/// </summary>
public static class LevelModeGameplay
{
    public const int Seed = 5171;
    public const int Columns = 3;
    public const int Rows = 3;
    public const string ControllerName = "GameplayScript_Handler";
    public const string CanvasName = "Level Mode Canvas";

    public static LevelModeScene Build(bool scriptedOpening = false)
    {
        var plan = CityPlan.Generate(Seed, Columns, Rows);
        var district = DistrictBuilder.Build(plan);
        Daylight(district);
        Qorix_Ability.RegisterDefaultBodies();
        CarLayers.Apply();
        LevelModeBank.Place();

        var start = district.StartPoints[0].Transform;
        var heroes = Heroes(start);
        var camera = HeroBuilder.BuildCamera(heroes[0]);
        foreach (var hero in heroes) HeroBuilder.UseCamera(hero, camera);
        var view = camera.Object.Get<Camera>()!;

        var car = LevelModeStage.Car(plan, new CarWorkshop());
        var carCam = CarCameraRig.Build(view);
        new SceneObject("Vehicle Controller").Add<SetVehicleController>();

        var holder = new SceneObject(ControllerName);
        // Set up switched off, as a scene's saved values are, so the controller's creation sees its screens.
        holder.SetActive(false);
        var manager = holder.Add<LevelManager>();
        var controller = holder.Add<GameplayScript_Handler>();
        controller.Players = Array.ConvertAll(heroes, h => h.Object);
        // The loading screen stays until its bar, filled a step per physics step, is full.
        controller.loadingScreenDisplayTime = MathF.Ceiling(1f / GameplayScript_Handler.LoadingStep) * GameTime.FixedDelta;
        manager.player = heroes[0].Object;
        manager.playerCam = camera.Object;
        manager.environemnt = district.Root;
        manager.Char = heroes[0].Object;
        manager.car = car.Object;
        manager.carCam = carCam;
        manager.disableCar = false;

        var canvas = GameUi.ScreenCanvas(CanvasName, 10);
        // The driving controls first, so the level's dialogs draw over them.
        manager.carUI = DrivingControls.Build(canvas.Transform, VehicleSceneManager.Current.Settings, car.Controller);
        manager.carUI.SetActive(false);
        var screens = LevelModeScreens.Build(canvas, controller, manager, heroes);

        var flyoverView = LevelModeStage.FlyoverCamera(view);
        var levels = new SceneObject("Levels");
        controller.Levels = new SceneObject[LevelModeLevels.All.Length];
        for (int i = 0; i < controller.Levels.Length; i++)
            controller.Levels[i] = LevelModeStage.Level(i, LevelModeLevels.All[i], plan, district, car, levels.Transform, screens, flyoverView, camera.Object);
        car.Object.SetActive(true);
        holder.SetActive(true);
        if (scriptedOpening) holder.Add<LevelModeShowcase>();
        return new LevelModeScene(controller, manager, plan, heroes, car);
    }

    static void Daylight(District district)
    {
        var sky = district.Materials.DaySky;
        var atmosphere = RenderWorld.Current.Atmosphere;
        atmosphere.Sky = sky;
        if (sky.HasProperty(DayNightLook.AmbientColor)) atmosphere.AmbientColor = sky.GetColor(DayNightLook.AmbientColor);
        if (sky.HasProperty(DayNightLook.FogColor)) atmosphere.FogColor = sky.GetColor(DayNightLook.FogColor);
        atmosphere.FogStart = 90f;
        atmosphere.FogEnd = 480f;
    }

    /// <summary>The level mode's heroes by the hero store's index, each in its suit and gear, on the side of the heroes with their strike.</summary>
    static HeroBody[] Heroes(Transform start)
    {
        var group = new SceneObject("Players");
        var heroes = new HeroBody[LevelModeLevels.Heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            var look = HeroRoster.Characters[LevelModeLevels.Heroes[i]];
            heroes[i] = HeroBuilder.Build("Level Hero " + i, look.Model, start.Position, start.Rotation, GameMaterials.Lit(look.Suit, look.Name + " Suit"));
            var body = heroes[i].Object;
            body.Transform.SetParent(group.Transform, true);
            body.Transform.LocalScale = new Vector3(look.Scale);
            HeroOutfit.Dress(heroes[i].Rig, look, body.Layer);
            heroes[i].Combat.Abilities.Add(EnemiesFeature.Strike());
            FightSides.Join(body, FightSides.Hero);
        }
        return heroes;
    }
}

/// <summary>The level mode's coin bank, placed by both of its scenes; the first one made lives on and a later one goes.</summary>
public static class LevelModeBank
{
    public const string Name = "Store Script Handler";

    public static StoreScriptHandler Place()
    {
        var o = new SceneObject(Name);
        o.SetActive(false);
        var bank = o.Add<StoreScriptHandler>();
        bank.rewardPerLevels = LevelModeLevels.Rewards;
        bank.costOfProduct = LevelModeLevels.HeroPrices.ToList();
        o.SetActive(true);
        return StoreScriptHandler.storeScript ?? bank;
    }
}
