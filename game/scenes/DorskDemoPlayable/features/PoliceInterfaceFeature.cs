using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The police interface: the wanted meter at the top of the screen with one fill per hero model, its five stars and
/// the flashing alert while the police are after the hero, all on the canvas the hub hides during the tutorial. The
/// wanted level's manager sits on it; <see cref="PoliceFeature"/> gives it its bands and police.
/// </summary>
public sealed class PoliceInterfaceFeature : IPlayableFeature
{
    public const int StarCount = 5;
    public static readonly Color MeterColour = new(0.95f, 0.3f, 0.25f);

    public void Build(PlayableContext context)
    {
        var canvas = GameUi.ScreenCanvas("Police System Canvas", 9);
        var wanted = canvas.Object.Add<PoliceWantedLevelController>();
        canvas.Object.Add<GhostCheatKey>().wanted = wanted;
        var back = GameUi.Panel(canvas.Transform, "Wanted Meter", UiPlace.At(UiAnchor.Top, new Vector2(0f, -62f), new Vector2(260f, 58f)), catchesPointer: false);
        GameUi.Caption(back.Transform, "Wanted Label", "WANTED", GameUi.Style.Small, TextAlign.Left);
        context.Hub.FillImageMale = Fill(back.Transform, "Wanted Fill Male");
        context.Hub.FillImageFemale = Fill(back.Transform, "Wanted Fill Female");
        wanted.progressBarFill = context.Hub.FillImageMale;
        wanted.alertAnimation = Alert(canvas.Transform);
        var stars = back.Object.Add<WantedStars>();
        stars.wanted = wanted;
        stars.stars = Stars(back.Transform);
        context.Hub.PoliceSystemCanvas = canvas.Object;
    }

    static Image Fill(Transform back, string name)
    {
        var fill = GameUi.Panel(back, name, UiPlace.At(UiAnchor.BottomRight, new Vector2(-8f, 8f), new Vector2(170f, 12f)), MeterColour, catchesPointer: false);
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    static Image?[] Stars(Transform back)
    {
        var picture = IconPaint.Paint("Wanted Star", p => IconPaint.Polygon(p, StarCorners()));
        var stars = new Image?[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var star = GameUi.Panel(back, "Wanted Star " + (i + 1), UiPlace.At(UiAnchor.TopRight, new Vector2(-8f - (StarCount - 1 - i) * 34f, -6f), new Vector2(30f, 30f)), Color.White, catchesPointer: false);
            star.Sprite = picture;
            stars[i] = star;
        }
        return stars;
    }

    /// <summary>The five points and five inner corners of a star, point up, across the icon.</summary>
    static Vector2[] StarCorners()
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.95f : 0.4f;
            corners[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return corners;
    }

    /// <summary>A red and blue strip under the meter that flashes while the meter is above 0.</summary>
    static SceneObject Alert(Transform canvas)
    {
        var strip = GameUi.Panel(canvas, "Wanted Alert", UiPlace.At(UiAnchor.Top, new Vector2(0f, -124f), new Vector2(260f, 6f)), new Color(1f, 0.15f, 0.15f), catchesPointer: false);
        strip.Object.Add<WantedAlertFlash>().strip = strip;
        strip.Object.SetActive(false);
        return strip.Object;
    }
}
