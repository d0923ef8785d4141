using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Where the world floor brings a body or character back to: its pose when the floor first saw it in play.</summary>
internal struct FloorHome
{
    public bool Known;
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Times it was brought back since it joined the world.</summary>
    public int Returns;

    /// <summary>Forgets the place: the next pose the floor sees (after a pool hands the object out again) becomes home.</summary>
    public void Reset() => this = default;

    public void Remember(Vector3 position, Quaternion rotation)
    {
        Known = true;
        Position = position;
        Rotation = rotation;
    }
}
