/*
 * Checks how shots move between an ability's clip (currentAmmoClipCount) and its store (ammoCount)
 * when it is equipped, adjusted, reloaded and shown on screen. Tests of plain arithmetic use a
 * wand without an owner, while those that need routines or an equipped ability go through Equip,
 * which builds a controller around it. Equipping already fills the clip from the store, so such
 * tests set their own amounts afterwards. Reloads run as routines on the controller and advance
 * only as simulated time passes.
 */
using Dorsk.Combat.Tests.Controller;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class AmmoTests : ControllerTest
{
    static Qorix_Ability Wand(int store, int clipSize = 50, bool fillClip = false) => new()
    {
        abilityID = 7,
        name = "Wand",
        scrollAbility = true,
        UseAmmo = true,
        ammoCount = store,
        clipSize = clipSize,
        reloadFillClip = fillClip,
    };

    (Qorix_Controller controller, Qorix_IEntity entity) Equip(Qorix_Ability wand, Action<Qorix_Controller>? setup = null)
    {
        var obj = Build("Mage", c =>
        {
            c.Abilities.Add(wand);
            setup?.Invoke(c);
        });
        // One frame is run before the wand is handed back, and by then its clip has been filled,
        // so callers must set clip and store after this call.
        Step();
        return (ControllerOf(obj), EntityOf(obj));
    }

    /// <summary>
    /// Without reloadFillClip the clip takes the remainder of the store, or a full clip when it
    /// divides evenly: 120 shots with clips of 50 give 20 and leave 100. With it the clip takes as
    /// much as fits, 50 and 70. The last row shows a clip size of 0 being raised to 1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, false, 50, 50)]
    [InlineData(120, 50, false, 20, 100)]
    [InlineData(120, 50, true, 50, 70)]
    [InlineData(30, 50, false, 30, 0)]
    [InlineData(30, 50, true, 30, 0)]
    [InlineData(0, 50, false, 0, 0)]
    [InlineData(5, 0, false, 1, 4)]
    public void The_first_equip_fills_the_clip_from_the_store(int store, int clipSize, bool fillClip, int clip, int storeAfter)
    {
        var wand = Wand(store, clipSize, fillClip);

        Equip(wand);

        Assert.Equal((clip, storeAfter), (wand.currentAmmoClipCount, wand.ammoCount));
        Assert.Equal(Math.Max(1, clipSize), wand.clipSize);
    }

    [Fact]
    public void A_second_equip_keeps_the_clip_it_has()
    {
        var wand = Wand(100);
        var (controller, entity) = Equip(wand);
        wand.currentAmmoClipCount = 12;

        // The first equip moved 50 of the 100 shots. Running the initialisation again must leave
        // the 12 in the clip and take nothing more from the store.
        controller.StartRoutine(wand.InitialiseScrollAbility(entity, false));

        Assert.Equal((12, 50), (wand.currentAmmoClipCount, wand.ammoCount));
    }

    /// <summary>
    /// Every row starts from 10 in the clip, 100 in the store and a clip size of 50. The columns
    /// are the label, the setup, the adjustment, whether only the store is meant, then the expected
    /// clip, store and reload mark.
    /// </summary>
    public static TheoryData<string, Action<Qorix_Ability>, int, bool, int, int, bool> Adjustments => new()
    {
        { "overflow hands over only the clip modulo its size", _ => { }, 100, false, 50, 110, false },
        { "a clip within its size takes the shots", _ => { }, 15, false, 25, 100, false },
        { "an empty clip marks the reload", _ => { }, -11, false, 0, 100, true },
        { "only the store", _ => { }, 5, true, 10, 105, false },
        { "the store never goes below 0", _ => { }, -500, true, 10, 0, false },
        { "without reload the store pays", w => w.useReload = false, -1, false, 10, 99, false },
        { "a clip size of 0 hands over the whole clip", w => w.clipSize = 0, 3, false, 0, 113, true },
        { "the weapon's ammunition is not the ability's", w => w.useEquippedWeaponAmmo = true, -5, false, 10, 100, false },
    };

    [Theory]
    [MemberData(nameof(Adjustments))]
    public void Ammunition_adjustments_move_shots_between_clip_and_store(string why, Action<Qorix_Ability> setup, int value, bool storeOnly, int clip, int store, bool reload)
    {
        // The wand is never equipped, so its store is still the full 100 and no reload can start
        // on its own.
        var wand = Wand(100);
        wand.currentAmmoClipCount = 10;
        setup(wand);

        wand.AdjustAmmo(value, null, storeOnly);

        Assert.True((clip, store, reload) == (wand.currentAmmoClipCount, wand.ammoCount, wand.reloadRequired),
            $"{why}: clip {wand.currentAmmoClipCount}, store {wand.ammoCount}, reload {wand.reloadRequired}");
    }

    /// <summary>
    /// With reloadFillClip off, a reload swaps the clip: the 10 shots left are lost and 50 come
    /// from the store. With it on, shots move singly, about one every two seconds, so 47 becomes 49
    /// after 4.4 seconds and stops at 50 or when the store runs out.
    /// </summary>
    [Theory]
    [InlineData("a swap refills the clip and drops the shots left", false, 10, 100, 3f, 50, 50)]
    [InlineData("a swap with a small store empties it", false, 0, 30, 3f, 30, 0)]
    [InlineData("one shot every reload time", true, 47, 100, 4.4f, 49, 98)]
    [InlineData("one shot at a time until the clip is full", true, 47, 100, 9f, 50, 97)]
    [InlineData("one shot at a time until the store is empty", true, 40, 2, 9f, 42, 0)]
    public void A_reload_fills_the_clip_over_its_time(string why, bool fillClip, int clip, int store, float seconds, int clipAfter, int storeAfter)
    {
        var wand = Wand(100, 50, fillClip);
        var (controller, entity) = Equip(wand);
        wand.currentAmmoClipCount = clip;
        wand.ammoCount = store;

        controller.StartRoutine(wand.ReloadAmmo(entity));
        // Checked before any frame has run, so the routine has to mark itself as reloading as soon
        // as it starts.
        Assert.True(wand.IsReloading(), why);
        RunSeconds(seconds);

        Assert.True((clipAfter, storeAfter) == (wand.currentAmmoClipCount, wand.ammoCount), $"{why}: clip {wand.currentAmmoClipCount}, store {wand.ammoCount}");
        // The reload may still be due only while it is running, as in the row that is checked
        // midway.
        Assert.False(wand.reloadRequired && !wand.IsReloading(), why);
    }

    /// <summary>
    /// A full clip or an empty store leaves nothing to move, so the routine must finish within its
    /// first run, without waiting a frame.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 30)]
    [InlineData(false, 0, 0)]
    public void A_reload_with_nothing_to_do_ends_at_once(bool fullClip, int clip, int store)
    {
        var wand = Wand(100);
        var (controller, entity) = Equip(wand);
        wand.currentAmmoClipCount = fullClip ? 50 : clip;
        wand.ammoCount = store;

        controller.StartRoutine(wand.ReloadAmmo(entity));

        Assert.False(wand.IsReloading());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_interrupted_reload_keeps_the_reload_due_only_for_a_swap(bool fillClip, bool stillDue)
    {
        var wand = Wand(100, 50, fillClip);
        var (controller, entity) = Equip(wand);
        wand.currentAmmoClipCount = 5;

        controller.StartRoutine(wand.ReloadAmmo(entity));
        // The routine notices this flag while waiting and clears it itself; left set, it could
        // stop the next reload too.
        wand.reloadInterrupted = true;
        RunSeconds(1f);

        Assert.False(wand.IsReloading());
        Assert.False(wand.reloadInterrupted);
        // An interrupted swap has delivered nothing and is still owed, whereas a reload shot by
        // shot is simply given up.
        Assert.Equal(stillDue, wand.reloadRequired);
        Assert.Equal(5, wand.currentAmmoClipCount);
    }

    [Fact]
    public void A_reload_that_ended_shows_no_reload_graphic()
    {
        var wand = Wand(100);
        wand.useReloadAbilityAesthetics = true;
        wand.reloadAbilityGraphic.GameObject = Template("Reload sparks");
        var (controller, entity) = Equip(wand);
        // Guards the check below, because Assert.All passes on an empty pool.
        Assert.NotEmpty(wand.reloadAbilityPool);
        wand.currentAmmoClipCount = 5;

        controller.StartRoutine(wand.ReloadAmmo(entity));
        wand.reloadInterrupted = true;
        RunSeconds(1f);

        Assert.All(wand.reloadAbilityPool, g => Assert.False(g.ActiveSelf));
        Assert.Empty(wand.activeGraphics);
    }

    [Fact]
    public void A_running_reload_shows_its_graphic_and_returns_it_after_its_duration()
    {
        var wand = Wand(100);
        wand.useReloadAbilityAesthetics = true;
        wand.reloadAbilityGraphic.GameObject = Template("Reload sparks");
        var (controller, entity) = Equip(wand);
        wand.currentAmmoClipCount = 5;

        controller.StartRoutine(wand.ReloadAmmo(entity));
        // Looks in the middle of the reload, when exactly one pooled graphic is out; 2.2 seconds
        // later it must be back and the clip full.
        RunSeconds(0.6f);
        Assert.Single(wand.reloadAbilityPool, g => g.ActiveSelf);
        RunSeconds(2.2f);

        Assert.All(wand.reloadAbilityPool, g => Assert.False(g.ActiveSelf));
        Assert.Equal(50, wand.currentAmmoClipCount);
    }

    [Fact]
    public void The_last_shot_of_the_current_scroll_ability_starts_a_reload_and_shows_the_empty_clip()
    {
        var text = new SceneObject("Ammo").Add<Text>();
        var wand = Wand(100);
        var (controller, entity) = Equip(wand, c => c.scrollAbilityammoGUIText.Text = text);
        wand.currentAmmoClipCount = 1;

        // Passing the entity of the equipped wand lets AdjustAmmo start the reload by itself, so
        // this test never calls ReloadAmmo. The text must change at the shot, to "0 | 50", and
        // again once the reload is done.
        wand.AdjustAmmo(-1, entity, false);

        Assert.Equal("0 | 50", text.Content);
        Assert.True(wand.IsReloading());
        RunSeconds(2.6f);
        Assert.Equal("50 | 0", text.Content);
        Assert.False(wand.reloadRequired);
    }

    [Fact]
    public void An_ability_that_is_not_current_only_marks_its_reload()
    {
        var wand = Wand(100);
        wand.currentAmmoClipCount = 1;
        var other = Wand(100);

        other.AdjustAmmo(-1, null, false);
        // The clip goes from 1 to 0, but with no entity there is nothing to run a routine on, so
        // only the mark is set.
        wand.AdjustAmmo(-1, null, false);

        Assert.True(wand.reloadRequired);
        Assert.False(wand.IsReloading());
    }

    [Theory]
    [InlineData(true, true, true, "12 | 40")]
    [InlineData(false, true, true, "40")]
    [InlineData(true, false, false, "")]
    public void The_ammunition_text_shows_clip_and_store(bool reload, bool useAmmo, bool shown, string content)
    {
        var text = new SceneObject("Ammo").Add<Text>();
        var wand = Wand(40);
        wand.useReload = reload;
        wand.UseAmmo = useAmmo;
        wand.currentAmmoClipCount = 12;

        wand.DisplayAmmoOnGUI(text, true);

        Assert.Equal(shown, text.Enabled);
        // The content may still be null when the text is hidden without being written, so null and
        // empty count as the same.
        Assert.Equal(content, text.Content ?? "");
    }
}
