namespace Dorsk.Engine;

/// <summary>
/// The shaders of one runtime, by name: our own set, and the programs of passes that code registers for the whole
/// process (<see cref="Register"/>). Each exists once per runtime, made on first use.
/// </summary>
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

    static readonly string[] s_surface = ["Surface"];

    readonly Dictionary<string, Shader> _byName = new(StringComparer.Ordinal);

    static readonly Dictionary<string, PassProgram> s_registered = new(StringComparer.Ordinal);
    static readonly object s_registerLock = new();

    /// <summary>Our own shaders' names, then the registered programs' in no set order.</summary>
    public IReadOnlyCollection<string> Names
    {
        get
        {
            lock (s_registerLock) return [.. s_known.Keys, .. s_registered.Keys];
        }
    }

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
    };

    /// <summary>
    /// Makes <paramref name="program"/> known by its name to every runtime from now on (runtimes that found an earlier
    /// program of that name keep it). A name of our own set is refused with a warning.
    /// </summary>
    public static bool Register(PassProgram program)
    {
        ArgumentNullException.ThrowIfNull(program);
        if (s_known.ContainsKey(program.Name))
        {
            Log.Warning($"The shader name '{program.Name}' is taken by one of our own shaders; the program was not registered");
            return false;
        }
        lock (s_registerLock) s_registered[program.Name] = program;
        return true;
    }

    /// <summary>The shader named exactly <paramref name="name"/>; null with a warning when we have none by that name.</summary>
    public Shader? Find(string? name)
    {
        if (name is not null && _byName.TryGetValue(name, out var made) && made) return made;
        Shader? shader = null;
        if (name is not null && s_known.TryGetValue(name, out var recipe)) shader = new Shader(name, recipe.Kind, recipe.Blend, recipe.Passes);
        else if (name is not null && Registered(name) is { } program) shader = new Shader(program);
        if (shader is null)
        {
            Log.Warning($"No shader named '{name}'");
            return null;
        }
        _byName[name!] = shader;
        return shader;
    }

    static PassProgram? Registered(string name)
    {
        lock (s_registerLock) return s_registered.GetValueOrDefault(name);
    }

    /// <summary>The shader every new material and renderer starts with.</summary>
    public Shader Default => Find(Lit)!;
}
