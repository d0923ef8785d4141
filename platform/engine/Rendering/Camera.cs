namespace Dorsk.Engine;

/// <summary>What a camera shows behind everything it draws.</summary>
public enum CameraClear
{
    /// <summary>The scene's sky.</summary>
    Sky,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
    /// <summary>Only depth: draws over the cameras before it.</summary>
    DepthOnly,
    /// <summary>Nothing cleared at all.</summary>
    Nothing,
}

/// <summary>
/// A view into the world from its object's position, looking along the object's +Z with +Y up (its scale is
/// ignored). Conversions between world, viewport and screen and rays live in the other parts of this class.
/// </summary>
public sealed partial class Camera : EngineBehaviour
{
    /// <summary>The name the main camera's object carries; the world grid and cameras find it by that name.</summary>
    public const string MainCameraName = "MainCamera";

    public const int LayerCount = 32;

    [Serialized] bool _isMain;
    [Serialized] float _fieldOfView = 60f;
    [Serialized] float _nearClip = 0.3f;
    [Serialized] float _farClip = 1000f;
    [Serialized] bool _orthographic;
    [Serialized] float _orthographicSize = 5f;
    [Serialized] ViewportRect _viewport = ViewportRect.Full;
    [Serialized] CameraClear _clear = CameraClear.Sky;
    [Serialized] Color _background = new(0.19f, 0.30f, 0.47f);
    [Serialized] float _depth;
    [Serialized] int _cullingMask = -1;
    [Serialized] float[] _layerCullDistances = new float[LayerCount];
    WarnOnce _said;
    internal VisibleSet? _visible;
    internal int _cullSettings;     // bumped when the culling distances change

    /// <summary>The first enabled camera flagged as main on an active object, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var cams = RenderWorld.Current.Cameras;
            for (int i = 0; i < cams.Count; i++)
            {
                if (cams[i]._isMain) return cams[i];
            }
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in drawing order.</summary>
    public static IReadOnlyList<Camera> All => RenderWorld.Current.Cameras;

    /// <summary>Flags the scene's main camera (its object is named <see cref="MainCameraName"/> by convention).</summary>
    public bool IsMain
    {
        get => _isMain;
        set => _isMain = value;
    }

    /// <summary>Vertical field of view in degrees, kept within 0.01 to 179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Setting(value, 0.01f, 179f, _fieldOfView, "field of view");
    }

    /// <summary>Distance of the near clipping plane, above 0.</summary>
    public float NearClip
    {
        get => _nearClip;
        set => _nearClip = Setting(value, 1e-4f, MathF.Max(1e-4f, _farClip * 0.999f), _nearClip, "near clip");
    }

    /// <summary>Distance of the far clipping plane, beyond the near one.</summary>
    public float FarClip
    {
        get => _farClip;
        set => _farClip = Setting(value, _nearClip * 1.001f, 1e7f, _farClip, "far clip");
    }

    public bool Orthographic
    {
        get => _orthographic;
        set => _orthographic = value;
    }

    /// <summary>Half the height of an orthographic view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = Setting(value, 1e-4f, 1e7f, _orthographicSize, "orthographic size");
    }

    /// <summary>The part of the screen drawn into, as fractions from the bottom-left.</summary>
    public ViewportRect Viewport
    {
        get => _viewport;
        set => _viewport = value.ClampedToScreen();
    }

    public CameraClear Clear
    {
        get => _clear;
        set => _clear = value;
    }

    /// <summary>The colour cleared to with <see cref="CameraClear.SolidColor"/>.</summary>
    public Color BackgroundColor
    {
        get => _background;
        set => _background = value;
    }

    /// <summary>Cameras draw from the lowest depth up; a later camera draws over an earlier one.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (!float.IsFinite(value) || value == _depth) return;
            _depth = value;
            if (IsActiveAndEnabled) RenderWorld.Current.DepthChanged();
        }
    }

    /// <summary>Layers drawn, one bit per layer; all by default.</summary>
    public int CullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    public bool DrawsLayer(int layer) => (uint)layer < LayerCount && (_cullingMask & (1 << layer)) != 0;

    protected override void OnEnabled() => RenderWorld.Current.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Remove(this);

    float Setting(float value, float min, float max, float keep, string what)
    {
        if (!float.IsFinite(value))
        {
            WarnAboutSetting($"Camera '{Name}' ignored a {what} of {value}; it stays {keep}");
            return keep;
        }
        if (value < min || value > max)
        {
            float clamped = MathX.Clamp(value, min, max);
            WarnAboutSetting($"Camera '{Name}': a {what} of {value} was brought to {clamped}");
            return clamped;
        }
        return value;
    }

    // Settings are often written every frame (a shake, a zoom): one warning per camera is enough.
    void WarnAboutSetting(string text)
    {
        if (_said.First(WarnOnce.BadValue)) Log.Warning(text);
    }

    static readonly CameraStage[] s_stages = Enum.GetValues<CameraStage>();
    List<RenderCommandList>?[]? _commandLists;

    static int StageIndex(CameraStage stage) => Array.IndexOf(s_stages, stage);

    /// <summary>Runs <paramref name="list"/> each time the camera reaches <paramref name="stage"/>; a list attached twice runs twice.</summary>
    public void AddCommands(CameraStage stage, RenderCommandList list)
    {
        int i = StageIndex(stage);
        if (i < 0 || list is null) return;
        _commandLists ??= new List<RenderCommandList>?[s_stages.Length];
        (_commandLists[i] ??= new List<RenderCommandList>()).Add(list);
    }

    /// <summary>Detaches one attachment of <paramref name="list"/> from the stage; false when it was not attached there.</summary>
    public bool RemoveCommands(CameraStage stage, RenderCommandList list)
    {
        int i = StageIndex(stage);
        return i >= 0 && _commandLists?[i] is { } lists && lists.Remove(list);
    }

    /// <summary>The lists attached at a stage, in attaching order.</summary>
    public IReadOnlyList<RenderCommandList> CommandsAt(CameraStage stage)
    {
        int i = StageIndex(stage);
        return i >= 0 && _commandLists?[i] is { } lists ? lists : Array.Empty<RenderCommandList>();
    }
}
