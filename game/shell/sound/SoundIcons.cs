using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>The radio panel's pause and play pictures, drawn in code in white on clear.</summary>
public static class SoundIcons
{
    const int Size = 48;

    /// <summary>Two upright bars.</summary>
    public static Sprite Pause() => Draw("Pause Icon", (x, y) => y is >= 10 and < 38 && (x is >= 13 and < 21 || x is >= 27 and < 35));

    /// <summary>A triangle pointing right.</summary>
    public static Sprite Play() => Draw("Play Icon", (x, y) => x is >= 14 and < 38 && MathF.Abs(y - 23.5f) < (38 - x) * 0.6f);

    static Sprite Draw(string name, Func<int, int, bool> inside)
    {
        var texture = new Texture2D(Size, Size, name, Color.Clear);
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            if (inside(x, y)) texture.SetPixel(x, y, Color.White);
        }
        texture.Apply();
        return new Sprite(texture, name: name);
    }
}
