using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Draws an arrow on screen toward every navigation target: over the target while it is in view, pointing
/// down at it, or on the screen's edge pointing the way when it is out of view or behind the camera, each
/// with its distance from the player. It draws once activated, with a player camera and a player transform;
/// the per-player components on them (<see cref="NavigationPlayerCamera"/>, <see cref="NavigationPlayerController"/>)
/// switch it off while disabled.
/// </summary>
public sealed class NavigationMarkerSystem : Behaviour
{
    public const float IconSize = 44f;

    /// <summary>Pixels kept free between an edge arrow and the screen's border.</summary>
    public float edgeMargin = 56f;

    readonly Dictionary<NavigationTarget, Marker> _markers = new();
    readonly List<NavigationTarget> _gone = new();
    Canvas? _canvas;
    Texture2D? _arrow;

    sealed class Marker(Image arrow, Text distance)
    {
        public readonly Image Arrow = arrow;
        public readonly Text Distance = distance;
        public (Vector2 Pixel, bool OnEdge, float Degrees) Placement;
    }

    /// <summary>The camera the markers are placed through.</summary>
    public Camera? PlayerCamera { get; set; }

    /// <summary>Where distances are measured from.</summary>
    public Transform? PlayerTransform { get; set; }

    public bool IsActivated { get; private set; }

    /// <summary>Starts drawing (the level does this once it has placed the player).</summary>
    public void Activate() => IsActivated = true;

    public void Deactivate() => IsActivated = false;

    /// <summary>Whether markers are drawn this frame.</summary>
    public bool IsShowing =>
        IsActivated && EngineObject.Exists(PlayerCamera) && PlayerCamera!.IsActiveAndEnabled && EngineObject.Exists(PlayerTransform)
        && FlagOn(PlayerCamera.Object.Get<NavigationPlayerCamera>()) && FlagOn(PlayerTransform!.Object.Get<NavigationPlayerController>());

    /// <summary>Where the marker of <paramref name="target"/> sits in screen pixels, whether on the edge, and its turn; null when not drawn.</summary>
    public (Vector2 Pixel, bool OnEdge, float Degrees)? MarkerOf(NavigationTarget target) =>
        _markers.TryGetValue(target, out var m) && m.Arrow.Object.ActiveInHierarchy ? m.Placement : null;

    /// <summary>The distance text of a target's marker.</summary>
    public string DistanceTextOf(NavigationTarget target) => _markers.TryGetValue(target, out var m) ? m.Distance.Content : "";

    static bool FlagOn(Behaviour? flag) => flag is null || flag.Enabled;

    protected override void OnCreate()
    {
        _canvas = PixelIcons.PixelCanvas("Navigation Markers", 500, Transform);
        _arrow = PixelIcons.ArrowTexture();
    }

    protected override void OnLateUpdate()
    {
        bool showing = IsShowing;
        if (_canvas!.Object.ActiveSelf != showing) _canvas.Object.SetActive(showing);
        if (!showing) return;
        var targets = EnabledComponents<NavigationTarget>.Of(Runtime.Current).Items;
        for (int i = 0; i < targets.Count; i++) Place(targets[i]);
        HideStale(targets);
    }

    void Place(NavigationTarget target)
    {
        if (!_markers.TryGetValue(target, out var m))
        {
            var arrow = PixelIcons.Icon(_canvas!.Transform, "Marker " + target.Name, new Vector2(IconSize), target.color, _arrow);
            var label = new SceneObject("Distance", arrow.Transform).Add<Text>();
            label.FontSize = 18;
            label.Align = TextAlign.Center;
            label.Wrap = false;
            label.Rect.Size = new Vector2(90f, 24f);
            _markers[target] = m = new Marker(arrow, label);
        }
        if (!m.Arrow.Object.ActiveSelf) m.Arrow.Object.SetActive(true);
        var point = target.Transform.Position + new Vector3(0f, target.heightOffset, 0f);
        m.Placement = ScreenPlacement(PlayerCamera!, point, Screen.Width, Screen.Height, edgeMargin);
        var (pixel, _, degrees) = m.Placement;
        PixelIcons.Place(m.Arrow, pixel, degrees);
        // The label stays upright below the arrow whatever the arrow's turn.
        var undo = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * (MathF.PI / 180f));
        m.Distance.Transform.LocalRotation = undo;
        m.Distance.Rect.Offset = Vector2.Transform(new Vector2(0f, -IconSize * 0.5f - 14f), undo);
        var text = PixelIcons.Metres(Vector3.Distance(PlayerTransform!.Position, target.Transform.Position));
        if (!ReferenceEquals(text, m.Distance.Content)) m.Distance.Content = text;
    }

    void HideStale(IReadOnlyList<NavigationTarget> live)
    {
        _gone.Clear();
        foreach (var (target, m) in _markers)
        {
            if (!EngineObject.Exists(target)) _gone.Add(target);
            else if (!Contains(live, target) && m.Arrow.Object.ActiveSelf) m.Arrow.Object.SetActive(false);
        }
        foreach (var t in _gone)
        {
            EngineObject.Destroy(_markers[t].Arrow.Object);
            _markers.Remove(t);
        }
    }

    static bool Contains(IReadOnlyList<NavigationTarget> list, NavigationTarget t)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], t)) return true;
        }
        return false;
    }

    /// <summary>
    /// Where an arrow for <paramref name="world"/> goes: over it and pointing down when it is in view (inside the
    /// margin), else on the border of the screen less the margin, pointing from the centre toward it (behind the
    /// camera the direction is mirrored, so the arrow still points the way to turn).
    /// </summary>
    public static (Vector2 Pixel, bool OnEdge, float Degrees) ScreenPlacement(Camera camera, Vector3 world, int width, int height, float margin)
    {
        var s = camera.WorldToScreen(world);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        var p = new Vector2(s.X, s.Y);
        bool inFront = s.Z > 0f;
        if (inFront && p.X >= margin && p.X <= width - margin && p.Y >= margin && p.Y <= height - margin)
            return (p + new Vector2(0f, IconSize * 0.5f), false, 180f);
        var dir = inFront ? p - centre : centre - p;
        if (dir.LengthSquared() < 1e-6f) dir = new Vector2(0f, -1f);
        float halfW = MathF.Max(1f, centre.X - margin), halfH = MathF.Max(1f, centre.Y - margin);
        float k = MathF.Min(halfW / MathF.Max(MathF.Abs(dir.X), 1e-6f), halfH / MathF.Max(MathF.Abs(dir.Y), 1e-6f));
        var edge = centre + dir * k;
        float degrees = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI) - 90f;
        return (edge, true, degrees);
    }
}
