using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>A health slider, a slower slider that catches up after a loss, and a health text.</summary>
    [Serializable]
    public sealed class HealthGUI
    {
        public Qorix_SliderReference healthSlider = new();
        public Qorix_SliderReference healthOverTimeSlider = new();
        public float healthOverTimeSliderUpdateDelay = 0.7f;
        public float healthOverTimeSliderUpdateDuration = 0.5f;
        public bool sliderShowing;
        public bool onlyShowSliderWhenSelected;
        public Qorix_TextReference healthText = new();
        public bool textShowing;
        public bool onlyShowTextWhenSelected;
        [NonSerialized] public float overTimeSliderUpdatingElapsedTime;
        [NonSerialized] public bool overTimeSliderUpdating;

        /// <summary>Shows both sliders when asked, or always unless they show only for a selected entity.</summary>
        public void ToggleSliderGUI(bool Enabled)
        {
            bool shown = Enabled || !onlyShowSliderWhenSelected;
            var main = healthSlider.Slider;
            var overTime = healthOverTimeSlider.Slider;
            if (main is not null) main.Object.SetActive(shown);
            if (overTime is not null)
            {
                overTime.Object.SetActive(shown);
                if (shown) overTime.Value = 0f;
            }
            sliderShowing = shown;
        }

        public void ToggleTextGUI(bool Enabled)
        {
            bool shown = Enabled || !onlyShowTextWhenSelected;
            var text = healthText.Text;
            if (text is not null) text.Object.SetActive(shown);
            textShowing = shown;
        }

        /// <summary>
        /// The health slider shows the health at once; the over-time slider follows a loss after its delay, at a rate
        /// that would empty it in its duration, never below the health. A duration of 0 or less follows at once.
        /// </summary>
        public void UpdateGUI(float CurrentHealth, float MaxHealth)
        {
            var main = healthSlider.Slider;
            if (main is not null)
            {
                main.Max = MaxHealth;
                main.Value = CurrentHealth;
            }
            var overTime = healthOverTimeSlider.Slider;
            if (overTime is null) return;
            overTime.Max = MaxHealth;
            float value = overTime.Value;
            if (CurrentHealth < value && !overTimeSliderUpdating)
            {
                overTimeSliderUpdatingElapsedTime = GameTime.Now;
                overTimeSliderUpdating = true;
            }
            else if (CurrentHealth == value)
            {
                overTimeSliderUpdating = false;
            }
            if (!(GameTime.Now - overTimeSliderUpdatingElapsedTime > healthOverTimeSliderUpdateDelay)) return;
            float duration = healthOverTimeSliderUpdateDuration;
            overTime.Value = duration > 0f ? MathF.Max(value - value / duration * GameTime.Delta, CurrentHealth) : CurrentHealth;
        }
    }
}
