using Dorsk.Engine;

namespace Dorsk.Game.Props;

/// <summary>A random entry of a list for the test components: every entry can come up, and an empty list gives none (-1).</summary>
public static class RandomEntry
{
    public static int Index(int count) => count > 0 ? Dice.Range(0, count) : -1;
}
