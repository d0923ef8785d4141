using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Makes a rig visible: every bone gets a child drawn as a capsule from the bone to its tip with the bone's
/// radius, so the body follows the animated bones. Shapes of the same size share one mesh, so a crowd of rigs
/// draws in a few instanced calls.
/// </summary>
public static partial class RigDressing
{
    public const string ShapeSuffix = " shape";

    /// <summary>Dresses a humanoid rig; <paramref name="pick"/> chooses a material per bone (null: <paramref name="body"/>).</summary>
    public static List<MeshRenderer> Dress(HumanoidRig rig, Material? body = null, Func<HumanBone, Material?>? pick = null)
    {
        var shapes = new List<MeshRenderer>();
        var bones = rig.Skeleton.Bones;
        foreach (var bone in HumanoidRig.BuiltBones)
        {
            var t = rig.Bone(bone);
            int slot = (int)bone;
            if (t is null || slot >= bones.Count || bones[slot].IsEmpty) continue;
            shapes.Add(DressBone(t, bones[slot], pick?.Invoke(bone) ?? body));
        }
        return shapes;
    }

    /// <summary>
    /// Dresses every bone of <paramref name="skeleton"/> found by name under <paramref name="root"/>; bones that
    /// are missing are skipped with one warning.
    /// </summary>
    public static List<MeshRenderer> Dress(Transform root, Skeleton skeleton, Material? material = null)
    {
        var shapes = new List<MeshRenderer>();
        int missing = 0;
        foreach (var bone in skeleton.Bones)
        {
            if (bone.IsEmpty) continue;
            var t = string.Equals(root.Object.Name, bone.Name, StringComparison.Ordinal) ? root : root.FindDescendant(bone.Name);
            if (t is null) missing++;
            else shapes.Add(DressBone(t, bone, material));
        }
        if (missing > 0) Log.Warning($"Dressing '{root.Object.Name}': {missing} bones of {skeleton.Name} were not found and stay bare");
        return shapes;
    }

    /// <summary>A capsule child of <paramref name="bone"/> spanning its tip; a bone without length becomes a ball.</summary>
    public static MeshRenderer DressBone(Transform bone, in RigBone shape, Material? material = null)
    {
        float radius = MathF.Max(shape.Radius, 0.005f);
        var tip = MathX.IsFinite(shape.Tip) ? shape.Tip : Vector3.Zero;
        float length = tip.Length();
        var o = new SceneObject(bone.Object.Name + ShapeSuffix, bone);
        o.Layer = bone.Object.Layer;
        o.Transform.SetLocalPositionAndRotation(tip * 0.5f, length > 1e-5f ? MathX.FromToRotation(Vector3.UnitY, tip) : Quaternion.Identity);
        o.Add<MeshFilter>().Mesh = RenderWorld.Current.Capsule(radius, length);
        var r = o.Add<MeshRenderer>();
        if (material is not null) r.SharedMaterial = material;
        return r;
    }
}
