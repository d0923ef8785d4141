/*
 * Paints a portrait in code, one pixel at a time, from circles and bands measured in badge units
 * (-1 to 1 across the texture). Paint lays colours over each other from back to front: badge,
 * suit, shoulder pads, hood, face, and finally what Headgear adds. Each layer is blended in by the
 * coverage Cover returns, so changing the order changes what hides what.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// A hero's portrait for the screens: head and shoulders in the suit's colour on a round badge, with what the hero
/// wears on its head (mask band and spikes, circlet and tied hair, crested helmet, hood) and its shoulder armour.
/// </summary>
public static class HeroPortraits
{
    /// <summary>
    /// Shapes are in badge units, so this sets only the resolution; Cover uses it too, to keep
    /// edges about a pixel wide.
    /// </summary>
    const int Size = 96;

    /// <summary>
    /// Each call makes a new texture and sprite; nothing is cached here.
    /// </summary>
    public static Sprite Paint(HeroLook look)
    {
        var texture = new Texture2D(Size, Size, look.Name + " Portrait", Color.Clear);
        var badge = (look.Suit * 0.45f).WithAlpha(1f);
        var shade = (look.Suit * 0.55f).WithAlpha(1f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples the pixel's centre: x 0 gives about -0.99 and x 95 about 0.99. Larger y
                // is nearer the top of the head.
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                // Cover gives 0.5 exactly on an edge and reaches 0 or 1 half a pixel (1/96) to
                // either side. Pixels outside the disc keep the clear background.
                float disc = Cover(0.96f - p.Length());
                if (disc <= 0f) continue;
                var c = badge;
                // The circle's centre lies near the badge's lower rim, so just its upper part
                // shows, as shoulders reaching up to y -0.33.
                c = Color.Lerp(c, look.Suit, Cover(0.62f - Vector2.Distance(p, new Vector2(0f, -0.95f))));
                if (look.ShoulderArmour)
                {
                    float pads = MathF.Max(Cover(0.2f - Vector2.Distance(p, new Vector2(-0.42f, -0.42f))), Cover(0.2f - Vector2.Distance(p, new Vector2(0.42f, -0.42f))));
                    c = Color.Lerp(c, look.Accent, pads);
                }
                // Painted before the face, which is smaller (0.3 against 0.4), so the hood remains
                // as a rim around it.
                if (look.Head == Headwear.Hood) c = Color.Lerp(c, shade, Cover(0.4f - Vector2.Distance(p, new Vector2(0f, 0.1f))));
                float head = Cover(0.3f - Vector2.Distance(p, new Vector2(0f, 0.12f)));
                c = Color.Lerp(c, HeroRoster.Skin, head);
                c = Headgear(c, p, look, shade, head);
                texture.SetPixel(x, y, c.WithAlpha(disc));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    /// <summary>
    /// The head coverage keeps the mask band on the face; multiplying coverages intersects shapes.
    /// </summary>
    static Color Headgear(Color c, Vector2 p, HeroLook look, Color shade, float head)
    {
        float top = Cover(0.32f - Vector2.Distance(p, new Vector2(0f, 0.2f)));
        switch (look.Head)
        {
            case Headwear.MaskedSpikes:
            {
                // The hairline zigzags between y 0.3, where the sine is 0 (as at x 0), and y 0.2,
                // where it peaks.
                float spikes = MathF.Abs(MathF.Sin(p.X * 18f)) * 0.1f;
                c = Color.Lerp(c, HeroRoster.Hair, top * (p.Y > 0.3f - spikes ? 1f : 0f));
                return Color.Lerp(c, look.Accent, Cover(0.07f - MathF.Abs(p.Y - 0.12f)) * head);
            }
            case Headwear.Circlet:
            {
                float hair = Cover(0.34f - Vector2.Distance(p, new Vector2(0f, 0.2f))) * (p.Y > 0.22f || MathF.Abs(p.X) > 0.24f ? 1f : 0f);
                c = Color.Lerp(c, HeroRoster.Hair, hair);
                return Color.Lerp(c, look.Accent, Cover(0.035f - MathF.Abs(p.Y - 0.3f)) * top);
            }
            case Headwear.CrestedHelmet:
            {
                float helmet = Cover(0.34f - Vector2.Distance(p, new Vector2(0f, 0.18f))) * (p.Y > 0.16f || MathF.Abs(p.X) > 0.22f ? 1f : 0f);
                c = Color.Lerp(c, look.Suit, helmet);
                // Three coverages multiplied make an upright bar, y 0.38 to 0.58, rising above the
                // helmet's top at 0.52.
                c = Color.Lerp(c, look.Accent, Cover(0.05f - MathF.Abs(p.X)) * Cover(p.Y - 0.38f) * Cover(0.58f - p.Y));
                return Color.Lerp(c, look.Accent, Cover(0.035f - MathF.Abs(p.Y - 0.16f)) * helmet);
            }
            // Takes Hood and any value without a case: cloth over the brow and sides, leaving the
            // face open.
            default:
                return Color.Lerp(c, shade, Cover(0.42f - Vector2.Distance(p, new Vector2(0f, 0.16f))) * (p.Y > 0.28f || MathF.Abs(p.X) > 0.22f ? 1f : 0f));
        }
    }

    /// <summary>A soft edge about a pixel wide from a signed distance in badge units.</summary>
    static float Cover(float distance) => MathX.Clamp01(distance * Size * 0.5f + 0.5f);
}
