using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Objects of the built-in shapes: a mesh filter with the shared mesh and a mesh renderer.</summary>
public static class Primitives
{
    /// <summary>A new object of the shape (named after it when no name is given), drawn with <paramref name="material"/> or the default.</summary>
    public static SceneObject Create(PrimitiveShape shape, string? name = null, Material? material = null, Transform? parent = null)
    {
        var o = parent is null ? new SceneObject(name ?? shape.ToString()) : new SceneObject(name ?? shape.ToString(), parent);
        Dress(o, shape, material);
        return o;
    }

    /// <summary>A primitive placed with a local position, rotation and scale under <paramref name="parent"/>.</summary>
    public static SceneObject Create(PrimitiveShape shape, Transform parent, Vector3 localPosition, Vector3 localScale,
        Material? material = null, string? name = null, Quaternion? localRotation = null)
    {
        var o = Create(shape, name, material, parent);
        o.Transform.SetLocalPositionAndRotation(localPosition, localRotation ?? Quaternion.Identity);
        o.Transform.LocalScale = localScale;
        return o;
    }

    /// <summary>Gives an existing object the shape's mesh and a mesh renderer (both reused when present).</summary>
    public static MeshRenderer Dress(SceneObject o, PrimitiveShape shape, Material? material = null)
    {
        o.GetOrAdd<MeshFilter>().Mesh = RenderWorld.Current.Primitive(shape);
        var r = o.GetOrAdd<MeshRenderer>();
        if (material is not null) r.SharedMaterial = material;
        return r;
    }
}
