using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Tests.Shell.Ads;

namespace Dorsk.Game.Tests;

/// <summary>
/// The game's own scenes headless, on a data folder, with the ad stand-in's short delays: open a scene as the run's
/// first (its lasting managers start with it), then drive its screens with <see cref="Press"/> (a click through the
/// pointer path) and the keys and pad of <see cref="Input"/>.
/// </summary>
public abstract class ShellSceneTest : AdsTest
{
    protected ShellSceneTest()
    {
        Input = new ScriptedInput(Host.Runtime);
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
    }

    protected ScriptedInput Input { get; }

    protected string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    /// <summary>Loads a scene as the run's first and runs a frame.</summary>
    protected void Open(string scene)
    {
        Assert.True(Host.Runtime.Scenes.Load(scene));
        Step();
    }

    /// <summary>An active object of the scene by its exact name.</summary>
    protected SceneObject Named(string name) => World.FindObject(name) ?? throw new InvalidOperationException($"no active object '{name}'");

    /// <summary>Clicks the named button where it stands on screen and runs the frame.</summary>
    protected void Press(string name)
    {
        var button = Named(name).Get<Button>() ?? throw new InvalidOperationException($"'{name}' is no button");
        Input.ClickAt(button.Rect.WorldCenter);
        Step();
    }

    protected void Key(KeyCode key)
    {
        Input.Tap(key);
        Step();
    }

    /// <summary>Lets the stand-in SDK start and load its ads.</summary>
    protected void AdsReady() => RunUntil(() => Ads.IsInitialised && AdMediationController.Instance?.IsLoadRewardedAd() == true && AdMediationController.Instance.IsLoadInterstitial());
}
