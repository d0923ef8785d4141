/*
 * Covers the life of a weapon pick-up: how a drop creates one, how touching entities take from it
 * and when it disappears. Dropping tests let DropCurrentWeapon build the pick-up from
 * PickUpTemplate, while the others place one with Lying. AddContact and RemoveContact stand for
 * physical contact, and the pick-up then works through its CollidingEntities over the following
 * frames. Time must therefore be run between a contact and its assertions. A used pick-up is
 * deactivated, which the tests read from ActiveSelf.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponPickUpTests : WeaponTest
{
    /// <summary>
    /// The rifle keeps ID 1, which the pick-ups here link to by default; change one and the other
    /// must follow.
    /// </summary>
    static Weapon Rifle(Action<Weapon>? setup = null) => Weapon(1, "Rifle", w =>
    {
        w.UseWeaponAmmo = true;
        w.useWeaponReload = true;
        w.weaponClipSize = 50;
        setup?.Invoke(w);
    });

    /// <summary>The template a dropped rifle turns into: a pick-up of weapon 1 that gives its ammunition at once.</summary>
    static SceneObject PickUpTemplate(Action<Qorix_WeaponPickUp>? setup = null)
    {
        var template = SceneObject.CreateTemplate("Rifle pick-up");
        var pickUp = template.Add<Qorix_WeaponPickUp>();
        pickUp.weaponLinkID = 1;
        pickUp.updateAmmoOnPickup = true;
        pickUp.triggerRequiredToPickUp = false;
        setup?.Invoke(pickUp);
        return template;
    }

    /// <summary>
    /// Inactive pick-ups are passed over, so one that has been used up is not found again, and the
    /// result is null when none is lying.
    /// </summary>
    static Qorix_WeaponPickUp? LyingPickUp() => World.FindAll<Qorix_WeaponPickUp>().FirstOrDefault(p => p.Object.ActiveInHierarchy);

    /// <summary>
    /// The carried amount is clip plus reserve: 10 + 40 = 50. A clip of -1 adds nothing rather than
    /// taking one away, so -1 and 40 give 40.
    /// </summary>
    [Theory]
    [InlineData(10, 40, 50)]
    [InlineData(-1, 40, 40)]
    [InlineData(0, 0, 0)]
    public void A_dropped_weapon_lies_as_a_pick_up_carrying_its_rounds(int clip, int reserve, int carried)
    {
        var rifle = Rifle(w =>
        {
            w.enableWeaponDrop = true;
            w.useWeaponDropObject = true;
            w.updateWeaponDropAmmo = true;
            w.weaponDropObject.GameObject = PickUpTemplate(p => p.updateAmmoOnPickup = false);
        });
        // A drop needs consent from both sides, allowWeaponDrop on the controller and
        // enableWeaponDrop on the weapon. The Club is a second enabled weapon.
        var controller = ControllerOf(Arm("Hero", c => c.allowWeaponDrop = true, rifle, Weapon(2, "Club")));
        rifle.currentWeaponAmmoClipCount = clip;
        rifle.weaponAmmoCount = reserve;

        Start(controller.DropCurrentWeapon(true));
        RunSeconds(0.6f);

        var pickUp = LyingPickUp();
        Assert.NotNull(pickUp);
        Assert.Equal(carried, pickUp!.ammoAmount);
        Assert.Equal(new Vector3(0f, 0f, 5f), pickUp.Transform.Position);
        // The default drop action only disables the weapon, so the carrier still holds its entry.
        Assert.False(rifle.weaponEnabled);
    }

    [Fact]
    public void A_drop_and_pick_up_round_trip_keeps_the_ammunition()
    {
        var dropped = Rifle(w =>
        {
            w.enableWeaponDrop = true;
            w.useWeaponDropObject = true;
            w.updateWeaponDropAmmo = true;
            w.weaponDropObject.GameObject = PickUpTemplate();
        });
        var hero = ControllerOf(Arm("Hero", c => c.allowWeaponDrop = true, dropped, Weapon(2, "Club")));
        dropped.currentWeaponAmmoClipCount = 10;
        dropped.weaponAmmoCount = 40;
        // The squire already owns a disabled rifle with no reserve. The pick-up enables this entry
        // by its ID and adds no new weapon.
        var squireObject = Arm("Squire", Weapon(3, "Stick"), Rifle(w => { w.weaponEnabled = false; w.weaponAmmoCount = 0; }));
        var squire = ControllerOf(squireObject);

        Start(hero.DropCurrentWeapon(false));
        RunSeconds(1.2f);
        Assert.Equal("Club", Equipped(hero));
        // The pick-up is fetched before the contact because afterwards it is inactive and
        // LyingPickUp would no longer return it.
        var pickUp = LyingPickUp()!;
        pickUp.AddContact(squireObject);
        RunSeconds(1f);

        var rifle = squire.FindWeapon(1)!;
        Assert.True(rifle.weaponEnabled);
        Assert.Equal("Rifle", Equipped(squire));
        // Clip and reserve are added up, since only the total of 10 + 40 = 50 has to survive, not
        // how the rounds are split.
        Assert.Equal(50, rifle.weaponAmmoCount + rifle.currentWeaponAmmoClipCount);
        Assert.False(pickUp.Object.ActiveSelf);
    }

    Qorix_WeaponPickUp Lying(Action<Qorix_WeaponPickUp>? setup = null)
    {
        var obj = new SceneObject("Pick-up");
        // The object stays inactive while the fields are filled in, so its set-up on activation
        // sees the test's settings and not the defaults.
        obj.SetActive(false);
        var pickUp = obj.Add<Qorix_WeaponPickUp>();
        pickUp.weaponLinkID = 1;
        pickUp.triggerRequiredToPickUp = false;
        setup?.Invoke(pickUp);
        obj.SetActive(true);
        return pickUp;
    }

    [Fact]
    public void Two_touching_entities_both_get_the_weapon_and_the_pick_up_goes_after_the_last()
    {
        var first = Arm("First", Weapon(3, "Stick"), Rifle(w => w.weaponEnabled = false));
        var second = Arm("Second", Weapon(3, "Stick"), Rifle(w => w.weaponEnabled = false));
        var pickUp = Lying();

        pickUp.AddContact(first);
        pickUp.AddContact(second);
        // This is long enough for the first entity in contact order to be served but not the
        // second, and the pick-up must stay active while someone is left.
        RunSeconds(0.7f);
        Assert.True(ControllerOf(first).FindWeapon(1)!.weaponEnabled);
        Assert.False(ControllerOf(second).FindWeapon(1)!.weaponEnabled);
        Assert.True(pickUp.Object.ActiveSelf);
        // The second entity is served by starting the routine by hand. Once it has been handled
        // nobody is waiting, and the pick-up is deactivated.
        pickUp.StartRoutine(pickUp.PickUpWeapon());
        RunSeconds(0.5f);

        Assert.True(ControllerOf(second).FindWeapon(1)!.weaponEnabled);
        Assert.False(pickUp.Object.ActiveSelf);
    }

    [Fact]
    public void An_imported_weapon_is_added_to_the_taker_and_drawn()
    {
        var hero = Arm("Hero", Weapon(3, "Stick"));
        var pickUp = Lying();
        // Importing switches the mode and copies the element's ID and name into the link fields,
        // overwriting the ID 1 that Lying had set.
        pickUp.ImportGlobalWeapon(WeaponElement("Lance", 7, 5));
        Assert.Equal((Qorix_WeaponPickUp.EnableOrImport.Import, 7, "Lance"), (pickUp.pickUpMode, pickUp.weaponLinkID, pickUp.weaponLinkName));

        pickUp.AddContact(hero);
        RunSeconds(1f);

        Assert.Equal("Lance", Equipped(ControllerOf(hero)));
        Assert.False(pickUp.Object.ActiveSelf);
    }

    [Fact]
    public void Without_a_weapon_to_enable_the_pick_up_stays()
    {
        var hero = Arm("Hero", Weapon(3, "Stick"), Rifle(w => w.weaponEnabled = false));
        // No weapon has ID 0, so the contact finds nothing to enable. The disabled rifle shows
        // that the pick-up does not fall back on another weapon.
        var pickUp = Lying(p => p.weaponLinkID = 0);

        pickUp.AddContact(hero);
        RunSeconds(1f);

        Assert.True(pickUp.Object.ActiveSelf);
        Assert.False(ControllerOf(hero).FindWeapon(1)!.weaponEnabled);
    }

    [Fact]
    public void Only_entities_with_a_controller_are_collected_once()
    {
        var hero = Arm("Hero", Weapon(3, "Stick"));
        var bystander = Fighter("Bystander");
        // Requiring a trigger keeps the contact from being served at once, which leaves the list
        // of entities in place to be counted.
        var pickUp = Lying(p => p.triggerRequiredToPickUp = true);

        pickUp.AddContact(hero);
        pickUp.AddContact(hero);
        pickUp.AddContact(bystander);
        Assert.Single(pickUp.CollidingEntities);

        pickUp.RemoveContact(hero);
        Assert.Empty(pickUp.CollidingEntities);
    }

    [Fact]
    public void The_prompt_names_the_key_and_is_hidden_only_by_the_pick_up_that_marked_it()
    {
        // Both pick-ups share this one text object, so ownership has to be recorded somewhere; it
        // is written into the object's name with the pick-up's instance ID.
        var prompt = new SceneObject("Prompt").Add<Text>();
        var hero = Arm("Hero", Weapon(3, "Stick"));
        Qorix_WeaponPickUp Prompting() => Lying(p =>
        {
            p.triggerRequiredToPickUp = true;
            p.key = KeyCode.E;
            p.displayPickUpText = true;
            p.displayTextObject.Text = prompt;
        });
        var near = Prompting();
        var far = Prompting();

        near.AddContact(hero);
        // The far pick-up runs in this frame too, and the text must stay visible although nobody
        // touches that one.
        Step();
        Assert.Equal("Press E to pick up weapon", prompt.Content);
        Assert.StartsWith("*_Qorix" + near.Object.InstanceId, prompt.Object.Name);
        Assert.True(prompt.Object.ActiveSelf);

        near.RemoveContact(hero);
        Step();
        Assert.False(prompt.Object.ActiveSelf);
        Assert.True(far.Object.ActiveSelf);
    }

    [Fact]
    public void Set_up_gives_the_pick_up_a_trigger_sphere_and_a_resting_body_and_mends_bad_settings()
    {
        // Each negative value is replaced on activation: the radius -2 becomes 1.5, while the
        // ammunition and the delay become 0.
        var pickUp = Lying(p => { p.colliderRadius = -2f; p.ammoAmount = -5; p.enableOrImportWeaponDelay = -1f; });

        var sphere = pickUp.Object.Get<SphereCollider>()!;
        Assert.True(sphere.IsTrigger);
        Assert.Equal(1.5f, sphere.Radius);
        Assert.True(pickUp.Object.Get<RigidBody>()!.IsKinematic);
        Assert.Equal((0, 0f), (pickUp.ammoAmount, pickUp.enableOrImportWeaponDelay));
    }

    [Fact]
    public void A_second_set_up_replaces_the_graphic_copy()
    {
        var graphic = SceneObject.CreateTemplate("Rifle model");
        var pickUp = Lying(p => p.pickUpGraphic.GameObject = graphic);
        var first = pickUp.GraphicCopy;
        Assert.NotNull(first);

        pickUp.Setup();
        // The old copy is only gone once a frame has passed, so the child count would be too high
        // without this step.
        Step();

        Assert.NotNull(pickUp.GraphicCopy);
        // A destroyed scene object converts to false even though the reference is not null, so
        // this asserts that the first copy was destroyed.
        Assert.False(first);
        Assert.Equal(1, pickUp.Transform.ChildCount);
    }
}
