using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>The level mode's loading cover: a dark screen with a heading, a gold bar and the percentage under it.</summary>
public static class LoadingCover
{
    public sealed record Pieces(SceneObject Root, Image Fill, Text Percent);

    /// <summary>Built switched off over the whole of <paramref name="parent"/>; the heading sits above the bar.</summary>
    public static Pieces Build(Transform parent, string name, string heading)
    {
        var style = GameUi.Style;
        var cover = GameUi.Panel(parent, name, UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.03f, 0.04f, 0.07f, 1f));
        cover.Rect.Stretch();
        GameUi.Label(cover.Transform, name + " Heading", heading, UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 110f), new Vector2(600f, 30f)),
            style.Heading with { Colour = style.Accent }, TextAlign.Center);
        var back = GameUi.Panel(cover.Transform, name + " Bar", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -70f), new Vector2(560f, 12f)), new Color(0.16f, 0.18f, 0.24f), catchesPointer: false);
        var fill = GameUi.Panel(back.Transform, name + " Fill", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), style.Accent, catchesPointer: false);
        fill.Rect.Stretch();
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = GameUi.Label(cover.Transform, name + " Percent", "0%", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -104f), new Vector2(200f, 34f)), style.Heading, TextAlign.Center);
        cover.Object.SetActive(false);
        return new Pieces(cover.Object, fill, percent);
    }
}
