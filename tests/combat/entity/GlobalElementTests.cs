/*
 * Checks that importing a global element gives an entity its own copies of the element's weapon,
 * abilities and AI rules, and that RefreshUniqueIDs renumbers an element consistently. An element
 * is first registered under an asset path by Element, because the import looks it up by name.
 * Import then starts the routine on the shared host and steps the world before anything is
 * asserted. The tests of identifiers, dates and authorship need no entity and call the element
 * directly. AuthorName is static, so its value outlives the element that a test builds.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class GlobalElementTests : CombatTest
{
    /// <summary>
    /// Building and registering are one step, so an element can't be used in an import before it is
    /// known to the assets. Callers end the path with the element's name, which keeps name and path
    /// in agreement.
    /// </summary>
    static Qorix_GlobalElement Element(string name, Qorix_GlobalElement.GlobalElementType type, string path)
    {
        var element = new Qorix_GlobalElement(name) { elementType = type };
        Assets.Register(path, element);
        return element;
    }

    /// <summary>
    /// The rule's AIAbilityID has to equal the ability's 21, as that number is the link between
    /// them. The 3 rounds of ammunition are the value a later test departs from to tell a kept
    /// count from a refreshed one.
    /// </summary>
    Qorix_GlobalElement Blade()
    {
        var blade = Element("Blade", Qorix_GlobalElement.GlobalElementType.Weapon, "Elements/Blade");
        blade.ElementWeapon = new Qorix_Controller.Weapon { weaponID = 5, weaponName = "Blade", weaponAmmoCount = 3 };
        blade.ElementAbilities.Add(new Qorix_Ability { abilityID = 21, name = "Slash" });
        blade.ElementAIRules.Add(new Qorix_Controller.AIRule { AIAbilityID = 21 });
        return blade;
    }

    void Import(Qorix_IEntity entity, string name)
    {
        // The import is a routine, so the two steps after its start give it time to finish before
        // the caller asserts.
        Qorix_Utilities.StartOnHost(entity.AddGlobalElementAtRunTime(name));
        Run(2);
    }

    [Fact]
    public void A_weapon_element_imported_by_name_brings_copies_of_its_weapon_abilities_and_rules_once()
    {
        var blade = Blade();
        var obj = Fighter("Knight", controller: true);
        var controller = obj.Get<Qorix_Controller>()!;
        var entity = EntityOf(obj);

        Import(entity, "Blade");
        // The second import is the point of the test: Assert.Single fails below if it adds another
        // weapon, ability or rule.
        Import(entity, "Blade");

        var weapon = Assert.Single(entity.AllWeapons);
        Assert.Equal(5, weapon.weaponID);
        // The entity must hold a copy, otherwise a change to its weapon would reach the shared
        // element and whoever else imports it. Only globalElementSource points back to the element
        // itself.
        Assert.NotSame(blade.ElementWeapon, weapon);
        Assert.Same(blade, weapon.globalElementSource);
        var ability = Assert.Single(entity.CurrentAbilities);
        Assert.Equal("Slash", ability.name);
        Assert.NotSame(blade.ElementAbilities[0], ability);
        Assert.Single(controller.Weapons);
        Assert.Single(controller.AIRules);
        Assert.NotSame(blade.ElementAIRules[0], controller.AIRules[0]);
    }

    [Fact]
    public void A_reimport_refreshes_copies_but_keeps_enabled_state_and_ammunition()
    {
        var blade = Blade();
        var obj = Fighter("Knight", controller: true);
        var entity = EntityOf(obj);
        Import(entity, "Blade");
        var first = entity.AllWeapons[0];
        // The copy now differs from the element in both kept fields, 1 round against 3 and
        // disabled, and the element gets a new name. After the reload the name must come from the
        // element, the other two from the old copy.
        first.weaponAmmoCount = 1;
        first.weaponEnabled = false;
        blade.ElementWeapon!.weaponName = "Sharper blade";

        obj.Get<Qorix_Controller>()!.ReloadGlobalElements();

        // The weapon is read from the entity again, because the reload may put a new object in the
        // place of the one held in first.
        var refreshed = Assert.Single(entity.AllWeapons);
        Assert.Equal("Sharper blade", refreshed.weaponName);
        Assert.Equal(1, refreshed.weaponAmmoCount);
        Assert.False(refreshed.weaponEnabled);
    }

    [Fact]
    public void Importing_into_an_entity_without_a_controller_or_by_an_unknown_name_changes_nothing()
    {
        Blade();
        var entity = EntityOf(Fighter("Dummy"));

        // The two calls leave by different ways: this entity has no controller, while the next has
        // one but asks for a name that isn't registered. Both must end without an error line.
        Import(entity, "Blade");
        Import(EntityOf(Fighter("Knight", controller: true)), "Nothing of that name");

        Assert.Contains("Global element 'Blade' was not imported: 'Dummy' has no combat controller", LogLines.Texts);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Elements_nested_in_a_cycle_are_imported_once_with_one_log_line()
    {
        var outer = Element("Outer", Qorix_GlobalElement.GlobalElementType.Abilities, "Elements/Outer");
        var inner = Element("Inner", Qorix_GlobalElement.GlobalElementType.Abilities, "Elements/Inner");
        outer.ElementAbilities.Add(new Qorix_Ability { abilityID = 1, name = "Spark" });
        // An ability with globalAbilities set stands for a nested element. Outer leads to Inner
        // and Inner back to Outer, so an import that didn't notice the repeat would never end.
        outer.ElementAbilities.Add(new Qorix_Ability { globalAbilities = inner });
        inner.ElementAbilities.Add(new Qorix_Ability { abilityID = 2, name = "Bolt" });
        inner.ElementAbilities.Add(new Qorix_Ability { globalAbilities = outer });
        var entity = EntityOf(Fighter("Mage", controller: true));

        Import(entity, "Outer");

        // Spark comes from Outer and Bolt from the nested Inner. The entry that leads back to
        // Outer adds no second Spark, only the one log line checked next.
        Assert.Equal(new[] { "Spark", "Bolt" }, entity.CurrentAbilities.Select(a => a.name));
        Assert.Single(LogLines.Lines, l => l.Text.Contains("contains itself", StringComparison.Ordinal));
    }

    [Fact]
    public void Refreshing_ids_replaces_exactly_the_old_ids_everywhere_in_the_element()
    {
        var kit = Element("Kit", Qorix_GlobalElement.GlobalElementType.Abilities, "Elements/Kit");
        // The number 12 occurs here as an ability ID, as the rule's reference, as a whole name,
        // and as mere digits within "312" and 0.12. Only the first three may change, so a plain
        // text replacement of the digits would fail.
        kit.ElementAbilities.Add(new Qorix_Ability { abilityID = 12, name = "312" });
        kit.ElementAbilities.Add(new Qorix_Ability { abilityID = 0, name = "12" });
        kit.ElementAbilities.Add(new Qorix_Ability { abilityID = 7, name = "Shield", defyEntityGravityOnImpactDuration = 0.12f });
        kit.ElementAIRules.Add(new Qorix_Controller.AIRule { AIAbilityID = 12 });
        Qorix_GlobalElement.AuthorName = "Tester";

        kit.RefreshUniqueIDs();

        int fresh = kit.ElementAbilities[0].abilityID;
        Assert.NotEqual(12, fresh);
        Assert.True(fresh > 0);
        Assert.Equal(fresh, kit.ElementAIRules[0].AIAbilityID);
        Assert.Equal("312", kit.ElementAbilities[0].name);
        // A text that is exactly the old ID counts as a reference and becomes the new ID in
        // invariant digits, whereas "312" above is left as it was.
        Assert.Equal(fresh.ToString(System.Globalization.CultureInfo.InvariantCulture), kit.ElementAbilities[1].name);
        // Zero stands for an unset ID and must stay zero, or unset entries would turn into
        // references.
        Assert.Equal(0, kit.ElementAbilities[1].abilityID);
        Assert.NotEqual(7, kit.ElementAbilities[2].abilityID);
        // Different old IDs must get different new ones: if 12 and 7 shared a number, the rule
        // could no longer tell the two abilities apart.
        Assert.NotEqual(fresh, kit.ElementAbilities[2].abilityID);
        Assert.Equal(0.12f, kit.ElementAbilities[2].defyEntityGravityOnImpactDuration);
        Assert.Equal("Tester", kit.createdBy);
    }

    [Fact]
    public void Refreshing_an_effect_element_leaves_unset_ids_and_fractions_alone()
    {
        var burn = Element("Burn", Qorix_GlobalElement.GlobalElementType.Effect, "Elements/Burn");
        burn.ElementEffects.Add(new Effect { effectID = 0, potency = 0.5f, repeatInterval = 0 });
        // Both fields hold 3, so both must receive the same new number. The entry above holds only
        // zeros and a fraction and has nothing to renumber.
        burn.ElementEffects.Add(new Effect { effectID = 3, effectAbilityID = 3 });
        burn.officialQorix = true;

        burn.RefreshUniqueIDs();

        Assert.Equal(0, burn.ElementEffects[0].effectID);
        Assert.Equal(0.5f, burn.ElementEffects[0].potency);
        Assert.Equal(0, burn.ElementEffects[0].repeatInterval);
        Assert.NotEqual(3, burn.ElementEffects[1].effectID);
        Assert.Equal(burn.ElementEffects[1].effectID, burn.ElementEffects[1].effectAbilityID);
        // The officialQorix flag decides the signature here, in place of the AuthorName setting
        // used for the kit.
        Assert.Equal("Qorix", burn.createdBy);
    }

    [Fact]
    public void A_new_element_is_dated_now_signed_by_the_author_setting_and_has_no_description_yet()
    {
        string before = Qorix_GlobalElement.AuthorName;
        Qorix_GlobalElement.AuthorName = "Tester";
        try
        {
            var made = new Qorix_GlobalElement("Fresh");

            // The text comparison relies on the clock standing still between construction and this
            // read.
            Assert.Equal(Clock.Now.ToString(), made.creationDate);
            Assert.Equal("Tester", made.createdBy);
            Assert.Null(made.elementDescription);
            // Moving the clock two days makes the old and new dates differ, so the last assertion
            // holds only if RefreshUniqueIDs writes the date anew.
            Clock.Advance(TimeSpan.FromDays(2));
            made.RefreshUniqueIDs();
            Assert.Equal(Clock.Now.ToString(), made.creationDate);
        }
        finally
        {
            // The static setting is put back even when an assertion throws, so that the next test
            // doesn't inherit "Tester".
            Qorix_GlobalElement.AuthorName = before;
        }
    }
}
