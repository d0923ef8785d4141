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

        public bool ActivateParryHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint) => false;
    }

    /// <summary>The record of one ability group of a controller.</summary>
    [Serializable]
    public sealed partial class AbilityGroup
    {
        public int groupID = -1;
        public string groupName = "";
        public bool groupEnabled;

        public void CreateObjectPools() { }

        public void ClearObjectPools() { }
    }

    /// <summary>The record of one AI casting rule.</summary>
    [Serializable]
    public sealed partial class AIRule
    {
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
