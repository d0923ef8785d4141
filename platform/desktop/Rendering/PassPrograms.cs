using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// The programs that play registered passes: two shared silhouette programs (a mesh, a figure in parts), and each
/// screen pass's own fragment program over one screen-covering triangle, compiled the first time it is played.
/// </summary>
internal sealed unsafe class PassPrograms : IDisposable
{
    readonly ShaderProgram _mask = new("silhouette", PassSources.MaskVertex, PassSources.MaskFragment);
    readonly ShaderProgram _figureMask = new("figure silhouette", PassSources.FigureMaskVertex, PassSources.MaskFragment);
    readonly Dictionary<ProgramPass, ShaderProgram> _screens = new();
    readonly GpuMesh _triangle = ScreenTriangle.Make("Screen triangle");
    readonly int _maskViewProjection, _figureViewProjection, _figureParts;

    public PassPrograms()
    {
        _maskViewProjection = _mask.Location("viewProjection");
        _figureViewProjection = _figureMask.Location("viewProjection");
        _figureParts = _figureMask.Location("partTexture");
    }

    /// <summary>Binds the silhouette program; false when it did not compile.</summary>
    public bool BeginMesh(in Matrix4x4 viewProjection)
    {
        if (!_mask.IsValid) return false;
        _mask.Use();
        _mask.Set(_maskViewProjection, viewProjection);
        return true;
    }

    /// <summary>Binds the figure silhouette program, its parts read from <paramref name="partSlot"/>; false when it did not compile.</summary>
    public bool BeginFigure(in Matrix4x4 viewProjection, int partSlot)
    {
        if (!_figureMask.IsValid) return false;
        _figureMask.Use();
        _figureMask.Set(_figureViewProjection, viewProjection);
        _figureMask.Set(_figureParts, partSlot);
        return true;
    }

    /// <summary>Draws a screen pass over the bound target, reading <paramref name="source"/>; false when its program did not compile.</summary>
    /// <param name="reach">The target's pixels the list may touch (x0, y0, x1, y1).</param>
    public bool Blit(PassProgram owner, ProgramPass pass, uint source, Vector2 origin, PropertyTable globals, Vector4 reach)
    {
        if (!_screens.TryGetValue(pass, out var program))
        {
            program = new ShaderProgram($"{owner.Name} {pass.Name}", PassSources.ScreenVertex, PassSources.ScreenHead + pass.Fragment);
            _screens[pass] = program;
        }
        if (!program.IsValid) return false;
        program.Use();
        program.Set(program.Location("origin"), origin);
        program.Set(program.Location("source"), 0);
        program.Set(program.Location("reach"), reach);
        var inputs = pass.Inputs;
        for (int i = 0; i < inputs.Count; i++)
        {
            var input = inputs[i];
            var value = input.Read(globals);
            int at = program.Location(input.Uniform);
            switch (input.Kind)
            {
                case PassInputKind.Float: program.Set(at, value.X); break;
                case PassInputKind.Vector2: program.Set(at, new Vector2(value.X, value.Y)); break;
                default: program.Set(at, value); break;
            }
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
        foreach (var program in _screens.Values) program.Dispose();
        _screens.Clear();
    }
}
