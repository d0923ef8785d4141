/*
 * Groups what the weapon shows and plays as it is equipped, held and unequipped: its graphics,
 * animator clip overrides, the two animation sets and the hand IK targets. The trail methods read
 * weaponGraphics and skip null entries; with two graphics, an index of 5 falls back to the first.
 * Equip and unequip each carry an animation clip set and an animator parameter set, and each set
 * has its own target flags and timing.
 */
namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        // Graphics and animator clip overrides.
        public List<WeaponObj> weaponGraphics = new();
        public bool useWeaponAnimatorOverrides;
        public List<AnimatorClipRunnerOverride> weaponAnimatorClipRunnerOverrides = new();
        public bool overrideWithAKCharacterState;

        // Equip animations.
        public bool useWeaponEquipAnimations = true;
        /// <summary>
        /// The reference object exists from the start, so an unset clip shows as a null
        /// AnimationClip inside it, which is what DropWeapon tests on its own clip.
        /// </summary>
        public Qorix_AnimationClipReference weaponEnableAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponEnableAnimationRunnerMask = new();
        public float weaponEnableAnimationRunnerClipSpeed = 1f;
        public float weaponEnableAnimationRunnerClipDelay;
        public float weaponEnableAnimationRunnerClipDuration = 1f;
        /// <summary>
        /// The three target flags are independent values, so more than one can be on; by default
        /// only the entity is flagged.
        /// </summary>
        public bool weaponEnableAnimationRunnerOnEntity = true;
        public bool weaponEnableAnimationRunnerOnScrollGraphic;
        public bool weaponEnableAnimationRunnerOnWeapon;
        public string weaponEnableAnimatorParameter = "";
        public AnimatorParameterType weaponEnableAnimatorParameterType;
        public string weaponEnableAnimatorOnValue = "";
        public string weaponEnableAnimatorOffValue = "";
        public float weaponEnableAnimatorDuration = 3f;
        /// <summary>
        /// Separate from the runner flags above, so redirecting the clip to the weapon leaves the
        /// animator parameter's targets unchanged.
        /// </summary>
        public bool weaponEnableAnimateOnEntity = true;
        public bool weaponEnableAnimateOnScrollGraphic;
        public bool weaponEnableAnimateOnWeapon;

        // Hand IK while equipped.
        public WeaponIKTargetType weaponLeftHandIKTargetType;
        /// <summary>
        /// Starts at full weight, yet the target type starts as None, so a hand has no IK target
        /// source until a type is chosen.
        /// </summary>
        public float weaponLeftHandIKWeight = 1f;
        public float weaponLeftHandIKTransitionSpeed = 0.5f;
        public Qorix_GameObjectReference weaponLeftHandIKOnObject = new();
        /// <summary>
        /// Belongs to the OnSelfTag target type, as the object reference above belongs to OnObject.
        /// </summary>
        public string weaponLeftHandIKOnTag = "";
        public WeaponIKTargetType weaponRightHandIKTargetType;
        public float weaponRightHandIKWeight = 1f;
        public float weaponRightHandIKTransitionSpeed = 0.5f;
        public Qorix_GameObjectReference weaponRightHandIKOnObject = new();
        public string weaponRightHandIKOnTag = "";

        // Unequip animations.
        public Qorix_AnimationClipReference weaponDisableAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponDisableAnimationRunnerMask = new();
        public float weaponDisableAnimationRunnerClipSpeed = 1f;
        public float weaponDisableAnimationRunnerClipDelay;
        public float weaponDisableAnimationRunnerClipDuration = 1f;
        /// <summary>
        /// Held apart from the equip flags, so a change of equip targets must be repeated here if
        /// unequipping should match.
        /// </summary>
        public bool weaponDisableAnimationRunnerOnEntity = true;
        public bool weaponDisableAnimationRunnerOnScrollGraphic;
        public bool weaponDisableAnimationRunnerOnWeapon;
        public string weaponDisableAnimatorParameter = "";
        public AnimatorParameterType weaponDisableAnimatorParameterType;
        public string weaponDisableAnimatorOnValue = "";
        public string weaponDisableAnimatorOffValue = "";
        public float weaponDisableAnimatorDuration = 3f;
        public bool weaponDisableAnimateOnEntity = true;
        public bool weaponDisableAnimateOnScrollGraphic;
        public bool weaponDisableAnimateOnWeapon;
    }
}
