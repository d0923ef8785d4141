using System.Numerics;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>The least dot product of the entity's forward and the way to the hit for a block to hold.</summary>
        public const float BlockFacingThreshold = 0.08f;

        /// <summary>How long blocking is refused after a block was broken by facing away or an interrupting hit.</summary>
        public const float BlockBreakPause = 1f;

        /// <summary>How long blocking is refused after the block durability ran out.</summary>
        public const float BlockExhaustedPause = 4f;

        public bool IsWeaponBlocking() => isWeaponBlocking;

        /// <summary>
        /// Starts or stops the block: mitigation or effect prevention and the stat changes on start, undone on stop
        /// (each change by the amount it applied). <paramref name="Refresh"/> only replays the block animations.
        /// </summary>
        public void ToggleWeaponBlock(Qorix_IEntity Entity, WeaponState State, bool Refresh)
        {
            if (!enableWeaponBlock || Entity is null) return;
            bool block = State == WeaponState.Block;
            if (!Refresh)
            {
                if (block) StartBlockChanges(Entity);
                else StopBlockChanges(Entity);
            }
            if (useWeaponBlockAesthetics) AnimateState(Entity, block ? WeaponState.Block : WeaponState.UnBlock, block ? WeaponAnimationType.Start : WeaponAnimationType.Stop);
        }

        void StartBlockChanges(Qorix_IEntity entity)
        {
            isWeaponBlocking = true;
            if (weaponBlockPreventMeleeEffects) entity.TogglePreventMeleeEffects(true);
            else if (weaponBlockMitigateMeleeDamagePercentage > 0f) entity.AdjustMeleeDamageMitigationPercentage(weaponBlockMitigateMeleeDamagePercentage);
            if (weaponBlockPreventProjectileEffects) entity.TogglePreventProjectileAndRayCastEffects(true);
            else if (weaponBlockMitigateProjectileDamagePercentage > 0f) entity.AdjustProjectileMitigationPercentage(weaponBlockMitigateProjectileDamagePercentage);
            foreach (var modification in weaponBlockStatModifications)
            {
                if (modification is null) continue;
                float value = modification.modifyByPercentOrBaseValue == PercentOrBase.Percent
                    ? modification.modificationValue / 100f * entity.GetStatValue(modification.statName, modification.statIntegrationType)
                    : modification.modificationValue;
                float whole = WholeAmount(value);
                entity.AdjustStatValue(modification.statName, modification.arithmeticOperator == ArithmeticIncrDecrOperators.Increase ? whole : -whole, modification.statIntegrationType);
                modification.finalStatValueModification = whole;
            }
        }

        void StopBlockChanges(Qorix_IEntity entity)
        {
            isWeaponBlocking = false;
            if (weaponBlockPreventMeleeEffects) entity.TogglePreventMeleeEffects(false);
            else if (weaponBlockMitigateMeleeDamagePercentage > 0f) entity.AdjustMeleeDamageMitigationPercentage(-weaponBlockMitigateMeleeDamagePercentage);
            if (weaponBlockPreventProjectileEffects) entity.TogglePreventProjectileAndRayCastEffects(false);
            else if (weaponBlockMitigateProjectileDamagePercentage > 0f) entity.AdjustProjectileMitigationPercentage(-weaponBlockMitigateProjectileDamagePercentage);
            foreach (var modification in weaponBlockStatModifications)
            {
                if (modification is null) continue;
                float applied = modification.finalStatValueModification;
                entity.AdjustStatValue(modification.statName, modification.arithmeticOperator == ArithmeticIncrDecrOperators.Increase ? -applied : applied, modification.statIntegrationType);
            }
        }

        /// <summary>Truncated toward zero; an infinite amount counts as the smallest whole number (the runtime would saturate instead).</summary>
        static float WholeAmount(float value)
        {
            if (float.IsInfinity(value)) return int.MinValue;
            if (float.IsNaN(value)) return 0f;
            return (int)value;
        }

        /// <summary>
        /// Whether the entity faces the hit closely enough. Without a hit point (0, 0, 0) the attacker's position is
        /// taken, so a hit that carries no point is judged by where it came from.
        /// </summary>
        static bool Faces(Qorix_IEntity entity, Qorix_IEntity attacker, Vector3 hitPoint, float threshold)
        {
            var from = hitPoint == Vector3.Zero && attacker.gameObject ? attacker.transform.Position : hitPoint;
            var to = from - entity.transform.Position;
            var direction = to.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
            return Vector3.Dot(direction, entity.transform.Forward) >= threshold;
        }

        /// <summary>Refuses blocking for a while and stops the block.</summary>
        static float BreakBlock(Qorix_IEntity entity, float pause)
        {
            entity.PreventWeaponBlockingForDuration(pause);
            entity.StopWeaponBlocking();
            return -1f;
        }

        /// <summary>
        /// A hit on the blocking weapon: -1 when the block breaks (an interrupting hit, facing away, durability spent),
        /// otherwise the block reaction's time in seconds. A blocked melee attacker may be interrupted and reel back.
        /// </summary>
        public float ActivateBlockHandler(Qorix_IEntity Entity, Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint,
            bool InterruptWeaponBlock, bool ReduceWeaponBlockDurability)
        {
            if (Entity is null || BlockedEntity is null) return -1f;
            if (InterruptWeaponBlock) return BreakBlock(Entity, BlockBreakPause);
            bool melee = AbilityType == Qorix_Ability.AbilityType.Melee;
            if (weaponBlockFaceAbilityRequired && !Faces(Entity, BlockedEntity, AbilityHitPoint, BlockFacingThreshold)) return BreakBlock(Entity, BlockBreakPause);
            if (weaponBlockTurnToAbilityHitPoint)
            {
                if (melee) Entity.TurnTo(BlockedEntity.gameObject);
                else if (AbilityHitPoint != Vector3.Zero) Entity.TurnTo(AbilityHitPoint);
            }
            if (ReduceWeaponBlockDurability && weaponBlockDurabilityReduction > 0f)
            {
                Entity.AdjustBlockDurability(-weaponBlockDurabilityReduction);
                if (Entity.blockDurability <= 0f) return BreakBlock(Entity, BlockExhaustedPause);
            }
            float reaction = 0f;
            if (useWeaponBlockAesthetics)
            {
                Qorix_Utilities.StartOnHost(ActivateGraphic(Entity, WeaponGraphicType.WeaponBlockEffect));
                reaction = weaponBlockReactionAnimationRunnerClipDelay + weaponBlockReactionAnimationRunnerClipDuration;
                AnimateState(Entity, WeaponState.BlockReaction, WeaponAnimationType.StartAndStop, true, false);
                if (!string.IsNullOrEmpty(weaponBlockReactionAnimatorParameter))
                {
                    AnimateState(Entity, WeaponState.BlockReaction, WeaponAnimationType.StartAndStop, false, true);
                    reaction = MathF.Max(reaction, weaponBlockReactionAnimatorDuration);
                }
            }
            if (melee && interruptBlockedMeleeAttack)
            {
                BlockedEntity.InterruptAbilityActivation();
                BlockedEntity.HitRestrictAbilityActivation();
                BlockedEntity.ActivateCurrentEquippedWeaponMeleeAttackBlockedReaction();
            }
            AfterDefence(Entity, enableAbilitiesAfterBlocking, abilityIDsToEnableAfterBlocking, enableAbilitiesAfterBlockingDuration,
                activateAbilityAfterBlocking, abilityIDToActivateAfterBlocking);
            return reaction;
        }

        /// <summary>The abilities a successful block or parry opens for a while, and the one it triggers.</summary>
        static void AfterDefence(Qorix_IEntity entity, bool enable, List<int> ids, float duration, bool activate, int abilityToActivate)
        {
            if (enable)
            {
                foreach (int id in ids) entity.EnableAbilityForDuration(id, duration);
            }
            if (activate) entity.TriggerAbility(abilityToActivate);
        }

        /// <summary>The reaction of an attacker whose melee attack was blocked or parried.</summary>
        public void ActivateMeleeAttackReflectedReaction(Qorix_IEntity Entity)
        {
            if (useWeaponMeleeAttackReflectedAnimations) AnimateState(Entity, WeaponState.AttackReflected, WeaponAnimationType.StartAndStop);
        }
    }
}
