using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The tutorial and its cut-scenes, which the hub switches on for a first game and off for free play: the cut-scene
/// manager with its three cut-scenes, the tutorial's steps and prompts on the level screen, and the places they use.
/// </summary>
public sealed class StoryFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var start = context.District.StartPoints[0].Transform;
        var places = StoryPlaces.Around(start.Position, MathX.ToEuler(start.Rotation).Y, WebTarget(context.Plan, start.Position));
        Place(context.Hub, context.Hud, start, places, SelectedLook());
    }

    /// <summary>The hero the player chose, as the cut-scenes show it.</summary>
    public static HeroLook SelectedLook() => HeroRoster.Characters[GameSettings.SelectedPlayerChar.ReadIndex(HeroRoster.Characters.Length)];

    /// <summary>A roof corner near the start for the web to reach (a wall's hook point when no roof is near), or a point above the street.</summary>
    static Vector3 WebTarget(CityPlan plan, Vector3 start)
    {
        var anchors = new List<HookAnchor>();
        plan.AnchorsNear(start, 45f, anchors);
        HookAnchor? best = null;
        foreach (var a in anchors)
        {
            if (a.Position.Y < 10f || a.Position.Y > 40f) continue;
            if (best is null || Better(a, best.Value, start)) best = a;
        }
        return best?.Position ?? start + new Vector3(0f, 16f, 0f);
    }

    static bool Better(HookAnchor a, HookAnchor than, Vector3 start)
    {
        if (a.Kind != than.Kind) return a.Kind == AnchorKind.Rooftop;
        return Vector3.DistanceSquared(a.Position, start) < Vector3.DistanceSquared(than.Position, start);
    }

    /// <summary>The tutorial (its hero starting at <paramref name="start"/>) and the cut-scene manager of a level's hub, on its canvas.</summary>
    public static void Place(GameLoader hub, Canvas hud, Transform start, StoryPlaces places, HeroLook look)
    {
        var cutScenesObject = new SceneObject("Cut Scene Manager");
        cutScenesObject.SetActive(false);
        var cutScenes = cutScenesObject.Add<CutSceneManager>();
        if (hub.ThirdPersonCam is { } view)
        {
            var director = view.GetOrAdd<CameraDirector>();
            director.blendStyle = CameraBlendStyle.Ease;
            director.blendSeconds = 1.2f;
            cutScenes.CameraMain = director;
        }
        var stage = CutSceneStage.Build(cutScenes);
        TutorialCutScenes.Build(cutScenes, stage, places, look);

        var tutorialObject = new SceneObject("Tutorial");
        var tutorial = tutorialObject.Add<Tutorial>();
        var caller = tutorialObject.Add<CutSceneCaller>();
        caller.tut_object = tutorial;
        tutorial.SpwanPos = start;
        tutorial.player_pos_1 = start;
        tutorial.playerAimPos = Marker("Tutorial Aim Place", places.AimPlace, StoryPlaces.Facing(places.AimPlace, places.AimTarget), tutorialObject.Transform);
        tutorial.playerAim1 = Marker("Tutorial Aim Target", places.AimTarget, 0f, tutorialObject.Transform);
        tutorial.player_pos_2 = Marker("Tutorial Fight Place", places.FightPlace, places.Yaw, tutorialObject.Transform).Transform;
        Controls(tutorial, hud);
        var screen = TutorialScreen.Build(hud.Transform, tutorial.webBtn);
        tutorial.MainPanel = screen.MainPanel;
        tutorial.DialougeText = screen.Dialogue;
        tutorial.TrackHand = screen.TrackHand;
        tutorial.WebTutorial03 = screen.WebRing;
        cutScenes.HiddenDuring = [hub.PlayerGamePanel, screen.MainPanel, screen.TrackHand];
        screen.MainPanel.Add<TutorialManager>().y_tut = tutorial;
        Steps(tutorial, hub.IsToiletMode, screen);
        // The toilet mode opens on its own scene; the open world on the arrival cut-scene.
        if (hub.IsToiletMode) tutorial.init.AddListener(tutorial.StartControlsMethod);
        else tutorial.init.AddListener(caller.CallCutscene);

        hub.tut_New = tutorial;
        hub._cutSceneManager = cutScenesObject;
    }

    /// <summary>Each step's prompt and what it shows: the hand leaves after the first step, the web button comes for the web.</summary>
    static void Steps(Tutorial tutorial, bool toilet, TutorialScreenParts screen)
    {
        var texts = toilet ? TutorialPrompts.Toilet : TutorialPrompts.Ordinary;
        int webStep = toilet ? TutorialPrompts.DoneStep : TutorialPrompts.WebStep;
        for (int i = 0; i < texts.Length; i++)
        {
            var step = new Tutorial.Step { Dialouges = texts[i] };
            if (i == TutorialPrompts.MoveStep || i == TutorialPrompts.WebStep) step.On_Setp.AddListener(() => screen.TrackHand.SetActive(false));
            if (i == webStep)
            {
                step.On_Setp.AddListener(() =>
                {
                    if (tutorial.webBtn) tutorial.webBtn!.Object.SetActive(true);
                    screen.WebRing.SetActive(true);
                });
            }
            else if (i > webStep) step.On_Setp.AddListener(() => screen.WebRing.SetActive(false));
            tutorial.Steps.Add(step);
        }
    }

    /// <summary>The level screen's on-screen controls the tutorial shows and hides.</summary>
    static void Controls(Tutorial tutorial, Canvas hud)
    {
        foreach (var button in hud.Object.GetAllInChildren<TouchButton>(includeInactive: true))
        {
            switch (button.ButtonName)
            {
                case "Sprint": tutorial.sprintBtn = button; break;
                case "Roll": tutorial.rollBtn = button; break;
                case "Jump": tutorial.jumpBtn = button; break;
                case "Attack": tutorial.attackBtn = button; break;
                case "Web": tutorial.webBtn = button; break;
                case "Aim": tutorial.aimBtn = button; break;
            }
        }
        tutorial.joy_stick = hud.Object.GetInChildren<OnScreenStick>(includeInactive: true)?.Object;
        tutorial.track_pad = hud.Object.GetInChildren<TouchPad>(includeInactive: true)?.Object;
        tutorial.pauseBtn = Find(hud.Transform, "Pause Button");
        tutorial.DayModBtn = Find(hud.Transform, "Day Night Button");
        tutorial.soundBtn = Find(hud.Transform, "Sound Button");
    }

    static SceneObject? Find(Transform root, string name)
    {
        if (root.Object.Name == name) return root.Object;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (Find(root.GetChild(i), name) is { } found) return found;
        }
        return null;
    }

    static SceneObject Marker(string name, Vector3 position, float yaw, Transform parent)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        return o;
    }
}
