using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The hero's two weapons: a sword that blocks and parries, drawn at the start, and a staff whose charges feed the
/// bolt, with a clip and a reload. The staff starts out of reach, lying in the arena as a pick-up; walking over it
/// takes it up and draws it.
/// </summary>
internal static class DemoWeapons
{
    public const int SwordId = 1, StaffId = 2;
    public const string HandTag = "RightHand";
    public const int StaffCharges = 36, StaffClip = 6;
    public const string PickUpTag = "Pick-up";

    /// <summary>Where the staff lies, on the hero's way in.</summary>
    public static readonly Vector3 StaffPlace = new(0f, 0f, -6.5f);

    static readonly Color Steel = new(0.85f, 0.87f, 0.92f);
    static readonly Color StaffWood = new(0.45f, 0.3f, 0.18f);

    public static void Arm(Qorix_Controller hero, SceneObject heroObj)
    {
        if (heroObj.Transform.FindDescendant(nameof(HumanBone.RightHand)) is { } hand) hand.Object.Tag = HandTag;
        hero.enableWeaponBlock = true;
        hero.enableWeaponParry = true;
        hero.nextWeaponInputType = hero.reloadWeaponInputType = hero.weaponBlockInputType = hero.weaponParryInputType = InputType.Button;
        hero.nextWeaponButton = DemoButtons.NextWeapon;
        hero.reloadWeaponButton = DemoButtons.Reload;
        hero.weaponBlockButton = DemoButtons.Block;
        hero.weaponParryButton = DemoButtons.Parry;
        hero.Weapons.Add(Sword());
        hero.Weapons.Add(Staff());
    }

    static Qorix_Controller.Weapon Sword()
    {
        var sword = new Qorix_Controller.Weapon
        {
            weaponID = SwordId, weaponName = "Sword", weaponEnabled = true, enableDuration = 0.3f, disableDuration = 0.3f,
            enableWeaponBlock = true, enableWeaponParry = true, weaponParryDelay = 0f, weaponParryDuration = 0.5f,
        };
        sword.weaponIconImage.Texture = DemoIcons.Picture("Sword", Steel);
        sword.weaponGraphics.Add(Graphic("Sword blade", new Vector3(0.07f, 1f, 0.07f), DemoArena.Lit(Steel)));
        return sword;
    }

    static Qorix_Controller.Weapon Staff()
    {
        var staff = new Qorix_Controller.Weapon
        {
            weaponID = StaffId, weaponName = "Staff", weaponEnabled = false, enableDuration = 0.3f, disableDuration = 0.3f,
            enableWeaponBlock = true,
            UseWeaponAmmo = true, useWeaponReload = true, weaponAmmoCount = StaffCharges, weaponClipSize = StaffClip, weaponReloadDuration = 0.8f,
        };
        staff.weaponIconImage.Texture = DemoIcons.Picture("Staff", DemoAbilities.BoltColour);
        staff.weaponGraphics.Add(Graphic("Staff", new Vector3(0.06f, 1.5f, 0.06f), DemoArena.Lit(StaffWood), DemoAbilities.BoltColour));
        return staff;
    }

    /// <summary>A weapon held in the right hand and out of sight when sheathed; a staff carries a glowing head.</summary>
    static Qorix_Controller.Weapon.WeaponObj Graphic(string name, Vector3 size, Material material, Color? glow = null)
    {
        var template = SceneObject.CreateTemplate(name);
        Primitives.Create(PrimitiveShape.Cube, template.Transform, new Vector3(0f, size.Y * 0.35f, 0f), size, material, name + " model");
        if (glow is { } c)
            Primitives.Create(PrimitiveShape.Sphere, template.Transform, new Vector3(0f, size.Y * 0.85f, 0f), new Vector3(0.18f), DemoArena.Glow(c, name + " head"), name + " head");
        var graphic = new Qorix_Controller.Weapon.WeaponObj
        {
            weaponObjEnabledPositionType = Qorix_Controller.Weapon.WeaponPositionType.OnSelfTag,
            weaponEnabledPositionOnTag = HandTag,
            weaponObjDisabledPositionType = Qorix_Controller.Weapon.WeaponPositionType.Self,
        };
        graphic.weaponObjMainGraphic.GameObject = template;
        return graphic;
    }

    /// <summary>The staff lying on the sand, turning slowly, taken up on touch with its charges.</summary>
    public static Qorix_WeaponPickUp StaffPickUp()
    {
        var spot = new SceneObject("Staff Pick-up") { Tag = PickUpTag };
        spot.Transform.Position = StaffPlace + new Vector3(0f, 0.6f, 0f);
        var lying = Primitives.Create(PrimitiveShape.Cube, spot.Transform, Vector3.Zero, new Vector3(0.08f, 0.08f, 1.4f), DemoArena.Lit(StaffWood), "Staff lying");
        Primitives.Create(PrimitiveShape.Sphere, lying.Transform, new Vector3(0f, 0f, 0.5f), new Vector3(2.2f, 2.2f, 0.13f), DemoArena.Glow(DemoAbilities.BoltColour, "Staff pick-up head"), "Staff lying head");
        var pickUp = spot.Add<Qorix_WeaponPickUp>();
        pickUp.weaponLinkID = StaffId;
        pickUp.triggerRequiredToPickUp = false;
        pickUp.usePickUpGraphic = false;
        pickUp.equipWeaponOnPickup = true;
        pickUp.colliderRadius = 1.2f;
        return pickUp;
    }
}
