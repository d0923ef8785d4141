/*
 * Checks the inverse kinematics callback of the animator and what hand goals and look targets do
 * to the final pose. Hero builds a character with one layer per flag and adds a HandPlacer, which
 * logs each callback and sets a right-hand goal while it has a target. LookRight does the same job
 * for the head. Tests change the receiver's fields between steps and read the bones after the next
 * step.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Animation;

public class IKPassTests : EngineTest
{
    sealed class HandPlacer : Behaviour, IIKPassReceiver
    {
        public readonly List<(int Frame, int Layer)> Calls = new();
        public Vector3? Target;
        public float Weight = 1f;

        public void OnIKPass(Animator animator, int layerIndex)
        {
            // Logged before the target check, so calls are counted even when no goal is set.
            Calls.Add((GameTime.FrameCount, layerIndex));
            // With no target nothing is set or cleared, which lets a test see whether an old goal
            // lapses by itself.
            if (Target is not { } target) return;
            animator.SetGoalPositionWeight(IKGoal.RightHand, Weight);
            animator.SetGoalRotationWeight(IKGoal.RightHand, Weight);
            animator.SetGoalPosition(IKGoal.RightHand, target);
            animator.SetGoalRotation(IKGoal.RightHand, Quaternion.Identity);
        }
    }

    static (Animator Animator, HumanoidRig Rig, HandPlacer Placer) Hero(params bool[] ikLayers)
    {
        var o = new SceneObject("Hero");
        var rig = HumanoidRig.Build(o);
        var m = new StateMachine("Hero");
        for (int i = 0; i < ikLayers.Length; i++)
        {
            var layer = i == 0 ? m.BaseLayer : m.AddLayer("Layer" + i);
            layer.IKPass = ikLayers[i];
            // Only the base layer has a clip, so the higher layers exist for their callback and
            // bring no animation of their own.
            layer.AddState("Idle", i == 0 ? HumanoidClips.Idle() : null);
        }
        var a = o.Add<Animator>();
        a.Skeleton = rig.Skeleton;
        a.Controller = m;
        return (a, rig, o.Add<HandPlacer>());
    }

    [Fact]
    public void Each_IK_layer_calls_every_enabled_receiver_once_per_frame()
    {
        var (a, _, placer) = Hero(true, false, true);
        var silent = a.Object.Add<HandPlacer>();
        silent.Enabled = false;
        Step();
        Step();
        int f = GameTime.FrameCount;
        // Two frames with layers 0 and 2 enabled give four calls, in layer order within each
        // frame; layer 1 has its pass off.
        Assert.Equal([(f - 1, 0), (f - 1, 2), (f, 0), (f, 2)], placer.Calls);
        Assert.Empty(silent.Calls);
    }

    [Fact]
    public void A_hand_goal_within_reach_puts_the_hand_there_and_lapses_when_no_longer_set()
    {
        var (a, rig, placer) = Hero(true);
        Step();
        var hand = rig.Bone(HumanBone.RightHand)!;
        var animated = hand.Position;
        // This offset is about 0.38 long, measured from the shoulder end of the arm, so the arm
        // can reach it.
        var target = rig.Bone(HumanBone.RightUpperArm)!.Position + new Vector3(0.1f, -0.1f, 0.35f);
        placer.Target = target;
        Step();
        Assert.True(Vector3.Distance(hand.Position, target) < 2e-3f, $"hand {hand.Position} target {target}");
        Assert.True(MathX.Angle(hand.Rotation, Quaternion.Identity) < 0.5f);
        Assert.Equal(1f, a.GoalPositionWeight(IKGoal.RightHand));

        placer.Target = null;
        Step();
        // The idle clip has moved on since the first sample, so the hand need only be within 0.05
        // of its earlier place.
        Assert.True(Vector3.Distance(hand.Position, animated) < 0.05f, $"hand {hand.Position} stayed near the old goal");
        Assert.Equal(0f, a.GoalPositionWeight(IKGoal.RightHand));
    }

    [Fact]
    public void A_look_at_turns_the_head_towards_the_point_within_its_limit()
    {
        var o = new SceneObject("Looker");
        var rig = HumanoidRig.Build(o);
        var m = new StateMachine("Look");
        m.BaseLayer.IKPass = true;
        m.BaseLayer.AddState("Idle", HumanoidClips.Idle());
        var a = o.Add<Animator>();
        a.Skeleton = rig.Skeleton;
        a.Controller = m;
        var looker = o.Add<LookRight>();
        Step();
        var head = rig.Bone(HumanBone.Head)!;
        var toTarget = Vector3.Normalize(looker.Point - head.Position);
        Assert.True(MathX.Angle(head.Forward, toTarget) < 1f, $"head faces {head.Forward}");

        // The point is now straight behind the head. With a clamp of 0.5 the head must stop near
        // 90 degrees from forward; the angle has no sign, so turning to either side passes.
        looker.Point = head.Position - new Vector3(0f, 0f, 5f);
        looker.Clamp = 0.5f;
        Step();
        Assert.InRange(MathX.Angle(head.Forward, Vector3.UnitZ), 80f, 100f);
    }

    sealed class LookRight : Behaviour, IIKPassReceiver
    {
        /// <summary>
        /// Lies 45 degrees to the positive X side of forward, seen from the object's origin.
        /// </summary>
        public Vector3 Point = new(3f, 1.7f, 3f);
        public float Clamp;

        public void OnIKPass(Animator animator, int layerIndex)
        {
            animator.SetLookWeights(1f, 0f, 1f, 0f, Clamp);
            animator.SetLookTarget(Point);
        }
    }
}
