/*
 * Checks that Qorix_InputManager reports keys, buttons and axes as the scripted input sets them. A
 * press or release is scripted first and a Step must follow before it is read, because down and up
 * belong to a single frame.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class InputManagerTests : CombatTest
{
    [Fact]
    public void A_key_reads_pressed_held_and_released_in_the_frames_it_happens()
    {
        var input = new ScriptedInput(Host.Runtime);
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // One sample belongs to each step. A press gives down and held, the next step held alone,
        // and the release gives up alone.
        void Sample() => seen.Add((Qorix_InputManager.GetKeyDown(KeyCode.Q), Qorix_InputManager.GetKey(KeyCode.Q), Qorix_InputManager.GetKeyUp(KeyCode.Q)));

        input.Press(KeyCode.Q);
        Step();
        Sample();
        Step();
        Sample();
        input.Release(KeyCode.Q);
        Step();
        Sample();

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true) }, seen);
    }

    [Fact]
    public void Named_buttons_and_axes_come_from_the_controls_and_unknown_names_read_nothing()
    {
        var input = new ScriptedInput(Host.Runtime);
        input.Press(KeyCode.Space);
        input.Press(KeyCode.D);
        Step();

        Assert.True(Qorix_InputManager.GetButtonDown("Jump"));
        Assert.True(Qorix_InputManager.GetButton("Jump"));
        // D is the positive side of the Horizontal axis, hence 1, just as Space stands behind
        // Jump.
        Assert.Equal(1f, Qorix_InputManager.GetXAxis("Horizontal"));
        Assert.True(Qorix_InputManager.AnyKey());
        Assert.False(Qorix_InputManager.GetButton("NoSuchButton"));
        Assert.False(Qorix_InputManager.TryGetAxis("NoSuchAxis", out var value));
        Assert.Equal(0f, value);
        Assert.False(Qorix_InputManager.GetKey(KeyCode.None));
    }

    /// <summary>
    /// The support checks answer true even for an empty name or KeyCode.None, so they don't tell
    /// whether a control exists. GetButton still reads false for "NoSuchButton".
    /// </summary>
    [Theory]
    [InlineData("Jump")]
    [InlineData("NoSuchButton")]
    [InlineData("")]
    public void Every_button_and_key_counts_as_supported(string name)
    {
        Assert.True(Qorix_InputManager.IsButtonSupported(name));
        Assert.True(Qorix_InputManager.IsKeySupported(KeyCode.None));
    }
}
