/*
 * Checks the Qorix_Ability record by itself, mostly without casting anything. The first tests pin
 * its default values and the numbers its enumerations are stored under. The middle group builds a
 * record, passes it through ConvertToGameType for one or more styles and compares either single
 * fields or the whole record as JSON text. The last group covers what is worked out at run time:
 * details, recast, priming, timed enabling, remaining cooldown and the aesthetic of a scroll
 * ability. Those tests set the record's state by hand and, where time matters, advance it with
 * RunSeconds from the base class.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using GameType = QorixToolkit.Qorix_GlobalPortal.GameType;

namespace Dorsk.Combat.Tests.Abilities;

public class AbilityRecordTests : CombatTest
{
    [Fact]
    public void A_new_record_has_its_defaults_and_no_null_list_but_those_whose_default_is_none()
    {
        // Built without an initialiser, so every value checked below comes from the type's own
        // defaults.
        var ability = new Qorix_Ability();

        Assert.Equal(0, ability.abilityID);
        // The default description is one space, not an empty string.
        Assert.Equal(" ", ability.description);
        Assert.Equal(KeyCode.Return, ability.waitBeforeInitiatingKey);
        Assert.Equal("Stamina", ability.statCostName);
        Assert.Equal((2f, 20f, 100f, 10f, 100), (ability.comboNextActivateTime, ability.travelNearestTagRange, ability.selectedTargetRangeLessThan, ability.duration, ability.ammoCount));
        Assert.True(ability.abilityEnabled && ability.noTargetStillTravel && ability.loopTillTargetFound && ability.hitsStopMeleeAttack);
        // These two list fields must start as null and the other public list fields must not. The
        // assertion compares nullness with membership here, so it fails both ways: a new list
        // field needs an initialiser or an entry in this array, and giving one of these two an
        // initialiser means removing its entry.
        string[] none = [nameof(Qorix_Ability.startBounceRequiredTags), nameof(Qorix_Ability.bounceTag)];
        foreach (var field in typeof(Qorix_Ability).GetFields())
        {
            // Only fields declared as List of some type are examined; arrays and other field types
            // pass by unchecked.
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                Assert.True(field.GetValue(ability) is null == none.Contains(field.Name), field.Name + (none.Contains(field.Name) ? " is not null" : " is null"));
        }
    }

    [Fact]
    public void Enumerations_are_stored_by_their_numbers()
    {
        // Stored abilities depend on these numbers, so inserting or reordering enumeration members
        // would make old JSON load as something else.
        var ability = new Qorix_Ability
        {
            travelType = TravelType.NearestTag,
            startingPosition = StartingPosition.OnSelfTag,
            abilityType = Qorix_Ability.AbilityType.Melee,
            abilityToggle = Qorix_Ability.AbilityToggle.Hold,
            noTargetRotateBehaviour = Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition,
            abilityActivationCompleteEventType = Qorix_Ability.AbilityActivationCompleteEventType.AbilityDestroyed,
        };

        string json = Json.Serialize(ability);

        // The match is on plain text with no space after the colon, so it also relies on the
        // serializer writing compact output with numbers instead of names.
        Assert.Contains("\"travelType\":10", json);
        Assert.Contains("\"startingPosition\":6", json);
        Assert.Contains("\"abilityType\":2", json);
        Assert.Contains("\"abilityToggle\":2", json);
        Assert.Contains("\"noTargetRotateBehaviour\":2", json);
        Assert.Contains("\"abilityActivationCompleteEventType\":1", json);
        var back = Json.Deserialize<Qorix_Ability>(json);
        Assert.Equal(TravelType.NearestTag, back.travelType);
        // These three enumerations are not set on the record above, so their numbers are checked
        // by a direct cast.
        Assert.Equal(8, (int)ImpactDestroy.DestroyOnAllNotQorixProjectile);
        Assert.Equal(6, (int)AbilityCollisionIgnores.AlwaysCollideSelfAbilities);
        Assert.Equal(5, (int)Qorix_Ability.AbilityButtonPressState.CollisionEnabledAfterTrigger);
    }

    /// <summary>
    /// Pairs that conversion must leave alone. NoTravel is listed with Projectile and RayCast but
    /// not with Melee, because a melee ability without travel does change: the RPGMMO style turns
    /// it into a targeted projectile, as a later test shows.
    /// </summary>
    public static TheoryData<TravelType, Qorix_Ability.AbilityType> Unchanged => new()
    {
        { TravelType.Forward, Qorix_Ability.AbilityType.Melee },
        { TravelType.NearestTag, Qorix_Ability.AbilityType.Projectile },
        { TravelType.Self, Qorix_Ability.AbilityType.RayCast },
        { TravelType.CustomScript, Qorix_Ability.AbilityType.Melee },
        { TravelType.NoTravel, Qorix_Ability.AbilityType.Projectile },
        { TravelType.NoTravel, Qorix_Ability.AbilityType.RayCast },
    };

    [Theory]
    [MemberData(nameof(Unchanged))]
    public void Some_abilities_come_out_of_every_game_style_unchanged(TravelType travel, Qorix_Ability.AbilityType type)
    {
        foreach (GameType style in Enum.GetValues<GameType>())
        {
            // A fresh record for each style keeps one conversion from hiding or undoing the effect
            // of another.
            var ability = new Qorix_Ability { travelType = travel, abilityType = type };
            // Comparing the whole record as text catches a change in any serialized field, without
            // naming the fields here.
            string before = Json.Serialize(ability);
            ability.ConvertToGameType(style);
            Assert.Equal(before, Json.Serialize(ability));
        }
    }

    [Fact]
    public void An_ability_aimed_at_the_world_only_learns_to_choose_its_target_afterwards()
    {
        foreach (GameType style in Enum.GetValues<GameType>())
        {
            var ability = new Qorix_Ability { travelType = TravelType.ToWorld };
            // The expected record differs from the input by one flag, so the JSON comparison
            // proves both that the flag is set and that nothing else serialized moved.
            var expected = new Qorix_Ability { travelType = TravelType.ToWorld, abilityBeforeTarget = true };
            ability.ConvertToGameType(style);
            Assert.Equal(Json.Serialize(expected), Json.Serialize(ability));
        }
        var odd = new Qorix_Ability { travelType = TravelType.ToWorld };
        // The loop expects the flag for each defined style, so 9 stands for a value outside the
        // enumeration. Conversion must leave the flag off for it, which rules out setting the flag
        // before the style is matched.
        odd.ConvertToGameType((GameType)9);
        Assert.False(odd.abilityBeforeTarget);
    }

    /// <summary>
    /// Heights 0 and 1.21 act as markers. Action, RPGMMO and MOBA raise 0 to 1.21, while FPS and
    /// TPS lower 1.21 to 0. Any other height counts as chosen by hand and stays: 2 remains 2 under
    /// Action, and 1.2 remains 1.2 under TPS although it is close to the marker.
    /// </summary>
    [Theory]
    [InlineData(GameType.Action, 0f, 1.21f)]
    [InlineData(GameType.Action, 2f, 2f)]
    [InlineData(GameType.RPGMMO, 0f, 1.21f)]
    [InlineData(GameType.MOBA, 0f, 1.21f)]
    [InlineData(GameType.TopDownAction, 1.21f, 1.21f)]
    [InlineData(GameType.FPS, 1.21f, 0f)]
    [InlineData(GameType.TPS, 1.21f, 0f)]
    [InlineData(GameType.TPS, 1.2f, 1.2f)]
    [InlineData(GameType.FPS, 0f, 0f)]
    public void Aiming_styles_move_the_target_height_only_from_its_marker_values(GameType style, float before, float after)
    {
        // X and Z hold different non-zero values so that a conversion replacing the whole vector,
        // not just its height, would fail.
        var ability = new Qorix_Ability { travelType = TravelType.SelectedTarget, selectedTargetOffset = new Vector3(1f, before, 2f) };

        ability.ConvertToGameType(style);

        Assert.Equal(new Vector3(1f, after, 2f), ability.selectedTargetOffset);
    }

    [Theory]
    [InlineData(GameType.Action, TravelType.SelectedTarget, true, false, Qorix_Ability.AbilityNoTargetRotateBehaviour.CurrentDirection)]
    [InlineData(GameType.FPS, TravelType.Crosshair, false, false, Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition)]
    [InlineData(GameType.TPS, TravelType.Crosshair, false, false, Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition)]
    [InlineData(GameType.RPGMMO, TravelType.SelectedTarget, true, false, Qorix_Ability.AbilityNoTargetRotateBehaviour.CurrentDirection)]
    [InlineData(GameType.MOBA, TravelType.MouseTarget, true, true, Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition)]
    [InlineData(GameType.TopDownAction, TravelType.MouseTarget, true, false, Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition)]
    public void A_projectile_is_aimed_as_its_game_style_aims(GameType style, TravelType travel, bool rotate, bool beforeTarget, Qorix_Ability.AbilityNoTargetRotateBehaviour turn)
    {
        // Most starting values differ from what the rows expect, so a pass needs a real write:
        // Mouse2D appears in no row, and abilityBeforeTarget has to be cleared for every style but
        // MOBA. The FPS and TPS rows instead expect the starting MousePosition to survive.
        var ability = new Qorix_Ability
        {
            travelType = TravelType.Mouse2D,
            abilityBeforeTarget = true,
            requireCrossHairOverride = true,
            noTargetRotateBehaviour = Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition,
        };

        ability.ConvertToGameType(style);

        Assert.Equal(travel, ability.travelType);
        Assert.Equal(rotate, ability.rotateToSelectedTarget);
        Assert.Equal(beforeTarget, ability.abilityBeforeTarget);
        Assert.Equal(turn, ability.noTargetRotateBehaviour);
        // FPS and TPS both end on Crosshair travel, but only FPS clears this override.
        Assert.Equal(style != GameType.FPS, ability.requireCrossHairOverride);
        // Continuous turning is expected for exactly the two styles that convert to SelectedTarget
        // travel.
        Assert.Equal(style is GameType.Action or GameType.RPGMMO, ability.continuouslyTurnToDestination);
    }

    [Theory]
    [InlineData(GameType.Action, true, Qorix_Ability.AbilityNoTargetRotateBehaviour.CurrentDirection)]
    [InlineData(GameType.FPS, false, Qorix_Ability.AbilityNoTargetRotateBehaviour.CameraCenter)]
    [InlineData(GameType.TPS, true, Qorix_Ability.AbilityNoTargetRotateBehaviour.CameraCenter)]
    [InlineData(GameType.MOBA, true, Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition)]
    [InlineData(GameType.TopDownAction, true, Qorix_Ability.AbilityNoTargetRotateBehaviour.MousePosition)]
    public void A_melee_ability_keeps_its_travel_and_learns_how_to_turn(GameType style, bool rotate, Qorix_Ability.AbilityNoTargetRotateBehaviour turn)
    {
        // Both flags start false, so the true values checked below can only come from the
        // conversion. RPGMMO has no row because that style can change the ability type itself.
        var ability = new Qorix_Ability { abilityType = Qorix_Ability.AbilityType.Melee, travelType = TravelType.SelectedTarget, noTargetStillTravel = false, auxiliarySoftTarget = false };

        ability.ConvertToGameType(style);

        Assert.Equal(TravelType.SelectedTarget, ability.travelType);
        Assert.Equal(Qorix_Ability.AbilityType.Melee, ability.abilityType);
        Assert.Equal(rotate, ability.rotateToSelectedTarget);
        Assert.Equal(turn, ability.noTargetRotateBehaviour);
        Assert.True(ability.noTargetStillTravel && ability.auxiliarySoftTarget);
        // The height ends at 0 even for Action and MOBA, which raise a zero height to 1.21 in the
        // aiming test, so the marker rule must not reach these melee abilities.
        Assert.Equal(0f, ability.selectedTargetOffset.Y);
    }

    [Fact]
    public void An_action_melee_ability_with_a_range_still_refuses_without_a_target()
    {
        // With useRange left at its default, the Action row of the previous test turns
        // noTargetStillTravel on. Setting useRange is what must keep it off here.
        var ability = new Qorix_Ability { abilityType = Qorix_Ability.AbilityType.Melee, travelType = TravelType.SelectedTarget, useRange = true, noTargetStillTravel = false };

        ability.ConvertToGameType(GameType.Action);

        Assert.False(ability.noTargetStillTravel);
    }

    [Fact]
    public void A_melee_ability_converted_twice_to_the_targeted_style_becomes_a_close_targeted_projectile_with_one_enemy_tag()
    {
        var ability = new Qorix_Ability { abilityType = Qorix_Ability.AbilityType.Melee, travelType = TravelType.NoTravel, targetTravel = true };

        ability.ConvertToGameType(GameType.RPGMMO);
        // The second call works on whatever the first one left behind. The tag list must still
        // hold a single "Enemy", so a conversion that appended the tag on each call would fail.
        ability.ConvertToGameType(GameType.RPGMMO);

        Assert.Equal(Qorix_Ability.AbilityType.Projectile, ability.abilityType);
        Assert.Equal(TravelType.SelectedTarget, ability.travelType);
        Assert.Equal(new[] { "Enemy" }, ability.selectedTargetOnlyCastOnTag);
        Assert.True(ability.useRange && ability.selectedTargetRestrictTargets && ability.affectOnlyTarget);
        // The upper range drops from its default of 100 to 7.
        Assert.Equal((0f, 7f), (ability.selectedTargetRangeGreaterThan, ability.selectedTargetRangeLessThan));
        Assert.False(ability.targetTravel);
        Assert.False(ability.noTargetStillTravel);
        Assert.Equal(1.21f, ability.selectedTargetOffset.Y);
    }

    [Fact]
    public void Details_give_whole_mana_and_the_recast_under_the_entitys_cooldown_percentage()
    {
        var obj = Fighter("Mage", controller: true);
        obj.Get<Qorix_Controller>()!.globalAbilityCoolDownAdjustment = 50f;
        // The figures expose the arithmetic: 12.9 mana must read "12", so it is cut off and not
        // rounded to 13, and a recast of 10 under a 50 percent adjustment must read "5".
        var ability = new Qorix_Ability { name = "Bolt", description = "Zap", manaCost = 12.9f, abilityRecast = 10f };

        var details = ability.GetAbilityDetails(EntityOf(obj));

        // Sequences are compared in order, so the order in which the entries are listed is part of
        // the contract.
        Assert.Equal(new[] { "Name", "Description", "Mana", "Recast" }, details.Keys);
        Assert.Equal(new[] { "Bolt", "Zap", "12", "5" }, details.Values);
        // Asking for details also writes the entity's percentage onto the ability, so the call is
        // not a pure read.
        Assert.Equal(50f, ability.abilityCurrentCooldownAdjustment);
        obj.Get<Qorix_Controller>()!.globalAbilityCoolDownAdjustment = 0f;
        // After the controller's value drops to 0 the recast is 10 again, so the percentage is
        // taken from the entity on each call and not from the 50 stored above.
        Assert.Equal(10f, ability.GetAbilityRecast(EntityOf(obj)));
    }

    [Fact]
    public void A_toggled_ability_is_primed_again_once_its_objects_are_gone_even_before_the_toggle_is_cleared()
    {
        var held = new SceneObject("Shield");
        // The toggled state is put together by hand, a flag plus one live object, so no activation
        // has to run.
        var ability = new Qorix_Ability { toggled = true };
        ability.toggledAbilityObj.Add(held);

        Assert.False(ability.isPrimed());
        // Switching the object off, without destroying it, is enough for it to count as gone. The
        // test leaves the toggled flag alone, so isToggled has to look at the objects too.
        held.SetActive(false);
        Assert.True(ability.isToggled() is false && ability.isPrimed());
        // Cooldown blocks priming by itself, even with no toggle in the way.
        ability.abilityOnCooldown = true;
        Assert.False(ability.isPrimed());
    }

    /// <summary>
    /// A lasting time of 0 means no end. With 3 the ability is off again at 3.1 seconds, and with a
    /// delay of 2 it is still off at 1.9 and on at 2.1. Where after is 0 no time is run at all, so
    /// without a delay the flag must be set as soon as the routine starts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 3f, 0f, true)]
    [InlineData(0f, 3f, 3.1f, false)]
    [InlineData(2f, 0f, 1.9f, false)]
    [InlineData(2f, 0f, 2.1f, true)]
    public void Enabling_waits_its_delay_and_lasts_its_enable_duration(float delay, float lasting, float after, bool enabled)
    {
        var ability = new Qorix_Ability { abilityEnabled = false, enableDuration = lasting };

        Qorix_Utilities.StartOnHost(ability.Enable(delay, null));
        if (after > 0f) RunSeconds(after);

        Assert.Equal(enabled, ability.abilityEnabled);
    }

    /// <summary>
    /// With a recast of 10 and 4 seconds gone, 6 seconds remain, or 6 / 10 * 100 = 60 percent. With
    /// a zero recast the percentage is 0 instead of a division, while the reading in seconds is not
    /// clamped and gives 0 - 4 = -4.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, false, 6f)]
    [InlineData(10f, 4f, true, 60f)]
    [InlineData(0f, 4f, true, 0f)]
    [InlineData(0f, 4f, false, -4f)]
    public void Remaining_cooldown_reads_in_seconds_or_percent_and_never_divides_by_a_zero_cooldown(float recast, float elapsed, bool percent, float expected)
    {
        var ability = new Qorix_Ability { abilityRecast = recast, abilityOnCooldown = true, abilityCooldownStartTime = GameTime.Now };
        RunSeconds(elapsed);

        float remaining = ability.GetRemainingCooldown(null, percent);

        // The tolerance is in the unit being read: 0.2 seconds, or 0.2 of a percentage point,
        // which at a recast of 10 is only 0.02 seconds.
        Assert.Equal(expected, remaining, 0.2f);
        // Once the ability is off cooldown the answer is 0 whatever the start time says, also in
        // the row that gave -4.
        ability.abilityOnCooldown = false;
        Assert.Equal(0f, ability.GetRemainingCooldown(null, percent));
    }

    [Fact]
    public void Disabling_a_scroll_ability_returns_its_aesthetic_to_the_pool_and_keeps_a_running_activation()
    {
        var aesthetic = new SceneObject("Scroll glow");
        var ability = new Qorix_Ability { scrollAbility = true, abilityActivationTime = 3f };
        ability.scrollAbilityAesthetic = aesthetic;

        ability.Disable(null);

        Assert.False(ability.abilityEnabled);
        Assert.False(aesthetic.ActiveSelf);
        // Returning to the pool means two things here: the object is inactive and it is parented
        // under the pool's transform.
        Assert.Same(Qorix_Utilities.qorixPool.Transform, aesthetic.Transform.Parent);
        Assert.Equal(3f, ability.abilityActivationTime);
    }

    [Fact]
    public void The_current_scroll_abilitys_aesthetic_lends_its_animator_and_runner()
    {
        var glow = new SceneObject("Scroll glow");
        // The animator and runner sit on a child, so the lookup has to search below the root of
        // the aesthetic.
        var staff = new SceneObject("Staff", glow.Transform);
        var animator = staff.Add<Animator>();
        var runner = staff.Add<Qorix_AnimationsRunner>();
        var scroll = new Qorix_Ability { abilityID = 4, scrollAbility = true };
        var obj = new SceneObject("Mage");
        // The object stays inactive until the ability is in the controller's list, so the
        // controller already has its scroll ability when the object becomes active.
        obj.SetActive(false);
        obj.Add<Qorix_Controller>().Abilities.Add(scroll);
        obj.SetActive(true);
        scroll.scrollAbilityAesthetic = glow;
        // This ability is not on the controller. Calling through it shows that the result depends
        // on the entity's current scroll ability, not on the ability that is asked.
        var other = new Qorix_Ability();

        Assert.Same(runner, other.GetCurrentScrollAbilityAnimationRunner(EntityOf(obj)));
        Assert.Same(animator, other.GetCurrentScrollAbilityAnimator(EntityOf(obj)));
        Assert.Null(other.GetCurrentScrollAbilityAnimator(null));
        EngineObject.Destroy(glow);
        // Without an aesthetic the lookup must answer null instead of failing.
        scroll.scrollAbilityAesthetic = null;
        Assert.Null(other.GetCurrentScrollAbilityAnimationRunner(EntityOf(obj)));
    }
}
