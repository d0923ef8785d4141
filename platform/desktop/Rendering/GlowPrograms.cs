using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>The outline's programs: the silhouette drawn per mesh, and the seed, flood and outline passes over the screen.</summary>
internal sealed unsafe class GlowPrograms : IDisposable
{
    // The outline shader's passes, by index.
    public const int InteriorPass = 0, SilhouettePass = 1, SeedPass = 2, FloodPass = 3, FloodAxisPass = 4, OutlinePass = 5;

    readonly ShaderProgram _mask = new("silhouette", GlowSources.MaskVertex, GlowSources.MaskFragment);
    readonly ShaderProgram _figureMask = new("figure silhouette", GlowSources.FigureMaskVertex, GlowSources.MaskFragment);
    readonly ShaderProgram _seed = new("outline seed", GlowSources.ScreenVertex, GlowSources.SeedFragment);
    readonly ShaderProgram _flood = new("outline flood", GlowSources.ScreenVertex, GlowSources.FloodFragment);
    readonly ShaderProgram _outline = new("outline", GlowSources.ScreenVertex, GlowSources.OutlineFragment);
    readonly GpuMesh _triangle = ScreenTriangle.Make("Screen triangle");
    readonly int _maskViewProjection, _figureViewProjection, _figureParts;
    static readonly int s_axisWidth = ShaderProperty.Id("_AxisWidth");

    public GlowPrograms()
    {
        _maskViewProjection = _mask.Location("viewProjection");
        _figureViewProjection = _figureMask.Location("viewProjection");
        _figureParts = _figureMask.Location("partTexture");
    }

    public bool IsValid => _mask.IsValid && _figureMask.IsValid && _seed.IsValid && _flood.IsValid && _outline.IsValid;

    /// <summary>Binds the silhouette program; false when the pass draws nothing of a mesh.</summary>
    public bool BeginMesh(int pass, in Matrix4x4 viewProjection)
    {
        if (pass != SilhouettePass) return false;
        _mask.Use();
        _mask.Set(_maskViewProjection, viewProjection);
        return true;
    }

    /// <summary>Binds the figure silhouette program, its parts read from <paramref name="partSlot"/>; false when the pass draws nothing of a mesh.</summary>
    public bool BeginFigure(int pass, in Matrix4x4 viewProjection, int partSlot)
    {
        if (pass != SilhouettePass) return false;
        _figureMask.Use();
        _figureMask.Set(_figureViewProjection, viewProjection);
        _figureMask.Set(_figureParts, partSlot);
        return true;
    }

    /// <summary>Draws pass <paramref name="pass"/> over the bound target, reading <paramref name="source"/>; false for a pass we do not have.</summary>
    /// <param name="reach">The target's pixels the list may touch (x0, y0, x1, y1): the flood reads nothing outside, stale texels live there.</param>
    public bool Blit(int pass, uint source, Vector2 origin, PropertyTable globals, Vector4 reach)
    {
        var program = pass switch
        {
            SeedPass => _seed,
            FloodAxisPass => _flood,
            OutlinePass => _outline,
            _ => null,
        };
        if (program is null) return false;
        program.Use();
        program.Set(program.Location("origin"), origin);
        program.Set(program.Location("source"), 0);
        if (pass == FloodAxisPass)
        {
            var axis = globals.TryGetVector(s_axisWidth, out var a) ? a : Vector4.Zero;
            program.Set(program.Location("axisWidth"), new Vector2(axis.X, axis.Y));
            program.Set(program.Location("reach"), reach);
        }
        else if (pass == OutlinePass)
        {
            program.Set(program.Location("outlineColor"), globals.TryGetColor(ShaderProperty.OutlineColor, out var c) ? c.ToVector4() : Vector4.Zero);
            program.Set(program.Location("outlineWidth"), globals.TryGetFloat(ShaderProperty.OutlineWidth, out float w) ? w : 1f);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source);
        Rlgl.EnableVertexArray(_triangle.Vao);
        Rlgl.DrawVertexArrayElements(0, 3, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        return true;
    }

    public void Dispose()
    {
        _triangle.Dispose();
        _mask.Dispose();
        _figureMask.Dispose();
        _seed.Dispose();
        _flood.Dispose();
        _outline.Dispose();
    }
}
