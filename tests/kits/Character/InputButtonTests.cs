/*
 * Drives InputButton and InputAxis through scripted keys, pad buttons and the wheel, and checks
 * what they read. No character is built: a test creates the button or axis itself, sets the device
 * state, steps a frame and then reads. Names that match nothing matter as much as real ones,
 * because a bad name has to read as not pressed instead of throwing.
 */
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class InputButtonTests : CharacterTest
{
    /// <summary>
    /// What is pressed, chosen apart from the names the button holds, so a row can press something
    /// its button does not listen to.
    /// </summary>
    public enum Source { Key, Pad, Named }

    public static TheoryData<string, string, string, Source, bool> Readings => new()
    {
        // keyboard, joystick, mobile, what is pressed, reads as pressed
        { "Space", "", "", Source.Key, true },
        { "", "South", "", Source.Pad, true },
        { "", "", "Jump", Source.Named, true },
        { "", "Jump", "", Source.Named, true },      // a joystick name that is no pad button is a named button
        { "NotAKey", "NotAButton", "NotANamedButton", Source.Key, false },
        { "", "", "", Source.Key, false },
        { "Mouse0", "", "", Source.Key, false },      // Space is pressed, not the mouse
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_button_reads_from_its_key_its_pad_button_and_its_named_button(string keyboard, string joystick, string mobile, Source source, bool pressed)
    {
        var button = new InputButton(keyboard, joystick, mobile);
        Script.ConnectPad();
        switch (source)
        {
            case Source.Key: Script.Press(KeyCode.Space); break;
            case Source.Pad: Script.PadButton(PadButton.South, true); break;
            // Jump is bound to J, which no row gives as a key name, so a true reading here has to
            // come through the binding.
            case Source.Named: Host.Runtime.GetModule<InputHub>()!.Bindings.SetButton(new ButtonBinding("Jump", [KeyCode.J], [])); Script.Press(KeyCode.J); break;
        }
        Step();
        Assert.Equal(pressed, button.GetButton());
        Assert.Equal(pressed, button.GetButtonDown());
        // Nothing is released before this second frame, so the button stays held while its down
        // reading must be gone.
        Step();
        Assert.Equal(pressed, button.GetButton());
        Assert.False(button.GetButtonDown());
        button.useInput = false;
        Assert.False(button.GetButton());
    }

    [Fact]
    public void Renaming_the_key_takes_effect_at_the_next_read()
    {
        var button = new InputButton("Space");
        Script.Press(KeyCode.T);
        Step();
        Assert.False(button.GetButton());
        // No Step follows the rename. T is already held, so the name has to be resolved when
        // GetButton is called.
        button.keyboard = "T";
        Assert.True(button.GetButton());
    }

    [Fact]
    public void Names_from_settings_never_throw_and_only_real_names_read()
    {
        var random = new Random(20261230);
        const string letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 -_\0\u00e9\u4e2d";
        Script.Press(KeyCode.Space);
        Step();
        var states = CameraStateList.CreateDefault();
        for (int i = 0; i < 500; i++)
        {
            // Lengths run from 0 to 11, so empty names occur as well as ones with a null character
            // or non-ASCII letters.
            var name = new string(Enumerable.Range(0, random.Next(0, 12)).Select(_ => letters[random.Next(letters.Length)]).ToArray());
            var button = new InputButton(name, name, name);
            bool held = button.GetButton();
            Assert.True(held == (name == "Space"), $"\"{name}\" read as {(held ? "held" : "not held")}");
            // Down implies held; a button that is held without being newly pressed passes too.
            Assert.True(!button.GetButtonDown() || held);
            Assert.Null(states.Find(name));
            Assert.Equal("Default", CameraStateList.FindOrDefault(null, name).name);
        }
    }

    [Theory]
    [InlineData("Mouse ScrollWheel", true, 2f, true)]
    [InlineData("Mouse ScrollWheel", false, 2f, false)]
    [InlineData("No Such Axis", true, 2f, false)]
    [InlineData("", true, 2f, false)]
    public void An_axis_reads_its_named_axis_only_while_switched_on(string name, bool on, float notches, bool reads)
    {
        var axis = new InputAxis(name) { useInput = on };
        Script.Wheel(notches);
        Step();
        if (reads) Assert.True(axis.GetAxis() > 0f);
        else Assert.Equal(0f, axis.GetAxis());
    }
}
