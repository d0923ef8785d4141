namespace Dorsk.Engine;

/// <summary>
/// Whether the game has the user's attention, as the host reports it: focus gained and lost, and pause when the
/// window is minimised. Headless runs keep focus and never pause. Listeners that throw are logged and skipped.
/// </summary>
public sealed class AppFocus : IEngineModule
{
    public static AppFocus Current => Runtime.Current.GetOrAddModule(static _ => new AppFocus());

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with the new state when focus is gained (true) or lost (false).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the game is paused (minimised) and false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Hosts report the window's focus here; nothing happens when it is unchanged.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        Raise(FocusChanged, focused, "focus");
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Raise(PauseChanged, paused, "pause");
    }

    static void Raise(Action<bool>? listeners, bool value, string what)
    {
        if (listeners is null) return;
        foreach (var d in listeners.GetInvocationList())
        {
            try
            {
                ((Action<bool>)d)(value);
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} in a {what} listener: {e.Message}");
            }
        }
    }
}
