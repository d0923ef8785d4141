using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>Test hook: told the name of each step of an equip or unequip pass as it runs.</summary>
        [NonSerialized] internal Action<string>? StepTrace;

        void Step(string name) => StepTrace?.Invoke(name);

        /// <summary>
        /// The weapon's own equip or unequip pass, in a fixed order: reload interruption and first clip fill, clip
        /// overrides, graphics, equip animations, movement and activation pauses, the switch time, hand IK, linked groups
        /// and abilities, toggled objects, an owed reload, the icon and the ammunition text. The controller waits for it.
        /// </summary>
        public IEnumerator ToggleWeapon(Qorix_IEntity? Entity, WeaponState ToggleType, bool QuickToggle)
        {
            if (Entity is null) yield break;
            bool equip = ToggleType == WeaponState.Equip;
            bool unequip = ToggleType == WeaponState.UnEquip;
            if (unequip && weaponIsReloading)
            {
                Step("InterruptReload");
                weaponReloadInterrupted = true;
            }
            SetWeaponAmmoClipCount();
            float switchTime = equip ? enableDuration : unequip ? disableDuration : 1f;
            if (useWeaponAnimatorOverrides && !overrideWithAKCharacterState && (equip || unequip))
            {
                Step("ClipOverrides");
                HandOverClipOverrides(Entity, equip);
            }
            Step("Graphics");
            foreach (var graphic in weaponGraphics)
            {
                if (graphic is not null) Qorix_Utilities.StartOnHost(graphic.ToggleGraphic(Entity, ToggleType, QuickToggle));
            }
            if (useWeaponEquipAnimations && (equip || unequip))
            {
                bool clip = RunnerOf(ToggleType).Clip.AnimationClip is not null && !QuickToggle;
                bool parameter = !string.IsNullOrEmpty(AnimatorOf(ToggleType).Parameter);
                if (clip) Step("RunnerClip");
                if (parameter) Step("AnimatorParameter");
                AnimateState(Entity, ToggleType, WeaponAnimationType.StartAndStop, clip, parameter);
            }
            if (weaponSwitchTemporarilyDisableMovement)
            {
                Step("StopMovement");
                Qorix_Utilities.StartOnHost(Entity.StopMovementForDuration(switchTime, true, weaponSwitchDisableMovementFreezePosition, weaponSwitchDisableMovementDisableComponents));
            }
            if (weaponSwitchTemporarilyDisableAbilityActivation)
            {
                Step("PauseAbilityActivation");
                Entity.TemporarilyDisableAbilityActivation(disableAbilityActivationDuration);
            }
            if (!QuickToggle)
            {
                Step("Wait");
                yield return Wait.Seconds(switchTime);
            }
            Step("HandIK");
            SetHandIK(Entity, equip, unequip);
            Step("Groups");
            ToggleAbilityGroups(Entity, ToggleType);
            Step("Abilities");
            ToggleAbilities(Entity, ToggleType);
            if (weaponToggleObjectsOnEquipStateChange && (equip || unequip))
            {
                Step("ToggleObjects");
                foreach (var reference in weaponToggleGameObjects)
                {
                    if (reference?.GameObject is { } obj) obj.SetActive(equip);
                }
            }
            if (equip && weaponReloadRequired && autoReloadWeaponWhenRequired)
            {
                Step("Reload");
                Qorix_Utilities.StartOnHost(ReloadWeaponAmmo(Entity));
            }
            Step("Icon");
            ToggleIcons(Entity, ToggleType);
            Step("AmmoText");
            DisplayAmmoOnGUI(Entity, true);
        }

        /// <summary>
        /// Equip hands the overrides to the runners they are marked for (each list replacing the runner's, only when not
        /// empty); unequip clears the runners of each mark that has at least one override.
        /// </summary>
        void HandOverClipOverrides(Qorix_IEntity entity, bool equip)
        {
            var onEntity = new List<AnimatorClipRunnerOverride>();
            var onScroll = new List<AnimatorClipRunnerOverride>();
            var onWeapon = new List<AnimatorClipRunnerOverride>();
            foreach (var o in weaponAnimatorClipRunnerOverrides)
            {
                if (o is null) continue;
                if (o.animationRunnerOnEntity) onEntity.Add(o);
                if (o.animationRunnerOnScrollGraphic) onScroll.Add(o);
                if (o.animationRunnerOnWeapon) onWeapon.Add(o);
            }
            var scrollRunner = entity.currentScrollAbility?.scrollAbilityAestheticAnimationRunner;
            ApplyOverrides(entity.animationRunner, onEntity, equip);
            ApplyOverrides(scrollRunner, onScroll, equip);
            if (onWeapon.Count == 0) return;
            foreach (var runner in GetWeaponAnimationRunners()) ApplyOverrides(runner, onWeapon, equip);
        }

        static void ApplyOverrides(Qorix_AnimationsRunner? runner, List<AnimatorClipRunnerOverride> overrides, bool equip)
        {
            if (runner is null || !runner || overrides.Count == 0) return;
            if (equip) runner.AddAnimatorClipOverrides(overrides);
            else runner.ClearAnimatorClipOverrides();
        }

        void SetHandIK(Qorix_IEntity entity, bool equip, bool unequip)
        {
            if (unequip)
            {
                entity.RemoveIKTarget(IKGoal.LeftHand);
                entity.RemoveIKTarget(IKGoal.RightHand);
                return;
            }
            if (!equip) return;
            SetHand(entity, IKGoal.LeftHand, weaponLeftHandIKTargetType, weaponLeftHandIKOnObject, weaponLeftHandIKOnTag, weaponLeftHandIKWeight, weaponLeftHandIKTransitionSpeed);
            SetHand(entity, IKGoal.RightHand, weaponRightHandIKTargetType, weaponRightHandIKOnObject, weaponRightHandIKOnTag, weaponRightHandIKWeight, weaponRightHandIKTransitionSpeed);
        }

        static void SetHand(Qorix_IEntity entity, IKGoal goal, WeaponIKTargetType type, Qorix_GameObjectReference onObject, string onTag, float weight, float speed)
        {
            if (type == WeaponIKTargetType.None) return;
            var target = type == WeaponIKTargetType.OnObject ? onObject.GameObject : Qorix_Utilities.TraverseObjectForTag(entity, onTag, true, true);
            entity.SetIKTarget(goal, target is not null && target ? target.Transform : null, weight, speed);
        }

        /// <summary>
        /// The first override with a name fragment contained (case-sensitively) in the clip's name; none when overrides
        /// are off or nothing matches.
        /// </summary>
        public AnimatorClipRunnerOverride? ConvertClipIntoOverrideClip(AnimationClip? Clip)
        {
            if (!useWeaponAnimatorOverrides || Clip is null) return null;
            string name = Clip.Name;
            foreach (var o in weaponAnimatorClipRunnerOverrides)
            {
                if (o is null) continue;
                foreach (var fragment in o.animatorClipNamesToOverride)
                {
                    if (fragment is not null && name.Contains(fragment, StringComparison.Ordinal)) return o;
                }
            }
            return null;
        }

        /// <summary>
        /// A routine: after the delay (scaled), enables the weapon and makes its objects; with <paramref name="RunSetup"/>
        /// the entity sets up its weapons and scroll abilities again, equipping this weapon when asked, quickly.
        /// </summary>
        public IEnumerator Enable(float delay, Qorix_IEntity? Entity, bool RunSetup, bool EquipWeapon)
        {
            if (delay > 0f) yield return Wait.Seconds(delay);
            weaponEnabled = true;
            CreateObjectPools();
            if (RunSetup) Entity?.SetupWeaponsAndScrollAbilities(EquipWeapon ? weaponID : -1, true);
        }

        /// <summary>Disables the weapon and parks its graphics; with <paramref name="RunSetup"/> the entity sets up its weapons again.</summary>
        public void Disable(Qorix_IEntity? Entity, bool RunSetup)
        {
            weaponEnabled = false;
            DisableWeaponGraphics();
            if (RunSetup) Entity?.SetupWeaponsAndScrollAbilities(-1, true);
        }
    }
}
