namespace Dorsk.Engine;

public enum FogMode
{
    /// <summary>From nothing at <see cref="Atmosphere.FogStart"/> to full at <see cref="Atmosphere.FogEnd"/>.</summary>
    Linear,
    /// <summary>1 − e^−(density × distance)², thickening smoothly with distance.</summary>
    ExponentialSquared,
}

/// <summary>The look of the whole scene: ambient light, fog and the sky cameras clear to.</summary>
public sealed class Atmosphere
{
    float _fogStart = 60f;
    float _fogEnd = 400f;
    float _fogDensity = 0.004f;

    /// <summary>Light that reaches every surface from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    public bool FogEnabled { get; set; } = true;

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Color FogColor { get; set; } = new(0.70f, 0.78f, 0.88f);

    public float FogStart
    {
        get => _fogStart;
        set => _fogStart = Checked(value, _fogStart, "fog start");
    }

    public float FogEnd
    {
        get => _fogEnd;
        set => _fogEnd = Checked(value, _fogEnd, "fog end");
    }

    public float FogDensity
    {
        get => _fogDensity;
        set => _fogDensity = Checked(value, _fogDensity, "fog density");
    }

    /// <summary>The sky material (a sky shader's colours); null draws the default sky. Swap it for day and night.</summary>
    public Material? Sky { get; set; }

    /// <summary>How much fog covers a surface <paramref name="distance"/> away, 0 to 1, as the lit shader computes it.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled) return 0f;
        if (FogMode == FogMode.ExponentialSquared)
        {
            float d = _fogDensity * distance;
            return MathX.Clamp01(1f - MathF.Exp(-d * d));
        }
        return _fogEnd <= _fogStart ? (distance >= _fogEnd ? 1f : 0f) : MathX.Clamp01((distance - _fogStart) / (_fogEnd - _fogStart));
    }

    internal static Material MakeSkyMaterial(ShaderLibrary shaders)
    {
        var sky = new Material(shaders.Find(ShaderLibrary.Sky), "Sky");
        sky.SetColor(ShaderProperty.TopColor, new Color(0.23f, 0.45f, 0.80f));
        sky.SetColor(ShaderProperty.HorizonColor, new Color(0.72f, 0.82f, 0.93f));
        sky.SetColor(ShaderProperty.BottomColor, new Color(0.36f, 0.38f, 0.40f));
        return sky;
    }

    static float Checked(float value, float keep, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warning($"A {what} of {value} was ignored; it stays {keep}");
        return keep;
    }
}
