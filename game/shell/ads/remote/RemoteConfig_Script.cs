/*
 * Runs start-up as a chain: OnStart checks the service's dependencies, Configure sets up the
 * service and starts the fetch, and FetchComplete activates the result and passes it to
 * RemoteAdValues. Each step is reached only from the one before, with both waits continued on the
 * main thread. The component registers itself in AdStatics when created, which is where Instance
 * looks it up.
 */
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>
/// Fetches the remote configuration once, when started, and copies the advertising values into the controller.
/// Every failure leaves the controller's defaults in place and says why in the log.
/// </summary>
public sealed class RemoteConfig_Script : Behaviour
{
    public static RemoteConfig_Script? Instance
    {
        get
        {
            // The stored reference can outlast the component, so it is checked and given out as
            // null once the object no longer exists.
            var s = AdStatics.Current.RemoteConfigScript;
            return EngineObject.Exists(s) ? s : null;
        }
    }

    public string logText = "";
    public Vector2 scrollViewVector;
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isRemoteConfigInitialised;
    /// <summary>Read by the random ad slots; set per scene.</summary>
    public bool disableLandscapeCP;
    public bool disableNativeCP;

    /// <summary>Whether analytics and crash reports are collected; a consent screen can switch them off.</summary>
    public bool collectAnalytics = true;
    public bool collectCrashReports = true;

    protected override void OnCreate() => AdStatics.Current.RemoteConfigScript = this;

    protected override void OnStart()
    {
        var remote = RemoteConfig.Current;
        remote.CheckAndFixDependencies().ContinueOnMainThread(task =>
        {
            // The check finishes later, when this component may already be gone; nothing is
            // configured then.
            if (this == null) return;
            // Result is read only after success; a failed or cancelled check counts as
            // UnavailableOther and so ends in the error branch below.
            dependencyStatus = task.IsCompletedSuccessfully ? ((ServiceTask<DependencyStatus>)task).Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus != DependencyStatus.Available)
            {
                Log.Error($"Could not resolve all remote configuration dependencies: {dependencyStatus}");
                return;
            }
            Configure(remote);
        });
    }

    void Configure(RemoteConfig remote)
    {
        remote.SetDefaults([]);
        Log.Info("RemoteConfig configured and ready!");
        // Set before the fetch starts, so true means configured, not that fetched values have
        // arrived.
        isRemoteConfigInitialised = true;
        Log.Info("Fetching data...");
        remote.Fetch(TimeSpan.Zero).ContinueOnMainThread(task => FetchComplete(remote, task));
        var analytics = Analytics.Current;
        // Both collection flags are read here once, so they must hold the player's choice before
        // the dependency check completes.
        analytics.CollectionEnabled = collectAnalytics;
        analytics.CrashReportsEnabled = collectCrashReports;
    }

    void FetchComplete(RemoteConfig remote, ServiceTask task)
    {
        if (task.IsCanceled) Log.Info("Fetch canceled.");
        else if (task.IsFaulted) Log.Info("Fetch encountered an error.");
        else Log.Info("Fetch completed successfully!");
        var info = remote.Info;
        // The service's recorded status decides what happens; the task's own state above only
        // picks a log line.
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                remote.Activate();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                if (AdMediationController.Instance is { } controller) RemoteAdValues.CopyInto(controller, remote.GetValue);
                else Log.Warning("RemoteConfig: no advertising controller runs; the fetched values are not used");
                break;
            // Must stay above the plain Failure case, which matches every failure and would leave
            // this one unreachable.
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Fetch throttled until {0}", info.ThrottledEndTime));
                break;
            case LastFetchStatus.Failure:
                Log.Info("Fetch failed for unknown reason");
                break;
            default:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }
}
