using System.Numerics;

namespace Dorsk.Desktop;

/// <summary>One variant of the surface program with its uniforms; it takes a pass's light the first time it is used in that pass.</summary>
internal sealed class SurfaceProgram : IDisposable
{
    readonly ShaderProgram _program;
    readonly int _viewProjection, _texture, _camera, _sunDirection, _sunColor, _ambient, _fogColor, _fogParams;
    readonly int _pointCount, _pointPositions, _pointColors, _partTexture, _shadowMatrix, _shadowMap, _shadowParams;

    /// <summary>The texture slot the figures' part matrices are bound to.</summary>
    public const int PartTextureSlot = 1;
    int _pass = -1;

    public SurfaceProgram(int mode, int features)
    {
        var (vertex, fragment) = ShaderSources.Surface(mode, features);
        _program = new ShaderProgram($"surface {mode}/{features}", vertex, fragment);
        _viewProjection = _program.Location("viewProjection");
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
        _partTexture = _program.Location("partTexture");
        _shadowMatrix = _program.Location("shadowMatrix");
        _shadowMap = _program.Location("shadowMap");
        _shadowParams = _program.Location("shadowParams");
    }

    public bool IsValid => _program.IsValid;

    /// <summary>Binds the program, giving it the pass's camera and light unless it has them already.</summary>
    public void Use(int pass, in Matrix4x4 viewProjection, SceneLights lights)
    {
        _program.Use();
        if (pass == _pass) return;
        _pass = pass;
        _program.Set(_viewProjection, viewProjection);
        _program.Set(_texture, 0);
        if (_partTexture >= 0) _program.Set(_partTexture, PartTextureSlot);
        _program.Set(_camera, lights.Eye);
        _program.Set(_sunDirection, lights.SunDirection);
        _program.Set(_sunColor, lights.SunColor);
        _program.Set(_ambient, lights.Ambient);
        _program.Set(_fogColor, lights.FogColor);
        _program.Set(_fogParams, lights.Fog);
        _program.Set(_pointCount, lights.PointCount);
        _program.Set(_pointPositions, lights.PointPositions.AsSpan(0, lights.PointCount));
        _program.Set(_pointColors, lights.PointColors.AsSpan(0, lights.PointCount));
        if (_shadowMatrix < 0) return;
        _program.Set(_shadowMatrix, lights.ShadowLookup);
        _program.Set(_shadowMap, ShaderSources.ShadowMapSlot);
        _program.Set(_shadowParams, lights.ShadowParams);
    }

    public void Dispose() => _program.Dispose();
}

/// <summary>The surface variants, each built on first use.</summary>
internal sealed class SurfacePrograms : IDisposable
{
    const int Modes = 4;

    readonly SurfaceProgram?[] _variants = new SurfaceProgram?[Modes * ShaderSources.FeatureCombinations];

    /// <summary>The variant for a mode and features; null when it failed to build.</summary>
    public SurfaceProgram? For(int mode, int features)
    {
        mode = Math.Clamp(mode, 0, Modes - 1);
        features &= ShaderSources.FeatureCombinations - 1;
        var p = _variants[mode * ShaderSources.FeatureCombinations + features] ??= new SurfaceProgram(mode, features);
        return p.IsValid ? p : null;
    }

    public void Dispose()
    {
        foreach (var p in _variants) p?.Dispose();
    }
}
