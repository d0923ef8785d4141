namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>The latest-request-wins table: request name to the time of the latest accepted request.</summary>
    protected internal readonly Dictionary<string, float> functionRequestTimeTracker = new();

    /// <summary>True when the request has no entry yet or the time is not older than the stored one (equal counts as latest).</summary>
    public bool IsLatestFunctionRequestTime(string Request, float TimeToCheck) =>
        !functionRequestTimeTracker.TryGetValue(Request, out var stored) || TimeToCheck >= stored;

    public void AddToFunctionRequestTimeTracker(string Request, float LatestTime) => functionRequestTimeTracker[Request] = LatestTime;

    /// <summary>Records the request when it is the latest; false (nothing recorded) for an older one.</summary>
    protected bool AcceptLatestRequest(string request, float time)
    {
        if (!IsLatestFunctionRequestTime(request, time)) return false;
        AddToFunctionRequestTimeTracker(request, time);
        return true;
    }
}
