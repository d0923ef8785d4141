/*
 * Checks how the controller spends, limits and regains stamina in sprints, jumps and direct calls.
 * The tests settle the hero first and then set the public stamina fields on its controller, so the
 * numbers start from a known value. Expected amounts are taken from the controller's own rates and
 * costs where possible, so tuning those does not break the tests as long as the rules stay the
 * same.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class StaminaTests : CharacterTest
{
    [Fact]
    public void Sprinting_spends_stamina_per_second_and_recovery_waits_for_the_delay()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        Script.Press(KeyCode.W);
        Script.Press(KeyCode.LeftShift);
        // Gets the sprint going before the first reading, so the two seconds that follow are spent
        // sprinting in full.
        Run(0.25f);
        Assert.True(c.isSprinting);
        float before = c.currentStamina;
        Run(2f);
        Assert.Equal(before - 2f * c.sprintStamina, c.currentStamina, 0);
        Assert.True(hero.Object.Transform.Position.Z > 2f * c.runningSpeed, "sprinting was no faster than running");

        Script.Release(KeyCode.LeftShift);
        Script.Release(KeyCode.W);
        Step();
        float spent = c.currentStamina;
        float delay = c.currentStaminaRecoveryDelay;
        Assert.True(delay > 0f);
        // Stops two frames short of the delay, where not even a little may have been regained. The
        // next run adds those two frames back and then one second, so the gain should be
        // staminaRecovery within 10 percent.
        Run(delay - 2f * Frame);
        Assert.Equal(spent, c.currentStamina);
        Run(1f + 2f * Frame);
        Assert.InRange(c.currentStamina, spent + c.staminaRecovery * 0.9f, spent + c.staminaRecovery * 1.1f);
        Run(10f);
        Assert.Equal(c.maxStamina, c.currentStamina);
    }

    [Fact]
    public void Sprinting_stops_when_the_stamina_runs_out()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        c.currentStamina = 10f;
        Script.Press(KeyCode.W);
        Script.Press(KeyCode.LeftShift);
        float lowest = c.currentStamina;
        // 128 frames are 2 s, long enough to use up 10 units and begin to recover. The lowest
        // value is tracked because the zero has passed by the end.
        for (int i = 0; i < 128; i++)
        {
            Step();
            lowest = MathF.Min(lowest, c.currentStamina);
        }
        Assert.Equal(0f, lowest);
        Assert.True(c.currentStamina > 0f, "stamina did not recover while the button stayed held");
        Assert.False(c.isSprinting, "the sprint came back without a fresh press");
        // The button has to be let go for a frame before a press counts as new.
        Script.Release(KeyCode.LeftShift);
        Step();
        Script.Press(KeyCode.LeftShift);
        Step();
        Assert.True(c.isSprinting);
    }

    /// <summary>
    /// The accumulative amount is per second: 64 * 1/64 = 1, so 100 becomes 99. An amount that is
    /// not a number must leave the stamina as it was.
    /// </summary>
    public static TheoryData<float, float, bool, float> Reductions => new()
    {
        // stamina, amount, accumulative, left after one frame of 1/64 s
        { 100f, 20f, false, 80f },
        { 100f, 64f, true, 99f },
        { 10f, 20f, false, 0f },      // never below 0
        { 100f, float.NaN, false, 100f },
    };

    [Theory]
    [MemberData(nameof(Reductions))]
    public void Reducing_stamina_at_once_or_per_second(float stamina, float amount, bool accumulative, float left)
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        c.currentStamina = stamina;
        c.ReduceStamina(amount, accumulative);
        Assert.Equal(left, c.currentStamina, 3);
    }

    [Fact]
    public void A_jump_spends_its_stamina_and_is_refused_without_enough()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        c.currentStamina = c.jumpStamina + 5f;
        // With recovery off, the 5 units left after the first jump are still 5 on landing, too few
        // for a second one.
        c.staminaRecovery = 0f;
        Tap(KeyCode.Space);
        Assert.True(c.isJumping);
        Assert.Equal(5f, c.currentStamina, 2);
        Assert.True(RunUntil(() => c.isGrounded && !c.isJumping, 3f));
        Tap(KeyCode.Space);
        Assert.False(c.isJumping);
        Assert.Equal(5f, c.currentStamina, 2);
    }

    [Fact]
    public void A_stamina_change_stays_within_zero_and_the_maximum()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        c.currentStamina = 150f;
        // 150 + 100 has to come down to the maximum, and the next change of -1000 has to stop at
        // 0.
        c.ChangeStamina(100f);
        Assert.Equal(c.maxStamina, c.currentStamina);
        c.ChangeStamina(-1000f);
        Assert.Equal(0f, c.currentStamina);
    }
}
