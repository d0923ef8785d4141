/*
 * Sets up a small yard with two armed figures and hands them to WeaponDrill, which plays the
 * sequence. Build calls Fighter for each figure with a callback that fills its weapon list; Sword,
 * Gun and Stick describe the weapons, and Graphic and SwordPickUp make the templates those weapons
 * refer to. The parts find one another by value rather than by reference: weapon IDs link the
 * sword, its pick-up and the drill, while tags link the graphics to the hand and the trail to its
 * markers.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// A yard where two armed figures run the weapon drill: the knight draws a gun, fires it dry and reloads, switches to
/// a sword and swings it (its trail drawn as a ribbon), blocks and parries the squire's blows, and drops the sword,
/// which lies as a pick-up until the squire walks over and takes it, ammunition and all.
/// </summary>
public static class WeaponCheck
{
    public const string KnightName = "Knight";
    public const string SquireName = "Squire";
    /// <summary>
    /// The drill equips by these IDs and the pick-up names its weapon by one, so each must be
    /// unique within a figure's weapon list.
    /// </summary>
    public const int SwordID = 1;
    public const int GunID = 2;
    public const int StickID = 3;

    public static void Build()
    {
        SceneDressing.Daylight(new Color(0.4f, 0.42f, 0.5f), 40f, 160f, new Color(1f, 0.95f, 0.86f), new Vector3(50f, -30f, 0f));
        var ground = Primitives.Create(PrimitiveShape.Plane, "Ground", Lit(new Color(0.42f, 0.46f, 0.4f)));
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);

        var knight = Fighter(KnightName, new Vector3(0f, 1f, 0f), 0f, new Color(0.2f, 0.38f, 0.75f), c =>
        {
            // Dropping is allowed here for the whole controller and again on the sword itself
            // through enableWeaponDrop.
            c.allowWeaponDrop = true;
            c.restrictDropWeaponCount = false;
            c.Weapons.Add(Sword(enabled: true));
            c.Weapons.Add(Gun());
        });
        // Stands 2.5 units in front of the knight and is turned by 180 degrees to face him.
        var squire = Fighter(SquireName, new Vector3(0f, 1f, 2.5f), 180f, new Color(0.7f, 0.25f, 0.2f), c =>
        {
            c.Weapons.Add(Stick());
            // The squire owns a sword entry from the start, but a disabled one. It has the same ID
            // as the pick-up's link, so the sword he takes has an entry to go to.
            c.Weapons.Add(Sword(enabled: false));
        });
        var drill = new SceneObject("Weapon drill").Add<WeaponDrill>();
        // WeaponDrill does nothing if either controller is still null when it starts, so both are
        // set right after it is added.
        drill.knight = knight.Get<Qorix_Controller>();
        drill.squire = squire.Get<Qorix_Controller>();

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(7f, 4f, -1.5f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 3f));
    }

    static SceneObject Fighter(string name, Vector3 position, float yaw, Color suit, Action<Qorix_Controller> arm)
    {
        var body = Primitives.Create(PrimitiveShape.Capsule, name, Lit(suit));
        // The body stays inactive while it is put together and is switched on last, so its
        // components do not begin to run before the hand exists and the weapon list is filled.
        body.SetActive(false);
        body.Transform.Position = position;
        body.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        // The tag must match weaponEnabledPositionOnTag in Graphic, or an equipped weapon would
        // not find the hand.
        var hand = new SceneObject(name + " hand", body.Transform) { Tag = "RightHand" };
        hand.Transform.LocalPosition = new Vector3(0.6f, 0.2f, 0.3f);
        body.Add<CapsuleCollider>();
        var rig = body.Add<RigidBody>();
        // Physics does not move the figures; the drill turns the knight and walks the squire by
        // writing their transforms.
        rig.IsKinematic = true;
        rig.UseGravity = false;
        body.Add<Qorix_StateManager>();
        var controller = body.Add<Qorix_Controller>();
        controller.enableWeaponBlock = true;
        controller.enableWeaponParry = true;
        controller.enableDiagnosticLogging = true;
        // The callback runs after the controller's common settings and before activation, so it
        // can add weapons and also change those settings.
        arm(controller);
        body.SetActive(true);
        return body;
    }

    static Qorix_Controller.Weapon Sword(bool enabled)
    {
        // The sword carries 30 rounds so that there is a count to pass on: updateWeaponDropAmmo
        // here and updateAmmoOnPickup on the pick-up are the two halves of that. The parry has no
        // delay and lasts 0.6 seconds, and the drill's second blow is timed to fall within it.
        var sword = new Qorix_Controller.Weapon
        {
            weaponID = SwordID, weaponName = "Sword", weaponEnabled = enabled, enableDuration = 0.3f, disableDuration = 0.3f,
            enableWeaponBlock = true, enableWeaponParry = true, weaponParryDelay = 0f, weaponParryDuration = 0.6f,
            UseWeaponAmmo = true, weaponAmmoCount = 30, enableWeaponDrop = true, useWeaponDropObject = true, updateWeaponDropAmmo = true,
            weaponDropAction = Qorix_Controller.Weapon.WeaponDropAction.DisableWeapon,
        };
        // Each call makes its own pick-up template, so the two figures' swords do not share one.
        sword.weaponDropObject.GameObject = SwordPickUp();
        sword.weaponGraphics.Add(Graphic("Sword blade", new Vector3(0.08f, 1.1f, 0.08f), new Color(0.85f, 0.85f, 0.9f), trail: true));
        return sword;
    }

    static Qorix_Controller.Weapon Gun()
    {
        // The clip of 6 matches the six shots the drill fires; change one without the other and
        // the reload step no longer follows an empty clip.
        var gun = new Qorix_Controller.Weapon
        {
            weaponID = GunID, weaponName = "Gun", enableDuration = 0.3f, disableDuration = 0.3f,
            UseWeaponAmmo = true, useWeaponReload = true, weaponAmmoCount = 24, weaponClipSize = 6, weaponReloadDuration = 0.8f,
        };
        gun.weaponGraphics.Add(Graphic("Gun barrel", new Vector3(0.15f, 0.15f, 0.6f), new Color(0.2f, 0.2f, 0.22f), trail: false));
        return gun;
    }

    static Qorix_Controller.Weapon Stick()
    {
        // No ammunition, block, parry or trail is set here, so those settings keep the defaults of
        // the weapon class.
        var stick = new Qorix_Controller.Weapon { weaponID = StickID, weaponName = "Stick", enableDuration = 0.2f, disableDuration = 0.2f };
        stick.weaponGraphics.Add(Graphic("Stick", new Vector3(0.06f, 0.9f, 0.06f), new Color(0.45f, 0.3f, 0.15f), trail: false));
        return stick;
    }

    /// <summary>A weapon graphic held in the right hand, sheathed out of sight, with base and tip markers for a trail.</summary>
    static Qorix_Controller.Weapon.WeaponObj Graphic(string name, Vector3 size, Color colour, bool trail)
    {
        var template = SceneObject.CreateTemplate(name);
        // The model is raised by half its height so that the template's origin, which goes to the
        // hand, is at its lower end. The sword's blade, 1.1 high, is centred at 0.55 and runs from
        // 0 to 1.1, where the tip marker is.
        Primitives.Create(PrimitiveShape.Cube, template.Transform, new Vector3(0f, size.Y * 0.5f, 0f), size, Lit(colour), name + " model");
        // Left at the origin as the trail's lower end; the parent keeps hold of it, so the
        // reference is not needed.
        _ = new SceneObject(name + " base", template.Transform) { Tag = Qorix_WeaponTrail.DefaultBaseTag };
        var tip = new SceneObject(name + " tip", template.Transform) { Tag = Qorix_WeaponTrail.DefaultTipTag };
        tip.Transform.LocalPosition = new Vector3(0f, size.Y, 0f);
        // The trail's colours go from nearly opaque yellow to a red with zero alpha, so the ribbon
        // fades out instead of ending in an edge.
        var graphic = new Qorix_Controller.Weapon.WeaponObj
        {
            weaponObjEnabledPositionType = Qorix_Controller.Weapon.WeaponPositionType.OnSelfTag,
            weaponEnabledPositionOnTag = "RightHand",
            weaponObjDisabledPositionType = Qorix_Controller.Weapon.WeaponPositionType.Self,
            useWeaponTrail = trail,
            weaponTrailColors = { new Color(1f, 0.85f, 0.4f, 0.9f), new Color(1f, 0.3f, 0.1f, 0f) },
        };
        graphic.weaponObjMainGraphic.GameObject = template;
        graphic.weaponTrailMaterial.Material = GameMaterials.Transparent(Color.White, name + " trail");
        return graphic;
    }

    /// <summary>What a dropped sword turns into: a pick-up of the sword that keeps its rounds, taken on touch.</summary>
    static SceneObject SwordPickUp()
    {
        var template = SceneObject.CreateTemplate("Sword pick-up");
        Primitives.Create(PrimitiveShape.Cube, template.Transform, Vector3.Zero, new Vector3(1f, 0.08f, 0.12f), Lit(new Color(0.85f, 0.85f, 0.9f)), "Sword lying");
        var pickUp = template.Add<Qorix_WeaponPickUp>();
        // Links the pick-up to the sword entry of whoever touches it, which is why the squire's
        // list needs one with this ID.
        pickUp.weaponLinkID = SwordID;
        pickUp.triggerRequiredToPickUp = false;
        pickUp.updateAmmoOnPickup = true;
        // The drill walks the squire towards the pick-up's centre, so he comes within this radius
        // before he gets there.
        pickUp.colliderRadius = 0.8f;
        return template;
    }

    static Material Lit(Color c) => GameMaterials.Lit(c, "Weapon yard lit");
}
