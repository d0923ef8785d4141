/*
 * Turns the immediate-mode pass's command list into coloured quads and text, in list order, so
 * later commands cover earlier ones. Each control is reduced to the same two steps: Box fills a
 * rectangle through UiPaint, and Label places a single line through the shared TextPainter.
 * Nothing is kept between calls, and coordinates are window pixels with y running down.
 */
using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Paints the immediate-mode pass's commands: fitted textures, labels, boxes, check boxes and buttons.</summary>
internal sealed class GuiPainter(TextPainter text, TextureIdLookup textureIds)
{
    static readonly Color s_frame = new(0.85f, 0.88f, 0.95f, 0.9f);
    static readonly Color s_fill = new(0.18f, 0.2f, 0.26f, 0.9f);
    static readonly Color s_on = new(0.35f, 0.75f, 1f);
    static readonly RectF s_wholeTexture = new(0f, 0f, 1f, 1f);

    public void Draw(IReadOnlyList<GuiCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                // A texture command without a texture matches no case and draws nothing.
                case GuiCommandKind.Texture when c.Texture is { } t:
                    // The pass's rectangles run top-down while textures keep row 0 at the bottom: the corners handle that.
                    Box(GuiPass.ScaleToFit(c.Rect, t.Width, t.Height), c.Color, textureIds(t));
                    break;
                case GuiCommandKind.Label:
                    Label(c.Rect, c.Text!, c.FontSize, c.Color, centred: false);
                    break;
                case GuiCommandKind.Box:
                    Box(c.Rect, c.Color, Rlgl.GetTextureIdDefault());
                    break;
                case GuiCommandKind.Toggle:
                    Toggle(c);
                    break;
                case GuiCommandKind.Button:
                    // The frame goes down first at full size; the fill, inset by one pixel, leaves
                    // it showing as a border.
                    Box(c.Rect, s_frame, Rlgl.GetTextureIdDefault());
                    Box(Inset(c.Rect, 1f), c.On ? s_on : s_fill, Rlgl.GetTextureIdDefault());
                    Label(c.Rect, c.Text ?? "", c.FontSize, Color.White, centred: true);
                    break;
            }
        }
    }

    void Toggle(GuiCommand c)
    {
        // The square is capped at 16 pixels and centred in the row: a 30-pixel row gives side 16,
        // starting 7 pixels down.
        float side = MathF.Min(c.Rect.Height - 4f, 16f);
        var box = new RectF(c.Rect.X, c.Rect.Y + (c.Rect.Height - side) * 0.5f, side, side);
        Box(box, s_frame, Rlgl.GetTextureIdDefault());
        Box(Inset(box, 1.5f), s_fill, Rlgl.GetTextureIdDefault());
        if (c.On) Box(Inset(box, 4f), s_on, Rlgl.GetTextureIdDefault());
        var rest = new RectF(box.XMax + 6f, c.Rect.Y, MathF.Max(0f, c.Rect.XMax - box.XMax - 6f), c.Rect.Height);
        Label(rest, c.Text ?? "", c.FontSize, Color.White, centred: false);
    }

    void Label(RectF rect, string s, int size, Color color, bool centred)
    {
        if (s.Length == 0) return;
        // Centred text wider than its rectangle gets a negative offset and overhangs both sides
        // equally, as nothing clips or wraps it.
        float x = centred ? rect.X + (rect.Width - text.Width(s, size)) * 0.5f : rect.X;
        text.DrawPlain(s, new Vector2(x, rect.Y + (rect.Height - size * 1.15f) * 0.5f), size, color);
    }

    void Box(RectF rect, Color color, uint texture)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        UiPaint.Corners(rect, corners);
        UiPaint.Fan(UiPaint.Quad, corners, s_wholeTexture, texture, UiPaint.ToRaylib(color));
    }

    /// <summary>
    /// Width and height stop at zero, so a large inset cannot turn the rectangle inside out.
    /// </summary>
    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));
}
