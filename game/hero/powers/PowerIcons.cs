/*
 * Draws each icon pixel by pixel from a signed distance function. For and Shop choose a name, a
 * colour and a sign function; Paint samples that function across the badge and blends the layers.
 * Points run from -1 to 1 with y upwards. A sign is positive inside its shape and negative
 * outside, so MathF.Max joins shapes and MathF.Min keeps their overlap. Each call paints a new
 * texture, so callers should keep the sprite.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The power buttons' pictures: a round badge in the power's colour, lit from the top left and darker at its rim,
/// with the power's sign in white (a lance, a ring, a meteor, a balloon, a bubble, a flame). Painted once per build.
/// </summary>
public static class PowerIcons
{
    const int Size = 96;

    public static Sprite For(PowerKind kind) => kind switch
    {
        PowerKind.One => Paint("Spirit Lance", PowerAbilities.LanceColour, Lance),
        PowerKind.Two => Paint("Thunder Ring", PowerAbilities.RingColour, Ring),
        PowerKind.Three => Paint("Meteor", PowerAbilities.MeteorColour, Meteor),
        PowerKind.Bubble => Paint("Bubble", PowerAbilities.BubbleColour, Bubble),
        PowerKind.Baloon => Paint("Balloon", PowerAbilities.BaloonColour, Balloon),
        _ => Paint("Fire Flame", PowerAbilities.FlameColour, Flame),
    };

    /// <summary>The shop's badge: a gold plus.</summary>
    public static Sprite Shop() => Paint("Power Shop", new Color(0.95f, 0.72f, 0.2f), Plus);

    static float Lance(Vector2 p)
    {
        // The turn lays the lance from top left to bottom right, 0.13 to each side and 0.13 / 0.2
        // = 0.65 to each end.
        var q = Rotate(p, -45f);
        return 0.13f - (MathF.Abs(q.X) + MathF.Abs(q.Y) * 0.2f);
    }

    static float Ring(Vector2 p) => MathF.Max(0.1f - MathF.Abs(p.Length() - 0.45f), 0.13f - p.Length());

    static float Meteor(Vector2 p)
    {
        float head = 0.24f - Vector2.Distance(p, new Vector2(-0.18f, -0.18f));
        var q = Rotate(p - new Vector2(-0.18f, -0.18f), -45f);
        // The tail runs 0.62 from the head's centre to the upper left, its half-width shrinking
        // from 0.2 to 0.
        float tail = MathF.Min(MathF.Min(q.Y, 0.62f - q.Y), 0.2f * (1f - q.Y / 0.62f) - MathF.Abs(q.X));
        return MathF.Max(head, tail);
    }

    static float Balloon(Vector2 p)
    {
        var e = new Vector2(p.X / 0.36f, (p.Y - 0.14f) / 0.44f);
        float body = (1f - e.Length()) * 0.36f;
        // The knot widens downwards, from 0.07 at y = -0.3 to 0.12 at its cut-off, y = -0.4.
        float knot = MathF.Min(0.07f - MathF.Abs(p.X) - (p.Y + 0.3f) * 0.5f, p.Y + 0.4f);
        float cord = MathF.Min(0.025f - MathF.Abs(p.X + MathF.Sin(p.Y * 9f) * 0.04f), MathF.Min(-0.36f - p.Y, p.Y + 0.75f));
        return MathF.Max(MathF.Max(body, knot), cord);
    }

    static float Bubble(Vector2 p)
    {
        float shell = 0.07f - MathF.Abs(p.Length() - 0.5f);
        float shine = 0.11f - Vector2.Distance(p, new Vector2(-0.2f, 0.22f));
        return MathF.Max(shell, shine);
    }

    static float Flame(Vector2 p)
    {
        float bowl = 0.34f - Vector2.Distance(p, new Vector2(0f, -0.2f));
        float tip = MathF.Min(p.Y + 0.2f, 0.3f * (1f - (p.Y + 0.2f) / 0.85f) - MathF.Abs(p.X + MathF.Sin(p.Y * 4f) * 0.08f));
        float core = 0.14f - Vector2.Distance(p, new Vector2(0.02f, -0.28f));
        // The core lies wholly within the bowl, so flipping the sign cuts a hole: about 0.26 at
        // the core's centre becomes -0.26.
        return MathF.Max(bowl, tip) * (core > 0f ? -1f : 1f);
    }

    static float Plus(Vector2 p) => MathF.Max(
        MathF.Min(0.12f - MathF.Abs(p.X), 0.48f - MathF.Abs(p.Y)),
        MathF.Min(0.12f - MathF.Abs(p.Y), 0.48f - MathF.Abs(p.X)));

    static Sprite Paint(string name, Color colour, Func<Vector2, float> sign)
    {
        var texture = new Texture2D(Size, Size, name + " Power Icon", Color.Clear);
        var rim = (colour * 0.35f).WithAlpha(1f);
        var lit = Color.Lerp(colour, Color.White, 0.35f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                float disc = Cover(0.97f - p.Length());
                // Pixels outside the disc keep the clear colour the texture was created with.
                if (disc <= 0f) continue;
                float light = MathX.Clamp01(0.5f + Vector2.Dot(p, new Vector2(-0.5f, 0.6f)) * 0.6f);
                var c = Color.Lerp(rim, lit, light * MathX.Clamp01(1.15f - p.Length()));
                float edge = Cover(0.05f - MathF.Abs(p.Length() - 0.9f));
                c = Color.Lerp(c, Color.Lerp(colour, Color.White, 0.6f), edge * 0.8f);
                // Dividing the point by 0.8 shrinks the sign to 80 per cent; multiplying the
                // result by 0.8 returns it to badge units, so Cover's edge stays a pixel wide.
                c = Color.Lerp(c, Color.White, Cover(sign(p / 0.8f) * 0.8f));
                texture.SetPixel(x, y, c.WithAlpha(disc));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    static Vector2 Rotate(Vector2 p, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    /// <summary>A soft edge about a pixel wide from a signed distance in badge units.</summary>
    static float Cover(float distance) => MathX.Clamp01(distance * Size * 0.5f + 0.5f);
}
