/*
 * Holds local transforms in three parallel arrays indexed by slot, which start neutral and are
 * filled through Set. Position and Rotation accept any slot number, but Set needs one in range.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Each slot's local position, rotation and scale when nothing animates it.</summary>
public sealed class RestPose
{
    internal readonly Vector3[] Positions;
    internal readonly Quaternion[] Rotations;
    internal readonly Vector3[] Scales;

    public RestPose(int slotCount)
    {
        // A negative count gives an empty pose instead of an exception.
        slotCount = Math.Max(0, slotCount);
        Positions = new Vector3[slotCount];
        Rotations = new Quaternion[slotCount];
        Scales = new Vector3[slotCount];
        // A default Quaternion is all zeros, which is no rotation, and zero scales would collapse
        // the bones.
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Scales, Vector3.One);
    }

    public int Count => Positions.Length;

    public Vector3 Position(int slot) => (uint)slot < (uint)Positions.Length ? Positions[slot] : Vector3.Zero;

    public Quaternion Rotation(int slot) => (uint)slot < (uint)Rotations.Length ? Rotations[slot] : Quaternion.Identity;

    internal void Set(int slot, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Positions[slot] = position;
        Rotations[slot] = rotation;
        Scales[slot] = scale;
    }
}
