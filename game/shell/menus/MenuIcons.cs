/*
 * Draws the menu icons from formulas instead of image files. Each method gives IconPaint.Paint a
 * name and a function of a point p, with y pointing up, whose result is positive inside the shape
 * and negative outside. MathF.Max therefore joins shapes, MathF.Min keeps their overlap, and a
 * negated shape cuts a hole. The outlined icons pass a corner array from the end of the class to
 * IconPaint.Polygon.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Menus;

/// <summary>The menus' icons, painted from shapes (white, tinted by their image).</summary>
public static class MenuIcons
{
    /// <summary>
    /// The negated rectangle cuts a slot out of the inner disc; the outer ring is joined afterwards
    /// and stays whole.
    /// </summary>
    public static Sprite Coin() => IconPaint.Paint("Coin", p =>
        MathF.Max(IconPaint.Ring(p, Vector2.Zero, 0.78f, 0.14f), MathF.Min(IconPaint.Disc(p, Vector2.Zero, 0.56f), -IconPaint.Rect(p, Vector2.Zero, new(0.1f, 0.34f)))));

    public static Sprite Gear() => IconPaint.Paint("Gear", p =>
    {
        // The cosine peaks eight times a turn, giving eight teeth: at angle 0 it is 1 and the edge
        // lies at 0.9, at 22.5 degrees it is -1 and the edge drops to 0.7. The r - 0.3 term opens
        // the hub.
        float r = p.Length();
        float teeth = MathF.Cos(MathF.Atan2(p.Y, p.X) * 8f) > 0.3f ? 0.9f : 0.7f;
        return MathF.Min(teeth - r, r - 0.3f);
    });

    /// <summary>
    /// The p.Y - 0.1 term keeps only the ring's part above y = 0.1, which forms the shackle.
    /// </summary>
    public static Sprite Lock() => IconPaint.Paint("Lock", p =>
        MathF.Max(IconPaint.Rect(p, new(0f, -0.3f), new(0.55f, 0.42f)), MathF.Min(IconPaint.Ring(p, new(0f, 0.16f), 0.36f, 0.1f), p.Y - 0.1f)));

    public static Sprite Star() => IconPaint.Paint("Star", p => IconPaint.Polygon(p, s_star));

    public static Sprite Play() => IconPaint.Paint("Play", p => IconPaint.Polygon(p, s_play));

    /// <summary>
    /// Inside the gap the extra term is -1 and erases the ring; elsewhere it is 1, too large to
    /// alter the minimum.
    /// </summary>
    public static Sprite Power() => IconPaint.Paint("Power", p =>
        MathF.Max(MathF.Min(IconPaint.Ring(p, Vector2.Zero, 0.62f, 0.11f), -(p.Y > 0.1f && MathF.Abs(p.X) < 0.28f ? 1f : -1f)),
            IconPaint.Rect(p, new(0f, 0.42f), new(0.1f, 0.42f))));

    public static Sprite Wheel() => IconPaint.Paint("Wheel", p =>
    {
        float rim = IconPaint.Ring(p, Vector2.Zero, 0.8f, 0.1f);
        // The sine is zero every 45 degrees, so eight spokes run out from the centre, and 0.8 -
        // p.Length() ends them at the rim.
        float spokes = MathF.Min(0.8f - p.Length(), 0.07f - MathF.Abs(MathF.Sin(MathF.Atan2(p.Y, p.X) * 4f)) * p.Length());
        return MathF.Max(MathF.Max(rim, spokes), IconPaint.Disc(p, Vector2.Zero, 0.18f));
    });

    public static Sprite Gift() => IconPaint.Paint("Gift", p =>
        MathF.Max(MathF.Max(IconPaint.Rect(p, new(0f, -0.3f), new(0.62f, 0.45f)), IconPaint.Rect(p, new(0f, 0.25f), new(0.72f, 0.14f))),
            MathF.Max(IconPaint.Ring(p, new(-0.22f, 0.55f), 0.16f, 0.06f), IconPaint.Ring(p, new(0.22f, 0.55f), 0.16f, 0.06f))));

    public static Sprite Shield() => IconPaint.Paint("Shield", p => IconPaint.Polygon(p, s_shield));

    public static Sprite Car() => IconPaint.Paint("Car", p =>
        MathF.Max(MathF.Max(IconPaint.Rect(p, new(0f, -0.1f), new(0.8f, 0.22f)), IconPaint.Rect(p, new(-0.05f, 0.25f), new(0.45f, 0.18f))),
            MathF.Max(IconPaint.Disc(p, new(-0.45f, -0.36f), 0.18f), IconPaint.Disc(p, new(0.45f, -0.36f), 0.18f))));

    /// <summary>
    /// The body disc is cut flat at y = -0.72; its top at 0.1 stays just under the head's lowest
    /// point, 0.15.
    /// </summary>
    public static Sprite Person() => IconPaint.Paint("Person", p =>
        MathF.Max(IconPaint.Disc(p, new(0f, 0.45f), 0.3f), MathF.Min(IconPaint.Disc(p, new(0f, -0.6f), 0.7f), p.Y + 0.72f)));

    /// <summary>
    /// Beyond radius 0.8 the added -1 pushes both cross lines below zero, so they stop at the rim.
    /// </summary>
    public static Sprite Globe() => IconPaint.Paint("Globe", p =>
        MathF.Max(MathF.Max(IconPaint.Ring(p, Vector2.Zero, 0.8f, 0.08f), 0.07f - MathF.Abs(p.X) + (p.Length() > 0.8f ? -1f : 0f)),
            MathF.Max(0.06f - MathF.Abs(p.Y) + (p.Length() > 0.8f ? -1f : 0f), IconPaint.Ring(p, Vector2.Zero, 0.8f, 0.04f) + (MathF.Abs(p.X) < 0.45f ? 0f : -1f))));

    public static Sprite Diamond() => IconPaint.Paint("Diamond", p => IconPaint.Polygon(p, s_diamond));

    public static Sprite Note() => IconPaint.Paint("Note", p =>
        MathF.Max(MathF.Min(IconPaint.Rect(p, Vector2.Zero, new(0.85f, 0.5f)), -IconPaint.Rect(p, Vector2.Zero, new(0.72f, 0.38f))),
            IconPaint.Disc(p, Vector2.Zero, 0.24f)));

    static readonly Vector2[] s_diamond = [new(-0.8f, 0.25f), new(-0.45f, 0.65f), new(0.45f, 0.65f), new(0.8f, 0.25f), new(0f, -0.8f)];
    static readonly Vector2[] s_star = MakeStar();
    static readonly Vector2[] s_play = [new(-0.45f, 0.7f), new(0.7f, 0f), new(-0.45f, -0.7f)];
    static readonly Vector2[] s_shield = [new(-0.7f, 0.75f), new(0.7f, 0.75f), new(0.62f, -0.1f), new(0f, -0.85f), new(-0.62f, -0.1f)];

    static Vector2[] MakeStar()
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Corners step 36 degrees from straight up, even ones being tips and odd ones notches;
            // the 0.05 shift puts the top tip at y = 0.85 and the lowest near -0.78, closer to
            // centred.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.9f : 0.38f;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r - 0.05f);
        }
        return points;
    }
}
