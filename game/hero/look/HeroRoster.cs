using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>One selectable hero: its name, the colours of its suit, and the model it wears (0 or 1).</summary>
public readonly record struct HeroLook(string Name, Color Suit, Color Accent, int Model);

/// <summary>
/// The four heroes a player can choose. Characters 0 and 2 wear model 0, characters 1 and 3 model 1; each has its
/// own suit, portrait and name.
/// </summary>
public static class HeroRoster
{
    public static readonly HeroLook[] Characters =
    [
        new("Kade", new Color(0.72f, 0.12f, 0.14f), new Color(0.1f, 0.1f, 0.12f), 0),
        new("Nyra", new Color(0.08f, 0.52f, 0.56f), new Color(0.95f, 0.85f, 0.6f), 1),
        new("Bram", new Color(0.14f, 0.2f, 0.42f), new Color(0.9f, 0.7f, 0.2f), 0),
        new("Isla", new Color(0.46f, 0.2f, 0.58f), new Color(0.85f, 0.85f, 0.9f), 1),
    ];

    public static readonly Color Skin = new(0.84f, 0.66f, 0.53f);
    public static readonly Color Boots = new(0.12f, 0.12f, 0.14f);
    public static readonly Color Hair = new(0.16f, 0.11f, 0.08f);
}
