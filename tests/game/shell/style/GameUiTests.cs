/*
 * Builds the interface's labels, buttons, bars and icons on a real canvas and measures where they
 * land and how they look. The expected places assume a screen of 1280 by 720 with its origin at
 * the lower left. Layout and pointer input take effect on a frame, so each test runs Host.Step
 * between a change and its measurement. Colours, sizes and insets are compared with GameUi.Style,
 * so restyling does not break these tests.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Style;

public class GameUiTests : HeadlessTest
{
    readonly Canvas _canvas;
    readonly ScriptedInput _input;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no canvas or pointer state carries over
    /// from one to the next.
    /// </summary>
    public GameUiTests()
    {
        _canvas = GameUi.ScreenCanvas("Test Canvas");
        _input = new ScriptedInput(Host.Runtime);
    }

    /// <summary>
    /// Corners 0 and 2 are diagonal opposites, so they give the whole rectangle. Min and Abs keep
    /// its position and size right whichever of the two lies lower or further left.
    /// </summary>
    static RectF ScreenRect(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float minX = MathF.Min(corners[0].X, corners[2].X), minY = MathF.Min(corners[0].Y, corners[2].Y);
        return new RectF(minX, minY, MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
    }

    /// <summary>
    /// For the top right, x is 1280 - 24 - 100 = 1156 and y is 720 - 24 - 20 = 676. For the centre,
    /// half the size comes off instead: 640 - 50 = 590 and 360 + 160 - 10 = 510.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2> Places() => new()
    {
        // The element's matching corner sits the offset away from the screen's; a centred one is centred on the offset point.
        { "top left", UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(24f, 720f - 24f - 20f) },
        { "top right", UiAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(1280f - 24f - 100f, 720f - 24f - 20f) },
        { "bottom", UiAnchor.Bottom, new Vector2(0f, 170f), new Vector2(640f - 50f, 170f) },
        { "centre", UiAnchor.Centre, new Vector2(0f, 160f), new Vector2(640f - 50f, 360f + 160f - 10f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_label_placed_at_a_point_of_the_screen_lands_there(string where, Vector2 anchor, Vector2 offset, Vector2 lowerLeft)
    {
        var label = GameUi.Label(_canvas.Transform, where, "text", UiPlace.At(anchor, offset, new Vector2(100f, 20f)), GameUi.Style.Body);
        Host.Step();

        var rect = ScreenRect(label.Rect);
        Assert.Equal(lowerLeft.X, rect.X, 2);
        Assert.Equal(lowerLeft.Y, rect.Y, 2);
        Assert.Equal(100f, rect.Width, 2);
        Assert.Equal(GameUi.Style.Body.Size, label.FontSize);
    }

    [Fact]
    public void A_button_takes_the_styles_colours_as_the_pointer_rests_on_it_and_presses_it_and_clicks_run_only_while_it_is_enabled()
    {
        int clicks = 0;
        var button = GameUi.Button(_canvas.Transform, "Play", "PLAY", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(200f, 60f)), () => clicks++);
        var image = button.Object.Get<Image>()!;
        var style = GameUi.Style;
        // The button covers 540 to 740 across and 330 to 390 up, so this point is well clear of it
        // and shows the resting colour.
        _input.MoveMouse(new Vector2(20f, 20f));
        Host.Step();
        Assert.Equal(style.ButtonNormal, image.DrawColor(1f));

        _input.MoveMouse(new Vector2(640f, 360f));
        Host.Step();
        Assert.Equal(ControlState.Highlighted, button.State);
        Assert.Equal(style.ButtonHover, image.DrawColor(1f));

        _input.Press(KeyCode.Mouse0);
        Host.Step();
        Assert.Equal(style.ButtonPressed, image.DrawColor(1f));
        _input.Release(KeyCode.Mouse0);
        Host.Step();
        // The count is read after the release, so a press and its release together must make
        // exactly one click.
        Assert.Equal(1, clicks);
        Assert.Equal("PLAY", button.Object.GetInChildren<Text>()!.Content);

        button.Interactable = false;
        _input.ClickAt(new Vector2(640f, 360f));
        Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(style.ButtonDisabled, image.DrawColor(1f));
    }

    /// <summary>
    /// 30 of 120 is 0.25, so 75 of the bar's 300 units. 500 is held at full and -5 at empty, and a
    /// maximum of zero or less gives an empty bar rather than a division by it.
    /// </summary>
    [Theory]
    [InlineData(30f, 120f, 0.25f)]
    [InlineData(500f, 120f, 1f)]
    [InlineData(-5f, 120f, 0f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, -10f, 0f)]
    public void A_bar_fills_to_its_share_of_the_maximum_and_is_empty_without_one(float value, float max, float share)
    {
        var bar = GameUi.Bar(_canvas.Transform, "Health", UiPlace.At(UiAnchor.TopLeft, new Vector2(24f, -24f), new Vector2(300f, 22f)), new Color(0.9f, 0.2f, 0.2f));

        bar.Show(value, max);
        Host.Step();

        Assert.Equal(share * 300f, ScreenRect(bar.Fill.FillRect!).Width, 2);
        Assert.Equal("HEALTH", bar.Label.Content);
        Assert.Null(bar.Trail);
        // A bar is display only: neither its back nor its fill may take the pointer from the
        // controls around it.
        Assert.False(bar.Back.CatchesPointer);
        Assert.False(bar.Fill.Interactable);
    }

    [Fact]
    public void Text_over_a_panel_keeps_the_inset_from_the_edge_it_is_aligned_to_and_an_icon_starts_ready()
    {
        var bar = GameUi.Bar(_canvas.Transform, "Mana", UiPlace.At(UiAnchor.TopLeft, Vector2.Zero, new Vector2(200f, 20f)), Color.White, trail: true);
        var icon = GameUi.Icon(_canvas.Transform, "Fire", UiPlace.At(UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(60f, 60f)));
        Host.Step();

        float inset = GameUi.Style.TextInset;
        Assert.Equal(inset, ScreenRect(bar.Label.Rect).X - ScreenRect(bar.Back.Rect).X, 2);
        // The value's rectangle is shifted left by the inset, which keeps its right-hand text that
        // far inside the bar's right edge.
        Assert.Equal(-inset, ScreenRect(bar.Value.Rect).X - ScreenRect(bar.Back.Rect).X, 2);
        Assert.NotNull(bar.Trail);
        Assert.Equal(0f, icon.Cooldown.FillAmount);
        // Y grows upwards, so a smaller Y means lower on the screen.
        Assert.True(ScreenRect(icon.Caption.Rect).Y < ScreenRect(icon.Root).Y, "the caption sits under the icon");
    }
}
