/*
 * Lays out the ad test screen in code and leaves the running work to the behaviours it attaches.
 * Build makes a lower canvas for the read-out and buttons and a higher one for the ad break's
 * panels, then ties them together: AdsTestingStatus gets the text lines, AdsTestingOpening gets
 * the countdown, and the buttons call an AdsTester or switch a panel on. Rewards fills the
 * right-hand panel, and Hand adds its arrow there. Nothing here is kept in fields, so each object
 * holds the references it needs.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>The ad test scene's screen: the read-out at the top left, the test buttons under it, the rewarded buttons at the right.</summary>
public static class AdsTestingScreen
{
    public const string CanvasName = "Ads Testing Screen";
    public const string PanelsName = "Ad Break Panels";
    /// <summary>The key that remembers the pointing hand was shown.</summary>
    public const string HandKey = "HandShown_AdsTestingFreeCash";
    static readonly Vector2 ButtonSize = new(330f, 52f);
    /// <summary>
    /// The step from one button's top to the next: 62 less the 52 of a button's height leaves a gap
    /// of 10.
    /// </summary>
    const float Row = 62f;

    public static void Build()
    {
        var canvas = GameUi.ScreenCanvas(CanvasName, 10).Transform;
        var style = GameUi.Style;

        var status = GameUi.Panel(canvas, "Status", UiPlace.At(UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(330f, 222f)));
        GameUi.Label(status.Transform, "Title", "AD TESTING", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -12f), new Vector2(300f, 34f)), style.Banner);
        var readOut = status.Object.Add<AdsTestingStatus>();
        readOut.sdk = Line(status.Transform, "SDK", 0);
        readOut.interstitial = Line(status.Transform, "Interstitial", 1);
        readOut.rewarded = Line(status.Transform, "Rewarded", 2);
        readOut.banner = Line(status.Transform, "Banner", 3);
        readOut.coins = Line(status.Transform, "Coins", 4);

        // The ad break's panels draw over the screen.
        var panels = GameUi.ScreenCanvas(PanelsName, 20).Transform;
        // Loading is made first because Countdown takes its object. The countdown's own object
        // then goes to AdsTestingOpening, which activates it once an interstitial has been ready
        // for its delay.
        var loading = AdBreakPanels.Loading(panels);
        var countdown = AdBreakPanels.Countdown(panels, loading.Object);
        var offer = RewardPanels.PowerOffer(panels);
        canvas.Object.Add<AdsTestingOpening>().countdown = countdown.Object;

        var tester = new SceneObject("Ads Tester", canvas).Add<AdsTester>();
        string[] labels = ["Show interstitial", "Show rewarded", "Show banner", "Hide banner", "Mediation debugger", "Countdown", "Power offer"];
        // Paired with labels by position, so both arrays must keep the same order, and a label
        // without an action would throw in the loop below. The last two only activate panels built
        // above.
        Action[] actions = [tester.ShowInterstitial, tester.ShowRewarded, tester.ShowBanner, tester.HideBanner, tester.ShowMediationDebugger,
            () => countdown.Object.SetActive(true), () => offer.Object.SetActive(true)];
        // The first button sits at -262, 16 below the status panel, which ends at -24 - 222 =
        // -246. The seventh is at -262 - 6 × 62 = -634.
        for (int i = 0; i < labels.Length; i++)
            GameUi.Button(canvas, labels[i], labels[i].ToUpperInvariant(), UiPlace.At(UiAnchor.TopLeft, new Vector2(24f, -262f - i * Row), ButtonSize), actions[i]);

        Rewards(canvas);

        GameUi.Label(canvas, "Notice", "Ads here are stand-ins: nothing shown is a real advertisement.",
            UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(720f, 24f)), style.Hint, TextAlign.Center);
    }

    /// <summary>A gold arrow over the free-cash button the first time the screen opens, gone after a few seconds.</summary>
    static void Hand(Transform panel)
    {
        var arrow = GameUi.Panel(panel, "Watch Video Hand", UiPlace.Around(UiAnchor.TopRight, new Vector2(-44f, -34f), new Vector2(34f, 34f)), AdPanelParts.Gold,
            catchesPointer: false);
        arrow.Texture = PixelIcons.ArrowTexture();
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        // The object is off while the behaviour is added, so PrefName and time are set before it
        // goes active again. Adding it to an active object could let it start with its default
        // values.
        arrow.Object.SetActive(false);
        var hand = arrow.Object.Add<HandIndicatorForWatchVideo>();
        hand.PrefName = HandKey;
        hand.time = 8f;
        arrow.Object.SetActive(true);
    }

    /// <summary>
    /// Makes one empty line of the read-out; AdsTestingStatus writes the words later. Rows step
    /// down by 30, so row 4 starts at -178 and ends at -204, inside the panel's height of 222.
    /// </summary>
    static Text Line(Transform panel, string name, int row) =>
        GameUi.Label(panel, name, "", UiPlace.At(UiAnchor.TopLeft, new Vector2(18f, -58f - row * 30f), new Vector2(300f, 26f)), GameUi.Style.Heading with { Size = 20 });

    static void Rewards(Transform canvas)
    {
        var style = GameUi.Style;
        var panel = GameUi.Panel(canvas, "Rewards", UiPlace.At(UiAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(362f, 312f))).Transform;
        GameUi.Label(panel, "Title", "REWARDS", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -12f), new Vector2(300f, 34f)), style.Banner);

        var cash = new SceneObject("Free Cash", panel).Add<WatchVideeoFreeCash>();
        AdPanelParts.Watch(panel, "Free Cash Button", "WATCH  ·  +1000 COINS", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -58f), ButtonSize), cash.WatchVideo_Function);
        Hand(panel);

        var second = new SceneObject("Second Reward", panel).Add<RewardSecEvent>();
        GameUi.Button(panel, "Second Reward Button", "WATCH  ·  BONUS", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -58f - Row), ButtonSize), second.ShowSecondReward);

        // The daily button: greyed for its interval while the bar fills and the seconds count, then one reward.
        var daily = new SceneObject("Daily Reward", panel).Add<TimerRewardedScript>();
        // The daily reward has its own free-cash behaviour beside the timer, apart from the one
        // behind the free-cash button. The click below asks for the video first and then restarts
        // the timer.
        var dailyCash = daily.Object.Add<WatchVideeoFreeCash>();
        var dayButton = GameUi.Button(panel, "Day Button", "DAILY REWARD", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -58f - 2f * Row), ButtonSize), () =>
        {
            dailyCash.WatchVideo_Function();
            daily.resetTimer();
        });
        var bar = GameUi.Panel(panel, "Day Progress", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -58f - 3f * Row + 4f), new Vector2(ButtonSize.X, 12f)),
            new Color(1f, 1f, 1f, 0.12f), catchesPointer: false);
        var fill = GameUi.Panel(bar.Transform, "Fill", UiPlace.At(UiAnchor.Left, Vector2.Zero, bar.Rect.Size), AdPanelParts.Gold, catchesPointer: false);
        // Stretched to the bar, so its width is the full range; the horizontal fill then shows
        // only a part of it, starting from none.
        fill.Rect.Stretch();
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var counter = GameUi.Label(panel, "Day Counter", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -58f - 3f * Row - 14f), new Vector2(ButtonSize.X, 24f)),
            style.Small, TextAlign.Right);
        // The timer had to exist before the button, whose click captures it, so its references to
        // the button, bar and counter can only be filled in here.
        daily.DayButton = dayButton;
        daily.progressBar = fill;
        daily.DayCounter = counter;
        // Shares the counter's rectangle: the counter is aligned right and this hint keeps the
        // default alignment.
        GameUi.Label(panel, "Day Hint", "Every 60 s", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -58f - 3f * Row - 14f), new Vector2(ButtonSize.X, 24f)), style.Small);
    }
}
