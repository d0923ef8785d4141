using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A small top-down view in the top-right corner of the screen that follows a target, with a frame, the
/// player's arrow at its centre and the map pointers on it (held to the map's border when they lie outside).
/// <see cref="OpenLargeMap"/> turns it into the full-screen map over the same target until <see cref="CloseLargeMap"/>.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public const string CameraName = "MiniMap Camera";

    /// <summary>What the map follows (x and z; the map keeps its own height).</summary>
    public Transform? target;
    public float height = 80f;
    /// <summary>Half the height of the ground shown by the small map, in world units.</summary>
    public float viewSize = 35f;
    /// <summary>Half the height of the ground shown by the large map.</summary>
    public float largeViewSize = 140f;
    /// <summary>The small map's side as a fraction of the screen's height.</summary>
    public float screenFraction = 0.3f;
    /// <summary>Pixels between the small map and the screen's corner.</summary>
    public float cornerMargin = 16f;
    public Color background = new(0.12f, 0.16f, 0.14f);

    Camera? _camera;
    Canvas? _canvas;
    Image? _player;
    readonly Image[] _frame = new Image[4];
    readonly Dictionary<MapPointer, Image> _icons = new();
    readonly List<MapPointer> _gone = new();
    Texture2D? _arrow;

    public bool IsLargeMapOpen { get; private set; }

    /// <summary>The map's camera, a child of this object.</summary>
    public Camera? MapCamera => _camera;

    /// <summary>Where a pointer's icon sits in screen pixels, or null when it is not drawn.</summary>
    public Vector2? IconOf(MapPointer pointer) =>
        _icons.TryGetValue(pointer, out var icon) && icon.Object.ActiveInHierarchy ? icon.Rect.Offset : null;

    public void OpenLargeMap()
    {
        IsLargeMapOpen = true;
        Follow();
    }

    public void CloseLargeMap()
    {
        IsLargeMapOpen = false;
        Follow();
    }

    /// <summary>The map's part of the screen in pixels: x, y (bottom-left), width, height.</summary>
    public (float X, float Y, float W, float H) ScreenRect()
    {
        float w = Screen.Width, h = Screen.Height;
        if (IsLargeMapOpen) return (w * 0.05f, h * 0.05f, w * 0.9f, h * 0.9f);
        float side = MathF.Round(h * MathX.Clamp01(screenFraction));
        return (w - cornerMargin - side, h - cornerMargin - side, side, side);
    }

    protected override void OnCreate()
    {
        var camObject = new SceneObject(CameraName, Transform);
        _camera = camObject.Add<Camera>();
        _camera.Orthographic = true;
        _camera.Clear = CameraClear.SolidColor;
        _camera.BackgroundColor = background;
        _camera.Depth = 50f;
        _camera.FarClip = 500f;
        _arrow = PixelIcons.ArrowTexture();
        _canvas = PixelIcons.PixelCanvas("MiniMap Overlay", 400, Transform);
        for (int i = 0; i < 4; i++) _frame[i] = UiParts.Box(_canvas.Transform, "Frame " + i, Vector2.Zero, Vector2.One, Vector2.Zero, new Color(0.95f, 0.92f, 0.8f));
        _player = PixelIcons.Icon(_canvas.Transform, "Player Arrow", new Vector2(22f), new Color(0.3f, 0.8f, 1f), _arrow);
    }

    protected override void OnEnabled()
    {
        if (_camera is not null) _camera.Object.SetActive(true);
        if (_canvas is not null) _canvas.Object.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (EngineObject.Exists(_camera)) _camera!.Object.SetActive(false);
        if (EngineObject.Exists(_canvas)) _canvas!.Object.SetActive(false);
    }

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (!EngineObject.Exists(_camera)) return;
        var (x, y, w, h) = ScreenRect();
        float sw = Screen.Width, sh = Screen.Height;
        _camera!.Viewport = new ViewportRect(x / sw, y / sh, w / sw, h / sh);
        _camera.OrthographicSize = IsLargeMapOpen ? largeViewSize : viewSize;
        var centre = EngineObject.Exists(target) ? target!.Position : Transform.Position;
        _camera.Transform.Position = new Vector3(centre.X, centre.Y + height, centre.Z);
        // Looking straight down with north (+Z) up on the map.
        _camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        PlaceFrame(x, y, w, h);
        float heading = EngineObject.Exists(target) ? HeadingDegrees(target!.Forward) : 0f;
        PixelIcons.Place(_player!, new Vector2(x + w * 0.5f, y + h * 0.5f), heading);
        PlacePointers(x, y, w, h);
    }

    void PlaceFrame(float x, float y, float w, float h)
    {
        const float t = 3f;
        Set(_frame[0], x - t, y - t, w + 2 * t, t);
        Set(_frame[1], x - t, y + h, w + 2 * t, t);
        Set(_frame[2], x - t, y, t, h);
        Set(_frame[3], x + w, y, t, h);

        static void Set(Image bar, float bx, float by, float bw, float bh)
        {
            bar.Rect.Size = new Vector2(bw, bh);
            bar.Rect.Offset = new Vector2(bx, by);
        }
    }

    void PlacePointers(float x, float y, float w, float h)
    {
        var pointers = EnabledComponents<MapPointer>.Of(Runtime.Current).Items;
        _gone.Clear();
        foreach (var (pointer, icon) in _icons)
        {
            if (!EngineObject.Exists(pointer)) _gone.Add(pointer);
            else if (icon.Object.ActiveSelf != pointer.IsActiveAndEnabled) icon.Object.SetActive(pointer.IsActiveAndEnabled);
        }
        foreach (var pointer in _gone)
        {
            EngineObject.Destroy(_icons[pointer].Object);
            _icons.Remove(pointer);
        }
        for (int i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (!_icons.TryGetValue(pointer, out var icon))
            {
                icon = PixelIcons.Icon(_canvas!.Transform, "Pointer " + pointer.Name, new Vector2(16f), pointer.color);
                _icons[pointer] = icon;
            }
            var s = _camera!.WorldToScreen(pointer.Transform.Position);
            var p = new Vector2(Math.Clamp(s.X, x + 8f, x + w - 8f), Math.Clamp(s.Y, y + 8f, y + h - 8f));
            PixelIcons.Place(icon, p, 45f);
        }
    }

    /// <summary>The map's turn for a facing: 0 looking north (+Z), counter-clockwise positive as the map shows it.</summary>
    static float HeadingDegrees(Vector3 forward) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? 0f : -MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
}
