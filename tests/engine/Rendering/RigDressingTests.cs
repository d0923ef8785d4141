/*
 * Builds small bone hierarchies, dresses them through RigDressing.Dress and checks the resulting
 * renderers against the bones they hang from. Shapes are looked up as children of a bone, by
 * suffixed name or by child position. AssertCovers then compares their bounds with bone positions,
 * first at rest and then while an Animator plays a walk. The last test uses a generic skeleton
 * with some bones absent from the scene.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class RigDressingTests : EngineTest
{
    /// <summary>
    /// A point inside the box is its own closest point, so the distance is zero; the 1e-3 margin
    /// accepts points that rounding puts just outside the surface.
    /// </summary>
    static void AssertCovers(Bounds box, Vector3 point, string what) =>
        Assert.True(Vector3.Distance(box.ClosestPoint(point), point) < 1e-3f, $"{what}: {point} lies outside {box.Center} ± {box.Extents}");

    [Fact]
    public void Every_bone_gets_a_capsule_from_the_bone_to_its_tip_and_mirrored_limbs_share_a_mesh()
    {
        var hero = new SceneObject("Hero");
        hero.Layer = 9;
        var rig = HumanoidRig.Build(hero, height: 2f);
        var skin = new Material { Name = "Skin" };

        var shapes = RigDressing.Dress(rig, skin);

        Assert.Equal(HumanoidRig.BuiltBones.Count, shapes.Count);
        foreach (var bone in HumanoidRig.BuiltBones)
        {
            var t = rig.Bone(bone)!;
            var rest = rig.Skeleton.Bones[(int)bone];
            var shape = t.FindChild(t.Object.Name + RigDressing.ShapeSuffix)!.Object.Get<MeshRenderer>()!;
            AssertCovers(shape.Bounds, t.Position, $"{bone} origin");
            AssertCovers(shape.Bounds, t.TransformPoint(rest.Tip), $"{bone} tip");
            Assert.Same(skin, shape.SharedMaterial);
            Assert.Equal(9, shape.Object.Layer);
        }
        // Takes the last child because child bones can come before the shape; anything added to
        // the bone after dressing would be picked instead.
        Mesh MeshOf(HumanBone b) => rig.Bone(b)!.GetChild(rig.Bone(b)!.ChildCount - 1).Object.Get<MeshFilter>()!.Mesh!;
        Assert.Same(MeshOf(HumanBone.LeftLowerLeg), MeshOf(HumanBone.RightLowerLeg));
        Assert.NotSame(MeshOf(HumanBone.LeftLowerLeg), MeshOf(HumanBone.Head));
    }

    [Fact]
    public void Dressed_shapes_follow_the_bones_as_the_animator_moves_them()
    {
        var hero = new SceneObject("Walker");
        var rig = HumanoidRig.Build(hero);
        // No default material is passed, so a null from pick leaves that bone's shape without one,
        // as the foot shows below.
        RigDressing.Dress(rig, pick: b => b == HumanBone.Head ? new Material { Name = "Face" } : null);
        var machine = new StateMachine("Walker");
        machine.BaseLayer.AddState("Walk", HumanoidClips.Walk());
        var animator = hero.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        animator.Controller = machine;
        var foot = rig.Bone(HumanBone.LeftFoot)!;
        var shape = foot.FindChild(foot.Object.Name + RigDressing.ShapeSuffix)!.Object.Get<MeshRenderer>()!;

        var seen = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            Step(1f / 30f);
            AssertCovers(shape.Bounds, foot.Position, "foot");
            seen.Add(foot.Position);
        }
        // Guards the loop above: a foot that never moved would pass the coverage checks too.
        Assert.True(seen.Max(p => p.Z) - seen.Min(p => p.Z) > 0.2f, "the walk swings the foot");
        Assert.Null(shape.SharedMaterial);
        Assert.Equal("Face", rig.Bone(HumanBone.Head)!.FindChild("Head" + RigDressing.ShapeSuffix)!.Object.Get<MeshRenderer>()!.SharedMaterial!.Name);
    }

    [Fact]
    public void Bones_missing_under_the_root_are_left_bare_with_one_warning()
    {
        var root = new SceneObject("Crate");
        new SceneObject("Lid", root.Transform);
        // Crate names the skeleton and the other three names are bones. Only Lid exists under the
        // root, which gives one shape and two missing bones.
        var skeleton = Skeleton.Generic("Crate", "Lid", "Hinge", "Latch");

        var shapes = RigDressing.Dress(root.Transform, skeleton);

        Assert.Single(shapes);
        Assert.Contains("Dressing 'Crate': 2 bones of Crate were not found and stay bare", LogLines.Texts);
    }
}
