using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Hand IK of an entity's animator: targets, weights and the on switch.</summary>
public sealed partial class Qorix_IKController : Behaviour
{
    public bool enableIK;

    public void ToggleIK(bool Enabled) { }
}
