/*
 * Delivers timed effects to a target on a headless host and reads its melee mitigation percentage
 * to tell when an effect is on, off or stacked. A test builds effects with Make, applies them with
 * Hit, advances the clock and then asserts. Host.RunFor counts real seconds, so the tests that
 * change GameTime.Scale use it directly and convert from game time themselves.
 */
using Dorsk.Engine;

namespace Dorsk.Combat.Tests.Entity.Effects;

public class EffectTimingTests : EffectTest
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_delayed_effect_applies_after_its_delay_and_stays_its_duration_plus_its_delay_in_game_time(float timeScale)
    {
        GameTime.Scale = timeScale;
        // Real seconds per game second: at scale 0.5 this is 2, so 0.9 * real runs the host for
        // 1.8 seconds while game time moves 0.9.
        float real = 1f / timeScale;
        var effect = Make("AdjustMitigateMeleeDamage", 5f, duration: 2f);
        effect.delay = 1f;

        Hit(effect);
        // Checks at 0.9 and 1.1 game seconds bracket the delay of 1.
        Host.RunFor(0.9f * real);
        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
        Host.RunFor(0.2f * real);
        Assert.Equal(5f, Target.mitigateMeleeDamagePercentage);

        // The delay counts twice: the effect starts at 1 and stays 2 + 1 seconds, so it ends at 4.
        // The checks fall at 3.9 and 4.2 game seconds.
        Host.RunFor(2.8f * real);
        Assert.Equal(5f, Target.mitigateMeleeDamagePercentage);
        Host.RunFor(0.3f * real);
        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
    }

    [Fact]
    public void Delays_add_up_along_the_list()
    {
        var first = Make("AdjustMitigateMeleeDamage", 1f, id: 1, duration: 10f);
        var second = Make("AdjustMitigateMeleeDamage", 10f, id: 2, duration: 10f);
        // The second effect waits for both delays, 1 + 1 = 2 seconds. Potencies 1 and 10 show
        // which effects are on: 1 at 1.1 seconds, 11 at 2.1.
        first.delay = second.delay = 1f;

        Hit(first, second);
        RunSeconds(1.1f);
        Assert.Equal(1f, Target.mitigateMeleeDamagePercentage);
        RunSeconds(1f);
        Assert.Equal(11f, Target.mitigateMeleeDamagePercentage);
    }

    [Fact]
    public void Nothing_is_removed_while_the_game_is_paused()
    {
        Hit(Make("AdjustMitigateMeleeDamage", 5f, duration: 1f));
        // The effect has to be applied before the clock stops. The 3 real seconds that follow
        // exceed its duration of 1, yet use up no game time.
        Run(3);
        GameTime.Scale = 0f;
        Host.RunFor(3f);

        Assert.Equal(5f, Target.mitigateMeleeDamagePercentage);
        GameTime.Scale = 1f;
        RunSeconds(1.1f);
        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
    }

    public enum Dispel
    {
        ById,
        ByName,
        All,
    }

    [Theory]
    [InlineData(false, false, Dispel.ById, true)]
    [InlineData(true, false, Dispel.ById, false)]
    [InlineData(false, true, Dispel.ById, false)]
    [InlineData(false, false, Dispel.ByName, true)]
    [InlineData(true, false, Dispel.ByName, false)]
    [InlineData(false, false, Dispel.All, false)]
    public void A_dispel_ends_an_endless_effect_only_where_its_restriction_allows(bool dispellable, bool bypass, Dispel how, bool stays)
    {
        // A duration of -1 does not run out, so after 30 seconds only the dispel can account for a
        // change.
        var effect = Make("AdjustMitigateMeleeDamage", 5f, duration: -1f);
        effect.dispellable = dispellable;
        Hit(effect);
        RunSeconds(30f);
        Assert.Equal(5f, Target.mitigateMeleeDamagePercentage);

        switch (how)
        {
            // By id or name, the effect goes if it is dispellable or the call bypasses the
            // restriction; RemoveAllActiveEffects asks for neither.
            case Dispel.ById: TargetEntity.RemoveAbilitiesEffects(7, bypass); break;
            case Dispel.ByName: TargetEntity.RemoveAbilitiesEffects(AbilityName, bypass); break;
            default: Target.RemoveAllActiveEffects(); break;
        }
        Step();

        Assert.Equal(stays ? 5f : 0f, Target.mitigateMeleeDamagePercentage);
        Assert.Equal(stays ? 1 : 0, ActiveCount());
    }

    [Fact]
    public void An_effect_that_dispels_another_ability_ends_it_in_the_next_frame()
    {
        var lasting = Make("AdjustMitigateMeleeDamage", 5f, duration: -1f);
        lasting.dispellable = true;
        Hit(lasting);
        Run(3);

        // The potency carries the id of the ability to dispel, 7. The dispel itself gets ability
        // id 8, so it does not count among the effects it ends.
        var dispel = Make("DispelAbilityIDEffects", 7f, "False", id: 2);
        dispel.effectAbilityID = 8;
        Hit(dispel);
        Run(3);

        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
    }

    [Fact]
    public void Disabling_the_state_manager_undoes_its_effects_when_it_is_enabled_again()
    {
        Hit(Make("AdjustMitigateMeleeDamage", 5f, duration: -1f));
        Run(3);

        // Disabling alone leaves the value at 5; the undo comes with the first frame after
        // enabling.
        Target.Enabled = false;
        Run(3);
        Assert.Equal(5f, Target.mitigateMeleeDamagePercentage);
        Target.Enabled = true;
        Step();
        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
    }
}
