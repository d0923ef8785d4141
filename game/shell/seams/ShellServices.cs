namespace Dorsk.Game.Shell;

/// <summary>What the shell asks of the music and interface sound player.</summary>
public interface IGameSounds
{
    /// <summary>The gameplay music.</summary>
    void playGameplaySounds();

    /// <summary>The music stopped and every sound muted (the listener volume at 0) until a caller restores it.</summary>
    void StopGameplaySounds();

    void playButtonClickSound();
}

/// <summary>The in-game list of achievements, opened from the level's achievement button.</summary>
public interface IAchievementList
{
    void OpenAchievementList();
}
