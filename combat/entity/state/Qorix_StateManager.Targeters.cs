using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    public List<TargeterLimitation> TargeterLimitations = new();

    /// <summary>
    /// True unless every enabled limitation that applies to the targeter refuses it; true when none is enabled or
    /// none applies.
    /// </summary>
    public bool CanBeTargetedByObject(SceneObject? Targeter)
    {
        bool anyApplies = false;
        foreach (var limit in TargeterLimitations)
        {
            if (limit is null || !limit.AppliesTo(meEntity, Targeter)) continue;
            if (limit.CanBeTargetedBy(Targeter)) return true;
            anyApplies = true;
        }
        return !anyApplies;
    }

    /// <summary>Offered to each enabled limitation in order until one takes it.</summary>
    public void AddObjectAsPriorityTargeter(SceneObject? Targeter)
    {
        foreach (var limit in TargeterLimitations)
        {
            if (limit is not null && limit.AddPriorityTargeter(meEntity, Targeter)) return;
        }
    }

    /// <summary>Offered to each enabled limitation in order until one takes it.</summary>
    public void AddObjectToTargeterTracker(SceneObject? Targeter)
    {
        foreach (var limit in TargeterLimitations)
        {
            if (limit is not null && limit.AddTargeter(meEntity, Targeter)) return;
        }
    }

    public void RemoveObjectFromTargeterTracker(SceneObject? Targeter)
    {
        foreach (var limit in TargeterLimitations)
        {
            if (limit is { enableTargeterLimit: true }) limit.RemoveTargeter(Targeter);
        }
    }

    /// <summary>Called by name every 10 seconds.</summary>
    public void ResetAllCurrentTargeters()
    {
        foreach (var limit in TargeterLimitations)
        {
            if (limit is { enableTargeterLimit: true }) limit.ResetCurrentTargeters();
        }
    }
}
