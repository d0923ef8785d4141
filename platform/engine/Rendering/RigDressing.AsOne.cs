using System.Numerics;
using System.Text;

namespace Dorsk.Engine;

public static partial class RigDressing
{
    /// <summary>
    /// Dresses a humanoid rig as one figure: the same capsules <see cref="Dress(HumanoidRig, Material?, Func{HumanBone, Material?}?)"/>
    /// gives, merged into one mesh with a sub-mesh per material and drawn by a single <see cref="RigRenderer"/> on
    /// the rig's root, each capsule following its bone. Rigs of the same build share the mesh.
    /// </summary>
    public static RigRenderer DressAsOne(HumanoidRig rig, Material? body = null, Func<HumanBone, Material?>? pick = null)
    {
        var bones = rig.Skeleton.Bones;
        var parts = new List<Transform>();
        var offsets = new List<Matrix4x4>();
        var shapes = new List<(float Radius, float Length, int Material)>();
        var materials = new List<Material?>();
        foreach (var bone in HumanoidRig.BuiltBones)
        {
            var t = rig.Bone(bone);
            int slot = (int)bone;
            if (t is null || slot >= bones.Count || bones[slot].IsEmpty || parts.Count == Mesh.MaxParts) continue;
            var (radius, length, offset) = Placement(bones[slot]);
            var material = pick?.Invoke(bone) ?? body;
            int m = materials.IndexOf(material);
            if (m < 0)
            {
                m = materials.Count;
                materials.Add(material);
            }
            parts.Add(t);
            offsets.Add(offset);
            shapes.Add((radius, length, m));
        }
        var root = rig.Root;
        var renderer = root.Object.GetOrAdd<RigRenderer>();
        if (parts.Count == 0)
        {
            Log.Warning($"Dressing '{root.Object.Name}': the rig has no bones to dress");
            return renderer;
        }
        renderer.SetParts(RenderWorld.Current.FigureMesh(shapes), parts.ToArray(), offsets.ToArray());
        renderer.SharedMaterials = materials.Count > 0 ? materials.ToArray() : [null];
        return renderer;
    }

    /// <summary>A bone's capsule: radius, length between the caps' centres, and its pose in the bone's frame.</summary>
    static (float Radius, float Length, Matrix4x4 Offset) Placement(in RigBone shape)
    {
        float radius = MathF.Max(shape.Radius, 0.005f);
        var tip = MathX.IsFinite(shape.Tip) ? shape.Tip : Vector3.Zero;
        float length = tip.Length();
        var rotation = length > 1e-5f ? MathX.FromToRotation(Vector3.UnitY, tip) : Quaternion.Identity;
        return (radius, length, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(tip * 0.5f));
    }
}

public sealed partial class RenderWorld
{
    readonly Dictionary<string, Mesh> _figures = new(StringComparer.Ordinal);

    /// <summary>
    /// The merged mesh of a figure's capsules (radius, length and material slot each, in part order), shared by
    /// every figure of the same build: part i holds capsule i in its own frame, sub-mesh m the capsules of slot m.
    /// </summary>
    internal Mesh FigureMesh(List<(float Radius, float Length, int Material)> shapes)
    {
        var key = new StringBuilder();
        foreach (var (r, l, m) in shapes) key.Append(MathX.RoundToInt(r * 1000f)).Append(',').Append(MathX.RoundToInt(l * 1000f)).Append(',').Append(m).Append(';');
        var name = key.ToString();
        if (_figures.TryGetValue(name, out var mesh) && EngineObject.Exists(mesh)) return mesh;
        mesh = BuildFigure(shapes);
        _figures[name] = mesh;
        return mesh;
    }

    Mesh BuildFigure(List<(float Radius, float Length, int Material)> shapes)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var parts = new List<int>();
        int slots = 0;
        foreach (var s in shapes) slots = Math.Max(slots, s.Material + 1);
        var triangles = new List<int>[slots];
        for (int i = 0; i < slots; i++) triangles[i] = new List<int>();
        for (int p = 0; p < shapes.Count; p++)
        {
            var capsule = Capsule(shapes[p].Radius, shapes[p].Length);
            int first = positions.Count;
            var v = capsule.Vertices;
            var n = capsule.Normals;
            var uv = capsule.UVs;
            for (int i = 0; i < v.Length; i++)
            {
                positions.Add(v[i]);
                normals.Add(n.IsEmpty ? Vector3.UnitY : n[i]);
                uvs.Add(uv.IsEmpty ? Vector2.Zero : uv[i]);
                parts.Add(p);
            }
            foreach (int t in capsule.Triangles) triangles[shapes[p].Material].Add(first + t);
        }
        var mesh = new Mesh("Figure");
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(normals.ToArray());
        mesh.SetUVs(uvs.ToArray());
        mesh.SetParts(parts.ToArray());
        mesh.SetSubMeshCount(Math.Max(1, slots));
        for (int i = 0; i < slots; i++) mesh.SetTriangles(triangles[i].ToArray(), i);
        return mesh;
    }
}
