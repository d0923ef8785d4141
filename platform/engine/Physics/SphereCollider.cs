namespace Dorsk.Engine;

/// <summary>A sphere shape given by its centre and radius.</summary>
public sealed partial class SphereCollider : Collider
{
}
