/*
 * Tests a controller's mana and block durability: spending, regeneration, limits, the display
 * entries and mana kept by an outside kit. The numbers rest on the controller's defaults, which
 * are 500 mana and 3 regained per tick. Some tests call the regeneration methods by hand to count
 * ticks exactly, while others let time run to check the repeating timer.
 */
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ManaTests : ControllerTest
{
    /// <summary>
    /// Each row holds a reason, a change, a number of ticks and the mana expected after them.
    /// Spending 20 leaves 480; six ticks give 498, and the seventh would give 501 but is cut to
    /// 500. Gains above the maximum are not cut until a tick runs, so 600 stands at first. Lowering
    /// the maximum by 600 stops at 0, and lowering the regeneration by 5 also stops at 0, so 450
    /// stays 450.
    /// </summary>
    public static TheoryData<string, Action<Qorix_Controller>, int, float> Ticks => new()
    {
        { "spent mana comes back in ticks and is clamped at the maximum", c => c.AdjustMana(-20f), 7, 500f },
        { "six ticks leave it short", c => c.AdjustMana(-20f), 6, 498f },
        { "an excess stays until the next tick", c => c.AdjustMana(100f), 0, 600f },
        { "the next tick clamps an excess", c => c.AdjustMana(100f), 1, 500f },
        { "mana never drops below nothing", c => c.AdjustMana(-900f), 0, 0f },
        { "a negative maximum empties mana for good", c => c.AdjustMaxMana(-600f, false), 3, 0f },
        { "a restore fills to the new maximum", c => c.AdjustMaxMana(100f, true), 0, 600f },
        { "no regeneration below zero", c => { c.AdjustManaRegen(-5f); c.AdjustMana(-50f); }, 2, 450f },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void Mana_regenerates_once_a_second_within_its_bounds(string why, Action<Qorix_Controller> change, int ticks, float expected)
    {
        var controller = ControllerOf(Build("Mage"));

        change(controller);
        for (int i = 0; i < ticks; i++) controller.RegenMana();

        Assert.True(expected == controller.currentMana, why + ": " + controller.currentMana);
        // Holds for all rows, but matters for the one that takes 5 from a regeneration of 3.
        Assert.True(controller.manaRegenPerSecond >= 0f);
    }

    [Fact]
    public void The_repeating_regeneration_starts_one_second_after_start_up()
    {
        var controller = ControllerOf(Build("Mage"));
        controller.AdjustMana(-100f);

        // No tick has come after 0.9 seconds. At 3.1 seconds there have been three, at one, two
        // and three seconds, so 400 has grown by 9.
        RunSeconds(0.9f);
        Assert.Equal(400f, controller.currentMana);
        RunSeconds(2.2f);
        Assert.Equal(409f, controller.currentMana);
    }

    /// <summary>
    /// Durability stands at 400 after the loss and one call restores 10. Only the first row,
    /// blocking with regeneration limited to not blocking, keeps it at 400.
    /// </summary>
    [Theory]
    [InlineData(true, true, 400f)]
    [InlineData(true, false, 410f)]
    [InlineData(false, true, 410f)]
    public void Block_durability_rests_while_blocking_when_so_set(bool whenNotBlocking, bool blocking, float expected)
    {
        var weapon = new Qorix_Controller.Weapon { weaponID = 1, weaponName = "Shield" };
        var controller = ControllerOf(Build("Knight", c =>
        {
            c.Weapons.Add(weapon);
            c.blockDurabilityRegenWhenNotBlocking = whenNotBlocking;
        }));
        controller.AdjustBlockDurability(-100f);
        weapon.isWeaponBlocking = blocking;

        controller.RegenBlockDurability();

        Assert.Equal(expected, controller.currentBlockDurability);
    }

    [Theory]
    [InlineData(QorixIntegrationType.ActorKit, 0f, "Actor Kit Stats Integration is not correctly setup.")]
    [InlineData(QorixIntegrationType.ActorKit2, 1f, "Actor Kit 2 Stats Integration is not correctly setup.")]
    public void Mana_kept_by_an_outside_kit_reads_its_stand_in_value_with_a_set_up_message(QorixIntegrationType kit, float value, string message)
    {
        var controller = ControllerOf(Build("Mage", c => c.manaIntergrationType = kit));

        Assert.Equal(value, controller.currentMana);
        Assert.Contains(message, LogLines.Texts);
    }

    [Fact]
    public void Mana_entries_limited_to_selection_hide_and_the_others_always_show()
    {
        var selected = new Dorsk.Engine.SceneObject("Selected bar").Add<Dorsk.Engine.Slider>();
        var always = new Dorsk.Engine.SceneObject("Always text").Add<Dorsk.Engine.Text>();
        var controller = ControllerOf(Build("Mage", c =>
        {
            // Only the slider is limited to selection; the text in the same entry keeps its
            // default and stays visible, so the two are handled separately.
            var entry = new Qorix_Controller.ManaGUI { onlyShowSliderWhenSelected = true };
            entry.manaSlider.Slider = selected;
            entry.manaText.Text = always;
            c.ManaGUIList.Add(entry);
        }));

        Assert.False(selected.Object.ActiveSelf);
        Assert.True(always.Object.ActiveSelf);
        controller.ShowManaGUI(true);
        Assert.True(selected.Object.ActiveSelf && controller.ManaGUIList[0].sliderShowing);
    }

    [Fact]
    public void Spent_mana_shows_in_the_entrys_slider_and_text_and_its_regeneration_shows_second_by_second()
    {
        var bar = new Dorsk.Engine.SceneObject("Mana bar").Add<Dorsk.Engine.Slider>();
        var label = new Dorsk.Engine.SceneObject("Mana text").Add<Dorsk.Engine.Text>();
        var controller = ControllerOf(Build("Mage", c =>
        {
            var entry = new Qorix_Controller.ManaGUI();
            entry.manaSlider.Slider = bar;
            entry.manaText.Text = label;
            c.ManaGUIList.Add(entry);
        }));
        Assert.Equal(500f, bar.Max);
        Assert.Equal(500f, bar.Value);

        // Spends the mana through the entity, not the controller, and the widgets must already
        // show it when the call returns.
        EntityOf(controller.Object).AdjustMana(-20f);
        Assert.Equal(480f, bar.Value);
        Assert.Equal("480", label.Content);

        // Two ticks fit into 2.05 seconds, so 480 becomes 486. After six more seconds the clamp at
        // 500 has been reached, and the widgets must show it too.
        RunSeconds(2.05f);
        Assert.Equal(486f, bar.Value);
        Assert.Equal("486", label.Content);
        RunSeconds(6f);
        Assert.Equal(500f, bar.Value);
        Assert.Equal("500", label.Content);
    }
}
