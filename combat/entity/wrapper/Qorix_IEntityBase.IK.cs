using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public const string ToggleIKRequest = "ToggleIK";

    /// <summary>Sets a hand's IK target (the IK controller acts on the hands only), adding the IK controller when needed.</summary>
    public virtual void SetIKTarget(IKGoal IKGoal, Transform? Target, float Weight = 1f, float TransitionSpeed = 0.5f) =>
        ikController?.SetIKTarget(IKGoal, Target, Weight, TransitionSpeed);

    public virtual void RemoveIKTarget(IKGoal IKGoal) => ikController?.RemoveIKTarget(IKGoal);

    /// <summary>
    /// A routine the caller starts: after the delay, switches the entity's IK when this request is the latest under
    /// "ToggleIK". Ends at once without an IK controller (no animator), and quietly when it is gone after the wait.
    /// </summary>
    public virtual IEnumerator ToggleIK(float FunctionRequestTime, bool Enabled, float Delay = 0f)
    {
        if (ikController is null) yield break;
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        var ik = ikController;
        if (ik is null || !AcceptLatestRequest(ToggleIKRequest, FunctionRequestTime)) yield break;
        ik.ToggleIK(Enabled);
    }
}
