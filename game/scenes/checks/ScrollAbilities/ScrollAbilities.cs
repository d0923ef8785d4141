/*
 * Sets up a scene around one Qorix_Controller, which does the equipping, casting and reloading;
 * the code here only configures it. Build makes the screen, then the mage whose controller is
 * given that screen's texts and icon, then the ScrollShowcase that calls the same controller until
 * a key is pressed. Scroll, Orb and Swatch produce the data and graphics of each ability, and
 * ScrollGroups adds the linked groups and Thunderclap.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// A mage with three scroll abilities, each with its own orb that floats at the shoulder while it is equipped, a clip
/// and a store of charges, and the ability log. Keys: E / Q (or the wheel) next and previous, 1 to 3 straight to one,
/// F to cast the equipped one, R to reload, End to sheathe (idle stance); Storm brings a group with Thunderclap on T.
/// Until a key is pressed the mage shows the scrolls off by itself.
/// </summary>
public static class ScrollAbilities
{
    public const string MageName = "Mage";

    public static void Build()
    {
        SceneDressing.Daylight(new Color(0.36f, 0.38f, 0.48f), 30f, 140f, new Color(1f, 0.93f, 0.84f), new Vector3(50f, -30f, 0f));
        var floor = Primitives.Create(PrimitiveShape.Cube, "Floor", GameMaterials.Lit(new Color(0.34f, 0.36f, 0.42f), Lit));
        // The floor is one unit thick, so a centre at -0.5 puts its top at y = 0, where the mage
        // stands.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        floor.Add<BoxCollider>();

        // Must come before the mage, because Mage wires these texts and the icon into the
        // controller before activating it.
        var screen = ScrollAbilitiesScreen.Build();
        var mage = Mage(screen);
        mage.Object.Add<ScrollShowcase>().controller = mage;

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 50f;
        // On the +Z side, which a figure with yaw 0 faces, so the mage is seen from the front.
        camera.Transform.Position = new Vector3(2.2f, 2.4f, 4.6f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f), Vector3.UnitY);
    }

    const string Lit = "Scroll yard lit";

    static Qorix_Controller Mage(ScrollAbilitiesScreen screen)
    {
        var animator = SceneDressing.Figure(MageName, Vector3.Zero, 0f, new Color(0.3f, 0.22f, 0.55f), Lit);
        animator.Controller = SceneDressing.Idling(MageName);
        var obj = animator.Object;
        // Kept inactive while the components are added and filled in, so the controller does not
        // come alive with no abilities, groups or screen. New settings belong before the
        // SetActive(true) at the end.
        obj.SetActive(false);
        obj.Add<Qorix_StateManager>();
        var controller = obj.Add<Qorix_Controller>();
        controller.allowAbilitiesToRandomlySwapPositions = false;
        // The wheel is left to the scrolls alone, so one turn does not cycle weapons as well.
        controller.cycleWeaponsUsingMouseScroll = false;
        controller.cycleScrollAbilitiesUsingMouseScroll = true;
        controller.nextScrollKey = KeyCode.E;
        controller.previousScrollKey = KeyCode.Q;
        controller.activateCurrentScrollAbilityKey = KeyCode.F;
        controller.reloadScrollAbilityKey = KeyCode.R;
        controller.playScrollAnimationOnEnable = true;
        controller.logScrollAbilityEquip = true;
        controller.logAmmoInformation = true;
        controller.logReadyToCastAgain = true;
        controller.abilityLogUseDuration = true;
        controller.abilityLogGUIText.Text = screen.log;
        controller.scrollAbilityammoGUIText.Text = screen.ammo;
        controller.scrollAbilityImageGUI.RawImage = screen.icon;
        // The ids must differ from each other and from ScrollGroups.ThunderclapID, which is 4,
        // since the groups refer to abilities by id.
        controller.Abilities.Add(Scroll(1, "Ember", KeyCode.Digit1, new Color(1f, 0.45f, 0.12f), 12, 48));
        controller.Abilities.Add(Scroll(2, "Frost", KeyCode.Digit2, new Color(0.35f, 0.75f, 1f), 6, 30));
        // The showcase asks for three casts per scroll by default, so one visit can empty Storm's
        // clip of 3, while Ember's 12 last for four.
        controller.Abilities.Add(Scroll(3, "Storm", KeyCode.Digit3, new Color(0.75f, 0.45f, 1f), 3, 9));
        // Passes ability ids, not list positions: 3 (Storm) switches on the tempest, 1 and 2
        // (Ember and Frost) the calm. It also appends Thunderclap to the controller's abilities.
        ScrollGroups.Add(controller, 3, 1, 2);
        obj.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Builds one scroll; only id, name, key, colour and charges vary. The braces after iconImage
    /// and the graphic members set a property on the holder the ability already has, rather than
    /// replacing it. The reload graphic's 1.5 seconds match reloadDuration, so change both
    /// together. The recast of 0.3 stays below the showcase's 0.7 second interval.
    /// </summary>
    static Qorix_Ability Scroll(int id, string name, KeyCode quick, Color colour, int clip, int store) => new()
    {
        abilityID = id,
        name = name,
        abilityType = Qorix_Ability.AbilityType.RayCast,
        scrollAbility = true,
        scrollQuickKey = quick,
        scrollSwapDuration = 0.4f,
        UseAmmo = true,
        clipSize = clip,
        ammoCount = store,
        reloadDuration = 1.5f,
        iconImage = { Texture2D = Swatch(name, colour) },
        useScrollAbilityAesthetics = true,
        scrollAbilityGraphic = { GameObject = Orb(name + " orb", colour, 0.28f) },
        scrollAbilityAestheticsPositionOffset = new Vector3(0f, 1.45f, 0f),
        scrollAbilityAestheticsPositionRightOffset = 0.55f,
        scrollAbilityAestheticsPositionForwardOffset = 0.25f,
        useInitiatingAesthetics = true,
        initiatingGraphic = { GameObject = Orb(name + " flash", colour, 0.55f) },
        initiatingAestheticsPositionOffset = new Vector3(0f, 1.2f, 0f),
        initiatingAestheticsPositionForwardOffset = 1.1f,
        initiatingAestheticDuration = 0.4f,
        useReloadAbilityAesthetics = true,
        reloadAbilityGraphic = { GameObject = Orb(name + " charge", colour * 0.6f, 0.16f) },
        reloadAbilityAestheticsPositionOffset = new Vector3(0f, 0.9f, 0f),
        reloadAbilityAestheticsPositionRightOffset = 0.55f,
        reloadAbilityAestheticDuration = 1.5f,
        abilityRecast = 0.3f,
    };

    /// <summary>
    /// Makes a template for the controller to use as a graphic, not an orb placed in the scene. The
    /// glow is 0.35 of the colour passed in; the charge orb passes colour * 0.6, so it glows at 0.6
    /// * 0.35 = 0.21 of the scroll's colour.
    /// </summary>
    static SceneObject Orb(string name, Color colour, float size)
    {
        var orb = SceneObject.CreateTemplate(name);
        Primitives.Dress(orb, PrimitiveShape.Sphere, GameMaterials.Emissive(colour, colour * 0.35f, name));
        orb.Transform.LocalScale = new Vector3(size);
        return orb;
    }

    /// <summary>
    /// One flat colour, so 8 by 8 pixels are enough for the much larger icon on the screen.
    /// </summary>
    static Texture2D Swatch(string name, Color colour) => new(8, 8, name + " icon", colour);
}
