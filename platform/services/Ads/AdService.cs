using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// The advertising stand-in: set the key, initialise once, then load and show full-screen units and create
/// banner and rectangle views. Every callback arrives on the main thread on a later frame (see
/// <see cref="MainThreadQueue"/>); a shown ad is a placeholder overlay with a countdown and a close button.
/// </summary>
public sealed partial class AdService : IEngineModule
{
    readonly Runtime _runtime;
    AdOverlay? _overlay;
    AdViewPlaceholders? _placeholders;
    bool _initialising;
    bool _viewsChanged;

    AdService(Runtime runtime)
    {
        _runtime = runtime;
        Queue = MainThreadQueue.Of(runtime);
        Interstitials = new FullScreenAds(this, AdFormat.Interstitial);
        Rewarded = new FullScreenAds(this, AdFormat.Rewarded);
        RewardedInterstitials = new FullScreenAds(this, AdFormat.RewardedInterstitial);
        AppOpen = new FullScreenAds(this, AdFormat.AppOpen);
        Banners = new AdViews(this, AdFormat.Banner);
        Mrecs = new AdViews(this, AdFormat.Mrec);
    }

    public int Order => ModuleOrder.Ads;

    public static AdService Of(Runtime runtime) => runtime.GetOrAddModule(static rt => new AdService(rt));

    public static AdService Current => Of(Runtime.Current);

    public AdSettings Settings { get; } = new();

    internal MainThreadQueue Queue { get; }

    public FullScreenAds Interstitials { get; }
    public FullScreenAds Rewarded { get; }
    public FullScreenAds RewardedInterstitials { get; }
    public FullScreenAds AppOpen { get; }
    public AdViews Banners { get; }
    public AdViews Mrecs { get; }

    public bool HasSdkKey { get; private set; }

    public bool IsInitialised { get; private set; }

    /// <summary>Loads need the internet, as the real service's would.</summary>
    internal bool IsOnline => Reachability.Of(_runtime).Online;

    /// <summary>What initialisation reported, such as the country code; null before.</summary>
    public AdConfiguration? Configuration { get; private set; }

    /// <summary>Raised once, on a frame after <see cref="Initialise"/>.</summary>
    public event Action<AdConfiguration>? Initialised;

    /// <summary>The full-screen ad on screen, from its show until its Hidden callback.</summary>
    internal AdShow? Showing { get; private set; }

    /// <summary>Whether the mediation debugger was asked for.</summary>
    public bool DebuggerShown { get; private set; }

    /// <summary>The key is kept only as "set": it is a credential and is never logged or shown.</summary>
    public void SetSdkKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            Log.Error("Ad stand-in: an empty SDK key was ignored");
            return;
        }
        HasSdkKey = true;
    }

    /// <summary>Starts the service once; <see cref="Initialised"/> follows after the initialisation time.</summary>
    public void Initialise()
    {
        if (!HasSdkKey)
        {
            Log.Error("Ad stand-in: initialise needs an SDK key first");
            return;
        }
        if (IsInitialised || _initialising) return;
        _initialising = true;
        Queue.Post(() =>
        {
            _initialising = false;
            IsInitialised = true;
            Configuration = new AdConfiguration(Settings.CountryCode);
            Initialised?.Invoke(Configuration);
        }, Settings.InitialiseSeconds, "ads initialised");
    }

    /// <summary>The channel of a full-screen format; banners and rectangles are <see cref="Channel"/>'s views.</summary>
    public FullScreenAds FullScreen(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitials,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitials,
        AdFormat.AppOpen => AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "banner and rectangle ads are views"),
    };

    public AdChannel Channel(AdFormat format) => format switch
    {
        AdFormat.Banner => Banners,
        AdFormat.Mrec => Mrecs,
        _ => FullScreen(format),
    };

    /// <summary>Lists every unit and view with its state in the log (units by their last characters only): the stand-in's mediation debugger.</summary>
    public void ShowMediationDebugger()
    {
        DebuggerShown = true;
        Log.Info($"Ad stand-in debugger: initialised {IsInitialised}, country {Configuration?.CountryCode ?? "-"}");
        foreach (var ads in new[] { Interstitials, Rewarded, RewardedInterstitials, AppOpen })
        {
            foreach (var id in ads.UnitIdentifiers) Log.Info($"  {ads.Format} {AdInfo.Masked(id)}: {(ads.IsReady(id) ? "ready" : "not ready")}");
        }
        foreach (var views in new[] { Banners, Mrecs })
        {
            foreach (var v in views.Views) Log.Info($"  {v.Format} {AdInfo.Masked(v.UnitIdentifier)}: {(v.Loaded ? "loaded" : "not loaded")}, {(v.Shown ? "shown" : "hidden")}");
        }
    }

    internal void BeginShow(FullScreenAds channel, AdInfo info)
    {
        var show = new AdShow(channel, info);
        Showing = show;
        channel.Later(() =>
        {
            if (!show.Closing)
            {
                show.IsDisplayed = true;
                show.DisplayedAt = _runtime.Clock.RealTime;
                Overlay.Open(show);
            }
            channel.RaiseDisplayed(info);
            channel.RaiseRevenuePaid(info);
        }, "displayed");
    }

    /// <summary>Pays the reward of the ad on screen (once); false when nothing rewarded is showing.</summary>
    internal bool Grant(AdShow show)
    {
        if (!show.Rewards || show.RewardGranted || show.Closing) return false;
        show.RewardGranted = true;
        show.Channel.Later(() => show.Channel.RaiseReward(show.Info, Settings.Reward), "reward");
        return true;
    }

    internal bool Close(AdShow show)
    {
        if (show.Closing) return false;
        show.Closing = true;
        _overlay?.Close();
        show.Channel.Later(() =>
        {
            if (ReferenceEquals(Showing, show)) Showing = null;
            show.Channel.RaiseHidden(show.Info);
        }, "hidden");
        return true;
    }

    internal void Click(AdShow show) => show.Channel.Later(() => show.Channel.RaiseClicked(show.Info), "clicked");

    internal void ViewsChanged() => _viewsChanged = true;

    AdOverlay Overlay => _overlay ??= new AdOverlay(this);

    public void AfterUpdate(Runtime rt)
    {
        if (Showing is { IsDisplayed: true, Closing: false } show) Tick(show, rt.Clock.RealTime);
        if (_viewsChanged)
        {
            _viewsChanged = false;
            (_placeholders ??= new AdViewPlaceholders(this)).Rebuild(Banners.Views, Mrecs.Views);
        }
    }

    void Tick(AdShow show, double now)
    {
        float remaining = show.Remaining(now, Settings.AdSeconds);
        if (remaining <= 0f && !show.CountedDown)
        {
            show.CountedDown = true;
            Grant(show);
        }
        if (show.CountedDown && Settings.CloseAutomatically && now - show.DisplayedAt >= Settings.AdSeconds + Settings.LingerSeconds)
        {
            Close(show);
            return;
        }
        Overlay.Update(show, remaining);
    }

    public void Shutdown(Runtime rt) => Showing = null;
}
