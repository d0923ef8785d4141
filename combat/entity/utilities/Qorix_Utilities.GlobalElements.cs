using CultureInfo = System.Globalization.CultureInfo;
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
    /// higher up is skipped, so a cycle of elements ends instead of recursing for ever; each cycle is logged once.
    /// </summary>
    public static List<Qorix_Ability> GetAbilitiesFromGlobalElement(Qorix_GlobalElement? GlobalElement)
    {
        var result = new List<Qorix_Ability>();
        if (GlobalElement is null) return result;
        var path = new List<Qorix_GlobalElement>();
        Flatten(GlobalElement, result, path);
        return result;
    }

    static void Flatten(Qorix_GlobalElement element, List<Qorix_Ability> into, List<Qorix_GlobalElement> path)
    {
        if (path.Contains(element))
        {
            // Lists are rebuilt from elements again and again; a cycle is reported once.
            if (State.CyclingElements.Add(element)) Log.Warning($"Global element '{element.Name}' contains itself through its abilities; the repeat is skipped");
            return;
        }
        path.Add(element);
        foreach (var ability in element.ElementAbilities)
        {
            if (ability is null) continue;
            if (ability.globalAbilities is { } nested) Flatten(nested, into, path);
            else into.Add(ability);
        }
        path.RemoveAt(path.Count - 1);
    }

    /// <summary>
    /// "1", the last digit of the year, the day of the year, the last digit of the minute and a random number
    /// from 0 to 998, joined as decimal text and read as one number (at most 9 digits).
    /// </summary>
    public static int GenerateUniqueID()
    {
        var now = Calendar.Now;
        var text = string.Concat(
            "1",
            (now.Year % 10).ToString(CultureInfo.InvariantCulture),
            now.DayOfYear.ToString(CultureInfo.InvariantCulture),
            (now.Minute % 10).ToString(CultureInfo.InvariantCulture),
            Dice.Range(0, 999).ToString(CultureInfo.InvariantCulture));
        return int.Parse(text, CultureInfo.InvariantCulture);
    }
}
