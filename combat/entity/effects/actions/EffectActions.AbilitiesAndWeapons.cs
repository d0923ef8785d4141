/*
 * Fills the action table with the ability and weapon entries, mostly by wrapping a short entity
 * call in one of the argument readers. The reader parses the first text property, the second or
 * both, returns false when one does not read, and otherwise runs the call and returns true. OnInt,
 * OnBool, OnAltBool and OnBoolInt build entries without a reverse step, while IntBool gives a bare
 * step that must be placed in an Entry or in Act. The steps keep no state of their own, so a
 * reversal depends on the call it is given.
 */
namespace QorixToolkit;

internal static partial class EffectActions
{
    static void AddAbilities(Dictionary<string, Entry> t)
    {
        // Numeric uses one step both ways: a change of 5 is undone by the same call with -5, which
        // relies on the caller passing the negated total.
        t["AdjustAbilityGlobalCooldown"] = Numeric(static (e, p) => e.AdjustAbilityGlobalCooldown(p));
        t["AdjustAbilityGlobalInitiationSpeed"] = Numeric(static (e, p) => e.AdjustAbilityGlobalInitiationSpeedAdjustment(p));
        t["AdjustAbilityGlobalPrepareTime"] = Numeric(static (e, p) => e.AdjustAbilityGlobalPrepareTime(p));
        t["AdjustGlobalAbilityMissChance"] = Numeric(static (e, p) => e.AdjustGlobalAbilityMissChance(p));
        t["TempAbilityActivationIntervalAdjustment"] = Once(static (e, p) => e.TemporarilyAdjustAbilityActivationInterval(p));
        t["AdjustAbilityAmmo"] = OnInt(static (in EffectActionCall c, int id) => c.Affected.AdjustAbilityAmmo(id, c.WholeP));
        t["EnableAbility"] = IdPair(static (e, id) => e.EnableAbility(id), static (e, id) => e.DisableAbility(id));
        t["DisableAbility"] = IdPair(static (e, id) => e.DisableAbility(id), static (e, id) => e.EnableAbility(id));
        t["TriggerAbility"] = OnInt(static (in EffectActionCall c, int id) => c.Affected.TriggerAbility(id));
        t["TriggerAbilityByName"] = NamePair(static (e, name) => e.TriggerAbility(name), null);
        t["ToggleAbilityActivation"] = Toggle(static (e, on) => e.ToggleAbilityActivation(on));
        // Both steps parse the same two texts, and just the second negates the switch: "7" and
        // "True" give (7, true), then (7, false).
        t["ToggleAbilityGroup"] = new Entry(
            IntBool(static (in EffectActionCall c, int group, bool on) => c.Affected.ToggleAbilityGroup(group, on)),
            IntBool(static (in EffectActionCall c, int group, bool on) => c.Affected.ToggleAbilityGroup(group, !on)));
        t["AdjustGroupEnablePoint"] = OnInt(static (in EffectActionCall c, int group) => c.Affected.AdjustAbilityGroupEnablePoint(group, c.P));
        // The potency serves as the ability ID here, cut toward zero, since the text property is
        // taken by the bypass switch. The int argument also selects a different overload from the
        // name entry below.
        t["DispelAbilityIDEffects"] = OnBool(static (in EffectActionCall c, bool bypass) => c.Affected.RemoveAbilitiesEffects(c.WholeP, bypass));
        t["DispelAbilityNameEffects"] = OnAltBool(static (in EffectActionCall c, bool bypass) => c.Affected.RemoveAbilitiesEffects(c.M, bypass));
        t["EquipNextScrollAbility"] = OnBool(static (in EffectActionCall c, bool aesthetic) => c.Affected.EquipNextScrollAbility(aesthetic));
        t["EquipPreviousScrollAbility"] = OnBool(static (in EffectActionCall c, bool aesthetic) => c.Affected.EquipPreviousScrollAbility(aesthetic));
        t["EquipScrollAbilityByID"] = OnInt(static (in EffectActionCall c, int id) => c.Affected.EquipScrollAbilityByID(id));
        t["EquipScrollAbilityByName"] = NamePair(static (e, name) => e.EquipScrollAbilityByName(name), null);
        // Takes three inputs: the whole potency, the constrained switch from the first text and
        // the minimum from the second.
        t["SwapCurrentScrollAbility"] = OnBoolInt(static (in EffectActionCall c, bool constrained, int minimum) =>
            c.Affected.SwapCurrentScrollAbility(c.WholeP, constrained, minimum));
        t["DisableCurrentScrollAbility"] = OnBoolInt(static (in EffectActionCall c, bool constrained, int minimum) =>
            c.Affected.DisableCurrentScrollAbility(constrained, minimum));
    }

    /// <summary>
    /// Weapon IDs and names come from the first text property; where a switch is needed as well, it
    /// comes from the second.
    /// </summary>
    static void AddWeapons(Dictionary<string, Entry> t)
    {
        t["AdjustWeaponAmmo"] = OnInt(static (in EffectActionCall c, int id) => c.Affected.AdjustWeaponAmmo(id, c.WholeP));
        t["EnableWeapon"] = new Entry(
            IntBool(static (in EffectActionCall c, int id, bool equip) => c.Affected.EnableWeapon(id, equip)),
            (in EffectActionCall c) =>
            {
                // The reversal needs just the ID, so the second text property is not parsed again.
                if (!c.Int(c.M, out int id)) return false;
                c.Affected.DisableWeapon(id);
                return true;
            });
        t["EnableWeaponByName"] = new Entry(
            (in EffectActionCall c) =>
            {
                // The switch is parsed before the entity is called. The name is passed on
                // unchecked, as an empty string when the property is null.
                if (!c.Bool(c.A, out bool equip)) return false;
                c.Affected.EnableWeapon(c.M, equip);
                return true;
            },
            (in EffectActionCall c) =>
            {
                c.Affected.DisableWeapon(c.M);
                return true;
            });
        // The reversal passes false for equip, so undoing a disable does not ask for the weapon to
        // be equipped again.
        t["DisableWeapon"] = IdPair(static (e, id) => e.DisableWeapon(id), static (e, id) => e.EnableWeapon(id, false));
        t["DisableWeaponByName"] = NamePair(static (e, name) => e.DisableWeapon(name), static (e, name) => e.EnableWeapon(name, false));
        // IntBool returns a step rather than an entry, and Act wraps it with no reversal.
        t["EquipWeaponByID"] = Act(IntBool(static (in EffectActionCall c, int id, bool quick) => c.Affected.EquipWeapon(id, quick)));
        t["EquipWeaponByName"] = OnAltBool(static (in EffectActionCall c, bool quick) => c.Affected.EquipWeapon(c.M, quick));
        t["EquipNextWeapon"] = OnBool(static (in EffectActionCall c, bool quick) => c.Affected.EquipNextWeapon(quick));
        t["EquipPreviousWeapon"] = OnBool(static (in EffectActionCall c, bool quick) => c.Affected.EquipPreviousWeapon(quick));
    }
}
