using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The showcase opened through the loading screen: the scene holds only the loader that opens it.</summary>
public static class ServicesLoading
{
    /// <summary>How long the loading screen stays up, so it can be seen.</summary>
    public const float LoadingSeconds = 3f;

    public static void Build() => new SceneObject("Showcase Loader").Add<ShowcaseLoader>();
}

/// <summary>Opens the showcase through the scene loader, with its screen held up a while.</summary>
public sealed class ShowcaseLoader : Behaviour
{
    protected override void OnStart()
    {
        var loader = SceneLoader.Current;
        loader.MinimumSeconds = ServicesLoading.LoadingSeconds;
        loader.LoadScene(SceneNames.ServicesShowcase);
    }
}
