using System.Numerics;
using Dorsk.Engine;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// The part matrices of a camera pass's figures, one row per figure and three texels (columns of the affine
/// matrix) per part, in a float texture the surface program reads by the row each instance names.
/// </summary>
internal sealed unsafe class PartTexture : IDisposable
{
    public const int Width = Engine.Mesh.MaxParts * 3;

    Vector4[] _staging = new Vector4[Width * 8];
    readonly Matrix4x4[] _matrices = new Matrix4x4[Engine.Mesh.MaxParts];
    int _rows;
    int _capacityRows;
    uint _id;

    public void Clear() => _rows = 0;

    /// <summary>Writes the figure's part matrices as they stand now into a new row and answers the row.</summary>
    public int Add(RigRenderer figure)
    {
        int row = _rows++;
        if (_rows * Width > _staging.Length) Array.Resize(ref _staging, Math.Max(_staging.Length * 2, _rows * Width));
        int parts = Math.Min(figure.PartCount, Engine.Mesh.MaxParts);
        figure.GetPartMatrices(_matrices.AsSpan(0, parts));
        int at = row * Width;
        for (int i = 0; i < parts; i++)
        {
            var m = RaylibFrame.Matrix(_matrices[i]);
            _staging[at++] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            _staging[at++] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            _staging[at++] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
        return row;
    }

    /// <summary>Sends the rows written since <see cref="Clear"/> to the card.</summary>
    public void Upload()
    {
        if (_rows == 0) return;
        if (_id == 0 || _rows > _capacityRows)
        {
            if (_id != 0) Rlgl.UnloadTexture(_id);
            _capacityRows = Math.Max(_rows, _capacityRows * 2);
            _id = Rlgl.LoadTexture(null, Width, _capacityRows, PixelFormat.UncompressedR32G32B32A32, 1);
        }
        fixed (Vector4* p = _staging) Rlgl.UpdateTexture(_id, 0, 0, Width, _rows, PixelFormat.UncompressedR32G32B32A32, p);
    }

    /// <summary>Binds the texture to a texture slot, leaving slot 0 active for the surface's own texture.</summary>
    public void Bind(int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(_id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        if (_id != 0) Rlgl.UnloadTexture(_id);
        _id = 0;
    }
}
