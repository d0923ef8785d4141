using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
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

    static UiStyle Style => GameUi.Style;

    public static DemoScreen Build(Qorix_Controller hero, Qorix_StateManager heroState, HeroTargeting targeting)
    {
        var canvas = GameUi.ScreenCanvas(CanvasName);
        var screen = canvas.Object.Add<DemoScreen>();
        screen.hero = heroState;
        screen.controller = hero;
        screen.targeting = targeting;
        var root = canvas.Transform;

        var health = GameUi.Bar(root, "Health", TopLeft(-24f, new Vector2(300f, 22f)), new Color(0.88f, 0.22f, 0.2f), trail: true);
        heroState.HealthGUIList.Add(new Qorix_StateManager.HealthGUI
        {
            healthSlider = { Slider = health.Fill },
            healthOverTimeSlider = { Slider = health.Trail },
            healthText = { Text = health.Value },
        });
        var mana = GameUi.Bar(root, "Mana", TopLeft(-52f, new Vector2(260f, 16f)), new Color(0.25f, 0.5f, 1f));
        hero.ManaGUIList.Add(new Qorix_Controller.ManaGUI { manaSlider = { Slider = mana.Fill }, manaText = { Text = mana.Value } });
        screen.block = GameUi.Bar(root, "Block", TopLeft(-74f, new Vector2(220f, 12f)), new Color(0.85f, 0.8f, 0.6f)).Fill;
        screen.weapon = GameUi.Label(root, "Weapon Line", "", TopLeft(-94f, new Vector2(360f, 22f)), Style.Body);
        var target = GameUi.Bar(root, "Target", UiPlace.At(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(320f, 18f)), new Color(0.9f, 0.45f, 0.2f));
        screen.targetBar = target.Fill;
        screen.targetName = target.Label;

        Icons(root, hero);
        // Left of the on-screen button column, which runs down the right edge.
        GameUi.Label(root, "Help Hint", "F1 / H / Back: controls", UiPlace.At(UiAnchor.TopRight, new Vector2(-96f, -16f), new Vector2(320f, 24f)), Style.Hint, TextAlign.Right);
        var help = DemoHelpPanel.Attach(canvas.Object, canvas.Transform, KeyCode.F1, "Combat demo controls", DemoButtons.HelpLines());
        help.triggerType = DisplayController.TriggerType.Button;
        help.triggerButton = DemoButtons.Help;
        help.lockMouseOnHide = false;
        screen.mods = canvas.Object.Add<DemoMods>();
        screen.banner = GameUi.Label(root, "Banner", "", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 160f), new Vector2(900f, 50f)), Style.Banner, TextAlign.Center);
        Touch(canvas);
        return screen;
    }

    /// <summary>The hero's read-outs stack down the top left corner.</summary>
    static UiPlace TopLeft(float down, Vector2 size) => UiPlace.At(UiAnchor.TopLeft, new Vector2(24f, down), size);

    /// <summary>The floating damage number each fighter copies into its own pool.</summary>
    public static SceneObject DamageText()
    {
        // The package scales the root by the size of the number; the world canvas below it turns pixels into metres.
        var template = SceneObject.CreateTemplate("Damage Text");
        var canvas = new SceneObject("Damage Canvas", template.Transform).Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Rect.Size = new Vector2(160f, 60f);
        canvas.Transform.LocalScale = new Vector3(0.016f);
        GameUi.Caption(canvas.Transform, "Label", "", Style.Floating);
        return template;
    }

    /// <summary>
    /// One icon per hero ability along the bottom, each with its cooldown overlay and key text, then one per weapon
    /// (a click draws it; the package greys a weapon not yet picked up).
    /// </summary>
    static void Icons(Transform root, Qorix_Controller hero)
    {
        var row = new SceneObject("Ability Icons", root).Add<UiRect>();
        int count = hero.Abilities.Count + hero.Weapons.Count;
        UiPlace.Around(UiAnchor.Bottom, new Vector2(0f, 58f), new Vector2(count * 72f, 64f)).Apply(row);
        var abilities = DemoButtons.All;
        for (int i = 0; i < count; i++)
        {
            bool weapon = i >= hero.Abilities.Count;
            var held = weapon ? hero.Weapons[i - hero.Abilities.Count] : null;
            string name = held is not null ? held.weaponName : hero.Abilities[i].name;
            Texture? picture = held is not null ? held.weaponIconImage.Texture : hero.Abilities[i].iconImage.Texture2D;
            var shown = GameUi.Icon(row.Transform, name + " Icon", UiPlace.Around(UiAnchor.Left, new Vector2(36f + i * 72f, 0f), new Vector2(60f)), picture);
            var icon = new Qorix_IconUI
            {
                iconID = i + 1,
                iconName = name + " Icon",
                iconType = weapon ? Qorix_IconUI.IconType.WeaponEquip : Qorix_IconUI.IconType.AbilityActivation,
                iconUIAbilityID = weapon ? -1 : hero.Abilities[i].abilityID,
                iconUIWeaponID = held is not null ? held.weaponID : -1,
                countdownFillOverlay = shown.Cooldown,
                overrideKeyText = true,
                keyTextOverride = weapon ? "click" : i < abilities.Length ? ShortKey(abilities[i].keys) : "",
                keyText = { Text = shown.Caption },
            };
            icon.iconObject.GameObject = shown.Root.Object;
            hero.IconUIs.Add(icon);
        }
    }

    static string ShortKey(KeyCode[] keys) => keys.Length == 0 ? "" : keys[0] == KeyCode.Mouse0 ? "LMB" : keys[0].ToString();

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
