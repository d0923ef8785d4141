using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Draws every loaded and shown banner (320 × 50, top centre) and rectangle (300 × 250, bottom centre) as a
/// labelled stand-in box over the game, in the view's background colour; a click on one counts as an ad click.
/// </summary>
internal sealed class AdViewPlaceholders(AdService service)
{
    public const string ObjectName = "Ad Stand-in Views";

    Canvas? _canvas;

    public void Rebuild(IEnumerable<AdView> banners, IEnumerable<AdView> mrecs)
    {
        if (!EngineObject.Exists(_canvas)) _canvas = UiParts.ScreenCanvas(ObjectName, AdOverlay.SortOrder - 1, keepAcrossLoads: true);
        var root = _canvas!.Transform;
        for (int i = root.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(root.GetChild(i).Object);
        foreach (var v in banners.Concat(mrecs))
        {
            if (!v.Loaded || !v.Shown) continue;
            bool top = v.Position == AdViewPosition.TopCenter;
            var size = v.Format == AdFormat.Banner ? new Vector2(320f, 50f) : new Vector2(300f, 250f);
            var anchor = new Vector2(0.5f, top ? 1f : 0f);
            // A fully transparent background still shows the stand-in's own frame, so the view stays visible.
            var frame = UiParts.Box(root, $"{v.Format} {v.UnitIdentifier}", anchor, size, Vector2.Zero, new Color(0.98f, 0.78f, 0.16f, 0.95f));
            UiParts.Fill(frame.Transform, "Background", v.Background.A > 0f ? v.Background : new Color(0.14f, 0.1f, 0.24f), inset: 3f);
            UiParts.Label(frame.Transform, "Label", $"STAND-IN {v.Format.Label()} AD", v.Format == AdFormat.Banner ? 18 : 24, TextAlign.Center, Color.White);
            var view = v;
            frame.Object.Add<Button>().Clicked.AddListener(() => service.ClickView(view.Format, view.UnitIdentifier));
        }
    }
}
