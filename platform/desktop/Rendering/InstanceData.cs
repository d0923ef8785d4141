using System.Numerics;
using System.Runtime.InteropServices;

namespace Dorsk.Desktop;

/// <summary>What one drawn copy of a mesh carries to the graphics card, in the library's mirrored frame.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int Size = 112;

    /// <summary>Local to world: the first three columns of a row-vector affine matrix.</summary>
    public Vector4 Column0, Column1, Column2;
    public Vector4 Color;
    /// <summary>Emission colour; for an outline hull, its width in pixels in w.</summary>
    public Vector4 Emission;
    /// <summary>x: dissolve amount, y: dissolve edge width.</summary>
    public Vector4 Params;
    /// <summary>Texture offset (xy) and scale (zw).</summary>
    public Vector4 UvRect;

    public static readonly Vector4 FullUv = new(0f, 0f, 1f, 1f);

    public void SetModel(in Matrix4x4 m)
    {
        Column0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        Column1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        Column2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
    }
}
