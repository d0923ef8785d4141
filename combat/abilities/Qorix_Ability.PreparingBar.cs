using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

// The preparing bar and text the entity shows while the ability prepares.
public sealed partial class Qorix_Ability
{
    const float BarFull = 100f;

    /// <summary>Just short of full, so a held preparation keeps the bar's loop going until the trigger is let go.</summary>
    const float BarHeld = 99.99f;

    /// <summary>The bar stays this long after the preparation before it hides.</summary>
    const float BarLinger = 0.5f;

    public bool showPrepareTimeOnGUI;

    public float GetCurrentAbilitySecondsPrepared() => abilitySecondsPrepared;

    /// <summary>
    /// Fills the entity's preparing bar over the prepare time, one physics step at a time, showing the ability's name;
    /// a held preparation keeps it full until the trigger is let go, an interruption says so. Both hide half a second
    /// after the end.
    /// </summary>
    public IEnumerator ActivatePreparingGUI(Qorix_IEntity Originator)
    {
        float prepare = GetAbilityPrepareTime();
        float elapsed = 0f;
        if (!showPrepareTimeOnGUI) yield break;
        var text = Originator.preparingGUIText;
        var bar = Originator.preparingGUIBar;
        bool hasText = text is not null && text;
        bool hasBar = bar is not null && bar;
        if (hasText)
        {
            text!.Content = name;
            text.Object.SetActive(true);
            text.Enabled = true;
        }
        if (hasBar)
        {
            bar!.Max = BarFull;
            bar.Value = 0f;
            bar.Object.SetActive(true);
            bar.Enabled = true;
            while (bar && bar.Value < BarFull)
            {
                elapsed += GameTime.FixedDelta;
                bar.Value = prepare > 0f ? Math.Clamp(BarFull * (elapsed / prepare), 0f, BarFull) : BarFull;
                yield return Wait.FixedStep;
                if (!bar) break;
                if (prepareTriggerHoldRequied && !IgnoreHoldPreparation)
                {
                    if (!ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Hold)) break;
                    if (bar.Value >= 99f) bar.Value = BarHeld;
                }
                if (abilityActivationInterrupted)
                {
                    if (hasText && text) text!.Content = "Activation interrupted!!";
                    break;
                }
            }
        }
        yield return Wait.Seconds(BarLinger);
        if (hasBar && bar)
        {
            bar!.Object.SetActive(false);
            bar.Enabled = false;
        }
        if (hasText && text)
        {
            text!.Object.SetActive(false);
            text.Enabled = false;
        }
    }
}
