using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>
    /// The controller's current lists as they travel in its record, beside its own fields: the weapons and abilities
    /// in use, imported copies with their enabled state and ammunition included. None when a record lacks them.
    /// </summary>
    [Serializable]
    internal sealed class ControllerCurrentLists
    {
        public List<Qorix_Controller.Weapon>? _currentWeapons;
        public List<Qorix_Ability>? _currentAbilities;
    }

    /// <summary>The controller's fields and then its current lists, as one JSON object.</summary>
    static string ControllerText(Qorix_Controller controller)
    {
        string fields = Json.Serialize(controller);
        string lists = Json.Serialize(new ControllerCurrentLists { _currentWeapons = controller.CurrentWeapons, _currentAbilities = controller.CurrentAbilities });
        return fields == "{}" ? lists : fields[..^1] + "," + lists[1..];
    }

    /// <summary>
    /// Clears the controller's pools, overwrites it, points its current lists at the loaded records and reloads it
    /// (which keeps the current lists and refreshes the imported copies, their enabled state and ammunition kept).
    /// The equipped weapon and current scroll ability are looked up again by their loaded IDs; an ID that names
    /// nothing reads as none.
    /// </summary>
    static void OverwriteController(Qorix_Controller controller, string text)
    {
        var previousWeapons = controller.CurrentWeapons.ToArray();
        var previousAbilities = controller.CurrentAbilities.ToArray();
        controller.ClearAllPools();
        if (!Overwrite(controller, text)) return;
        var saved = new ControllerCurrentLists();
        if (ReadInto(text, saved) is not null) saved = new ControllerCurrentLists();
        Relink(controller.CurrentWeapons, controller.Weapons, saved._currentWeapons, previousWeapons,
            static w => w.globalElementSource, static w => w.globalWeapon, static (a, b) => a.weaponID == b.weaponID && a.weaponName == b.weaponName);
        Relink(controller.CurrentAbilities, controller.Abilities, saved._currentAbilities, previousAbilities,
            static a => a.globalElementSource, static a => a.globalAbilities, static (a, b) => a.abilityID == b.abilityID && a.name == b.name);
        controller.CurrentEquippedWeapon = controller.currentEquippedWeaponID < 0 ? null : controller.FindWeapon(controller.currentEquippedWeaponID);
        controller.CurrentScrollAbility = controller.currentScrollAbilityID < 0 ? null : controller.FindAbility(controller.currentScrollAbilityID);
        controller.Reload();
    }

    /// <summary>
    /// Rebuilds a current list after the overwrite gave the component new records. From the saved current list: its
    /// records in order, an own record replaced by the component's own entry it was saved from (the two lists share
    /// their own records), then the own entries the saved list lacked. Without one: the own entries in order, an import
    /// entry standing for the copies made of its element before the load.
    /// </summary>
    static void Relink<T>(List<T> current, List<T> entries, List<T>? saved, T[] previous,
        Func<T, EngineObject?> copiedFrom, Func<T, EngineObject?> importOf, Func<T, T, bool> sameRecord) where T : class
    {
        current.Clear();
        var own = entries.FindAll(e => e is not null && importOf(e) is null);
        if (saved is not null)
        {
            foreach (var record in saved)
            {
                if (record is null) continue;
                int at = copiedFrom(record) is null ? own.FindIndex(e => sameRecord(e, record)) : -1;
                if (at < 0)
                {
                    current.Add(record);
                    continue;
                }
                current.Add(own[at]);
                own.RemoveAt(at);
            }
            current.AddRange(own);
            return;
        }
        foreach (var entry in entries)
        {
            if (entry is null) continue;
            if (importOf(entry) is not { } element)
            {
                current.Add(entry);
                continue;
            }
            foreach (var copy in previous)
            {
                if (copy is not null && ReferenceEquals(copiedFrom(copy), element) && !current.Contains(copy)) current.Add(copy);
            }
        }
    }
}
