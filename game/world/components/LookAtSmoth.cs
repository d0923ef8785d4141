/*
 * Runs a routine from start that, on each pass, slerps the object's rotation part of the way
 * toward the player object's position, then waits.
 */
using System.Collections;
using Dorsk.Engine;

/// <summary>Turns its object smoothly toward a target (the hero by default), every few frames while it is on.</summary>
public sealed class LookAtSmoth : Behaviour
{
    public Transform? lookTarget;
    public int performantDelayedFrames = 1;
    public float lookSpeed = 5f;

    protected override void OnStart()
    {
        lookTarget = GameLoader.instance?.PlayerObject?.Transform;
        StartRoutine(Look());
    }

    IEnumerator Look()
    {
        while (IsActiveAndEnabled)
        {
            if (EngineObject.Exists(lookTarget))
            {
                var to = lookTarget!.Position - Transform.Position;
                // A near-zero offset gives no direction to face, so it is skipped. At speed 5 and
                // a 0.02 s frame, a pass closes a tenth of the remaining turn.
                if (to.LengthSquared() > 1e-6f)
                    Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, MathX.LookRotation(to, System.Numerics.Vector3.UnitY), MathX.Clamp01(lookSpeed * GameTime.Delta));
            }
            yield return Wait.Seconds(GameTime.Delta * performantDelayedFrames);
        }
    }
}
