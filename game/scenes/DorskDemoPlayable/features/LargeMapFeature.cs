using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The full-screen map: a top-down camera high over the district, a map button on the level screen (and the map key),
/// and, while the map is open, a frame with a pin where the player is and a button to close it.
/// </summary>
public sealed class LargeMapFeature : IPlayableFeature
{
    public const string CameraName = "Large Map Camera";
    public const string OverlayName = "Large Map";
    public const string OpenButtonName = "Map Button";
    public const string CloseButtonName = "Close Map Button";
    /// <summary>How high the map camera hangs and how much ground (half its height) the map shows.</summary>
    public const float Height = 220f;
    public const float ViewSize = 110f;

    public void Build(PlayableContext context)
    {
        var hub = context.Hub;
        var map = new SceneObject(OverlayName + " Controller").Add<LargeMap>();
        map.largeCamera = MapCamera(context);
        map.closeButton = Overlay(context.Hud.Transform, map);
        var open = HudParts.IconButton(hub.PlayerGamePanel!.Transform, OpenButtonName, UiPlace.At(UiAnchor.TopRight, new Vector2(-16f, -86f), new Vector2(60f, 60f)),
            HudIcons.Map(), map.OpenLargeMap);
        open.Icon.Color = HudParts.Gold;
        // The level screen, the on-screen controls and the navigation arrows fade while the map is open.
        var arrows = hub.NavigationMarkerObject is { } markers && markers ? markers.Object.GetInChildren<Canvas>(includeInactive: true) : null;
        map.hideControl = [hub.PlayerGamePanel, hub.gpButtons.Length > 0 ? hub.gpButtons[0] : null, arrows?.Object];
    }

    static SceneObject MapCamera(PlayableContext context)
    {
        var o = new SceneObject(CameraName);
        var centre = context.District.StartPoints[0].Transform.Position;
        o.Transform.SetPositionAndRotation(new Vector3(centre.X, Height, centre.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f));
        var camera = o.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewSize;
        camera.Depth = 40f;
        camera.FarClip = Height + 60f;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.1f, 0.2f, 0.26f);
        o.SetActive(false);
        return o;
    }

    /// <summary>A gold frame round the screen, the pin at the centre and the close button; hidden until the map opens.</summary>
    static SceneObject Overlay(Transform canvas, LargeMap map)
    {
        var root = new SceneObject(OverlayName, canvas);
        root.Add<UiRect>().Stretch();
        foreach (var (anchor, size) in new[] { (UiAnchor.Top, new Vector2(1280f, 6f)), (UiAnchor.Bottom, new Vector2(1280f, 6f)),
                     (UiAnchor.Left, new Vector2(6f, 720f)), (UiAnchor.Right, new Vector2(6f, 720f)) })
            GameUi.Panel(root.Transform, "Map Frame " + anchor, UiPlace.At(anchor, Vector2.Zero, size), HudParts.Gold, catchesPointer: false);
        GameUi.Label(root.Transform, "Map Title", "CITY MAP", UiPlace.At(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(400f, 40f)),
            GameUi.Style.Banner, TextAlign.Center);
        var pin = GameUi.Panel(root.Transform, "Map Pin", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 22f), new Vector2(44f, 44f)), new Color(1f, 0.3f, 0.25f),
            catchesPointer: false);
        pin.Sprite = HudIcons.Pin();
        GameUi.Button(root.Transform, CloseButtonName, "CLOSE MAP", UiPlace.At(UiAnchor.BottomRight, new Vector2(-24f, 24f), new Vector2(200f, 56f)), map.CloseLargeMap);
        root.SetActive(false);
        return root;
    }
}
