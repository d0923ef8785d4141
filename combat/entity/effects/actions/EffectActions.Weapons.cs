namespace QorixToolkit;

internal static partial class EffectActions
{
    static void AddWeapons(Dictionary<string, Entry> t)
    {
        t["AdjustWeaponAmmo"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id)) return false;
            c.Affected.AdjustWeaponAmmo(id, c.WholeP);
            return true;
        });
        t["EnableWeapon"] = new Entry(
            static (in EffectActionCall c) =>
            {
                if (!c.Int(c.M, out int id) || !c.Bool(c.A, out bool equip)) return false;
                c.Affected.EnableWeapon(id, equip);
                return true;
            },
            static (in EffectActionCall c) =>
            {
                if (!c.Int(c.M, out int id)) return false;
                c.Affected.DisableWeapon(id);
                return true;
            });
        t["EnableWeaponByName"] = new Entry(
            static (in EffectActionCall c) =>
            {
                if (!c.Bool(c.A, out bool equip)) return false;
                c.Affected.EnableWeapon(c.M, equip);
                return true;
            },
            static (in EffectActionCall c) =>
            {
                c.Affected.DisableWeapon(c.M);
                return true;
            });
        t["DisableWeapon"] = IdPair(static (e, id) => e.DisableWeapon(id), static (e, id) => e.EnableWeapon(id, false));
        t["DisableWeaponByName"] = NamePair(static (e, name) => e.DisableWeapon(name), static (e, name) => e.EnableWeapon(name, false));
        t["EquipWeaponByID"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Int(c.M, out int id) || !c.Bool(c.A, out bool quick)) return false;
            c.Affected.EquipWeapon(id, quick);
            return true;
        });
        t["EquipWeaponByName"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.A, out bool quick)) return false;
            c.Affected.EquipWeapon(c.M, quick);
            return true;
        });
        t["EquipNextWeapon"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool quick)) return false;
            c.Affected.EquipNextWeapon(quick);
            return true;
        });
        t["EquipPreviousWeapon"] = Act(static (in EffectActionCall c) =>
        {
            if (!c.Bool(c.M, out bool quick)) return false;
            c.Affected.EquipPreviousWeapon(quick);
            return true;
        });
    }
}
