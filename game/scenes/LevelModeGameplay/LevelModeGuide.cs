using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Keeps the player pointed at the task: the on-screen markers measure from whatever the player plays (the hero or
/// the car) through its camera, and the tracker under the level's name reads the current task.
/// </summary>
public sealed class LevelModeGuide : Behaviour
{
    public NavigationMarkerSystem? markers;
    public Text? tracker;

    protected override void OnUpdate()
    {
        var manager = LevelManager.instance;
        if (markers && manager is not null)
        {
            var m = markers!;
            var body = manager.carFlag ? manager.car : manager.player;
            if (body && !ReferenceEquals(m.PlayerTransform, body!.Transform)) m.PlayerTransform = body.Transform;
            if (manager.ActiveCamera()?.Get<Camera>() is { } view && !ReferenceEquals(m.PlayerCamera, view)) m.PlayerCamera = view;
            bool over = GameplayScript_Handler.gsh is { levelCompleteTest: true } or { levelFailedTest: true };
            if (over && m.IsActivated) m.Deactivate();
            else if (!over && !m.IsActivated) m.Activate();
        }
        if (tracker && TaskHandeler.instance?.Current is { } task && tracker!.Content != task.TaskDiscription) tracker.Content = task.TaskDiscription;
    }
}
