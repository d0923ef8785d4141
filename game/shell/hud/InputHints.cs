using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// Keeps a level's on-screen controls or its hint strip up as <see cref="ControlRules"/> say for the device used last,
/// and captures the cursor while the player plays. The hub switches the controls' object on and off; this only
/// fades them and stops them catching the pointer, so the two never fight.
/// </summary>
public sealed class InputHints : Behaviour
{
    public CanvasGroup? touchControls;
    public SceneObject? hintStrip;
    public Text? hintText;
    /// <summary>The level's play buttons (pause, map): up while the player plays.</summary>
    public SceneObject? playButtons;
    public GameLoader? hub;

    InputDevice _shownFor = (InputDevice)(-1);

    protected override void OnLateUpdate()
    {
        var input = InputHub.Current;
        bool hardware = input.HardwareDevices;
        var mode = ControlRules.ModeOf(GameSettings.TouchControls.Read());
        bool touch = ControlRules.ShowsTouch(mode, hardware, input.LastDevice);
        if (touchControls is not null)
        {
            touchControls.Alpha = touch ? 1f : 0f;
            touchControls.Interactable = touch;
            touchControls.BlocksPointer = touch;
        }
        hintStrip?.SetActive(!touch);
        if (!touch && hintText is not null && _shownFor != input.LastDevice)
        {
            _shownFor = input.LastDevice;
            hintText.Content = ControlRules.HintsFor(input.LastDevice);
        }
        bool paused = hub is not null && (hub.isPause || (hub.PausePanel is { } pause && pause.ActiveInHierarchy));
        bool playing = GameTime.Scale > 0f && !paused && playButtons is not null && playButtons.ActiveInHierarchy;
        if (hardware) Controls.CursorLock = ControlRules.CursorFor(hardware, touch, playing);
    }

    /// <summary>Fits a level's screen: the hint strip along the foot of the on-screen controls' place.</summary>
    public static InputHints Fit(SceneObject canvas, SceneObject touchRoot, SceneObject playButtons, GameLoader hub)
    {
        var hints = canvas.Add<InputHints>();
        hints.hub = hub;
        hints.touchControls = touchRoot.Get<CanvasGroup>() ?? touchRoot.Add<CanvasGroup>();
        var strip = GameUi.Panel(touchRoot.Transform.Parent ?? canvas.Transform, "Control Hints", UiPlace.At(UiAnchor.Bottom, new System.Numerics.Vector2(0f, 4f), new System.Numerics.Vector2(1040f, 24f)),
            new Color(0.06f, 0.08f, 0.12f, 0.55f), catchesPointer: false);
        hints.hintText = GameUi.Label(strip.Transform, "Control Hints Text", ControlRules.KeyHints, UiPlace.Around(UiAnchor.Centre, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1030f, 22f)),
            GameUi.Style.Caption, TextAlign.Center);
        hints.hintStrip = strip.Object;
        strip.Object.SetActive(false);
        hints.playButtons = playButtons;
        return hints;
    }
}
