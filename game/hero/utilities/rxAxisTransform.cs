using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>A transform turned about an axis from the local rotation it started with.</summary>
public sealed class rxAxisTransform
{
    public Transform? target;
    public Vector3 axis;
    public Quaternion originLocalRotation = Quaternion.Identity;
}
