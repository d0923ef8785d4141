using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// "ArenaShowcase": the gameplay scene in free play with its first arena mission playing itself, for pictures of a
/// fight (after about 8 s) and of the result screen (after about 19 s).
/// </summary>
public static class ArenaShowcase
{
    public static void Build()
    {
        GameSettings.IsTutorial.Write(1);
        GameSettings.SelectedLevel.Write(0);
        DorskDemoPlayable.Build(DorskDemoPlayable.Seed, DorskDemoPlayable.SmallColumns, DorskDemoPlayable.SmallRows);
        new SceneObject("Scripted Arena").Add<ScriptedArena>();
    }
}
