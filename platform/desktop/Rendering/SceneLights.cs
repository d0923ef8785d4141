using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>The light of one camera pass, gathered once in the library's frame: the sun, ambient light, fog and the nearest point lights.</summary>
internal sealed class SceneLights
{
    public readonly Vector4[] PointPositions = new Vector4[ShaderSources.MaxPointLights];
    public readonly Vector4[] PointColors = new Vector4[ShaderSources.MaxPointLights];
    readonly float[] _scores = new float[ShaderSources.MaxPointLights];

    public Vector3 Eye;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 FogColor;
    /// <summary>Start, end, density and mode (0 off, 1 linear, 2 exponential squared).</summary>
    public Vector4 Fog;
    public int PointCount;
    /// <summary>Whether this pass has the sun's shadow map, where it maps the world, and its texel, bias and edge fade.</summary>
    public bool Shadowed;
    public Matrix4x4 ShadowLookup;
    public Vector3 ShadowParams;

    public void Gather(RenderWorld world, Vector3 eye)
    {
        Eye = RaylibFrame.Point(eye);
        (SunDirection, SunColor) = SunOf();
        var look = world.Atmosphere;
        Ambient = Rgb(look.AmbientColor);
        FogColor = Rgb(look.FogColor);
        float mode = !look.FogEnabled ? 0f : look.FogMode == FogMode.Linear ? 1f : 2f;
        Fog = new Vector4(look.FogStart, look.FogEnd, look.FogDensity, mode);
        PointCount = NearestPoints(world, eye);
    }

    /// <summary>The direction the strongest directional light travels in the library's frame, and its colour times intensity.</summary>
    public static (Vector3 Direction, Vector3 Color) SunOf()
    {
        var sun = Light.Sun;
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
            PointPositions[slot] = new Vector4(RaylibFrame.Point(p), l.Range);
            PointColors[slot] = new Vector4(Rgb(l.Color) * l.Intensity, 0f);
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

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
