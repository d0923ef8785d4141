/*
 * Lays the cut-scene overlay out once and hands its pieces back in a record, each switched off.
 * TutorialCutScenes.Build then gives the pieces to the manager and writes the subtitle from
 * timeline signals. The two buttons call straight into the manager, so it has to exist before
 * Build runs.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell;

/// <summary>
/// What every cut-scene shows over the picture: the black bars, the subtitle and the skip button; and the web button
/// and hints a cut-scene's pause waits on. Built switched off, on a canvas above the level screen.
/// </summary>
public sealed record CutSceneStageParts(SceneObject Bars, Text Subtitle, SceneObject Skip, SceneObject WebButton, SceneObject WebHint1, SceneObject WebHint2);

public static class CutSceneStage
{
    public const string SkipLabel = "SKIP  (Esc)";

    public static CutSceneStageParts Build(CutSceneManager manager)
    {
        var canvas = GameUi.ScreenCanvas("Cut Scene Canvas", 30).Transform;
        var bars = new SceneObject("Cut Scene Bars", canvas);
        bars.Add<UiRect>().Stretch();
        // Both bars hang under one parent, so a single SetActive shows or hides the pair.
        foreach (var (name, anchor) in new[] { ("Top Bar", UiAnchor.Top), ("Bottom Bar", UiAnchor.Bottom) })
        {
            var bar = GameUi.Panel(bars.Transform, name, UiPlace.At(anchor, Vector2.Zero, new Vector2(4000f, 86f)), Color.Black, catchesPointer: false);
            bar.CatchesPointer = false;
        }
        // Also a child of the bars, so it is seen only while they are on; its text starts empty.
        var subtitle = GameUi.Label(bars.Transform, "Cut Scene Subtitle", "", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 18f), new Vector2(1100f, 56f)),
            GameUi.Style.Heading with { Size = 24, Colour = new Color(1f, 0.96f, 0.86f) }, TextAlign.Center);
        bars.SetActive(false);

        // Sits on the canvas, outside the bars, so it needs its own switch; TutorialCutScenes
        // lists both in manager.SceneObjects.
        var skip = GameUi.Button(canvas, "Skip Button", SkipLabel, UiPlace.At(UiAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(170f, 48f)), manager.SkipCutscene);
        skip.Object.SetActive(false);

        // Pressing it calls StartCutscene. TutorialCutScenes puts it at index 0 of
        // manager.Buttons, beside the input "Web" at index 0 of ButtonInputs.
        var web = GameUi.Button(canvas, "Cut Scene Web Button", "WEB", UiPlace.At(UiAnchor.BottomRight, new Vector2(-150f, 150f), new Vector2(130f, 130f)), manager.StartCutscene);
        web.Object.SetActive(false);
        var hint1 = Hint(canvas, "Web Tutorial Image 01", TutorialPrompts.Prompt("SHOOT A WEB", "Tap WEB", "F or the right shoulder"));
        var hint2 = Hint(canvas, "Web Tutorial Image 02", TutorialPrompts.Prompt("AGAIN", "Tap WEB", "F or the right shoulder"));
        return new CutSceneStageParts(bars, subtitle, skip.Object, web.Object, hint1, hint2);
    }

    static SceneObject Hint(Transform canvas, string name, string text)
    {
        // Neither the card nor its label catches a separate press handler; the hint only informs,
        // and the web button does the work.
        var panel = GameUi.Panel(canvas, name, UiPlace.At(UiAnchor.Centre, new Vector2(0f, 120f), new Vector2(620f, 96f)), GameUi.Style.Card, catchesPointer: false);
        GameUi.Label(panel.Transform, "Text", text, UiPlace.At(UiAnchor.Centre, Vector2.Zero, new Vector2(600f, 90f)), GameUi.Style.Heading with { Size = 22 }, TextAlign.Center);
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
