using System.Numerics;

namespace Dorsk.Engine;

public enum CanvasMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenOverlay,
    /// <summary>Laid out in screen pixels like an overlay, drawn with the given camera's view.</summary>
    ScreenCamera,
    /// <summary>A rectangle placed in the world by its transform.</summary>
    World,
}

/// <summary>
/// The root of a tree of interface elements. A screen canvas covers the screen: it places its own transform
/// so that world coordinates below it are screen pixels (origin bottom-left), and scales its content from a
/// reference resolution. Canvases below another canvas only group elements; the outermost one decides.
/// </summary>
public sealed class Canvas : EngineBehaviour
{
    [Serialized] CanvasMode _mode;
    [Serialized] Camera? _camera;
    [Serialized] int _sortOrder;
    [Serialized] Vector2 _referenceResolution;
    [Serialized] float _matchWidthOrHeight;
    [Serialized] float _constantScale = 1f;

    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            _mode = value;
            UiSystem.Find(Runtime.Current)?.CanvasOrderChanged();
        }
    }

    /// <summary>The camera of a <see cref="CanvasMode.ScreenCamera"/> canvas; without one it draws as an overlay.</summary>
    public Camera? Camera
    {
        get => _camera;
        set
        {
            if (ReferenceEquals(_camera, value)) return;
            _camera = value;
            UiSystem.Find(Runtime.Current)?.CanvasOrderChanged();
        }
    }

    /// <summary>Canvases draw in ascending sort order (creation order among equals); the last one drawn is hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            UiSystem.Find(Runtime.Current)?.CanvasOrderChanged();
        }
    }

    /// <summary>The screen size the layout was designed for; zero uses <see cref="ConstantScale"/>.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X >= 0f && value.Y >= 0f)
            {
                _referenceResolution = value;
                ScaleChanged();
            }
            else Log.Warning($"Canvas '{Name}': reference resolution {value} ignored");
        }
    }

    /// <summary>0 scales with the width, 1 with the height, between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = float.IsFinite(value) ? MathX.Clamp01(value) : _matchWidthOrHeight;
            ScaleChanged();
        }
    }

    /// <summary>The scale without a reference resolution.</summary>
    public float ConstantScale
    {
        get => _constantScale;
        set
        {
            if (float.IsFinite(value) && value > 0f)
            {
                _constantScale = value;
                ScaleChanged();
            }
            else Log.Warning($"Canvas '{Name}': scale {value} ignored");
        }
    }

    public UiRect Rect => Object.GetOrAdd<UiRect>();

    public bool IsScreenSpace => _mode != CanvasMode.World;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot => Transform.Parent?.Object.GetInParents<Canvas>(includeInactive: true) is null;

    /// <summary>Pixels per layout unit on a screen of this size.</summary>
    public float ScaleFor(int width, int height)
    {
        var r = _referenceResolution;
        if (r.X <= 0f || r.Y <= 0f) return _constantScale;
        float logW = MathF.Log2(width / r.X);
        float logH = MathF.Log2(height / r.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _matchWidthOrHeight);
    }

    /// <summary>The scale for the current screen.</summary>
    public float ScaleFactor => IsScreenSpace ? ScaleFor(Screen.Width, Screen.Height) : 1f;

    /// <summary>Covers the screen: centre, scale and size so that every child's world point is a screen pixel.</summary>
    internal void FitScreen(int width, int height)
    {
        if (!IsScreenSpace || !IsRoot) return;
        float s = ScaleFor(width, height);
        var rect = Rect;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(width / s, height / s);
        var t = Transform;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var wanted = new Vector3(s / NonZero(parentScale.X), s / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (t.LocalScale != wanted) t.LocalScale = wanted;
        var centre = new Vector3(width * 0.5f, height * 0.5f, 0f);
        if (t.Position != centre) t.Position = centre;
        if (t.Rotation != Quaternion.Identity) t.Rotation = Quaternion.Identity;
        rect.Refresh();
    }

    static float NonZero(float v) => v == 0f ? 1f : v;

    /// <summary>The layout under a screen canvas follows its scale.</summary>
    void ScaleChanged() => UiSystem.Find(Runtime.Current)?.ListChanged();

    /// <summary>A canvas put under another one stops being a root, and one taken out becomes one.</summary>
    internal override void PlaceInHierarchyChanged() => UiSystem.Find(Runtime.Current)?.CanvasOrderChanged();

    protected override void OnCreate() => Object.GetOrAdd<UiRect>();

    protected override void OnEnabled() => UiSystem.Of(Runtime.Current).Register(this);

    protected override void OnDisabled() => UiSystem.Find(Runtime.Current)?.Unregister(this);
}
