using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Halts its entity's movement components while enabled; removes itself when disabled.</summary>
public sealed partial class Qorix_DisableMovementComponents : Behaviour
{
    public bool haltRigidbody;
    public bool haltNavAgent;
    public bool disableCharacterController;
    public bool blockQorixAINavigation;
}
