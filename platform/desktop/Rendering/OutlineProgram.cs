using System.Numerics;

namespace Dorsk.Desktop;

/// <summary>Draws hulls pushed out along the normals by a width in pixels, in a flat colour.</summary>
internal sealed class OutlineProgram : IDisposable
{
    readonly ShaderProgram _program = new("outline", ShaderSources.OutlineVertex, ShaderSources.FlatFragment);
    readonly int _viewProjection, _viewport;

    public OutlineProgram()
    {
        _viewProjection = _program.Location("viewProjection");
        _viewport = _program.Location("viewportSize");
    }

    public bool IsValid => _program.IsValid;

    public void Begin(in Matrix4x4 viewProjection, Vector2 viewportPixels)
    {
        _program.Use();
        _program.Set(_viewProjection, viewProjection);
        _program.Set(_viewport, viewportPixels);
    }

    public void Dispose() => _program.Dispose();
}
