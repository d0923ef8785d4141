using System.Numerics;

namespace Dorsk.Engine;

public enum NavPathStatus
{
    /// <summary>The path reaches the destination (or the ground nearest to it).</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the reachable ground closest to it.</summary>
    Partial,

    /// <summary>No path: the start is off the mesh, or there is no mesh.</summary>
    Invalid,
}

/// <summary>A found point of the navigation mesh.</summary>
public struct NavHit
{
    public Vector3 Position;

    /// <summary>For edges: the horizontal direction from the edge into the walkable ground.</summary>
    public Vector3 Normal;

    /// <summary>Distance from the point asked about.</summary>
    public float Distance;

    public int Area;
}

/// <summary>
/// A path over the navigation mesh as its corners, from the start to the end: straight walkable lines join them.
/// Reuse one instance for repeated queries; it keeps its storage.
/// </summary>
public sealed class NavPath
{
    Vector3[] _corners = new Vector3[16];
    int _count;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public int CornerCount => _count;

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _count);

    public Vector3 this[int index] => Corners[index];

    /// <summary>Copies the corners into <paramref name="into"/> and answers how many there are.</summary>
    public int GetCorners(Span<Vector3> into)
    {
        int n = Math.Min(_count, into.Length);
        Corners[..n].CopyTo(into);
        return _count;
    }

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < _count; i++) sum += Vector3.Distance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    public void Clear()
    {
        _count = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (_count > 0 && _corners[_count - 1] == corner) return;
        if (_count == _corners.Length) Array.Resize(ref _corners, _count * 2);
        _corners[_count++] = corner;
    }
}
