namespace Dorsk.Engine;

/// <summary>A capsule moved by displacements with collide-and-slide; not counted as a collider.</summary>
public sealed partial class CharacterCapsule : EngineBehaviour
{
}
