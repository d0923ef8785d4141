namespace Dorsk.Engine;

/// <summary>A box shape given by its centre and size in local space.</summary>
public sealed partial class BoxCollider : Collider
{
}
