using Dorsk.Game.Shell;

/// <summary>
/// The sounds of a level's end: the mission music, the radio and the win and lose jingles, through the registered
/// players; without one, the result plays silent and says so once.
/// </summary>
internal static class ResultSounds
{
    public static void StopMissionMusic() => ShellState.Current.Sounds?.StopMissionSounds(0f);

    public static void StopRadio() => World?.StopRadio();

    public static void PlayRadio() => World?.PlayRadio();

    public static void WinJingle() => World?.PlayMissionCompleteAudio();

    public static void LoseJingle() => World?.PlayMissionFailAudio();

    static IWorldSounds? World
    {
        get
        {
            var sounds = ShellState.Current.WorldSounds;
            if (sounds is null) ShellState.Current.NoteMissing("world sound player", "the radio and the mission jingles stay silent");
            return sounds;
        }
    }
}
