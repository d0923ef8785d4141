using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Shakes its object: each frame the object stands at a new random offset from its unshaken position and its rotation
/// is jittered, both shrinking by the decay; then the offset and rotation are undone and the component removes itself.
/// </summary>
public sealed class Qorix_ObjectShake : Behaviour
{
    public float shakeAmount = 0.1f;
    public float shakeDecay = 0.007f;
    public bool shake;
    [NonSerialized] public float currentShakeAmount;
    [NonSerialized] public Vector3 originalRotation;
    [NonSerialized] public bool shakeActivated;
    [NonSerialized] Vector3 _lastOffset;

    protected override void OnUpdate()
    {
        if (shake)
        {
            shake = false;
            StartRoutine(ActivateObjectShake(shakeAmount, shakeDecay, 0f));
        }
        ShakeStep();
    }

    void ShakeStep()
    {
        var t = Transform;
        if (currentShakeAmount > 0f)
        {
            // Each offset replaces the last one, so the object does not wander off over the frames.
            var offset = Dice.InsideUnitSphere * currentShakeAmount;
            t.Position += offset - _lastOffset;
            _lastOffset = offset;
            var r = t.Rotation;
            float k = currentShakeAmount * 0.2f;
            var jittered = new Quaternion(r.X + Dice.Range(-k, k), r.Y + Dice.Range(-k, k), r.Z + Dice.Range(-k, k), r.W + Dice.Range(-k, k));
            t.Rotation = Quaternion.Normalize(jittered);
            currentShakeAmount -= shakeDecay;
            return;
        }
        if (!shakeActivated) return;
        t.Position -= _lastOffset;
        _lastOffset = Vector3.Zero;
        t.EulerAngles = originalRotation;
        shakeActivated = false;
        EngineObject.Destroy(this);
    }

    /// <summary>After the delay, starts a shake; a request during a running shake only changes its decay.</summary>
    public IEnumerator ActivateObjectShake(float Amount, float Decay, float Delay = 0f)
    {
        if (!Object.ActiveInHierarchy) yield break;
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        if (!this) yield break;
        shakeAmount = Amount;
        shakeDecay = Decay;
        if (currentShakeAmount > 0f) yield break;
        currentShakeAmount = Amount;
        originalRotation = Transform.EulerAngles;
        _lastOffset = Vector3.Zero;
        shakeActivated = true;
    }
}
