/*
 * Turns level plans into scene objects: a model per level that holds its settings, an ordered list
 * of tasks, a spawn point and, for plans with a cut scene, an opening flight. Level drives the
 * work: Spot turns each task's named place into a position, and that list of positions then sets
 * the tasks' objects, the way the hero faces and the camera's path. The car and the screens'
 * Wiring are inputs, so both must be built first. Models, task objects and cameras are left
 * switched off for other code to turn on.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.City;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level models of the level scene: each level's settings, its task handler and its tasks' objects (beacons,
/// the car's beacon, fights), its opening camera move over the places its tasks lead to; and the level's car.
/// </summary>
public static class LevelModeStage
{
    /// <summary>
    /// Used both as the wait before the next task and as the length of the glimpse at a task's
    /// place, so changing it moves the two together.
    /// </summary>
    public const float TaskDelay = 1.5f;
    static readonly Color Gold = new(1f, 0.78f, 0.2f);
    static readonly Color Cyan = new(0.35f, 0.85f, 1f);

    /// <summary>The car the driving levels use, parked in the first bay of the car park (or beside the start).</summary>
    public static DrivableCar Car(CityPlan plan, CarWorkshop workshop)
    {
        var model = CarModels.Coupe;
        var (at, yaw) = Bay(plan);
        // Lifted by the model's ride height and a further 0.02, so the car starts just clear of
        // the ground and not sunk into it.
        var car = DrivableCarBuilder.Build("Level Car", model, GameMaterials.Lit(new Color(0.85f, 0.16f, 0.12f), "Level Car Paint"), workshop,
            at + new Vector3(0f, model.RideHeight + 0.02f, 0f), MathX.Euler(0f, yaw, 0f));
        return car;
    }

    /// <summary>The opening's camera, off until a level's opening plays.</summary>
    public static SceneObject FlyoverCamera(Camera heroView)
    {
        var o = new SceneObject("Cut-Scene Camera");
        var view = o.Add<Camera>();
        view.FieldOfView = 55f;
        // Copied once from the hero's camera, so both views end at the same distance. A later
        // change to the hero's camera is not followed.
        view.FarClip = heroView.FarClip;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The plan needs at least one task and the district at least one start point, as the first and
    /// last places are read without a check. Places are worked out once, here, so a beacon at the
    /// car stays where the car was parked even after it drives off.
    /// </summary>
    public static SceneObject Level(int index, LevelPlan plan, CityPlan city, District district, DrivableCar car, Transform parent,
        LevelModeScreens.Wiring screens, SceneObject flyoverView, SceneObject heroCamera)
    {
        var model = new SceneObject("Level " + (index + 1), parent);
        // Switched off before anything is added, so building a level does not set it going.
        model.SetActive(false);
        var handler = model.Add<LevelModel_Handler>();
        handler.primaryObjective = plan.Objective;
        handler.containsCutScene = plan.HasCutScene;
        handler.cutSceneDuration = plan.CutSceneSeconds;
        handler.isTimeOn = plan.HasCountdown;
        handler.timeAloted = plan.CountdownSeconds;
        // Only levels with a countdown get the timer, which is a single object shared between
        // them.
        if (plan.HasCountdown) handler.timerScript = screens.Timer;

        var tasks = model.Add<TaskHandeler>();
        // Disabled separately from the model, so turning the model on is not enough to start the
        // tasks.
        tasks.Enabled = false;
        var spots = new List<Vector3>();
        for (int t = 0; t < plan.Tasks.Length; t++)
        {
            var task = plan.Tasks[t];
            var at = Spot(city, task.Spot, car);
            spots.Add(at);
            // Tasks are added in the plan's order, with the places list in step: entry t of both
            // belongs to the same task.
            tasks.levelTask.Add(new LevelTask { TaskDiscription = task.Description, Tasks = Task(t, task, at, model.Transform, screens, car) });
        }

        tasks.playerSpawn = Spawn(model.Transform, district.StartPoints[0].Transform.Position, spots[0]);
        if (plan.HasCutScene)
        {
            var flyover = model.Add<LevelFlyover>();
            var start = district.StartPoints[0].Transform.Position;
            flyover.points = Flight(start, spots);
            flyover.focus = spots[^1];
            flyover.view = flyoverView;
            flyover.heroCamera = heroCamera;
            flyover.bars = screens.CutSceneBars;
            handler.flyover = flyover;
        }
        return model;
    }

    /// <summary>The level's start: the city's first start point, facing the first task's place.</summary>
    static Transform Spawn(Transform model, Vector3 start, Vector3 first)
    {
        var spawn = new SceneObject("Player Spawn", model).Transform;
        spawn.Position = start;
        // Height is dropped so that the hero stands upright even when the first place is higher or
        // lower. If the place is within 0.1 of the start (0.01 squared), the rotation is left
        // alone, because normalising a vector of no length gives no usable direction.
        var towards = new Vector3(first.X - start.X, 0f, first.Z - start.Z);
        if (towards.LengthSquared() > 0.01f) spawn.Rotation = MathX.LookRotation(Vector3.Normalize(towards));
        return spawn;
    }

    /// <summary>High over the start, then over each place in turn, coming down towards the last one.</summary>
    static Vector3[] Flight(Vector3 start, List<Vector3> spots)
    {
        // High enough to clear the towers on the way; the last point comes down over the goal's street.
        var points = new List<Vector3> { start + new Vector3(-40f, 85f, -40f) };
        // Two places give three points: 85 above the start, 75 above the first place and 24 above
        // the last. With a single task its place counts as the last, so the flight goes straight
        // down to it.
        for (int i = 0; i < spots.Count; i++)
        {
            bool last = i == spots.Count - 1;
            points.Add(spots[i] + (last ? new Vector3(-14f, 24f, -18f) : new Vector3(-30f, 75f, -30f)));
        }
        return points.ToArray();
    }

    /// <summary>
    /// The task's object starts switched off and holds all that belongs to the task, so one switch
    /// shows or hides it. Each kind ends with a glimpse camera, even one that matches no case.
    /// </summary>
    static SceneObject Task(int number, LevelTaskPlan task, Vector3 at, Transform model, LevelModeScreens.Wiring screens, DrivableCar car)
    {
        var o = new SceneObject("Task " + (number + 1), model);
        o.SetActive(false);
        switch (task.Kind)
        {
            case LevelTaskKind.Reach:
                Beacon(o.Transform, at, new Vector3(3f, 4f, 3f), Gold, GoalSwitch.None);
                break;
            case LevelTaskKind.TakeCar:
                // Uses the car's own position and ignores the task's spot, while the glimpse below
                // still looks at the spot; the two agree when the plan names the car bay. The
                // extra 3 leaves 1.5 around the car on each side for someone on foot to step into.
                Beacon(o.Transform, car.Object.Transform.Position, new Vector3(car.Model.Width + 3f, 4f, car.Model.Length + 3f), Cyan, GoalSwitch.IntoCar);
                break;
            case LevelTaskKind.Drive:
                Beacon(o.Transform, at, new Vector3(9f, 6f, 9f), Gold, GoalSwitch.None);
                break;
            case LevelTaskKind.Fight:
                // A fight without a list of foes is treated as an empty one and not as an error.
                Foes(o, at, task.Foes ?? [], screens);
                break;
        }
        Glimpse(o.Transform, at);
        return o;
    }

    static void Beacon(Transform parent, Vector3 at, Vector3 trigger, Color colour, GoalSwitch switchTo)
    {
        var marker = new SceneObject("Beacon", parent);
        // The height is set to 0 whatever the place says, so a spot at kerb height, such as the
        // harbour, still gets its beacon at ground level.
        marker.Transform.Position = new Vector3(at.X, 0f, at.Z);
        Primitives.Create(PrimitiveShape.Cylinder, marker.Transform, new Vector3(0f, 7f, 0f), new Vector3(1.4f, 7f, 1.4f),
            GameMaterials.Transparent(colour.WithAlpha(0.35f), "Level Beacon Beam"), "Beacon Beam");
        Primitives.Create(PrimitiveShape.Cylinder, marker.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(trigger.X, 0.04f, trigger.X),
            GameMaterials.Glow(colour, "Level Beacon Ring"), "Beacon Ring");
        var box = marker.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = trigger;
        // Raised by half its height so the box stands on the ground: one 4 high is centred at 2
        // and covers 0 to 4.
        box.Center = new Vector3(0f, trigger.Y * 0.5f, 0f);
        marker.Add<NavigationTarget>().color = colour;
        var goal = marker.Add<LevelGoal>();
        goal.switchTo = switchTo;
        goal.nextTaskDelay = TaskDelay;
    }

    static void Foes(SceneObject task, Vector3 at, EnemyDeath.EnemyType[] kinds, LevelModeScreens.Wiring screens)
    {
        var group = new SceneObject("Foes", task.Transform);
        group.Transform.Position = new Vector3(at.X, 0.1f, at.Z);
        for (int i = 0; i < kinds.Length; i++)
        {
            var enemy = EnemyBuilder.Build(kinds[i], EnemyLooks.Of(kinds[i]).Name + " " + (i + 1), group.Transform);
            // Spreads the foes evenly on a circle of radius 3 around the place. Three of them
            // stand at 0, 120 and 240 degrees, or about (3, 0), (-1.5, 2.6) and (-1.5, -2.6). With
            // no foes the loop never runs, so nothing is divided by zero.
            float angle = i * MathF.Tau / kinds.Length;
            enemy.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 3f, 0f, MathF.Sin(angle) * 3f);
            enemy.Get<EnemyDeath>()!.TEnemy = true;
        }
        // The navigation target sits on the group and not on each foe, so a fight adds one target
        // at its centre.
        group.Add<NavigationTarget>().color = ResultPanels.Enemy;
        var foes = task.Add<LevelFoes>();
        foes.group = group;
        foes.counter = screens.FoesCounter;
        foes.nextTaskDelay = TaskDelay;
    }

    static void Glimpse(Transform task, Vector3 at)
    {
        var o = new SceneObject("Task View", task);
        o.Transform.Position = at + new Vector3(-12f, 11f, -14f);
        // Aims 1 above the place. The offsets are fixed, so the direction always comes from (12,
        // -10, 14) and can't be zero.
        o.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(at + new Vector3(0f, 1f, 0f) - o.Transform.Position));
        o.Add<Camera>().FieldOfView = 50f;
        o.SetActive(false);
        var glimpse = task.Object.Add<TaskGlimpse>();
        glimpse.view = o;
        glimpse.seconds = TaskDelay;
    }

    static Vector3 Spot(CityPlan city, LevelSpot spot, DrivableCar car)
    {
        var start = city.StartPoints[0].Position;
        // Sorted nearest to the start first, which gives the indexes below their meaning. A
        // junction's centre is a 2D point, so its Y becomes the world's Z.
        var crossings = city.RoadJunctions.Select(j => new Vector3(j.Centre.X, 0f, j.Centre.Y)).OrderBy(p => Vector3.DistanceSquared(p, start)).ToList();
        // The city needs at least one junction for every case that indexes the list. Square falls
        // back on the middle of the list, index 4 of 9; Crossing takes the third nearest, or the
        // farthest when there are fewer than three. Harbour works out its fallback before the
        // call, so it needs a junction even when there is a waterfront.
        return spot switch
        {
            LevelSpot.Square => city.Arena?.Centre ?? crossings[crossings.Count / 2],
            LevelSpot.Crossing => crossings[Math.Min(2, crossings.Count - 1)],
            LevelSpot.FarCrossing => crossings[^1],
            LevelSpot.CarBay => car.Object.Transform.Position,
            LevelSpot.Harbour => Harbour(city, crossings[^1]),
            _ => start,
        };
    }

    /// <summary>On the promenade, at its middle, when the city has a waterfront.</summary>
    static Vector3 Harbour(CityPlan city, Vector3 fallback)
    {
        var promenade = city.Waterfront.Promenade;
        // An area without width or depth counts as no waterfront, and the caller's fallback, the
        // farthest crossing, is used.
        if (promenade.Width <= 0f || promenade.Depth <= 0f) return fallback;
        return new Vector3((promenade.MinX + promenade.MaxX) * 0.5f, city.Settings.KerbHeight, (promenade.MinZ + promenade.MaxZ) * 0.5f);
    }

    static (Vector3 At, float Yaw) Bay(CityPlan city)
    {
        if (city.ParkingBays.Count > 0) return (city.ParkingBays[0].Position, city.ParkingBays[0].Yaw);
        var start = city.StartPoints[0];
        // Without parking bays the car stands 6 units along X from the first start point and faces
        // the same way as that point.
        return (start.Position + new Vector3(6f, 0f, 0f), start.Yaw);
    }
}
