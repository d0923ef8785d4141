/*
 * Covers the health side of Qorix_StateManager: regeneration, damage, death, maximum health and
 * the image flashed on a loss. Tests set health directly or through the adjusting methods, then
 * mostly advance simulated time with Step, Run or RunSeconds, because death is noticed while
 * frames run and not at the assignment. A new body has 500 health and a maximum of 500, which many
 * expected numbers build on. Some tests replace the static Qorix_GameShell.TutorialQuery, which
 * decides whether death and damage are announced.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class StateManagerHealthTests : CombatTest
{
    static Qorix_StateManager Body(string name = "Enemy")
    {
        var obj = new SceneObject(name);
        return obj.Add<Qorix_StateManager>();
    }

    /// <summary>
    /// Regeneration is added before clamping: 499 + 2 gives 501 and is cut to 500, while -5 + 2
    /// gives -3 and is raised to 0. With a maximum of -10 the result is still 0, so the lower bound
    /// wins over the upper one.
    /// </summary>
    [Theory]
    [InlineData(100f, 500f, 2f, 102f)]
    [InlineData(499f, 500f, 2f, 500f)]
    [InlineData(600f, 500f, 0f, 500f)]
    [InlineData(-5f, 500f, 2f, 0f)]
    [InlineData(50f, 0f, 2f, 0f)]
    [InlineData(50f, -10f, 0f, 0f)]
    public void Regeneration_adds_once_a_second_and_clamps_to_zero_and_the_maximum(float health, float max, float regen, float expected)
    {
        var sm = Body();
        sm.maxHealth = max;
        sm.healthQorix = health;
        sm.healthRegenPerSecond = regen;

        sm.RegenHealth();

        Assert.Equal(expected, sm.currentHealth);
    }

    [Fact]
    public void Regeneration_runs_once_a_second_however_often_a_pooled_entity_was_enabled()
    {
        var sm = Body();
        sm.fullHealthOnEnable = false;
        for (int i = 0; i < 3; i++)
        {
            sm.Object.SetActive(false);
            sm.Object.SetActive(true);
        }
        sm.healthQorix = 100f;
        sm.healthRegenPerSecond = 1f;

        // Slightly more than three seconds leaves room for three ticks, 100 to 103. A schedule
        // left over from an earlier enabling would add ticks of its own and overshoot.
        RunSeconds(3.01f);

        Assert.Equal(103f, sm.currentHealth);
    }

    [Fact]
    public void Death_is_announced_once_per_enabling_and_the_entity_is_deactivated_after_its_delay()
    {
        var sm = Body();
        int deaths = 0, bound = 0;
        sm.onPlayerDeath += () => deaths++;
        sm.OnDeathUEvents.AddListener(() => bound++);

        sm.currentHealth = 0f;
        Run(5);
        Assert.Equal(1, deaths);
        Assert.Equal(1, bound);
        Assert.True(sm.entityZeroHealthReached);
        Assert.True(sm.ignoreAbilityCollision);

        sm.currentHealth = 10f;
        Step();
        // This second fall happens within the same enabling, so the count stays at 1 even though
        // health was above zero for a frame.
        sm.currentHealth = -3f;
        Run(3);
        Assert.Equal(1, deaths);

        RunSeconds(1.6f);
        Assert.False(sm.Object.ActiveSelf);

        sm.Object.SetActive(true);
        // Enabling refills health to 500 and makes a new death announcement possible.
        Assert.Equal(500f, sm.currentHealth);
        sm.currentHealth = 0f;
        Step();
        Assert.Equal(2, deaths);
    }

    [Fact]
    public void No_death_is_announced_during_the_tutorial_but_it_is_once_the_tutorial_flag_clears()
    {
        bool tutorial = true;
        Qorix_GameShell.TutorialQuery = () => tutorial;
        var sm = Body();
        // The long delay keeps the entity active while health lies at zero, so the next frame
        // after the flag clears can still announce the death.
        sm.disableDelay = 10f;
        int deaths = 0;
        sm.onPlayerDeath += () => deaths++;

        sm.currentHealth = 0f;
        Run(3);
        Assert.Equal(0, deaths);

        tutorial = false;
        Step();
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Coming_back_above_zero_restores_ability_activation_and_collision()
    {
        var sm = Body();
        sm.disableDelay = 10f;
        sm.currentHealth = 0f;
        Step();

        sm.currentHealth = 50f;
        Step();

        Assert.False(sm.entityZeroHealthReached);
        Assert.False(sm.ignoreAbilityCollision);
        // Recovery leaves this flag set, in line with a death being announced once per enabling.
        Assert.True(sm.isDeathEventTriggered);
    }

    [Fact]
    public void Take_damage_lowers_health_without_clamping_and_notifies_outside_the_tutorial()
    {
        var sm = Body();
        int hits = 0, bound = 0;
        sm.onTakeDamage += () => hits++;
        sm.OnTakeDamageUEvents.AddListener(() => bound++);

        sm.TakeDamge(5);
        sm.TakeDamge(-10);
        // 500 - 5 + 10 = 505: negative damage heals, even past the maximum of 500.
        Assert.Equal(505f, sm.currentHealth);
        Assert.Equal(2, hits);
        Assert.Equal(2, bound);

        Qorix_GameShell.TutorialQuery = () => true;
        sm.TakeDamge(5);
        Assert.Equal(500f, sm.currentHealth);
        Assert.Equal(2, hits);
        Assert.Equal(2, bound);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_handlers_still_run()
    {
        var sm = Body();
        int after = 0;
        // The throwing handler is added first, so the second can run only if a failure is caught
        // handler by handler.
        sm.onTakeDamage += () => throw new InvalidOperationException("boom");
        sm.onTakeDamage += () => after++;

        sm.TakeDamge(1);

        Assert.Equal(1, after);
        Assert.Contains(LogLines.Errors, e => e.Contains("onTakeDamage") && e.Contains("boom"));
    }

    [Fact]
    public void A_tutorial_hook_that_fails_counts_as_off_and_is_logged()
    {
        Qorix_GameShell.TutorialQuery = () => throw new InvalidOperationException("no loader");

        Assert.False(Qorix_GameShell.IsTutorialRunning);
        Assert.Single(LogLines.Errors);
        Qorix_GameShell.TutorialQuery = null;
        Assert.False(Qorix_GameShell.IsTutorialRunning);
    }

    [Theory]
    [InlineData(2f, -100f, 0f)]
    [InlineData(2f, 1.5f, 3.5f)]
    [InlineData(0f, 0f, 0f)]
    public void Health_regeneration_adjustments_never_go_below_zero(float regen, float amount, float expected)
    {
        var sm = Body();
        sm.healthRegenPerSecond = regen;

        sm.AdjustHealthRegen(amount);

        Assert.Equal(expected, sm.healthRegenPerSecond);
    }

    [Fact]
    public void Maximum_health_adjustments_may_restore_health_and_the_step_stands_still_at_time_scale_zero()
    {
        var sm = Body();
        sm.AdjustMaxHealth(100f, false);
        Assert.Equal(600f, sm.currentMaxHealth);
        Assert.Equal(500f, sm.currentHealth);
        // 600 - 200 gives a maximum of 400, and passing true brings health to that value.
        sm.AdjustMaxHealth(-200f, true);
        Assert.Equal(400f, sm.currentHealth);

        int deaths = 0;
        sm.onPlayerDeath += () => deaths++;
        // With scaled time stopped, frames still run but the zero health is not acted on.
        GameTime.Scale = 0f;
        sm.currentHealth = 0f;
        Run(3);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void Disabling_releases_the_target_indicators_to_the_scene_root()
    {
        var sm = Body();
        var indicator = new SceneObject(Qorix_StateManager.TargetIndicatorName, sm.Transform);

        sm.Object.SetActive(false);

        Assert.Null(indicator.Transform.Parent);
        // ActiveSelf is the indicator's own switch, so it was turned off itself and not merely
        // hidden along with its parent.
        Assert.False(indicator.ActiveSelf);
    }

    [Theory]
    [InlineData(true, -10f, false, 0.5f)]
    [InlineData(false, -10f, false, 1f)]
    [InlineData(true, 10f, false, 1f)]
    [InlineData(false, 0f, true, 0.5f)]
    public void A_health_loss_flashes_the_reduction_image_when_asked(bool show, float change, bool bypass, float alphaAfterHalf)
    {
        var sm = Body();
        var flash = new SceneObject("Flash").Add<RawImage>();
        flash.CrossFadeAlpha(1f, 0f, true);
        // Starting disabled at full alpha keeps the outcomes apart: a flashed image is enabled and
        // has faded to half after 0.5 of its 1 second, an untouched one stays disabled at alpha 1.
        flash.Enabled = false;
        sm.showGUIImageOnHealthReduction = show;
        sm.imageOnHealthReduction.RawImage = flash;
        sm.imageOnHealthReductionDuration = 1f;

        sm.AdjustHealth(change);
        if (bypass) sm.ShowHealthReductionImage(true);
        RunSeconds(0.5f);

        Assert.Equal(alphaAfterHalf, flash.FadeAlpha, 1);
        Assert.Equal(alphaAfterHalf < 1f, flash.Enabled);
    }
}
