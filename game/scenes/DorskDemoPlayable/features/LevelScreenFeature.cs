using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Hud;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level screen (read-outs, packs, pause and the dialogs), with the look pad feeding every hero body's camera
/// input and the pause panel's slider setting how fast looking around turns the camera.
/// </summary>
public sealed class LevelScreenFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => Screen(context.Hud, context.Hub, context.Heroes, context.Camera);

    /// <summary>The level screen on a level's canvas, with the look pad feeding the given hero bodies and the slider the camera.</summary>
    public static void Screen(Canvas hud, GameLoader hub, IReadOnlyList<HeroBody> heroes, CharacterCamera camera)
    {
        var parts = LevelHud.Build(hud, hub);
        var sensitivity = parts.LookSensitivity.Object.Add<ChangeSenstivity>();
        sensitivity.thirdPersonCamera = camera;
        sensitivity.Senstivity = parts.LookSensitivity;
        parts.LookSensitivity.ValueChanged.AddListener(_ => sensitivity.ChangeSenstivity_Function());
        foreach (var hero in heroes)
        {
            hero.Input.touchCameraXInput = LevelHud.LookX;
            hero.Input.touchCameraYInput = LevelHud.LookY;
            hero.Input.lookWithPrimaryDrag = false;
        }
    }
}
