namespace Dorsk.Engine;

public enum LightKind
{
    /// <summary>Parallel light along the object's +Z, like the sun.</summary>
    Directional,
    /// <summary>Light from the object's position, fading out at <see cref="Light.Range"/>.</summary>
    Point,
}

/// <summary>A directional or point light; only enabled lights on active objects shine.</summary>
public sealed class Light : EngineBehaviour
{
    [Serialized] LightKind _kind = LightKind.Directional;
    [Serialized] Color _color = Color.White;
    [Serialized] float _intensity = 1f;
    [Serialized] float _range = 10f;

    public LightKind Kind
    {
        get => _kind;
        set => _kind = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Brightness multiplier, 0 or more.</summary>
    public float Intensity
    {
        get => _intensity;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _intensity = value;
            else Log.Warning($"Light '{Name}' ignored an intensity of {value}");
        }
    }

    /// <summary>How far a point light reaches, above 0.</summary>
    public float Range
    {
        get => _range;
        set
        {
            if (float.IsFinite(value) && value > 0f) _range = value;
            else Log.Warning($"Light '{Name}' ignored a range of {value}");
        }
    }

    /// <summary>The direction the light travels (a directional light's object's forward).</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    /// <summary>The strongest enabled directional light, or null: the one the lit shader shades with.</summary>
    public static Light? Sun
    {
        get
        {
            Light? best = null;
            var lights = RenderWorld.Current.Lights;
            for (int i = 0; i < lights.Count; i++)
            {
                var l = lights[i];
                if (l._kind == LightKind.Directional && (best is null || l._intensity > best._intensity)) best = l;
            }
            return best;
        }
    }

    protected override void OnEnabled() => RenderWorld.Current.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Remove(this);
}
