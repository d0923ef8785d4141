using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// The first screen of a run: frees the cursor, waits <see cref="waitTime"/> seconds of real time and loads the next
/// scene behind the loading screen: the main menu for a returning player, the gameplay scene's tutorial for a new one
/// (and then the toilet mode's tutorial counts as done).
/// </summary>
public sealed class Splash : Behaviour
{
    public float waitTime = 4f;
    /// <summary>Set per scene; the route reads the stored tutorial flag.</summary>
    public bool ifIsTutorial;

    /// <summary>The scene this splash loaded, once it has (for the screen and tests).</summary>
    public string? Loaded { get; private set; }

    protected override void OnStart()
    {
        Controls.CursorLock = CursorLock.None;
        Controls.CursorVisible = true;
        StartRoutine(WaitThenLoad());
    }

    IEnumerator WaitThenLoad()
    {
        yield return Wait.RealSeconds(waitTime);
        LoadNextScene();
    }

    public void LoadNextScene()
    {
        var (scene, markToilet) = SplashRoute.For(GameSettings.IsTutorial.Read());
        if (markToilet) GameSettings.IsTutorialToilet.Write(1);
        Loaded = scene;
        SceneLoader.Current.LoadScene(scene);
    }
}
