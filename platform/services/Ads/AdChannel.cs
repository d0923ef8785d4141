namespace Dorsk.Services;

/// <summary>
/// The callbacks of one ad format. They are raised only from the main-thread queue, on a frame after the
/// call that caused them, so a handler added right after a show still hears about it.
/// </summary>
public abstract class AdChannel
{
    private protected AdChannel(AdService service, AdFormat format)
    {
        Service = service;
        Format = format;
    }

    readonly Queue<AdErrorCode> _loadFailures = new();
    AdErrorCode? _persistentLoadFailure;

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
    internal void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info);
    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);
    internal void RaiseDisplayFailed(AdInfo info, AdError error) => DisplayFailed?.Invoke(info, error);
    internal void RaiseDisplayed(AdInfo info) => Displayed?.Invoke(info);
    internal void RaiseClicked(AdInfo info) => Clicked?.Invoke(info);
    internal void RaiseHidden(AdInfo info) => Hidden?.Invoke(info);
    internal void RaiseRevenuePaid(AdInfo info) => RevenuePaid?.Invoke(info);
    internal void RaiseReward(AdInfo info, AdReward reward) => ReceivedReward?.Invoke(info, reward);

    /// <summary>
    /// Answers a load after the load time: <paramref name="settle"/> learns whether it worked, then Loaded or
    /// LoadFailed is raised, so a handler that asks for readiness sees the new state.
    /// </summary>
    private protected void AnswerLoad(string unitId, Action<bool> settle)
    {
        AdErrorCode? failure = !Service.IsInitialised ? AdErrorCode.NotInitialised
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
