using Dorsk.Engine;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// Keeps a level's on-screen controls (on foot and, once the hub has a driving panel, at the wheel) or their hint
/// strips up as <see cref="ControlRules"/> say for the device used last, and captures the cursor while the player plays.
/// </summary>
public sealed class InputHints : Behaviour
{
    /// <summary>The on-foot controls' object, whose own group the large map fades while it is open.</summary>
    public SceneObject? touchRoot;
    /// <summary>The level's play buttons (pause, map): up while the player plays on foot.</summary>
    public SceneObject? playButtons;
    public GameLoader? hub;

    HintStrip? _onFoot, _driving;

    protected override void OnLateUpdate()
    {
        var input = InputHub.Current;
        bool hardware = input.HardwareDevices;
        bool touch = ControlRules.ShowsTouch(ControlRules.ModeOf(GameSettings.TouchControls.Read()), hardware, input.LastDevice);
        _onFoot?.Show(touch, input.LastDevice);
        if (_driving is null && hub?.CarGamePanel is { } car && car.Transform.FindChild("Driving Controls") is { } wheel)
            _driving = new HintStrip(wheel.Object, car.Transform, driving: true, "Dashboard");
        _driving?.Show(touch, input.LastDevice);
        if (!hardware) return;
        bool paused = hub is not null && (hub.isPause || (hub.PausePanel is { } pause && pause.ActiveInHierarchy));
        bool mapOpen = touchRoot is not null && touchRoot.Get<CanvasGroup>() is { } overlay && overlay.Alpha <= 0f;
        bool atWheel = hub?.CarGamePanel is { } panel && panel.ActiveInHierarchy;
        bool playing = GameTime.Scale > 0f && !paused && !mapOpen && ((playButtons is not null && playButtons.ActiveInHierarchy) || atWheel);
        Controls.CursorLock = ControlRules.CursorFor(hardware, touch, playing);
    }

    /// <summary>Fits a level's screen: the on-foot hint strip along the foot of the on-screen controls' panel.</summary>
    public static InputHints Fit(SceneObject canvas, SceneObject touchRoot, SceneObject playButtons, GameLoader hub)
    {
        var hints = canvas.Add<InputHints>();
        hints.hub = hub;
        hints.touchRoot = touchRoot;
        hints.playButtons = playButtons;
        hints._onFoot = new HintStrip(touchRoot, touchRoot.Transform.Parent ?? canvas.Transform, driving: false);
        return hints;
    }
}
