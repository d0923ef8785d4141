/*
 * Exercises the mage of the ScrollAbilities scene, both left to act alone and driven by keys. The
 * constructor loads the scene, attaches the input and runs ten frames, after which the first
 * scroll is expected to be in hand. The tests then let time pass and compare the controller's
 * ability and group flags with the charges text and the visible orb or ring. Waits after a key
 * press give equipping, casting or reloading time to finish, so shortening them can break a check.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class ScrollAbilitiesTests : HeadlessTest
{
    readonly ScriptedInput _input;

    public ScrollAbilitiesTests()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.ScrollAbilities);
        _input = new ScriptedInput(Host.Runtime);
        Host.Run(10);
    }

    Qorix_Controller Mage => World.FindObject(ScrollAbilities.MageName)!.Get<Qorix_Controller>()!;

    Text Charges => World.FindObject("Charges")!.Get<Text>()!;

    [Fact]
    public void The_first_scroll_is_equipped_with_its_orb_and_charges()
    {
        Assert.Equal(1, Mage.currentScrollAbilityID);
        Assert.Equal("12 | 36", Charges.Content);
        Assert.True(Mage.FindAbility(1)!.scrollAbilityAesthetic!.ActiveSelf);
    }

    [Fact]
    public void Left_alone_the_mage_casts_and_moves_on_to_the_next_scroll()
    {
        // Fetched while the first scroll is in hand, so the later check shows that this same orb
        // was switched off.
        var orb = Mage.FindAbility(1)!.scrollAbilityAesthetic!;

        // No key is pressed: within 3.2 seconds the clip falls from 12 to 9, three casts, and the
        // second scroll takes over.
        Host.RunFor(3.2f);

        Assert.Equal(2, Mage.currentScrollAbilityID);
        Assert.Equal(9, Mage.FindAbility(1)!.currentAmmoClipCount);
        Assert.False(orb.ActiveSelf);
        Assert.True(Mage.FindAbility(2)!.scrollAbilityAesthetic!.ActiveSelf);
    }

    [Fact]
    public void The_keys_pick_a_scroll_cast_it_and_reload_it()
    {
        _input.Tap(KeyCode.Digit3);
        Host.RunFor(0.6f);
        Assert.Equal(3, Mage.currentScrollAbilityID);
        // Three casts empty the clip. The text reads clip, then reserve, so the refill that
        // follows without another key moves three charges: "0 | 6" becomes "3 | 3".
        for (int i = 0; i < 3; i++)
        {
            _input.Tap(KeyCode.F);
            Host.RunFor(0.5f);
        }
        Assert.Equal("0 | 6", Charges.Content);

        Host.RunFor(2.5f);

        Assert.Equal("3 | 3", Charges.Content);
    }

    [Fact]
    public void Storm_brings_the_tempest_with_its_ring_and_thunderclap_and_sheathing_it_or_another_scroll_ends_it()
    {
        var tempest = Mage.FindAbilityGroup(ScrollGroups.TempestID)!;
        var calm = Mage.FindAbilityGroup(ScrollGroups.CalmID)!;
        var clap = Mage.FindAbility(ScrollGroups.ThunderclapID)!;
        Assert.True(calm.groupEnabled);
        // With the flags joined by "or", a false result requires that both the group and its
        // ability are off.
        Assert.False(tempest.groupEnabled || clap.abilityEnabled);

        _input.Tap(KeyCode.Digit3);
        Host.RunFor(0.6f);
        Assert.True(tempest.groupEnabled && clap.abilityEnabled);
        Assert.False(calm.groupEnabled);
        var ring = tempest.activeEnableAbilitiesGraphic!;
        Assert.True(ring.ActiveInHierarchy);
        _input.Tap(KeyCode.T);
        Host.Run(3);
        // The cooldown serves as evidence of the cast, as it is read only three frames after the
        // key.
        Assert.True(clap.abilityOnCooldown, "Thunderclap was not cast");

        // End toggles: the first press sheathes the scroll and takes the tempest down, the second
        // draws it and must bring group and ring back.
        _input.Tap(KeyCode.End);
        Host.RunFor(0.6f);
        Assert.True(Mage.inIdleMode);
        Assert.False(tempest.groupEnabled || clap.abilityEnabled || ring.ActiveInHierarchy);

        _input.Tap(KeyCode.End);
        Host.RunFor(0.6f);
        Assert.False(Mage.inIdleMode);
        // Asks the group for its graphic again, so the check does not depend on the ring object
        // fetched before sheathing.
        Assert.True(tempest.groupEnabled && tempest.activeEnableAbilitiesGraphic!.ActiveInHierarchy);

        _input.Tap(KeyCode.Digit1);
        Host.RunFor(0.6f);
        Assert.Equal(1, Mage.currentScrollAbilityID);
        Assert.True(calm.groupEnabled);
        Assert.False(tempest.groupEnabled || clap.abilityEnabled || tempest.activeEnableAbilitiesGraphic!.ActiveInHierarchy);
        Assert.Empty(Host.Capture.Errors);
    }
}
