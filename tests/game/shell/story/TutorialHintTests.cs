/*
 * Checks hints whose learnt state is kept in the stored settings, and the trigger that passes a
 * tutorial step. Each test builds its scene objects by hand and runs a frame so that the
 * components can act on what is stored. It then calls the component's method directly, as a button
 * or a collider would. Stored values that matter at the start are therefore written before the
 * component is added.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Story;

/// <summary>The one-time hints: shown until learnt, learnt once for good, and the power hints one after another.</summary>
public sealed class TutorialHintTests : HeadlessTest
{
    /// <summary>
    /// Only the value 1 counts as learnt: 2 shows the hint just as 0 does, so a check for any
    /// non-zero value would fail the third row.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_hand_hint_shows_until_its_key_holds_1(int stored, bool shown)
    {
        GameSettings.HintShown("WebHint").Write(stored);
        var hint = new SceneObject("Hand");
        hint.Add<HandGuestureButtonClick>().prefName = "WebHint";
        Host.Step();
        Assert.Equal(shown, hint.ActiveSelf);
    }

    [Fact]
    public void Learning_a_hand_hint_stores_it_and_a_hint_without_a_key_stores_nothing()
    {
        var learnt = new SceneObject("Hand").Add<HandGuestureButtonClick>();
        learnt.prefName = "JumpHint";
        var keyless = new SceneObject("Keyless").Add<HandGuestureButtonClick>();
        Host.Step();
        learnt.TutorialComplete_Fun();
        keyless.TutorialComplete_Fun();
        Assert.Equal(1, GameSettings.HintShown("JumpHint").Read());
        Assert.False(Host.Runtime.Store.HasKey(""));
    }

    (OneTimePowerTutorials Hints, SceneObject[] Buttons, SceneObject[] Selectors) PowerHints()
    {
        var o = new SceneObject("Power Hints");
        // The object stays inactive until both arrays are assigned, so the component finds its
        // buttons and selectors in place when it is activated.
        o.SetActive(false);
        var hints = o.Add<OneTimePowerTutorials>();
        var buttons = new[] { new SceneObject("Power1 Button"), new SceneObject("Power2 Button"), new SceneObject("Power3 Button") };
        var selectors = new[] { new SceneObject("Hint 1"), new SceneObject("Hint 2"), new SceneObject("Hint 3") };
        selectors[1].SetActive(false);
        selectors[2].SetActive(false);
        hints.PowerupsBtns = buttons;
        hints.PowerupsBtnsSelector = selectors;
        o.SetActive(true);
        Host.Step();
        return (hints, buttons, selectors);
    }

    [Fact]
    public void Each_used_power_hides_the_hints_and_three_seconds_later_the_next_one_shows_until_the_last()
    {
        var (hints, buttons, selectors) = PowerHints();
        Assert.True(selectors[0].ActiveSelf);
        // After use number n the selector at index n + 1 has to be the one showing. After the
        // last, used is 2, and index 3 matches no selector, so all three must stay hidden.
        for (int used = 0; used < buttons.Length; used++)
        {
            hints.PowerFunctionUse(buttons[used]);
            Assert.All(selectors, s => Assert.False(s.ActiveSelf));
            Host.RunFor(OneTimePowerTutorials.NextHintDelay + 0.1f, 1f / 20f);
            // The stored key is the button object's name, so renaming a button makes its hint
            // count as unlearnt.
            Assert.Equal(1, GameSettings.PowerHintShown(buttons[used].Name).Read());
            Assert.Equal(used + 1, hints.count);
            for (int i = 0; i < selectors.Length; i++) Assert.Equal(i == used + 1, selectors[i].ActiveSelf);
        }
    }

    [Fact]
    public void Once_any_power_is_learnt_no_power_hint_shows_at_the_start()
    {
        // The second power is the learnt one, yet the first selector, left active by the helper,
        // must be hidden too.
        GameSettings.PowerHintShown("Power2 Button").Write(1);
        var (_, _, selectors) = PowerHints();
        Assert.All(selectors, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void A_first_way_trigger_passes_the_step_for_the_hero_only_and_hides_its_object()
    {
        var tutorial = new SceneObject("Tutorial").Add<Tutorial>();
        tutorial.Steps.AddRange([new Tutorial.Step { Dialouges = "a" }, new Tutorial.Step { Dialouges = "b" }]);
        var gate = new SceneObject("Gate");
        var detector = new SceneObject("Way Trigger").Add<TutSphereDetector>();
        detector.tut = tutorial;
        detector.disableObject = gate;
        detector.isFirstTrigger = true;
        Host.Step();
        var passer = new SceneObject("Passer");
        detector.Entered(passer);
        // The wait outlasts the step delay, so a step wrongly passed by the untagged object would
        // have shown by now.
        Host.RunFor(Tutorial.StepDelay + 0.1f);
        Assert.Equal(0, tutorial.StepIndex);
        Assert.True(gate.ActiveSelf);

        var hero = new SceneObject("Hero") { Tag = "Player" };
        detector.Entered(hero);
        // The gate goes within the call itself, while the step follows only after the delay.
        Assert.False(gate.ActiveSelf);
        Host.RunFor(Tutorial.StepDelay + 0.1f);
        Assert.Equal(1, tutorial.StepIndex);
        Assert.Equal(1, Host.Capture.Texts.Count(t => t.Contains("Player in  first collider", StringComparison.Ordinal)));
    }
}
