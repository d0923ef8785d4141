using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>The least dot product of the entity's forward and the way to the hit for a parry to count.</summary>
        public const float ParryFacingThreshold = 0.2f;

        /// <summary>The shortest time a parried attacker cannot activate abilities.</summary>
        public const float ParriedRestriction = 2f;

        public bool IsWeaponParrying() => isWeaponParrying;

        /// <summary>
        /// The parry routine: after its delay the window opens for its duration (with its animations), then parrying is
        /// refused for the cooldown. Nothing when parrying is off or a window is open.
        /// </summary>
        public IEnumerator ActivateWeaponParry(Qorix_IEntity Entity)
        {
            if (!enableWeaponParry || isWeaponParrying || Entity is null) yield break;
            if (weaponParryDelay > 0f) yield return Wait.Seconds(weaponParryDelay);
            isWeaponParrying = true;
            if (useWeaponParryAesthetics) AnimateState(Entity, WeaponState.Parry, WeaponAnimationType.StartAndStop);
            yield return Wait.Seconds(weaponParryDuration);
            isWeaponParrying = false;
            Entity.PreventWeaponParryForDuration(weaponParryCooldown);
        }

        /// <summary>
        /// A hit during the parry window: only a melee hit, faced closely enough when that is required, is parried. The
        /// attacker is interrupted, restricted for at least 2 s, stopped and reels back.
        /// </summary>
        public bool ActivateParryHandler(Qorix_IEntity Entity, Qorix_IEntity ParriedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint, bool IgnoreWeaponParry)
        {
            if (IgnoreWeaponParry || AbilityType != Qorix_Ability.AbilityType.Melee || !isWeaponParrying || Entity is null || ParriedEntity is null) return false;
            if (weaponParryFaceAbilityRequired && !Faces(Entity, ParriedEntity, AbilityHitPoint, ParryFacingThreshold)) return false;
            if (weaponParryTurnToAbilityHitPoint && AbilityHitPoint != Vector3.Zero && ParriedEntity.gameObject) Entity.TurnTo(ParriedEntity.transform.Position);
            if (useWeaponParryAesthetics) Qorix_Utilities.StartOnHost(ActivateGraphic(Entity, WeaponGraphicType.WeaponParryEffect));
            ParriedEntity.InterruptAbilityActivation();
            ParriedEntity.HitRestrictAbilityActivation(ParriedRestriction);
            ParriedEntity.HitStopMovement();
            ParriedEntity.ActivateCurrentEquippedWeaponMeleeAttackBlockedReaction();
            AfterDefence(Entity, enableAbilitiesAfterParrying, abilityIDsToEnableAfterParrying, enableAbilitiesAfterParryingDuration,
                activateAbilityAfterParrying, abilityIDToActivateAfterParrying);
            return true;
        }
    }
}
