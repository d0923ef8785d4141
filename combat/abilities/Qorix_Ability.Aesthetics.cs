using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

// The preparing bar beside the preparation.
public sealed partial class Qorix_Ability
{
    public bool showPrepareTimeOnGUI;

    /// <summary>The seconds the current or last preparation has run.</summary>
    public float GetCurrentAbilitySecondsPrepared() => abilitySecondsPrepared;

    /// <summary>
    /// The preparing bar and text beside the preparation: the bar fills over the prepare time, is held just short of
    /// full while a hold-mode trigger stays held, and both hide half a second after it ends.
    /// </summary>
    public IEnumerator ActivatePreparingGUI(Qorix_IEntity Originator)
    {
        float prepare = GetAbilityPrepareTime();
        float elapsed = 0f;
        if (!showPrepareTimeOnGUI) yield break;
        var text = Originator.preparingGUIText;
        var bar = Originator.preparingGUIBar;
        if (text is not null && text)
        {
            text.Content = name;
            text.Object.SetActive(true);
            text.Enabled = true;
        }
        if (bar is not null && bar)
        {
            bar.Max = 100f;
            bar.Value = 0f;
            bar.Object.SetActive(true);
            bar.Enabled = true;
            while (bar.Value < 100f)
            {
                elapsed += GameTime.FixedDelta;
                bar.Value = prepare <= 0f ? 100f : Math.Clamp(100f * elapsed / prepare, 0f, 100f);
                yield return Wait.FixedStep;
                if (prepareTriggerHoldRequied && !IgnoreHoldPreparation)
                {
                    if (!ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Hold)) break;
                    if (bar.Value >= 99f) bar.Value = 99.99f;
                }
                if (abilityActivationInterrupted)
                {
                    if (text is not null && text) text.Content = "Activation interrupted!!";
                    break;
                }
            }
        }
        yield return Wait.Seconds(0.5f);
        if (bar is not null && bar)
        {
            bar.Object.SetActive(false);
            bar.Enabled = false;
        }
        if (text is not null && text)
        {
            text.Object.SetActive(false);
            text.Enabled = false;
        }
    }
}
