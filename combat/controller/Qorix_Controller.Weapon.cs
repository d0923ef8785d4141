using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The record of one weapon of a controller; held in the weapon lists and in weapon global elements.</summary>
    [Serializable]
    public sealed partial class Weapon
    {
        public int weaponID = -1;
        public string weaponName = "";
        public string weaponDescription = "";
        public bool weaponEnabled = true;
        public int weaponAmmoCount;
        public bool enableWeaponOnCycle = true;
        public Qorix_GlobalElement? globalWeapon;
        public bool globalWeaponOverrideEnableStatus;
        public Qorix_GlobalElement? globalElementSource;
        public bool useWeaponCrosshairOverrideAnimations;
        public bool isWeaponBlocking;
        public bool isWeaponParrying;
        public bool weaponIsReloading;

        public bool IsEnabled() => weaponEnabled;

        /// <summary>The pooled graphic object of each weapon graphic, in order; missing ones as none.</summary>
        public List<SceneObject?> GetWeaponGraphics() => new();

        public void ActivateWeaponTrail(float Duration, float Delay, int GraphicIteration, Qorix_Ability? ActivatedAbility) { }

        public void InterruptAllWeaponTrails() { }

        public void ToggleWeaponBlock(Qorix_IEntity Entity, WeaponState ToggleType, bool Refresh) { }

        public IEnumerator ActivateWeaponParry(Qorix_IEntity Entity) { yield break; }

        public void ActivateMeleeAttackReflectedReaction(Qorix_IEntity Entity) { }

        public void CreateObjectPools() { }

        public void ClearObjectPools() { }

        /// <summary>The weapon's replacement of an animation clip while it is equipped, or none.</summary>
        public AnimatorClipRunnerOverride? ConvertClipIntoOverrideClip(AnimationClip? Clip) => null;

        /// <summary>The weapon's own equip or unequip pass; the controller's switch waits for it.</summary>
        public IEnumerator ToggleWeapon(Qorix_IEntity? Entity, WeaponState ToggleType, bool QuickToggle) { yield break; }

        public bool ActivateParryHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint) => false;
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
