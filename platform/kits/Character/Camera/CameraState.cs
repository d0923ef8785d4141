using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// One named way the character camera frames its target: field of view, distance behind the pivot, and the
/// pivot's offset from the target's feet (x to the right shoulder, y up, z forward), with how fast a change to it blends.
/// </summary>
public sealed class CameraState
{
    public string name = "Default";
    public float fieldOfView = 60f;
    public float distance = 3.4f;
    public Vector3 offset = new(0.4f, 1.55f, 0f);
    /// <summary>Blend speed: the fraction of the change done per second.</summary>
    public float smooth = 4f;
    public float pitchMin = -40f;
    public float pitchMax = 70f;

    public CameraState() { }

    public CameraState(string name) => this.name = name ?? "";

    public CameraState Copy() => (CameraState)MemberwiseClone();

    /// <summary>This state moved a fraction of the way to another (names and limits follow the target).</summary>
    public void Blend(CameraState from, CameraState to, float t)
    {
        t = MathX.Clamp01(t);
        name = to.name;
        fieldOfView = MathX.LerpUnclamped(from.fieldOfView, to.fieldOfView, t);
        distance = MathX.LerpUnclamped(from.distance, to.distance, t);
        offset = Vector3.Lerp(from.offset, to.offset, t);
        smooth = to.smooth;
        pitchMin = MathX.LerpUnclamped(from.pitchMin, to.pitchMin, t);
        pitchMax = MathX.LerpUnclamped(from.pitchMax, to.pitchMax, t);
    }

    public void CopyFrom(CameraState other) => Blend(other, other, 1f);
}
