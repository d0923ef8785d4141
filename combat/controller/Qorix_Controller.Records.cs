using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The record of one ability group of a controller.</summary>
    [Serializable]
    public sealed partial class AbilityGroup
    {
        public int groupID = -1;
        public string groupName = "";
        public bool groupEnabled;
        public bool enableGroupOnStart;
        public bool disableGroupOnStart;
        public bool enableOnScrollAbilitiesEnabled;
        public bool disableOnScrollAbilitiesDisabled;
        public List<int> enableOnScrollAbilityIDsActivated = new();
        public float currentPointCount;

        /// <summary>A toggle asked for from outside, carried out by the group's own handler.</summary>
        public bool toggleGroup;

        /// <summary>Enables a disabled group or disables an enabled one, as asked, on the routine host; the toggle request is cleared.</summary>
        public void ToggleOnOff(Qorix_IEntity Originator, bool Enabled)
        {
            if (!groupEnabled && Enabled) Qorix_Utilities.StartOnHost(EnableAllAbilitiesAndWeapons(Originator, false));
            else if (groupEnabled && !Enabled) Qorix_Utilities.StartOnHost(DisableAllAbilitiesAndWeapons(Originator, 0f));
            toggleGroup = false;
        }

        /// <summary>Adds points while the group is disabled; never below 0.</summary>
        public void AdjustEnableGroupPoints(float AdjustmentValue)
        {
            if (groupEnabled) return;
            currentPointCount = MathF.Max(0f, currentPointCount + AdjustmentValue);
        }

        public void CreateObjectPools() { }

        public void ClearObjectPools() { }

        public IEnumerator EnableAllAbilitiesAndWeapons(Qorix_IEntity Originator, bool IgnorePointReset) { yield break; }

        public IEnumerator DisableAllAbilitiesAndWeapons(Qorix_IEntity Originator, float delay) { yield break; }

        public IEnumerator AdjustGroupPointsOverTime(Qorix_IEntity Originator) { yield break; }

        public void ShowAbilityGroupGUI(bool Enabled) { }
    }

    /// <summary>The record of one AI casting rule.</summary>
    [Serializable]
    public sealed partial class AIRule
    {
        /// <summary>What an AI rule does when it fires.</summary>
        public enum AIAction
        {
            ActivateAbility = 0,
            ActivateAbilityGroup = 1,
            ActivateBlocking = 2,
            EquipWeapon = 3,
        }

        public AIAction selectedAIAction;
        public int AIAbilityID = -1;
        public bool AIActive = true;
    }

    /// <summary>One mana slider and text of a controller.</summary>
    [Serializable]
    public sealed partial class ManaGUI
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
