/*
 * Checks when a mana entry shows its slider and text, by calling its two toggles directly without
 * a controller.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>A mana entry with a slider and a text, shown and hidden as a selection asks.</summary>
public class ManaGuiToggleTests : CombatTest
{
    /// <summary>
    /// An entry is shown when it is asked for or when it is not limited to selection, so only the
    /// second row, limited and not asked for, hides it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    public void Slider_and_text_show_when_asked_or_when_not_limited_to_selection(bool enabled, bool onlyWhenSelected, bool shown)
    {
        var slider = new SceneObject("Mana bar").Add<Slider>();
        var text = new SceneObject("Mana text").Add<Text>();
        var gui = new Qorix_Controller.ManaGUI { onlyShowSliderWhenSelected = onlyWhenSelected, onlyShowTextWhenSelected = onlyWhenSelected };
        gui.manaSlider.Slider = slider;
        gui.manaText.Text = text;
        // Both widgets start in the opposite state, so a toggle that did nothing would fail in
        // each row.
        slider.Object.SetActive(!shown);
        text.Object.SetActive(!shown);

        gui.ToggleSliderGUI(enabled);
        gui.ToggleTextGUI(enabled);

        Assert.Equal(shown, gui.sliderShowing);
        Assert.Equal(shown, slider.Object.ActiveSelf);
        Assert.Equal(shown, gui.textShowing);
        Assert.Equal(shown, text.Object.ActiveSelf);
    }

    [Fact]
    public void An_entry_without_widgets_still_records_what_it_would_show()
    {
        // With no slider or text assigned the toggles must not throw, and the flags still follow
        // the same rule: the limited slider is off, the unlimited text on.
        var gui = new Qorix_Controller.ManaGUI { onlyShowSliderWhenSelected = true, onlyShowTextWhenSelected = false };

        gui.ToggleSliderGUI(false);
        gui.ToggleTextGUI(false);

        Assert.False(gui.sliderShowing);
        Assert.True(gui.textShowing);
    }
}
