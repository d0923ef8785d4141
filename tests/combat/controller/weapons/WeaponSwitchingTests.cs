/*
 * Covers how a controller changes its drawn weapon by cycling, by name, by ID and out of idle
 * mode, and what dropping, deleting, parry prevention and automatic blocks leave behind. The first
 * weapon in the list is drawn after arming, and the tests count on that. The routines run on a
 * host, so each test starts one, lets time pass and then reads the state. Passing true to an equip
 * call completes it within one step; passing false spends the disable and enable durations, 0.1 s
 * each.
 */
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponSwitchingTests : WeaponTest
{
    /// <summary>Weapons named by letters; "-" after a letter marks it disabled, "~" marks one that does not cycle.</summary>
    static Weapon[] Rack(string layout)
    {
        var parts = layout.Split(' ');
        var weapons = new Weapon[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            string p = parts[i];
            // IDs follow the position in the layout, starting at 1, and only the first letter
            // becomes the name, so the marks never show in an expected result.
            weapons[i] = Weapon(i + 1, p[..1], w =>
            {
                w.weaponEnabled = !p.Contains('-');
                w.enableWeaponOnCycle = !p.Contains('~');
            });
        }
        return weapons;
    }

    /// <summary>
    /// From A in "A B- C" the disabled B is skipped and C is taken; going on from C wraps to A. In
    /// "A B~" nothing else can cycle, so the search comes back to A.
    /// </summary>
    [Theory]
    [InlineData("A B- C", "A", true, "C")]
    [InlineData("A B- C", "C", true, "A")]
    [InlineData("A B- C", "A", false, "C")]
    [InlineData("A B C", "B", false, "A")]
    [InlineData("A B~", "A", true, "A")]
    [InlineData("A C~ B", "B", true, "A")]
    public void Cycling_takes_the_next_enabled_cycling_weapon_wrapping_round(string rack, string from, bool forward, string expected)
    {
        var controller = ControllerOf(Arm("Hero", Rack(rack)));
        Start(controller.EquipWeapon(from, true));
        Step();

        Start(forward ? controller.EquipNextWeapon(true) : controller.EquipPreviousWeapon(true));
        Step();

        Assert.Equal(expected, Equipped(controller));
        // The flag has to be cleared even when the search ends on the weapon already drawn,
        // because later switches are refused while it is set.
        Assert.False(controller.weaponBeingToggled);
    }

    [Fact]
    public void With_no_cycling_weapon_the_equipped_one_is_left_drawn()
    {
        var controller = ControllerOf(Arm("Hero", Rack("A~ B~")));
        int before = controller.diagnosticLog.Count;

        Start(controller.EquipNextWeapon(true));
        Step();

        Assert.Equal("A", Equipped(controller));
        // An unchanged log shows that no switch took place, not even one that put the weapon away
        // and drew it again.
        Assert.Equal(before, controller.diagnosticLog.Count);
    }

    [Fact]
    public void A_switch_unequips_then_equips_and_says_so()
    {
        var controller = ControllerOf(Arm("Knight", Weapon(1, "Axe"), Weapon(2, "Sword")));
        // Clearing removes what was logged while the entity was armed, so only the lines of this
        // switch are compared.
        controller.diagnosticLog.Clear();

        Start(controller.EquipWeapon("Sword", false));
        RunSeconds(0.5f);

        Assert.Equal(["Knight UnEquipping Axe", "Knight Equipping Sword"], Lines(controller));
        Assert.Equal("Sword", Equipped(controller));
    }

    [Fact]
    public void A_second_switch_during_a_switch_is_refused()
    {
        var controller = ControllerOf(Arm("Hero", Weapon(1, "Axe"), Weapon(2, "Sword"), Weapon(3, "Bow")));

        Start(controller.EquipWeapon("Sword", false));
        Step();
        // After a single step the Axe is still being put away, so the next request falls in the
        // middle of the switch.
        Assert.True(controller.weaponBeingToggled);
        // The Bow is requested with true, which would otherwise finish within a step. The refused
        // request is not queued either: the Sword is still drawn at the end.
        Start(controller.ToggleWeapon(controller.FindWeapon("Bow"), WeaponState.Equip, true));
        RunSeconds(0.5f);

        Assert.Equal("Sword", Equipped(controller));
    }

    /// <summary>
    /// ID 99 does not exist, 3 is disabled and 1 is already drawn, so all three leave the Axe and
    /// log nothing. ID 2 switches and logs two lines, one for putting away and one for drawing.
    /// </summary>
    [Theory]
    [InlineData(99, null)]
    [InlineData(3, null)]
    [InlineData(1, null)]
    [InlineData(2, "Sword")]
    public void Equipping_by_id_needs_an_enabled_weapon_not_yet_equipped(int id, string? switchedTo)
    {
        var controller = ControllerOf(Arm("Hero", Weapon(1, "Axe"), Weapon(2, "Sword"), Weapon(3, "Bow", w => w.weaponEnabled = false)));
        controller.diagnosticLog.Clear();

        Start(controller.EquipWeapon(id, true));
        Step();

        Assert.Equal(switchedTo ?? "Axe", Equipped(controller));
        Assert.Equal(switchedTo is null ? 0 : 2, controller.diagnosticLog.Count);
    }

    [Fact]
    public void Equipping_while_idle_leaves_idle_mode_and_draws_the_weapon()
    {
        var controller = ControllerOf(Arm("Hero", Weapon(1, "Axe"), Weapon(2, "Sword")));
        Start(controller.ToggleIdleMode(true, true));
        Step();
        Assert.True(controller.inIdleMode);

        Start(controller.EquipWeapon("Sword", true));
        // More than one step is given here because the controller must leave idle mode before the
        // weapon is drawn.
        RunSeconds(0.3f);

        Assert.False(controller.inIdleMode);
        Assert.Equal("Sword", Equipped(controller));
        // A further switch shows that leaving idle mode has left nothing behind that blocks normal
        // switching.
        Start(controller.EquipWeapon("Axe", true));
        Step();
        Assert.Equal("Axe", Equipped(controller));
    }

    /// <summary>
    /// The count must be strictly above the limit: 2 weapons with limit 1 allow the drop, but 1
    /// with limit 1 and 2 with limit 2 do not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void Dropping_needs_more_enabled_weapons_than_the_limit(int enabledWeapons, int limit, bool drops)
    {
        // The second weapon is always in the list and only its enabled state varies, so the case
        // with 1 shows that disabled weapons are not counted.
        var weapons = new[] { Weapon(1, "Axe", w => w.enableWeaponDrop = true), Weapon(2, "Sword", w => w.weaponEnabled = enabledWeapons > 1) };
        var controller = ControllerOf(Arm("Hero", c => { c.allowWeaponDrop = true; c.restrictDropWeaponIfWeaponCountLessOrEqualTo = limit; }, weapons));

        Start(controller.DropCurrentWeapon(false));
        RunSeconds(1.5f);

        Assert.Equal(drops ? "Sword" : "Axe", Equipped(controller));
        Assert.Equal(!drops, weapons[0].weaponEnabled);
    }

    [Fact]
    public void A_drop_of_a_weapon_that_cannot_drop_changes_nothing()
    {
        // The controller allows drops but the Axe does not set enableWeaponDrop, and that alone
        // stops the drop.
        var controller = ControllerOf(Arm("Hero", c => c.allowWeaponDrop = true, Weapon(1, "Axe"), Weapon(2, "Sword")));

        Start(controller.DropCurrentWeapon(false));
        RunSeconds(1.5f);

        Assert.Equal("Axe", Equipped(controller));
        Assert.True(controller.FindWeapon(1)!.weaponEnabled);
    }

    [Fact]
    public void A_deleting_drop_removes_the_weapon_its_abilities_and_icons()
    {
        // The icon is tied to the Axe through iconUIWeaponID, which is how the deletion finds it.
        var icon = new Qorix_IconUI { iconID = 4, iconType = Qorix_IconUI.IconType.WeaponEquip, iconUIWeaponID = 1 };
        var controller = ControllerOf(Arm("Hero", c =>
            {
                c.allowWeaponDrop = true;
                c.IconUIs.Add(icon);
                c.Abilities.Add(Ability(7, "Cleave"));
            },
            Weapon(1, "Axe", w => { w.enableWeaponDrop = true; w.weaponDropAction = Qorix_Controller.Weapon.WeaponDropAction.DeleteWeapon; w.enableAbilityIDs.Add(7); }),
            Weapon(2, "Sword")));

        Start(controller.DropCurrentWeapon(true));
        RunSeconds(1.5f);

        Assert.Null(controller.FindWeapon(1));
        // The last ability and icon deleted stay deleted.
        Assert.Null(controller.FindAbility(7));
        Assert.Empty(controller.IconUIs);
        // The Sword is still there but is not drawn, because the drop was started with true; with
        // false the next weapon is drawn.
        Assert.Null(controller.CurrentEquippedWeapon);
    }

    [Fact]
    public void Deleting_the_last_weapon_leaves_the_list_empty_and_its_definition_in_place()
    {
        var controller = ControllerOf(Arm("Hero", Weapon(1, "Axe")));

        controller.DeleteWeapon("Axe");

        Assert.Empty(controller.CurrentWeapons);
        Assert.Null(controller.FindWeapon(1));
        // CurrentWeapons is the running list and Weapons the definitions; deleting touches only
        // the first.
        Assert.Single(controller.Weapons);
    }

    [Fact]
    public void Parry_prevention_is_not_counted_the_first_to_end_clears_it()
    {
        var controller = ControllerOf(Arm("Hero", Weapon(1, "Axe")));

        Start(controller.PreventWeaponParryForDuration(1f));
        RunSeconds(0.5f);
        Start(controller.PreventWeaponParryForDuration(1f));
        // The time is now 0.95 s. The first prevention ends at 1 s and the second would last until
        // 1.5 s, yet at 1.05 s parrying is already allowed again.
        RunSeconds(0.45f);
        Assert.True(controller.weaponParryingDisabled);
        RunSeconds(0.1f);

        Assert.False(controller.weaponParryingDisabled);
    }

    /// <summary>
    /// A duration of 0 means no end, so the block is still held after 1 s. With 0.5 and 5 it ends
    /// at 0.5 s and blocking is refused until 5.5 s; with a cooldown of 0 it is allowed again at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true, false)]
    [InlineData(0.5f, 5f, false, true)]
    [InlineData(0.5f, 0f, false, false)]
    public void An_automatic_block_holds_for_its_duration_then_cools_down(float duration, float cooldown, bool stillHeld, bool refused)
    {
        var controller = ControllerOf(Arm("Hero", Weapon(1, "Axe")));

        Start(controller.ActivateAutoWeaponBlock(duration, cooldown));
        RunSeconds(1f);

        Assert.Equal(stillHeld, controller.autoWeaponBlock);
        Assert.Equal(refused, controller.weaponBlockingDisabled);
    }
}
