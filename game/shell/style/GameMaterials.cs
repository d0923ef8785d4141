using System.Runtime.CompilerServices;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>
/// The game's materials by colour and name: lit surfaces, glowing ones, see-through and unlit ones. Each runtime keeps
/// one material per shader, colour and name, so everything of one colour shares a material and the renderer draws it
/// in one batch. The materials are shared: change a renderer's overrides, or take its own copy, never the material.
/// </summary>
public static class GameMaterials
{
    /// <summary>How much of a glow's colour its body keeps where the light falls.</summary>
    public const float GlowBody = 0.4f;

    readonly record struct Key(string Shader, Color Colour, Color Emission, string Name);

    static readonly ConditionalWeakTable<Runtime, Dictionary<Key, Material>> s_made = new();

    /// <summary>A surface lit by the sun and the ambient light, in fog.</summary>
    public static Material Lit(Color colour, string name) => Get(new Key(ShaderLibrary.Lit, colour, Color.Black, name));

    /// <summary>A surface that glows in <paramref name="colour"/> over a body of <paramref name="body"/> of it.</summary>
    public static Material Glow(Color colour, string name, float body = GlowBody) => Emissive((colour * body).WithAlpha(1f), colour, name);

    /// <summary>A lit body of one colour that also gives off another.</summary>
    public static Material Emissive(Color body, Color emission, string name) => Get(new Key(ShaderLibrary.Emissive, body, emission, name));

    /// <summary>A see-through surface; the colour's alpha says how much shows.</summary>
    public static Material Transparent(Color colour, string name) => Get(new Key(ShaderLibrary.Transparent, colour, Color.Black, name));

    /// <summary>
    /// A lit surface that can be eaten away: each renderer's "_DissolveAmount" override (0 whole, 1 gone) and
    /// "_DissolveWidth" (its glowing edge) say how far, so bodies sharing it dissolve one by one.
    /// </summary>
    public static Material Dissolving(Color colour, string name) => Get(new Key(ShaderLibrary.Dissolve, colour, Color.Black, name));

    /// <summary>A flat colour that no light changes.</summary>
    public static Material Unlit(Color colour, string name) => Get(new Key(ShaderLibrary.Unlit, colour, Color.Black, name));

    static Material Get(Key key)
    {
        var made = s_made.GetValue(Runtime.Current, static _ => new Dictionary<Key, Material>());
        if (made.TryGetValue(key, out var material) && EngineObject.Exists(material)) return material;
        material = new Material(Shader.Find(key.Shader), key.Name) { Color = key.Colour, EmissionColor = key.Emission };
        made[key] = material;
        return material;
    }
}
