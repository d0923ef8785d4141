/*
 * Tests the coroutines that refuse blocking or parrying for a time, and the automatic block that
 * ends in such a refusal. The constructor waits out the equip pause, and the shared theory picks
 * its coroutine and flag by name through Prevent and Refused.
 */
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

        // No step is needed first, because the coroutine sets its flag as soon as it is started.
        Assert.True(Refused(which));
        RunSeconds(0.4f);
        Assert.True(Refused(which));
        RunSeconds(0.2f);
        Assert.False(Refused(which));
    }

    [Fact]
    public void A_timed_auto_block_refuses_blocking_only_for_its_cooldown_after_letting_go()
    {
        // Blocks for 0.3 seconds, then refuses for 0.5. At 0.4 the block has ended and the refusal
        // holds; at 1.0 both are over.
        Start(_knight.ActivateAutoWeaponBlock(0.3f, 0.5f));
        Assert.True(_knight.autoWeaponBlock);
        Assert.False(_knight.weaponBlockingDisabled);

        RunSeconds(0.4f);
        Assert.False(_knight.autoWeaponBlock);
        Assert.True(_knight.weaponBlockingDisabled);
        RunSeconds(0.6f);
        Assert.False(_knight.weaponBlockingDisabled);
    }
}
