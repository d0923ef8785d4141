namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>
    /// Clears the controller's pools, overwrites it and reloads it. The overwrite puts new records into its own weapon
    /// and ability lists, while a reload keeps the current lists; so the current lists are first pointed at the loaded
    /// records, keeping the copies imported from global elements, which the reload refreshes (their enabled state and
    /// ammunition kept). The equipped weapon and current scroll ability are looked up again by their loaded IDs; an ID
    /// that names nothing reads as none.
    /// </summary>
    static void OverwriteController(Qorix_Controller controller, string text)
    {
        var previousWeapons = controller.CurrentWeapons.ToArray();
        var previousAbilities = controller.CurrentAbilities.ToArray();
        controller.ClearAllPools();
        if (!Overwrite(controller, text)) return;
        RelinkWeapons(controller, previousWeapons);
        RelinkAbilities(controller, previousAbilities);
        controller.CurrentEquippedWeapon = controller.currentEquippedWeaponID < 0 ? null : controller.FindWeapon(controller.currentEquippedWeaponID);
        controller.CurrentScrollAbility = controller.currentScrollAbilityID < 0 ? null : controller.FindAbility(controller.currentScrollAbilityID);
        controller.Reload();
    }

    static void RelinkWeapons(Qorix_Controller controller, Qorix_Controller.Weapon[] previous)
    {
        var current = controller.CurrentWeapons;
        current.Clear();
        foreach (var entry in controller.Weapons)
        {
            if (entry is null) continue;
            if (entry.globalWeapon is not { } element)
            {
                current.Add(entry);
                continue;
            }
            foreach (var copy in previous)
            {
                if (copy is null || !ReferenceEquals(copy.globalElementSource, element) || current.Contains(copy)) continue;
                current.Add(copy);
                break;
            }
        }
    }

    static void RelinkAbilities(Qorix_Controller controller, Qorix_Ability[] previous)
    {
        var current = controller.CurrentAbilities;
        current.Clear();
        foreach (var entry in controller.Abilities)
        {
            if (entry is null) continue;
            if (entry.globalAbilities is not { } element)
            {
                current.Add(entry);
                continue;
            }
            foreach (var copy in previous)
            {
                if (copy is not null && ReferenceEquals(copy.globalElementSource, element) && !current.Contains(copy)) current.Add(copy);
            }
        }
    }
}
