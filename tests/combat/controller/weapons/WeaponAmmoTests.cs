/*
 * Covers how a weapon's rounds are split between the loaded clip and the reserve, how adjusting
 * and reloading move them, and how the ammunition text and HasAmmo read the two counts. Gun builds
 * a weapon with ammunition and reloading on. The arithmetic tests call it directly, while the
 * reload tests arm a character with it and work on the weapon its controller has equipped. A
 * reload is a coroutine begun with Start, so its result can be read only after RunSeconds or Step
 * has moved time on.
 */
using Dorsk.Engine;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponAmmoTests : WeaponTest
{
    /// <summary>
    /// Rounds go into weaponAmmoCount, which acts as the reserve, and clip is the clip's capacity,
    /// not the rounds loaded in it. The setup runs last, so a test can load the clip or override a
    /// default set here.
    /// </summary>
    static Weapon Gun(int rounds, int clip = 50, bool fillClip = false, Action<Weapon>? setup = null) => Weapon(1, "Gun", w =>
    {
        w.UseWeaponAmmo = true;
        w.useWeaponReload = true;
        w.weaponAmmoCount = rounds;
        w.weaponClipSize = clip;
        w.weaponReloadFillClip = fillClip;
        w.weaponReloadDuration = 0.5f;
        setup?.Invoke(w);
    });

    /// <summary>
    /// Without fillClip the clip gets the remainder: 120 mod 50 gives 20 and leaves 100, while an
    /// exact multiple such as 100 gives a full clip. With fillClip it takes as much as fits, 50 of
    /// 120. A clip size of 0 works as 1, so 5 rounds become 1 and 4.
    /// </summary>
    [Theory]
    [InlineData(120, 50, false, 20, 100)]
    [InlineData(100, 50, false, 50, 50)]
    [InlineData(30, 50, false, 30, 0)]
    [InlineData(0, 50, false, 0, 0)]
    [InlineData(120, 50, true, 50, 70)]
    [InlineData(30, 50, true, 30, 0)]
    [InlineData(5, 0, false, 1, 4)]
    public void The_first_fill_takes_the_remainder_after_whole_clips(int rounds, int clipSize, bool fillClip, int clip, int reserve)
    {
        var gun = Gun(rounds, clipSize, fillClip);

        // The second call must change nothing. Splitting the remaining 100 again would turn 20 and
        // 100 into other counts.
        gun.SetWeaponAmmoClipCount();
        gun.SetWeaponAmmoClipCount();

        Assert.Equal((clip, reserve), (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
    }

    /// <summary>
    /// With 90 added, 40 + 90 overfills the clip, which stops at 50, and 130 mod 50 = 30 joins the
    /// reserve of 10. With -60 the clip stops at 0 and the reserve keeps its 10, so the shortfall
    /// is not drawn from it. The reserve-only rows leave the clip at 40 and hold the reserve at
    /// zero or above.
    /// </summary>
    [Theory]
    [InlineData(40, 10, 90, false, 50, 40)]
    [InlineData(40, 10, 90, true, 40, 100)]
    [InlineData(40, 10, -60, false, 0, 10)]
    [InlineData(40, 10, -60, true, 40, 0)]
    public void Adjusting_fills_the_clip_spilling_the_count_mod_the_clip_size(int clip, int reserve, int value, bool reserveOnly, int clipAfter, int reserveAfter)
    {
        // Automatic reloading is off so that the row which empties the clip shows the adjustment
        // alone.
        var gun = Gun(reserve, setup: w => { w.currentWeaponAmmoClipCount = clip; w.autoReloadWeaponWhenRequired = false; });

        gun.AdjustWeaponAmmo(value, null, reserveOnly);

        Assert.Equal((clipAfter, reserveAfter), (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
    }

    [Fact]
    public void A_clip_size_of_zero_does_not_divide_by_zero_when_adjusting()
    {
        // The size counts as 1 here: 3 rounds fill the single place, and 3 mod 1 = 0 adds nothing
        // to the reserve of 10.
        var gun = Gun(10, clip: 0, setup: w => w.currentWeaponAmmoClipCount = 0);

        gun.AdjustWeaponAmmo(3, null, false);

        Assert.Equal((1, 10), (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
    }

    /// <summary>
    /// Without fillClip a reload takes a whole clip from the reserve and the loaded rounds are not
    /// carried over: 30 and 100 become 50 and 50. With fillClip it only tops up, so 48 takes 2 of
    /// the 10.
    /// </summary>
    [Theory]
    [InlineData(30, 100, false, 50, 50)]
    [InlineData(0, 20, false, 20, 0)]
    [InlineData(48, 10, true, 50, 8)]
    public void A_reload_fills_the_clip_from_the_reserve(int clip, int reserve, bool fillClip, int clipAfter, int reserveAfter)
    {
        var controller = ControllerOf(Arm("Hero", Gun(reserve, fillClip: fillClip, setup: w => w.currentWeaponAmmoClipCount = clip)));
        var gun = controller.CurrentEquippedWeapon!;

        Start(gun.ReloadWeaponAmmo(EntityOf(controller.Object)));
        RunSeconds(2f);

        Assert.Equal((clipAfter, reserveAfter), (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
        Assert.False(gun.weaponIsReloading);
        Assert.False(gun.weaponReloadRequired);
        Assert.Contains("Reloading Gun", Lines(controller));
    }

    /// <summary>
    /// Each entry spoils one condition of a gun that could otherwise reload, with 10 rounds loaded
    /// and 40 in reserve.
    /// </summary>
    public static TheoryData<string, Action<Weapon>> Refusals => new()
    {
        { "no reserve", w => w.weaponAmmoCount = 0 },
        { "a full clip", w => w.currentWeaponAmmoClipCount = 50 },
        { "reloading off", w => w.useWeaponReload = false },
        { "a reload already running", w => w.weaponIsReloading = true },
        { "a disabled weapon", w => w.weaponEnabled = false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_reload_is_refused_and_changes_nothing(string why, Action<Weapon> setup)
    {
        var controller = ControllerOf(Arm("Hero", Gun(40, setup: w => w.currentWeaponAmmoClipCount = 10)));
        var gun = controller.CurrentEquippedWeapon!;
        // Applied after arming, because a disabled weapon would not be equipped at start-up. The
        // counts are recorded afterwards, since two of the entries change them.
        setup(gun);
        var before = (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount);

        Start(gun.ReloadWeaponAmmo(EntityOf(controller.Object)));
        RunSeconds(1f);

        Assert.Equal(before, (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
        Assert.DoesNotContain("Reloading Gun", Lines(controller));
        _ = why;
    }

    [Fact]
    public void Emptying_the_clip_starts_one_automatic_reload()
    {
        var controller = ControllerOf(Arm("Hero", Gun(100, setup: w => w.currentWeaponAmmoClipCount = 1)));

        controller.AdjustCurrentEquippedWeaponAmmo(-1, false);
        Step();
        // The clip is already empty and its reload is running, so this second adjustment must not
        // start another one or log a second line.
        controller.AdjustCurrentEquippedWeaponAmmo(-1, false);
        Step();

        Assert.Single(Lines(controller), l => l == "Reloading Gun");
        Assert.True(controller.IsReloading());
        RunSeconds(1f);
        Assert.Equal(50, controller.CurrentEquippedWeapon!.currentWeaponAmmoClipCount);
    }

    [Fact]
    public void Firing_during_a_fill_clip_reload_keeps_the_loaded_rounds()
    {
        var controller = ControllerOf(Arm("Hero", Gun(10, fillClip: true, setup: w => w.currentWeaponAmmoClipCount = 0)));
        var gun = controller.CurrentEquippedWeapon!;
        gun.weaponReloadRequired = true;
        Start(gun.ReloadWeaponAmmo(EntityOf(controller.Object)));
        // A fill-clip reload loads one round per 0.5 seconds, so 1.2 seconds give 2 rounds and the
        // third would be due at 1.5.
        RunSeconds(1.2f);
        Assert.Equal(2, gun.currentWeaponAmmoClipCount);

        // This query also acts: with rounds in the clip it answers false and ends the running
        // reload, which is why the count is still 2 afterwards.
        Assert.False(controller.CurrentEquippedWeaponReloadRequired());
        RunSeconds(0.3f);

        Assert.False(gun.weaponIsReloading);
        Assert.False(gun.weaponReloadInterrupted);
        Assert.False(gun.weaponReloadRequired);
        Assert.Equal((2, 8), (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
    }

    [Fact]
    public void Unequipping_during_a_reload_ends_it_as_interrupted()
    {
        var controller = ControllerOf(Arm("Hero", Gun(100, setup: w => w.currentWeaponAmmoClipCount = 10), Weapon(2, "Club")));
        var gun = controller.CurrentEquippedWeapon!;
        Start(gun.ReloadWeaponAmmo(EntityOf(controller.Object)));
        Step();

        Start(controller.EquipWeapon("Club", true));
        RunSeconds(1f);

        Assert.False(gun.weaponIsReloading);
        // The reload stays owed, so a later equip can start it again. No rounds have moved,
        // because the whole clip would have been loaded only at the end.
        Assert.True(gun.weaponReloadRequired);
        Assert.Equal((10, 100), (gun.currentWeaponAmmoClipCount, gun.weaponAmmoCount));
    }

    /// <summary>
    /// With reloading, 100 rounds split into a full clip of 50 and a reserve of 50. Without it
    /// there is no clip to show and the text is the single total.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "50 | 50")]
    [InlineData(true, false, true, "100")]
    [InlineData(false, false, false, "")]
    public void The_ammunition_text_shows_clip_and_reserve(bool useAmmo, bool reload, bool shown, string text)
    {
        var label = new SceneObject("Ammo").Add<Text>();
        Arm("Hero", c => c.weaponAmmoGUIText.Text = label, Weapon(1, "Gun", w => { w.UseWeaponAmmo = useAmmo; w.useWeaponReload = reload; }));

        Assert.Equal(shown, label.Enabled);
        if (shown) Assert.Equal(text, label.Content);
    }

    /// <summary>
    /// A weapon that does not use ammunition reports false even with 5 in reserve. With reloading
    /// on, 3 loaded rounds are enough when the reserve is empty.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, 0, false)]
    [InlineData(true, false, 5, 0, true)]
    [InlineData(true, false, 0, 0, false)]
    [InlineData(true, true, 0, 3, true)]
    [InlineData(true, true, 0, 0, false)]
    public void Has_ammo_counts_the_reserve_and_with_reloading_the_clip(bool useAmmo, bool reload, int reserve, int clip, bool expected)
    {
        var weapon = Weapon(1, "Gun", w => { w.UseWeaponAmmo = useAmmo; w.useWeaponReload = reload; w.weaponAmmoCount = reserve; w.currentWeaponAmmoClipCount = clip; });

        Assert.Equal(expected, weapon.HasAmmo());
    }
}
