using CultureInfo = System.Globalization.CultureInfo;
using NumberStyles = System.Globalization.NumberStyles;
using System.Text.Json.Nodes;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A shared asset holding one weapon, a set of abilities, AI rules or effects that entities import.</summary>
public sealed class Qorix_GlobalElement : Asset
{
    /// <summary>Which of the element's lists is its content.</summary>
    public enum GlobalElementType
    {
        Weapon = 0,
        Abilities = 1,
        Effect = 2,
        AIRules = 3,
    }

    public Texture? elementIcon;
    public bool showWeaponPreview = true;
    public string? elementDescription;
    public List<string> elementTags = new();
    public string creationDate = LocalNow();
    public string createdBy = AuthorName;
    public bool officialQorix;
    public GlobalElementType elementType = GlobalElementType.Abilities;
    public Qorix_Controller.Weapon? ElementWeapon;
    public List<Qorix_Ability> ElementAbilities = new();
    public List<Qorix_Controller.AIRule> ElementAIRules = new();
    public List<Effect> ElementEffects = new();

    public Qorix_GlobalElement() { }

    public Qorix_GlobalElement(string name) : base(name) { }

    const string EngineObjectKey = "instanceID";
    const int MaxIdDraws = 1000;

    /// <summary>The author written into refreshed elements that are not the package's own; by default the account name.</summary>
    public static string AuthorName { get; set; } = Application.UserName;

    /// <summary>The local date and time in the default text form; an element made outside a run reads the system clock.</summary>
    static string LocalNow() => (Runtime.CurrentOrNull?.WallClock.Now ?? DateTime.Now).ToString();

    /// <summary>
    /// Gives every ID above 0 inside the element (its abilities', its weapon's, its effects') a new unique value.
    /// Every JSON number equal to the old ID, and every text that is exactly its digits, becomes the new ID wherever it
    /// stands in the element; fractions, other numbers, longer texts and engine-object references stay as they are.
    /// A new ID is drawn again until it occurs nowhere in the element. Authoring only.
    /// </summary>
    public void RefreshUniqueIDs()
    {
        for (int i = 0; i < ElementAbilities.Count; i++)
        {
            if (ElementAbilities[i] is { abilityID: > 0 } ability) ReplaceId(ability.abilityID);
        }
        if (elementType == GlobalElementType.Weapon && ElementWeapon is { weaponID: > 0 } weapon) ReplaceId(weapon.weaponID);
        if (elementType == GlobalElementType.Effect)
        {
            for (int i = 0; i < ElementEffects.Count; i++)
            {
                if (ElementEffects[i] is { effectID: > 0 } effect) ReplaceId(effect.effectID);
            }
        }
        creationDate = LocalNow();
        createdBy = officialQorix ? "Qorix" : AuthorName;
    }

    /// <summary>The element's content as a plain record: the element itself is an asset, which JSON writes as a reference.</summary>
    sealed class Content
    {
        public Qorix_Controller.Weapon? ElementWeapon;
        public List<Qorix_Ability> ElementAbilities = new();
        public List<Qorix_Controller.AIRule> ElementAIRules = new();
        public List<Effect> ElementEffects = new();
    }

    void ReplaceId(int oldId)
    {
        var content = new Content { ElementWeapon = ElementWeapon, ElementAbilities = ElementAbilities, ElementAIRules = ElementAIRules, ElementEffects = ElementEffects };
        var root = JsonNode.Parse(Json.Serialize(content));
        if (root is null) return;
        var used = new HashSet<long>();
        CollectNumbers(root, used);
        int newId = 0;
        for (int attempt = 0; attempt < MaxIdDraws && (newId <= 0 || used.Contains(newId)); attempt++) newId = Qorix_Utilities.GenerateUniqueID();
        if (newId <= 0 || used.Contains(newId))
        {
            Log.Warning($"Global element '{Name}': no unused ID was found to replace {oldId}; it is kept");
            return;
        }
        Replace(root, oldId, newId);
        var refreshed = new Content();
        Json.Populate(root.ToJsonString(), refreshed);
        ElementWeapon = refreshed.ElementWeapon;
        ElementAbilities = refreshed.ElementAbilities;
        ElementAIRules = refreshed.ElementAIRules;
        ElementEffects = refreshed.ElementEffects;
    }

    static void CollectNumbers(JsonNode node, HashSet<long> into)
    {
        switch (node)
        {
            case JsonObject obj:
                if (IsEngineObject(obj)) return;
                foreach (var (_, child) in obj)
                {
                    if (child is not null) CollectNumbers(child, into);
                }
                break;
            case JsonArray array:
                foreach (var child in array)
                {
                    if (child is not null) CollectNumbers(child, into);
                }
                break;
            case JsonValue value:
                if (WholeNumber(value) is { } n) into.Add(n);
                else if (value.TryGetValue(out string? text) && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long digits)) into.Add(digits);
                break;
        }
    }

    static void Replace(JsonNode node, int oldId, int newId)
    {
        switch (node)
        {
            case JsonObject obj:
                if (IsEngineObject(obj)) return;
                var keys = new List<string>(obj.Count);
                foreach (var (key, _) in obj) keys.Add(key);
                foreach (var key in keys)
                {
                    var child = obj[key];
                    if (child is JsonValue v && Matches(v, oldId)) obj[key] = Renamed(v, newId);
                    else if (child is not null) Replace(child, oldId, newId);
                }
                break;
            case JsonArray array:
                for (int i = 0; i < array.Count; i++)
                {
                    var child = array[i];
                    if (child is JsonValue v && Matches(v, oldId)) array[i] = Renamed(v, newId);
                    else if (child is not null) Replace(child, oldId, newId);
                }
                break;
        }
    }

    static bool IsEngineObject(JsonObject obj) => obj.Count == 1 && obj.ContainsKey(EngineObjectKey);

    static bool Matches(JsonValue value, int id)
    {
        if (WholeNumber(value) is { } n) return n == id;
        return value.TryGetValue(out string? text) && text == id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The same kind of value with the new ID: a number for a number, digits for a text.</summary>
    static JsonNode Renamed(JsonValue value, int id) =>
        value.TryGetValue(out string? _) ? JsonValue.Create(id.ToString(CultureInfo.InvariantCulture)) : JsonValue.Create(id);

    /// <summary>The value when it is a JSON number written without a fraction or exponent.</summary>
    static long? WholeNumber(JsonValue value)
    {
        if (value.GetValueKind() != System.Text.Json.JsonValueKind.Number) return null;
        var text = value.ToJsonString();
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : null;
    }
}
