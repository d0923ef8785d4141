using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// Starts the game from the ad test scene: 4 s after it starts it loads, behind the loading screen, the main menu
/// once the tutorial is done and the gameplay scene before.
/// </summary>
public sealed class AdStarter : Behaviour
{
    public const float StartDelay = 4f;

    /// <summary>Set per scene; the starter does not use it.</summary>
    public string nextSceneName = SceneNames.AdsTesting;

    protected override void OnStart() => CallLater(nameof(LoadNextScene), StartDelay);

    public void LoadNextScene() =>
        SceneLoader.Current.LoadScene(GameSettings.IsTutorial.Read() != 0 ? SceneNames.MainMenu : SceneNames.DemoPlayable);
}
