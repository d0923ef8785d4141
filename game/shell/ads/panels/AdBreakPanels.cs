using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

/// <summary>
/// Builds the panels of a level's ad break, each switched off under the given parent (a screen canvas):
/// the countdown dialog, the ad-loading panel and the bonus-coins panel.
/// </summary>
public static class AdBreakPanels
{
    /// <summary>The countdown card at the top of the screen; it does not stop the game.</summary>
    public static MAdDialog Countdown(Transform parent, SceneObject? loadingPanel)
    {
        var root = AdPanelParts.Root(parent, "Ad Dialog", dim: false);
        var card = AdPanelParts.CardWithTitle(root.Transform, "AD BREAK", new Vector2(500f, 190f), new Vector2(0f, 170f));
        var dialog = root.Add<MAdDialog>();
        dialog.adText = AdPanelParts.Line(card, "Ad Text", "", -6f, 460f, GameUi.Style.Floating with { Size = 40 });
        AdPanelParts.Line(card, "Hint", "The game goes on right after the ad", -62f, 480f, GameUi.Style.Hint);
        dialog.adsloading = loadingPanel;
        return dialog;
    }

    /// <summary>The "loading ad" panel over a dimmed screen.</summary>
    public static adloadingfalse Loading(Transform parent)
    {
        var root = AdPanelParts.Root(parent, "Ads Loading", dim: true);
        var card = AdPanelParts.CardWithTitle(root.Transform, "AD BREAK", new Vector2(460f, 170f));
        AdPanelParts.Line(card, "Loading", "LOADING AD…", -12f, 420f, GameUi.Style.Heading with { Size = 34 });
        AdPanelParts.Line(card, "Hint", "Hang on, the game is nearly still", -56f, 420f, GameUi.Style.Hint);
        return root.Add<adloadingfalse>();
    }

    /// <summary>The bonus-coins panel: the amount, the 4× offer and the continue button that appears after a moment.</summary>
    public static MAdDisplay2 Bonus(Transform parent)
    {
        var root = AdPanelParts.Root(parent, "Ads Panel", dim: true);
        var card = AdPanelParts.CardWithTitle(root.Transform, "BONUS COINS", new Vector2(520f, 340f));
        var bonus = root.Add<MAdDisplay2>();
        bonus.BonusPanel = card.Object;
        AdPanelParts.Disc(card, "Coin", AdPanelParts.Gold, "", UiPlace.Around(UiAnchor.Centre, new Vector2(-110f, 40f), new Vector2(84f)));
        bonus.BonusRewardText = GameUi.Label(card, "Bonus Reward Text", "", UiPlace.Around(UiAnchor.Centre, new Vector2(40f, 40f), new Vector2(200f, 80f)),
            GameUi.Style.Floating with { Size = 64, Colour = AdPanelParts.Gold }, TextAlign.Center);
        bonus.FourXRewardButton = AdPanelParts.Watch(card, "Four X Reward Button", "WATCH  ·  4× COINS",
            UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -50f), new Vector2(360f, 56f)), bonus.AdRewardedCashFourTimes).Object;
        var next = GameUi.Button(card, "Continue Button", "CONTINUE", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -122f), new Vector2(240f, 50f)), bonus.ShowContinue);
        next.Object.SetActive(false);
        bonus.continueButton = next.Object;
        return bonus;
    }
}
