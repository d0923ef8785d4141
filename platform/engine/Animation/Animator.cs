namespace Dorsk.Engine;

/// <summary>Plays states of clips over a rig, driven by typed parameters.</summary>
public sealed partial class Animator : EngineBehaviour
{
}
