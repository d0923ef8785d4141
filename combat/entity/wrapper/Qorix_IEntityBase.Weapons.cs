/*
 * Weapon queries and commands on an entity are forwarded here to its controller, which does the
 * actual work; no weapon state is kept in the wrapper. Queries answer false, null or an empty
 * value when the controller is gone. Commands come in two kinds: direct calls that finish before
 * returning, and controller routines such as equipping or timed blocking, which are started on the
 * routine host and may still be running when the call returns. Unequipping and dropping instead
 * return a routine that the caller must start, which lets the caller wait for the end.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>
    /// Stricter than the other queries: the controller must also be enabled. A disabled one answers
    /// false here even if a reload was under way, while the ammo queries below still reach it.
    /// </summary>
    public virtual bool IsReloading() => HasQorixController() && _entityQorix!.IsReloading();

    public void ActivateEquippedWeaponTrail(float Duration, float Delay, int GraphicIteration = 0, Qorix_Ability? ActivatedAbility = null) =>
        Controller?.ActivateWeaponTrailOnCurrentEquippedWeapon(Duration, Delay, GraphicIteration, ActivatedAbility);

    public void InterruptEquippedWeaponTrails() => Controller?.InterruptWeaponTrailOnCurrentEquippedWeapon();

    public virtual void AdjustEquippedWeaponAmmo(int Value, bool AdjustAmmoOnly = false) => Controller?.AdjustCurrentEquippedWeaponAmmo(Value, AdjustAmmoOnly);

    public virtual bool EquippedWeaponHasAmmo() => Controller?.CurrentEquippedWeaponHasAmmo() ?? false;

    /// <summary>
    /// Without a controller both this and the ammo check answer false, so having no ammo does not
    /// by itself mean that a reload is required.
    /// </summary>
    public virtual bool EquippedWeaponReloadRequired() => Controller?.CurrentEquippedWeaponReloadRequired() ?? false;

    public virtual Qorix_Controller.Weapon? FindWeapon(int WeaponID) => Controller?.FindWeapon(WeaponID);

    public virtual Qorix_Controller.Weapon? FindWeapon(string WeaponName) => Controller?.FindWeapon(WeaponName);

    /// <summary>
    /// The result is never null: a missing controller gives a new empty list, so callers can loop
    /// over it without a check. The weapon details and icon queries do return null in that case.
    /// </summary>
    public virtual List<int> FindIconsLinkedToWeapon(int WeaponID) => Controller?.FindIconsLinkedToWeapon(WeaponID) ?? new List<int>();

    public virtual Dictionary<string, string>? GetWeaponDetails(int WeaponID) => Controller?.GetWeaponDetails(WeaponID);

    public virtual Texture? GetWeaponIcon(int WeaponID) => Controller?.GetWeaponIcon(WeaponID);

    public virtual bool IsWeaponEnabled(int WeaponID) => Controller?.IsWeaponEnabled(WeaponID) ?? false;

    public virtual bool IsWeaponEnabled(string WeaponName) => Controller?.IsWeaponEnabled(WeaponName) ?? false;

    public virtual string GetWeaponEquipKey(int WeaponID) => Controller?.GetWeaponEquipKey(WeaponID) ?? "";

    public virtual string GetWeaponEquipKey(string WeaponName) => Controller?.GetWeaponEquipKey(WeaponName) ?? "";

    public virtual void DeleteWeapon(string WeaponName) => Controller?.DeleteWeapon(WeaponName);

    public virtual void DeleteWeapon(int WeaponID) => Controller?.DeleteWeapon(WeaponID);

    /// <summary>
    /// Returns as soon as the routine is started, so code that runs right after this call cannot
    /// rely on the weapon being equipped yet.
    /// </summary>
    public virtual void EquipWeapon(int WeaponID, bool QuickToggle = false) => Qorix_Utilities.StartOnHost(Controller?.EquipWeapon(WeaponID, QuickToggle));

    public virtual void EquipWeapon(string WeaponName, bool QuickToggle = false) => Qorix_Utilities.StartOnHost(Controller?.EquipWeapon(WeaponName, QuickToggle));

    /// <summary>A routine the caller starts: runs the controller's unequip on the routine host and waits for it.</summary>
    public virtual IEnumerator UnEquipCurrentEquippedWeapon(bool QuickToggle = false) => AwaitOnHost(Controller?.UnEquipCurrentEquippedWeapon(QuickToggle));

    /// <summary>
    /// QuickToggle defaults to true here and for the previous weapon, but to false when equipping
    /// by ID or name, so pass it explicitly when the two must behave alike.
    /// </summary>
    public virtual void EquipNextWeapon(bool QuickToggle = true) => Qorix_Utilities.StartOnHost(Controller?.EquipNextWeapon(QuickToggle));

    public virtual void EquipPreviousWeapon(bool QuickToggle = true) => Qorix_Utilities.StartOnHost(Controller?.EquipPreviousWeapon(QuickToggle));

    public virtual void ActivateWeaponParry() => Controller?.ActivateWeaponParry();

    public virtual void PreventWeaponParryForDuration(float Duration) => Qorix_Utilities.StartOnHost(Controller?.PreventWeaponParryForDuration(Duration));

    /// <summary>
    /// False also covers an entity without a controller, so the caller can handle that case and a
    /// refused parry in the same way.
    /// </summary>
    public virtual bool ActivateCurrentEquippedWeaponParryHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint, bool IgnoreWeaponParry = false) =>
        Controller?.ActivateCurrentEquippedWeaponParryHandler(BlockedEntity, AbilityType, AbilityHitPoint, IgnoreWeaponParry) ?? false;

    /// <summary>
    /// Runs the controller's automatic block as a routine with the given duration and cooldown; the
    /// call itself does not wait for either.
    /// </summary>
    public virtual void ActivateWeaponBlock(float Duration, float Cooldown) => Qorix_Utilities.StartOnHost(Controller?.ActivateAutoWeaponBlock(Duration, Cooldown));

    public virtual void StopWeaponBlocking() => Controller?.StopWeaponBlocking();

    public virtual void PreventWeaponBlockingForDuration(float Duration) => Qorix_Utilities.StartOnHost(Controller?.PreventWeaponBlockingForDuration(Duration));

    /// <summary>
    /// By default the block is not interrupted and its durability is reduced. A caller that wants a
    /// block without durability loss must pass false for the last argument.
    /// </summary>
    public virtual bool ActivateCurrentEquippedWeaponBlockHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint,
        bool InterruptWeaponBlock = false, bool ReduceWeaponBlockDurability = true) =>
        Controller?.ActivateCurrentEquippedWeaponBlockHandler(BlockedEntity, AbilityType, AbilityHitPoint, InterruptWeaponBlock, ReduceWeaponBlockDurability) ?? false;

    public virtual void ActivateCurrentEquippedWeaponMeleeAttackBlockedReaction() => Controller?.ActivateCurrentEquippedWeaponMeleeAttackBlockedReaction();

    /// <summary>A routine the caller starts: runs the controller's weapon drop on the routine host and waits for it.</summary>
    public virtual IEnumerator DropCurrentWeapon(bool SkipNextWeaponEquip = false) => AwaitOnHost(Controller?.DropCurrentWeapon(SkipNextWeaponEquip));

    /// <summary>
    /// The controller's third argument is fixed at true for both overloads, so callers of the
    /// wrapper cannot vary it. The result is false when there is no controller.
    /// </summary>
    public virtual bool EnableWeapon(int WeaponID, bool EquipWeapon = false) => Controller?.EnableWeapon(WeaponID, EquipWeapon, true) ?? false;

    public virtual bool EnableWeapon(string WeaponName, bool EquipWeapon = false) => Controller?.EnableWeapon(WeaponName, EquipWeapon, true) ?? false;

    public virtual bool DisableWeapon(int WeaponID) => Controller?.DisableWeapon(WeaponID) ?? false;

    public virtual bool DisableWeapon(string WeaponName) => Controller?.DisableWeapon(WeaponName) ?? false;

    public virtual void ToggleWeaponEnableState(string WeaponName) => Controller?.ToggleWeaponEnableState(WeaponName);

    /// <summary>
    /// Gives no result, so read IsWeaponEnabled afterwards if the new state matters.
    /// </summary>
    public virtual void ToggleWeaponEnableState(int WeaponID) => Controller?.ToggleWeaponEnableState(WeaponID);

    /// <summary>
    /// The ID and value are passed on unchanged here and in the setter below, so any limit on ammo
    /// or handling of an unknown ID is up to the controller.
    /// </summary>
    public virtual void AdjustWeaponAmmo(int WeaponID, int Value) => Controller?.AdjustWeaponAmmo(WeaponID, Value);

    public virtual void SetWeaponAmmo(int WeaponID, int Value) => Controller?.SetWeaponAmmo(WeaponID, Value);
}
