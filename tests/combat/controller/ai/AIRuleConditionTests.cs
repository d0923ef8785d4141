/*
 * Tests single AI rules against a caster and one or two targets. Most tests call the rule
 * directly: CorrectTargetConditions decides whether a target qualifies, and FinaliseTarget turns
 * the target found into the one to act on. The cooldown test instead lets the controller's own AI
 * checks run and follows the rule's time stamp. Random rolls are forced where they could sway the
 * result.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Combat.Tests.Controller.AI;

public class AIRuleConditionTests : ControllerTest
{
    SceneObject Caster() => Build("Caster", c =>
    {
        c.enableAI = true;
        c.enableDiagnosticLogging = true;
    }, trace: false);

    /// <summary>
    /// Builds a target straight along z at the given distance. Both pools have a maximum of 100, so
    /// the health and mana passed in read directly as percentages.
    /// </summary>
    SceneObject Target(string name, float distance, float health = 100f, float mana = 100f)
    {
        var obj = Build(name, trace: false);
        obj.Transform.Position = new Vector3(0f, 0f, distance);
        // Range searches see entities whose wrappers exist.
        EntityOf(obj);
        Step();
        var sm = obj.Get<Qorix_StateManager>()!;
        // Set after the step, so these numbers replace whatever start-up put there.
        sm.currentMaxHealth = 100f;
        sm.currentHealth = health;
        ControllerOf(obj).currentMaxMana = 100f;
        ControllerOf(obj).currentMana = mana;
        return obj;
    }

    /// <summary>
    /// The range and health rows differ from a passing row in one value, so a failure points at one
    /// condition. In the dice rows the maximum is 50: a roll of 0.3 passes and 0.7 does not, which
    /// fits a scale of 0 to 100.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> Cases => new()
    {
        // condition, distance, health, mana, dice roll (0..1), expected
        { "range", 10f, 100f, 100f, 0.5f, true },
        { "range", 31f, 100f, 100f, 0.5f, false },
        { "minimum range", 2f, 100f, 100f, 0.5f, false },
        { "dice", 10f, 100f, 100f, 0.3f, true },
        { "dice", 10f, 100f, 100f, 0.7f, false },
        { "health", 10f, 40f, 100f, 0.5f, true },
        { "health", 10f, 80f, 100f, 0.5f, false },
        { "mana", 10f, 100f, 20f, 0.5f, true },
        { "mana", 10f, 100f, 90f, 0.5f, false },
        { "without conditions", 10f, 80f, 90f, 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rule_accepts_only_targets_that_meet_its_conditions(string condition, float distance, float health, float mana, float roll, bool expected)
    {
        var caster = Caster();
        var target = Target("Foe", distance, health, mana);
        var rule = new Rule();
        switch (condition)
        {
            // The target stands at 2, inside the minimum of 3, so it is too close.
            case "minimum range": rule.AIRangeMin = 3f; break;
            case "dice": rule.probabilityMaxValue = 50f; break;
            case "health": rule.AIHP = true; rule.AIHealthLessThan = 50f; break;
            case "mana": rule.AIMP = true; rule.AIManaLessThan = 50f; break;
            // The target misses all of these conditions: health 80 and mana 90 are not below 50,
            // and it was never given the tag. It can pass only because castWithoutConditions sets
            // them aside.
            case "without conditions": rule.castWithoutConditions = true; rule.AIHP = true; rule.AIHealthLessThan = 50f; rule.AIMP = true; rule.AIManaLessThan = 50f; rule.AITags.Add("Nobody"); break;
        }
        Host.Runtime.Random.Force(() => roll);
        Assert.Equal(expected, rule.CorrectTargetConditions(target, EntityOf(caster)));
    }

    /// <summary>
    /// 50 of 100 gives 50, while a maximum of 0 or -5 gives 0, so no division by zero or negative
    /// percentage reaches the comparisons.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 50f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(30f, -5f, 0f)]
    public void A_percentage_of_a_maximum_of_zero_or_less_is_zero(float value, float maximum, float expected) =>
        Assert.Equal(expected, Rule.Percentage(value, maximum));

    [Fact]
    public void A_target_without_a_health_pool_fails_a_health_rule_that_starts_above_zero_and_passes_one_from_zero()
    {
        var caster = Caster();
        var target = Target("Shell", 10f);
        // Current health is still 100, but without a maximum the target counts as 0 percent. That
        // is not above 10, so the first rule fails; a lower bound of 0 accepts it, so the bound
        // itself is included.
        target.Get<Qorix_StateManager>()!.currentMaxHealth = 0f;
        var rule = new Rule { AIHP = true, AIHealthGreaterThan = 10f };
        Assert.False(rule.CorrectTargetConditions(target, EntityOf(caster)));
        rule.AIHealthGreaterThan = 0f;
        Assert.True(rule.CorrectTargetConditions(target, EntityOf(caster)));
    }

    [Fact]
    public void A_target_without_mana_fails_the_mana_test_with_the_rules_line()
    {
        var caster = Caster();
        // Unlike the foes from Target, Rock is given no mana here, so the rule cannot work out a
        // percentage and must fail with a log line.
        var target = Fighter("Rock");
        target.Transform.Position = new Vector3(0f, 0f, 5f);
        var rule = new Rule { RuleName = "Drain", AIMP = true };
        Assert.False(rule.CorrectTargetConditions(target, EntityOf(caster)));
        Assert.Contains(ControllerOf(caster).diagnosticLog, l => l.Contains("Could not test condition for AIRule: Drain from Caster Due to Rocknot having mana setup correctly. Rule condition failed."));
    }

    [Fact]
    public void A_cooldown_rule_first_only_starts_its_cooldown_then_acts_after_it()
    {
        // Equal minimum and maximum fix the cooldown at 3 s whatever the roll.
        var rule = new Rule { selectedAIAction = Rule.AIAction.EquipWeapon, AIWeaponID = 1, AIEnableRuleCooldown = true, AIRuleCooldownMinValue = 3f, AIRuleCooldownMaxValue = 3f };
        var caster = Build("Caster", c =>
        {
            c.enableAI = true;
            c.minimumAICheckIntermission = 0.2f;
            c.maximumAICheckIntermission = 0.2f;
            c.AIRules.Add(rule);
        }, trace: false);
        Target("Foe", 5f);
        Host.Runtime.Random.Force(() => 1f);
        RunSeconds(0.5f);
        // A stamp within the first 0.5 s shows that the rule has started its cooldown. Two seconds
        // later, at about 2.5 s, the 3 s are not over and the stamp must be unchanged. At about 4
        // s they are, and the stamp must have moved by roughly the cooldown.
        Assert.NotEqual(0f, rule.AIRuleLastActivationTime);
        float first = rule.AIRuleLastActivationTime;
        Assert.Equal(3f, rule.AIRuleCurrentCooldown);
        RunSeconds(2f);
        Assert.Equal(first, rule.AIRuleLastActivationTime);
        RunSeconds(1.5f);
        Assert.True(rule.AIRuleLastActivationTime > first + 2.9f, $"the rule acted again after its cooldown: {first} {rule.AIRuleLastActivationTime}");
    }

    /// <summary>
    /// Foe stands at 5 and Ally at 8, yet Nearest gives Ally because only Ally has the tag "Friend"
    /// that the rule looks for. TargetOfNearest goes one step further, to the target Ally has
    /// selected, which is Foe.
    /// </summary>
    [Theory]
    [InlineData(Rule.AIRuleTarget.Original, "Foe")]
    [InlineData(Rule.AIRuleTarget.Self, "Caster")]
    [InlineData(Rule.AIRuleTarget.Nearest, "Ally")]
    [InlineData(Rule.AIRuleTarget.TargetOfNearest, "Foe")]
    public void The_final_target_follows_the_rules_choice(Rule.AIRuleTarget choice, string expected)
    {
        var caster = Caster();
        var foe = Target("Foe", 5f);
        var ally = Target("Ally", 8f);
        ally.Get<Qorix_StateManager>()!.AddQorixTag("Friend");
        // Gives Ally a target of its own, which the TargetOfNearest row depends on.
        ControllerOf(ally).SetTarget(foe, false, true, true);
        var rule = new Rule { updateTarget = true, AIAbilityTarget = choice };
        rule.AINearestTags.Add("Friend");
        var potential = new List<Qorix_IEntity> { EntityOf(foe), EntityOf(ally) };
        Assert.Equal(expected, rule.FinaliseTarget(foe, EntityOf(caster), potential)!.Name);
    }

    [Fact]
    public void Nearest_with_both_lists_empty_finds_nothing()
    {
        var caster = Caster();
        var foe = Target("Foe", 5f);
        // No nearest tags are filled in, so Foe does not qualify although it is offered as a
        // candidate.
        var rule = new Rule { updateTarget = true, AIAbilityTarget = Rule.AIRuleTarget.Nearest };
        Assert.Null(rule.FinaliseTarget(foe, EntityOf(caster), new List<Qorix_IEntity> { EntityOf(foe) }));
    }
}
