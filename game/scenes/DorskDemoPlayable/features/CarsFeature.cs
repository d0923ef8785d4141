using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.Game.Traffic;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Cars and traffic: traffic on the city's streets, cars parked at the kerbs (one by each start point), a parked
/// police car and the tutorial's car; the car camera, the driving panel, the engines' sound and the figures that get in and out; on the
/// heroes the trigger that offers a car and the slide kick. Sets the hub's traffic spawner, traffic container, car
/// camera and driving panel.
/// </summary>
public sealed class CarsFeature : IPlayableFeature
{
    public const string TutorialEnterButtonName = "Tutorial Car Enter Button";

    public void Build(PlayableContext context)
    {
        var hub = context.Hub;
        CarLayers.Apply();
        var workshop = new CarWorkshop { Figures = HandOverFigures.Build(), Driver = HeroFigure.Driver(new SceneObject("Car Driver").Transform) };
        workshop.Driver.Object.SetActive(false);
        context.Workshop = workshop;

        var starts = new Vector3[context.District.StartPoints.Length];
        for (int i = 0; i < starts.Length; i++) starts[i] = context.District.StartPoints[i].Transform.Position;
        var parking = CityTraffic.ChooseParking(context.Plan, starts, TrafficTuning.Default.ParkedCars + 2, context.Plan.Seed);
        // The first two places by the start points hold the tutorial's car and the police car; the rest park traffic models.
        var tutorialSpot = parking.Count > 0 ? parking[0] : new KerbSpot(starts[0], Vector3.UnitZ);
        var policeSpot = parking.Count > 1 ? parking[1] : new KerbSpot(starts[0] + new Vector3(8f, 0f, 0f), Vector3.UnitZ);
        var traffic = CityTraffic.Build(context.Plan, workshop, parking.Count > 2 ? parking.GetRange(2, parking.Count - 2) : []);
        hub.trafficCarsContainer = traffic.Container;
        hub.itsTrafficSpawner = traffic.Spawner;

        var view = context.Camera.Object.Get<Camera>()!;
        hub.CarCam = CarCameraRig.Build(view);
        context.Camera.Object.GetOrAdd<NavigationPlayerCamera>();
        new SceneObject("Vehicle Controller").Add<SetVehicleController>();
        var settings = VehicleSceneManager.Current.Settings;
        hub.CarGamePanel = CarPanel.Build(context.Hud.Transform, hub, settings);
        EngineSounds.Build();

        CarBuilders.Police("Police Car", workshop, Stand(policeSpot, CarModels.Sedan), MathX.LookRotation(policeSpot.Direction));
        var tutorial = CarBuilders.TutorialCar("Tutorial Car", workshop, Stand(tutorialSpot, CarModels.Coupe), MathX.LookRotation(tutorialSpot.Direction));
        var tutorialEnter = TutorialButtons(context, hub, tutorial);

        foreach (var hero in context.Heroes) Equip(hero);
        context.Hud.Object.Add<CarKeys>().buttons = [hub.EnterButton, hub.ExitButton, tutorialEnter];
    }

    static Vector3 Stand(KerbSpot spot, CarModel model) => spot.Position + new Vector3(0f, model.RideHeight + 0.02f, 0f);

    /// <summary>The tutorial car's own enter button (beside the level's), shown near the car; the level's exit button lets the hero out of it too.</summary>
    static SceneObject TutorialButtons(PlayableContext context, GameLoader hub, PlayerTutorialEnterCar car)
    {
        var panel = hub.PlayerGamePanel ? hub.PlayerGamePanel!.Transform : context.Hud.Transform;
        var enter = GameUi.Button(panel, TutorialEnterButtonName, "ENTER CAR", UiPlace.At(UiAnchor.Right, new Vector2(-24f, 110f), new Vector2(170f, 56f)), car.EnterCarFunction);
        enter.Object.SetActive(false);
        // The level's exit button serves whichever car the hero drives: the tutorial car answers it only when it is that car.
        if (hub.ExitButton?.Get<Button>() is { } exit) exit.Clicked.AddListener(() => { if (car.HeroInside) car.ExitCarFunction(); });
        var offer = car.Object.Add<TutorialCarOffer>();
        offer.car = car;
        offer.enterButton = enter.Object;
        return enter.Object;
    }

    /// <summary>A hero's car trigger, its navigation marker component, and its slide kick bound to the roll.</summary>
    static void Equip(HeroBody hero)
    {
        var o = hero.Object;
        o.Add<PlayerActionTrigger>();
        o.GetOrAdd<NavigationPlayerController>();
        var kick = new SceneObject("Slide Kick", o.Transform) { Tag = CarTags.SlideHit, Layer = CarLayers.SlideKick };
        kick.Transform.LocalPosition = new Vector3(0f, 0.4f, 0.5f);
        kick.Add<RigidBody>().IsKinematic = true;
        var box = kick.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 0.8f, 1.4f);
        kick.SetActive(false);
        o.Add<CarHitSlide>().collidertriger = kick;
        if (o.Get<Animator>()?.Controller?.BaseLayer.FindState(LocomotionAnimations.RollState) is { } roll) roll.AddBehaviour(new SlideKickOnRoll());
    }
}
