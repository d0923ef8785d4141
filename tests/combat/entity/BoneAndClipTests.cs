/*
 * Checks the static helpers that work on an entity's skeleton and animator: finding the nearest
 * bone, testing for a parameter and playing a clip. Humanoid builds a body with a rigged animator,
 * while Fighter("Blob") supplies an entity without one. A missing part is answered quietly: null
 * for a bone, false for a parameter, and an already finished routine for a clip.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class BoneAndClipTests : CombatTest
{
    (SceneObject Body, Animator Animator, HumanoidRig Rig) Humanoid(bool stateManager = true)
    {
        var body = new SceneObject("Hero");
        var rig = HumanoidRig.Build(body);
        var animator = body.Add<Animator>();
        animator.Skeleton = rig.Skeleton;
        // Added last, so the animator and its skeleton are already on the body when the state
        // manager arrives.
        if (stateManager) body.Add<Qorix_StateManager>();
        return (body, animator, rig);
    }

    [Fact]
    public void The_closest_bone_is_a_body_part_never_a_hand_toe_or_finger()
    {
        var (body, _, rig) = Humanoid();
        var entity = EntityOf(body);
        var head = rig.Bone(HumanBone.Head)!;
        var hand = rig.Bone(HumanBone.RightHand)!;

        Assert.Same(head, Qorix_Utilities.GetClosestBoneFromPosition(entity, head.Position + new Vector3(0f, 0.05f, 0f)));
        // A bone that the rig lacks would come through here as null, so the result below is tested
        // for null before it is looked up in this list.
        var skipped = Enum.GetValues<HumanBone>().Where(b => Qorix_Utilities.IsIgnoredBone((int)b)).Select(b => rig.Bone(b)).ToList();
        foreach (var bone in new[] { HumanBone.RightHand, HumanBone.LeftToes, HumanBone.RightIndexDistal })
        {
            // Where the rig has no such bone, the search starts from the right hand instead, which
            // is also an ignored bone.
            var near = Qorix_Utilities.GetClosestBoneFromPosition(entity, rig.Bone(bone)?.Position ?? hand.Position);
            Assert.NotNull(near);
            Assert.DoesNotContain(near, skipped);
        }
    }

    [Fact]
    public void An_exact_match_is_kept_and_without_state_manager_or_animator_there_is_no_bone()
    {
        var (body, _, rig) = Humanoid();
        var hips = rig.Bone(HumanBone.Hips)!;

        Assert.Same(hips, Qorix_Utilities.GetClosestBoneFromPosition(EntityOf(body), hips.Position));
        Assert.Null(Qorix_Utilities.GetClosestBoneFromPosition(EntityOf(Humanoid(stateManager: false).Body), Vector3.Zero));
        Assert.Null(Qorix_Utilities.GetClosestBoneFromPosition(EntityOf(Fighter("Blob")), Vector3.Zero));
    }

    [Fact]
    public void Ignored_bones_are_hands_toes_fingers_and_the_end_marker()
    {
        var ignored = Enumerable.Range(0, 56).Where(Qorix_Utilities.IsIgnoredBone).ToArray();

        // Of the numbers 0 to 55, the ignored ones are 17 to 20, the thirty from 24 to 53, and 55;
        // so 21 to 23 and 54 are not ignored.
        Assert.Equal(new[] { 17, 18, 19, 20 }.Concat(Enumerable.Range(24, 30)).Append(55), ignored);
    }

    [Fact]
    public void An_animator_parameter_exists_only_under_its_exact_name()
    {
        var (_, animator, _) = Humanoid();
        var machine = new StateMachine("Moves");
        machine.AddFloat("AnimationSpeed");
        animator.Controller = machine;

        Assert.True(Qorix_Utilities.AnimatorParameterExist(animator, "AnimationSpeed"));
        Assert.False(Qorix_Utilities.AnimatorParameterExist(animator, "animationSpeed"));
        Assert.False(Qorix_Utilities.AnimatorParameterExist(null, "AnimationSpeed"));
    }

    [Fact]
    public void Playing_a_clip_ends_at_once_without_clip_or_runner()
    {
        var (body, _, _) = Humanoid();
        var clip = new AnimationClip("Hit", 0.5f, false, null);

        // IsDone is read without advancing a frame, so both routines must finish inside
        // StartOnHost.
        Assert.True(Qorix_Utilities.StartOnHost(Qorix_Utilities.RunAnimationClip(EntityOf(body), null, true))!.IsDone);
        Assert.True(Qorix_Utilities.StartOnHost(Qorix_Utilities.RunAnimationClip(EntityOf(Fighter("Blob")), clip, true))!.IsDone);
    }
}
