using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>A hero's portrait for the screens: head and shoulders in the suit's colour on a round badge.</summary>
public static class HeroPortraits
{
    const int Size = 96;

    public static Sprite Paint(HeroLook look)
    {
        var texture = new Texture2D(Size, Size, look.Name + " Portrait", Color.Clear);
        var badge = (look.Suit * 0.45f).WithAlpha(1f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                float disc = Cover(0.96f - p.Length());
                if (disc <= 0f) continue;
                var c = badge;
                float shoulders = Cover(0.62f - Vector2.Distance(p, new Vector2(0f, -0.95f)));
                c = Color.Lerp(c, look.Suit, shoulders);
                float head = Cover(0.3f - Vector2.Distance(p, new Vector2(0f, 0.12f)));
                c = Color.Lerp(c, HeroRoster.Skin, head);
                float hair = look.Model == 1
                    ? Cover(0.34f - Vector2.Distance(p, new Vector2(0f, 0.2f))) * (p.Y > 0.18f || MathF.Abs(p.X) > 0.24f ? 1f : 0f)
                    : Cover(0.32f - Vector2.Distance(p, new Vector2(0f, 0.2f))) * (p.Y > 0.3f ? 1f : 0f);
                c = Color.Lerp(c, HeroRoster.Hair, hair);
                float mask = Cover(0.07f - MathF.Abs(p.Y - 0.12f)) * head;
                c = Color.Lerp(c, look.Accent, mask);
                texture.SetPixel(x, y, c.WithAlpha(disc));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    /// <summary>A soft edge about a pixel wide from a signed distance in badge units.</summary>
    static float Cover(float distance) => MathX.Clamp01(distance * Size * 0.5f + 0.5f);
}
