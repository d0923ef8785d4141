using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>Starts a block with the equipped weapon when the shared gate lets it.</summary>
    public void StartWeaponBlocking()
    {
        if (CurrentEquippedWeapon is { } weapon && DefenceMayStart(weapon, weaponBlockingDisabled) && meEntity is { } entity)
            weapon.ToggleWeaponBlock(entity, WeaponState.Block, false);
    }

    /// <summary>Stops the equipped weapon's block (not in idle mode).</summary>
    public void StopWeaponBlocking()
    {
        if (CurrentEquippedWeapon is { isWeaponBlocking: true } weapon && !inIdleMode && meEntity is { } entity)
            weapon.ToggleWeaponBlock(entity, WeaponState.UnBlock, false);
    }

    /// <summary>Opens the equipped weapon's parry window when the shared gate lets it.</summary>
    public void ActivateWeaponParry()
    {
        if (CurrentEquippedWeapon is { } weapon && DefenceMayStart(weapon, weaponParryingDisabled) && meEntity is { } entity)
            StartRoutine(weapon.ActivateWeaponParry(entity));
    }

    /// <summary>
    /// The gate of blocks and parries: not in idle mode, with activation permitted, while neither defence is up, not
    /// refused for a while, not restricted by a hit, with no melee hit objects live and no weapon switch under way.
    /// </summary>
    bool DefenceMayStart(Weapon weapon, bool refused) =>
        !inIdleMode && AbilityActivationPermitted() && !weapon.isWeaponBlocking && !weapon.isWeaponParrying && !refused
        && !hitRestrictsAbilityActivation && activeMeleeAbilities.Count == 0 && !weaponBeingToggled;

    /// <summary>
    /// A hit on the blocking entity: false without a blocking weapon. A held block replays its animations after the
    /// reaction time and is logged as blocked; a broken one is logged as broken and lets the hit through.
    /// </summary>
    public bool ActivateCurrentEquippedWeaponBlockHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint,
        bool InterruptWeaponBlock, bool ReduceWeaponBlockDurability)
    {
        if (CurrentEquippedWeapon is not { isWeaponBlocking: true } weapon || meEntity is not { } entity || BlockedEntity is null) return false;
        float reaction = weapon.ActivateBlockHandler(entity, BlockedEntity, AbilityType, AbilityHitPoint, InterruptWeaponBlock, ReduceWeaponBlockDurability);
        bool held = reaction != -1f;
        if (held) StartRoutine(RefreshWeaponBlocking(reaction));
        LogDefence(held ? " blocked " : " blocking breaked due to ", BlockedEntity, AbilityType, logBlockingInformation);
        return held;
    }

    /// <summary>A hit during the equipped weapon's parry window: true and logged when it was parried.</summary>
    public bool ActivateCurrentEquippedWeaponParryHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint, bool IgnoreWeaponParry)
    {
        if (CurrentEquippedWeapon is not { isWeaponParrying: true } weapon || weaponParryingDisabled || meEntity is not { } entity || BlockedEntity is null) return false;
        if (!weapon.ActivateParryHandler(entity, BlockedEntity, AbilityType, AbilityHitPoint, IgnoreWeaponParry)) return false;
        LogDefence(" parried ", BlockedEntity, AbilityType, logParryInformation);
        return true;
    }

    void LogDefence(string what, Qorix_IEntity attacker, Qorix_Ability.AbilityType type, bool toAbilityLog)
    {
        string attackerName = attacker.gameObject ? attacker.gameObject.Name : "";
        string line = Object.Name + what + attackerName + " " + type.ToString() + " ability";
        AddToDiagnosticLog(line);
        if (toAbilityLog) Qorix_Utilities.StartOnHost(AddToAbilityLog(line));
    }

    /// <summary>Plays the equipped weapon's attack-reflected reaction (this entity's melee attack was blocked or parried).</summary>
    public void ActivateCurrentEquippedWeaponMeleeAttackBlockedReaction()
    {
        if (CurrentEquippedWeapon is { } weapon && meEntity is { } entity) weapon.ActivateMeleeAttackReflectedReaction(entity);
    }

    /// <summary>Refuses parrying for a while; overlapping calls are not counted, the first to end clears the flag.</summary>
    public IEnumerator PreventWeaponParryForDuration(float Duration)
    {
        weaponParryingDisabled = true;
        yield return Wait.Seconds(Duration);
        weaponParryingDisabled = false;
    }

    /// <summary>Refuses blocking for a while; overlapping calls are not counted, the first to end clears the flag.</summary>
    public IEnumerator PreventWeaponBlockingForDuration(float Duration)
    {
        weaponBlockingDisabled = true;
        yield return Wait.Seconds(Duration);
        weaponBlockingDisabled = false;
    }

    /// <summary>
    /// The AI holds a block: with a duration, it lets go after it and blocking is refused for the cooldown; without
    /// one the hold stays until something clears it.
    /// </summary>
    public IEnumerator ActivateAutoWeaponBlock(float Duration, float Cooldown)
    {
        autoWeaponBlock = true;
        if (Duration <= 0f) yield break;
        yield return Wait.Seconds(Duration);
        if (Cooldown > 0f) StartRoutine(PreventWeaponBlockingForDuration(Cooldown));
        autoWeaponBlock = false;
    }

    /// <summary>After the delay, replays the equipped weapon's block animations for the present state.</summary>
    public IEnumerator RefreshWeaponBlocking(float Delay)
    {
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        if (CurrentEquippedWeapon is { } weapon && meEntity is { } entity)
            weapon.ToggleWeaponBlock(entity, isCurrentlyWeaponBlocking ? WeaponState.Block : WeaponState.UnBlock, true);
    }
}
