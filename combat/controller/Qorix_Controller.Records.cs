using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>One mana slider and text of a controller.</summary>
    [Serializable]
    public sealed class ManaGUI
    {
        public Qorix_SliderReference manaSlider = new();
        public bool sliderShowing;
        public bool onlyShowSliderWhenSelected;
        public Qorix_TextReference manaText = new();
        public bool textShowing;
        public bool onlyShowTextWhenSelected;

        /// <summary>Shows the slider when asked or when it is not limited to selection; otherwise hides it.</summary>
        public void ToggleSliderGUI(bool Enabled)
        {
            sliderShowing = Enabled || !onlyShowSliderWhenSelected;
            if (manaSlider.Slider is { } slider) slider.Object.SetActive(sliderShowing);
        }

        /// <summary>Shows the text when asked or when it is not limited to selection; otherwise hides it.</summary>
        public void ToggleTextGUI(bool Enabled)
        {
            textShowing = Enabled || !onlyShowTextWhenSelected;
            if (manaText.Text is { } text) text.Object.SetActive(textShowing);
        }

        [NonSerialized] int _shownWhole = int.MinValue;

        /// <summary>The slider shows the mana against its maximum; the text shows it as a whole number, rewritten only when that changes.</summary>
        public void UpdateGUI(float CurrentMana, float MaxMana)
        {
            if (manaSlider.Slider is { } slider)
            {
                slider.Max = MaxMana;
                slider.Value = CurrentMana;
            }
            if (manaText.Text is not { } text) return;
            int whole = MathX.RoundToInt(CurrentMana);
            if (whole == _shownWhole && text.Content.Length > 0) return;
            _shownWhole = whole;
            text.Content = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>One animator-clip override a weapon hands to animation runners.</summary>
    [Serializable]
    public sealed class AnimatorClipRunnerOverride
    {
        public List<string> animatorClipNamesToOverride = new();
        public Qorix_AnimationClipReference animationRunnerClip = new();
        public float animationRunnerClipSpeed = 1f;
        public float animationRunnerClipDelay;
        public Qorix_AvatarMaskReference animationRunnerMask = new();
        public bool animationRunnerOnEntity = true;
        public bool animationRunnerOnScrollGraphic;
        public bool animationRunnerOnWeapon;
    }
}
