namespace Dorsk.Game.Scenes;

/// <summary>The crate panel a won level offers, over the level screen; the level's results show it.</summary>
public sealed class CratesFeature : IPlayableFeature
{
    public const string CanvasName = "Level Crate Panel";

    public void Build(PlayableContext context)
    {
        var canvas = Shell.Style.GameUi.ScreenCanvas(CanvasName, context.Hud.SortOrder + 30).Transform;
        context.Hub.CrateOpenPanel = CratePanels.Build(canvas);
    }
}
