/*
 * Checks what a controller does when it starts, is enabled again or reloads: the order of its
 * steps, the handlers it schedules, and how it chooses weapons and scroll abilities, imports
 * elements and builds pools. `Build` starts the character, so many tests look at the result
 * straight away, while others change state and run `Reload`, `InitialiseComponent` or a switch off
 * and on. For the order tests the controller reports step names into `Steps`, and these are
 * compared with lists put together from `FirstStartUp` and `Handlers`. Imported records are
 * copies, so tests that keep a reference fetch it again after a reload.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ControllerStartupTests : ControllerTest
{
    /// <summary>
    /// The order matters, because the trace is compared step by step. `Skip(3)` in the rows below
    /// drops the first three names, so that they can be written out, replaced or left out.
    /// </summary>
    static readonly string[] Handlers =
        { "RegenMana", "RegenBlockDurability", "RandomlySwapAbilityPositions", "AutoCastHandler", "AINavigationWanderHandler", "AINavigationHandler", "AINavigationNewTargetInterval" };

    /// <summary>
    /// The two names beginning with "Restore" are the refills. Rows without refills filter on that
    /// prefix, so a new step named that way would vanish from them too.
    /// </summary>
    static readonly string[] FirstStartUp =
    {
        "CreatePools", "GenerateListOfAbilityInputComboKeys", "EnableAbilityActivation", "RestoreMana", "RestoreBlockDurability", "ShowManaGUI",
        "SetupUIIcons", "ShowAbilityGroupsGUI", "SetupAbilityGroups", "SetupWeaponsAndScrollAbilities", "SetupAbilityTriggerLinks",
    };

    /// <summary>
    /// Each row holds a label for the failure message, the setup, whether to trace a reload instead
    /// of the first start, and the whole expected trace.
    /// </summary>
    public static TheoryData<string, Action<Qorix_Controller>, bool, string[]> Orders => new()
    {
        { "first start-up", _ => { }, false, [.. FirstStartUp, .. Handlers, "Started"] },
        {
            "a reload refreshes the elements first and keeps mana", _ => { }, true,
            ["ReloadGlobalElements", .. FirstStartUp.Where(s => !s.StartsWith("Restore", StringComparison.Ordinal)), .. Handlers, "Started"]
        },
        {
            "no refills asked for", c => { c.fullManaOnEnable = false; c.fullBlockDurabilityOnEnable = false; }, false,
            [.. FirstStartUp.Where(s => !s.StartsWith("Restore", StringComparison.Ordinal)), .. Handlers, "Started"]
        },
        {
            "target and auto-target handlers with intervals, no swapping",
            c =>
            {
                // Both handlers need a choice to be switched on and an interval above zero. They
                // take their place after the regeneration calls and before `AutoCastHandler`.
                c.targetSelectType = TargetSelectType.Mouse;
                c.targetSelectInterval = 0.5f;
                c.autoTargetSelect = true;
                c.autoTargetInterval = 1f;
                c.allowAbilitiesToRandomlySwapPositions = false;
            },
            false,
            [.. FirstStartUp, "RegenMana", "RegenBlockDurability", "TargetSelectHandler", "AutoTargetHandler", .. Handlers.Skip(3), "Started"]
        },
        {
            "intervals of zero start no handler", c => { c.targetSelectType = TargetSelectType.Crosshair; c.autoTargetSelect = true; c.abilityRandomPositionSwapInterval = 0f; }, false,
            [.. FirstStartUp, "RegenMana", "RegenBlockDurability", .. Handlers.Skip(3), "Started"]
        },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_start_up_runs_its_steps_in_order(string why, Action<Qorix_Controller> setup, bool reload, string[] expected)
    {
        var obj = Build("Hero", setup, trace: !reload);
        if (reload)
        {
            // The trace is attached only after the build, so the steps of the first start do not
            // get mixed with those of the reload.
            ControllerOf(obj).StepTrace = Steps.Add;
            ControllerOf(obj).Reload();
        }

        // The comparison is made by hand so that a failure shows the row's label and the whole
        // trace.
        Assert.True(expected.SequenceEqual(Steps), why + ": " + string.Join(", ", Steps));
    }

    [Fact]
    public void The_auto_cast_handler_runs_at_most_every_fifth_of_a_second_and_a_zero_intermission_is_written_back()
    {
        var obj = Build("Hero", c => c.minimumAICheckIntermission = 0f);
        // Zero is replaced in the setting itself by the shortest period, while 5 seconds is longer
        // than that and stays as it was given.
        Assert.Equal(Qorix_Controller.AutoCastPeriod, ControllerOf(obj).minimumAICheckIntermission);

        var other = Build("Other", c => c.minimumAICheckIntermission = 5f);
        Assert.Equal(5f, ControllerOf(other).minimumAICheckIntermission);
        Assert.True(ControllerOf(other).IsCallPending("AutoCastHandler"));
    }

    [Fact]
    public void Enabling_again_restarts_the_handlers_without_doubling_them()
    {
        var obj = Build("Hero");
        var controller = ControllerOf(obj);
        // The maximum is raised well above what is regained, so the cap cannot hide a handler that
        // runs twice.
        controller.maxMana = 1000f;
        controller.manaRegenPerSecond = 10f;

        controller.Enabled = false;
        Assert.False(controller.IsAnyCallPending());
        Assert.False(controller.canActivateAbilities);
        controller.Enabled = true;
        // Mana is emptied after enabling, because a first start refills it. The call that follows
        // starts up as a reload does, which leaves mana alone.
        controller.manaQorix = 0f;
        controller.StartRoutine(controller.InitialiseComponent(true, -1));
        RunSeconds(3.05f);

        // Three ticks of 10 fall within 3.05 seconds; handlers doubled by the second start would
        // give 60.
        Assert.Equal(30f, controller.currentMana);
        Assert.True(controller.canActivateAbilities);
    }

    [Fact]
    public void Switch_locks_left_by_a_disable_are_cleared_at_start_up()
    {
        var obj = Build("Hero");
        var controller = ControllerOf(obj);
        // The locks are set by hand to stand for a switch that was interrupted by the disable.
        // Left in place, they would go on reporting a change that no routine is finishing.
        controller.weaponBeingToggled = controller.idleModeBeingToggled = controller.weaponBlockingDisabled = controller.weaponParryingDisabled = true;
        controller.hitRestrictsAbilityActivation = true;
        controller.navSpeedAdjustment = 3f;

        controller.Enabled = false;
        controller.Enabled = true;

        Assert.False(controller.weaponBeingToggled || controller.idleModeBeingToggled || controller.weaponBlockingDisabled || controller.weaponParryingDisabled);
        Assert.False(controller.hitRestrictsAbilityActivation);
        Assert.Equal(0f, controller.navSpeedAdjustment);
    }

    [Fact]
    public void The_first_enabled_weapon_is_equipped_and_in_idle_mode_it_stays_sheathed()
    {
        // The disabled blade comes first in the list, so taking simply the first weapon would
        // fail.
        var blade = new Qorix_Controller.Weapon { weaponID = 4, weaponName = "Blade", weaponEnabled = false };
        var axe = new Qorix_Controller.Weapon { weaponID = 5, weaponName = "Axe" };
        var obj = Build("Hero", c =>
        {
            c.enableDiagnosticLogging = true;
            c.Weapons.AddRange(new[] { blade, axe });
        });
        var idle = Build("Sleeper", c =>
        {
            c.enableDiagnosticLogging = true;
            c.inIdleMode = true;
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 1, weaponName = "Club" });
        });

        Assert.Same(axe, ControllerOf(obj).CurrentEquippedWeapon);
        // The text after the last ": " is the message without its time. The axe is put away first
        // and then drawn, which gives two lines.
        Assert.Equal(new[] { "Hero UnEquipping Axe", "Hero Equipping Axe" }, ControllerOf(obj).diagnosticLog.Select(l => l[(l.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]));
        // In idle mode the weapon still becomes the current one by id, but the log may hold only
        // lines for putting it away.
        Assert.Equal(1, ControllerOf(idle).currentEquippedWeaponID);
        Assert.All(ControllerOf(idle).diagnosticLog, l => Assert.EndsWith(": Sleeper UnEquipping Club", l));
        Assert.True(ControllerOf(idle).inIdleMode);
    }

    [Fact]
    public void A_requested_weapon_is_equipped_when_it_is_enabled_and_otherwise_the_first_enabled_one()
    {
        var obj = Build("Hero", c =>
        {
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 1, weaponName = "Club" });
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 2, weaponName = "Bow" });
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 3, weaponName = "Wand", weaponEnabled = false });
        });
        var controller = ControllerOf(obj);

        // The bow is equipped first, so the next request, for the disabled wand, shows that the
        // choice falls back to the first enabled weapon and not to the one last held. Id 9 names
        // no weapon and ends the same way.
        controller.StartRoutine(controller.InitialiseComponent(false, 2));
        Assert.Equal(2, controller.currentEquippedWeaponID);
        controller.StartRoutine(controller.InitialiseComponent(false, 3));
        Assert.Equal(1, controller.currentEquippedWeaponID);
        controller.StartRoutine(controller.InitialiseComponent(false, 9));
        Assert.Equal(1, controller.currentEquippedWeaponID);
    }

    [Fact]
    public void The_first_enabled_scroll_ability_becomes_current_unless_the_current_one_is_still_enabled()
    {
        var fire = new Qorix_Ability { abilityID = 1, name = "Fire", scrollAbility = true, abilityEnabled = false };
        var ice = new Qorix_Ability { abilityID = 2, name = "Ice", scrollAbility = true };
        var wind = new Qorix_Ability { abilityID = 3, name = "Wind", scrollAbility = true };
        var obj = Build("Mage", c => c.Abilities.AddRange(new[] { fire, ice, wind }));
        var controller = ControllerOf(obj);
        // Fire is first but disabled, so ice is chosen.
        Assert.Same(ice, controller.CurrentScrollAbility);

        controller.CurrentScrollAbility = wind;
        controller.Reload();
        // Wind survives the reload because it is still enabled; otherwise ice would be current
        // again. The count of 2 leaves out the disabled fire.
        Assert.Same(wind, controller.CurrentScrollAbility);
        Assert.Equal(2, controller.ScrollAbilityCount());
    }

    [Fact]
    public void A_reload_keeps_the_equipped_weapon_ammunition_and_enabled_state_of_imported_records()
    {
        var blade = WeaponElement("Blade", 7, ammo: 10);
        var spells = Element("Spells", new Qorix_Ability { abilityID = 3, name = "Bolt", ammoCount = 50, manaCost = 5f });
        var obj = Build("Hero", c =>
        {
            c.Weapons.Add(new Qorix_Controller.Weapon { globalWeapon = blade });
            c.Abilities.Add(new Qorix_Ability { globalAbilities = spells });
        });
        var controller = ControllerOf(obj);
        var weapon = controller.CurrentEquippedWeapon!;
        // These values are changed on the controller's copies and have to outlive the reload:
        // ammunition 10 to 2 and 50 to 9, and bolt switched off.
        weapon.weaponAmmoCount = 2;
        var bolt = controller.FindAbility(3)!;
        bolt.ammoCount = 9;
        bolt.abilityEnabled = false;
        // The elements are edited after the import, so the new name and mana cost can reach the
        // controller only through the reload.
        blade.ElementWeapon!.weaponName = "Sharp blade";
        spells.ElementAbilities[0].manaCost = 8f;
        controller.manaQorix = 120f;

        controller.Reload();

        var refreshed = controller.CurrentEquippedWeapon!;
        // The reload makes new copies and then carries the play state over, so a reference taken
        // earlier no longer points at the equipped weapon.
        Assert.NotSame(weapon, refreshed);
        Assert.Equal(("Sharp blade", 2, 7), (refreshed.weaponName, refreshed.weaponAmmoCount, controller.currentEquippedWeaponID));
        var newBolt = controller.FindAbility(3)!;
        Assert.NotSame(bolt, newBolt);
        Assert.Equal((9, false, 8f), (newBolt.ammoCount, newBolt.abilityEnabled, newBolt.manaCost));
        // The new copy must take the old one's place and not be added beside it.
        Assert.Single(controller.CurrentAbilities);
        Assert.Equal(120f, controller.currentMana);
    }

    [Fact]
    public void Imported_copies_take_the_entrys_overrides_and_game_style()
    {
        var spells = Element("Spells", new Qorix_Ability { abilityID = 3, name = "Bolt", travelType = TravelType.Mouse2D, key = KeyCode.Q, abilityEnabled = true });
        var obj = Build("Hero", c => c.Abilities.Add(new Qorix_Ability
        {
            globalAbilities = spells,
            globalAbilityOverrideEnableStatus = true,
            abilityEnabled = false,
            globalAbilityOverrideKeyTrigger = true,
            key = KeyCode.E,
            globalAbilitiesEnableGameTypeModification = true,
            globalAbilitiesGameTypeModification = Qorix_GlobalPortal.GameType.FPS,
        }));

        var bolt = ControllerOf(obj).CurrentAbilities.Single();

        // Enabled state and key come from the entry because its override flags are set. The FPS
        // game type then turns the travel type from Mouse2D into Crosshair.
        Assert.Equal((false, KeyCode.E, TravelType.Crosshair), (bolt.abilityEnabled, bolt.key, bolt.travelType));
        Assert.Same(spells, bolt.globalElementSource);
        // Only the copy may change; an altered element would pass the change on to whoever imports
        // it next.
        Assert.Equal(TravelType.Mouse2D, spells.ElementAbilities[0].travelType);
    }

    [Fact]
    public void Two_entries_of_one_element_give_each_ability_once_and_each_weapon_twice()
    {
        var spells = Element("Spells", new Qorix_Ability { abilityID = 1, name = "Bolt" }, new Qorix_Ability { abilityID = 2, name = "Nova" });
        var blade = WeaponElement("Blade", 7, 1);
        var obj = Build("Hero", c =>
        {
            c.Abilities.Add(new Qorix_Ability { globalAbilities = spells });
            c.Abilities.Add(new Qorix_Ability { globalAbilities = spells });
            c.Weapons.Add(new Qorix_Controller.Weapon { globalWeapon = blade });
            c.Weapons.Add(new Qorix_Controller.Weapon { globalWeapon = blade });
        });
        var controller = ControllerOf(obj);

        // Abilities that are already imported are skipped at the second entry, but weapons are
        // not: each entry gives a weapon object of its own.
        Assert.Equal(new[] { "Bolt", "Nova" }, controller.CurrentAbilities.Select(a => a.name));
        Assert.Equal(2, controller.CurrentWeapons.Count);
        Assert.NotSame(controller.CurrentWeapons[0], controller.CurrentWeapons[1]);
    }

    [Fact]
    public void The_start_up_builds_every_abilitys_pools_and_a_rebuild_leaves_nothing_behind()
    {
        var bolt = Ability(1, "Bolt");
        var nova = Ability(2, "Nova");
        var obj = Build("Hero", c => c.Abilities.AddRange(new[] { bolt, nova }));
        var controller = ControllerOf(obj);
        // The list is copied because the rebuild fills the ability's own pool list anew, and the
        // old objects are needed for the check afterwards.
        var first = bolt.abilityPool.ToList();
        Assert.Equal(14, first.Count);
        Assert.Equal(14, nova.abilityPool.Count);

        controller.CreatePools();

        // An engine object converts to false once it has been destroyed, so this checks that the
        // old pool objects are gone and not merely unlisted.
        Assert.All(first, o => Assert.False(o));
        Assert.Equal(14, bolt.abilityPool.Count);
        Step();
        // Two abilities with 14 objects each make 28 children. The count is taken after a step,
        // and leftovers from the first build would raise it.
        Assert.Equal(28, Qorix_Utilities.qorixPool.Transform.ChildCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Indicators_and_the_crosshair_graphic_exist_only_with_pooling(bool pooling, bool exist)
    {
        var obj = Build("Hero", c =>
        {
            c.enablePooling = pooling;
            c.selectedTargetIndicator.GameObject = Template("Ring");
            c.softTargetIndicator.GameObject = Template("Soft ring");
            c.showCrossHairOnKey = c.useCrossHairOverrideAesthetics = true;
            c.crossHairOverrideParticle.GameObject = Template("Aim");
            c.crossHairOverrideObject.GameObject = Template("Dot");
        });
        var controller = ControllerOf(obj);

        Assert.Equal(exist, controller.targetIndicator is not null);
        Assert.Equal(exist, controller.CrossHairOverrideGraphic is not null);
        // Without pooling there are no objects to look at, and the checks below would fail on
        // null.
        if (!exist) return;
        Assert.Equal("Hero_Qorix_TargetIndicator", controller.targetIndicator!.Name);
        Assert.Equal("Hero_Qorix_SoftTargetIndicator", controller.targetIndicatorSoft!.Name);
        Assert.False(controller.targetIndicator.ActiveSelf);
        // The override object is attached beneath the particle graphic, so that the two form one
        // crosshair.
        Assert.NotNull(controller.CrossHairOverrideGraphic!.Transform.FindChild("Dot"));
    }

    [Fact]
    public void Abilities_on_one_key_trade_places_only_when_at_least_three_share_it()
    {
        Qorix_Ability Swappable(int id, KeyCode key) => new() { abilityID = id, name = "A" + id, key = key, randomlySwapAbilityPosition = true, abilityType = Qorix_Ability.AbilityType.RayCast };
        var obj = Build("Hero", c =>
        {
            // The timed handler is turned off so that the direct calls below are the only cause of
            // a swap.
            c.allowAbilitiesToRandomlySwapPositions = false;
            c.Abilities.AddRange(new[] { Swappable(1, KeyCode.Q), Swappable(2, KeyCode.Q), Swappable(3, KeyCode.E), Swappable(4, KeyCode.E), Swappable(5, KeyCode.E) });
            // Ability 6 shares key E and asks for swapping, but as a scroll ability it must keep
            // its place at index 5.
            c.Abilities.Add(new Qorix_Ability { abilityID = 6, key = KeyCode.E, randomlySwapAbilityPosition = true, scrollAbility = true });
        });
        var controller = ControllerOf(obj);
        var seen = new HashSet<string>();

        for (int i = 0; i < 40; i++)
        {
            controller.RandomlySwapAbilityPositions();
            seen.Add(string.Join(",", controller.CurrentAbilities.Select(a => a.abilityID)));
            // Only two abilities share Q, one short of the three required, so 1 and 2 stay in
            // front while 3, 4 and 5 trade places behind them.
            Assert.Equal(new[] { 1, 2 }, controller.CurrentAbilities.Take(2).Select(a => a.abilityID));
            Assert.Equal(6, controller.CurrentAbilities[5].abilityID);
        }
        // One random swap may leave the order as it was, so the orders of forty rounds are
        // collected and at least two different ones are required.
        Assert.True(seen.Count > 1);
    }
}
