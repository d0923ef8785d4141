using Dorsk.Kits;

/// <summary>Leaving the level: the level again behind the loading screen, or another scene by name.</summary>
internal static class LevelExit
{
    public const string MainMenu = "MainMenu";
    public const string CharacterSelection = "CharacterSelection";

    public static void ReloadLevel() => SceneLoader.Current.ReloadActiveScene();

    public static void Load(string scene) => SceneLoader.Current.LoadScenePlain(scene);
}
