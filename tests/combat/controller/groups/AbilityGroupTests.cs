/*
 * Checks how ability groups find their members, how they are switched on and off by call, by
 * points, by timer or by an AI rule, and what they show meanwhile. Knight builds a controller with
 * a single group, ID 4 and name "Fury", and returns both, so tests act through the controller and
 * read results from the group. Switching calls are followed by at least one frame before the
 * outcome is read. The timing tests choose spans that fall clearly between two events rather than
 * on one.
 */
using Dorsk.Engine;
using QorixToolkit;
using Group = QorixToolkit.Qorix_Controller.AbilityGroup;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Combat.Tests.Controller.Groups;

public class AbilityGroupTests : ControllerTest
{
    /// <summary>
    /// The ability starts disabled, so a later enabled state can only come from its group, and it
    /// opts in to group assignment. Without names it belongs to no group until an ID is added.
    /// </summary>
    static Qorix_Ability Member(int id, string name, params string[] groupNames)
    {
        var ability = Ability(id, name);
        ability.abilityEnabled = false;
        ability.allowAbilityGroupAssignment = true;
        ability.assignedAbilityGroupNames.AddRange(groupNames);
        return ability;
    }

    (Qorix_Controller Controller, Group Group) Knight(Action<Group>? setup = null, params Qorix_Ability[] abilities)
    {
        var group = new Group { groupID = 4, groupName = "Fury" };
        setup?.Invoke(group);
        var controller = ControllerOf(Build("Knight", c =>
        {
            c.allowAbilitiesToRandomlySwapPositions = false;
            c.AbilityGroups.Add(group);
            c.Abilities.AddRange(abilities);
        }, trace: false));
        Step();
        return (controller, group);
    }

    [Fact]
    public void Members_are_found_by_id_or_by_name_ignoring_case_and_outer_blanks_and_switch_with_the_group()
    {
        // Matches "Fury" only after trimming and without regard to case; the second ability has no
        // name at all and matches by ID 4.
        var byName = Member(1, "Slash", "  fURY ");
        var byId = Member(2, "Stab");
        byId.assignedAbilityGroupIDs.Add(4);
        var other = Member(3, "Parry", "Calm");
        var (controller, group) = Knight(null, byName, byId, other);
        Assert.Equal(new[] { "Slash", "Stab" }, group.GetOriginatorsAbilitiesAssignedToMyGroup(EntityOf(controller.Object)).ConvertAll(a => a.name));
        controller.EnableAbilityGroup(4);
        Step();
        Assert.True(group.groupEnabled);
        Assert.True(controller.FindAbility(1)!.abilityEnabled && controller.FindAbility(2)!.abilityEnabled);
        Assert.False(controller.FindAbility(3)!.abilityEnabled);
        controller.DisableAbilityGroup(4);
        Step();
        Assert.False(group.groupEnabled);
        // Disabling also clears the enable time, not just the flag.
        Assert.Equal(0f, group.groupEnableTime);
        Assert.False(controller.FindAbility(1)!.abilityEnabled || controller.FindAbility(2)!.abilityEnabled);
    }

    [Fact]
    public void Points_at_the_limit_enable_the_group_and_reset_the_points()
    {
        var (_, group) = Knight(g =>
        {
            g.enableGroupViaPoints = true;
            g.groupPointLimit = 10f;
        });
        group.AdjustEnableGroupPoints(6f);
        // 6 - 20 would be -14, but the count stops at 0. The next 10 points therefore reach the
        // limit exactly, which is enough to enable the group.
        group.AdjustEnableGroupPoints(-20f);
        Assert.Equal(0f, group.currentPointCount);
        group.AdjustEnableGroupPoints(10f);
        Step();
        Assert.True(group.groupEnabled);
        Assert.Equal(0f, group.currentPointCount);
        // Points given while the group is enabled are dropped, so they do not count towards the
        // next enabling.
        group.AdjustEnableGroupPoints(5f);
        Assert.Equal(0f, group.currentPointCount);
    }

    [Fact]
    public void Points_fall_over_time_while_the_group_is_disabled_and_stay_within_the_limit()
    {
        var (_, group) = Knight(g =>
        {
            g.adjustPointsOverTime = true;
            g.currentPointCount = 5f;
        });
        // One point is lost per full second: three have passed after 3.4 seconds, so 5 - 3 = 2.
        // Five more seconds would take the count below zero, where it is held at 0.
        RunSeconds(3.4f);
        Assert.Equal(2f, group.currentPointCount);
        RunSeconds(5f);
        Assert.Equal(0f, group.currentPointCount);
    }

    [Fact]
    public void A_timed_enabling_ends_after_its_duration_and_a_stale_timer_leaves_a_later_enabling_alone()
    {
        var (controller, group) = Knight(g => g.abilityGroupEnableDuration = 3f);
        controller.EnableAbilityGroup(4);
        RunSeconds(1f);
        controller.DisableAbilityGroup(4);
        Step();
        controller.EnableAbilityGroup(4);
        // The first timer would end at about 3 seconds and the second at about 4. This stops near
        // 3.5, when only the stale one has run out; the next second passes the valid end.
        RunSeconds(2.5f);
        Assert.True(group.groupEnabled, "the first enabling's timer ended the second one");
        RunSeconds(1f);
        Assert.False(group.groupEnabled);
    }

    /// <summary>
    /// A graphic duration of 0 means no time limit: the halo stays until the group is disabled.
    /// With 1 second it is gone by the check at 2 seconds, although the group is still enabled.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void The_enable_graphic_shows_on_the_entity_and_goes_back_to_the_pool(float aestheticDuration, bool stillShownAfterTwoSeconds)
    {
        var (controller, group) = Knight(g =>
        {
            g.useAbilityGroupEnableAesthetics = true;
            g.abilityGroupEnableAnimatorDuration = 0.5f;
            g.abilityGroupEnableAestheticDuration = aestheticDuration;
            g.abilityGroupEnableAestheticsPositionOffset = new System.Numerics.Vector3(0f, 2f, 0f);
            g.abilityGroupEnableGraphic.GameObject = Template("Halo");
        });
        // A graphic with its own duration gets one more pooled copy than one without.
        Assert.Equal(aestheticDuration == 0f ? 3 : 4, group.abilityGroupEnablePool.Count);
        controller.EnableAbilityGroup(4);
        Step();
        // The reference is taken while the halo is active, so the same object can still be
        // inspected after the group lets it go.
        var halo = group.activeEnableAbilitiesGraphic!;
        Assert.True(halo.ActiveInHierarchy);
        Assert.Same(controller.Transform, halo.Transform.Parent);
        Assert.Equal(controller.Transform.Position.Y + 2f, halo.Transform.Position.Y, 3);
        RunSeconds(2f);
        Assert.Equal(stillShownAfterTwoSeconds, halo.ActiveInHierarchy);
        controller.DisableAbilityGroup(4);
        Step();
        Assert.False(halo.ActiveInHierarchy);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, halo.Transform.Parent);
    }

    [Fact]
    public void The_widgets_show_points_of_the_limit_and_the_whole_seconds_left_and_nothing_once_the_time_is_up()
    {
        var (controller, group) = Knight(g => g.abilityGroupEnableDuration = 10f);
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var points = new SceneObject("Points", canvas.Transform).Add<Text>();
        var left = new SceneObject("Left", canvas.Transform).Add<Text>();
        group.groupPointText.Text = points;
        group.groupEnableDurationText.Text = left;
        group.ShowAbilityGroupGUI(true);
        group.currentPointCount = 37.8f;
        Step();
        // The points are cut to a whole number, not rounded: 37.8 shows as 37.
        Assert.Equal("37/100", points.Content);
        Assert.Equal("", left.Content);
        controller.EnableAbilityGroup(4);
        RunSeconds(2.5f);
        // The time left is cut down as well: 7.5 seconds show as 7, and later 0.5 as 0. The text
        // becomes empty only once the group has ended.
        Assert.Equal("7", left.Content);
        RunSeconds(7f);
        Assert.Equal("0", left.Content);
        RunSeconds(1f);
        Assert.False(group.groupEnabled);
        Assert.Equal("", left.Content);
    }

    /// <summary>
    /// The group ends up enabled in both rows, so the time of the last AI action is what shows
    /// whether the rule acted.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_ai_rule_enables_its_groups_only_when_one_of_them_is_still_disabled(bool alreadyEnabled, bool acts)
    {
        var rule = new Rule { selectedAIAction = Rule.AIAction.ActivateAbilityGroup, castWithoutConditions = true, activateWithoutTarget = true };
        rule.AIActivateAbilityGroupIDs.Add(4);
        var group = new Group { groupID = 4, groupName = "Fury", groupEnabled = alreadyEnabled };
        var controller = ControllerOf(Build("Knight", c =>
        {
            c.enableAI = true;
            // Equal bounds make the interval between AI checks a fixed 0.2 seconds, so the half
            // second run below leaves room for a check.
            c.minimumAICheckIntermission = 0.2f;
            c.maximumAICheckIntermission = 0.2f;
            c.AbilityGroups.Add(group);
            c.AIRules.Add(rule);
        }, trace: false));
        RunSeconds(0.5f);
        Assert.Equal(acts, controller.timeOfLastAIAction > 0f);
        Assert.True(group.groupEnabled);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void An_ai_block_rule_acts_only_when_blocking_is_on_and_not_prevented(bool blockingOn, bool prevented, bool acts)
    {
        // The rule needs neither conditions nor a target, which leaves the two blocking settings
        // as the only things that vary between the rows.
        var rule = new Rule { selectedAIAction = Rule.AIAction.ActivateBlocking, castWithoutConditions = true, activateWithoutTarget = true };
        var controller = ControllerOf(Build("Knight", c =>
        {
            c.enableAI = true;
            c.enableWeaponBlock = blockingOn;
            c.minimumAICheckIntermission = 0.2f;
            c.maximumAICheckIntermission = 0.2f;
            c.AIRules.Add(rule);
        }, trace: false));
        Step();
        // Set on the running controller after its first frame, so blocking is configured as on but
        // prevented at run time.
        controller.weaponBlockingDisabled = prevented;
        RunSeconds(0.5f);
        Assert.Equal(acts, controller.timeOfLastAIAction > 0f);
    }
}
