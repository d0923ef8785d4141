namespace Dorsk.Kits;

/// <summary>
/// Free climbing as a character action with nothing to climb: it never starts, so it is never climbing and an
/// interruption has nothing to stop. Other actions ask it and hand over to it through these members.
/// </summary>
public class FreeClimbAction : CharacterAction
{
    /// <summary>Whether the character climbs now: never.</summary>
    public virtual bool IsClimbing => false;

    /// <summary>Whether a climb could start here: never.</summary>
    public virtual bool CanClimb() => false;

    /// <summary>Stops a climb; there is none to stop.</summary>
    public virtual void Interrupt() { }

    protected override void UpdateAction() { }
}
