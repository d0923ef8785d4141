/*
 * Checks how Qorix_IKController passes hand targets and weights to the animator. The constructor
 * builds a humanoid with a state manager, through which the IK controller is reached, and a grip
 * to hold. Tests set or remove targets, step frames of a tenth of a second and read the goal
 * weights the animator received.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>A humanoid entity whose animator runs an IK pass every frame, and a grip to hold.</summary>
public class HandIKTests : CombatTest
{
    const float Frame = 0.1f;
    readonly SceneObject _body;
    readonly Animator _animator;
    readonly Transform _grip;

    public HandIKTests()
    {
        _body = new SceneObject("Hero");
        var rig = HumanoidRig.Build(_body);
        _animator = _body.Add<Animator>();
        _animator.Skeleton = rig.Skeleton;
        var machine = new StateMachine("Hands");
        // The hand goals are applied during the layer's IK pass, so this must be on for the
        // weights to change.
        machine.BaseLayer.IKPass = true;
        machine.BaseLayer.AddState("Idle", HumanoidClips.Idle());
        _animator.Controller = machine;
        _body.Add<Qorix_StateManager>();
        _grip = new SceneObject("Grip").Transform;
        _grip.Position = new Vector3(0.3f, 1.1f, 0.4f);
        _grip.Rotation = MathX.Euler(0f, 90f, 0f);
    }

    Qorix_IKController IK => EntityOf(_body).ikController!;

    /// <summary>
    /// Reads the weight after each frame, so entry 0 is the value one frame after the call.
    /// </summary>
    List<float> Weights(IKGoal goal, int frames)
    {
        var weights = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            Step(Frame);
            weights.Add(_animator.GoalPositionWeight(goal));
        }
        return weights;
    }

    /// <summary>
    /// The weight grows by frame over transition: 0.1 / 0.5 gives steps of 0.2. It is held to the
    /// target a frame after passing it, so a target of 0.5 shows 0.6 once. A transition of zero
    /// shows a full 1 first.
    /// </summary>
    [Theory]
    [InlineData(IKGoal.RightHand, 0.5f, 0.5f, new[] { 0.2f, 0.4f, 0.6f, 0.5f, 0.5f })]
    [InlineData(IKGoal.LeftHand, 1f, 0.25f, new[] { 0.4f, 0.8f, 1f, 1f, 1f })]
    [InlineData(IKGoal.RightHand, 0.5f, 0f, new[] { 1f, 0.5f, 0.5f, 0.5f, 0.5f })]
    public void A_hand_ramps_its_weight_in_over_the_transition_and_holds_the_target_weight(IKGoal goal, float weight, float transition, float[] expected)
    {
        IK.SetIKTarget(goal, _grip, weight, transition);
        var weights = Weights(goal, expected.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], weights[i], 3);
        Assert.Equal(_grip.Position, _animator.GoalPosition(goal));
        Assert.Equal(expected[^1], _animator.GoalRotationWeight(goal), 3);
    }

    [Fact]
    public void Switching_ik_off_lets_the_hands_go_and_on_again_ramps_them_from_nothing()
    {
        IK.SetIKTarget(IKGoal.RightHand, _grip, 1f, 0.5f);
        // Five steps of 0.2 reach 1; the sixth frame shows it is held.
        Weights(IKGoal.RightHand, 6);
        Assert.Equal(1f, _animator.GoalPositionWeight(IKGoal.RightHand));

        IK.ToggleIK(false);
        Assert.Equal(0f, Weights(IKGoal.RightHand, 2)[^1]);
        IK.ToggleIK(true);
        // The target survives the toggle, but the ramp restarts at zero, so one frame gives 0.2
        // again.
        Assert.Equal(0.2f, Weights(IKGoal.RightHand, 1)[0], 3);
    }

    [Fact]
    public void Other_goals_change_no_hand_and_a_removed_target_releases_only_its_hand()
    {
        IK.SetIKTarget(IKGoal.RightHand, _grip, 1f, 0f);
        IK.SetIKTarget(IKGoal.LeftHand, _grip, 1f, 0f);
        // A foot goal with a null target and odd numbers must leave both hands' targets and
        // weights as they were.
        IK.SetIKTarget(IKGoal.LeftFoot, null, 0.1f, 9f);
        Assert.Same(_grip, IK.rightHandTarget);
        Assert.Equal(1f, IK.leftHandWeight);
        Weights(IKGoal.LeftHand, 2);

        IK.RemoveIKTarget(IKGoal.LeftHand);
        // Removing a foot goal must not release the right hand, which is checked below.
        IK.RemoveIKTarget(IKGoal.RightFoot);
        Step(Frame);
        Assert.Equal(0f, _animator.GoalPositionWeight(IKGoal.LeftHand));
        Assert.Equal(1f, _animator.GoalPositionWeight(IKGoal.RightHand));
    }
}
