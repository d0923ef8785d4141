using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class AbilityGroup
    {
        [NonSerialized] int _shownPoints = int.MinValue;
        [NonSerialized] int _shownSeconds = int.MinValue;

        /// <summary>Stands for an emptied duration text, apart from every count of whole seconds (0 included).</summary>
        const int NoTimeShown = int.MaxValue;

        /// <summary>The enable time left while a timed enabling lasts, else 0.</summary>
        public float RemainingEnableTime() =>
            groupEnabled && abilityGroupEnableDuration != 0f ? abilityGroupEnableDuration - (GameTime.Now - groupEnableTime) : 0f;

        /// <summary>
        /// Points as "37/100" and on their slider, the enable time left in whole seconds (empty at 0) and on its
        /// slider. Texts are rewritten only when their whole numbers change.
        /// </summary>
        public void UpdateAbilityGroupGUI()
        {
            if (sliderShowing && groupPointSlider.Slider is { } pointSlider)
            {
                pointSlider.Max = groupPointLimit;
                pointSlider.Value = currentPointCount;
            }
            if (textShowing && groupPointText.Text is { } pointText)
            {
                int whole = (int)currentPointCount;
                if (whole != _shownPoints || pointText.Content.Length == 0)
                {
                    _shownPoints = whole;
                    pointText.Content = whole.ToString(CultureInfo.InvariantCulture) + "/" + groupPointLimit.ToString(CultureInfo.InvariantCulture);
                }
            }
            float remaining = RemainingEnableTime();
            if (groupEnableDurationSliderShowing && groupEnableDurationSlider.Slider is { } durationSlider)
            {
                durationSlider.Max = abilityGroupEnableDuration;
                durationSlider.Value = remaining;
            }
            if (groupEnableDurationTextShowing && groupEnableDurationText.Text is { } durationText)
            {
                // The last part second reads "0", and the end of the enabling empties it: both are 0 whole seconds.
                int seconds = remaining == 0f ? NoTimeShown : (int)remaining;
                if (seconds != _shownSeconds)
                {
                    _shownSeconds = seconds;
                    durationText.Content = seconds == NoTimeShown ? "" : seconds.ToString(CultureInfo.InvariantCulture);
                }
            }
        }

        /// <summary>Each widget shows when asked, or when it is not limited to a selected entity.</summary>
        public void ShowAbilityGroupGUI(bool Enabled)
        {
            sliderShowing = Enabled || !onlyShowSliderWhenSelected;
            if (groupPointSlider.Slider is { } pointSlider) pointSlider.Object.SetActive(sliderShowing);
            textShowing = Enabled || !onlyShowTextWhenSelected;
            if (groupPointText.Text is { } pointText) pointText.Enabled = textShowing;
            groupEnableDurationSliderShowing = Enabled || !onlyShowEnableDurationSliderWhenSelected;
            if (groupEnableDurationSlider.Slider is { } durationSlider) durationSlider.Object.SetActive(groupEnableDurationSliderShowing);
            groupEnableDurationTextShowing = Enabled || !onlyShowEnableDurationTextWhenSelected;
            if (groupEnableDurationText.Text is { } durationText) durationText.Enabled = groupEnableDurationTextShowing;
        }
    }
}
