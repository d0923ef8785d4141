/*
 * Checks how Qorix_StateManager answers for stats, health and damage mitigation, both directly and
 * through the entity that EntityOf returns for the same object. A stat is an entry in
 * EntityStatList whose value is a base part plus a run-time part, and the setters change the
 * latter. For some outside sources the getters give a fixed answer and log a message instead of
 * reading the entity's own values.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class StateManagerStatsTests : CombatTest
{
    static Qorix_StateManager WithStrength(float baseValue)
    {
        var sm = new SceneObject("Hero").Add<Qorix_StateManager>();
        sm.EntityStatList.Add(new Qorix_StateManager.EntityStat { statName = "Strength", statValue = baseValue });
        return sm;
    }

    [Fact]
    public void Setting_a_stat_sets_its_run_time_part_and_adjusting_adds_to_it()
    {
        var sm = WithStrength(5f);
        var entity = EntityOf(sm.Object);

        entity.SetStatValue("Strength", 10f);
        // The base 5 stays and the run-time part becomes 10, hence 15; the adjustment then takes 2
        // off, giving 13.
        Assert.Equal(15f, entity.GetStatValue("Strength"));

        entity.AdjustStatValue("Strength", -2f);
        Assert.Equal(13f, sm.GetStatValue("Strength"));
    }

    [Theory]
    [InlineData("Agility")]
    [InlineData("strength")]
    [InlineData("")]
    public void A_stat_no_entry_has_reads_zero_and_changing_it_is_ignored(string name)
    {
        var sm = WithStrength(5f);

        sm.SetStatValue(name, 3f);
        sm.AdjustStatValue(name, 3f);

        // Names match by exact case, so "strength" is unknown. Writing to an unknown name creates
        // no entry, or this would read 3.
        Assert.Equal(0f, sm.GetStatValue(name));
        Assert.Equal(5f, sm.GetStatValue("Strength"));
    }

    [Theory]
    [InlineData(QorixIntegrationType.ActorKit, 0f, "Actor Kit Stats Integration is not correctly setup.")]
    [InlineData(QorixIntegrationType.ActorKit2, 1f, "Actor Kit 2 Stats Integration is not correctly setup.")]
    [InlineData(QorixIntegrationType.OutsideAI, 5f, null)]
    public void Stats_of_an_outside_asset_answer_the_stub_with_its_message(QorixIntegrationType source, float expected, string? message)
    {
        var sm = WithStrength(5f);

        // For OutsideAI the entity's own 5 comes back and nothing is logged, unlike health from
        // that source, which reads 0 with a message.
        Assert.Equal(expected, sm.GetStatValue("Strength", source, AKStatType.Attribute));
        if (message is null) Assert.Empty(LogLines.Lines);
        else Assert.Equal(new[] { message }, LogLines.Texts);
    }

    [Theory]
    [InlineData(QorixIntegrationType.ActorKit, 0f, "Actor Kit Stats Integration is not correctly setup.")]
    [InlineData(QorixIntegrationType.OutsideAI, 0f, "Outside AI Integration is not correctly setup.")]
    [InlineData(QorixIntegrationType.ActorKit2, 1f, "Actor Kit 2 Stats Integration is not correctly setup.")]
    public void Health_kept_by_an_outside_asset_reads_the_stubs_answer(QorixIntegrationType source, float expected, string message)
    {
        var sm = new SceneObject("Hero").Add<Qorix_StateManager>();
        sm.healthIntergrationType = source;
        // Cleared after the set-up so that the count of 2 covers the two reads below, one message
        // each.
        LogLines.Clear();

        Assert.Equal(expected, sm.currentHealth);
        Assert.Equal(expected, sm.currentMaxHealth);
        Assert.Equal(2, LogLines.Count(message));
    }

    [Fact]
    public void Mitigation_adds_without_bounds_and_the_prevention_flags_follow_their_toggles()
    {
        var sm = new SceneObject("Hero").Add<Qorix_StateManager>();
        var entity = EntityOf(sm.Object);

        entity.AdjustMeleeDamageMitigationPercentage(80f);
        entity.AdjustMeleeDamageMitigationPercentage(40f);
        entity.AdjustProjectileMitigationPercentage(-30f);
        entity.TogglePreventMeleeEffects(true);
        entity.TogglePreventProjectileAndRayCastEffects(true);

        // 80 + 40 is kept as 120 and -30 stays negative, so a stored percentage can lie outside 0
        // to 100.
        Assert.Equal(120f, entity.meleeDamageMitigationPercentage);
        Assert.Equal(-30f, entity.projectileDamageMitigationPercentage);
        Assert.True(sm.IsPreventingMeleeEffects());
        Assert.True(sm.IsPreventingProjectileAndRayCastEffects());
    }
}
