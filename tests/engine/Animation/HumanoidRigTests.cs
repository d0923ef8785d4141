/*
 * Checks that a built humanoid rig and the animator bound to it agree on which transform is which
 * bone. Character builds a rig under a fresh object and assigns its skeleton to an animator, after
 * which bones are looked up by id through the animator and compared with the rig's own. Other
 * tests cover generic skeletons, two rigs under one object, body proportions and copies made from
 * a template.
 */
namespace Dorsk.Engine.Tests.Animation;

public class HumanoidRigTests : EngineTest
{
    static (Animator Animator, HumanoidRig Rig) Character(string prefix = "", float height = HumanoidRig.StandardHeight)
    {
        var o = new SceneObject("Hero");
        var rig = HumanoidRig.Build(o, height, prefix: prefix);
        var a = o.Add<Animator>();
        a.Skeleton = rig.Skeleton;
        return (a, rig);
    }

    public static TheoryData<int> BuiltIds => new(HumanoidRig.BuiltBones.Select(b => (int)b));

    [Theory]
    [MemberData(nameof(BuiltIds))]
    public void Every_built_bone_answers_its_own_transform(int id)
    {
        // The id is an int here, so the lookup by number is checked against the rig's lookup by
        // enum value.
        var (a, rig) = Character();
        var bone = a.GetBone(id);
        Assert.NotNull(bone);
        Assert.Same(rig.Bone((HumanBone)id), bone);
        Assert.Equal(((HumanBone)id).ToString(), bone!.Object.Name);
        Assert.True(a.IsHumanoid);
    }

    [Theory]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(53)]
    [InlineData(54)]
    [InlineData(55)]
    [InlineData(-1)]
    [InlineData(100)]
    public void An_id_the_rig_lacks_or_that_is_no_bone_answers_none(int id)
    {
        var (a, _) = Character();
        // Ids outside the range, such as -1 and 100, must answer null just like bones that were
        // not built, and must not throw.
        Assert.Null(a.GetBone(id));
    }

    [Fact]
    public void A_generic_rig_has_no_humanoid_bones()
    {
        var o = new SceneObject("Door");
        new SceneObject("Hinge", o.Transform);
        var a = o.Add<Animator>();
        a.Skeleton = Skeleton.Generic("Door", "Hinge");
        Assert.False(a.IsHumanoid);
        Assert.Null(a.GetBone(HumanBone.Hips));
        // Slots still resolve on a generic skeleton; only the lookup by humanoid bone answers
        // null.
        Assert.Equal("Hinge", a.GetSlotTransform(0)!.Object.Name);
    }

    [Fact]
    public void Swapping_the_skeleton_binds_the_other_set_of_bones()
    {
        var o = new SceneObject("Driver");
        // Both rigs hang under the same object and have the same bones, so the prefixes tell them
        // apart.
        var male = HumanoidRig.Build(o, prefix: "Male");
        var female = HumanoidRig.Build(o, 1.65f, 0.85f, "Female");
        var a = o.Add<Animator>();
        a.Skeleton = male.Skeleton;
        Assert.Same(male.Bone(HumanBone.Head), a.GetBone(HumanBone.Head));
        // Assigning the skeleton rebinds at once: the same bone id now answers the female head,
        // with no step in between.
        a.Skeleton = female.Skeleton;
        Assert.Same(female.Bone(HumanBone.Head), a.GetBone(HumanBone.Head));
    }

    [Theory]
    [InlineData(1.8f)]
    [InlineData(1.5f)]
    [InlineData(2.1f)]
    public void The_rig_stands_its_height_with_feet_at_the_ground(float height)
    {
        var (_, rig) = Character(height: height);
        var head = rig.Bone(HumanBone.Head)!;
        var top = head.TransformPoint(rig.Skeleton.Bones[(int)HumanBone.Head].Tip);
        Assert.Equal(height, top.Y, 3);
        foreach (var foot in new[] { HumanBone.LeftFoot, HumanBone.RightFoot })
        {
            var bone = rig.Bone(foot)!;
            var toe = bone.TransformPoint(rig.Skeleton.Bones[(int)foot].Tip);
            // Limits scale with height: at 1.5 the toe tip must lie between 0 and about 0.042, and
            // the ankle between about 0.042 and 0.083.
            Assert.InRange(toe.Y, 0f, 0.05f * height / 1.8f);
            Assert.InRange(bone.Position.Y, 0.05f * height / 1.8f, 0.1f * height / 1.8f);
        }
        // Left is negative X on this rig.
        Assert.True(rig.Bone(HumanBone.LeftHand)!.Position.X < 0f && rig.Bone(HumanBone.RightHand)!.Position.X > 0f);
    }

    [Fact]
    public void A_copy_of_a_template_character_animates_its_own_bones()
    {
        var template = SceneObject.CreateTemplate("Enemy");
        var rig = HumanoidRig.Build(template);
        var a = template.Add<Animator>();
        a.Skeleton = rig.Skeleton;
        var m = new StateMachine("Enemy");
        m.BaseLayer.AddState("Crouch", HumanoidClips.Crouch());
        a.Controller = m;

        var copy = SceneObject.Instantiate(template).Get<Animator>()!;
        // Only the copy may move. Its hips must drop by more than 0.3 in the crouch while the
        // template's hips stay at standard height, which would fail if the copy were still bound
        // to the template's bones.
        Step();
        var hips = copy.GetBone(HumanBone.Hips)!;
        Assert.True(hips.IsChildOf(copy.Transform));
        Assert.True(hips.LocalPosition.Y < HumanoidRig.StandardHipsHeight - 0.3f);
        Assert.Equal(HumanoidRig.StandardHipsHeight, rig.Bone(HumanBone.Hips)!.LocalPosition.Y, 5);
    }
}
