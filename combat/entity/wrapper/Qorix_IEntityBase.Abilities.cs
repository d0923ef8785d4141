/*
 * Forwards ability requests made on an entity to its combat controller, and keeps no ability data
 * of its own. Most members read Controller and call it null-conditionally, so on an entity without
 * a controller a command does nothing and a query answers with a neutral value: false, 0, -1, an
 * empty string or list, or null. IDs and names are passed on unchecked, so the controller alone
 * decides what an unknown one does. Work that runs over several frames is a routine, handed to the
 * shared routine host through Qorix_Utilities.StartOnHost or AwaitOnHost, because the wrapper
 * itself is not a component that could run one.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>
    /// Passes _entity along with the key, so the controller is told which entity the binding is
    /// for; without a controller the key is dropped silently.
    /// </summary>
    public virtual void SetAbilityKey(int AbilityID, KeyCode Key) => Controller?.SetAbilityKey(AbilityID, Key, _entity);

    public virtual void SetAbilityKey(int AbilityID, string KeyButton) => Controller?.SetAbilityKey(AbilityID, KeyButton, _entity);

    public virtual void TriggerAbility(int AbilityID) => Controller?.TriggerAbility(AbilityID);

    public virtual void TriggerAbility(string AbilityName) => Controller?.TriggerAbility(AbilityName);

    /// <summary>
    /// Asks about one given ability; the activatingAbility property asks the controller the same
    /// question for no ability in particular.
    /// </summary>
    public bool IsActivatingAbility(Qorix_Ability Ability) => Controller?.IsActivatingAbility(Ability) ?? false;

    public virtual void ForceAbilityActivation(int AbilityID) => Controller?.ForceAbilityActivation(AbilityID);

    public virtual void ForceAbilityActivation(string AbilityName) => Controller?.ForceAbilityActivation(AbilityName);

    public virtual void TriggerCurrentScrollAbility() => Controller?.TriggerCurrentScrollAbility();

    public virtual bool CanActivateAbilitiesFromTriggers() => Controller?.CanActivateAbilitiesFromTriggers() ?? false;

    /// <summary>
    /// False has two readings here: the controller said no, or there is no controller to ask.
    /// Callers that must tell them apart have to test for the controller first.
    /// </summary>
    public virtual bool IsAbilityEnabled(int AbilityID) => Controller?.IsAbilityEnabled(AbilityID) ?? false;

    public virtual bool IsAbilityEnabled(string AbilityName) => Controller?.IsAbilityEnabled(AbilityName) ?? false;

    public virtual bool IsAbilityPrimed(int AbilityID) => Controller?.IsAbilityPrimed(AbilityID) ?? false;

    public virtual bool IsAbilityPrimed(string AbilityName) => Controller?.IsAbilityPrimed(AbilityName) ?? false;

    /// <summary>
    /// Without a controller each call builds a new empty list, so callers can loop over the result
    /// without a null test, but names added to that list are kept nowhere.
    /// </summary>
    public virtual List<string> GetAllAbilityNames(bool EnabledOnly = false) => Controller?.GetAllAbilityNames(EnabledOnly) ?? new List<string>();

    public virtual string GetScrollAbilityActivationKey() => Controller?.GetScrollAbilityActivationKey() ?? "";

    public virtual string GetAbilityKey(int AbilityID) => Controller?.GetAbilityKey(AbilityID) ?? "";

    public virtual string GetAbilityKey(string AbilityName) => Controller?.GetAbilityKey(AbilityName) ?? "";

    /// <summary>
    /// Null is a normal answer, given at least whenever the entity has no controller, so test the
    /// result before using it.
    /// </summary>
    public virtual Qorix_Ability? FindAbility(int AbilityID) => Controller?.FindAbility(AbilityID);

    public virtual Qorix_Ability? FindAbility(string AbilityName) => Controller?.FindAbility(AbilityName);

    public virtual Dictionary<string, string>? GetAbilityDetails(int AbilityID) => Controller?.GetAbilityDetails(AbilityID);

    public virtual Dictionary<string, string>? GetAbilityDetails(string AbilityName) => Controller?.GetAbilityDetails(AbilityName);

    public virtual Texture? GetAbilityIcon(int AbilityID) => Controller?.GetAbilityIcon(AbilityID);

    /// <summary>
    /// The fallback is -1 and not 0, so that a missing controller cannot be mistaken for a combo
    /// whose ID is 0.
    /// </summary>
    public virtual int GetAbilityNextAvaliableComboID(int AbilityID, bool AIActivated = false) => Controller?.GetAbilityNextAvaliableComboID(AbilityID, AIActivated) ?? -1;

    public virtual int GetAbilityNextAvaliableComboID(string AbilityName, bool AIActivated = false) => Controller?.GetAbilityNextAvaliableComboID(AbilityName, AIActivated) ?? -1;

    public virtual bool IsAbilityLastInComboChain(int AbilityID) => Controller?.IsAbilityLastInComboChain(AbilityID) ?? false;

    public virtual bool IsAbilityLastInComboChain(string AbilityName) => Controller?.IsAbilityLastInComboChain(AbilityName) ?? false;

    public virtual float GetAbilityGlobalPrepareTimeAdjustment() => Controller?.GetAbilityGlobalPrepareTimeAdjustment() ?? 0f;

    public virtual float GetAbilityGlobalCooldownAdjustment() => Controller?.GetAbilityGlobalCooldownAdjustment() ?? 0f;

    /// <summary>
    /// Without a controller the answer is 0 whether seconds or a percentage was asked for, which
    /// reads like a cooldown with nothing left. Don't take 0 alone as proof that the ability exists
    /// or can be activated.
    /// </summary>
    public virtual float GetAbilityRemainingCooldown(string AbilityName, bool ReturnPercentage = false) => Controller?.GetAbilityRemainingCooldown(AbilityName, ReturnPercentage) ?? 0f;

    public virtual float GetAbilityRemainingCooldown(int AbilityID, bool ReturnPercentage = false) => Controller?.GetAbilityRemainingCooldown(AbilityID, ReturnPercentage) ?? 0f;

    public virtual bool CancelTriggered() => Controller?.CancelTriggered() ?? false;

    /// <summary>
    /// The zero fallback makes the offset harmless to add: a target position of (3, 0, 5) stays (3,
    /// 0, 5) on an entity without a controller.
    /// </summary>
    public virtual Vector3 GetMissChancePositionOffset() => Controller?.GetMissChancePositionOffset() ?? Vector3.Zero;

    public List<Effect>? GetAbilitiesEffects(int AbilityID) => Controller?.GetAbilitiesEffects(AbilityID);

    public List<Effect>? GetAbilitiesEffects(string AbilityName) => Controller?.GetAbilitiesEffects(AbilityName);

    public virtual void EnableAbility(string AbilityName) => Controller?.EnableAbility(AbilityName);

    public virtual void EnableAbility(int AbilityID) => Controller?.EnableAbility(AbilityID);

    /// <summary>
    /// The controller only supplies the routine; it runs on the shared host, and this method
    /// returns without waiting for the duration to pass. With no controller the argument is null,
    /// which StartOnHost accepts and ignores.
    /// </summary>
    public virtual void EnableAbilityForDuration(int AbilityID, float Duration) => Qorix_Utilities.StartOnHost(Controller?.EnableAbilityForDuration(AbilityID, Duration));

    public virtual void DisableAbility(string AbilityName) => Controller?.DisableAbility(AbilityName);

    public virtual void DisableAbility(int AbilityID) => Controller?.DisableAbility(AbilityID);

    public virtual void ToggleAbilityEnableState(string AbilityName) => Controller?.ToggleAbilityEnableState(AbilityName);

    public virtual void ToggleAbilityEnableState(int AbilityID) => Controller?.ToggleAbilityEnableState(AbilityID);

    public virtual void DeleteAbility(string AbilityName) => Controller?.DeleteAbility(AbilityName);

    public virtual void DeleteAbility(int AbilityID) => Controller?.DeleteAbility(AbilityID);

    public virtual int ScrollAbilityCount() => Controller?.ScrollAbilityCount() ?? 0;

    /// <summary>
    /// The ID and name variants have separate names here but reach overloads of one controller
    /// method, EquipScrollAbility.
    /// </summary>
    public virtual void EquipScrollAbilityByID(int AbilityID) => Controller?.EquipScrollAbility(AbilityID);

    public virtual void EquipScrollAbilityByName(string AbilityName) => Controller?.EquipScrollAbility(AbilityName);

    public virtual void EquipNextScrollAbility(bool ActivateAesthetic = true) => Controller?.EquipNextScrollAbility(ActivateAesthetic);

    public virtual void EquipPreviousScrollAbility(bool ActivateAesthetic = true) => Controller?.EquipPreviousScrollAbility(ActivateAesthetic);

    /// <summary>
    /// Both limits are only handed on; the controller applies them. With the defaults the
    /// constraint flag is false and the minimum is 2.
    /// </summary>
    public virtual void DisableCurrentScrollAbility(bool MinNumberOfEnabledConstraint = false, int MinNumberOfEnabledToDisable = 2) =>
        Controller?.DisableCurrentScrollAbility(MinNumberOfEnabledConstraint, MinNumberOfEnabledToDisable);

    public virtual void SwapCurrentScrollAbility(int NewScrollAbilityID, bool MinNumberOfEnabledConstraint = false, int MinNumberOfEnabledToDisable = 2) =>
        Controller?.SwapCurrentScrollAbility(NewScrollAbilityID, MinNumberOfEnabledConstraint, MinNumberOfEnabledToDisable);

    public virtual bool CurrentScrollAbilityActivationButtonPressed(bool OnPress = true) => Controller?.CurrentScrollAbilityButtonPressed(OnPress) ?? false;

    /// <summary>
    /// Returns as soon as the routine is started, so weapons and scroll abilities may not be set up
    /// yet on the next line of the caller. The started routine is not returned, so a caller cannot
    /// wait for it or stop it through this method.
    /// </summary>
    public virtual void SetupWeaponsAndScrollAbilities(int EquipWeaponID = -1, bool QuickToggle = true) =>
        Qorix_Utilities.StartOnHost(Controller?.SetupWeaponsAndScrollAbilities(EquipWeaponID, QuickToggle));

    public virtual void AdjustAbilityAmmo(int AbilityID, int Value) => Controller?.AdjustAbilityAmmo(AbilityID, Value);

    public virtual void AdjustGlobalAbilityMissChance(float Value)
    {
        // The test must stay in front of the call: the ! on _entityQorix only quiets the compiler
        // and checks nothing at run time, so an entity without a controller would throw here.
        if (HasQorixController()) _entityQorix!.AdjustGlobalAbilityMissChance(Value);
    }

    public virtual void AdjustAbilityGlobalPrepareTime(float Value)
    {
        if (HasQorixController()) _entityQorix!.AdjustAbilityGlobalPrepareTime(Value);
    }

    public virtual float GetAbilityGlobalInitiationSpeedAdjustment() => Controller?.GetAbilityGlobalInitiationSpeedAdjustment() ?? 0f;

    public virtual void AdjustAbilityGlobalInitiationSpeedAdjustment(float Value)
    {
        if (HasQorixController()) _entityQorix!.AdjustAbilityGlobalInitiationSpeedAdjustment(Value);
    }

    public virtual void AdjustAbilityGlobalCooldown(float Value) => Controller?.AdjustAbilityGlobalCooldown(Value);

    public virtual void AdjustAbilityGroupEnablePoint(int GroupID, float AdjustmentPoint) => Controller?.AdjustAbilityGroupsEnablePoints(GroupID, AdjustmentPoint);

    public virtual void ToggleAbilityGroup(int GroupID, bool Enabled = true) => Controller?.ToggleAbilityGroup(GroupID, Enabled);

    public virtual void ToggleAbilityGroup(string GroupName, bool Enabled = true) => Controller?.ToggleAbilityGroup(GroupName, Enabled);

    /// <summary>Removes the ability group (not an ability) with that name.</summary>
    public virtual void DeleteAbilityGroup(string GroupName) => Controller?.DeleteAbilityGroup(GroupName);

    /// <summary>Removes the ability group (not an ability) with that ID.</summary>
    public virtual void DeleteAbilityGroup(int GroupID) => Controller?.DeleteAbilityGroup(GroupID);

    /// <summary>A routine the caller starts: the controller imports the element on the routine host; this waits for it.</summary>
    public virtual IEnumerator AddGlobalElementAtRunTime(Qorix_GlobalElement GlobalElement, bool EquipWeapon = false, bool EnableGameTypeModification = false,
        Qorix_GlobalPortal.GameType GameTypeModification = Qorix_GlobalPortal.GameType.Action)
    {
        // This method is not an iterator, so its checks run at the moment of the call and not when
        // the routine is first stepped. A null element still yields a routine object, so callers
        // can start or yield the result without a test.
        if (GlobalElement is null) return AwaitOnHost(null);
        // Read once into a local, so the test below and the import call use the same controller.
        var controller = Controller;
        if (controller is null)
        {
            // Unlike the one-line forwards above, a missing controller is reported, since the
            // element would otherwise fail to appear with no trace.
            Log.Warning($"Global element '{GlobalElement.Name}' was not imported: '{_entityGameObj?.Name}' has no combat controller");
            return AwaitOnHost(null);
        }
        // The controller's import routine is wrapped so that it runs on the routine host while the
        // caller's routine waits for it to end.
        return AwaitOnHost(controller.AddGlobalElementAtRunTime(GlobalElement, EquipWeapon, EnableGameTypeModification, GameTypeModification));
    }

    /// <summary>The same with the element looked up by name among weapons, abilities and effects; nothing when none matches.</summary>
    public virtual IEnumerator AddGlobalElementAtRunTime(string GlobalElementName, bool EquipWeapon = false, bool EnableGameTypeModification = false,
        Qorix_GlobalPortal.GameType GameTypeModification = Qorix_GlobalPortal.GameType.Action)
    {
        // This overload is an iterator, so even the lookup waits until the routine is first
        // stepped; calling the method and dropping the result does nothing. The three true flags
        // include weapons, abilities and effects in the search.
        var element = Qorix_Utilities.GetGlobalElement(GlobalElementName, true, true, true);
        // An unknown name ends the routine at once and without a log entry, whereas a found
        // element on an entity without a controller is logged by the other overload.
        if (element is not null) yield return AddGlobalElementAtRunTime(element, EquipWeapon, EnableGameTypeModification, GameTypeModification);
    }
}
