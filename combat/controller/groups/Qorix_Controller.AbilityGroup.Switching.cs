using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class AbilityGroup
    {
        /// <summary>Test hook: told the name of the enable or disable routine each time the group is switched.</summary>
        [NonSerialized] internal Action<string>? StepTrace;

        /// <summary>
        /// Enables the members (points reset unless told otherwise), switches the listed groups off, schedules the
        /// end of a timed enabling, plays the aesthetics, then equips by the on-enable weapon settings.
        /// </summary>
        public IEnumerator EnableAllAbilitiesAndWeapons(Qorix_IEntity Originator, bool IgnorePointReset)
        {
            StepTrace?.Invoke(nameof(EnableAllAbilitiesAndWeapons));
            bool scrolls = !SwitchedByScrollPass(Originator);
            groupEnabled = true;
            groupEnableTime = GameTime.Now;
            float enabledAt = groupEnableTime;
            if (!IgnorePointReset) currentPointCount = 0f;
            foreach (var ability in GetOriginatorsAbilitiesAssignedToMyGroup(Originator)) Qorix_Utilities.StartOnHost(ability.Enable(abilityGroupEnableDelay, Originator));
            foreach (var weapon in GetOriginatorsWeaponsAssignedToMyGroup(Originator)) Qorix_Utilities.StartOnHost(weapon.Enable(0f, Originator, false, false));
            if (disableNewGroupOnEnable)
            {
                foreach (var other in Originator.AllAbilityGroups.ToArray())
                {
                    if (other is not null && other.groupEnabled && disableGroupOnEnableIDs.Contains(other.groupID))
                        Qorix_Utilities.StartOnHost(other.DisableAllAbilitiesAndWeapons(Originator, abilityGroupEnableDelay));
                }
            }
            if (abilityGroupEnableDuration > 0f) Qorix_Utilities.StartOnHost(DisableAfterDuration(Originator, abilityGroupEnableDuration + abilityGroupEnableDelay, enabledAt));
            if (useAbilityGroupEnableAesthetics)
            {
                float request = GameTime.Now;
                Qorix_Utilities.StartOnHost(Originator.ToggleIK(request, false));
                Qorix_Utilities.StartOnHost(ActivateGraphic(Originator, AbilityGroupGraphicType.AbilityGroupEnable));
                SetParameter(Originator, starting: true);
                StartClip(Originator);
                if (abilityGroupEnableAnimatorDuration > 0f)
                {
                    yield return Wait.Seconds(abilityGroupEnableAnimatorDuration);
                    SetParameter(Originator, starting: false);
                    Qorix_Utilities.StartOnHost(Originator.ToggleIK(request, true));
                }
            }
            // The weapon set-up always runs, also when the animator stays on until the group is disabled.
            yield return WeaponSetup(Originator, equipWeaponOnEnable, equipWeaponOnEnableID, equipWeaponOnEnableQuickToggle, scrolls);
        }

        /// <summary>The end of a timed enabling; a later enabling of the group is left alone.</summary>
        IEnumerator DisableAfterDuration(Qorix_IEntity Originator, float delay, float enabledAt)
        {
            yield return Wait.Seconds(delay);
            if (groupEnabled && groupEnableTime == enabledAt) yield return DisableAllAbilitiesAndWeapons(Originator, 0f);
        }

        /// <summary>
        /// After the delay: disables the members, ends a lasting animator state, enables the listed groups, then
        /// equips by the on-disable weapon settings.
        /// </summary>
        public IEnumerator DisableAllAbilitiesAndWeapons(Qorix_IEntity Originator, float delay)
        {
            bool scrolls = !SwitchedByScrollPass(Originator);
            if (delay > 0f) yield return Wait.Seconds(delay);
            StepTrace?.Invoke(nameof(DisableAllAbilitiesAndWeapons));
            groupEnabled = false;
            groupEnableTime = 0f;
            foreach (var ability in GetOriginatorsAbilitiesAssignedToMyGroup(Originator)) ability.Disable(Originator);
            foreach (var weapon in GetOriginatorsWeaponsAssignedToMyGroup(Originator)) weapon.Disable(Originator, false);
            if (useAbilityGroupEnableAesthetics && abilityGroupEnableAestheticDuration == 0f && activeEnableAbilitiesGraphic)
                Qorix_Utilities.PoolObject(activeEnableAbilitiesGraphic, 0f);
            if (useAbilityGroupEnableAesthetics && abilityGroupEnableAnimatorDuration == 0f)
            {
                SetParameter(Originator, starting: false);
                Qorix_Utilities.StartOnHost(Originator.ToggleIK(GameTime.Now, true));
            }
            if (enableNewGroupOnDisable)
            {
                foreach (var other in Originator.AllAbilityGroups.ToArray())
                {
                    if (other is not null && !other.groupEnabled && enableGroupOnDisableIDs.Contains(other.groupID))
                        Qorix_Utilities.StartOnHost(other.EnableAllAbilitiesAndWeapons(Originator, false));
                }
            }
            yield return WeaponSetup(Originator, equipWeaponOnDisable, equipWeaponOnDisableID, equipWeaponOnDisableQuickToggle, scrolls);
        }

        /// <summary>
        /// The group is switched while its entity's scroll abilities are being equipped, put away or set up; the set-up
        /// it ends with then leaves them to that pass, even when it runs later.
        /// </summary>
        static bool SwitchedByScrollPass(Qorix_IEntity originator) => originator._entityQorix is { } controller && controller && controller.SettingUpScrollAbilities;

        /// <summary>
        /// The entity's weapon set-up: the chosen weapon when asked for one, else the current one, quickly; then the
        /// scroll abilities, unless they are left to the pass that switched the group.
        /// </summary>
        static IEnumerator? WeaponSetup(Qorix_IEntity originator, bool equip, int weaponID, bool quick, bool scrolls)
        {
            if (originator._entityQorix is not { } controller || !controller) return null;
            bool chosen = equip && weaponID >= 0;
            int id = chosen ? weaponID : -1;
            return scrolls ? controller.SetupWeaponsAndScrollAbilities(id, !chosen || quick) : controller.SetupWeapons(id, !chosen || quick);
        }

        void SetParameter(Qorix_IEntity originator, bool starting)
        {
            if (string.IsNullOrEmpty(abilityGroupEnableAnimatorParameter) || originator.animator is not { } animator) return;
            string value = starting ? abilityGroupEnableAnimatorOnValue : abilityGroupEnableAnimatorOffValue;
            switch (abilityGroupEnableAnimatorParameterType)
            {
                case AnimatorParameterType.Bool when !bool.TryParse(value, out _):
                    Log.Info(BooleanAnimationMessage);
                    return;
                case AnimatorParameterType.Trigger when !starting:
                    return;
            }
            Qorix_Utilities.SetAnimatorParameter(animator, abilityGroupEnableAnimatorParameter, abilityGroupEnableAnimatorParameterType, value);
        }

        void StartClip(Qorix_IEntity originator)
        {
            if (abilityGroupEnableAnimationRunnerClip.AnimationClip is not { } clip || originator.animationRunner is not { } runner || !runner) return;
            runner.StartAnimation(clip, abilityGroupEnableAnimationRunnerClipDelay, abilityGroupEnableAnimationRunnerClipSpeed, null, true, false, false, null);
            if (abilityGroupEnableAnimationRunnerClipDuration != 0f) runner.EndAnimation(clip, abilityGroupEnableAnimationRunnerClipDuration);
        }
    }
}
