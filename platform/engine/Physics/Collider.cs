namespace Dorsk.Engine;

/// <summary>A collision shape on an object, with an enabled flag and a trigger flag.</summary>
public abstract partial class Collider : EngineBehaviour
{
}
