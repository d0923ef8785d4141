namespace com.tarvel.games;

/// <summary>
/// The hero's grappling hook to prepared anchors: what the hero's character and its swimming read of it.
/// Placeholder until the hook is built: the classes a hero carries derive from it, and none of them is there yet, so
/// the character's hook queries answer false. Swimming interrupts it.
/// </summary>
public abstract class rxGrapplingHook : rxCharacterAction
{
    public bool noDamageOnAction = true;
    public bool noActiveRagdollWhileAction = true;
    public bool isOnAction;
    /// <summary>The hook pulls the hero.</summary>
    public bool isOnMoveAction;

    public bool IsOnAction => isOnAction;

    protected override string ActionName => "GrapplingHook";

    protected override void OnNeighboursFound() => isAvailable = true;

    /// <summary>Lets go at once, whatever the hook was doing.</summary>
    public virtual void Interrupt()
    {
        isOnAction = false;
        isOnMoveAction = false;
    }
}
