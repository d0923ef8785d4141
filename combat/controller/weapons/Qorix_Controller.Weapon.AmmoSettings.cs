/*
 * Holds a weapon's ammunition and reload settings together with the run-time state they drive.
 * SetWeaponAmmoClipCount moves the first rounds from the reserve into the clip, AdjustWeaponAmmo
 * then changes either count and flags an emptied clip, and ReloadRequired reads the flags to
 * decide whether firing waits. With reloading on, the weapon's total is reserve plus clip, since
 * loaded rounds have already left the reserve.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        // Ammunition: the reserve (all rounds without reloading) and, with reloading, a clip abilities fire from.
        public bool UseWeaponAmmo;
        public int weaponAmmoCount = 100;
        public bool useWeaponReload;
        /// <summary>
        /// Zero or less is treated as 1. Without fill-clip, 120 rounds and a size of 50 load 20 and
        /// leave 100; 100 rounds load 50 and leave 50.
        /// </summary>
        public int weaponClipSize = 50;
        public float weaponReloadDuration = 1f;
        public float weaponReloadRestrictAbilityActivationDuration = 1f;
        public bool autoReloadWeaponWhenRequired = true;
        /// <summary>
        /// Also lets ReloadRequired allow firing during a reload once one round is loaded.
        /// </summary>
        public bool weaponReloadFillClip;
        public bool weaponReloadFillClipRepeatGraphic = true;

        // Reload aesthetics.
        public bool useReloadWeaponAesthetics;
        public bool reloadWeaponAnimateOnEntity = true;
        public bool reloadWeaponAnimateOnScrollGraphic;
        public bool reloadWeaponAnimateOnWeapon;
        public string reloadWeaponAnimatorParameter = "";
        public Qorix_AnimationClipReference reloadWeaponAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference reloadWeaponAnimationRunnerMask = new();
        public float reloadWeaponAnimationRunnerClipSpeed = 1f;
        public float reloadWeaponAnimationRunnerClipDelay;
        public bool reloadWeaponAnimationRunnerOnEntity = true;
        public bool reloadWeaponAnimationRunnerOnScrollGraphic;
        public bool reloadWeaponAnimationRunnerOnWeapon;
        public AnimatorParameterType reloadWeaponAnimatorParameterType;
        public string reloadWeaponAnimatorOnValue = "";
        public string reloadWeaponAnimatorOffValue = "";
        public Qorix_GameObjectReference reloadWeaponGraphic = new();
        public Qorix_GameObjectReference reloadWeaponSubGraphic = new();
        public float reloadWeaponAestheticDuration = 2f;
        public float reloadWeaponAestheticDelay;
        public StartingPosition reloadWeaponStartPosition;
        public Qorix_GameObjectReference reloadWeaponPositionOnObject = new();
        public string reloadWeaponPositionOnTag = "";
        public Vector3 reloadWeaponAestheticsPositionOffset;
        public float reloadWeaponAestheticsPositionForwardOffset;
        public float reloadWeaponAestheticsPositionRightOffset;

        // Run-time state.
        public SceneObject? weaponDropObjectPool;
        public List<SceneObject> weaponReloadPool = new();
        public List<SceneObject> weaponParryEffectPool = new();
        public List<SceneObject> weaponBlockEffectPool = new();
        public bool isWeaponParrying;
        public bool isWeaponBlocking;
        public SceneObject? currentActiveWeaponReloadGraphic;

        /// <summary>The clip's rounds; -1 until the clip is first filled.</summary>
        public int currentWeaponAmmoClipCount = -1;

        /// <summary>
        /// Works as a latch: AdjustWeaponAmmo starts an automatic reload only when this turns true,
        /// so further changes at an empty clip start no second one.
        /// </summary>
        public bool weaponReloadRequired;
        public bool weaponIsReloading;
        /// <summary>
        /// ReloadRequired sets this only while a fill-clip reload is running with at least one
        /// round loaded.
        /// </summary>
        public bool weaponReloadInterrupted;
    }
}
