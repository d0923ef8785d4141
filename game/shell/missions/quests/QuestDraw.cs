/// <summary>The phone quests' draws: any quest for the first offer, then one that differs from the quest played last.</summary>
public static class QuestDraw
{
    /// <summary>A quest index drawn evenly over <paramref name="count"/> quests; -1 when there are none.</summary>
    public static int Any(int count, Func<int, int, int> draw) => count <= 0 ? -1 : draw(0, count);

    /// <summary>
    /// A quest other than <paramref name="previous"/>, drawn evenly over the rest. With fewer than two quests there is
    /// nothing else to draw: the only quest (or -1 for none) comes again. Every draw is reported to
    /// <paramref name="drawn"/>, as a draw that is kept.
    /// </summary>
    public static int Other(int previous, int count, Func<int, int, int> draw, Action<int>? drawn = null)
    {
        if (count <= 0) return -1;
        if (count == 1 || previous < 0 || previous >= count)
        {
            int only = count == 1 ? 0 : draw(0, count);
            drawn?.Invoke(only);
            return only;
        }
        // One draw over the others: skipping the previous one gives each of them the same chance a redraw would.
        int pick = draw(0, count - 1);
        if (pick >= previous) pick++;
        drawn?.Invoke(pick);
        return pick;
    }
}
