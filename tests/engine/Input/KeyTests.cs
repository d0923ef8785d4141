/*
 * Pins the numbers and names of key codes and checks how key state is sampled. Script takes
 * presses and releases, the next Step turns them into that frame's state, and Controls reports it
 * as held, just pressed and just released. A change made after the sampling therefore shows one
 * frame later.
 */
namespace Dorsk.Engine.Tests.Input;

public class KeyCodeTests
{
    /// <summary>
    /// A number saved earlier would mean another key if a member were moved, so new members must
    /// not shift these.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.None, 0)]
    [InlineData(KeyCode.Return, 13)]
    [InlineData(KeyCode.Escape, 27)]
    [InlineData(KeyCode.Space, 32)]
    [InlineData(KeyCode.A, 97)]
    [InlineData(KeyCode.Z, 122)]
    [InlineData(KeyCode.Digit1, 49)]
    [InlineData(KeyCode.KeypadEnter, 271)]
    [InlineData(KeyCode.End, 279)]
    [InlineData(KeyCode.LeftShift, 304)]
    [InlineData(KeyCode.Mouse0, 323)]
    [InlineData(KeyCode.Mouse1, 324)]
    public void Stored_numbers_never_move(KeyCode key, int number) => Assert.Equal(number, (int)key);

    [Theory]
    [InlineData(KeyCode.Return, "Return")]
    [InlineData(KeyCode.Mouse0, "Mouse0")]
    [InlineData(KeyCode.KeypadEnter, "KeypadEnter")]
    [InlineData((KeyCode)400, "400")]
    public void A_key_is_named_by_its_enumeration_name(KeyCode key, string name)
    {
        Assert.Equal(name, KeyNames.Of(key));
        // 400 has no member, so its name is just the number, and TryParse must refuse it although
        // Enum.TryParse accepts numeric text.
        Assert.Equal(KeyNames.IsDefined(key), KeyNames.TryParse(name, out var parsed));
        if (KeyNames.IsDefined(key)) Assert.Equal(key, parsed);
    }
}

public class KeyEdgeTests : InputTest
{
    /// <summary>
    /// A record struct compares by value, so one assertion covers all three flags.
    /// </summary>
    record struct Frame(bool Held, bool Down, bool Up);

    Frame Read(KeyCode k) => new(Controls.KeyHeld(k), Controls.KeyJustPressed(k), Controls.KeyJustReleased(k));

    [Fact]
    public void Presses_and_releases_show_for_exactly_one_frame()
    {
        Script.Press(KeyCode.Space);
        Step();
        Assert.Equal(new Frame(true, true, false), Read(KeyCode.Space));
        Step();
        Assert.Equal(new Frame(true, false, false), Read(KeyCode.Space));
        Script.Release(KeyCode.Space);
        Step();
        Assert.Equal(new Frame(false, false, true), Read(KeyCode.Space));
        Step();
        Assert.Equal(new Frame(false, false, false), Read(KeyCode.Space));
    }

    [Fact]
    public void A_tap_between_two_frames_is_not_lost()
    {
        Script.Tap(KeyCode.E);
        Step();
        // Pressed and released within one frame: both edges show, but the key is not held when the
        // frame samples it.
        Assert.Equal(new Frame(false, true, true), Read(KeyCode.E));
        Step();
        Assert.Equal(new Frame(false, false, false), Read(KeyCode.E));
    }

    [Fact]
    public void Keys_are_sampled_once_so_a_change_mid_frame_waits_for_the_next()
    {
        var seen = new List<bool>();
        var probe = new SceneObject("probe").Add<Recorder>();
        probe.onEvent = (_, what) =>
        {
            if (what != "Update") return;
            // OnUpdate runs after the frame's sampling, so this press reads false now and true in
            // the second frame.
            Script.Press(KeyCode.Q);
            seen.Add(Controls.KeyHeld(KeyCode.Q));
        };
        Step();
        Step();
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void None_never_reads_as_pressed_and_any_key_sees_mouse_buttons()
    {
        Script.Press(KeyCode.None);
        Step();
        Assert.False(Controls.KeyHeld(KeyCode.None));
        Assert.False(Controls.AnyHeld);
        Script.Press(KeyCode.Mouse1);
        Step();
        Assert.True(Controls.AnyHeld);
        Assert.True(Controls.AnyJustPressed);
        // Mouse button 1 and KeyCode.Mouse1 are two views of the same state.
        Assert.True(Controls.MouseHeld(1));
        Assert.True(Controls.KeyHeld(KeyCode.Mouse1));
    }

    [Fact]
    public void Escape_is_the_back_button()
    {
        Script.Tap(KeyCode.Escape);
        Step();
        Assert.True(Controls.BackPressed);
        Step();
        Assert.False(Controls.BackPressed);
    }
}
