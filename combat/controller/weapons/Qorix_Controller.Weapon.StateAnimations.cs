/*
 * Turns a weapon state into animation on the entity, the current scroll ability's graphic and the
 * weapon's own graphics. AnimateState is the entry that fans out: it looks up the state's settings
 * through RunnerOf and AnimatorOf, then calls StartAndStopAnimationRunner directly for clips and
 * starts one StartAndStopAnimation routine per animator for parameters. Both of those look the
 * settings up again from the state, so they also work when called on their own. An animation begun
 * with Start needs a later Stop for the same state, whereas StartAndStop covers both halves in one
 * call. The reload coroutine uses the Start and Stop pair, and the equip pass uses StartAndStop.
 */
using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>A state's runner clip settings and the targets it plays on.</summary>
        readonly record struct RunnerSettings(Qorix_AnimationClipReference Clip, Qorix_AvatarMaskReference Mask, float Speed, float Delay, float Duration,
            bool OnEntity, bool OnScrollGraphic, bool OnWeapon, bool BlockOverrides);

        /// <summary>A state's animator parameter settings and the animators it is set on.</summary>
        readonly record struct AnimatorSettings(string Parameter, AnimatorParameterType Type, string OnValue, string OffValue, float Duration,
            bool OnEntity, bool OnScrollGraphic, bool OnWeapon);

        /// <summary>
        /// Builds the settings afresh from the weapon's fields on each call, so a changed field
        /// takes effect at the next lookup. Block and UnBlock share one set, so a Stop under either
        /// state ends the same clip. Drop plays on the entity alone, and Reload takes
        /// weaponReloadDuration as its clip length. A state without an arm of its own falls through
        /// to the crosshair override settings, so a new state needs its own arm to avoid playing
        /// that clip. Only Reload and the fallback set BlockOverrides.
        /// </summary>
        RunnerSettings RunnerOf(WeaponState State) => State switch
        {
            WeaponState.Equip => new(weaponEnableAnimationRunnerClip, weaponEnableAnimationRunnerMask, weaponEnableAnimationRunnerClipSpeed, weaponEnableAnimationRunnerClipDelay,
                weaponEnableAnimationRunnerClipDuration, weaponEnableAnimationRunnerOnEntity, weaponEnableAnimationRunnerOnScrollGraphic, weaponEnableAnimationRunnerOnWeapon, false),
            WeaponState.UnEquip => new(weaponDisableAnimationRunnerClip, weaponDisableAnimationRunnerMask, weaponDisableAnimationRunnerClipSpeed, weaponDisableAnimationRunnerClipDelay,
                weaponDisableAnimationRunnerClipDuration, weaponDisableAnimationRunnerOnEntity, weaponDisableAnimationRunnerOnScrollGraphic, weaponDisableAnimationRunnerOnWeapon, false),
            WeaponState.Drop => new(weaponDropAnimationRunnerClip, weaponDropAnimationRunnerMask, weaponDropAnimationRunnerClipSpeed, weaponDropAnimationRunnerClipDelay,
                weaponDropAnimationRunnerClipDuration, true, false, false, false),
            WeaponState.Reload => new(reloadWeaponAnimationRunnerClip, reloadWeaponAnimationRunnerMask, reloadWeaponAnimationRunnerClipSpeed, reloadWeaponAnimationRunnerClipDelay,
                weaponReloadDuration, reloadWeaponAnimationRunnerOnEntity, reloadWeaponAnimationRunnerOnScrollGraphic, reloadWeaponAnimationRunnerOnWeapon, true),
            WeaponState.Block or WeaponState.UnBlock => new(weaponBlockAnimationRunnerClip, weaponBlockAnimationRunnerMask, weaponBlockAnimationRunnerClipSpeed, weaponBlockAnimationRunnerClipDelay,
                weaponBlockAnimationRunnerClipDuration, weaponBlockAnimationRunnerOnEntity, weaponBlockAnimationRunnerOnScrollGraphic, weaponBlockAnimationRunnerOnWeapon, false),
            WeaponState.BlockReaction => new(weaponBlockReactionAnimationRunnerClip, weaponBlockReactionAnimationRunnerMask, weaponBlockReactionAnimationRunnerClipSpeed,
                weaponBlockReactionAnimationRunnerClipDelay, weaponBlockReactionAnimationRunnerClipDuration, weaponBlockReactionAnimationRunnerOnEntity,
                weaponBlockReactionAnimationRunnerOnScrollGraphic, weaponBlockReactionAnimationRunnerOnWeapon, false),
            WeaponState.AttackReflected => new(weaponMeleeAttackReflectedAnimationRunnerClip, weaponMeleeAttackReflectedAnimationRunnerMask, weaponMeleeAttackReflectedAnimationRunnerClipSpeed,
                weaponMeleeAttackReflectedAnimationRunnerClipDelay, weaponMeleeAttackReflectedAnimationRunnerClipDuration, weaponMeleeAttackReflectedAnimationRunnerOnEntity,
                weaponMeleeAttackReflectedAnimationRunnerOnScrollGraphic, weaponMeleeAttackReflectedAnimationRunnerOnWeapon, false),
            WeaponState.Parry => new(weaponParryAnimationRunnerClip, weaponParryAnimationRunnerMask, weaponParryAnimationRunnerClipSpeed, weaponParryAnimationRunnerClipDelay,
                weaponParryAnimationRunnerClipDuration, weaponParryAnimationRunnerOnEntity, weaponParryAnimationRunnerOnScrollGraphic, weaponParryAnimationRunnerOnWeapon, false),
            _ => new(weaponCrosshairOverrideAnimationRunnerClip, weaponCrosshairOverrideAnimationRunnerMask, weaponCrosshairOverrideAnimationRunnerClipSpeed,
                weaponCrosshairOverrideAnimationRunnerClipDelay, weaponCrosshairOverrideAnimationRunnerClipDuration, weaponCrosshairOverrideAnimationRunnerOnEntity,
                weaponCrosshairOverrideAnimationRunnerOnScrollGraphic, weaponCrosshairOverrideAnimationRunnerOnWeapon, true),
        };

        /// <summary>
        /// Follows the same state mapping as RunnerOf, including the crosshair fallback, so the two
        /// switches need to change together. The durations differ in places: Reload waits
        /// reloadWeaponAestheticDuration here rather than weaponReloadDuration, and Block and
        /// UnBlock use a fixed 1 second. The duration matters only for StartAndStop, because Start
        /// and Stop do not wait.
        /// </summary>
        AnimatorSettings AnimatorOf(WeaponState State) => State switch
        {
            WeaponState.Equip => new(weaponEnableAnimatorParameter, weaponEnableAnimatorParameterType, weaponEnableAnimatorOnValue, weaponEnableAnimatorOffValue,
                weaponEnableAnimatorDuration, weaponEnableAnimateOnEntity, weaponEnableAnimateOnScrollGraphic, weaponEnableAnimateOnWeapon),
            WeaponState.UnEquip => new(weaponDisableAnimatorParameter, weaponDisableAnimatorParameterType, weaponDisableAnimatorOnValue, weaponDisableAnimatorOffValue,
                weaponDisableAnimatorDuration, weaponDisableAnimateOnEntity, weaponDisableAnimateOnScrollGraphic, weaponDisableAnimateOnWeapon),
            WeaponState.Drop => new(weaponDropAnimatorParameter, weaponDropAnimatorParameterType, weaponDropAnimatorOnValue, weaponDropAnimatorOffValue,
                weaponDropAnimatorDuration, true, false, false),
            WeaponState.Reload => new(reloadWeaponAnimatorParameter, reloadWeaponAnimatorParameterType, reloadWeaponAnimatorOnValue, reloadWeaponAnimatorOffValue,
                reloadWeaponAestheticDuration, reloadWeaponAnimateOnEntity, reloadWeaponAnimateOnScrollGraphic, reloadWeaponAnimateOnWeapon),
            WeaponState.Block or WeaponState.UnBlock => new(weaponBlockAnimatorParameter, weaponBlockAnimatorParameterType, weaponBlockAnimatorOnValue, weaponBlockAnimatorOffValue,
                1f, weaponBlockAnimateOnEntity, weaponBlockAnimateOnScrollGraphic, weaponBlockAnimateOnWeapon),
            WeaponState.BlockReaction => new(weaponBlockReactionAnimatorParameter, weaponBlockReactionAnimatorParameterType, weaponBlockReactionAnimatorOnValue,
                weaponBlockReactionAnimatorOffValue, weaponBlockReactionAnimatorDuration, weaponBlockReactionAnimateOnEntity, weaponBlockReactionAnimateOnScrollGraphic,
                weaponBlockReactionAnimateOnWeapon),
            WeaponState.AttackReflected => new(weaponMeleeAttackReflectedAnimatorParameter, weaponMeleeAttackReflectedAnimatorParameterType, weaponMeleeAttackReflectedAnimatorOnValue,
                weaponMeleeAttackReflectedAnimatorOffValue, weaponMeleeAttackReflectedAnimatorDuration, weaponMeleeAttackReflectedAnimateOnEntity,
                weaponMeleeAttackReflectedAnimateOnScrollGraphic, weaponMeleeAttackReflectedAnimateOnWeapon),
            WeaponState.Parry => new(weaponParryAnimatorParameter, weaponParryAnimatorParameterType, weaponParryAnimatorOnValue, weaponParryAnimatorOffValue,
                weaponParryAnimatorDuration, weaponParryAnimateOnEntity, weaponParryAnimateOnScrollGraphic, weaponParryAnimateOnWeapon),
            _ => new(weaponCrosshairOverrideAnimatorParameter, weaponCrosshairOverrideAnimatorParameterType, weaponCrosshairOverrideAnimatorOnValue,
                weaponCrosshairOverrideAnimatorOffValue, weaponCrosshairOverrideAnimatorDuration, weaponCrosshairOverrideAnimateOnEntity,
                weaponCrosshairOverrideAnimateOnScrollGraphic, weaponCrosshairOverrideAnimateOnWeapon),
        };

        /// <summary>
        /// Plays, starts or stops a state's runner clip on one runner; nothing without the clip or the runner. Starting
        /// the crosshair clip while it runs does nothing; stopping it outside a reload lets the next override start at once.
        /// </summary>
        public void StartAndStopAnimationRunner(WeaponState State, Qorix_AnimationsRunner? AnimationRunner, WeaponAnimationType AnimationType)
        {
            var settings = RunnerOf(State);
            var clip = settings.Clip.AnimationClip;
            // The second test on the runner uses the object's own truth check, which can fail for
            // a reference that is not null. Callers rely on this line to pass a missing scroll
            // graphic runner without checking it.
            if (clip is null || AnimationRunner is null || !AnimationRunner) return;
            var mask = settings.Mask.AvatarMask;
            switch (AnimationType)
            {
                case WeaponAnimationType.StartAndStop:
                    // Only this case hands over the duration, so the runner gets the clip's length
                    // up front and no Stop call is needed.
                    AnimationRunner.PlayAnimation(clip, settings.Delay, settings.Speed, settings.Duration, mask, true);
                    break;
                case WeaponAnimationType.Start:
                    // Without this return, repeated Start calls for the crosshair state would
                    // start the clip again while it is already running. Other states do start
                    // again.
                    if (State == WeaponState.CrossHairOverride && AnimationRunner.IsAnimationRunning(clip)) return;
                    AnimationRunner.StartAnimation(clip, settings.Delay, settings.Speed, mask, true, settings.BlockOverrides);
                    break;
                default:
                    // InterruptCurrentAnimation names no clip, so during a reload it could cut the
                    // reload's animation instead of the crosshair's. While weaponIsReloading is
                    // set, the crosshair clip is therefore ended by name, as the clips of the
                    // other states are.
                    if (State == WeaponState.CrossHairOverride && !weaponIsReloading) AnimationRunner.InterruptCurrentAnimation(true);
                    else AnimationRunner.EndAnimation(clip, 0f);
                    break;
            }
        }

        /// <summary>
        /// A routine on the routine host: sets a state's animator parameter on, waits its duration and sets it off (or
        /// only one half). While a full on-wait-off runs, the owning entity's IK is off. A value that does not read is
        /// logged and skipped; the off half and the IK restore still run.
        /// </summary>
        public IEnumerator StartAndStopAnimation(WeaponState State, Animator? Animator, WeaponAnimationType AnimationType)
        {
            // Taken once so that the IK-off and IK-on requests of this run carry the same time,
            // even though the duration lies between them.
            float requestTime = GameTime.Now;
            // Looked up before the wait, so the IK can still be given back if the animator is gone
            // by the time the off half runs.
            var owner = OwnerOf(Animator);
            var settings = AnimatorOf(State);
            // The check applies to both Equip and UnEquip, since the pattern binds tighter than
            // the && after it. An animator lacking the parameter ends the routine here, before the
            // IK is touched.
            if (State is WeaponState.Equip or WeaponState.UnEquip && !Qorix_Utilities.AnimatorParameterExist(Animator, settings.Parameter)) yield break;
            bool full = AnimationType == WeaponAnimationType.StartAndStop;
            if (AnimationType != WeaponAnimationType.Stop)
            {
                // Leaving here comes before the IK is switched off, so no restore is owed. An
                // inactive object is refused only for the on half; a plain Stop skips this test.
                if (string.IsNullOrEmpty(settings.Parameter) || Animator is null || !Animator || !Animator.Object.ActiveInHierarchy) yield break;
                if (full && owner is not null) Qorix_Utilities.StartOnHost(owner.ToggleIK(requestTime, false, 0f));
                Qorix_Utilities.SetAnimatorParameter(Animator, settings.Parameter, settings.Type, settings.OnValue);
                // With a duration of 0 there is no wait, and the on and off values are set in the
                // same step. With 0.5 the off value follows about half a second later, in scaled
                // time if the wait is scaled.
                if (full && settings.Duration > 0f) yield return Wait.Seconds(settings.Duration);
            }
            // Start leaves the parameter at its on value until a separate Stop call sets it off.
            if (AnimationType == WeaponAnimationType.Start) yield break;
            // The animator is tested again because it may have been destroyed during the wait. A
            // trigger has no off value to hold, and an empty off value means the parameter keeps
            // its on value.
            if (!string.IsNullOrEmpty(settings.Parameter) && !string.IsNullOrEmpty(settings.OffValue) && Animator is not null && Animator
                && settings.Type != AnimatorParameterType.Trigger)
                Qorix_Utilities.SetAnimatorParameter(Animator, settings.Parameter, settings.Type, settings.OffValue);
            // Kept outside the condition above so that a trigger, an empty off value or a lost
            // animator still gets the IK switched back on.
            if (full && owner is not null) Qorix_Utilities.StartOnHost(owner.ToggleIK(requestTime, true, 0f));
        }

        /// <summary>The combat entity that owns the animator's object, or none.</summary>
        static Qorix_IEntity? OwnerOf(Animator? animator)
        {
            if (animator is null || !animator) return null;
            var entity = Qorix_Utilities.GetStaticQorixEntity(animator.Object);
            // An entity with neither component set counts as no owner, and the routine then
            // animates without touching any IK.
            return entity is not null && (entity._entityQorix || entity._entitySM) ? entity : null;
        }

        /// <summary>
        /// Animates a state on every flagged target: its runner clip (unless <paramref name="RunnerClip"/> is off) and
        /// its animator parameter, on the entity, the current scroll ability's graphic and this weapon's graphics.
        /// </summary>
        void AnimateState(Qorix_IEntity? Entity, WeaponState State, WeaponAnimationType AnimationType, bool RunnerClip = true, bool AnimatorParameter = true)
        {
            if (Entity is null) return;
            // May be null when no scroll ability is current; the null runner or animator passed on
            // below is then ignored by the called methods.
            var scroll = Entity.currentScrollAbility;
            var runner = RunnerOf(State);
            // A missing clip skips only the runner part, so a state can be animated by its
            // parameter alone.
            if (RunnerClip && runner.Clip.AnimationClip is not null)
            {
                if (runner.OnEntity) StartAndStopAnimationRunner(State, Entity.animationRunner, AnimationType);
                if (runner.OnScrollGraphic) StartAndStopAnimationRunner(State, scroll?.scrollAbilityAestheticAnimationRunner, AnimationType);
                if (runner.OnWeapon)
                {
                    // The runners are collected anew on each call, and graphics without one are
                    // left out, so a Stop reaches the runners that exist now rather than those
                    // present at Start.
                    foreach (var weaponRunner in GetWeaponAnimationRunners()) StartAndStopAnimationRunner(State, weaponRunner, AnimationType);
                }
            }
            var animator = AnimatorOf(State);
            if (!AnimatorParameter || string.IsNullOrEmpty(animator.Parameter)) return;
            // Each animator gets its own routine on the host, so the waits overlap and this method
            // returns without waiting for them. Two weapon animators with a duration of 0.5 both
            // go off after about 0.5 seconds, not 1.
            if (animator.OnEntity) Qorix_Utilities.StartOnHost(StartAndStopAnimation(State, Entity.animator, AnimationType));
            if (animator.OnScrollGraphic) Qorix_Utilities.StartOnHost(StartAndStopAnimation(State, scroll?.scrollAbilityAestheticAnimator, AnimationType));
            if (animator.OnWeapon)
            {
                foreach (var weaponAnimator in GetWeaponAnimators()) Qorix_Utilities.StartOnHost(StartAndStopAnimation(State, weaponAnimator, AnimationType));
            }
        }
    }
}
