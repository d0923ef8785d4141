using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// The placeholder a shown full-screen ad draws: a dimmed screen, a panel that says plainly it is a stand-in,
/// the format and placement, a countdown, a button that counts as a click on the ad and a close button that
/// appears once the countdown is over. It survives scene loads and is rebuilt if something destroyed it.
/// </summary>
internal sealed class AdOverlay(AdService service)
{
    public const string ObjectName = "Ad Stand-in Overlay";
    public const int SortOrder = 1000;

    static readonly string[] s_seconds = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    Canvas? _canvas;
    Text? _kind;
    Text? _count;
    Text? _status;
    Button? _close;
    int _shownSeconds = -1;
    bool _shownCountedDown;

    public void Open(AdShow show)
    {
        if (!EngineObject.Exists(_canvas)) Build();
        // The unit identifier is the game's credential: the panel names the format and placement only.
        _kind!.Content = $"{Describe(show.Info.Format)}  ·  placement \"{show.Info.Placement ?? "none"}\"";
        _shownSeconds = -1;
        _shownCountedDown = true;
        _canvas!.Object.SetActive(true);
        Update(show, service.Settings.AdSeconds);
    }

    public void Update(AdShow show, float remaining)
    {
        if (!EngineObject.Exists(_canvas)) return;
        int seconds = Math.Clamp((int)MathF.Ceiling(remaining), 0, s_seconds.Length - 1);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _count!.Content = s_seconds[seconds];
        }
        if (show.CountedDown == _shownCountedDown) return;
        _shownCountedDown = show.CountedDown;
        _close!.Object.SetActive(show.CountedDown);
        _status!.Content = (show.CountedDown, show.Rewards) switch
        {
            (false, true) => "Watch to the end for the reward",
            (false, false) => "The ad can be closed when the count ends",
            (true, true) => "Reward granted. Close the ad to go back",
            _ => "Close the ad to go back",
        };
    }

    public void Close()
    {
        if (EngineObject.Exists(_canvas)) _canvas!.Object.SetActive(false);
    }

    static string Describe(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        AdFormat.AppOpen => "App-open ad",
        _ => "Interstitial",
    };

    void Build()
    {
        _canvas = UiParts.ScreenCanvas(ObjectName, SortOrder, keepAcrossLoads: true);
        var root = _canvas.Transform;
        // The dimmed screen catches the pointer, so nothing behind the ad takes clicks while it shows.
        UiParts.Fill(root, "Dim", new Color(0.02f, 0.02f, 0.05f, 0.6f));
        var panel = UiParts.Box(root, "Panel", new Vector2(0.5f), new Vector2(720f, 420f), Vector2.Zero, new Color(0.14f, 0.1f, 0.24f, 0.97f)).Transform;
        var band = UiParts.Box(panel, "Stand-in Band", new Vector2(0.5f, 1f), new Vector2(720f, 64f), Vector2.Zero, new Color(0.98f, 0.78f, 0.16f)).Transform;
        UiParts.Label(band, "Title", "STAND-IN AD  ·  NOT A REAL ADVERTISEMENT", 26, TextAlign.Center, new Color(0.1f, 0.08f, 0.05f));
        _kind = UiParts.Label(UiParts.Box(panel, "Kind", new Vector2(0.5f, 1f), new Vector2(680f, 40f), new Vector2(0f, -76f), Color.Clear).Transform,
            "Text", "", 20, TextAlign.Center, new Color(0.85f, 0.85f, 0.95f));
        _count = UiParts.Label(UiParts.Box(panel, "Countdown", new Vector2(0.5f), new Vector2(200f, 120f), new Vector2(0f, 20f), new Color(0.24f, 0.18f, 0.38f)).Transform,
            "Text", "", 88, TextAlign.Center, Color.White);
        _status = UiParts.Label(UiParts.Box(panel, "Status", new Vector2(0.5f), new Vector2(680f, 36f), new Vector2(0f, -70f), Color.Clear).Transform,
            "Text", "", 22, TextAlign.Center, new Color(0.95f, 0.9f, 0.7f));
        UiParts.Button(panel, "Visit Advertiser", "Visit the advertiser (does nothing)", new Vector2(0.5f, 0f), new Vector2(420f, 52f), new Vector2(0f, 24f),
            new Color(0.3f, 0.45f, 0.85f), () => service.ClickAd());
        _close = UiParts.Button(panel, "Close Ad", "Close", new Vector2(1f), new Vector2(110f, 44f), new Vector2(-10f, -74f), new Color(0.75f, 0.2f, 0.2f),
            () => service.CloseAd());
        _close.Object.SetActive(false);
        _canvas.Object.SetActive(false);
    }
}
