using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// Paints the interface over the 3D image: every root canvas in drawing order (the texts of world canvases through the
/// main camera, their images being drawn in the scene with its depth, then screen canvases), each graphic in tree
/// order, then the immediate-mode pass. Screen coordinates (origin bottom-left) become window pixels (origin top-left).
/// </summary>
public sealed class UiPainter : IOverlayPainter, IDisposable
{
    readonly UiFonts _fonts;
    readonly TextPainter _text;
    readonly GuiPainter _gui;
    readonly UiDrawList _list = new();
    readonly TextureIdLookup _textureIds;
    readonly HashSet<int> _undrawable = new();

    /// <param name="textureIds">Uploads engine textures; without it images show their colour only.</param>
    /// <param name="fontPath">The font file; the bundled one next to the program by default.</param>
    public UiPainter(TextureIdLookup? textureIds = null, string? fontPath = null)
    {
        _fonts = new UiFonts(fontPath);
        _text = new TextPainter(_fonts);
        _textureIds = textureIds ?? (static _ => Rlgl.GetTextureIdDefault());
        _gui = new GuiPainter(_text, _textureIds);
    }

    /// <summary>The faces text is drawn from.</summary>
    internal UiFonts Fonts => _fonts;

    public void Draw(Runtime rt, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // The interface lies over the world: the scene's depth must not hide parts of it.
        Rlgl.DisableDepthTest();
        var ui = UiSystem.Find(rt);
        if (ui is not null)
        {
            var canvases = ui.CanvasesInDrawOrder();
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (!EngineObject.Exists(canvas) || !canvas.IsActiveAndEnabled || !canvas.IsRoot) continue;
                var camera = canvas.Mode == CanvasMode.World ? canvas.Camera ?? Camera.Main : null;
                if (canvas.Mode == CanvasMode.World && camera is null)
                {
                    CannotDraw(canvas, "it is a world canvas and there is no camera to see it through");
                    continue;
                }
                _list.Clear();
                _list.Add(canvas, rt.ScreenWidth, rt.ScreenHeight);
                var entries = _list.Entries;
                for (int e = 0; e < entries.Count; e++) DrawGraphic(entries[e], camera, height);
            }
        }
        var gui = GuiPass.Of(rt);
        gui.Run();
        _gui.Draw(gui.Commands);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawGraphic(UiDrawEntry entry, Camera? camera, int windowHeight)
    {
        var g = entry.Graphic;
        // A world canvas's pictures were drawn in the scene, against its depth.
        if (camera is not null && g is Image or RawImage) return;
        var color = g.DrawColor(entry.Alpha);
        if (color.A <= 0f) return;
        Span<Vector3> world = stackalloc Vector3[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        g.Rect.GetWorldCorners(world);
        for (int i = 0; i < 4; i++)
        {
            if (camera is null)
            {
                corners[i] = new Vector2(world[i].X, windowHeight - world[i].Y);
                continue;
            }
            var s = camera.WorldToScreen(world[i]);
            if (!(s.Z > 0.01f)) return;
            corners[i] = new Vector2(s.X, windowHeight - s.Y);
        }
        switch (g)
        {
            case Image image:
                DrawImage(image, corners, color);
                break;
            case RawImage raw:
                UiPaint.Fan(UiPaint.Quad, corners, raw.UvRect, _textureIds(raw.Texture), UiPaint.ToRaylib(color));
                break;
            case Text text:
                DrawText(text, corners, color);
                break;
            default:
                CannotDraw(g, "the window has no way to draw this kind of graphic");
                break;
        }
    }

    /// <summary>Says once per component why it is not on screen; a quiet gap in the interface is hard to find otherwise.</summary>
    void CannotDraw(Component what, string why)
    {
        if (_undrawable.Add(what.InstanceId)) Log.Warning($"Interface: {what.GetType().Name} on '{what.Name}' cannot be drawn: {why}");
    }

    void DrawImage(Image image, Span<Vector2> corners, Color color)
    {
        Texture? texture = image.Texture;
        var uv = new RectF(0f, 0f, 1f, 1f);
        float aspect = texture is null ? 0f : texture.Width / (float)Math.Max(1, texture.Height);
        if (image.Sprite is { } sprite && EngineObject.Exists(sprite))
        {
            texture = sprite.Texture;
            var (x, y, w, h) = sprite.Region;
            float tw = Math.Max(1, texture.Width), th = Math.Max(1, texture.Height);
            uv = new RectF(x / tw, y / th, w / tw, h / th);
            aspect = w / (float)Math.Max(1, h);
        }
        if (image.PreserveAspect && aspect > 0f) KeepAspect(image.Rect.ActualSize, aspect, corners);

        uint id = _textureIds(texture);
        var tint = UiPaint.ToRaylib(color);
        if (image.Kind != ImageKind.Filled)
        {
            UiPaint.Fan(UiPaint.Quad, corners, uv, id, tint);
            return;
        }
        Span<Vector2> fan = stackalloc Vector2[FillShape.MaxPoints];
        int n = FillShape.Build(image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, fan);
        UiPaint.Fan(fan[..n], corners, uv, id, tint);
    }

    /// <summary>Shrinks the quad to the largest centred part with the picture's proportions.</summary>
    static void KeepAspect(Vector2 size, float aspect, Span<Vector2> c)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var fit = GuiPass.ScaleToFit(new RectF(0f, 0f, size.X, size.Y), aspect, 1f);
        float x0 = fit.X / size.X, x1 = fit.XMax / size.X, y0 = fit.Y / size.Y, y1 = fit.YMax / size.Y;
        Vector2 At(ReadOnlySpan<Vector2> q, float nx, float ny) => Vector2.Lerp(Vector2.Lerp(q[0], q[3], nx), Vector2.Lerp(q[1], q[2], nx), ny);
        Span<Vector2> q = stackalloc Vector2[4];
        c.CopyTo(q);
        c[0] = At(q, x0, y0);
        c[1] = At(q, x0, y1);
        c[2] = At(q, x1, y1);
        c[3] = At(q, x1, y0);
    }

    void DrawText(Text text, Span<Vector2> corners, Color color)
    {
        var plain = text.PlainText;
        if (plain.Length == 0) return;
        var size = text.Rect.ActualSize;
        if (!(size.X > 0f))
        {
            CannotDraw(text, $"its rectangle is {size.X} wide");
            return;
        }
        var across = corners[2] - corners[1];
        float pixelsPerUnit = across.Length() / size.X;
        float angle = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        _text.Draw(plain, text.Spans, text.FontSize, text.Align, text.Wrap, text.LineSpacing, size, corners[1], angle, pixelsPerUnit, color);
    }

    public void Dispose() => _fonts.Dispose();
}
