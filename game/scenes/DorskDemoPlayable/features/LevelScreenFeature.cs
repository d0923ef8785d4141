using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Hud;

namespace Dorsk.Game.Scenes;

/// <summary>The level screen (read-outs, packs, pause and the dialogs), with the look pad feeding every hero body's camera input.</summary>
public sealed class LevelScreenFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => Screen(context.Hud, context.Hub, context.Heroes);

    /// <summary>The level screen on a level's canvas, with the look pad feeding the given hero bodies.</summary>
    public static void Screen(Canvas hud, GameLoader hub, IReadOnlyList<HeroBody> heroes)
    {
        LevelHud.Build(hud, hub);
        foreach (var hero in heroes)
        {
            hero.Input.touchCameraXInput = LevelHud.LookX;
            hero.Input.touchCameraYInput = LevelHud.LookY;
            hero.Input.lookWithPrimaryDrag = false;
        }
    }
}
