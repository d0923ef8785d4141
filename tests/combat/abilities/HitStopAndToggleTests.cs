/*
 * Runs hit stops, IK switching and ability toggles over simulated time and checks the state
 * between steps. Hit stops are started directly as coroutines on the host, while the IK and toggle
 * tests go through activation or key input. The waits are chosen to fall between the moments at
 * which a state should change, so altering a duration means recalculating the waits after it.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

/// <summary>The hero carries an animator, so hit stops freeze it and activations switch its IK.</summary>
public class HitStopAndToggleTests : ActivationTest
{
    Animator HeroAnimator => HeroObject.Get<Animator>()!;

    /// <summary>
    /// The animator is added inside the setup callback, so it belongs to the hero's own setup. An
    /// animator added later, as on the target below, is followed by ReSetupEntity.
    /// </summary>
    void BuildAnimatedHero(params Qorix_Ability[] more) => BuildHero(c => c.Object.Add<Animator>(), more);

    static Qorix_Ability Punch(int id, float duration = 0.5f, float entityDelay = 0.2f) => new()
    {
        abilityID = id,
        name = "Punch" + id,
        abilityType = Qorix_Ability.AbilityType.Melee,
        enableHitStopOnImpact = true,
        hitStopOnImpactDuration = duration,
        hitStopOnImpactEntityHitDelay = entityDelay,
    };

    /// <summary>
    /// With a duration of 0.5 and an entity delay of 0.2, the caster freezes at once and the target
    /// after 0.2 seconds. Both have their speed back by about 0.55, but the active flag lasts for
    /// the sum, 0.7.
    /// </summary>
    [Fact]
    public void A_melee_hit_stop_freezes_the_caster_then_the_hit_entity_and_restores_both()
    {
        var punch = Punch(5);
        BuildAnimatedHero(punch);
        var targetAnimator = TargetObject.Add<Animator>();
        // A starting speed other than 1 shows that the old value is restored and not a fixed
        // default.
        targetAnimator.Speed = 0.8f;
        var target = EntityOf(TargetObject);
        target.ReSetupEntity();

        Qorix_Utilities.StartOnHost(punch.ActivateHitStop(HeroEntity, target));
        Step();
        Assert.Equal(0f, HeroAnimator.Speed);
        Assert.Equal(0.8f, targetAnimator.Speed);
        RunSeconds(0.25f);
        Assert.Equal(0f, targetAnimator.Speed);
        RunSeconds(0.3f);

        Assert.Equal((1f, 0.8f), (HeroAnimator.Speed, targetAnimator.Speed));
        Assert.True(punch.hitStopCurrentlyActive);
        RunSeconds(0.15f);
        Assert.False(punch.hitStopCurrentlyActive);
    }

    [Fact]
    public void A_second_hit_within_a_hit_stop_freezes_nothing_more()
    {
        var punch = Punch(5);
        BuildAnimatedHero(punch);
        Qorix_Utilities.StartOnHost(punch.ActivateHitStop(HeroEntity, null));
        RunSeconds(0.1f);

        var second = Qorix_Utilities.StartOnHost(punch.ActivateHitStop(HeroEntity, null));
        Step();

        // The second coroutine has to finish within one step, and the total must stay at 0.5
        // instead of growing to 1.
        Assert.False(second!.IsRunning);
        Assert.Equal(0.5f, punch.hitStopCurrentTotalExtendDuration);
    }

    /// <summary>
    /// The second stop starts at 0.1 seconds, when the caster's speed is already 0. If it took that
    /// 0 as the speed to restore, the hero would stay frozen after both had ended.
    /// </summary>
    [Fact]
    public void A_hit_stop_starting_while_another_holds_the_caster_still_brings_it_back_to_full_speed()
    {
        var first = Punch(5, duration: 1f);
        var second = Punch(6, duration: 0.3f);
        BuildAnimatedHero(first, second);

        Qorix_Utilities.StartOnHost(first.ActivateHitStop(HeroEntity, null));
        RunSeconds(0.1f);
        Qorix_Utilities.StartOnHost(second.ActivateHitStop(HeroEntity, null));
        RunSeconds(2f);

        Assert.Equal(1f, HeroAnimator.Speed);
        Assert.False(first.hitStopCurrentlyActive || second.hitStopCurrentlyActive);
    }

    [Fact]
    public void An_interruption_during_the_hit_stop_gives_the_caster_its_speed_back_at_once()
    {
        // The long duration and delay leave the stop far from its normal end at 0.35 seconds, so
        // the restored speed must come from the interruption.
        var punch = Punch(5, duration: 1f, entityDelay: 0.6f);
        BuildAnimatedHero(punch);
        HeroAnimator.Speed = 0.5f;
        Qorix_Utilities.StartOnHost(punch.ActivateHitStop(HeroEntity, null));
        RunSeconds(0.1f);
        Assert.Equal(0f, HeroAnimator.Speed);

        punch.InterruptAbilityActivation(HeroEntity, false);
        RunSeconds(0.25f);

        Assert.Equal(0.5f, HeroAnimator.Speed);
    }

    [Fact]
    public void An_activation_switches_ik_off_and_on_again_also_after_an_early_interruption()
    {
        // Two seconds of preparation keep the activation running when it is interrupted, so IK
        // returning within 0.6 seconds is not the normal end.
        Bolt.prepareTime = 2f;
        BuildAnimatedHero();
        var ik = HeroEntity.ikController!;

        Assert.True(Activate(Bolt));
        Step();
        Assert.False(ik.enableIK);
        HeroEntity.InterruptAbilityActivation();
        RunSeconds(0.6f);
        Assert.True(ik.enableIK);

        // With persistIK set, a new activation must leave IK on. The wait before it gives the
        // ability time to accept another activation.
        Bolt.persistIK = true;
        RunSeconds(2.1f);
        Assert.True(Activate(Bolt));
        Step();
        Assert.True(ik.enableIK);
    }

    /// <summary>
    /// The bubble stands for the toggle's live object. Pressing the key must deactivate it and log
    /// the switch without casting again, hence the count of 0 activations.
    /// </summary>
    [Fact]
    public void An_on_off_toggle_stays_on_while_its_object_lives_and_the_next_press_only_switches_it_off()
    {
        var shield = new Qorix_Ability { abilityID = 7, name = "Shield", key = KeyCode.T, abilityType = Qorix_Ability.AbilityType.RayCast, abilityToggle = Qorix_Ability.AbilityToggle.OnOff };
        var log = new SceneObject("Ability log").Add<Text>();
        BuildHero(c =>
        {
            c.logAbilityActivation = true;
            c.abilityLogGUIText.Text = log;
        }, shield);
        var bubble = new SceneObject("Qorix*_Shield");
        bubble.Add<Qorix_Projectile>();
        shield.ToggleOn(HeroEntity, bubble);
        Assert.True(shield.isToggled());
        Assert.False(shield.isPrimed());

        Press(KeyCode.T);

        Assert.False(shield.toggled);
        Assert.False(bubble.ActiveSelf);
        Assert.Contains("Shield toggled on\nShield toggled off\n", log.Content);
        Assert.Equal(0, Count("Activating Ability Shield"));
    }

    [Fact]
    public void A_hold_toggle_goes_off_at_the_first_check_after_its_trigger_is_released()
    {
        var beam = new Qorix_Ability { abilityID = 7, name = "Beam", key = KeyCode.T, abilityType = Qorix_Ability.AbilityType.RayCast, abilityToggle = Qorix_Ability.AbilityToggle.Hold, canCastWhenToggled = false };
        BuildHero(more: beam);
        // The key has to be down before the toggle starts, because a hold toggle checked with its
        // trigger up switches off.
        Input.Press(KeyCode.T);
        Step();
        beam.ToggleOn(HeroEntity, new SceneObject("Qorix*_Beam"));
        // The restriction comes from canCastWhenToggled being false, and it must be lifted
        // together with the toggle.
        Assert.True(Hero.toggledAbilityRestrictsAbilityActivation);
        Run(3);
        Assert.True(beam.toggled);

        Input.Release(KeyCode.T);
        Step();

        Assert.False(beam.toggled);
        Assert.False(Hero.toggledAbilityRestrictsAbilityActivation);
    }
}
