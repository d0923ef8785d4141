/// <summary>What a won arena level changes in the stored progress.</summary>
public readonly record struct LevelStep(int SelectedLevel, int TotalLevelsUnlocked, bool Unlocked, bool Advanced);

/// <summary>
/// The unlock of arena levels: winning the newest unlocked level unlocks the next (while one is left), and the
/// selection moves on to the next level unless it is the last. A replayed older level unlocks nothing but still
/// moves on.
/// </summary>
public static class LevelUnlock
{
    public static LevelStep After(int selected, int unlocked, int levels)
    {
        bool unlock = selected == unlocked && unlocked < levels - 1;
        int total = unlock ? unlocked + 1 : unlocked;
        bool advance = selected < levels - 1;
        return new LevelStep(advance ? selected + 1 : selected, total, unlock, advance);
    }
}
