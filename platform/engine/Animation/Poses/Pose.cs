using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A local pose for every slot of a rig, with a mark for the slots something has written. Unwritten slots hold
/// their rest values: blends read them as rest, and applying the pose leaves their transforms alone.
/// </summary>
public sealed class Pose
{
    internal readonly Vector3[] Positions;
    internal readonly Quaternion[] Rotations;
    internal readonly Vector3[] Scales;
    internal readonly bool[] Written;

    public Pose(RestPose rest)
    {
        Rest = rest;
        int n = rest.Count;
        Positions = new Vector3[n];
        Rotations = new Quaternion[n];
        Scales = new Vector3[n];
        Written = new bool[n];
        Clear();
    }

    public RestPose Rest { get; }

    public int Count => Positions.Length;

    public Vector3 LocalPosition(int slot) => (uint)slot < (uint)Count ? Positions[slot] : Vector3.Zero;

    public Quaternion LocalRotation(int slot) => (uint)slot < (uint)Count ? Rotations[slot] : Quaternion.Identity;

    public Vector3 LocalScale(int slot) => (uint)slot < (uint)Count ? Scales[slot] : Vector3.One;

    public bool IsWritten(int slot) => (uint)slot < (uint)Count && Written[slot];

    /// <summary>Back to rest, nothing written.</summary>
    public void Clear()
    {
        Array.Copy(Rest.Positions, Positions, Count);
        Array.Copy(Rest.Rotations, Rotations, Count);
        Array.Copy(Rest.Scales, Scales, Count);
        Array.Clear(Written);
    }

    internal void CopyFrom(Pose other)
    {
        int n = Math.Min(Count, other.Count);
        Array.Copy(other.Positions, Positions, n);
        Array.Copy(other.Rotations, Rotations, n);
        Array.Copy(other.Scales, Scales, n);
        Array.Copy(other.Written, Written, n);
    }

    /// <summary>Moves every slot either pose wrote <paramref name="weight"/> of the way to <paramref name="other"/> (a cross-fade).</summary>
    internal void BlendToward(Pose other, float weight)
    {
        if (!(weight > 0f)) return;
        if (weight >= 1f)
        {
            CopyFrom(other);
            return;
        }
        int n = Math.Min(Count, other.Count);
        for (int s = 0; s < n; s++)
        {
            if (!Written[s] && !other.Written[s]) continue;
            Mix(s, other, weight);
        }
    }

    /// <summary>Lays the slots <paramref name="other"/> wrote over this pose at <paramref name="weight"/>, within <paramref name="mask"/> when given (a layer).</summary>
    internal void Overlay(Pose other, float weight, AvatarMask? mask)
    {
        if (!(weight > 0f)) return;
        int n = Math.Min(Count, other.Count);
        for (int s = 0; s < n; s++)
        {
            if (!other.Written[s] || (mask is not null && !mask.Includes(s))) continue;
            Mix(s, other, weight);
        }
    }

    void Mix(int s, Pose other, float weight)
    {
        if (weight >= 1f)
        {
            Positions[s] = other.Positions[s];
            Rotations[s] = other.Rotations[s];
            Scales[s] = other.Scales[s];
        }
        else
        {
            Positions[s] = Vector3.Lerp(Positions[s], other.Positions[s], weight);
            Rotations[s] = Quaternion.Lerp(Rotations[s], other.Rotations[s], weight);
            Scales[s] = Vector3.Lerp(Scales[s], other.Scales[s], weight);
        }
        Written[s] = true;
    }
}
