/*
 * Checks the controls and images of the interface through scripted input. Tests build elements
 * around the screen centre, feed mouse, keys or text through Script or ClickAt, and read back
 * values, event lists and rectangles. Event tests collect what listeners receive in a list, so
 * both the values and the number of calls are checked. The image tests set properties or build
 * fill shapes directly, and only the fade needs time to pass.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

public class SliderTests : UiTest
{
    /// <summary>
    /// Centred and 200 pixels wide over a range of 10, so one unit of value is 20 pixels of pointer
    /// travel.
    /// </summary>
    Slider MakeSlider(float min = 0f, float max = 10f)
    {
        var slider = Element<Image>("slider", Vector2.Zero, new Vector2(200f, 20f)).Object.Add<Slider>();
        slider.Min = min;
        slider.Max = max;
        return slider;
    }

    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.5f, 4f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, 12f, 10f)]
    [InlineData(true, 10.4f, 10f)]
    public void Values_are_clamped_and_optionally_whole(bool whole, float set, float expected)
    {
        // Clamping and rounding meet in the last row: 10.4 ends at 10 either way. Rounding 3.5
        // gives 4 both to even and away from zero, so that row does not settle which is used.
        var slider = MakeSlider();
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void Value_changed_runs_once_per_real_change()
    {
        var slider = MakeSlider();
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.ValueChanged.AddListener(seen.Add);
        // From 0: 2.2 rounds to 2 and is reported, 2.4 rounds to 2 again and is not, 7 is
        // reported. The 9 is set silently and NaN is refused with a warning, so lowering Max to 5
        // clamps 9 to 5 and reports that.
        slider.Value = 2.2f;
        slider.Value = 2.4f;
        slider.Value = 7f;
        slider.SetValueWithoutNotify(9f);
        slider.Value = float.NaN;
        slider.Max = 5f;
        Assert.Equal([2f, 7f, 5f], seen);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("NaN"));
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer_and_move_the_fill()
    {
        var slider = MakeSlider();
        var fill = Element<Image>("fill", Vector2.Zero, Vector2.Zero, slider.Transform);
        slider.FillRect = fill.Rect;
        fill.Rect.Size = Vector2.Zero;
        Step();
        // The slider spans 100 pixels either side of the centre, so 50 left of it is a quarter of
        // the way: 2.5 of 10.
        Script.MoveMouse(ScreenCentre + new Vector2(-50f, 0f));
        Script.Press(KeyCode.Mouse0);
        Step();
        Assert.Equal(2.5f, slider.Value, 3);
        // Far past the right edge with the button still held: the drag goes on outside the slider
        // and the value clamps to Max.
        Script.MoveMouse(ScreenCentre + new Vector2(300f, 0f));
        Step();
        Assert.Equal(10f, slider.Value, 3);
        Script.Release(KeyCode.Mouse0);
        Step();
        Assert.Equal(new Vector2(1f, 1f), fill.Rect.AnchorMax);
        // No frame is stepped here: setting the value moves the fill's anchor at once.
        slider.Value = 5f;
        Assert.Equal(new Vector2(0.5f, 1f), fill.Rect.AnchorMax);
    }
}

public class SmallControlTests : UiTest
{
    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark()
    {
        var toggle = Element<Image>("toggle", Vector2.Zero, new Vector2(30f, 30f)).Object.Add<Toggle>();
        var mark = Element<Image>("mark", Vector2.Zero, new Vector2(20f, 20f), toggle.Transform);
        toggle.Mark = mark;
        var seen = new List<bool>();
        toggle.Changed.AddListener(seen.Add);
        // The toggle starts on, so the first click reports false and the second true.
        ClickAt(ScreenCentre);
        ClickAt(ScreenCentre);
        Assert.Equal([false, true], seen);
        Assert.True(mark.Enabled);
        // The mark follows the state even when no event is raised; the count of two shows that
        // none was.
        toggle.SetWithoutNotify(false);
        Assert.False(mark.Enabled);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_dropdown_opens_on_click_and_an_option_click_chooses()
    {
        var box = Element<Image>("dropdown", new Vector2(0f, 100f), new Vector2(200f, 30f));
        var dropdown = box.Object.Add<Dropdown>();
        var caption = Element<Text>("caption", Vector2.Zero, new Vector2(200f, 30f), box.Transform);
        dropdown.Caption = caption;
        dropdown.AddOptions(["Low", "Medium", "High"]);
        var chosen = new List<int>();
        dropdown.ValueChanged.AddListener(chosen.Add);
        Assert.Equal("Low", caption.Content);

        ClickAt(ScreenCentre + new Vector2(0f, 100f));
        Assert.True(dropdown.IsExpanded);
        // The box is centred at 100 and 30 high, so its lower edge is at 100 - 15 = 85. The rows
        // hang below it, and the middle of the third is two and a half rows further down.
        float thirdRow = 100f - 15f - Dropdown.RowHeight * 2.5f;
        ClickAt(ScreenCentre + new Vector2(0f, thirdRow));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Equal("High", caption.Content);

        ClickAt(ScreenCentre + new Vector2(0f, 100f));
        // A click away from the list closes it without choosing, so no second event arrives.
        ClickAt(new Vector2(5f, 5f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void An_input_field_takes_typing_while_focused()
    {
        var field = Element<Image>("field", Vector2.Zero, new Vector2(200f, 30f)).Object.Add<InputField>();
        var view = Element<Text>("view", Vector2.Zero, new Vector2(200f, 30f), field.Transform);
        field.TextView = view;
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.EditEnded.AddListener(ended.Add);

        // Typed before the field has focus: it must be dropped, not kept until focus comes.
        Script.Type("ignored");
        Step();
        Assert.Equal("", field.Text);

        ClickAt(ScreenCentre);
        Assert.True(field.IsFocused);
        // The limit of 5 cuts this to "hello", and Backspace then leaves "hell".
        Script.Type("hello world");
        Step();
        Script.Tap(KeyCode.Backspace);
        Step();
        Assert.Equal("hell", field.Text);
        Assert.Equal("hell", view.Content);
        Script.Tap(KeyCode.Return);
        Step();
        Assert.False(field.IsFocused);
        Assert.Equal(["hell"], ended);
    }
}

public class ImageTests : UiTest
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_is_clamped(float set, float expected)
    {
        var image = Element<Image>("bar", Vector2.Zero, new Vector2(10f, 10f));
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Small_steps_reach_a_fill_of_exactly_one_and_NaN_is_ignored()
    {
        var image = Element<Image>("bar", Vector2.Zero, new Vector2(10f, 10f));
        image.FillAmount = 0f;
        int steps = 0;
        // 333 steps of 0.003 make about 0.999 and the 334th would pass 1, where the clamp makes it
        // exactly 1. The bound of 1000 ends the loop if that value is never reached.
        while (image.FillAmount != 1f && steps < 1000)
        {
            image.FillAmount += 0.003f;
            steps++;
        }
        Assert.Equal(334, steps);
        image.FillAmount = float.NaN;
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.7f, 0.7f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, 1f, 1f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 3, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    public void Fill_shapes_cover_the_right_area(FillMethod method, int origin, float amount, float area)
    {
        // The shapes lie in a unit square, so a full fill has area 1. The radial amounts are ones
        // whose area equals the amount, and both sweep directions must give the same area.
        Span<Vector2> p = stackalloc Vector2[FillShape.MaxPoints];
        foreach (bool clockwise in new[] { true, false })
        {
            int n = FillShape.Build(method, origin, clockwise, amount, p);
            float sum = 0f;
            // Sums a triangle fan around the first point, each triangle being half the absolute
            // cross product of two edges. Fewer than three points leave the sum at 0, which suits
            // an empty fill.
            for (int i = 1; i + 1 < n; i++)
            {
                var a = p[i] - p[0];
                var b = p[i + 1] - p[0];
                sum += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
            }
            Assert.Equal(area, sum, 4);
        }
    }

    [Fact]
    public void A_clockwise_eighth_from_the_bottom_sweeps_towards_the_left()
    {
        Span<Vector2> p = stackalloc Vector2[FillShape.MaxPoints];
        int n = FillShape.Build(FillMethod.Radial360, 0, true, 0.125f, p);
        // Y points up. The shape runs from the centre to the middle of the bottom edge to the
        // lower left corner: a triangle of area 0.125.
        Vector2[] expected = [new(0.5f), new(0.5f, 0f), new(0f, 0f)];
        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++) Assert.True(Vector2.Distance(expected[i], p[i]) < 1e-5f, $"point {i}: {p[i]}");
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void A_cross_fade_follows_scaled_or_real_time(bool ignoreTimeScale, float alphaAtHalfTime)
    {
        var image = Element<Image>("hit", Vector2.Zero, new Vector2(10f, 10f));
        // A duration of zero takes effect at once, giving the timed fade a known start.
        image.CrossFadeAlpha(1f, 0f, true);
        Assert.Equal(1f, image.FadeAlpha);
        image.CrossFadeAlpha(0f, 1f, ignoreTimeScale);
        // With time stopped, the real-time fade runs out its second while the scaled one stays at
        // 1. The half second after the scale returns then brings the scaled one to 0.5.
        GameTime.Scale = 0f;
        Host.RunFor(1.05f);
        GameTime.Scale = 1f;
        Host.RunFor(0.5f);
        Assert.Equal(alphaAtHalfTime, image.FadeAlpha, 1);
        // The fade is kept apart from the image's own colour and enters only in the colour it is
        // drawn with.
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(alphaAtHalfTime, image.DrawColor(1f).A, 1);
    }
}
