using Dorsk.Game.Shell.Hud;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level screen (read-outs, packs, pause and the dialogs), with the look pad feeding every hero body's camera
/// input and the pause panel's slider setting how fast looking around turns the camera.
/// </summary>
public sealed class LevelScreenFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var parts = LevelHud.Build(context.Hud, context.Hub);
        var sensitivity = parts.LookSensitivity.Object.Add<ChangeSenstivity>();
        sensitivity.thirdPersonCamera = context.Camera;
        sensitivity.Senstivity = parts.LookSensitivity;
        parts.LookSensitivity.ValueChanged.AddListener(_ => sensitivity.ChangeSenstivity_Function());
        foreach (var hero in context.Heroes)
        {
            hero.Input.touchCameraXInput = LevelHud.LookX;
            hero.Input.touchCameraYInput = LevelHud.LookY;
            hero.Input.lookWithPrimaryDrag = false;
        }
    }
}
