/*
 * Draws image graphics of the canvases a camera sees as textured quads placed in the 3D scene.
 * Paint gathers the canvases, flattens each into draw entries, and sends every visible image
 * through Fan, which maps normalised points onto the graphic's four world corners. The canvas and
 * entry lists are reused between calls, so their contents only hold during one Paint. Depth
 * testing is not switched on here; it has to be active already when Paint is called.
 */
using System.Numerics;
using Dorsk.Engine;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// Draws the images of world canvases inside a camera's pass, in the world's own space: tested against the depth the
/// opaque surfaces left, so walls hide what is behind them, blended and writing no depth. Texts of world canvases are
/// drawn by the interface painter over the picture.
/// </summary>
internal sealed class WorldCanvasPainter(TextureIdLookup textureIds)
{
    readonly List<Canvas> _canvases = new();
    readonly UiDrawList _list = new();

    public void Paint(Runtime rt, Camera camera)
    {
        _canvases.Clear();
        WorldCanvases.SeenBy(camera, _canvases);
        // Leaving before any state change spares a batch flush when there is nothing to draw.
        if (_canvases.Count == 0) return;
        // Rlgl queues vertices and draws them later, so what is already queued must go out before
        // the depth mask and culling change, or it would be drawn under the new state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        // Both buffers are allocated outside the loops, since stack memory is only given back when
        // the method returns.
        Span<Vector3> world = stackalloc Vector3[4];
        Span<Vector2> fan = stackalloc Vector2[FillShape.MaxPoints];
        foreach (var canvas in _canvases)
        {
            _list.Clear();
            _list.Add(canvas, rt.ScreenWidth, rt.ScreenHeight);
            var entries = _list.Entries;
            for (int e = 0; e < entries.Count; e++)
            {
                var g = entries[e].Graphic;
                var color = g.DrawColor(entries[e].Alpha);
                if (color.A <= 0f) continue;
                g.Rect.GetWorldCorners(world);
                var tint = UiPaint.ToRaylib(color);
                switch (g)
                {
                    case Image image:
                        var (texture, uv) = Picture(image);
                        if (image.Kind == ImageKind.Filled)
                        {
                            int n = FillShape.Build(image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, fan);
                            Fan(fan[..n], world, uv, textureIds(texture), tint);
                        }
                        else Fan(UiPaint.Quad, world, uv, textureIds(texture), tint);
                        break;
                    case RawImage raw:
                        Fan(UiPaint.Quad, world, raw.UvRect, textureIds(raw.Texture), tint);
                        break;
                }
            }
        }
        // The queued images must be drawn while culling and depth writes are still off; only then
        // is the state restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// A live sprite takes precedence over the image's own texture, and its pixel region becomes
    /// texture fractions: x 64 and width 32 in a 256-pixel texture give 0.25 and 0.125. Sizes are
    /// raised to at least 1 to avoid dividing by zero.
    /// </summary>
    static (Texture? Texture, RectF Uv) Picture(Image image)
    {
        if (image.Sprite is not { } sprite || !EngineObject.Exists(sprite)) return (image.Texture, new RectF(0f, 0f, 1f, 1f));
        var t = sprite.Texture;
        var (x, y, w, h) = sprite.Region;
        float tw = Math.Max(1, t.Width), th = Math.Max(1, t.Height);
        return (t, new RectF(x / tw, y / th, w / tw, h / th));
    }

    /// <summary>A fan of normalised points over the quad of world corners (bottom-left, top-left, top-right, bottom-right).</summary>
    static void Fan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector3> corners, RectF uv, uint texture, RlColor tint)
    {
        if (points.Length < 3 || tint.A == 0) return;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Each step forms one triangle from the first point and two neighbours, so four points
        // give two. Repeating the last vertex fills the four that quad mode expects.
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], corners, uv);
            Vertex(points[i], corners, uv);
            Vertex(points[i + 1], corners, uv);
            Vertex(points[i + 1], corners, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The same fractions place the point on the quad and in the texture region, so a partly filled
    /// image is cropped rather than squeezed: n of (0.5, 1) lands midway along the top edge and
    /// samples the middle of the region's top.
    /// </summary>
    static void Vertex(Vector2 n, ReadOnlySpan<Vector3> c, RectF uv)
    {
        var bottom = Vector3.Lerp(c[0], c[3], n.X);
        var top = Vector3.Lerp(c[1], c[2], n.X);
        var p = RaylibFrame.Point(Vector3.Lerp(bottom, top, n.Y));
        Rlgl.TexCoord2f(uv.X + uv.Width * n.X, uv.Y + uv.Height * n.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
