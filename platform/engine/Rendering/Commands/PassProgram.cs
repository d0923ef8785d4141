using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A shader made of passes that code registers (<see cref="ShaderLibrary.Register"/>) and plays through a camera's
/// command lists: silhouettes of drawn renderers and screen passes between targets. The engine only describes it;
/// the desktop compiles and plays the passes of whatever program is registered, headless nothing does.
/// </summary>
public sealed class PassProgram
{
    readonly ProgramPass[] _passes;

    /// <param name="name">The name <see cref="Shader.Find"/> knows it by.</param>
    /// <param name="passes">The passes in the order command steps number them.</param>
    /// <param name="reachProperty">
    /// A global float whose largest value set in a command list widens, in pixels, the part of the camera's image the
    /// list may touch around the renderers it draws (an outline's width); null for none.
    /// </param>
    public PassProgram(string name, IReadOnlyList<ProgramPass> passes, string? reachProperty = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _passes = [.. passes];
        ReachProperty = string.IsNullOrEmpty(reachProperty) ? 0 : ShaderProperty.Id(reachProperty);
    }

    public string Name { get; }

    public IReadOnlyList<ProgramPass> Passes => _passes;

    /// <summary>The property id of the reach float, 0 for none.</summary>
    public int ReachProperty { get; }

    /// <summary>Pass <paramref name="index"/>, or null outside the list.</summary>
    public ProgramPass? PassAt(int index) => (uint)index < (uint)_passes.Length ? _passes[index] : null;
}

/// <summary>What a pass of a registered program does.</summary>
public enum PassKind
{
    /// <summary>Draws nothing: a step the program keeps so its numbering holds.</summary>
    Nothing,

    /// <summary>Fills the drawn renderer's silhouette (one sub-mesh) with white, without depth; the pass of a draw-renderer step.</summary>
    Silhouette,

    /// <summary>Runs a fragment program over the bound target, reading the blit's source; the pass of a blit step.</summary>
    Screen,
}

/// <summary>
/// One pass of a <see cref="PassProgram"/>. A screen pass's <see cref="Fragment"/> is GLSL 3.30 that follows this
/// head, which the player writes before it:
/// <code>
/// #version 330
/// uniform sampler2D source;   // the blit's source target, read with texelFetch
/// uniform vec2 origin;        // the bound target's first pixel in the window
/// uniform vec4 reach;         // the target's pixels the list may touch: x0, y0, x1, y1
/// out vec4 finalColor;
/// ivec2 pixel();              // this fragment's pixel in the target
/// </code>
/// Its own uniforms are declared in its text and fed from global shader values by its <see cref="Inputs"/>. Onto the
/// camera's image a screen pass blends by alpha; between off-screen targets it replaces texels.
/// </summary>
public sealed class ProgramPass
{
    readonly PassInput[] _inputs;

    ProgramPass(string name, PassKind kind, string fragment, PassInput[] inputs)
    {
        Name = name;
        Kind = kind;
        Fragment = fragment;
        _inputs = inputs;
    }

    public string Name { get; }

    public PassKind Kind { get; }

    /// <summary>The fragment program after the head; empty unless a screen pass.</summary>
    public string Fragment { get; }

    public IReadOnlyList<PassInput> Inputs => _inputs;

    public static ProgramPass Nothing(string name) => new(name, PassKind.Nothing, "", []);

    public static ProgramPass Silhouette(string name) => new(name, PassKind.Silhouette, "", []);

    public static ProgramPass Screen(string name, string fragment, params PassInput[] inputs)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        return new(name, PassKind.Screen, fragment, [.. inputs]);
    }
}

/// <summary>How a screen pass reads a global value into one of its uniforms.</summary>
public enum PassInputKind
{
    Float,

    /// <summary>The x and y of a global vector, as a vec2.</summary>
    Vector2,

    Vector4,

    /// <summary>A global colour as a vec4 (red, green, blue, alpha), as set.</summary>
    Color,
}

/// <summary>A uniform of a screen pass fed from the global shader value <see cref="Property"/>, or <see cref="Fallback"/> when it was never set.</summary>
public readonly record struct PassInput(string Uniform, int Property, PassInputKind Kind, Vector4 Fallback)
{
    public static PassInput FromFloat(string uniform, string property, float fallback = 0f) =>
        new(uniform, ShaderProperty.Id(property), PassInputKind.Float, new Vector4(fallback, 0f, 0f, 0f));

    public static PassInput FromVector2(string uniform, string property) => new(uniform, ShaderProperty.Id(property), PassInputKind.Vector2, Vector4.Zero);

    public static PassInput FromVector4(string uniform, string property) => new(uniform, ShaderProperty.Id(property), PassInputKind.Vector4, Vector4.Zero);

    public static PassInput FromColor(string uniform, string property) => new(uniform, ShaderProperty.Id(property), PassInputKind.Color, Vector4.Zero);

    /// <summary>The value the uniform takes from <paramref name="globals"/> now.</summary>
    public Vector4 Read(PropertyTable globals) => Kind switch
    {
        PassInputKind.Float => globals.TryGetFloat(Property, out float f) ? new Vector4(f, 0f, 0f, 0f) : Fallback,
        PassInputKind.Color => globals.TryGetColor(Property, out var c) ? c.ToVector4() : Fallback,
        _ => globals.TryGetVector(Property, out var v) ? v : Fallback,
    };
}
