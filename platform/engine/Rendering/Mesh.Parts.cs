namespace Dorsk.Engine;

public sealed partial class Mesh
{
    int[] _parts = [];
    bool _hasParts;

    /// <summary>The most parts a mesh's vertices may follow.</summary>
    public const int MaxParts = 64;

    /// <summary>
    /// Which part each vertex belongs to, for a mesh drawn by a <see cref="RigRenderer"/> that moves every part
    /// with its own transform; empty when the mesh is one rigid piece.
    /// </summary>
    public ReadOnlySpan<int> Parts => _hasParts ? _parts.AsSpan(0, _vertexCount) : default;

    /// <summary>How many parts the vertices name (the highest part plus one), 0 without parts.</summary>
    public int PartCount => _hasParts ? _partCount : 0;

    int _partCount;

    /// <summary>Gives each vertex the part it moves with, 0 to <see cref="MaxParts"/> − 1; an empty span removes the parts.</summary>
    public void SetParts(ReadOnlySpan<int> parts)
    {
        if (!MatchesVertexCount(parts.Length, "parts")) return;
        int highest = -1;
        foreach (int p in parts)
        {
            if ((uint)p >= MaxParts)
            {
                Log.Error($"Mesh '{Name}': part {p} is outside 0..{MaxParts - 1}; the parts were not changed");
                return;
            }
            highest = Math.Max(highest, p);
        }
        Fit(ref _parts, parts.Length);
        parts.CopyTo(_parts);
        _hasParts = parts.Length > 0;
        _partCount = highest + 1;
        _version++;
    }
}
