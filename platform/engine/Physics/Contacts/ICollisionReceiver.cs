namespace Dorsk.Engine;

/// <summary>
/// Implemented by components that want collision calls. They arrive after each fixed step, on every component of
/// the shape's object and of its body's object (each once), whether the component is enabled or not.
/// </summary>
public interface ICollisionReceiver
{
    void OnCollisionStarted(in CollisionContact contact) { }

    /// <summary>Every step the contact lasts while a body of the pair is awake.</summary>
    void OnCollisionOngoing(in CollisionContact contact) { }

    /// <summary>The shapes parted. A shape that was disabled, deactivated or destroyed raises no end.</summary>
    void OnCollisionEnded(in CollisionContact contact) { }
}
