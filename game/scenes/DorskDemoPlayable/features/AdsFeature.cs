using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level's ad panels, on a canvas over the level screen: the countdown with the ad-loading panel that asks for
/// the interstitial, the bonus-coins panel the pause offers, the power-refill offer and the health and stamina pack
/// panels. The controller itself comes from the run's first scene; without one the panels show no ads.
/// </summary>
public sealed class AdsFeature : IPlayableFeature
{
    public const string CanvasName = "Level Ad Panels";

    public void Build(PlayableContext context) => Panels(context.Hud, context.Hub);

    /// <summary>The panels over a level's screen, wired to its hub (every level scene places them so).</summary>
    public static void Panels(Canvas hud, GameLoader hub)
    {
        var canvas = GameUi.ScreenCanvas(CanvasName, hud.SortOrder + 20).Transform;

        var loading = AdBreakPanels.Loading(canvas);
        loading.Object.Add<ShowInterOnEnable>();
        hub.adDialog = AdBreakPanels.Countdown(canvas, loading.Object).Object;
        hub.AdsPanel = hub.AdsDecisionPanel = AdBreakPanels.Bonus(canvas).Object;
        hub.WatchAdForPower = RewardPanels.PowerOffer(canvas).Object;

        var health = RewardPanels.HealthPack(canvas, hub.HealthCounter?.Transform.Parent?.Object, hub.HealthRewardClose);
        health.OnRewardEvents.Bind(hub, nameof(GameLoader.RewardHealthAdSuccess));
        hub.HealthRewardedPanel = health.Object;
        var stamina = RewardPanels.StaminaPack(canvas, hub.StaminaCounter?.Transform.Parent?.Object, hub.StaminaRewardClose);
        stamina.OnRewardEvents.Bind(hub, nameof(GameLoader.RewardStaminaAdSuccess));
        hub.StaminaRewardedPanel = stamina.Object;
    }
}
