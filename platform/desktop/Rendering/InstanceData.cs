using System.Numerics;
using System.Runtime.InteropServices;

namespace Dorsk.Desktop;

/// <summary>What one drawn copy of a mesh carries to the graphics card, in the library's mirrored frame.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int Size = 128;

    /// <summary>Local to world, rows of a row-vector matrix.</summary>
    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector4 Emission;
    /// <summary>x: dissolve amount, y: dissolve edge width, z: outline width in pixels.</summary>
    public Vector4 Params;
    /// <summary>Texture offset (xy) and scale (zw).</summary>
    public Vector4 UvRect;

    public static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);
}
