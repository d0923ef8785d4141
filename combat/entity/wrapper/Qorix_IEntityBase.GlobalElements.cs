using System.Collections;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>A routine the caller starts: the controller imports the element on the routine host; this waits for it.</summary>
    public virtual IEnumerator AddGlobalElementAtRunTime(Qorix_GlobalElement GlobalElement, bool EquipWeapon = false, bool EnableGameTypeModification = false,
        Qorix_GlobalPortal.GameType GameTypeModification = Qorix_GlobalPortal.GameType.Action)
    {
        if (GlobalElement is null) return AwaitOnHost(null);
        return AwaitOnHost(Controller?.AddGlobalElementAtRunTime(GlobalElement, EquipWeapon, EnableGameTypeModification, GameTypeModification));
    }

    /// <summary>The same with the element looked up by name among weapons, abilities and effects; nothing when none matches.</summary>
    public virtual IEnumerator AddGlobalElementAtRunTime(string GlobalElementName, bool EquipWeapon = false, bool EnableGameTypeModification = false,
        Qorix_GlobalPortal.GameType GameTypeModification = Qorix_GlobalPortal.GameType.Action)
    {
        var element = Qorix_Utilities.GetGlobalElement(GlobalElementName, true, true, true);
        if (element is not null) yield return AddGlobalElementAtRunTime(element, EquipWeapon, EnableGameTypeModification, GameTypeModification);
    }
}
