/*
 * Fills the action table with the weapon entries: ammo, enabling, disabling and equipping, by ID
 * or by name. Enabling and disabling undo each other, while ammo and equip changes have no reverse
 * step. The ID or name sits in the first text property, and a switch that accompanies it in the
 * second.
 */
namespace QorixToolkit;

internal static partial class EffectActions
{
    static void AddWeapons(Dictionary<string, Entry> t)
    {
        t["AdjustWeaponAmmo"] = OnInt(static (in EffectActionCall c, int id) => c.Affected.AdjustWeaponAmmo(id, c.WholeP));
        t["EnableWeapon"] = new Entry(
            IntBool(static (in EffectActionCall c, int id, bool equip) => c.Affected.EnableWeapon(id, equip)),
            (in EffectActionCall c) =>
            {
                // Disabling takes no equip switch, so the reversal parses the ID alone.
                if (!c.Int(c.M, out int id)) return false;
                c.Affected.DisableWeapon(id);
                return true;
            });
        t["EnableWeaponByName"] = new Entry(
            (in EffectActionCall c) =>
            {
                if (!c.Bool(c.A, out bool equip)) return false;
                c.Affected.EnableWeapon(c.M, equip);
                return true;
            },
            (in EffectActionCall c) =>
            {
                c.Affected.DisableWeapon(c.M);
                return true;
            });
        // Undoing a disable enables the weapon with equip set to false, whatever was equipped
        // before.
        t["DisableWeapon"] = IdPair(static (e, id) => e.DisableWeapon(id), static (e, id) => e.EnableWeapon(id, false));
        t["DisableWeaponByName"] = NamePair(static (e, name) => e.DisableWeapon(name), static (e, name) => e.EnableWeapon(name, false));
        t["EquipWeaponByID"] = Act(IntBool(static (in EffectActionCall c, int id, bool quick) => c.Affected.EquipWeapon(id, quick)));
        t["EquipWeaponByName"] = OnAltBool(static (in EffectActionCall c, bool quick) => c.Affected.EquipWeapon(c.M, quick));
        // With no weapon to name, the quick switch moves to the first text property.
        t["EquipNextWeapon"] = OnBool(static (in EffectActionCall c, bool quick) => c.Affected.EquipNextWeapon(quick));
        t["EquipPreviousWeapon"] = OnBool(static (in EffectActionCall c, bool quick) => c.Affected.EquipPreviousWeapon(quick));
    }
}
