using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>The surface program (lit, unlit, emissive, dissolve) with its uniforms, and the scene's light set on it per camera.</summary>
internal sealed class SurfaceProgram : IDisposable
{
    readonly ShaderProgram _program = new("surface", ShaderSources.SurfaceVertex, ShaderSources.SurfaceFragment);
    readonly int _viewProjection, _mode, _texture, _camera, _sunDirection, _sunColor, _ambient, _fogColor, _fogParams;
    readonly int _pointCount, _pointPositions, _pointColors;
    readonly Vector4[] _positions = new Vector4[ShaderSources.MaxPointLights];
    readonly Vector4[] _colors = new Vector4[ShaderSources.MaxPointLights];
    readonly float[] _scores = new float[ShaderSources.MaxPointLights];

    public SurfaceProgram()
    {
        _viewProjection = _program.Location("viewProjection");
        _mode = _program.Location("surfaceMode");
        _texture = _program.Location("texture0");
        _camera = _program.Location("cameraPosition");
        _sunDirection = _program.Location("sunDirection");
        _sunColor = _program.Location("sunColor");
        _ambient = _program.Location("ambientColor");
        _fogColor = _program.Location("fogColor");
        _fogParams = _program.Location("fogParams");
        _pointCount = _program.Location("pointCount");
        _pointPositions = _program.Location("pointPositions");
        _pointColors = _program.Location("pointColors");
    }

    public bool IsValid => _program.IsValid;

    /// <summary>Binds the program with the camera's matrices, the sun, ambient light, fog and the nearest point lights.</summary>
    public void Begin(in Matrix4x4 viewProjection, Vector3 eye, RenderWorld world)
    {
        _program.Use();
        _program.Set(_viewProjection, viewProjection);
        _program.Set(_texture, 0);
        _program.Set(_camera, RaylibFrame.Point(eye));
        var look = world.Atmosphere;
        var sun = SunOf(world);
        _program.Set(_sunDirection, sun.Direction);
        _program.Set(_sunColor, sun.Color);
        _program.Set(_ambient, Rgb(look.AmbientColor));
        _program.Set(_fogColor, Rgb(look.FogColor));
        float mode = !look.FogEnabled ? 0f : look.FogMode == FogMode.Linear ? 1f : 2f;
        _program.Set(_fogParams, new Vector4(look.FogStart, look.FogEnd, look.FogDensity, mode));
        int count = NearestPoints(world, eye);
        _program.Set(_pointCount, count);
        _program.Set(_pointPositions, _positions.AsSpan(0, count));
        _program.Set(_pointColors, _colors.AsSpan(0, count));
    }

    public void SetMode(int mode) => _program.Set(_mode, mode);

    /// <summary>The direction the strongest directional light travels in the library's frame, and its colour times intensity.</summary>
    public static (Vector3 Direction, Vector3 Color) SunOf(RenderWorld world)
    {
        Light? sun = null;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Kind == LightKind.Directional && (sun is null || l.Intensity > sun.Intensity)) sun = l;
        }
        if (sun is null) return (RaylibFrame.Direction(Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f))), Vector3.Zero);
        return (RaylibFrame.Direction(sun.Direction), Rgb(sun.Color) * sun.Intensity);
    }

    int NearestPoints(RenderWorld world, Vector3 eye)
    {
        int count = 0;
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Kind != LightKind.Point || l.Intensity <= 0f) continue;
            var p = l.Transform.Position;
            float score = Vector3.Distance(p, eye) - l.Range;
            int slot = count < _scores.Length ? count++ : WorstSlot(score);
            if (slot < 0) continue;
            _scores[slot] = score;
            _positions[slot] = new Vector4(RaylibFrame.Point(p), l.Range);
            _colors[slot] = new Vector4(Rgb(l.Color) * l.Intensity, 0f);
        }
        return count;
    }

    int WorstSlot(float score)
    {
        int worst = 0;
        for (int i = 1; i < _scores.Length; i++)
        {
            if (_scores[i] > _scores[worst]) worst = i;
        }
        return _scores[worst] > score ? worst : -1;
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => _program.Dispose();
}
