/*
 * Answers every targeting query with yes and keeps no record of targeters, so adding, removing or
 * resetting them leaves the state unchanged.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    public bool CanBeTargetedByObject(SceneObject? Targeter) => true;

    public void AddObjectAsPriorityTargeter(SceneObject? Targeter) { }

    public void AddObjectToTargeterTracker(SceneObject? Targeter) { }

    public void RemoveObjectFromTargeterTracker(SceneObject? Targeter) { }

    /// <summary>Called by name every 10 seconds.</summary>
    public void ResetAllCurrentTargeters() { }
}
