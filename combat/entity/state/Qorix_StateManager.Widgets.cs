/*
 * Shows the entity's health bars, stat texts and health-reduction image. InitialiseComponent first
 * calls ShowHealthGUI and ShowStatsGUI with false, which sets the showing flags; the two update
 * methods then refresh only what those flags mark as visible. Values are polled rather than
 * pushed, so code that changes health or a stat need not notify anything here.
 */
using System.Globalization;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    public List<HealthGUI> HealthGUIList = new();
    public bool showGUIImageOnHealthReduction;
    public Qorix_RawImageReference imageOnHealthReduction = new();
    public float imageOnHealthReductionDuration = 1f;

    public void ShowHealthGUI(bool Enabled)
    {
        foreach (var gui in HealthGUIList)
        {
            if (gui is null) continue;
            gui.ToggleSliderGUI(Enabled);
            gui.textShowing = Enabled;
        }
    }

    /// <summary>Shows each stat's name and value texts, always or (when they show only for a selected entity) as asked.</summary>
    public void ShowStatsGUI(bool Enabled)
    {
        foreach (var stat in EntityStatList)
        {
            if (stat is null) continue;
            // A stat not limited to selection stays visible even when Enabled is false; a limited
            // one follows Enabled.
            bool shown = !stat.onlyShowTextWhenSelected || Enabled;
            if (stat.textStatName.Text is { } name)
            {
                // The name text switches its whole object, children included, while the value text
                // below switches only its own component.
                name.Object.SetActive(shown);
                stat.textShowing = shown;
            }
            if (stat.textStatValue.Text is { } value)
            {
                value.Enabled = shown;
                stat.textShowing = shown;
            }
        }
    }

    /// <summary>Flashes the health-reduction image: full alpha at once, fading to nothing over its duration in game time.</summary>
    public void ShowHealthReductionImage(bool BypassRestriction)
    {
        if (!showGUIImageOnHealthReduction && !BypassRestriction) return;
        var image = imageOnHealthReduction?.RawImage;
        if (image is null) return;
        image.Enabled = true;
        // The alpha must return to 1 before the fade, because the previous flash left the image
        // enabled but fully transparent.
        image.CrossFadeAlpha(1f, 0f, true);
        image.CrossFadeAlpha(0f, imageOnHealthReductionDuration, false);
    }

    void UpdateHealthGUI()
    {
        var list = HealthGUIList;
        if (list.Count == 0) return;
        float health = currentHealth;
        float max = currentMaxHealth;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { sliderShowing: true } gui) gui.UpdateGUI(health, max);
        }
    }

    /// <summary>Every frame: the shown stats' texts, rewritten only when a value changed, so a steady frame makes no text.</summary>
    void UpdateEntityStatsGUI()
    {
        var list = EntityStatList;
        for (int i = 0; i < list.Count; i++)
        {
            var stat = list[i];
            if (stat is null || !stat.textShowing) continue;
            // Comparing references is enough to spot a renamed stat cheaply; an equal but distinct
            // string merely costs one extra write.
            if (stat.textStatName.Text is { } name && !ReferenceEquals(name.Content, stat.statName)) name.Content = stat.statName ?? "";
            if (stat.textStatValue.Text is not { } valueText) continue;
            float value = stat.GetValue();
            // Equals treats NaN as equal to itself, where == would rewrite such a value every
            // frame. The reference test makes a newly assigned text component get filled even
            // though the value is unchanged.
            if (stat.shownValueValid && stat.shownValue.Equals(value) && ReferenceEquals(valueText, stat.shownText)) continue;
            valueText.Content = value.ToString(CultureInfo.InvariantCulture);
            stat.shownValue = value;
            stat.shownValueValid = true;
            stat.shownText = valueText;
        }
    }
}
