using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Sound;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The managers that live through a whole run: the advertising controller (with the remote configuration), the
/// achievement manager and the sound manager, kept across scene loads. The splash makes them on a normal start; every other scene of the
/// game makes them before it builds when it is the first of the run (opened by name), so a scene opened on its own
/// plays as it does on the road from the splash. A manager already running, or a stand-in a test registered first,
/// keeps its place.
/// </summary>
public static class PersistentServices
{
    /// <summary>The ads the game shows: interstitials, rewarded videos and the banner.</summary>
    public const TypeAdsMax AdTypes = TypeAdsMax.Inter | TypeAdsMax.Banner | TypeAdsMax.Reward;

    /// <summary>Starts what is not running yet; <paramref name="advertising"/> false leaves the advertising to the caller.</summary>
    public static void EnsureRunning(bool advertising = true)
    {
        if (advertising && ShellState.Current.Advertising is null) AdMediationStart.EnsureRunning(AdTypes);
        if (ShellState.Current.AchievementProgress is null) AchievementRig.EnsureRunning();
        if (SoundManager._SoundManager == null && ShellState.Current.Sounds is null) SoundRigs.SoundManager();
    }
}
