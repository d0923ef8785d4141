using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>The unlit, alpha-blended material a sprite renderer without its own material is drawn with, one per texture.</summary>
internal sealed class SpriteMaterials
{
    readonly Dictionary<Texture2D, Material> _byTexture = new();
    Material? _plain;

    public Material For(Texture2D? texture)
    {
        if (texture is null || !EngineObject.Exists(texture))
            return EngineObject.Exists(_plain) ? _plain : _plain = Make(null);
        if (!_byTexture.TryGetValue(texture, out var m) || !EngineObject.Exists(m))
        {
            m = Make(texture);
            _byTexture[texture] = m;
        }
        return m;
    }

    static Material Make(Texture2D? texture) =>
        new(RenderWorld.Current.Shaders.Find(ShaderLibrary.Particle), "Sprite") { MainTexture = texture };
}
