/*
 * Tests the bar and text shown while an ability prepares, by running the preparing coroutine and
 * reading the two widgets. The widgets must be handed to the controller during the hero's setup,
 * which BuildWithBar does.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class PreparingBarTests : ActivationTest
{
    (Slider bar, Text text) BuildWithBar()
    {
        var bar = new SceneObject("Prepare bar").Add<Slider>();
        var text = new SceneObject("Prepare text").Add<Text>();
        BuildHero(c =>
        {
            c.preparingAbilityGUIBar.Slider = bar;
            c.preparingAbilityGUIText.Text = text;
        });
        Bolt.showPrepareTimeOnGUI = true;
        Bolt.prepareTime = 2f;
        Bolt.abilityCurrentPrepareTimeAdjustment = 100f;
        return (bar, text);
    }

    [Fact]
    public void A_held_trigger_keeps_the_full_bar_until_it_is_let_go()
    {
        var input = new ScriptedInput(Host.Runtime);
        var (bar, _) = BuildWithBar();
        Bolt.prepareTriggerHoldRequied = true;
        input.Press(KeyCode.Q);
        Step();

        Qorix_Utilities.StartOnHost(Bolt.ActivatePreparingGUI(HeroEntity));
        // Four seconds is twice the preparation time, so the full bar is being kept by the held
        // key alone.
        RunSeconds(4f);
        Assert.True(bar.Object.ActiveSelf);
        Assert.True(bar.Value >= 99f);
        input.Release(KeyCode.Q);
        RunSeconds(0.6f);

        Assert.False(bar.Object.ActiveSelf);
    }

    [Fact]
    public void An_interruption_says_so_on_the_text()
    {
        var (bar, text) = BuildWithBar();

        Qorix_Utilities.StartOnHost(Bolt.ActivatePreparingGUI(HeroEntity));
        RunSeconds(0.5f);
        Bolt.abilityActivationInterrupted = true;
        RunSeconds(0.1f);

        Assert.Equal("Activation interrupted!!", text.Content);
        // The interruption comes at 0.5 of 2 seconds, when the bar is near 25, so it must not jump
        // to full.
        Assert.True(bar.Value < 50f);
    }
}
