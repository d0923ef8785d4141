using Dorsk.Engine;

namespace Dorsk.Game.Shell;

/// <summary>
/// The game shell's statics, kept per runtime so two runtimes (two tests on two threads) never share a level hub,
/// a coin bank or a service. The shell's managers register here when they are created and leave when destroyed;
/// anything asked of a manager that is not there answers its safe default.
/// </summary>
public sealed class ShellState : IEngineModule
{
    WarnOnce _missing;
    object? _advertising;
    object? _sounds;
    object? _achievements;
    object? _worldSounds;
    object? _achievementProgress;

    ShellState() { }

    public static ShellState Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new ShellState());

    public static ShellState Current => Of(Runtime.Current);

    /// <summary>The shell of this thread's runtime, or null when no runtime is current (code run outside the engine).</summary>
    public static ShellState? CurrentOrNull => Runtime.CurrentOrNull is { } rt ? Of(rt) : null;

    /// <summary>The level hub of the gameplay scene that registered first and is still alive.</summary>
    internal GameLoader? Loader;

    /// <summary>The level mode's coin bank that survives scene loads.</summary>
    internal StoreScriptHandler? Bank;

    /// <summary>The hub's first-mission flag, shared by every hub of the session.</summary>
    internal bool MissionFirstTime;

    /// <summary>
    /// True while the bonus-coins ad panel is open: the level's interstitial timer stands still. The panel sets it
    /// when it is shown and clears it when it is hidden.
    /// </summary>
    public bool IsMiniGameAd { get; set; }

    /// <summary>
    /// The character selection was opened as the shop (from the main menu's shop button): browsing shows the try
    /// button rather than play. The main menu's <c>MainMenu_Manager.isDirectShop</c> is this flag; false otherwise.
    /// </summary>
    public bool IsDirectShop { get; set; }

    /// <summary>The advertising controller the shell shows ads through; null until one registers (or once it is destroyed).</summary>
    public IAdvertising? Advertising
    {
        get => Alive<IAdvertising>(ref _advertising);
        set => _advertising = value;
    }

    /// <summary>The music and interface sound player; null until one registers.</summary>
    public IGameSounds? Sounds
    {
        get => Alive<IGameSounds>(ref _sounds);
        set => _sounds = value;
    }

    /// <summary>The gameplay scene's radio and mission jingles; null until one registers.</summary>
    public IWorldSounds? WorldSounds
    {
        get => Alive<IWorldSounds>(ref _worldSounds);
        set => _worldSounds = value;
    }

    /// <summary>The achievements' progress counters; null until the achievement manager registers.</summary>
    public IAchievementProgress? AchievementProgress
    {
        get => Alive<IAchievementProgress>(ref _achievementProgress);
        set => _achievementProgress = value;
    }

    /// <summary>The in-game achievement list; null until one registers.</summary>
    public IAchievementList? Achievements
    {
        get => Alive<IAchievementList>(ref _achievements);
        set => _achievements = value;
    }

    /// <summary>Logs once per session that a manager is missing and what is skipped because of it.</summary>
    internal void NoteMissing(string manager, string skipped)
    {
        if (_missing.First(manager)) Log.Warning($"No {manager} in this session: {skipped}");
    }

    /// <summary>A registered manager that is an engine object counts as gone once it is destroyed.</summary>
    static T? Alive<T>(ref object? slot) where T : class
    {
        if (slot is EngineObject o && !EngineObject.Exists(o)) slot = null;
        return slot as T;
    }
}
