using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Whether the internet is reachable. The stand-in reads a setting instead of the network: online unless the
/// command line says offline or a test switches it. Callers read it before analytics, ad timers, ad panels and
/// coin buttons.
/// </summary>
public sealed class Reachability : IEngineModule
{
    bool _online = true;

    Reachability() { }

    public static Reachability Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new Reachability());

    /// <summary>The current runtime's answer.</summary>
    public static bool IsOnline => Of(Runtime.Current).Online;

    public bool Online
    {
        get => _online;
        set
        {
            if (_online == value) return;
            _online = value;
            Log.Info(value ? "Reachability: online" : "Reachability: offline");
            Changed?.Invoke(value);
        }
    }

    /// <summary>Raised when the setting changes, with the new value.</summary>
    public event Action<bool>? Changed;
}
