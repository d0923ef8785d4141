namespace Dorsk.Engine;

/// <summary>How the desktop draws a material: one of our own programs.</summary>
public enum ShaderKind
{
    /// <summary>Directional and point lights, ambient light, fog, emission.</summary>
    Lit,
    /// <summary>Colour times texture, with fog, no lighting.</summary>
    Unlit,
    /// <summary>Glows by itself: colour plus emission, untouched by light and fog.</summary>
    Emissive,
    /// <summary>Lit, eaten away by noise as "_DissolveAmount" grows, with a glowing edge "_DissolveWidth" wide.</summary>
    Dissolve,
    /// <summary>A hull pushed out along the normals by "_OutlineWidth", in "_OutlineColor", behind the object.</summary>
    Outline,
    /// <summary>The passes of a registered <see cref="PassProgram"/>, drawn through a camera's command lists, not as a surface.</summary>
    Registered,
    /// <summary>A gradient sky from "_TopColor" over "_HorizonColor" to "_BottomColor".</summary>
    Sky,
    /// <summary>Unlit, alpha-blended, vertex colours: particles, lines, trails, sprites.</summary>
    Particle,
}

/// <summary>How a surface mixes with what is behind it.</summary>
public enum BlendMode
{
    Opaque,
    Transparent,
    Additive,
}

/// <summary>A named way of drawing a material: one of the small set the desktop backend implements, or a registered program of passes.</summary>
public sealed class Shader : Asset
{
    readonly string[] _passes;

    internal Shader(string name, ShaderKind kind, BlendMode blend, string[] passes) : base(name)
    {
        Kind = kind;
        Blend = blend;
        _passes = passes;
    }

    internal Shader(PassProgram program) : base(program.Name)
    {
        Kind = ShaderKind.Registered;
        Blend = BlendMode.Opaque;
        Program = program;
        _passes = [.. program.Passes.Select(p => p.Name)];
    }

    public ShaderKind Kind { get; }

    /// <summary>The registered program this shader plays; null for our own surface shaders.</summary>
    public PassProgram? Program { get; }

    /// <summary>The blend a material made from this shader starts with.</summary>
    public BlendMode Blend { get; }

    public int PassCount => _passes.Length;

    /// <summary>The name of pass <paramref name="index"/>, or an empty text outside the pass list.</summary>
    public string PassName(int index) => (uint)index < (uint)_passes.Length ? _passes[index] : "";

    /// <summary>A shader of our set by exact name; null (with a warning) for a name we do not have.</summary>
    public static Shader? Find(string name) => RenderWorld.Current.Shaders.Find(name);

    /// <summary>Values every shader can read, set once for the whole scene ("_ShaderDisplacement", the outline's colour).</summary>
    public static PropertyTable Globals => RenderWorld.Current.Globals;

    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(ShaderProperty.Id(name), value);

    public static void SetGlobalColor(string name, Color value) => Globals.SetColor(ShaderProperty.Id(name), value);

    public static void SetGlobalVector(string name, System.Numerics.Vector4 value) => Globals.SetVector(ShaderProperty.Id(name), value);

    /// <summary>The global float, 0 when never set.</summary>
    public static float GetGlobalFloat(string name) => Globals.TryGetFloat(ShaderProperty.Id(name), out var v) ? v : 0f;

    public static Color GetGlobalColor(string name) => Globals.TryGetColor(ShaderProperty.Id(name), out var v) ? v : Color.Clear;

    public static System.Numerics.Vector4 GetGlobalVector(string name) => Globals.TryGetVector(ShaderProperty.Id(name), out var v) ? v : System.Numerics.Vector4.Zero;
}
