using Dorsk.Engine;

/// <summary>The menus' statics of one runtime: the first menu manager, the visit counter and the scenes refused once.</summary>
internal sealed class MenuStatics : IEngineModule
{
    public MainMenu_Manager? FirstManager;
    public int LevelCount;
    public WarnOnce MissingScenes;

    public static MenuStatics Current => Runtime.Current.GetOrAddModule(static _ => new MenuStatics());
}

/// <summary>The menus' amounts and timings.</summary>
public sealed record MenuTuning
{
    public static readonly MenuTuning Default = new();

    /// <summary>Coins a rewarded video of the coin button pays, at once.</summary>
    public int WatchVideoCoins { get; init; } = 500;
    /// <summary>The menu music's volume.</summary>
    public float MusicVolume { get; init; } = 0.8f;
    /// <summary>The visit of a run from which on the shop panel opens.</summary>
    public int ShopVisit { get; init; } = 3;
    /// <summary>The visit of a run that shows the achievement hint (while the hint was never dismissed).</summary>
    public int AchievementHintVisit { get; init; } = 2;
}
