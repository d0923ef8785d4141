using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// The level's driving panel (the hub's <c>CarGamePanel</c>), shown while the hero drives: the driving controls, the
/// level's exit button and a pause button. It starts hidden.
/// </summary>
public static class CarPanel
{
    public const string Name = "Car Game Panel";

    public static SceneObject Build(Transform canvas, GameLoader hub, VehicleSettings settings)
    {
        var panel = new SceneObject(Name, canvas);
        panel.Add<UiRect>().Stretch();
        DrivingControls.Build(panel.Transform, settings);
        // The exit button is the level's own; it lives on the panel that is shown while driving.
        if (hub.ExitButton) hub.ExitButton!.Transform.SetParent(panel.Transform, false);
        HudParts.IconButton(panel.Transform, "Car Pause Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-16f, -16f), new Vector2(60f, 60f)), HudIcons.Pause(), hub.pauseGameplay);
        panel.SetActive(false);
        return panel;
    }
}

/// <summary>
/// The interact key (G, or the pad's north button) presses whichever of the car buttons is showing: getting in
/// when one is offered, getting out while driving.
/// </summary>
public sealed class CarKeys : Behaviour
{
    public SceneObject?[] buttons = [];

    protected override void OnUpdate()
    {
        if (!Controls.KeyJustPressed(KeyCode.G) && !Controls.Pad.JustPressed(PadButton.North)) return;
        if (GameLoader.instance is { isPause: true }) return;
        foreach (var o in buttons)
        {
            if (!o || !o!.ActiveInHierarchy || o.Get<Button>() is not { } button || !button.IsInteractable()) continue;
            button.Clicked.Invoke();
            return;
        }
    }
}
