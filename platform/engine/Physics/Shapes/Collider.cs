namespace Dorsk.Engine;

/// <summary>
/// A collision shape on an object, with an enabled flag and a trigger flag. The character capsule is a
/// <see cref="PhysicsShape"/> but not a collider, so "any collider" queries leave it out.
/// </summary>
public abstract class Collider : PhysicsShape
{
}
