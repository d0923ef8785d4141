/*
 * Plays one configured hit reaction through two independent routines, one for the animation runner
 * and one for an animator parameter. ActivateAnimation starts both on the routine host, and each
 * leaves early when its own part isn't configured, so a reaction may use either or both. Each
 * routine switches IK off, waits for its own duration and asks for IK back. ActivateAnimation
 * doesn't check the enabled flag or the dice window; a caller that wants them respected must ask
 * CanActivate first.
 */
using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>One hit reaction: clips for the animation runner (ground and air) and an animator parameter, with a dice window.</summary>
    [Serializable]
    public sealed class HitAnimation
    {
        const float IKBackDelay = 0.4f;

        public bool foldOut;
        public string hitAnimationName = "";
        public bool hitAnimationEnabled = true;
        public bool hitAnimationActivateFromEffectOnly;
        public float hitAnimationProbabilityMinValue;
        public float hitAnimationProbabilityMaxValue = 100f;
        public List<Qorix_AnimationClipReference> hitAnimationRunnerClips = new();
        public List<Qorix_AnimationClipReference> hitAnimationAirRunnerClips = new();
        public Qorix_AvatarMaskReference hitAnimationRunnerMask = new();
        public float hitAnimationRunnerClipSpeed = 1f;
        public float hitAnimationRunnerClipDelay;
        /// <summary>
        /// How long the runner routine waits before it ends the clip; the clip's own length isn't
        /// consulted.
        /// </summary>
        public float hitAnimationRunnerClipDuration = 1f;
        public string hitAnimationAnimatorParameter = "";
        public AnimatorParameterType hitAnimationAnimatorParameterType;
        public string hitAnimationAnimatorOnValue = "";
        public string hitAnimationAnimatorOffValue = "";
        public float hitAnimationAnimatorDuration = 3f;

        /// <summary>Enabled and a dice roll within its window.</summary>
        public bool CanActivate() => hitAnimationEnabled && Qorix_Utilities.DiceRoll(hitAnimationProbabilityMinValue, hitAnimationProbabilityMaxValue);

        public bool HasAirClips => CountClips(hitAnimationAirRunnerClips) > 0;

        bool HasGroundClips => CountClips(hitAnimationRunnerClips) > 0;

        /// <summary>Plays the reaction on the routine host, unless the entity is casting an ability that has not been interrupted.</summary>
        public void ActivateAnimation(Qorix_IEntity Entity, bool PrioritiseAirAnimations)
        {
            if (Entity is null || !Entity.gameObject) return;
            if (Entity.activatingAbility && !Entity.AbilityActivationCurrentlyInterrupted()) return;
            Qorix_Utilities.StartOnHost(StartAndStopAnimationRunner(Entity, PrioritiseAirAnimations));
            Qorix_Utilities.StartOnHost(StartAndStopAnimation(Entity));
        }

        /// <summary>Runs one of the clips (air ones in the air or when preferred) for the reaction's duration, with IK off meanwhile.</summary>
        public IEnumerator StartAndStopAnimationRunner(Qorix_IEntity Entity, bool PrioritiseAirAnimations)
        {
            // Leaves before IK is touched, so a reaction without clips can't disturb the animator
            // routine running beside it.
            if (!HasGroundClips && !HasAirClips) yield break;
            var runner = Entity.animationRunner;
            if (runner is null) yield break;
            // Without a usable air clip the ground list serves in the air too. It doesn't work the
            // other way round: on the ground, with no air preference and only air clips set, the
            // ground list yields null and the routine ends below.
            var clips = (Entity.isInTheAir || PrioritiseAirAnimations) && HasAirClips ? hitAnimationAirRunnerClips : hitAnimationRunnerClips;
            var clip = PickClip(clips);
            if (clip is null) yield break;
            // Taken once and passed to both IK calls, so the later "on" carries the same request
            // time as the "off" it belongs to.
            float requested = GameTime.Now;
            Qorix_Utilities.StartOnHost(Entity.ToggleIK(requested, false, 0f));
            if (runner.StartAnimation(clip, hitAnimationRunnerClipDelay, hitAnimationRunnerClipSpeed, hitAnimationRunnerMask.AvatarMask, true))
            {
                // Reached only if the runner accepted the clip; when StartAnimation returns false
                // there is no wait and IK is asked back at once.
                yield return Qorix_Utilities.WaitWhileAnimated(Entity, hitAnimationRunnerClipDuration);
                // The runner may have been destroyed during the wait, so it is tested again before
                // use.
                if (runner) runner.EndAnimation(clip, 0f);
            }
            // Stands outside the if so that IK comes back even when the clip never started.
            Qorix_Utilities.StartOnHost(Entity.ToggleIK(requested, true, IKBackDelay));
        }

        /// <summary>Sets the animator parameter to its on value for the reaction's duration, then to its off value, with IK off meanwhile.</summary>
        public IEnumerator StartAndStopAnimation(Qorix_IEntity Entity)
        {
            var animator = Entity.animator;
            if (string.IsNullOrEmpty(hitAnimationAnimatorParameter) || animator is null || !animator) yield break;
            float requested = GameTime.Now;
            Qorix_Utilities.StartOnHost(Entity.ToggleIK(requested, false, 0f));
            Qorix_Utilities.SetAnimatorParameter(animator, hitAnimationAnimatorParameter, hitAnimationAnimatorParameterType, hitAnimationAnimatorOnValue);
            yield return Qorix_Utilities.WaitWhileAnimated(Entity, hitAnimationAnimatorDuration);
            // A trigger gets no off value; the other parameter types would keep their on value
            // without this write. The animator is read from the entity again because the wait lies
            // between.
            if (hitAnimationAnimatorParameterType != AnimatorParameterType.Trigger)
                Qorix_Utilities.SetAnimatorParameter(Entity.animator, hitAnimationAnimatorParameter, hitAnimationAnimatorParameterType, hitAnimationAnimatorOffValue);
            Qorix_Utilities.StartOnHost(Entity.ToggleIK(requested, true, IKBackDelay));
        }

        static int CountClips(List<Qorix_AnimationClipReference>? clips)
        {
            // A null list counts as empty. Null entries and entries without a clip are left out,
            // by the same test PickClip uses to skip them, and the two must stay in step.
            if (clips is null) return 0;
            int n = 0;
            foreach (var c in clips)
            {
                if (c?.AnimationClip is not null) n++;
            }
            return n;
        }

        /// <summary>One of the list's clips, each equally likely.</summary>
        static AnimationClip? PickClip(List<Qorix_AnimationClipReference> clips)
        {
            int count = CountClips(clips);
            if (count == 0) return null;
            // The pick numbers the usable clips only, not the list's positions. With the list A,
            // empty, B the count is 2; a pick of 1 passes A and drops to 0, skips the empty entry
            // and returns B.
            int pick = Dice.Range(0, count);
            foreach (var c in clips)
            {
                var clip = c?.AnimationClip;
                if (clip is null) continue;
                if (pick-- == 0) return clip;
            }
            return null;
        }
    }
}
