namespace Dorsk.Engine;

/// <summary>Whether a query returns trigger shapes.</summary>
public enum TriggerHits
{
    /// <summary>As <see cref="PhysicsSettings.QueriesHitTriggers"/> says.</summary>
    Default,
    Include,
    Ignore,
}
