using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Icon pictures drawn in code: a disc of the ability's colour with a darker rim, on a clear square.</summary>
internal static class DemoIcons
{
    const int Size = 48;

    public static Texture2D Picture(string name, Color colour)
    {
        var texture = new Texture2D(Size, Size, name + " icon", Color.Clear);
        float centre = (Size - 1) * 0.5f, radius = Size * 0.46f;
        var rim = (colour * 0.45f).WithAlpha(1f);
        var core = Color.Lerp(colour, Color.White, 0.35f);
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / radius;
            if (d > 1f) continue;
            texture.SetPixel(x, y, d > 0.8f ? rim : d < 0.35f ? core : colour.WithAlpha(1f));
        }
        texture.Apply();
        return texture;
    }
}
