using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A named list of drawing steps that a camera runs at one of its stages (see <see cref="Camera.AddCommands"/>):
/// targets, clears, renderers drawn with a material pass, temporary textures, global shader values and copies
/// through a material pass. Recording stores the steps; the desktop plays them, headless nothing does.
/// </summary>
public sealed class RenderCommandList
{
    readonly List<RenderCommand> _commands = new();

    public RenderCommandList(string name) => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<RenderCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void Clear() => _commands.Clear();

    public void SetTarget(RenderTarget target) => _commands.Add(new RenderCommand { Kind = RenderCommandKind.SetTarget, Target = target });

    public void ClearTarget(bool depth, bool color, Color background) => _commands.Add(new RenderCommand
    {
        Kind = RenderCommandKind.ClearTarget, ClearDepth = depth, ClearColor = color, Value = background.ToVector4(),
    });

    public void DrawRenderer(Renderer renderer, Material material, int subMesh, int pass) => _commands.Add(new RenderCommand
    {
        Kind = RenderCommandKind.DrawRenderer, Renderer = renderer, Material = material, SubMesh = subMesh, Pass = pass,
    });

    public void GetTemporary(int id, TemporaryTexture texture) => _commands.Add(new RenderCommand
    {
        Kind = RenderCommandKind.GetTemporary, Target = RenderTarget.Temporary(id), Texture = texture,
    });

    public void ReleaseTemporary(int id) => _commands.Add(new RenderCommand { Kind = RenderCommandKind.ReleaseTemporary, Target = RenderTarget.Temporary(id) });

    public void SetGlobalColor(int property, Color value) =>
        _commands.Add(new RenderCommand { Kind = RenderCommandKind.SetGlobalColor, Property = property, Value = value.ToVector4() });

    public void SetGlobalFloat(int property, float value) =>
        _commands.Add(new RenderCommand { Kind = RenderCommandKind.SetGlobalFloat, Property = property, Value = new Vector4(value, 0f, 0f, 0f) });

    public void SetGlobalVector(int property, Vector4 value) =>
        _commands.Add(new RenderCommand { Kind = RenderCommandKind.SetGlobalVector, Property = property, Value = value });

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through a material pass.</summary>
    public void Blit(RenderTarget source, RenderTarget destination, Material material, int pass) => _commands.Add(new RenderCommand
    {
        Kind = RenderCommandKind.Blit, Source = source, Target = destination, Material = material, Pass = pass,
    });
}
