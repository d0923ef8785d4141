namespace Dorsk.Engine;

/// <summary>The shaders of one runtime, by name. Each exists once, made on first use.</summary>
public sealed class ShaderLibrary
{
    public const string Lit = "Dorsk/Lit";
    public const string Unlit = "Dorsk/Unlit";
    public const string Emissive = "Dorsk/Emissive";
    public const string Dissolve = "Dorsk/Dissolve";
    public const string Outline = "Dorsk/Outline";
    public const string Sky = "Dorsk/Sky";
    public const string Particle = "Dorsk/Particle";
    public const string Transparent = "Dorsk/Transparent";
    public const string Additive = "Dorsk/Additive";

    /// <summary>The combat package's screen-space outline, found by this name.</summary>
    public const string OutlineGlow = "Qorix/Qorix_OutlineGlow";

    static readonly string[] s_surface = ["Surface"];

    static readonly string[] s_outlineGlowPasses =
        ["InteriorStencil", "SilhouetteBufferFill", "FloodInit", "Flood", "FloodSingleAxis", "Outline"];

    readonly Dictionary<string, Shader> _byName = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => s_known.Keys;

    static readonly Dictionary<string, (ShaderKind Kind, BlendMode Blend, string[] Passes)> s_known = new(StringComparer.Ordinal)
    {
        [Lit] = (ShaderKind.Lit, BlendMode.Opaque, s_surface),
        [Unlit] = (ShaderKind.Unlit, BlendMode.Opaque, s_surface),
        [Emissive] = (ShaderKind.Emissive, BlendMode.Opaque, s_surface),
        [Dissolve] = (ShaderKind.Dissolve, BlendMode.Opaque, s_surface),
        [Outline] = (ShaderKind.Outline, BlendMode.Opaque, ["Hull"]),
        [Sky] = (ShaderKind.Sky, BlendMode.Opaque, ["Background"]),
        [Particle] = (ShaderKind.Particle, BlendMode.Transparent, s_surface),
        [Transparent] = (ShaderKind.Lit, BlendMode.Transparent, s_surface),
        [Additive] = (ShaderKind.Particle, BlendMode.Additive, s_surface),
        [OutlineGlow] = (ShaderKind.OutlineGlow, BlendMode.Opaque, s_outlineGlowPasses),
    };

    /// <summary>The shader named exactly <paramref name="name"/>; null with a warning when we have none by that name.</summary>
    public Shader? Find(string? name)
    {
        if (name is not null && _byName.TryGetValue(name, out var made) && made) return made;
        if (name is null || !s_known.TryGetValue(name, out var recipe))
        {
            Log.Warning($"No shader named '{name}'");
            return null;
        }
        var shader = new Shader(name, recipe.Kind, recipe.Blend, recipe.Passes);
        _byName[name] = shader;
        return shader;
    }

    /// <summary>The shader every new material and renderer starts with.</summary>
    public Shader Default => Find(Lit)!;
}
