namespace Dorsk.Game.Scenes;

/// <summary>
/// Every scene name the game knows, each spelt once: the game's own scenes, built or still to come, then the check
/// scenes of the packages and kits. Loaders, menus and tests name a scene through these.
/// </summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string DemoPlayable = "Dorsk-DemoPlayable";
    public const string CharacterSelection = "CharacterSelection";
    public const string ToiletMode = "ToiletMode";
    public const string LuckyWheel = "LuckyWheel";
    public const string SampleScene = "SampleScene";
    public const string AdsTesting = "AdsTesting";

    /// <summary>The level mode's numbered levels, and the scene that plays the chosen one.</summary>
    public const string LevelModeSelection = "LevelModeSelection";
    public const string LevelModeGameplay = "LevelModeGameplay";

    /// <summary>The cage of the cage-match missions, loaded beside the gameplay scene.</summary>
    public const string CageArena = "CageArena";

    public const string CombatDemo = "CombatDemo";
    public const string PlatformCheck = "PlatformCheck";
    public const string MovementCheck = "MovementCheck";
    public const string ServicesShowcase = "ServicesShowcase";
    public const string ServicesLoading = "ServicesLoading";
    public const string CharacterCourse = "CharacterCourse";
    public const string TrafficGrid = "TrafficGrid";
    public const string WeaponCheck = "WeaponCheck";
    public const string ScrollAbilities = "ScrollAbilities";
    public const string AIArena = "AIArena";
    public const string ArenaShowcase = "ArenaShowcase";
    public const string AudioCheck = "AudioCheck";
}
