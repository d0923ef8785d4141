namespace Dorsk.Game.Heroes;

/// <summary>
/// The selection screen's four stat bars: the widths they open at, and the widths each hero's index gives them (an
/// index without an entry leaves the bars as they are).
/// </summary>
public static class StatBars
{
    public const int Count = 4;

    public static readonly float[] Opening = [0.8f, 0.35f, 0.75f, 0.75f];

    static readonly Dictionary<int, float[]> s_byIndex = new()
    {
        [0] = [0.65f, 0.8f, 0.6f, 0.15f],
        [1] = [0.8f, 0.7f, 0.6f, 0.35f],
        [2] = [0.7f, 0.8f, 0.85f, 0.75f],
        [3] = [0.85f, 0.75f, 0.8f, 0.55f],
        [4] = [0.65f, 0.7f, 0.5f, 0.45f],
        [5] = [0.95f, 0.7f, 0.85f, 0.75f],
        [7] = [0.75f, 0.8f, 0.65f, 0.75f],
    };

    /// <summary>The bar widths of a hero's index; null for an index without an entry.</summary>
    public static float[]? Of(int index) => s_byIndex.TryGetValue(index, out var widths) ? widths : null;

    /// <summary>What the bars stand for, in order.</summary>
    public static readonly string[] Names = ["POWER", "SPEED", "AGILITY", "STAMINA"];
}
