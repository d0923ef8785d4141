/*
 * Draws the sky gradient, clouds, stars and sun glow in a single draw call. The constructor looks
 * up the uniform locations once, and Paint then fills them from the chosen sky material and the
 * scene's sun. Depth testing is off while it draws, so Paint has to run before the scene's
 * geometry or it would cover it.
 */
using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Paints the scene's sky behind everything: one screen-covering triangle, coloured by view direction.</summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    readonly ShaderProgram _program = new("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    readonly GpuMesh _triangle = ScreenTriangle.Make("Sky triangle");
    readonly int _inverse, _top, _horizon, _bottom, _sunDirection, _sunColor;

    public SkyPainter()
    {
        _inverse = _program.Location("inverseViewProjection");
        _top = _program.Location("topColor");
        _horizon = _program.Location("horizonColor");
        _bottom = _program.Location("bottomColor");
        _sunDirection = _program.Location("sunDirection");
        _sunColor = _program.Location("sunColor");
    }

    public void Paint(RenderWorld world, in Matrix4x4 viewProjection)
    {
        if (!_program.IsValid) return;
        // A sky material that is null, destroyed or not of the Sky kind gives way to the world's
        // default.
        var sky = world.Atmosphere.Sky is { } chosen && EngineObject.Exists(chosen) && chosen.Shader.Kind == ShaderKind.Sky ? chosen : world.DefaultSky;
        Matrix4x4.Invert(viewProjection, out var inverse);
        var sun = SceneLights.SunOf();
        // Uniforms go to the bound program, so this precedes every Set.
        _program.Use();
        _program.Set(_inverse, inverse);
        _program.Set(_top, Rgb(sky.GetColor(ShaderProperty.TopColor)));
        _program.Set(_horizon, Rgb(sky.GetColor(ShaderProperty.HorizonColor)));
        _program.Set(_bottom, Rgb(sky.GetColor(ShaderProperty.BottomColor)));
        _program.Set(_sunDirection, sun.Direction);
        _program.Set(_sunColor, sun.Color);
        // The triangle sits at clip z 0, depth 0.5 by default; written, that would hide farther
        // geometry drawn later.
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_triangle.Vao);
        Rlgl.DrawVertexArrayElements(0, 3, null);
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        _triangle.Dispose();
        _program.Dispose();
    }
}
