using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The package's components that its records name by text: the destination mover a projectile-to-start object
/// carries and the rotation freeze of target indicators. Registered before the first ability or controller is made,
/// so a record can ask for them, and for nothing else.
/// </summary>
internal static class QorixNamedComponents
{
    static readonly RunOnce s_registration = new(Register);

    internal static void EnsureRegistered() => s_registration.Ensure();

    static void Register()
    {
        ComponentRegistry.Register<Qorix_ObjectToDestination>(nameof(Qorix_ObjectToDestination));
        ComponentRegistry.Register<Qorix_FreezeRotation>(nameof(Qorix_FreezeRotation));
    }
}

// The two records that add named components register them before their first use.
public sealed partial class Qorix_Ability
{
    static Qorix_Ability() => QorixNamedComponents.EnsureRegistered();
}

public sealed partial class Qorix_Controller
{
    static Qorix_Controller() => QorixNamedComponents.EnsureRegistered();
}
