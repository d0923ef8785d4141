using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Hand IK of an entity's animator: the right and left hand's targets, weights and ramp times, and the on switch.</summary>
public sealed partial class Qorix_IKController : Behaviour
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

    /// <summary>Places a hand on a target with a weight reached over the transition time; IK comes on and both ramps restart.</summary>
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
        enableIK = true;
        RestartRamps();
    }

    public void RemoveIKTarget(IKGoal IKGoal)
    {
        if (IKGoal == IKGoal.RightHand) rightHandTarget = null;
        else if (IKGoal == IKGoal.LeftHand) leftHandTarget = null;
    }

    /// <summary>Switches IK; switching it on restarts both ramps.</summary>
    public void ToggleIK(bool Enabled)
    {
        enableIK = Enabled;
        if (Enabled) RestartRamps();
    }

    void RestartRamps()
    {
        rightHandWeightState = rightHandElapsedTime = 0f;
        leftHandWeightState = leftHandElapsedTime = 0f;
    }

    protected override void OnEnabled() => RestartRamps();
}
