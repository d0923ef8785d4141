using Dorsk.Engine;

/// <summary>
/// Makes sure the run has its advertising: the first scene that needs ads (the ad test scene, or a level opened
/// directly) creates the controller and the remote configuration together; later scenes find them running.
/// </summary>
public static class AdMediationStart
{
    public const string ObjectName = "Ad Mediation";

    /// <summary>The running controller, or a new one preparing <paramref name="types"/>.</summary>
    public static AdMediationController EnsureRunning(TypeAdsMax types, Action<AdMediationController>? configure = null)
    {
        if (AdMediationController.Instance is { } running) return running;
        var services = new SceneObject(ObjectName);
        var controller = services.Add<AdMediationController>();
        controller.TypeAdsUse = types;
        configure?.Invoke(controller);
        services.Add<RemoteConfig_Script>();
        return controller;
    }
}
