using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>What a hero wears on its head.</summary>
public enum Headwear
{
    /// <summary>Short spiky hair and a mask band over the eyes.</summary>
    MaskedSpikes,
    /// <summary>Hair tied back and a gold circlet.</summary>
    Circlet,
    /// <summary>A round helmet with a crest.</summary>
    CrestedHelmet,
    /// <summary>A deep hood.</summary>
    Hood,
}

/// <summary>
/// One selectable hero: its name, the colours of its suit, the model it wears (0 or 1), its height and build, what it
/// wears on its head and shoulders, and the colour its fire flame burns.
/// </summary>
public readonly record struct HeroLook(string Name, Color Suit, Color Accent, int Model, float Height, float Build, Headwear Head, bool ShoulderArmour, bool Cape, Color Flame)
{
    /// <summary>The height as a scale of the standard figure.</summary>
    public float Scale => Height / HumanoidRig.StandardHeight;
}

/// <summary>
/// The four heroes a player can choose. Characters 0 and 2 wear model 0, characters 1 and 3 model 1; each has its
/// own suit, figure, gear, portrait and name.
/// </summary>
public static class HeroRoster
{
    public static readonly HeroLook[] Characters =
    [
        new("Kade", new Color(0.72f, 0.12f, 0.14f), new Color(0.1f, 0.1f, 0.12f), 0, 1.8f, 1f, Headwear.MaskedSpikes, false, false, new Color(1f, 0.42f, 0.1f)),
        new("Nyra", new Color(0.08f, 0.52f, 0.56f), new Color(0.95f, 0.8f, 0.35f), 1, 1.72f, 0.86f, Headwear.Circlet, false, false, new Color(0.3f, 0.95f, 0.9f)),
        new("Bram", new Color(0.14f, 0.2f, 0.42f), new Color(0.9f, 0.7f, 0.2f), 0, 1.94f, 1.3f, Headwear.CrestedHelmet, true, false, new Color(1f, 0.8f, 0.2f)),
        new("Isla", new Color(0.46f, 0.2f, 0.58f), new Color(0.85f, 0.85f, 0.92f), 1, 1.68f, 0.84f, Headwear.Hood, false, true, new Color(0.85f, 0.4f, 1f)),
    ];

    public static readonly Color Skin = new(0.84f, 0.66f, 0.53f);
    public static readonly Color Boots = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Hair = new(0.16f, 0.11f, 0.08f);
}
