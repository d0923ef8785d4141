/*
 * Snapshots a transform's world pose with a field of view, so the director can blend between poses
 * and detect moves it did not write.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>Where a camera stands, where it looks and how wide it sees.</summary>
internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Of(Transform t, float fieldOfView) => new(t.Position, t.Rotation, fieldOfView);

    public static CameraPose Lerp(in CameraPose a, in CameraPose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        a.FieldOfView + (b.FieldOfView - a.FieldOfView) * t);

    /// <summary>
    /// Exact comparison without tolerance, so the slightest outside move counts; field of view is
    /// not compared.
    /// </summary>
    public bool SamePlace(Transform t) => t.Position == Position && t.Rotation == Rotation;
}
