/*
 * Guards the animation step against heap allocations with the costly features switched on
 * together: blending, layers with masks, clip events, state behaviours, IK passes and a pose
 * graph. The test builds three characters on one machine, lets the host run to reach a steady
 * state, then measures the animation system's AfterUpdate alone. The closing assertions confirm
 * that events, behaviours and transitions really ran, since an idle system would also allocate
 * nothing.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Engine.Tests.Animation;

/// <summary>The animation step runs every frame for every character, so in steady state it must not allocate.</summary>
public class SteadyStateTests : EngineTest
{
    sealed class Busy : Behaviour, IIKPassReceiver
    {
        public int Steps;

        /// <summary>
        /// Called through the clip event of the same name, which the walk clip carries at 0.1 and
        /// 0.6.
        /// </summary>
        public void FootDown() => Steps++;

        public void OnIKPass(Animator animator, int layerIndex)
        {
            animator.SetGoalPositionWeight(IKGoal.LeftHand, 0.5f);
            animator.SetGoalPosition(IKGoal.LeftHand, animator.Transform.Position + new Vector3(-0.3f, 1.2f, 0.3f));
            animator.SetLookWeights(0.7f, 0.2f);
            animator.SetLookTarget(animator.Transform.Position + new Vector3(1f, 1.6f, 3f));
        }
    }

    sealed class Counting : StateBehaviour
    {
        public int Updates;

        public override void OnUpdate(Animator animator, StateInfo state, int layer) => Updates++;
    }

    [Fact]
    public void Stepping_animators_graphs_events_behaviours_and_IK_allocates_nothing()
    {
        var walk = HumanoidClips.Walk().AddEvent(0.1f, "FootDown").AddEvent(0.6f, "FootDown");
        var m = new StateMachine("Hero");
        m.AddFloat("Move");
        m.AddTrigger("Punch");
        var layer = m.BaseLayer;
        layer.IKPass = true;
        var idle = layer.AddState("Idle", HumanoidClips.Idle());
        var moving = layer.AddState("Move", new BlendByParameter("Move", (0f, walk), (1f, HumanoidClips.Run())));
        idle.AddTransition(moving).When("Move", ConditionMode.Greater, 0.1f).Over(0.2f);
        moving.AddTransition(idle).When("Move", ConditionMode.Less, 0.1f).Over(0.2f);
        moving.AddBehaviour(new Counting());
        var upper = m.AddLayer("Upper", 0.6f, AvatarMask.UpperBody(), ikPass: true);
        upper.AddState("Block", HumanoidClips.Block());

        var animators = new List<Animator>();
        for (int i = 0; i < 3; i++)
        {
            var o = new SceneObject("Hero" + i);
            var rig = HumanoidRig.Build(o);
            var a = o.Add<Animator>();
            a.Skeleton = rig.Skeleton;
            a.Controller = m;
            // 0.5 is above the 0.1 threshold, so each character goes from Idle to Move and stays
            // there, since the way back needs less than 0.1. It also lies midway between walk (0)
            // and run (1), so both clips are blended.
            a.SetFloat("Move", 0.5f);
            o.Add<Busy>();
            animators.Add(a);
        }
        var g = PoseGraph.Create("Runner");
        var mix = g.AddLayerMixer(3);
        // The graph takes the first animator's own pose as its base layer and outputs to that same
        // animator. Input 1 stays unconnected, so the mixer also runs with a gap.
        mix.Connect(0, g.AddAnimatorPose(animators[0]), 1f);
        mix.Connect(2, g.AddClip(HumanoidClips.Punch1()), 1f);
        mix.SetLayerMask(2, AvatarMask.UpperBody());
        g.AddOutput("Out", animators[0]).Source = mix;
        g.Play();

        var system = Host.Runtime.GetModule<AnimationSystem>()!;
        // These frames get start-up work and the fade into Move out of the way, so that the
        // measurement sees only repeated steps.
        Host.Run(60);
        long allocated = Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 30; i++) system.AfterUpdate(Host.Runtime);
        });

        Assert.Equal(0, allocated);
        Assert.True(animators[1].Object.Get<Busy>()!.Steps > 0);
        // At one update per step, 60 frames and a single pass of 30 give at most 90. Passing 100
        // relies on FewestBytes running the delegate more than once.
        Assert.True(animators[1].FindBehaviour<Counting>()!.Updates > 100);
        Assert.Equal("Move", animators[2].CurrentState(0).Name);
    }
}
