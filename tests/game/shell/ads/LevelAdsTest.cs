using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Ads;

/// <summary>An <see cref="AdsTest"/> with a level hub in free play whose countdown dialog and ad-loading panel are set.</summary>
public abstract class LevelAdsTest : AdsTest
{
    protected GameLoader Level { get; private set; } = null!;

    protected MAdDialog Dialog { get; private set; } = null!;

    protected SceneObject Loading { get; private set; } = null!;

    /// <summary>The hub, created after the controller (so it reads its interval) with the countdown wired.</summary>
    protected GameLoader StartLevel()
    {
        GameSettings.IsTutorial.Write(1);
        var obj = new SceneObject("Game Loader");
        obj.SetActive(false);
        var level = obj.Add<GameLoader>();
        level.gp_characters = [new SceneObject("Hero")];
        var dialog = new SceneObject("Ad Dialog");
        dialog.SetActive(false);
        Dialog = dialog.Add<MAdDialog>();
        Dialog.adText = new SceneObject("Ad Text", dialog.Transform).Add<Text>();
        Loading = new SceneObject("Ads Loading");
        Loading.SetActive(false);
        Dialog.adsloading = Loading;
        level.adDialog = dialog;
        obj.SetActive(true);
        Level = level;
        return level;
    }

    protected string CountText => Dialog.adText!.Content;
}
