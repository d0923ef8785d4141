using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// Keeps a level's on-screen controls or its hint strip up as <see cref="ControlRules"/> say for the device used last,
/// and captures the cursor while the player plays. The hub switches the controls' object on and off and the map fades
/// it; this fades each control inside it on a group of its own, so none of them fight.
/// </summary>
public sealed class InputHints : Behaviour
{
    public CanvasGroup[] touchControls = [];
    /// <summary>The controls' object, whose own group the large map fades while it is open.</summary>
    public SceneObject? touchRoot;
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
        foreach (var group in touchControls)
        {
            if (group is null) continue;
            group.Alpha = touch ? 1f : 0f;
            group.Interactable = touch;
            group.BlocksPointer = touch;
        }
        hintStrip?.SetActive(!touch);
        if (!touch && hintText is not null && _shownFor != input.LastDevice)
        {
            _shownFor = input.LastDevice;
            hintText.Content = ControlRules.HintsFor(input.LastDevice);
        }
        bool paused = hub is not null && (hub.isPause || (hub.PausePanel is { } pause && pause.ActiveInHierarchy));
        bool mapOpen = touchRoot is not null && touchRoot.Get<CanvasGroup>() is { } overlay && overlay.Alpha <= 0f;
        bool playing = GameTime.Scale > 0f && !paused && !mapOpen && playButtons is not null && playButtons.ActiveInHierarchy;
        if (hardware) Controls.CursorLock = ControlRules.CursorFor(hardware, touch, playing);
    }

    /// <summary>Fits a level's screen: the hint strip along the foot of the on-screen controls' place.</summary>
    public static InputHints Fit(SceneObject canvas, SceneObject touchRoot, SceneObject playButtons, GameLoader hub)
    {
        var hints = canvas.Add<InputHints>();
        hints.hub = hub;
        var controls = new List<CanvasGroup>();
        for (int i = 0; i < touchRoot.Transform.ChildCount; i++)
        {
            var child = touchRoot.Transform.GetChild(i).Object;
            controls.Add(child.Get<CanvasGroup>() ?? child.Add<CanvasGroup>());
        }
        hints.touchControls = controls.ToArray();
        hints.touchRoot = touchRoot;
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
