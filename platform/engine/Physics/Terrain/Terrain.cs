using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The ground of a scene: the height field on its object, with the surface height at a point. The first enabled
/// terrain of a runtime is the active one; there may be none.
/// </summary>
public sealed class Terrain : EngineBehaviour
{
    /// <summary>The active terrain of the running game, or null.</summary>
    public static Terrain? Active => PhysicsWorld.CurrentOrNull?.ActiveTerrain;

    /// <summary>The height field on this object, or null.</summary>
    public HeightFieldCollider? Collider => Get<HeightFieldCollider>();

    /// <summary>World height of the ground straight above or below <paramref name="worldPoint"/>; the object's own height without a height field.</summary>
    public float HeightAt(Vector3 worldPoint)
    {
        var field = Collider;
        var t = Transform;
        if (field is null || !MathX.IsFinite(worldPoint)) return t.Position.Y;
        var local = t.InverseTransformPoint(worldPoint);
        float h = field.HeightAtLocal(local.X, local.Z);
        return t.TransformPoint(new Vector3(local.X, h, local.Z)).Y;
    }

    protected override void OnEnabled() => PhysicsWorld.Current.AddTerrain(this);

    protected override void OnDisabled() => PhysicsWorld.CurrentOrNull?.RemoveTerrain(this);
}
