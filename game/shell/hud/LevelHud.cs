using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Shell.Hud;

/// <summary>What the level screen hands on: the on-screen controls, for the hero's input to read, and the pause panel's look-sensitivity slider.</summary>
public sealed record LevelHudParts(TouchLayout Touch, SceneObject GamePanel, Slider LookSensitivity);

/// <summary>
/// The level screen of a gameplay scene, wired into its hub: the hero's portrait, name, health and stamina, the pack
/// buttons with their counters, pause, day or night and achievements at the top right, the car buttons (hidden until
/// a car is near), the on-screen controls, and the dialogs.
/// </summary>
public static class LevelHud
{
    /// <summary>The look pad's own axes: drags on the right half turn the camera.</summary>
    public const string LookX = "Touch Look X";
    public const string LookY = "Touch Look Y";

    public static LevelHudParts Build(Canvas canvas, GameLoader hub)
    {
        var root = canvas.Transform;
        var touch = TouchLayout.Create(canvas);
        touch.Pad.HorizontalAxis = LookX;
        touch.Pad.VerticalAxis = LookY;
        // The rope and the powers bring the attack, web and aim buttons into play; until then they stay hidden.
        foreach (var later in new[] { "Attack", "Web", "Aim" }) touch.Buttons[later].Object.SetActive(false);
        hub.PlayerWebBtn = touch.Buttons["Web"].Object;

        var panel = new SceneObject("Player Game Panel", root);
        panel.Add<UiRect>().Stretch();
        // The on-foot controls belong to the on-foot panel, which is hidden while the hero drives.
        touch.Root.Transform.SetParent(panel.Transform, false);
        Status(panel.Transform, hub);
        Packs(panel.Transform, hub);
        var corner = TopRight(panel.Transform, hub);
        Cars(panel.Transform, hub);
        var abilities = new SceneObject("Player Abilities UI", panel.Transform);
        UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(420f, 90f)).Apply(abilities.Add<UiRect>());
        hub.PlayerAbilitiesUI = abilities;
        hub.PlayerGamePanel = panel;
        hub.gpButtons = [touch.Root, corner];
        var look = LevelPanels.Build(root, hub);
        canvas.Object.Add<HeroStatusPanel>();
        canvas.Object.Add<HubKeys>();
        canvas.Object.Add<PauseHold>();
        InputHints.Fit(canvas.Object, touch.Root, corner, hub);
        return new LevelHudParts(touch, panel, look);
    }

    /// <summary>Portrait and name (one of each per hero model), health and stamina.</summary>
    static void Status(Transform panel, GameLoader hub)
    {
        var frame = GameUi.Panel(panel, "Hero Status", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -16f), new Vector2(372f, 96f)), catchesPointer: false);
        var portraits = new Image[HeroSlots.ModelCount];
        var names = new Text[HeroSlots.ModelCount];
        for (int slot = 0; slot < HeroSlots.ModelCount; slot++)
        {
            var portrait = GameUi.Panel(frame.Transform, "Hero Portrait " + slot, UiPlace.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(80f, 80f)), Color.White, catchesPointer: false);
            portrait.PreserveAspect = true;
            portraits[slot] = portrait;
            names[slot] = GameUi.Label(frame.Transform, "Hero Name " + slot, "", UiPlace.At(UiAnchor.TopLeft, new Vector2(100f, -6f), new Vector2(260f, 26f)),
                GameUi.Style.Heading with { Colour = HudParts.Gold }, TextAlign.Left);
        }
        hub.gp_characters_img = portraits;
        hub.gp_characters_txt = names;
        hub.HealthSlider = GameUi.Bar(frame.Transform, "Health", UiPlace.At(UiAnchor.TopLeft, new Vector2(100f, -38f), new Vector2(260f, 22f)), HudParts.Health, trail: true).Fill;
        hub.StaminaSlider = GameUi.Bar(frame.Transform, "Stamina", UiPlace.At(UiAnchor.TopLeft, new Vector2(100f, -66f), new Vector2(260f, 18f)), HudParts.Stamina).Fill;
    }

    static void Packs(Transform panel, GameLoader hub)
    {
        hub.HealthCounter = Pack(panel, "Health Pack", HudIcons.Heart(), HudParts.Health, new Vector2(16f, -124f), hub.HealthRewardOpen);
        hub.StaminaCounter = Pack(panel, "Stamina Pack", HudIcons.Bolt(), HudParts.Stamina, new Vector2(126f, -124f), hub.StaminaRewardOpen);
    }

    static Text Pack(Transform panel, string name, Sprite icon, Color tint, Vector2 offset, Action use)
    {
        var (button, picture) = HudParts.IconButton(panel, name + " Button", UiPlace.At(UiAnchor.TopLeft, offset, new Vector2(100f, 52f)), icon, use);
        picture.Color = tint;
        picture.Rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        picture.Rect.Pivot = new Vector2(0f, 0.5f);
        picture.Rect.Size = new Vector2(36f, 36f);
        picture.Rect.Offset = new Vector2(8f, 0f);
        return GameUi.Label(button.Transform, name + " Count", "0", UiPlace.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(46f, 30f)),
            GameUi.Style.Heading, TextAlign.Right);
    }

    /// <summary>Pause, day or night, achievements; returned as one group of gameplay buttons.</summary>
    static SceneObject TopRight(Transform panel, GameLoader hub)
    {
        var group = new SceneObject("Level Buttons", panel);
        group.Add<UiRect>().Stretch();
        var size = new Vector2(60f, 60f);
        HudParts.IconButton(group.Transform, "Pause Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-16f, -16f), size), HudIcons.Pause(), hub.pauseGameplay);
        HudParts.IconButton(group.Transform, "Day Night Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-86f, -16f), size), HudIcons.Sun(), hub.OpenDayNightPanel);
        var trophy = HudParts.IconButton(panel, "Achievement Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-156f, -16f), size), HudIcons.Trophy(), hub.OpenAchievment);
        trophy.Icon.Color = HudParts.Gold;
        trophy.Button.Object.SetActive(false);
        hub.AchievementButton = trophy.Button.Object;
        return group;
    }

    /// <summary>The car buttons, hidden until a car is near (the car hand-over shows and hides them).</summary>
    static void Cars(Transform panel, GameLoader hub)
    {
        var enter = GameUi.Button(panel, "Enter Button", "ENTER CAR", UiPlace.At(UiAnchor.Right, new Vector2(-24f, 40f), new Vector2(170f, 56f)), hub.CarEnteringFunction);
        var exit = GameUi.Button(panel, "Exit Button", "EXIT CAR", UiPlace.At(UiAnchor.Right, new Vector2(-24f, -30f), new Vector2(170f, 56f)), hub.CarExitingFunction);
        enter.Object.SetActive(false);
        exit.Object.SetActive(false);
        hub.EnterButton = enter.Object;
        hub.ExitButton = exit.Object;
    }
}
