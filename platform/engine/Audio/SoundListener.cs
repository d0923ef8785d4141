namespace Dorsk.Engine;

/// <summary>
/// The ears of the scene: spatial sources are heard from here. When several are enabled, the one enabled last
/// hears; without one the main camera hears, and without a main camera either every source sounds as if it were
/// beside the listener.
/// </summary>
public sealed class SoundListener : EngineBehaviour
{
    protected override void OnEnabled() => AudioSystem.Of(Runtime.Current).ListenerEnabled(this);

    protected override void OnDisabled() => AudioSystem.Of(Runtime.Current).ListenerDisabled(this);
}
