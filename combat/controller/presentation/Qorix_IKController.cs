using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Places the entity's hands on target transforms (a held weapon's grips) in the animator's IK pass, ramping each
/// hand's weight in over its transition time.
/// </summary>
public sealed class Qorix_IKController : Behaviour, IIKPassReceiver
{
    public bool enableIK = true;
    public Transform? rightHandTarget;
    public float rightHandWeight = 1f;
    public float rightHandTransitionSpeed = 0.5f;
    public Transform? leftHandTarget;
    public float leftHandWeight = 1f;
    public float leftHandTransitionSpeed = 0.5f;

    [NonSerialized] public float rightHandWeightState;
    [NonSerialized] public float rightHandElapsedTime;
    [NonSerialized] public float leftHandWeightState;
    [NonSerialized] public float leftHandElapsedTime;
    [NonSerialized] public Qorix_IEntity? qorixEntity;
    [NonSerialized] public Animator? animator;

    protected override void OnEnabled()
    {
        ResetRamps();
        qorixEntity = Qorix_Utilities.GetStaticQorixEntity(Object);
        animator = qorixEntity?.animator ?? Object.Get<Animator>();
    }

    void ResetRamps()
    {
        rightHandWeightState = rightHandElapsedTime = 0f;
        leftHandWeightState = leftHandElapsedTime = 0f;
    }

    /// <summary>Switches hand IK; switching it on starts both weights from nothing again.</summary>
    public void ToggleIK(bool Enabled)
    {
        enableIK = Enabled;
        if (Enabled) ResetRamps();
    }

    /// <summary>Sets a hand's target, weight and transition time (other goals are left alone), then switches IK on.</summary>
    public void SetIKTarget(IKGoal IKGoal, Transform? Target, float Weight = 1f, float TransitionSpeed = 0.5f)
    {
        if (IKGoal == IKGoal.RightHand)
        {
            rightHandTarget = Target;
            rightHandWeight = Weight;
            rightHandTransitionSpeed = TransitionSpeed;
        }
        else if (IKGoal == IKGoal.LeftHand)
        {
            leftHandTarget = Target;
            leftHandWeight = Weight;
            leftHandTransitionSpeed = TransitionSpeed;
        }
        ToggleIK(true);
    }

    public void RemoveIKTarget(IKGoal IKGoal)
    {
        if (IKGoal == IKGoal.RightHand) rightHandTarget = null;
        else if (IKGoal == IKGoal.LeftHand) leftHandTarget = null;
    }

    public void OnIKPass(Animator animator, int layerIndex)
    {
        if (qorixEntity is null || !this.animator) return;
        var ani = this.animator!;
        if (!enableIK)
        {
            Release(ani, IKGoal.RightHand);
            Release(ani, IKGoal.LeftHand);
            ani.SetLookWeights(0f);
            return;
        }
        Place(ani, IKGoal.RightHand, rightHandTarget, rightHandWeight, rightHandTransitionSpeed, ref rightHandWeightState, ref rightHandElapsedTime);
        Place(ani, IKGoal.LeftHand, leftHandTarget, leftHandWeight, leftHandTransitionSpeed, ref leftHandWeightState, ref leftHandElapsedTime);
    }

    static void Release(Animator ani, IKGoal goal)
    {
        if (ani.GoalPositionWeight(goal) == 0f) return;
        ani.SetGoalPositionWeight(goal, 0f);
        ani.SetGoalRotationWeight(goal, 0f);
    }

    static void Place(Animator ani, IKGoal goal, Transform? target, float weight, float transition, ref float state, ref float elapsed)
    {
        if (state < weight)
        {
            elapsed += GameTime.Delta;
            // A transition of no length reaches full weight at once (as the division would, without its NaN).
            state = transition > 0f ? MathX.Clamp01(elapsed / transition) : 1f;
        }
        else
        {
            state = weight;
            elapsed = 0f;
        }
        if (!target)
        {
            Release(ani, goal);
            return;
        }
        ani.SetGoalPositionWeight(goal, state);
        ani.SetGoalRotationWeight(goal, state);
        ani.SetGoalPosition(goal, target!.Position);
        ani.SetGoalRotation(goal, target.Rotation);
    }
}
