/*
 * Checks the helper components of a demo scene: a panel shown by key, button or contact, a
 * free-flying camera with a switch between it and the rig, and one-shot cheat switches. Input is
 * scripted, so a press takes effect only in the frame stepped after it. The Display helper builds
 * a panel with its controller, and Hold keeps an input down over several frames to tell one toggle
 * from many. Showing a panel also changes the time scale and the cursor, which hiding it has to
 * undo.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

public class DemoComponentTests : ControllerTest
{
    const float Frame = 0.02f;
    readonly ScriptedInput _input;

    public DemoComponentTests() => _input = new ScriptedInput(Host.Runtime);

    (DisplayController Display, SceneObject Panel) Display(Action<DisplayController> setup)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var panel = DemoHelpPanel.Build(canvas.Transform, "Controls", [("WASD", "move"), ("Mouse", "look")]);
        var obj = new SceneObject("Display");
        // Inactive until the setup has run, so the controller starts with its panel and trigger
        // already chosen.
        obj.SetActive(false);
        var display = obj.Add<DisplayController>();
        display.displayObject = panel;
        setup(display);
        obj.SetActive(true);
        return (display, panel);
    }

    /// <summary>Holds the input for some frames and answers whether the panel showed after each.</summary>
    List<bool> Hold(Action press, Action release, SceneObject panel, int frames)
    {
        // One entry per frame, so a panel that flips on every frame of a held key shows up as
        // alternating values.
        var shown = new List<bool>();
        press();
        for (int i = 0; i < frames; i++)
        {
            Step(Frame);
            shown.Add(panel.ActiveSelf);
        }
        // The release gets its own frame, so the next Hold counts as a fresh press.
        release();
        Step(Frame);
        return shown;
    }

    [Theory]
    [InlineData(DisplayController.TriggerType.Key)]
    [InlineData(DisplayController.TriggerType.Button)]
    public void A_held_key_or_button_toggles_the_panel_once_on_its_press(DisplayController.TriggerType type)
    {
        var (_, panel) = Display(d =>
        {
            d.triggerType = type;
            d.triggerKey = KeyCode.H;
            d.triggerButton = "Jump";
            // Shows the panel at time scale 0. The second press therefore arrives while game time
            // stands still and must be noticed all the same.
            d.enabledTimeMod = 0f;
        });
        // Both triggers are set up and triggerType picks one; the button "Jump" is pressed through
        // the space key.
        var key = type == DisplayController.TriggerType.Key ? KeyCode.H : KeyCode.Space;

        Assert.All(Hold(() => _input.Press(key), () => _input.Release(key), panel, 5), Assert.True);
        Assert.Equal(0f, GameTime.Scale);
        Assert.True(Controls.CursorVisible);
        Assert.Equal(CursorLock.None, Controls.CursorLock);

        Assert.All(Hold(() => _input.Press(key), () => _input.Release(key), panel, 5), Assert.False);
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(Controls.CursorVisible);
        Assert.Equal(CursorLock.Locked, Controls.CursorLock);
    }

    [Fact]
    public void The_help_panel_lists_every_control_starts_hidden_and_shows_on_its_key_at_its_time_scale()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var display = DemoHelpPanel.Attach(new SceneObject("Help"), canvas.Transform, KeyCode.F1, "Controls", [("WASD", "move"), ("Mouse", "look")], 0.25f);
        var panel = display.displayObject!;
        Assert.False(panel.ActiveSelf);
        // The text is the title, an empty line and one "key: action" line per control. The panel
        // is still hidden, so the search has to include inactive children.
        Assert.Equal("Controls\n\nWASD: move\nMouse: look", panel.GetInChildren<Text>(true)!.Content);

        _input.Tap(KeyCode.F1);
        Step(Frame);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0.25f, GameTime.Scale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_quit_key_quits_only_while_the_panel_shows(bool shown, bool quits)
    {
        var (display, _) = Display(d =>
        {
            d.triggerKey = KeyCode.H;
            d.QuitGameEnabled = true;
        });
        // The panel is opened by a direct call, so the quit key is the only input in the test.
        if (shown) display.Show();
        _input.Tap(KeyCode.Q);
        Step(Frame);
        Assert.Equal(quits, Host.Runtime.QuitRequested);
    }

    /// <summary>
    /// With the filter off a crate counts; with it on, only an object tagged "Player" does.
    /// </summary>
    [Theory]
    [InlineData(false, "Crate", true)]
    [InlineData(true, "Crate", false)]
    [InlineData(true, "Player", true)]
    public void A_contact_shows_the_panel_and_its_end_hides_it_with_the_tag_filter(bool onTags, string tag, bool counts)
    {
        var (display, panel) = Display(d =>
        {
            d.collisionOnTags = onTags;
            d.collisionTag = "Player";
        });
        var zone = display.Object.Add<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(2f, 2f, 2f);
        var visitor = new SceneObject("Visitor") { Tag = tag };
        // The zone reaches 1 unit from its centre and the visitor has a radius of 0.5, so 10 units
        // away is clearly outside and the move to zero is a real entry.
        visitor.Transform.Position = new Vector3(0f, 0f, 10f);
        visitor.Add<SphereCollider>().Radius = 0.5f;
        visitor.Add<RigidBody>().IsKinematic = true;
        // A few frames with the visitor outside come first, so its arrival is seen as a new
        // contact.
        Run(3, Frame);

        visitor.Transform.Position = Vector3.Zero;
        Run(3, Frame);
        Assert.Equal(counts, panel.ActiveSelf);
        visitor.Transform.Position = new Vector3(0f, 0f, 10f);
        Run(3, Frame);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// 50 frames of 0.02 seconds make one second, so each position reached is a speed: 10 plain, 30
    /// with shift, 2.5 with control. Climbing stays at 4, up or down, whether or not shift is held.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 0f, 10f)]
    [InlineData(new[] { KeyCode.LeftShift, KeyCode.D }, 30f, 0f, 0f)]
    [InlineData(new[] { KeyCode.RightControl, KeyCode.S }, 0f, 0f, -2.5f)]
    [InlineData(new[] { KeyCode.Space }, 0f, 4f, 0f)]
    [InlineData(new[] { KeyCode.LeftShift, KeyCode.E }, 0f, -4f, 0f)]
    public void The_fly_camera_flies_a_second_by_the_axes_faster_with_shift_slower_with_control_and_climbs_at_its_own_speed(KeyCode[] keys, float x, float y, float z)
    {
        var cam = new SceneObject("Fly").Add<FlyCam>();
        Step(Frame);
        foreach (var key in keys) _input.Press(key);
        Run(50, Frame);
        Assert.Equal(new Vector3(x, y, z), Round(cam.Transform.Position));
    }

    [Fact]
    public void The_fly_camera_turns_with_the_pointer_within_straight_up()
    {
        var cam = new SceneObject("Fly").Add<FlyCam>();
        Step(Frame);
        Assert.Equal(CursorLock.Locked, Controls.CursorLock);

        // Each frame moves the pointer 20 to the right and 100 up, far more in total than is
        // needed to look straight up; rotationY must stop at 90 and not tip over backwards.
        for (int i = 0; i < 40; i++)
        {
            _input.MoveMouse(new Vector2(640f + 20f * (i + 1), 360f + 100f * (i + 1)));
            Step(Frame);
        }
        Assert.Equal(90f, cam.rotationY);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitY) > 0.9999f, "straight up");
        Assert.True(cam.rotationX > 0f);
    }

    /// <summary>
    /// Fifty small additions leave rounding errors, so the position is brought to two decimals
    /// before the exact comparison.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    [Fact]
    public void The_fly_camera_switch_hands_the_camera_over_and_back_to_the_rig()
    {
        var rig = new SceneObject("Rig");
        var baseRig = rig.Add<Qorix_CameraBase>();
        var camObject = new SceneObject("Camera", rig.Transform);
        camObject.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        var distance = camObject.Add<Qorix_Camera>();
        var fly = camObject.Add<FlyCam>();
        var flySwitch = new SceneObject("Switch").Add<FlyCamSwitch>();
        flySwitch.flyCam = fly;
        flySwitch.cameraRig = baseRig;
        flySwitch.rigCamera = distance;
        Step(Frame);
        // The switch turns the fly camera off at the start, so that it and the rig do not both
        // move the camera.
        Assert.False(fly.Enabled);

        _input.Tap(KeyCode.F);
        Step(Frame);
        Assert.True(flySwitch.Flying);
        Assert.False(baseRig.Enabled);
        // Flying really has to move the camera; otherwise finding it in its old place at the end
        // would prove nothing.
        _input.Press(KeyCode.W);
        Run(10, Frame);
        _input.Release(KeyCode.W);
        Assert.NotEqual(new Vector3(0f, 0f, -5f), camObject.Transform.LocalPosition);

        _input.Tap(KeyCode.F);
        Step(Frame);
        Assert.False(flySwitch.Flying);
        Assert.True(baseRig.Enabled && distance.Enabled);
        // The local place from before the flight is put back, so the rig goes on with its usual
        // view and not from where the flight ended.
        Assert.Equal(new Vector3(0f, 0f, -5f), camObject.Transform.LocalPosition);
    }

    [Fact]
    public void Invincibility_switches_add_and_take_back_regeneration_for_players_only_and_every_switch_is_one_shot()
    {
        var hero = Build("Hero", c =>
        {
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 4, weaponName = "Sword", weaponEnabled = false });
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 6, weaponName = "Bow", weaponEnabled = false });
        }, trace: false);
        hero.Tag = "Player";
        var bystander = Build("Bystander", trace: false);
        var mods = new SceneObject("Mods").Add<DemoMods>();
        var sm = hero.Get<Qorix_StateManager>()!;
        float start = sm.healthRegenPerSecond;

        mods.EnableInvincibility = true;
        Step(Frame);
        // The flag is raised again because it falls by itself after one frame; each raise adds
        // 5000, so two make 10000.
        mods.EnableInvincibility = true;
        Step(Frame);
        Assert.Equal(start + 10000f, sm.healthRegenPerSecond);
        mods.DisableInvincibility = true;
        Step(Frame);
        // One raise takes back one 5000. Had the enabling flag stayed up, this frame would have
        // added another 5000 and the total would still be 10000.
        Assert.Equal(start + 5000f, sm.healthRegenPerSecond);
        // The bystander has the same component but not the "Player" tag, so its regeneration stays
        // as it was.
        Assert.Equal(start, bystander.Get<Qorix_StateManager>()!.healthRegenPerSecond);

        mods.EnableWeapons = true;
        Step(Frame);
        Assert.False(mods.EnableWeapons);
        Assert.Empty(LogLines.Errors);
    }
}
