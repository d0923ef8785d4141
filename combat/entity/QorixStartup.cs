using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// What the package hands the engine once, before its first ability, controller or outline is made (their static
/// constructors ask for it): the components its records name by text (the destination mover a projectile-to-start
/// object carries and the rotation freeze of target indicators, and nothing else), and the outline's program of passes.
/// </summary>
internal static class QorixStartup
{
    static readonly RunOnce s_registration = new(Register);

    internal static void EnsureRegistered() => s_registration.Ensure();

    static void Register()
    {
        ComponentRegistry.Register<Qorix_ObjectToDestination>(nameof(Qorix_ObjectToDestination));
        ComponentRegistry.Register<Qorix_FreezeRotation>(nameof(Qorix_FreezeRotation));
        ShaderLibrary.Register(OutlineGlowProgram.Create());
    }
}
