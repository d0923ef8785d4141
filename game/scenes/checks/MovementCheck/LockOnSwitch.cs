using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Locks the walker on to the sparring figure and off again with the "Interact" button.</summary>
public sealed class LockOnSwitch : Behaviour
{
    public const string Button = "Interact";

    public Qorix_MovementController? walker;
    public SceneObject? figure;

    protected override void OnUpdate()
    {
        if (!walker || !Qorix_InputManager.GetButtonDown(Button)) return;
        walker!.LockOnTarget(walker.lockOnTarget ? null : figure);
    }
}
