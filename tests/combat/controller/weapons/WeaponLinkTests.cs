/*
 * Checks how equipping, unequipping and dropping a weapon switches abilities and ability groups.
 * The ability tests share one hero from Armed, whose Sword gets its link settings from the test,
 * and compare the enabled ability IDs as one string. The group tests call ToggleWeapon and
 * DropWeapon on a weapon that is not in the hero's own list, so only the link between weapon and
 * groups is at work. Routines are only started by Start; the frames run afterwards carry them
 * through, so assertions must follow Run.
 */
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponLinkTests : WeaponTest
{
    /// <summary>Abilities 1 "Slash", 2 "Thrust", 3 "Volley", 4 "Kick", 12 "Lunge"; the bow lists 3 as its own.</summary>
    Qorix_Controller Armed(Action<Weapon> sword)
    {
        // The Club comes first and is therefore drawn at the start, which makes equipping the
        // Sword a real switch.
        var obj = Arm("Hero", c =>
        {
            foreach (var (id, name) in new[] { (1, "Slash"), (2, "Thrust"), (3, "Volley"), (4, "Kick"), (12, "Lunge") }) c.Abilities.Add(Ability(id, name));
        }, Weapon(9, "Club"), Weapon(1, "Sword", sword), Weapon(2, "Bow", w => w.enableAbilityIDs.Add(3)));
        return ControllerOf(obj);
    }

    static string Enabled(Qorix_Controller c) => string.Join(" ", c.CurrentAbilities.Where(a => a.abilityEnabled).Select(a => a.abilityID));

    /// <summary>
    /// In the first case 3, 4 and 12 start on: 1, 2 and 12 are listed by the Sword, 3 goes off as
    /// the Bow's own, and 4, listed by neither, keeps its state, giving "1 2 4 12".
    /// </summary>
    public static TheoryData<string, Action<Weapon>, string> Links => new()
    {
        {
            "the weapon's own abilities on, those of other weapons off", w =>
            {
                w.enableAbilitiesWhenEquipped = true;
                w.enableAbilityIDs.Add(1);
                // The string list takes an ID written as text as well as a name: "12" finds Lunge.
                w.enableAbilityStrings.AddRange(["12", "Thrust"]);
            },
            "1 2 4 12"
        },
        {
            "every unlisted ability off", w =>
            {
                w.enableAbilitiesWhenEquipped = true;
                w.disableAllOtherAbilitiesNotListed = true;
                w.enableAbilityStrings.Add("Slash");
            },
            "1"
        },
        {
            "a disable list, the rest on: an ability listed by ID only stays off", w =>
            {
                w.disableAbilitiesWhenEquipped = true;
                // Switching on the rest includes ability 3, although the Bow lists it.
                w.enableAllOtherAbilitiesNotListed = true;
                w.disableAbilityIDs.Add(2);
                w.disableAbilityStrings.Add("Kick");
            },
            "1 3 12"
        },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Linked_abilities_switch_with_the_weapon(string why, Action<Weapon> sword, string enabled)
    {
        var controller = Armed(sword);
        // Abilities 1 and 2 start off and the others on, so each case has to change states in both
        // directions or show that one was kept.
        foreach (var a in controller.CurrentAbilities) a.abilityEnabled = a.abilityID != 1 && a.abilityID != 2 ? true : false;

        Start(controller.EquipWeapon("Sword", true));
        Run(3);

        Assert.True(enabled == Enabled(controller), why + ": " + Enabled(controller));
    }

    [Fact]
    public void Unequipping_changes_no_ability()
    {
        // The Sword lists no ability here, so equipping it changes the set and the state before
        // unequipping differs from the starting one.
        var controller = Armed(w => { w.enableAbilitiesWhenEquipped = true; w.disableAllOtherAbilitiesNotListed = true; });
        Start(controller.EquipWeapon("Sword", true));
        Run(3);
        string before = Enabled(controller);

        Start(controller.UnEquipCurrentEquippedWeapon(true));
        Run(3);

        Assert.Equal(before, Enabled(controller));
    }

    [Fact]
    public void Groups_match_by_name_trimmed_in_any_letter_case()
    {
        var weapon = Weapon(1, "Sword", w => { w.enableAbilityGroupsWhenEquipped = true; w.enableAbilityGroupNames.Add("  fire GROUP "); });
        var fire = new AbilityGroup { groupID = 5, groupName = "Fire group" };
        var ice = new AbilityGroup { groupID = 6, groupName = "Ice" };
        var controller = ControllerOf(Arm("Hero", c => c.AbilityGroups.AddRange([fire, ice])));

        Start(weapon.ToggleWeapon(EntityOf(controller.Object), WeaponState.Equip, true));
        Run(2);

        // Only the group named by the weapon is switched on.
        Assert.Equal((true, false), (fire.groupEnabled, ice.groupEnabled));
    }

    [Fact]
    public void A_disabling_drop_switches_the_weapon_groups_off_and_a_deleting_one_removes_them()
    {
        // One group is linked by ID and the other by name in different letter case, so the
        // deleting drop has to resolve both kinds of link to empty the list.
        var fire = new AbilityGroup { groupID = 5, groupName = "Fire", toggleGroup = true };
        var ice = new AbilityGroup { groupID = 6, groupName = "Ice" };
        var controller = ControllerOf(Arm("Hero", c => c.AbilityGroups.AddRange([fire, ice])));
        var hero = EntityOf(controller.Object);
        var weapon = Weapon(1, "Sword", w => { w.enableWeaponDrop = true; w.enableAbilityGroupIDs.Add(5); w.enableAbilityGroupNames.Add("ice"); });

        weapon.DropWeapon(hero);
        Assert.False(fire.toggleGroup);
        Assert.Equal(2, controller.AbilityGroups.Count);

        weapon.weaponDropAction = Qorix_Controller.Weapon.WeaponDropAction.DeleteWeapon;
        weapon.DropWeapon(hero);
        Assert.Empty(controller.AbilityGroups);
    }
}
