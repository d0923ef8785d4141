using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// The last global element in resource order with exactly this name whose type the switches allow; an AI-rules
    /// element always counts. None when nothing matches.
    /// </summary>
    public static Qorix_GlobalElement? GetGlobalElement(string? GlobalElementName, bool IncludeWeapons, bool IncludeAbilities, bool IncludeEffects)
    {
        if (GlobalElementName is null) return null;
        Qorix_GlobalElement? found = null;
        foreach (var element in Assets.LoadAll<Qorix_GlobalElement>())
        {
            bool counts = element.elementType switch
            {
                Qorix_GlobalElement.GlobalElementType.Weapon => IncludeWeapons,
                Qorix_GlobalElement.GlobalElementType.Abilities => IncludeAbilities,
                Qorix_GlobalElement.GlobalElementType.Effect => IncludeEffects,
                _ => true,
            };
            if (counts && string.Equals(element.Name, GlobalElementName, StringComparison.Ordinal)) found = element;
        }
        return found;
    }

    /// <summary>
    /// The element's abilities in order, each ability that points at a global element replaced by that element's
    /// abilities, depth first. The records are the element's own, not copies. An element already being flattened
    /// higher up is skipped, so a cycle of elements ends instead of recursing for ever.
    /// </summary>
    public static List<Qorix_Ability> GetAbilitiesFromGlobalElement(Qorix_GlobalElement? GlobalElement)
    {
        var result = new List<Qorix_Ability>();
        if (GlobalElement is null) return result;
        var path = new List<Qorix_GlobalElement>();
        bool cycleLogged = false;
        Flatten(GlobalElement, result, path, ref cycleLogged);
        return result;
    }

    static void Flatten(Qorix_GlobalElement element, List<Qorix_Ability> into, List<Qorix_GlobalElement> path, ref bool cycleLogged)
    {
        if (path.Contains(element))
        {
            if (!cycleLogged) Log.Warning($"Global element '{element.Name}' contains itself through its abilities; the repeat is skipped");
            cycleLogged = true;
            return;
        }
        path.Add(element);
        foreach (var ability in element.ElementAbilities)
        {
            if (ability is null) continue;
            if (ability.globalAbilities is { } nested) Flatten(nested, into, path, ref cycleLogged);
            else into.Add(ability);
        }
        path.RemoveAt(path.Count - 1);
    }
}
