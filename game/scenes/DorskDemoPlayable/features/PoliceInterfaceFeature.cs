using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The police interface: the wanted meter at the top of the screen, with one fill per hero model, hidden during the
/// tutorial. The wanted level itself comes with the police.
/// </summary>
public sealed class PoliceInterfaceFeature : IPlayableFeature
{
    public static readonly Color MeterColour = new(0.95f, 0.3f, 0.25f);

    public void Build(PlayableContext context)
    {
        var canvas = GameUi.ScreenCanvas("Police System Canvas", 9);
        var wanted = canvas.Object.Add<PoliceWantedLevelController>();
        var back = GameUi.Panel(canvas.Transform, "Wanted Meter", UiPlace.At(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(260f, 30f)), catchesPointer: false);
        GameUi.Caption(back.Transform, "Wanted Label", "WANTED", GameUi.Style.Small, TextAlign.Left);
        context.Hub.FillImageMale = Fill(back.Transform, "Wanted Fill Male");
        context.Hub.FillImageFemale = Fill(back.Transform, "Wanted Fill Female");
        wanted.progressBarFill = context.Hub.FillImageMale;
        context.Hub.PoliceSystemCanvas = canvas.Object;
    }

    static Image Fill(Transform back, string name)
    {
        var fill = GameUi.Panel(back, name, UiPlace.At(UiAnchor.Right, new Vector2(-8f, 0f), new Vector2(170f, 14f)), MeterColour, catchesPointer: false);
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
