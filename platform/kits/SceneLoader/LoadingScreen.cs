/*
 * Builds a full-screen cover in code on first use and keeps it for later loads, switching only its
 * canvas on and off. SceneLoader calls Show when a load starts, SetProgress after each update
 * while it runs, and Hide when it is done. The image and text fields are usable only while the
 * canvas exists, so the methods check that first, and Show builds a new set if it is gone.
 */
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The screen shown while a scene loads: a dark cover, the scene's name, a progress bar and its percentage.
/// It lives outside the scenes so the load that replaces the old scene does not take it away.
/// </summary>
internal sealed class LoadingScreen
{
    public const string ObjectName = "Loading Screen";
    public const int SortOrder = 900;

    /// <summary>
    /// Made once, so progress updates build no strings; the index is the percentage, 0 to 100.
    /// </summary>
    static readonly string[] s_percent = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    Canvas? _canvas;
    Image? _fill;
    Text? _title;
    Text? _percent;

    public bool IsShown => EngineObject.Exists(_canvas) && _canvas!.Object.ActiveSelf;

    /// <summary>The bar's image, filled horizontally from the left.</summary>
    public Image? Bar => _fill;

    public void Show(string sceneName)
    {
        if (!EngineObject.Exists(_canvas)) Build();
        _title!.Content = "Loading " + sceneName;
        _canvas!.Object.SetActive(true);
        // The canvas is reused, so without this the bar would open at the previous load's final
        // value.
        SetProgress(0f);
    }

    public void SetProgress(float progress)
    {
        if (!EngineObject.Exists(_canvas)) return;
        _fill!.FillAmount = progress;
        // The cast drops the fraction, so 0.999 shows "99%"; the clamp keeps the index inside the
        // 101 texts.
        _percent!.Content = s_percent[Math.Clamp((int)(progress * 100f), 0, 100)];
    }

    public void Hide()
    {
        if (EngineObject.Exists(_canvas)) _canvas!.Object.SetActive(false);
    }

    void Build()
    {
        _canvas = UiParts.ScreenCanvas(ObjectName, SortOrder, keepAcrossLoads: true);
        var root = _canvas.Transform;
        UiParts.Fill(root, "Cover", new Color(0.05f, 0.06f, 0.09f));
        var centre = UiParts.Box(root, "Centre", new Vector2(0.5f), new Vector2(720f, 200f), Vector2.Zero, Color.Clear).Transform;
        _title = UiParts.Label(UiParts.Box(centre, "Title", new Vector2(0.5f, 1f), new Vector2(720f, 60f), Vector2.Zero, Color.Clear).Transform,
            "Text", "", 36, TextAlign.Center, Color.White);
        var back = UiParts.Box(centre, "Bar", new Vector2(0.5f), new Vector2(640f, 28f), Vector2.Zero, new Color(0.18f, 0.2f, 0.26f));
        _fill = UiParts.Fill(back.Transform, "Fill", new Color(0.35f, 0.75f, 0.95f), inset: 3f);
        _fill.Kind = ImageKind.Filled;
        _fill.FillMethod = FillMethod.Horizontal;
        _fill.FillOrigin = 0;
        _percent = UiParts.Label(UiParts.Box(centre, "Percent", new Vector2(0.5f, 0f), new Vector2(200f, 48f), Vector2.Zero, Color.Clear).Transform,
            "Text", "", 28, TextAlign.Center, new Color(0.8f, 0.85f, 0.95f));
        // Building leaves the canvas hidden; Show activates it after setting the title.
        _canvas.Object.SetActive(false);
    }
}
