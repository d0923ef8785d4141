/*
 * Drives a controller through its keys, so that the checks it makes each frame start the switch,
 * block, parry, reload or drop. The constructor scripts the input and arms one hero with Sword,
 * Bow and Staff, and xUnit builds a new instance for each test, so no key or weapon state carries
 * over. Tests press keys through Tap or directly on the input, let frames run and read the hero's
 * state. The Sword is drawn at the start.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Weapons;

/// <summary>The frame's weapon watchers, driven by keys: Q and E cycle, B blocks, P parries, R reloads, G drops, 2 draws the bow.</summary>
public class WeaponWatcherTests : WeaponTest
{
    readonly ScriptedInput _input;
    readonly Qorix_Controller _hero;

    public WeaponWatcherTests()
    {
        // The scripted input is in place before the hero is armed, because arming already runs a
        // frame.
        _input = new ScriptedInput(Host.Runtime);
        _hero = ControllerOf(Arm("Hero", c =>
        {
            c.nextWeapon = true;
            c.previousWeapon = true;
            // Scrolling is switched off so that cycling answers to the two keys alone.
            c.cycleWeaponsUsingMouseScroll = false;
            c.nextWeaponKey = KeyCode.E;
            c.previousWeaponKey = KeyCode.Q;
            c.enableWeaponBlock = true;
            c.weaponBlockKey = KeyCode.B;
            c.enableWeaponParry = true;
            c.weaponParryKey = KeyCode.P;
            c.reloadWeaponKey = KeyCode.R;
            c.allowWeaponDrop = true;
            // The limit on the number of weapons is lifted, so the drop test depends only on the
            // key and the weapon's own setting.
            c.restrictDropWeaponCount = false;
            c.weaponDropKey = KeyCode.G;
        },
        Weapon(1, "Sword", w => { w.enableWeaponBlock = true; w.enableWeaponParry = true; w.weaponSwitchTemporarilyDisableAbilityActivation = false; w.enableWeaponDrop = true; }),
        Weapon(2, "Bow", w =>
        {
            w.enableWeaponOnInput = true;
            w.weaponEnableKey = KeyCode.Digit2;
            w.UseWeaponAmmo = true;
            w.useWeaponReload = true;
            w.weaponReloadDuration = 0.2f;
            w.weaponSwitchTemporarilyDisableAbilityActivation = false;
        }),
        Weapon(3, "Staff", w => w.weaponSwitchTemporarilyDisableAbilityActivation = false)));
    }

    /// <summary>
    /// The key is down for exactly one frame, enough to be seen as a press. The default 0.3 s then
    /// covers a full switch of 0.1 s down and 0.1 s up.
    /// </summary>
    void Tap(KeyCode key, float settle = 0.3f)
    {
        _input.Press(key);
        Step();
        _input.Release(key);
        RunSeconds(settle);
    }

    /// <summary>
    /// Starting from the Sword, E moves on to the Bow and Q wraps back to the Staff, while the
    /// Bow's own key draws it without cycling.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.E, "Bow")]
    [InlineData(KeyCode.Q, "Staff")]
    [InlineData(KeyCode.Digit2, "Bow")]
    public void A_weapon_key_switches_the_weapon(KeyCode key, string expected)
    {
        Tap(key);

        Assert.Equal(expected, Equipped(_hero));
    }

    [Fact]
    public void Holding_the_block_key_blocks_and_letting_go_stops()
    {
        _input.Press(KeyCode.B);
        Run(3);
        Assert.True(_hero.isCurrentlyWeaponBlocking);

        _input.Release(KeyCode.B);
        Step();
        Assert.False(_hero.isCurrentlyWeaponBlocking);
    }

    [Fact]
    public void The_parry_key_opens_the_window()
    {
        Tap(KeyCode.P, 0.3f);

        // The key was released 0.3 s ago, so the parry window runs on its own time and does not
        // depend on holding the key.
        Assert.True(_hero.isCurrentlyWeaponParrying);
    }

    [Fact]
    public void The_reload_key_reloads_the_equipped_weapon()
    {
        // The Bow has to be drawn first, as it is the only weapon here set up for ammunition and
        // reloading.
        Tap(KeyCode.Digit2);
        var bow = _hero.CurrentEquippedWeapon!;
        bow.currentWeaponAmmoClipCount = 10;
        bow.weaponAmmoCount = 40;

        // The wait of 0.5 s exceeds the reload duration of 0.2 s. All 40 reserve rounds move into
        // the clip and the 10 already there are lost.
        Tap(KeyCode.R, 0.5f);

        // A full reload drops what was left in the clip.
        Assert.Equal((40, 0), (bow.currentWeaponAmmoClipCount, bow.weaponAmmoCount));
    }

    [Fact]
    public void The_drop_key_drops_and_draws_the_next_weapon()
    {
        // The drop and the drawing of the next weapon run one after the other, so this needs more
        // time than a plain switch.
        Tap(KeyCode.G, 1.5f);

        Assert.False(_hero.FindWeapon(1)!.weaponEnabled);
        Assert.Equal("Bow", Equipped(_hero));
    }

    [Fact]
    public void Weapon_keys_do_nothing_while_the_ai_keeps_the_triggers()
    {
        // The flag is set after arming, so it has to take effect on a hero whose watchers are
        // already running.
        _hero.enableAI = true;

        Tap(KeyCode.E);
        // Blocking is tested with the key held, since it lasts only while the key is down and a
        // tap would have ended it anyway.
        _input.Press(KeyCode.B);
        Run(3);

        Assert.Equal("Sword", Equipped(_hero));
        Assert.False(_hero.isCurrentlyWeaponBlocking);
    }
}
