using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The demo's canvas. Everything sits at the edges so the middle of the screen stays on the fight: the hero's
/// health, mana and block bars top left, the target's bar top centre, the ability icons bottom centre, a line of
/// help at the top right, and the on-screen stick and buttons in the lower corners.
/// </summary>
internal static class DemoHud
{
    public const string CanvasName = "Combat Canvas";

    public static DemoScreen Build(Qorix_Controller hero, Qorix_StateManager heroState, HeroTargeting targeting)
    {
        var canvas = new SceneObject(CanvasName).Add<Canvas>();
        var screen = canvas.Object.Add<DemoScreen>();
        screen.hero = heroState;
        screen.controller = hero;
        screen.targeting = targeting;

        var health = Bar(canvas, "Health", new Vector2(24f, -24f), new Vector2(300f, 22f), new Color(0.88f, 0.22f, 0.2f), trail: true);
        heroState.HealthGUIList.Add(new Qorix_StateManager.HealthGUI
        {
            healthSlider = { Slider = health.slider },
            healthOverTimeSlider = { Slider = health.trail },
            healthText = { Text = health.value },
        });
        var mana = Bar(canvas, "Mana", new Vector2(24f, -52f), new Vector2(260f, 16f), new Color(0.25f, 0.5f, 1f));
        hero.ManaGUIList.Add(new Qorix_Controller.ManaGUI { manaSlider = { Slider = mana.slider }, manaText = { Text = mana.value } });
        screen.block = Bar(canvas, "Block", new Vector2(24f, -74f), new Vector2(220f, 12f), new Color(0.85f, 0.8f, 0.6f)).slider;
        screen.weapon = Label(canvas, "Weapon Line", new Vector2(24f, -94f));
        var target = Bar(canvas, "Target", new Vector2(0f, -24f), new Vector2(320f, 18f), new Color(0.9f, 0.45f, 0.2f), anchor: new Vector2(0.5f, 1f));
        screen.targetBar = target.slider;
        screen.targetName = target.label;

        Icons(canvas, hero);
        Hint(canvas);
        var help = DemoHelpPanel.Attach(canvas.Object, canvas.Transform, KeyCode.F1, "Combat demo controls", DemoButtons.HelpLines());
        help.triggerType = DisplayController.TriggerType.Button;
        help.triggerButton = DemoButtons.Help;
        help.lockMouseOnHide = false;
        screen.mods = canvas.Object.Add<DemoMods>();
        screen.banner = Banner(canvas);
        Touch(canvas);
        return screen;
    }

    /// <summary>The floating damage number each fighter copies into its own pool.</summary>
    public static SceneObject DamageText()
    {
        // The package scales the root by the size of the number; the world canvas below it turns pixels into metres.
        var template = SceneObject.CreateTemplate("Damage Text");
        var canvas = new SceneObject("Damage Canvas", template.Transform).Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(160f, 60f);
        canvas.Transform.LocalScale = new Vector3(0.016f);
        var label = new SceneObject("Label", canvas.Transform).Add<Text>();
        label.FontSize = 48;
        label.Align = TextAlign.Center;
        label.Color = Color.White;
        label.Rect.Stretch();
        return template;
    }

    static (Slider slider, Slider? trail, Text value, Text label) Bar(Canvas canvas, string name, Vector2 offset, Vector2 size, Color colour,
        bool trail = false, Vector2? anchor = null)
    {
        var at = anchor ?? new Vector2(0f, 1f);
        var back = new SceneObject(name + " Bar", canvas.Transform).Add<Image>();
        back.Color = new Color(0.04f, 0.05f, 0.07f, 0.65f);
        back.CatchesPointer = false;
        back.Rect.SetAnchors(at, at);
        back.Rect.Pivot = at;
        back.Rect.Size = size;
        back.Rect.Offset = offset;
        Slider? trailSlider = trail ? Fill(back, name + " Trail", new Color(1f, 0.85f, 0.5f, 0.8f)) : null;
        var slider = Fill(back, name + " Fill", colour);
        var label = Label(back, name + " Label", name.ToUpperInvariant(), TextAlign.Left, new Vector2(8f, 0f));
        var value = Label(back, name + " Value", "", TextAlign.Right, new Vector2(-8f, 0f));
        return (slider, trailSlider, value, label);
    }

    static Slider Fill(Image back, string name, Color colour)
    {
        var track = new SceneObject(name, back.Transform);
        track.Add<UiRect>().Stretch();
        var slider = track.Add<Slider>();
        slider.Interactable = false;
        var fill = new SceneObject(name + " Image", track.Transform).Add<Image>();
        fill.Color = colour;
        fill.CatchesPointer = false;
        fill.Rect.Stretch();
        slider.FillRect = fill.Rect;
        slider.Max = 1f;
        slider.Value = 1f;
        return slider;
    }

    static Text Label(Canvas canvas, string name, Vector2 offset)
    {
        var text = new SceneObject(name, canvas.Transform).Add<Text>();
        text.FontSize = 15;
        text.Color = Color.White;
        text.Rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        text.Rect.Pivot = new Vector2(0f, 1f);
        text.Rect.Size = new Vector2(360f, 22f);
        text.Rect.Offset = offset;
        return text;
    }

    static Text Label(Image back, string name, string content, TextAlign align, Vector2 offset)
    {
        var text = new SceneObject(name, back.Transform).Add<Text>();
        text.Content = content;
        text.FontSize = 14;
        text.Align = align;
        text.Color = Color.White;
        text.Rect.Stretch();
        text.Rect.Offset = offset;
        return text;
    }

    /// <summary>
    /// One icon per hero ability along the bottom, each with its cooldown overlay and key text, then one per weapon
    /// (a click draws it; the package greys a weapon not yet picked up).
    /// </summary>
    static void Icons(Canvas canvas, Qorix_Controller hero)
    {
        var row = new SceneObject("Ability Icons", canvas.Transform).Add<UiRect>();
        row.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        int count = hero.Abilities.Count + hero.Weapons.Count;
        row.Size = new Vector2(count * 72f, 64f);
        row.Offset = new Vector2(0f, 58f);
        var abilities = DemoButtons.All;
        for (int i = 0; i < count; i++)
        {
            bool weapon = i >= hero.Abilities.Count;
            string name = weapon ? hero.Weapons[i - hero.Abilities.Count].weaponName : hero.Abilities[i].name;
            var obj = new SceneObject(name + " Icon", row.Transform);
            var rect = obj.Add<UiRect>();
            rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            rect.Size = new Vector2(60f);
            rect.Offset = new Vector2(36f + i * 72f, 0f);
            var overlay = new SceneObject(name + " Cooldown", obj.Transform).Add<Image>();
            overlay.Sprite = TouchArt.Disc(64, 0f, "Icon Disc");
            overlay.Color = new Color(0f, 0f, 0f, 0.65f);
            overlay.CatchesPointer = false;
            overlay.Kind = ImageKind.Filled;
            overlay.FillMethod = FillMethod.Radial360;
            overlay.FillAmount = 0f;
            overlay.Rect.Stretch();
            var key = new SceneObject(name + " Key", obj.Transform).Add<Text>();
            key.FontSize = 13;
            key.Align = TextAlign.Center;
            key.Color = Color.White;
            key.Rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
            key.Rect.Size = new Vector2(120f, 18f);
            key.Rect.Offset = new Vector2(0f, -12f);
            var icon = new Qorix_IconUI
            {
                iconID = i + 1,
                iconName = name + " Icon",
                iconType = weapon ? Qorix_IconUI.IconType.WeaponEquip : Qorix_IconUI.IconType.AbilityActivation,
                iconUIAbilityID = weapon ? -1 : hero.Abilities[i].abilityID,
                iconUIWeaponID = weapon ? hero.Weapons[i - hero.Abilities.Count].weaponID : -1,
                countdownFillOverlay = overlay,
                overrideKeyText = true,
                keyTextOverride = weapon ? "click" : i < abilities.Length ? ShortKey(abilities[i].keys) : "",
                keyText = { Text = key },
            };
            icon.iconObject.GameObject = obj;
            hero.IconUIs.Add(icon);
        }
    }

    static string ShortKey(KeyCode[] keys) => keys.Length == 0 ? "" : keys[0] == KeyCode.Mouse0 ? "LMB" : keys[0].ToString();

    /// <summary>One quiet line near the top right saying where the controls are.</summary>
    static void Hint(Canvas canvas)
    {
        var hint = new SceneObject("Help Hint", canvas.Transform).Add<Text>();
        hint.FontSize = 15;
        hint.Align = TextAlign.Right;
        hint.Color = new Color(1f, 1f, 1f, 0.85f);
        hint.Content = "F1 / H / Back: controls";
        hint.Rect.SetAnchors(new Vector2(1f, 1f), new Vector2(1f, 1f));
        hint.Rect.Pivot = new Vector2(1f, 1f);
        hint.Rect.Size = new Vector2(320f, 24f);
        // Left of the on-screen button column, which runs down the right edge.
        hint.Rect.Offset = new Vector2(-96f, -16f);
    }

    static Text Banner(Canvas canvas)
    {
        var banner = new SceneObject("Banner", canvas.Transform).Add<Text>();
        banner.FontSize = 30;
        banner.Align = TextAlign.Center;
        banner.Color = new Color(1f, 0.92f, 0.6f);
        banner.Rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        banner.Rect.Size = new Vector2(900f, 50f);
        banner.Rect.Offset = new Vector2(0f, 160f);
        return banner;
    }

    /// <summary>The stick and look pad as elsewhere; the buttons carry the demo's abilities and the jump.</summary>
    static void Touch(Canvas canvas)
    {
        var touch = TouchLayout.Create(canvas);
        foreach (var (from, to) in new[] { ("Attack", DemoButtons.Slash), ("Web", DemoButtons.Fireball), ("Aim", DemoButtons.Bolt), ("Roll", DemoButtons.Nova), ("Sprint", DemoButtons.NextTarget) })
        {
            var button = touch.Buttons[from];
            button.ButtonName = to;
            if (button.Object.GetInChildren<Text>() is { } label) label.Content = to.ToUpperInvariant();
        }
        // A column of smaller buttons above the others for the weapon and the lock.
        string[] extra = [DemoButtons.Block, DemoButtons.Parry, DemoButtons.NextWeapon, DemoButtons.Reload, DemoButtons.LockOn];
        for (int i = 0; i < extra.Length; i++) SceneTouch.ExtraButton(touch, extra[i], new Vector2(-52f, 466f + i * 55f), 54f, 11);
    }
}
