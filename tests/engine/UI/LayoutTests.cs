/*
 * Checks how anchors, pivot, offset, size and canvas scale turn into rectangles on a screen of
 * 1280 by 720. Tests set values on a UiRect, step a frame so layout runs, and compare corners
 * through AssertScreenRect. Others check the reverse way, from a moved transform to the offset,
 * and that settings survive a resize or a copy.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 0f, 1f)]
    [InlineData(1280, 720, 640f, 360f, 0f, 2f)]
    [InlineData(1280, 720, 1920f, 1080f, 1f, 0.6666667f)]
    [InlineData(1080, 1080, 1920f, 1080f, 0f, 0.5625f)]
    [InlineData(1080, 1080, 1920f, 1080f, 1f, 1f)]
    [InlineData(1080, 1080, 1920f, 1080f, 0.5f, 0.75f)]
    public void Scale_follows_the_reference_resolution(int w, int h, float refW, float refH, float match, float scale)
    {
        // Match 0 takes the width ratio and 1 the height ratio. Between them the mean is
        // geometric: ratios 0.5625 and 1 at 0.5 give 0.75, where a plain average would give
        // 0.78125. A reference of zero means scale 1.
        Canvas.ReferenceResolution = new Vector2(refW, refH);
        Canvas.MatchWidthOrHeight = match;
        Assert.Equal(scale, Canvas.ScaleFor(w, h), 4);
    }

    /// <summary>
    /// Offset and size are in reference units: at scale 2 the corner row gives x = 1280 - 20 - 200
    /// = 1060. Where the anchors are apart, size is added to the span between them, so the last row
    /// is 1280 + 100 = 1380 wide and starts at -50.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, float, RectF> Anchorings => new()
    {
        // anchor min, anchor max, pivot, offset, reference scale, expected screen rectangle
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, 1f, new RectF(590f, 335f, 100f, 50f) },
        { new(1f), new(1f), new(1f), new(-10f, -10f), 1f, new RectF(1170f, 660f, 100f, 50f) },
        { new(1f), new(1f), new(1f), new(-10f, -10f), 2f, new RectF(1060f, 600f, 200f, 100f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20f, 30f), 1f, new RectF(20f, 30f, 100f, 50f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, 1f, new RectF(-50f, 670f, 1380f, 50f) },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void Anchors_pivot_and_offset_place_the_rectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 offset, float scale, RectF expected)
    {
        // A reference smaller than the screen by the wanted factor yields that scale in both
        // directions, whatever the match value.
        if (scale != 1f) Canvas.ReferenceResolution = new Vector2(1280f / scale, 720f / scale);
        var image = Element<Image>("box", Vector2.Zero, new Vector2(100f, 50f));
        var rect = image.Rect;
        rect.SetAnchors(min, max);
        rect.Pivot = pivot;
        rect.Offset = offset;
        Step();
        AssertScreenRect(expected, rect);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_screen_changes()
    {
        var panel = Element<Image>("panel", Vector2.Zero, Vector2.Zero);
        panel.Rect.Stretch();
        // On a stretched rectangle a negative size is a margin: 20 less in all leaves 10 on each
        // side.
        panel.Rect.Size = new Vector2(-20f, -20f);
        var corner = Element<Image>("corner", new Vector2(5f, 5f), new Vector2(10f, 10f), panel.Transform);
        corner.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        corner.Rect.Pivot = Vector2.Zero;
        Step();
        AssertScreenRect(new RectF(10f, 10f, 1260f, 700f), panel.Rect);
        // The panel's corner at 10 plus the offset of 5; this stays 15 after the resize because
        // the corner is anchored to the lower left.
        AssertScreenRect(new RectF(15f, 15f, 10f, 10f), corner.Rect);

        Screen.SetSize(800, 600);
        Step();
        AssertScreenRect(new RectF(10f, 10f, 780f, 580f), panel.Rect);
        AssertScreenRect(new RectF(15f, 15f, 10f, 10f), corner.Rect);
        Assert.Equal(new Vector2(5f, 5f), corner.Rect.Offset);
    }

    [Fact]
    public void Moving_the_transform_moves_the_offset_and_survives_a_resize()
    {
        var box = Element<Image>("box", Vector2.Zero, new Vector2(40f, 40f));
        box.Rect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        Step();
        box.Transform.Position = new Vector3(1200f, 100f, 0f);
        // Read before any step, so setting the transform already updates the offset: 1200 - 1280 =
        // -80 from the right edge.
        Assert.Equal(new Vector2(-80f, 100f), box.Rect.Offset);
        Screen.SetSize(1000, 700);
        Step();
        // The offset is what is kept, so on a screen 1000 wide the box stands at 1000 - 80 = 920.
        Assert.Equal(new Vector2(920f, 100f), box.Rect.WorldCenter);
    }

    [Fact]
    public void A_copy_placed_under_another_parent_keeps_its_anchored_settings()
    {
        var template = SceneObject.CreateTemplate("row");
        var rect = template.Add<UiRect>();
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.Size = new Vector2(50f, 20f);
        rect.Offset = new Vector2(4f, -4f);
        template.Add<Image>();

        var copy = SceneObject.Instantiate(template, Canvas.Transform);
        Step();
        // Anchor and pivot are the top left, so the top is at 720 - 4 = 716 and the lower edge 20
        // below it, at 696.
        AssertScreenRect(new RectF(4f, 696f, 50f, 20f), copy.Get<UiRect>()!);
    }

    [Fact]
    public void Sizes_and_nearest_canvases_answer_through_nesting()
    {
        var inner = new SceneObject("inner", Canvas.Transform).Add<Canvas>();
        var leaf = Element<Image>("leaf", Vector2.Zero, new Vector2(10f, 10f), inner.Transform);
        // Canvas answers with the nearest one above, RootCanvas with the outermost.
        Assert.Same(inner, leaf.Rect.Canvas);
        Assert.Same(Canvas, leaf.Rect.RootCanvas);
        Assert.False(inner.IsRoot);
        leaf.Rect.SetActualSize(new Vector2(30f, 12f));
        Assert.Equal(new Vector2(30f, 12f), leaf.Rect.ActualSize);
    }

    [Fact]
    public void Non_finite_layout_values_are_ignored_with_a_warning()
    {
        var box = Element<Image>("box", new Vector2(3f, 4f), new Vector2(10f, 10f));
        // One bad component rejects the whole vector: Y stays 4 and does not become 0. Each
        // refused value gives one warning naming the object.
        box.Rect.Offset = new Vector2(float.NaN, 0f);
        box.Rect.Size = new Vector2(float.PositiveInfinity, 1f);
        Assert.Equal(new Vector2(3f, 4f), box.Rect.Offset);
        Assert.Equal(new Vector2(10f, 10f), box.Rect.Size);
        Assert.Equal(2, LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("'box'")));
    }

    static void AssertScreenRect(RectF expected, UiRect rect)
    {
        // Corners 0 and 2 are opposite, lower left and upper right, which is enough for a
        // rectangle that is not turned. World units are compared directly with screen pixels.
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var actual = RectF.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
