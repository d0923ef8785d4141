/*
 * Supplies the values that ToggleCrosshairOverrideAnimation and DropWeapon act on. A drop starts
 * its animations and optional object, passes the drop to linked abilities, groups and icons, and
 * only then disables or deletes the weapon. The one weaponDropAction value steers those last
 * steps, so changing it affects more than the weapon.
 */
namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        // Animations while the crosshair override is held.
        public bool useWeaponCrosshairOverrideAnimations;
        public Qorix_AnimationClipReference weaponCrosshairOverrideAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponCrosshairOverrideAnimationRunnerMask = new();
        public float weaponCrosshairOverrideAnimationRunnerClipSpeed = 1f;
        public float weaponCrosshairOverrideAnimationRunnerClipDelay;
        public float weaponCrosshairOverrideAnimationRunnerClipDuration = 1f;
        public bool weaponCrosshairOverrideAnimationRunnerOnEntity = true;
        public bool weaponCrosshairOverrideAnimationRunnerOnScrollGraphic;
        public bool weaponCrosshairOverrideAnimationRunnerOnWeapon;
        public string weaponCrosshairOverrideAnimatorParameter = "";
        public AnimatorParameterType weaponCrosshairOverrideAnimatorParameterType;
        public string weaponCrosshairOverrideAnimatorOnValue = "";
        public string weaponCrosshairOverrideAnimatorOffValue = "";
        public float weaponCrosshairOverrideAnimatorDuration = 3f;
        public bool weaponCrosshairOverrideAnimateOnEntity = true;
        public bool weaponCrosshairOverrideAnimateOnScrollGraphic;
        public bool weaponCrosshairOverrideAnimateOnWeapon;

        // Dropping: the drop animations act on the entity only.
        public bool enableWeaponDrop;
        /// <summary>
        /// DropWeapon overwrites a 0 here with 0.1, because a returned 0 means that nothing was
        /// dropped.
        /// </summary>
        public float weaponDropDuration = 1f;
        public WeaponDropAction weaponDropAction = WeaponDropAction.DisableWeapon;
        public bool weaponDropActionApplyToWeaponEnableAbilities = true;
        public bool weaponDropActionApplyToAssignedGroups = true;
        /// <summary>
        /// Takes effect only with DeleteWeapon; a drop that merely disables the weapon leaves its
        /// icons in place.
        /// </summary>
        public bool weaponDropActionApplyToAssignedUI = true;
        public bool useWeaponDropObject;
        public Qorix_GameObjectReference weaponDropObject = new();
        /// <summary>
        /// The position is worked out after this wait, so the object lands ahead of where the
        /// entity stands by then.
        /// </summary>
        public float weaponDropObjectDelay = 0.5f;
        /// <summary>
        /// At 0 the object is not parked again, and a further drop while it is still active creates
        /// another.
        /// </summary>
        public float weaponDropObjectDuration;
        /// <summary>
        /// Spare rounds plus the clip, with a negative clip counted as 0: 30 spare and a clip of -1
        /// give 30.
        /// </summary>
        public bool updateWeaponDropAmmo;
        public Qorix_AnimationClipReference weaponDropAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponDropAnimationRunnerMask = new();
        public float weaponDropAnimationRunnerClipSpeed = 1f;
        public float weaponDropAnimationRunnerClipDelay;
        public float weaponDropAnimationRunnerClipDuration = 1f;
        public string weaponDropAnimatorParameter = "";
        public AnimatorParameterType weaponDropAnimatorParameterType;
        public string weaponDropAnimatorOnValue = "";
        public string weaponDropAnimatorOffValue = "";
        public float weaponDropAnimatorDuration = 3f;
    }
}
