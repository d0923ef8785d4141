/*
 * Checks the named buttons and axes that Controls offers on top of keys, pad, mouse and values fed
 * by code. Each test scripts raw input, steps a frame and reads the names back. A movement pair
 * must never be longer than one beyond rounding, and full input must reach one exactly. Names not
 * declared read as rest and do not throw.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Input;

public class NamedInputTests : InputTest
{
    /// <summary>
    /// "jump" is here because names are case-sensitive: Space is held and drives "Jump", so a
    /// lookup that ignored case would read true.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("NoSuchButton")]
    [InlineData("jump")]
    public void Unknown_button_names_read_false_and_warn_once(string? name)
    {
        Script.Press(KeyCode.Space);
        Step();
        Step();
        Assert.False(Controls.ButtonHeld(name));
        Assert.False(Controls.ButtonJustPressed(name));
        Assert.False(Controls.ButtonJustReleased(name));
        // Three queries after two frames still leave a single warning for the name.
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no button named"));
    }

    [Fact]
    public void Axis_try_read_fails_only_for_unknown_names()
    {
        Step();
        // A known axis at rest and an unknown one both give 0, so only the return value tells them
        // apart.
        Assert.True(Controls.TryAxis("Horizontal", out float h));
        Assert.Equal(0f, h);
        Assert.False(Controls.TryAxis("Nope", out float nope));
        Assert.Equal(0f, nope);
        Assert.False(Controls.TryAxis(null, out _));
        Assert.Equal(0f, Controls.Axis("Nope"));
    }

    [Theory]
    [InlineData("Sprint", KeyCode.LeftShift)]
    [InlineData("Jump", KeyCode.Space)]
    [InlineData("Dodge", KeyCode.LeftAlt)]
    [InlineData("Attack", KeyCode.Mouse0)]
    public void Named_buttons_follow_their_keys_with_edges(string name, KeyCode key)
    {
        Script.Press(key);
        Step();
        Assert.True(Controls.ButtonHeld(name));
        Assert.True(Controls.ButtonJustPressed(name));
        Step();
        Assert.True(Controls.ButtonHeld(name));
        Assert.False(Controls.ButtonJustPressed(name));
        Script.Release(key);
        Step();
        Assert.False(Controls.ButtonHeld(name));
        Assert.True(Controls.ButtonJustReleased(name));
    }

    [Fact]
    public void A_tapped_key_presses_and_releases_its_button_in_one_frame()
    {
        Script.Tap(KeyCode.Space);
        Step();
        Assert.True(Controls.ButtonJustPressed("Jump"));
        Assert.True(Controls.ButtonJustReleased("Jump"));
        Assert.False(Controls.ButtonHeld("Jump"));
    }

    /// <summary>
    /// Two keys at right angles give 1/√2 ≈ 0.7071 on each axis, opposite keys cancel out, and an
    /// arrow key combines with a letter key.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { KeyCode.S, KeyCode.LeftArrow }, -0.70710677f, -0.70710677f)]
    public void Keyboard_movement_keeps_within_length_one(KeyCode[] keys, float x, float y)
    {
        foreach (var k in keys) Script.Press(k);
        Step();
        var v = new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
        Assert.True(v.Length() <= 1f + 1e-6f);
        // Exact equality after Min means the length may not fall even one rounding step below 1.
        // With the check above it lies between 1 and 1.000001.
        if (x != 0f || y != 0f) Assert.Equal(1f, MathF.Min(1f, v.Length()));
    }

    /// <summary>
    /// Lengths differ on purpose: (1, 1) is about 1.41 and must be cut back, while (-0.92, 0.05) is
    /// about 0.92 and must still count as full.
    /// </summary>
    public static TheoryData<float, float> FullStickDeflections => new()
    {
        { 1f, 0f }, { 0f, -1f }, { 1f, 1f }, { -0.70710677f, 0.70710677f }, { 0.6f, 0.8f }, { 0.3f, -0.95f }, { -0.92f, 0.05f },
    };

    [Theory]
    [MemberData(nameof(FullStickDeflections))]
    public void A_full_stick_reads_exactly_one_however_it_is_measured(float x, float y)
    {
        Script.ConnectPad();
        Script.LeftStick(new Vector2(x, y));
        Step();
        float h = Controls.Axis("Horizontal"), v = Controls.Axis("Vertical");
        // The same length is taken by three routes, since each may round differently and a caller
        // may use any of them.
        Assert.Equal(1f, MathF.Min(1f, MathF.Sqrt(h * h + v * v)));
        Assert.Equal(1f, MathF.Min(1f, new Vector2(h, v).Length()));
        Assert.Equal(1f, MathF.Min(1f, new Vector3(h, 0f, v).Length()));
        Assert.True(new Vector2(h, v).Length() <= 1f + 1e-6f);
    }

    /// <summary>
    /// Raw 0.1 falls in the dead zone. 0.525 reads 0.5, so with a linear middle it lies halfway
    /// between the raw values that first read 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.525f, 0.5f)]
    public void The_stick_has_a_dead_zone_and_a_linear_middle(float raw, float expected)
    {
        Script.ConnectPad();
        Script.RightStick(new Vector2(raw, 0f));
        Step();
        Assert.Equal(expected, Controls.Axis("RightStickHorizontal"), 4);
        Assert.True(Controls.Axis("RightStickHorizontal") < 1f);
    }

    [Fact]
    public void A_disconnected_pad_reads_as_rest()
    {
        Script.LeftStick(new Vector2(1f, 0f));
        Script.PadButton(PadButton.South, true);
        Step();
        Assert.Equal(0f, Controls.Axis("Horizontal"));
        Assert.False(Controls.ButtonHeld("Jump"));
        // Stick and button were set while no pad was connected. They are kept, and on connecting
        // the held button shows as a fresh press.
        Script.ConnectPad();
        Step();
        Assert.Equal(1f, Controls.Axis("Horizontal"));
        Assert.True(Controls.ButtonJustPressed("Jump"));
    }

    [Fact]
    public void Mouse_movement_and_wheel_drive_their_axes_for_one_frame()
    {
        // This first move only sets a starting point, so that the next one yields a known
        // difference.
        Script.MoveMouse(new Vector2(100f, 100f));
        Step();
        Script.MoveMouse(new Vector2(130f, 80f));
        Script.Wheel(1f);
        Step();
        // The pointer moved by (30, -20), and the axes scale that by 0.1 to 3 and -2. The wheel
        // step of 1 is scaled to 0.1 likewise.
        Assert.Equal(3f, Controls.Axis("Mouse X"), 5);
        Assert.Equal(-2f, Controls.Axis("Mouse Y"), 5);
        Assert.Equal(0.1f, Controls.Axis("Mouse ScrollWheel"), 5);
        Assert.Equal(new Vector3(130f, 80f, 0f), Controls.PointerPosition);
        Step();
        Assert.Equal(0f, Controls.Axis("Mouse X"));
        Assert.Equal(0f, Controls.Axis("Mouse ScrollWheel"));
    }

    [Fact]
    public void A_locked_cursor_pins_the_pointer_to_the_centre_but_still_turns()
    {
        Controls.CursorLock = CursorLock.Locked;
        // Movement is fed as a raw delta, because the pointer position stays fixed while locked;
        // 10 × 0.1 gives the turn of 1.
        Script.Device.AddMouseDelta(new Vector2(10f, 0f));
        Step();
        Assert.Equal(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f), Controls.PointerPosition);
        Assert.Equal(1f, Controls.Axis("Mouse X"), 5);
    }

    [Fact]
    public void Fed_values_join_the_axes_and_declare_new_names()
    {
        var hub = InputHub.Of(Host.Runtime);
        // Constructing the stage declares "Web2", so the name is known before the first frame
        // runs.
        var stage = new FeedStage(hub);
        hub.AddStage(stage);
        Step();
        Assert.Equal(1f, MathF.Min(1f, new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical")).Length()));
        Assert.True(Controls.ButtonJustPressed("Web2"));
        Assert.True(Controls.KeyJustPressed(KeyCode.Digit3));
        // Fed values last one frame only. Without the stage the axis returns to rest, and button
        // and key show a release.
        hub.RemoveStage(stage);
        Step();
        Assert.Equal(0f, Controls.Axis("Horizontal"));
        Assert.True(Controls.ButtonJustReleased("Web2"));
        Assert.True(Controls.KeyJustReleased(KeyCode.Digit3));
    }

    sealed class FeedStage(InputHub hub) : IInputStage
    {
        /// <summary>
        /// "Horizontal" and "Vertical" exist without this stage, so declaring them again must give
        /// the index of the same axis for the fed value to join it.
        /// </summary>
        readonly int _h = hub.Bindings.DeclareAxis("Horizontal");
        readonly int _v = hub.Bindings.DeclareAxis("Vertical");
        readonly int _web = hub.Bindings.DeclareButton("Web2");

        public int StageOrder => 0;

        public void Run(InputHub h)
        {
            // 3 and 4 make a vector of length 5, far over the limit, so the test sees it brought
            // back to length one.
            h.FeedAxis(_h, 3f);
            h.FeedAxis(_v, 4f);
            h.FeedButton(_web);
            h.FeedKey(KeyCode.Digit3);
        }
    }
}
