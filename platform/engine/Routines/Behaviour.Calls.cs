namespace Dorsk.Engine;

public abstract partial class Behaviour
{
    // This behaviour's calls still listed by the runtime's scheduler (cancelled ones until it drops them).
    internal List<CallScheduler.Call>? _calls;

    /// <summary>
    /// Calls this behaviour's parameterless operation <paramref name="methodName"/> after <paramref name="delay"/>
    /// scaled seconds, whatever its enabled flag. Pending calls survive deactivation; a cancel or destruction drops them.
    /// </summary>
    public void CallLater(string methodName, float delay) => Runtime.Current.Calls.Schedule(this, methodName, delay, 0f, repeating: false);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="period"/> scaled seconds. A period of 0 or less is refused and logged.</summary>
    public void CallRepeating(string methodName, float delay, float period) => Runtime.Current.Calls.Schedule(this, methodName, delay, period, repeating: true);

    /// <summary>Cancels every pending call of that name on this behaviour.</summary>
    public void CancelCall(string methodName) => Runtime.Current.Calls.Cancel(this, methodName);

    public void CancelAllCalls() => Runtime.CurrentOrNull?.Calls.Cancel(this, null);

    public bool IsCallPending(string methodName) => Runtime.Current.Calls.IsPending(this, methodName);

    public bool IsAnyCallPending() => Runtime.Current.Calls.IsPending(this, null);
}
