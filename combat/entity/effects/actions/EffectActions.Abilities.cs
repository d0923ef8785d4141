/*
 * Fills the action table with the ability entries: global timing and miss chance, ammo, enabling,
 * triggering, groups, dispelling and scroll abilities. Build passes in the dictionary while it
 * fills the table, and Apply and Reverse later find an entry by name and run its step. A step that
 * parses text does so before it touches the entity, so a refused argument changes nothing and
 * returns false. An entry without a reverse step leaves its change in place when the effect is
 * undone.
 */
namespace QorixToolkit;

internal static partial class EffectActions
{
    /// <summary>
    /// The indexer lets a repeated name replace the earlier entry without an exception, so a new
    /// name must be unique across the whole table.
    /// </summary>
    static void AddAbilities(Dictionary<string, Entry> t)
    {
        t["AdjustAbilityGlobalCooldown"] = Numeric(static (e, p) => e.AdjustAbilityGlobalCooldown(p));
        t["AdjustAbilityGlobalInitiationSpeed"] = Numeric(static (e, p) => e.AdjustAbilityGlobalInitiationSpeedAdjustment(p));
        t["AdjustAbilityGlobalPrepareTime"] = Numeric(static (e, p) => e.AdjustAbilityGlobalPrepareTime(p));
        t["AdjustGlobalAbilityMissChance"] = Numeric(static (e, p) => e.AdjustGlobalAbilityMissChance(p));
        // Has no reverse step, so Reverse returns true for it without calling the entity.
        t["TempAbilityActivationIntervalAdjustment"] = Once(static (e, p) => e.TemporarilyAdjustAbilityActivationInterval(p));
        t["AdjustAbilityAmmo"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id)) return false;
            // The first text property picks the ability and the potency is the amount: 2.9 passes
            // 2, and anything between -1 and 1 passes 0.
            c.Affected.AdjustAbilityAmmo(id, c.WholeP);
            return true;
        });
        t["EnableAbility"] = IdPair(static (e, id) => e.EnableAbility(id), static (e, id) => e.DisableAbility(id));
        t["DisableAbility"] = IdPair(static (e, id) => e.DisableAbility(id), static (e, id) => e.EnableAbility(id));
        t["TriggerAbility"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id)) return false;
            c.Affected.TriggerAbility(id);
            return true;
        });
        t["TriggerAbilityByName"] = NamePair(static (e, name) => e.TriggerAbility(name), null);
        t["ToggleAbilityActivation"] = Toggle(static (e, on) => e.ToggleAbilityActivation(on));
        // With "7" and "True" the application calls ToggleAbilityGroup(7, true) and the reversal
        // (7, false). The reversal works from the configured text, not from a remembered earlier
        // state.
        t["ToggleAbilityGroup"] = new Entry(
            static (in EffectActionCall c) => GroupSwitch(c, false),
            static (in EffectActionCall c) => GroupSwitch(c, true));
        t["AdjustGroupEnablePoint"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int group)) return false;
            c.Affected.AdjustAbilityGroupEnablePoint(group, c.P);
            return true;
        });
        t["DispelAbilityIDEffects"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool bypass)) return false;
            // The ability ID travels in the potency because the text property holds the bypass
            // switch, so 12.7 selects ID 12 and anything that alters the potency alters the ID.
            c.Affected.RemoveAbilitiesEffects(c.WholeP, bypass);
            return true;
        });
        t["DispelAbilityNameEffects"] = Act(static (in EffectActionCall c) =>
        {
            // The name fills the first text property, so the bypass switch moves to the second.
            if (!c.Bool(c.A, out bool bypass)) return false;
            c.Affected.RemoveAbilitiesEffects(c.M, bypass);
            return true;
        });
        t["EquipNextScrollAbility"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool aesthetic)) return false;
            c.Affected.EquipNextScrollAbility(aesthetic);
            return true;
        });
        t["EquipPreviousScrollAbility"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool aesthetic)) return false;
            c.Affected.EquipPreviousScrollAbility(aesthetic);
            return true;
        });
        t["EquipScrollAbilityByID"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id)) return false;
            c.Affected.EquipScrollAbilityByID(id);
            return true;
        });
        t["EquipScrollAbilityByName"] = NamePair(static (e, name) => e.EquipScrollAbilityByName(name), null);
        t["SwapCurrentScrollAbility"] = Act(static (in EffectActionCall c) =>
        {
            // The check stops at the first text that does not read, so one error is logged even
            // when both are wrong.
            if (!c.Bool(c.M, out bool constrained) || !c.Int(c.A, out int minimum)) return false;
            c.Affected.SwapCurrentScrollAbility(c.WholeP, constrained, minimum);
            return true;
        });
        t["DisableCurrentScrollAbility"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool constrained) || !c.Int(c.A, out int minimum)) return false;
            c.Affected.DisableCurrentScrollAbility(constrained, minimum);
            return true;
        });
    }

    /// <summary>The group ID in the first text property and the switch in the second, inverted for the reversal.</summary>
    static bool GroupSwitch(in EffectActionCall c, bool invert)
    {
        if (!c.Int(c.M, out int group) || !c.Bool(c.A, out bool on)) return false;
        c.Affected.ToggleAbilityGroup(group, invert ? !on : on);
        return true;
    }
}
