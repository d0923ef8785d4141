namespace Dorsk.Engine;

/// <summary>Receives the application's focus and pause notifications (the desktop takes them from focus and minimise).</summary>
public interface IApplicationEventsReceiver
{
    void OnApplicationFocus(bool hasFocus) { }
    void OnApplicationPause(bool paused) { }
}

/// <summary>Facts about the running application and the requests it answers.</summary>
public static class Application
{
    /// <summary>The game's version, shown as "v." + version.</summary>
    public static string Version { get; set; } = "1.0";

    /// <summary>True while the game runs (false only in tools that build content without playing).</summary>
    public static bool IsPlaying => Runtime.CurrentOrNull is not null;

    /// <summary>A development build: debugging aids may show; pausing an editor is a no-op here.</summary>
    public static bool IsDevelopmentBuild { get; set; }

    public static string UserName => Environment.UserName;

    /// <summary>Whether the screen may dim while playing; the desktop keeps it on anyway, so this is only recorded.</summary>
    public static bool KeepScreenOn { get; set; }

    /// <summary>Asks the host to end its loop and close the window at the end of the frame.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    /// <summary>Called by hosts: tells every active behaviour that listens.</summary>
    public static void NotifyFocus(bool hasFocus) => Raise(r => r.OnApplicationFocus(hasFocus));

    public static void NotifyPause(bool paused) => Raise(r => r.OnApplicationPause(paused));

    static void Raise(Action<IApplicationEventsReceiver> call)
    {
        foreach (var receiver in World.FindAll<IApplicationEventsReceiver>())
        {
            try
            {
                call(receiver);
            }
            catch (Exception e)
            {
                Log.Error($"Application notification failed in {receiver.GetType().Name}: {e.Message}");
            }
        }
    }
}
