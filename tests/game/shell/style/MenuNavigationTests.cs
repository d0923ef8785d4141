/*
 * Drives one headless menu screen a frame at a time and checks where its keyboard, pad and mouse
 * focus goes. The constructor builds the screen, adds the navigation and runs one frame, so each
 * test begins with the top button focused. Tests then feed scripted input and step the host, since
 * input takes effect only when a frame runs. Results are read from the focused element, the list
 * of clicked names and the count of back calls. The last theory calls the direction rule directly
 * with bare positions.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Style;

/// <summary>A screen of three buttons in a column, two side by side under them and a slider, driven by keys and a pad.</summary>
public class MenuNavigationTests : HeadlessTest
{
    readonly ScriptedInput _input;
    /// <summary>
    /// Names are added in the order of the presses, so comparing the whole list also proves that
    /// nothing else was clicked and nothing twice.
    /// </summary>
    readonly List<string> _clicked = new();
    readonly MenuNavigation _nav;
    readonly Button[] _column;
    readonly Button _left, _right;
    readonly Slider _slider;
    int _backs;

    public MenuNavigationTests()
    {
        _input = new ScriptedInput(Host.Runtime);
        var canvas = GameUi.ScreenCanvas("Menu").Transform;
        var screen = new SceneObject("Screen", canvas);
        screen.Add<UiRect>().Stretch();
        // Y grows upwards: Play at 200 is the top element and Quit at 60 the lowest of the column.
        // The focus tests depend on these places, not on the order of creation.
        _column = [Button(screen, "Play", 0f, 200f), Button(screen, "Wheel", 0f, 130f), Button(screen, "Quit", 0f, 60f)];
        _left = Button(screen, "Left", -120f, -10f);
        _right = Button(screen, "Right", 120f, -10f);
        _slider = GameUi.Slider(screen.Transform, "Volume", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -90f), new Vector2(300f, 10f)), 0f, 1f, 0.5f);
        _nav = screen.Add<MenuNavigation>();
        _nav.back = () => _backs++;
        Host.Step();
    }

    /// <summary>
    /// The button's name doubles as the entry its click adds to the list of clicks, so names must
    /// differ for a test to tell buttons apart.
    /// </summary>
    Button Button(SceneObject screen, string name, float x, float y) =>
        GameUi.Button(screen.Transform, name, name.ToUpperInvariant(), UiPlace.Around(UiAnchor.Centre, new Vector2(x, y), new Vector2(200f, 50f)), () => _clicked.Add(name));

    void Key(KeyCode key)
    {
        _input.Tap(key);
        Host.Step();
    }

    /// <summary>
    /// Down and up each get their own frame. Without the second frame the button could still count
    /// as held when the next press comes.
    /// </summary>
    void Pad(PadButton button)
    {
        _input.PadButton(button, true);
        Host.Step();
        _input.PadButton(button, false);
        Host.Step();
    }

    /// <summary>
    /// The walk down is Play, Wheel, Quit, then the pair. Left and Right lie equally far from Quit,
    /// 120 to either side, and the tie goes to Left. From the slider at the bottom, one more press
    /// down wraps to Play.
    /// </summary>
    [Fact]
    public void The_focus_starts_on_the_top_element_and_the_arrows_walk_the_screen_by_place()
    {
        Assert.Same(_column[0], _nav.Focused);
        Key(KeyCode.DownArrow);
        Assert.Same(_column[1], _nav.Focused);
        Assert.True(_nav.FrameShown);
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Assert.Same(_left, _nav.Focused);
        Key(KeyCode.RightArrow);
        Assert.Same(_right, _nav.Focused);
        Key(KeyCode.DownArrow);
        Assert.Same(_slider, _nav.Focused);
        Key(KeyCode.DownArrow);
        Assert.Same(_column[0], _nav.Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_escape_goes_back()
    {
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Key(KeyCode.Escape);
        Assert.Equal(["Wheel"], _clicked);
        Assert.Equal(1, _backs);
    }

    [Fact]
    public void The_pad_moves_with_its_d_pad_and_stick_presses_with_its_lower_button_and_goes_back_with_the_right_one()
    {
        _input.ConnectPad();
        Pad(PadButton.DpadDown);
        // A stick pushed to y = -1 means down. The d-pad has already moved Play to Wheel, so this
        // moves Wheel to Quit; centring the stick afterwards ends the direction before the buttons
        // are pressed.
        _input.LeftStick(new Vector2(0f, -1f));
        Host.Step();
        _input.LeftStick(Vector2.Zero);
        Host.Step();
        Assert.Same(_column[2], _nav.Focused);
        Pad(PadButton.South);
        Pad(PadButton.East);
        Assert.Equal(["Quit"], _clicked);
        Assert.Equal(1, _backs);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_and_a_focused_slider_moves_with_left_and_right()
    {
        // The key stays down here, unlike a tap. The first frame moves the focus at once, 0.3 s
        // later it has not moved again, and by 0.5 s it has moved exactly once more, so the first
        // repeat falls between those times.
        _input.Press(KeyCode.DownArrow);
        Host.Step();
        Assert.Same(_column[1], _nav.Focused);
        Host.RunFor(0.3f);
        Assert.Same(_column[1], _nav.Focused);
        Host.RunFor(0.2f);
        Assert.Same(_column[2], _nav.Focused);
        _input.Release(KeyCode.DownArrow);
        _nav.Focus(_slider);
        // This frame lets the navigation see the released key and the new focus before the right
        // arrow is tapped.
        Host.Step();
        Key(KeyCode.RightArrow);
        Key(KeyCode.RightArrow);
        // The slider starts at 0.5 and each tap adds 0.1, so two taps give 0.7. Left and right
        // change the value here instead of moving the focus away.
        Assert.Equal(0.7f, _slider.Value, 4);
        Assert.Same(_slider, _nav.Focused);
    }

    [Fact]
    public void A_dialog_opened_over_the_screen_has_the_keys_until_it_closes()
    {
        // The dialog is a child of the screen and gets a navigation of its own, so two are active
        // at once and only the dialog's may answer the keys.
        var dialog = new SceneObject("Dialog", _nav.Transform);
        dialog.Add<UiRect>().Stretch();
        var ok = Button(dialog, "Ok", 0f, 300f);
        dialog.Add<MenuNavigation>().back = () => dialog.SetActive(false);
        Host.Step();
        // Ok is the dialog's only element, so down has nowhere else to go and Enter still presses
        // it.
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Assert.Equal(["Ok"], _clicked);
        Key(KeyCode.Escape);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(0, _backs);
        // The screen's focus is still on Play, which shows that the down arrow pressed during the
        // dialog did not reach the screen's navigation.
        Key(KeyCode.Return);
        Assert.Equal(["Ok", "Play"], _clicked);
        _ = ok;
    }

    [Fact]
    public void Moving_the_mouse_over_a_button_takes_the_focus_there_and_hides_the_frame()
    {
        Key(KeyCode.DownArrow);
        Assert.True(_nav.FrameShown);
        _input.MoveMouse(_column[2].Rect.WorldCenter);
        Host.Step();
        Host.Step();
        Assert.Same(_column[2], _nav.Focused);
        Assert.False(_nav.FrameShown);
        // The keys carry on from the button under the mouse: up from Quit gives Wheel, although
        // the keys had last left the focus on Wheel itself.
        Key(KeyCode.UpArrow);
        Assert.Same(_column[1], _nav.Focused);
    }

    [Fact]
    public void Disabled_and_hidden_buttons_are_passed_over()
    {
        _column[1].Interactable = false;
        Key(KeyCode.DownArrow);
        Assert.Same(_column[2], _nav.Focused);
        // The focused button goes: the focus starts again at the top, and down passes over the two that cannot take it.
        _column[2].Object.SetActive(false);
        Key(KeyCode.DownArrow);
        Assert.Same(_left, _nav.Focused);
    }

    /// <summary>
    /// Expected spot for each direction from spot 0 at (0, 300). Down picks 1, which is 100 below,
    /// over 2, which is 110 below and 250 aside. Nothing lies above, so up wraps to 3 at the
    /// bottom. Spot 2 is the one to the right, and left wraps to it as the rightmost.
    /// </summary>
    public static TheoryData<FocusDirection, int> Moves() => new()
    {
        { FocusDirection.Down, 1 }, { FocusDirection.Up, 3 }, { FocusDirection.Right, 2 }, { FocusDirection.Left, 2 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_nearest_element_ahead_wins_and_with_none_ahead_the_focus_wraps(FocusDirection direction, int expected)
    {
        // 0 at the top, 1 below it, 2 to the right of 1, 3 at the bottom; pressed left at the left edge, the focus wraps to the right.
        var size = new Vector2(200f, 50f);
        FocusSpot[] spots = [new(new(0f, 300f), size), new(new(0f, 200f), size), new(new(250f, 190f), size), new(new(0f, 0f), size)];
        Assert.Equal(expected, FocusMoves.Next(spots, 0, direction));
    }
}
