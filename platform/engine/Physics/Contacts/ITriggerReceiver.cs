namespace Dorsk.Engine;

/// <summary>
/// Implemented by components that want trigger calls: for the trigger's side and for the side that entered it.
/// Delivered like collision calls, also to disabled components.
/// </summary>
public interface ITriggerReceiver
{
    void OnTriggerEntered(PhysicsShape other) { }

    /// <summary>Every step the overlap lasts.</summary>
    void OnTriggerStaying(PhysicsShape other) { }

    /// <summary>The overlap ended. A shape that was disabled, deactivated or destroyed raises no exit.</summary>
    void OnTriggerLeft(PhysicsShape other) { }
}
