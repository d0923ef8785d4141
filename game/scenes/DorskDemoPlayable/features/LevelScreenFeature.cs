using Dorsk.Game.Shell.Hud;

namespace Dorsk.Game.Scenes;

/// <summary>The level screen (read-outs, packs, pause and the dialogs), with the look pad feeding every hero body's camera input.</summary>
public sealed class LevelScreenFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        LevelHud.Build(context.Hud, context.Hub);
        foreach (var hero in context.Heroes)
        {
            hero.Input.touchCameraXInput = LevelHud.LookX;
            hero.Input.touchCameraYInput = LevelHud.LookY;
            hero.Input.lookWithPrimaryDrag = false;
        }
    }
}
