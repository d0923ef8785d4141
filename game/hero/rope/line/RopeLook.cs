using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// What a thrown line looks like: a braided cord of warm hemp, darker at its edges and lit along its middle so the
/// flat strip reads as round, a little lighter toward its far end.
/// </summary>
public static class RopeLook
{
    public static readonly Color Hemp = new(0.78f, 0.62f, 0.4f);
    public static readonly Color HookCord = new(0.55f, 0.62f, 0.7f);
    public const float Width = 0.06f;

    /// <summary>Dresses a line as a rope of <paramref name="colour"/>: its width, shading and material, drawing nothing yet.</summary>
    public static void Dress(LineRenderer line, Color colour, string name)
    {
        line.UseWorldSpace = true;
        line.StartWidth = Width;
        line.EndWidth = Width * 0.8f;
        line.StartColor = colour * 0.85f;
        line.EndColor = colour;
        var material = new Material(Shader.Find(ShaderLibrary.Lit), name) { Color = Color.White };
        material.MainTexture = Braid(name);
        line.SharedMaterial = material;
        line.PositionCount = 0;
    }

    /// <summary>Across the strip: dark edges, a bright core and the strands' grooves, so the cord looks round and twisted.</summary>
    static Texture2D Braid(string name)
    {
        const int width = 16, height = 8;
        var texture = new Texture2D(width, height, name + " Braid") { Filter = TextureFilter.Bilinear };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float u = (x + 0.5f) / width;
                // A cylinder lit from the viewer: brightest along the middle, falling off toward the edges.
                float round = MathF.Sqrt(MathF.Max(0f, 1f - (2f * u - 1f) * (2f * u - 1f)));
                // Three strands: a groove where two meet, offset row by row so the grooves slant.
                float strand = 0.5f + 0.5f * MathF.Cos((u * 3f + y / (float)height) * 2f * MathF.PI);
                float shade = 0.35f + 0.55f * round + 0.1f * strand;
                texture.SetPixel(x, y, new Color(shade, shade, shade, 1f));
            }
        texture.Apply();
        return texture;
    }
}
