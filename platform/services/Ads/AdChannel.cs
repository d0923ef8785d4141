namespace Dorsk.Services;

/// <summary>
/// The callbacks of one ad format. They are raised only from the main-thread queue, on a frame after the
/// call that caused them, so a handler added right after a show still hears about it.
/// </summary>
public abstract class AdChannel
{
    readonly Queue<AdErrorCode> _loadFailures = new();
    AdErrorCode? _persistentLoadFailure;

    private protected AdChannel(AdService service, AdFormat format)
    {
        Service = service;
        Format = format;
    }

    private protected AdService Service { get; }

    public AdFormat Format { get; }

    public event Action<AdInfo>? Loaded;
    /// <summary>The unit identifier and the error.</summary>
    public event Action<string, AdError>? LoadFailed;
    public event Action<AdInfo, AdError>? DisplayFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdInfo>? Clicked;
    /// <summary>The ad was closed.</summary>
    public event Action<AdInfo>? Hidden;
    public event Action<AdInfo>? RevenuePaid;
    /// <summary>A rewarded ad was watched far enough to pay.</summary>
    public event Action<AdInfo, AdReward>? ReceivedReward;

    private protected AdInfo Info(string unitId, string? placement) =>
        new(unitId, Format, Service.Settings.NetworkName, placement, Service.Settings.RevenueOf(Format));

    // Raised only from callbacks of the main-thread queue; the handlers are read at delivery, not when posted.
    internal void RaiseLoaded(AdInfo info) => Each(Loaded, h => h(info), "loaded");
    internal void RaiseLoadFailed(string unitId, AdError error) => Each(LoadFailed, h => h(unitId, error), "load failed");
    internal void RaiseDisplayFailed(AdInfo info, AdError error) => Each(DisplayFailed, h => h(info, error), "display failed");
    internal void RaiseDisplayed(AdInfo info) => Each(Displayed, h => h(info), "displayed");
    internal void RaiseClicked(AdInfo info) => Each(Clicked, h => h(info), "clicked");
    internal void RaiseHidden(AdInfo info) => Each(Hidden, h => h(info), "hidden");
    internal void RaiseRevenuePaid(AdInfo info) => Each(RevenuePaid, h => h(info), "revenue paid");
    internal void RaiseReward(AdInfo info, AdReward reward) => Each(ReceivedReward, h => h(info, reward), "reward");

    /// <summary>Runs every handler subscribed now, each on its own: one that throws is logged and the others still run.</summary>
    void Each<T>(T? handlers, Action<T> call, string what) where T : Delegate
    {
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                call((T)d);
            }
            catch (Exception e)
            {
                Dorsk.Engine.Log.Error($"Ad stand-in: a {Format} {what} handler failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Answers a load after the load time (offline it fails as NetworkUnavailable): <paramref name="settle"/> learns whether it worked, then Loaded or
    /// LoadFailed is raised, so a handler that asks for readiness sees the new state.
    /// </summary>
    private protected void AnswerLoad(string unitId, Action<bool> settle)
    {
        AdErrorCode? failure = !Service.IsInitialised ? AdErrorCode.NotInitialised
            : !Service.IsOnline ? AdErrorCode.NetworkUnavailable
            : _loadFailures.Count > 0 ? _loadFailures.Dequeue()
            : _persistentLoadFailure;
        Service.Queue.Post(() =>
        {
            settle(failure is null);
            if (failure is { } code) RaiseLoadFailed(unitId, new AdError(code));
            else RaiseLoaded(Info(unitId, null));
        }, Service.Settings.LoadSeconds, $"{Format} load");
    }

    internal void FailNextLoads(AdErrorCode code, int count)
    {
        for (int i = 0; i < count; i++) _loadFailures.Enqueue(code);
    }

    /// <summary>Every load fails with <paramref name="code"/> until called with null.</summary>
    internal void FailAllLoads(AdErrorCode? code)
    {
        _persistentLoadFailure = code;
        if (code is null) _loadFailures.Clear();
    }

    /// <summary>Runs <paramref name="callback"/> after the callback delay on a later frame.</summary>
    internal void Later(Action callback, string what) => Service.Queue.Post(callback, Service.Settings.CallbackDelay, $"{Format} {what}");
}
