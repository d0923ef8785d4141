using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Weapons;

/// <summary>The timed defence switches that hits, effects and AI rules start on a knight's controller.</summary>
public class WeaponDefenceTimingTests : WeaponTest
{
    readonly Qorix_Controller _knight;

    public WeaponDefenceTimingTests()
    {
        _knight = ControllerOf(Arm("Knight", Weapon(1, "Shield", w => w.enableWeaponBlock = true)));
        RunSeconds(1.1f);
    }

    public static TheoryData<string> Refusals => new() { "block", "parry" };

    System.Collections.IEnumerator Prevent(string which, float duration) =>
        which == "block" ? _knight.PreventWeaponBlockingForDuration(duration) : _knight.PreventWeaponParryForDuration(duration);

    bool Refused(string which) => which == "block" ? _knight.weaponBlockingDisabled : _knight.weaponParryingDisabled;

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_holds_for_its_game_time_and_then_lifts(string which)
    {
        Assert.False(Refused(which));
        Start(Prevent(which, 0.5f));

        Assert.True(Refused(which));
        RunSeconds(0.4f);
        Assert.True(Refused(which));
        RunSeconds(0.2f);
        Assert.False(Refused(which));
    }

    [Fact]
    public void A_timed_auto_block_lets_go_after_its_duration_and_refuses_blocking_for_the_cooldown()
    {
        Start(_knight.ActivateAutoWeaponBlock(0.3f, 0.5f));
        Assert.True(_knight.autoWeaponBlock);
        Assert.False(_knight.weaponBlockingDisabled);

        RunSeconds(0.4f);
        Assert.False(_knight.autoWeaponBlock);
        Assert.True(_knight.weaponBlockingDisabled);
        RunSeconds(0.6f);
        Assert.False(_knight.weaponBlockingDisabled);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    public void An_auto_block_without_a_duration_holds_and_starts_no_cooldown(float duration, float cooldown)
    {
        Start(_knight.ActivateAutoWeaponBlock(duration, cooldown));
        RunSeconds(2f);

        Assert.True(_knight.autoWeaponBlock);
        Assert.False(_knight.weaponBlockingDisabled);
    }

    [Fact]
    public void A_timed_auto_block_with_no_cooldown_leaves_blocking_allowed()
    {
        Start(_knight.ActivateAutoWeaponBlock(0.2f, 0f));
        RunSeconds(0.3f);

        Assert.False(_knight.autoWeaponBlock);
        Assert.False(_knight.weaponBlockingDisabled);
    }
}
