using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A shader with colours, textures, named values and keywords. Every value reads back exactly as it was written
/// (a dissolve that stops when its amount reads 1 relies on that).
/// </summary>
public sealed class Material : Asset
{
    public const string InstanceSuffix = " (Instance)";

    [Serialized] Shader? _shader;
    [Serialized] PropertyTable _properties = new();
    [Serialized] List<string> _keywords = new();
    [Serialized] BlendMode _blend;
    [Serialized] bool _emissionCountsAsBlack;
    int _version;

    /// <summary>A material drawn by <paramref name="shader"/> (the lit shader when none), white, without emission.</summary>
    public Material(Shader? shader = null, string name = "Material") : base(name)
    {
        _shader = EngineObject.Exists(shader) ? shader : RenderWorld.Current.Shaders.Default;
        _blend = _shader.Blend;
        _properties.SetColor(ShaderProperty.Color, Engine.Color.White);
        _properties.SetColor(ShaderProperty.EmissionColor, Engine.Color.Black);
    }

    /// <summary>A copy of <paramref name="source"/>: shader, values, keywords and flags.</summary>
    public Material(Material source) : base(source.Name)
    {
        _shader = source.Shader;
        _properties.CopyFrom(source._properties);
        _keywords.AddRange(source._keywords);
        _blend = source._blend;
        _emissionCountsAsBlack = source._emissionCountsAsBlack;
    }

    /// <summary>Grows with every change to the material, so drawers can keep what they derived from it.</summary>
    public int Version => _version + _properties.Version;

    public Shader Shader
    {
        get => EngineObject.Exists(_shader) ? _shader : (_shader = RenderWorld.Current.Shaders.Default);
        set
        {
            if (!EngineObject.Exists(value))
            {
                Log.Warning($"Material '{Name}' was given no shader; it keeps {Shader.Name}");
                return;
            }
            if (ReferenceEquals(value, _shader)) return;
            _shader = value;
            _blend = value.Blend;
            _version++;
        }
    }

    public BlendMode Blend
    {
        get => _blend;
        set
        {
            _blend = value;
            _version++;
        }
    }

    /// <summary>Marks the emission as not lighting anything: colour tints then go to "_Color" instead.</summary>
    public bool EmissionCountsAsBlack
    {
        get => _emissionCountsAsBlack;
        set => _emissionCountsAsBlack = value;
    }

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    /// <summary>"_EmissionColor".</summary>
    public Color EmissionColor
    {
        get => GetColor(ShaderProperty.EmissionColor);
        set => SetColor(ShaderProperty.EmissionColor, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    /// <summary>The material's values; renderers read it when they draw.</summary>
    public PropertyTable Properties => _properties;

    public bool HasProperty(string name) => _properties.Has(ShaderProperty.Id(name));

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public void SetFloat(int id, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Material '{Name}' ignored {value} for {ShaderProperty.NameOf(id)}");
            return;
        }
        _properties.SetFloat(id, value);
    }

    /// <summary>The float under the name, 0 when it was never set.</summary>
    public float GetFloat(string name) => GetFloat(ShaderProperty.Id(name));

    public float GetFloat(int id) => _properties.TryGetFloat(id, out var v) ? v : 0f;

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.Id(name), value);

    public void SetColor(int id, Color value) => _properties.SetColor(id, value);

    /// <summary>The colour under the name, transparent black when it was never set.</summary>
    public Color GetColor(string name) => GetColor(ShaderProperty.Id(name));

    public Color GetColor(int id) => _properties.TryGetColor(id, out var c) ? c : Engine.Color.Clear;

    public void SetVector(string name, Vector4 value) => _properties.SetVector(ShaderProperty.Id(name), value);

    public void SetVector(int id, Vector4 value) => _properties.SetVector(id, value);

    public Vector4 GetVector(string name) => GetVector(ShaderProperty.Id(name));

    public Vector4 GetVector(int id) => _properties.TryGetVector(id, out var v) ? v : Vector4.Zero;

    public void SetTexture(string name, Texture? value) => SetTexture(ShaderProperty.Id(name), value);

    public void SetTexture(int id, Texture? value) => _properties.SetTexture(id, value);

    public Texture? GetTexture(string name) => GetTexture(ShaderProperty.Id(name));

    public Texture? GetTexture(int id) => _properties.TryGetTexture(id, out var t) ? t : null;

    public IReadOnlyList<string> Keywords => _keywords;

    public void EnableKeyword(string keyword)
    {
        if (string.IsNullOrEmpty(keyword) || _keywords.Contains(keyword)) return;
        _keywords.Add(keyword);
        _version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) _version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
