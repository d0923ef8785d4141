namespace Dorsk.Engine;

/// <summary>An upright capsule given by its centre, radius and height.</summary>
public sealed partial class CapsuleCollider : Collider
{
}
