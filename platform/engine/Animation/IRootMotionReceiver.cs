namespace Dorsk.Engine;

/// <summary>
/// Implemented by a component on an animator's object that moves the character itself (a character
/// controller): with root motion applied, the animator hands it each frame's movement instead of moving the
/// transform.
/// </summary>
public interface IRootMotionReceiver
{
    void OnRootMotion(Animator animator, System.Numerics.Vector3 worldDelta);
}
