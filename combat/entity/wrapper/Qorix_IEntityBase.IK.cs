using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public const string ToggleIKRequest = "ToggleIK";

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
