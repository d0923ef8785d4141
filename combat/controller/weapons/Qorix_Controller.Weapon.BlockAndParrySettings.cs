/*
 * Holds a weapon's parry and block settings, plus the animations for an attacker whose melee hit
 * was turned away. ToggleWeaponBlock applies the block's mitigation, prevention and stat changes
 * on start and reads the same fields again to undo them on stop, so those fields must not change
 * while a block is held. ActivateBlockHandler reads the rest for each hit, in the order facing,
 * turning, durability, reaction, attacker interruption and follow-up abilities. A hit that breaks
 * the block returns early and reaches none of the later steps.
 */
using System.Numerics;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        // Parrying: a short window that beats melee hits.
        public bool enableWeaponParry;
        public float weaponParryDelay = 0.2f;
        public float weaponParryDuration = 0.5f;
        public float weaponParryCooldown = 1f;
        public bool weaponParryFaceAbilityRequired;
        public bool weaponParryTurnToAbilityHitPoint = true;
        /// <summary>
        /// AfterDefence takes a switch, a duration and a list of ids shaped like these three
        /// settings. It opens each listed id for the same duration, so abilities in one list cannot
        /// have different times.
        /// </summary>
        public bool enableAbilitiesAfterParrying;
        public float enableAbilitiesAfterParryingDuration = 1f;
        public List<int> abilityIDsToEnableAfterParrying = new();
        public bool activateAbilityAfterParrying;
        public int abilityIDToActivateAfterParrying;
        public int activateAbilityAfterParryListChoice;
        public bool useWeaponParryAesthetics;
        public Qorix_AnimationClipReference weaponParryAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponParryAnimationRunnerMask = new();
        public float weaponParryAnimationRunnerClipSpeed = 1f;
        public float weaponParryAnimationRunnerClipDelay;
        public float weaponParryAnimationRunnerClipDuration = 1f;
        public bool weaponParryAnimationRunnerOnEntity = true;
        public bool weaponParryAnimationRunnerOnScrollGraphic;
        public bool weaponParryAnimationRunnerOnWeapon;
        public string weaponParryAnimatorParameter = "";
        public AnimatorParameterType weaponParryAnimatorParameterType;
        public string weaponParryAnimatorOnValue = "";
        public string weaponParryAnimatorOffValue = "";
        public float weaponParryAnimatorDuration = 3f;
        public bool weaponParryAnimateOnEntity = true;
        public bool weaponParryAnimateOnScrollGraphic;
        public bool weaponParryAnimateOnWeapon;
        public Qorix_GameObjectReference weaponParryEffectGraphic = new();
        public Qorix_GameObjectReference weaponParryEffectSubGraphic = new();
        public float weaponParryEffectDuration = 2f;
        public float weaponParryEffectDelay;
        public StartingPosition weaponParryEffectStartPosition;
        public Qorix_GameObjectReference weaponParryEffectPositionOnObject = new();
        public Vector3 weaponParryEffectPositionOffset;
        public float weaponParryEffectPositionForwardOffset;
        public float weaponParryEffectPositionRightOffset;
        public string weaponParryEffectPositionOnTag = "";

        // Blocking: held mitigation or prevention, stat changes and block durability spent per hit.
        public bool enableWeaponBlock;
        /// <summary>
        /// Faces needs a dot product of at least 0.08, which accepts hits up to about 85 degrees
        /// off the entity's forward. A hit outside that breaks the block and refuses blocking for 1
        /// second.
        /// </summary>
        public bool weaponBlockFaceAbilityRequired = true;
        /// <summary>
        /// Applied after the facing check, so turning cannot rescue a block that was facing away. A
        /// melee hit turns the entity to the attacker; other hits turn it to the hit point, unless
        /// that point is (0, 0, 0).
        /// </summary>
        public bool weaponBlockTurnToAbilityHitPoint;
        /// <summary>
        /// Has no effect on hits that are not melee. For melee it interrupts the attacker's
        /// activation, restricts its abilities and asks for its blocked reaction.
        /// </summary>
        public bool interruptBlockedMeleeAttack;
        public bool weaponBlockIncreaseStat;
        public string weaponBlockStatToIncrease = "Defence";
        public float weaponBlockStatPercentageIncrease;
        /// <summary>
        /// Passed as +30 on start and -30 on stop, and skipped when zero or less or when melee
        /// effects are prevented outright. Changing it from 30 to 20 during a block would hand back
        /// only 20.
        /// </summary>
        public float weaponBlockMitigateMeleeDamagePercentage = 30f;
        public float weaponBlockMitigateProjectileDamagePercentage = 30f;
        /// <summary>
        /// Takes precedence over the melee mitigation percentage: StartBlockChanges uses one or the
        /// other. Switching this during a block would make the stop undo the wrong one.
        /// </summary>
        public bool weaponBlockPreventMeleeEffects;
        public bool weaponBlockPreventProjectileEffects;
        /// <summary>
        /// Spent only when the caller asks for it and the value is above zero. If the entity's
        /// durability is then zero or less, that same hit already breaks the block, and blocking is
        /// refused for 4 seconds.
        /// </summary>
        public float weaponBlockDurabilityReduction = 50f;
        public bool weaponBlockModifyStats;
        /// <summary>
        /// A percentage is taken from the stat's value when the block starts and cut to a whole
        /// number: 15 percent of 50 gives 7.5, applied as 7. The entry stores that amount, so the
        /// stop reverses exactly 7 even if the stat has moved since. Entries are applied in order,
        /// so a later percentage on the same stat sees the earlier change.
        /// </summary>
        public List<BlockStatModifications> weaponBlockStatModifications = new();
        public bool enableAbilitiesAfterBlocking;
        public float enableAbilitiesAfterBlockingDuration = 1f;
        public List<int> abilityIDsToEnableAfterBlocking = new();
        /// <summary>
        /// Independent of enableAbilitiesAfterBlocking. When both are on, the listed abilities are
        /// enabled first, so the triggered one may rely on being in that list.
        /// </summary>
        public bool activateAbilityAfterBlocking;
        public int abilityIDToActivateAfterBlocking;
        public int activateAbilityAfterBlockListChoice;
        /// <summary>
        /// When off, a held block returns a reaction time of 0, which callers must keep apart from
        /// the -1 of a broken block.
        /// </summary>
        public bool useWeaponBlockAesthetics;
        public Qorix_GameObjectReference weaponBlockEffectGraphic = new();
        public Qorix_GameObjectReference weaponBlockEffectSubGraphic = new();
        public float weaponBlockEffectDuration = 2f;
        public float weaponBlockEffectDelay;
        public StartingPosition weaponBlockEffectStartPosition;
        public Qorix_GameObjectReference weaponBlockEffectPositionOnObject = new();
        public Vector3 weaponBlockEffectPositionOffset;
        public float weaponBlockEffectPositionForwardOffset;
        public float weaponBlockEffectPositionRightOffset;
        public string weaponBlockEffectPositionOnTag = "";
        /// <summary>
        /// Started with the block and stopped with it. A refresh replays the animation without
        /// applying the stat changes a second time.
        /// </summary>
        public Qorix_AnimationClipReference weaponBlockAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponBlockAnimationRunnerMask = new();
        public float weaponBlockAnimationRunnerClipSpeed = 1f;
        public float weaponBlockAnimationRunnerClipDelay;
        public float weaponBlockAnimationRunnerClipDuration = 1f;
        public bool weaponBlockAnimationRunnerOnEntity = true;
        public bool weaponBlockAnimationRunnerOnScrollGraphic;
        public bool weaponBlockAnimationRunnerOnWeapon;
        public string weaponBlockAnimatorParameter = "";
        public AnimatorParameterType weaponBlockAnimatorParameterType;
        public string weaponBlockAnimatorOnValue = "";
        public string weaponBlockAnimatorOffValue = "";
        public float weaponBlockAnimatorDuration = 3f;
        public bool weaponBlockAnimateOnEntity = true;
        public bool weaponBlockAnimateOnScrollGraphic;
        public bool weaponBlockAnimateOnWeapon;
        public Qorix_AnimationClipReference weaponBlockReactionAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponBlockReactionAnimationRunnerMask = new();
        public float weaponBlockReactionAnimationRunnerClipSpeed = 1f;
        public float weaponBlockReactionAnimationRunnerClipDelay;
        /// <summary>
        /// Added to the clip delay to give the reaction time that ActivateBlockHandler returns, so
        /// a delay of 0.5 and a duration of 1 give 1.5 seconds.
        /// </summary>
        public float weaponBlockReactionAnimationRunnerClipDuration = 1f;
        public bool weaponBlockReactionAnimationRunnerOnEntity = true;
        public bool weaponBlockReactionAnimationRunnerOnScrollGraphic;
        public bool weaponBlockReactionAnimationRunnerOnWeapon;
        /// <summary>
        /// When empty, the animator step is skipped and its duration does not count towards the
        /// reaction time.
        /// </summary>
        public string weaponBlockReactionAnimatorParameter = "";
        public AnimatorParameterType weaponBlockReactionAnimatorParameterType;
        public string weaponBlockReactionAnimatorOnValue = "";
        public string weaponBlockReactionAnimatorOffValue = "";
        /// <summary>
        /// The longer of this and the clip's delay plus duration wins; they are not added. With the
        /// defaults and a parameter set, the reaction lasts 3 seconds, not 4.
        /// </summary>
        public float weaponBlockReactionAnimatorDuration = 3f;
        public bool weaponBlockReactionAnimateOnEntity = true;
        public bool weaponBlockReactionAnimateOnScrollGraphic;
        public bool weaponBlockReactionAnimateOnWeapon;

        // The reaction of an attacker whose melee hit was blocked or parried.
        public bool useWeaponMeleeAttackReflectedAnimations;
        /// <summary>
        /// Played on the entity given to ActivateMeleeAttackReflectedReaction, using the settings
        /// of the weapon it is called on.
        /// </summary>
        public Qorix_AnimationClipReference weaponMeleeAttackReflectedAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference weaponMeleeAttackReflectedAnimationRunnerMask = new();
        public float weaponMeleeAttackReflectedAnimationRunnerClipSpeed = 1f;
        public float weaponMeleeAttackReflectedAnimationRunnerClipDelay;
        public float weaponMeleeAttackReflectedAnimationRunnerClipDuration = 1f;
        public bool weaponMeleeAttackReflectedAnimationRunnerOnEntity = true;
        public bool weaponMeleeAttackReflectedAnimationRunnerOnScrollGraphic;
        public bool weaponMeleeAttackReflectedAnimationRunnerOnWeapon;
        public string weaponMeleeAttackReflectedAnimatorParameter = "";
        public AnimatorParameterType weaponMeleeAttackReflectedAnimatorParameterType;
        public string weaponMeleeAttackReflectedAnimatorOnValue = "";
        public string weaponMeleeAttackReflectedAnimatorOffValue = "";
        /// <summary>
        /// Unlike the block reaction's times, this one feeds no returned value, because
        /// ActivateMeleeAttackReflectedReaction returns nothing.
        /// </summary>
        public float weaponMeleeAttackReflectedAnimatorDuration = 3f;
        public bool weaponMeleeAttackReflectedAnimateOnEntity = true;
        public bool weaponMeleeAttackReflectedAnimateOnScrollGraphic;
        public bool weaponMeleeAttackReflectedAnimateOnWeapon;
    }
}
