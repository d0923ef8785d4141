namespace Dorsk.Engine;

/// <summary>
/// Implemented by a behaviour on an animator's object to place limbs: called once per IK layer and frame,
/// after the animation step, to set goal weights and targets through the animator. Goals start each frame
/// at weight 0, so a receiver that stops setting them lets the limbs go.
/// </summary>
public interface IIKPassReceiver
{
    void OnIKPass(Animator animator, int layerIndex);
}
