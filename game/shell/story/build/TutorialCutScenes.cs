/*
 * Composes the tutorial's cut-scenes in code from a StoryPlaces layout. Build makes one hero
 * figure and two target objects, fills the manager's lists, then has each scene method key its
 * camera, the figure's path and its signals on a timeline. Scene opens each of them with a
 * switched-off object and camera, and Finish closes it with a director whose stopped event calls
 * the manager's CutsceneEnd. The figure, its animator and the subtitle are shared by all the
 * scenes, so each scene sets its own pose, state and line at time 0.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Kits;

namespace Dorsk.Game.Shell;

/// <summary>
/// The tutorial's three cut-scenes, each a timeline on its own object with its own camera: 0 the arrival (a flight
/// over the streets down to the hero, a pause for the web, a web-zip to the start), 1 the way up (the hero zips to
/// the roof it aimed at), 2 the fight won (the camera circles the hero). The hero figure acting in them carries the
/// web-line creator.
/// </summary>
public static class TutorialCutScenes
{
    public const string FigureName = "Cut Scene Hero";

    /// <summary>
    /// Needs the parts from CutSceneStage.Build first. The order of manager.CutScenes is a
    /// contract: Tutorial.AfterWebShoot asks for the scene at index 1, so inserting one before
    /// WayUp would play the wrong one.
    /// </summary>
    public static void Build(CutSceneManager manager, CutSceneStageParts stage, StoryPlaces places, HeroLook look)
    {
        var root = new SceneObject("Cut Scenes");
        var (figure, animator) = Figure(look, root.Transform);
        figure.SetActive(false);
        manager.Characters = [figure.Transform];
        manager.SceneObjects = [stage.Bars, stage.Skip];
        manager.Buttons = [stage.WebButton];
        manager.ButtonInputs = ["Web"];
        manager.WebTutorialImage01 = stage.WebHint1;
        manager.WebTutorialImage02 = stage.WebHint2;
        // The web-line signals take a Transform as their argument, so the target points get
        // objects of their own instead of being passed as vectors.
        var web = new SceneObject("Cut Scene Web Target", root.Transform);
        web.Transform.Position = places.WebTarget;
        var aim = new SceneObject("Cut Scene Aim Target", root.Transform);
        aim.Transform.Position = places.AimTarget;
        manager.CutScenes =
        [
            Arrival(manager, stage, places, figure, animator, root.Transform, web.Transform),
            WayUp(manager, stage, places, figure, animator, root.Transform, aim.Transform),
            FightWon(manager, stage, places, figure, animator, root.Transform),
        ];
    }

    static CutScene Arrival(CutSceneManager manager, CutSceneStageParts stage, StoryPlaces p, SceneObject figure, Animator animator, Transform root, Transform webTarget)
    {
        var (scene, timeline, camera) = Scene("Cut Scene 0", root);
        var f = p.Forward;
        var r = p.Right;
        // With Start at the origin and yaw 0, forward is +Z and right is +X: stand is (0, 0, -9),
        // high (25, 55, -60), mid (9, 9, -23), near (3, 2.2, -13.5) and side (9, 3, 0).
        var stand = p.Start - f * 9f;
        var high = p.Start - f * 60f + r * 25f + new Vector3(0f, 55f, 0f);
        var mid = stand - f * 14f + r * 9f + new Vector3(0f, 9f, 0f);
        var near = stand - f * 4.5f + r * 3f + new Vector3(0f, 2.2f, 0f);
        var side = p.Start + r * 9f + new Vector3(0f, 3f, 0f);
        var hero = stand + new Vector3(0f, 1.4f, 0f);
        // The camera keeps one position from 4.6 to 5.4 s and only lifts its aim by 1.2, so the
        // pause at 5 s falls in a steady shot.
        camera.Pose(0f, high, StoryPlaces.Look(high, hero))
            .Pose(3.2f, mid, StoryPlaces.Look(mid, hero))
            .Pose(4.6f, near, StoryPlaces.Look(near, hero))
            .Pose(5.4f, near, StoryPlaces.Look(near, hero + new Vector3(0f, 1.2f, 0f)))
            .Pose(6.6f, side, StoryPlaces.Look(side, p.Start + new Vector3(0f, 3f, 0f)))
            .Pose(8.4f, side + f * 1.5f, StoryPlaces.Look(side, p.Start + new Vector3(0f, 1.2f, 0f)));
        float yaw = p.Yaw;
        // The top of the swing is halfway along the 9 units and 4.5 above them. OutQuad slows the
        // figure toward the top and InQuad gathers speed toward the landing.
        var arc = Vector3.Lerp(stand, p.Start, 0.5f) + new Vector3(0f, 4.5f, 0f);
        timeline.AddTransform(figure.Transform)
            .Pose(0f, stand, new Vector3(0f, yaw, 0f))
            .Pose(5.6f, stand, new Vector3(0f, yaw, 0f))
            .Pose(6.5f, arc, new Vector3(0f, yaw, 0f), Easing.OutQuad)
            .Pose(7.3f, p.Start, new Vector3(0f, yaw, 0f), Easing.InQuad);
        // The pause at 5 s must stay ahead of the throw at 5.2, the web line at 5.3 and the
        // take-off at 5.6, or the hero would act before the player answers. Its argument 0 matches
        // the web button's index in manager.Buttons.
        timeline.AddSignals(manager)
            .At(0.1f, "ShakeCameraFly")
            .At(5f, "PauseCutscene", 0)
            .At(5.3f, "SpawnLineFromPlayerHandToTarget", webTarget)
            .At(7.3f, "ShakeCamera");
        // These times follow the figure's path: RopeSwing starts just after take-off at 5.6, and
        // Land starts 0.1 s before touchdown at 7.3 to give the 0.15 s fade a lead.
        timeline.AddSignals(manager)
            .At(0f, () => { Say(stage, "Dorsk never sleeps. Tonight its streets need a guardian."); Act(animator, "Idle"); })
            .At(3.4f, () => Say(stage, "That's you. Time to learn the ropes."))
            .At(5.2f, () => { Act(animator, "Throw"); Say(stage, ""); })
            .At(5.7f, () => Act(animator, "RopeSwing"))
            .At(7.2f, () => Act(animator, "Land"))
            .At(7.9f, () => { Act(animator, "Idle"); Say(stage, "Nice landing. Now let's warm up."); });
        // Leaves the last line, said at 7.9 s, 1.3 s on screen; moving late signals means moving
        // this too.
        timeline.length = 9.2f;
        return Finish(manager, scene, timeline, figure);
    }

    static CutScene WayUp(CutSceneManager manager, CutSceneStageParts stage, StoryPlaces p, SceneObject figure, Animator animator, Transform root, Transform aimTarget)
    {
        var (scene, timeline, camera) = Scene("Cut Scene 1", root);
        var from = p.AimPlace;
        var to = p.AimTarget;
        // The heading comes from the aiming place toward its target, not from the start's yaw, so
        // the camera offsets stay behind the hero whichever way the target lies.
        float yaw = StoryPlaces.Facing(from, to);
        var fwd = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        var behind = from - fwd * 5f + new Vector3(0f, 2.4f, 0f);
        // 35% of the way up and 10 units back: for a target 20 higher than the aiming place, the
        // camera is 7 + 1.5 = 8.5 above it.
        var below = Vector3.Lerp(from, to, 0.35f) - fwd * 10f + new Vector3(0f, 1.5f, 0f);
        var over = to - fwd * 7f + new Vector3(0f, 5f, 0f);
        camera.Pose(0f, behind, StoryPlaces.Look(behind, to))
            .Pose(1.2f, behind, StoryPlaces.Look(behind, to))
            .Pose(2.8f, below, StoryPlaces.Look(below, to))
            .Pose(4.4f, over, StoryPlaces.Look(over, to + new Vector3(0f, 1f, 0f)))
            .Pose(6.5f, over + new Vector3(0f, 3f, 0f), StoryPlaces.Look(over, to));
        // The figure waits until 1.1 s, so the web line of 0.6 s is out before it leaves, and it
        // stops 0.8 short of the target. Its arrival at 3.6 s coincides with the camera shake.
        timeline.AddTransform(figure.Transform)
            .Pose(0f, from, new Vector3(0f, yaw, 0f))
            .Pose(1.1f, from, new Vector3(0f, yaw, 0f))
            .Pose(3.6f, to - fwd * 0.8f, new Vector3(0f, yaw, 0f), Easing.InOutSine);
        timeline.AddSignals(manager)
            .At(0.6f, "SpawnLineFromPlayerHandToTarget", aimTarget)
            .At(3.6f, "ShakeCameraFight");
        timeline.AddSignals(manager)
            .At(0f, () => { Act(animator, "Throw"); Say(stage, "Right on target."); })
            .At(1.1f, () => Act(animator, "RopeSwing"))
            .At(3.5f, () => { Act(animator, "Land"); Say(stage, "The city is yours. Go and keep it safe."); })
            .At(4.2f, () => Act(animator, "Idle"));
        timeline.length = 6.8f;
        return Finish(manager, scene, timeline, figure);
    }

    static CutScene FightWon(CutSceneManager manager, CutSceneStageParts stage, StoryPlaces p, SceneObject figure, Animator animator, Transform root)
    {
        var (scene, timeline, camera) = Scene("Cut Scene 2", root);
        var centre = p.FightPlace + new Vector3(0f, 1.3f, 0f);
        for (int k = 0; k <= 4; k++)
        {
            // Steps of 40 degrees from 30 off the hero's facing to 190, so the camera starts near
            // the front and ends behind. For k = 2 and yaw 0 the angle is 110, placing it about
            // (5.6, 2.8, -2.1) from the fight's place at 2.6 s.
            float a = (p.Yaw + 30f + k * 40f) * MathF.PI / 180f;
            var at = p.FightPlace + new Vector3(MathF.Sin(a) * 6f, 2.2f + k * 0.3f, MathF.Cos(a) * 6f);
            camera.Pose(k * 1.3f, at, StoryPlaces.Look(at, centre));
        }
        timeline.AddTransform(figure.Transform).Pose(0f, p.FightPlace, new Vector3(0f, p.Yaw, 0f));
        timeline.AddSignals(manager).At(0.2f, "ShakeCameraFight");
        timeline.AddSignals(manager)
            .At(0f, () => { Act(animator, "Punch"); Say(stage, "Three down. The streets are a little safer."); })
            .At(1.2f, () => Act(animator, "Idle"));
        // Just past the last camera key, 4 * 1.3 = 5.2 s; changing the loop's count or spacing
        // means changing this.
        timeline.length = 5.4f;
        return Finish(manager, scene, timeline, figure);
    }

    /// <summary>A cut-scene's object (switched off), its timeline and the camera track of its own virtual camera.</summary>
    static (SceneObject Scene, Timeline Timeline, TransformTrack Camera) Scene(string name, Transform root)
    {
        // The camera is a child and Finish adds the director to this same object, so switching it
        // on or off governs the whole scene.
        var scene = new SceneObject(name, root);
        scene.SetActive(false);
        var camera = new SceneObject(name + " Camera", scene.Transform).Add<VirtualCamera>();
        camera.priority = 100;
        camera.fieldOfView = 52f;
        var timeline = new Timeline();
        return (scene, timeline, timeline.AddTransform(camera.Transform));
    }

    static CutScene Finish(CutSceneManager manager, SceneObject scene, Timeline timeline, SceneObject figure)
    {
        var director = scene.Add<TimelineDirector>();
        director.timeline = timeline;
        // Binds by method name; nameof keeps the name in step with the manager if the method is
        // renamed.
        director.stopped.Bind(manager, nameof(CutSceneManager.CutsceneEnd), BoundArgument.None);
        return new CutScene(scene, [figure]);
    }

    static (SceneObject Figure, Animator Animator) Figure(HeroLook look, Transform parent)
    {
        var (figure, rig) = HeroFigure.Build(look, FigureName, parent, HumanoidClips.Idle());
        var animator = figure.Get<Animator>()!;
        // Act fades to these states by name, so a new name used in a signal has to be added here
        // as well. With any other kind of controller no states are added.
        if (animator.Controller is StateMachine machine)
        {
            var layer = machine.BaseLayer;
            layer.AddState("Idle", HumanoidClips.Idle());
            layer.AddState("Throw", HumanoidClips.Throw());
            layer.AddState("RopeSwing", HumanoidClips.RopeSwing());
            layer.AddState("Land", HumanoidClips.Land());
            layer.AddState("Punch", HumanoidClips.Punch1());
        }
        var beam = new SceneObject("Cut Scene Web Beam", figure.Transform).Add<LineRenderer>();
        // Points are in world space, so the line's far end is not dragged along as the figure, its
        // parent, moves.
        beam.UseWorldSpace = true;
        beam.StartWidth = 0.05f;
        beam.EndWidth = 0.03f;
        var colour = new Color(0.92f, 0.95f, 1f);
        beam.StartColor = colour;
        beam.EndColor = colour.WithAlpha(0.8f);
        beam.SharedMaterial = Style.GameMaterials.Glow(colour, "Cut Scene Web", 1f);
        // No points, so nothing is drawn until a web is thrown.
        beam.PositionCount = 0;
        var web = figure.Add<WebCreaterPlayer>();
        web.line = beam;
        // A rig without a right-hand bone throws from the figure's own transform instead.
        web.WebStartPOint = rig.Bone(HumanBone.RightHand) ?? figure.Transform;
        return (figure, animator);
    }

    static void Act(Animator animator, string state)
    {
        // Signals run long after Build, so the animator is tested at the moment of use.
        if (animator) animator.FadeTo(state, 0.15f);
    }

    static void Say(CutSceneStageParts stage, string line)
    {
        // A line stays up until the next call replaces it; an empty one clears it, as Arrival does
        // at the throw.
        if (stage.Subtitle) stage.Subtitle.Content = line;
    }
}
