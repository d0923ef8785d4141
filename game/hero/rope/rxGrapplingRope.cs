namespace com.tarvel.games;

/// <summary>
/// The hero's aimed rope: what the hero's character and its swimming read of it. Placeholder until the rope is
/// built: the classes a hero carries derive from it, and none of them is there yet, so the character's rope
/// queries answer false. Swimming interrupts it.
/// </summary>
public abstract class rxGrapplingRope : rxCharacterAction
{
    public bool noDamageOnAction = true;
    public bool noRagdollOnAction = true;
    public bool isOnAction;
    /// <summary>The rope pulls the hero.</summary>
    public bool isOnMoveAction;

    public bool IsOnAction => isOnAction;

    protected override string ActionName => "GrapplingRope";

    protected override void OnNeighboursFound() => isAvailable = true;

    /// <summary>Lets go at once, whatever the rope was doing.</summary>
    public virtual void Interrupt()
    {
        isOnAction = false;
        isOnMoveAction = false;
    }
}
