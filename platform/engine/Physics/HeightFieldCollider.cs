namespace Dorsk.Engine;

/// <summary>Ground shaped by a grid of heights.</summary>
public sealed partial class HeightFieldCollider : Collider
{
}
