using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A shared asset holding one weapon, a set of abilities, AI rules or effects that entities import.</summary>
public sealed partial class Qorix_GlobalElement : Asset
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
}
