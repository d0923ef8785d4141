using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>Pictures of the on-screen controls, drawn in code: soft-edged discs and rings.</summary>
public static class TouchArt
{
    /// <summary>A white disc (or a ring of the given thickness as a fraction of the radius) with a smooth rim.</summary>
    public static Sprite Disc(int size = 128, float ring = 0f, string name = "Touch Disc")
    {
        size = Math.Clamp(size, 8, 1024);
        var texture = new Texture2D(size, size, name, Color.Clear);
        float r = size * 0.5f;
        var centre = new Vector2(r - 0.5f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), centre);
                float outer = MathX.Clamp01(r - 1f - d);
                float inner = ring > 0f ? MathX.Clamp01(d - r * (1f - ring)) : 1f;
                texture.SetPixel(x, y, Color.White.WithAlpha(outer * inner));
            }
        }
        texture.Apply();
        return new Sprite(texture, name: name);
    }
}
