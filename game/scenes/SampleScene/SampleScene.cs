using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "SampleScene", the splash: the run's first scene. A camera circles a block of the city under the game's name while
/// the loading line cycles its messages and the bar fills; then <see cref="Splash"/> sends a new player into the
/// tutorial and a returning one to the menu. The lasting managers are made before it builds.
/// </summary>
public static class SampleScene
{
    public const string CanvasName = "Splash Canvas";
    public const float WaitSeconds = 4f;

    public static readonly string[] Messages =
    [
        "Waking up the city…",
        "Fuelling the cars…",
        "Tuning the police radios…",
        "Stretching the rope…",
        "Almost there…",
    ];

    public static void Build()
    {
        SceneDressing.Daylight(new Color(0.5f, 0.52f, 0.6f), 60f, 220f, new Color(1f, 0.86f, 0.7f), new Vector3(28f, -35f, 0f));
        MenuBackdrop.Overview(MenuBackdrop.City());
        var splash = new SceneObject("Splash").Add<Splash>();
        splash.waitTime = WaitSeconds;
        Screen(splash);
    }

    static void Screen(Splash splash)
    {
        var style = GameUi.Style;
        var canvas = GameUi.ScreenCanvas(CanvasName, 10).Transform;
        var shade = GameUi.Panel(canvas, "Shade", UiPlace.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, 220f)), new Color(0.02f, 0.03f, 0.05f, 0.7f), catchesPointer: false);
        shade.Rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        shade.Rect.Size = new Vector2(0f, 220f);

        var title = GameUi.Panel(canvas, "Title Band", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 120f), new Vector2(760f, 190f)), new Color(0.02f, 0.03f, 0.05f, 0.55f), catchesPointer: false);
        GameUi.Label(title.Transform, "Logo", "DORSK", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 22f), new Vector2(720f, 100f)), style.Logo, TextAlign.Center);
        GameUi.Panel(title.Transform, "Rule", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -36f), new Vector2(420f, 3f)), style.Accent, catchesPointer: false);
        GameUi.Label(title.Transform, "Tagline", "THE CITY NEEDS A HERO", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -64f), new Vector2(720f, 34f)),
            style.Heading with { Size = 22 }, TextAlign.Center);

        var message = GameUi.Label(canvas, "Loading Text", "", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 92f), new Vector2(700f, 30f)), style.Heading with { Size = 22 }, TextAlign.Center);
        // The messages are set before the text wakes, as a scene's saved values are.
        message.Object.SetActive(false);
        var loading = message.Object.Add<LoadingText>();
        loading.text = message;
        loading.loadingStrings = (string[])Messages.Clone();
        message.Object.SetActive(true);

        var back = GameUi.Panel(canvas, "Loading Bar", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 62f), new Vector2(560f, 10f)), new Color(0.16f, 0.18f, 0.24f, 0.95f), catchesPointer: false);
        var fill = GameUi.Panel(back.Transform, "Fill", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), style.Accent, catchesPointer: false);
        fill.Rect.Stretch();
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Tweens.Float(fill, () => fill.FillAmount, v => fill.FillAmount = v, 1f, splash.waitTime).Ease(Easing.Linear).InRealTime();

        var spinner = GameUi.Panel(canvas, "Spinner", UiPlace.Around(UiAnchor.Bottom, new Vector2(-312f, 67f), new Vector2(30f, 30f)), style.Accent, catchesPointer: false);
        spinner.Sprite = Dorsk.Game.Shell.Menus.MenuIcons.Wheel();
        spinner.Object.Add<JustRotateNew>().speed = -180f;

        var version = GameUi.Label(canvas, "Version", "", UiPlace.At(UiAnchor.BottomRight, new Vector2(-16f, 10f), new Vector2(200f, 22f)), style.Hint with { Size = 14 }, TextAlign.Right);
        version.Object.Add<BuildVersion>();
        GameUi.Label(canvas, "Notice", "Ads in this game are stand-ins.", UiPlace.At(UiAnchor.BottomLeft, new Vector2(16f, 10f), new Vector2(400f, 22f)), style.Hint with { Size = 14 });

        // The cover the first frame shows; it asks for an interstitial and lifts at once.
        var cover = GameUi.Panel(canvas, "Loading Overlay", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.02f, 0.03f, 0.05f, 1f), catchesPointer: false);
        cover.Rect.Stretch();
        cover.Object.Add<loadingdisable>();
    }
}
