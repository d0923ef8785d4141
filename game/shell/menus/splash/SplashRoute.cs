using Dorsk.Game.Scenes;

/// <summary>Where the splash sends a player: the menu once the open world's tutorial is done, else straight into it.</summary>
public static class SplashRoute
{
    /// <summary>The scene to load for the stored "isTutorial" value, and whether the toilet-mode tutorial is then to count as done.</summary>
    public static (string Scene, bool MarkToiletTutorial) For(int isTutorial) =>
        isTutorial != 0 ? (SceneNames.MainMenu, false) : (SceneNames.DemoPlayable, true);
}
