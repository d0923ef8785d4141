using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Hand IK of an entity's animator: targets, weights and the on switch.</summary>
public sealed partial class Qorix_IKController : Behaviour
{
    public bool enableIK;

    public void SetIKTarget(IKGoal IKGoal, Transform? Target, float Weight = 1f, float TransitionSpeed = 0.5f) { }

    public void RemoveIKTarget(IKGoal IKGoal) { }

    public void ToggleIK(bool Enabled) { }
}
