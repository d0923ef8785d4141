using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Draws an outline of a pixel width in <see cref="outlineColor"/> around the visible meshes of its object, in screen
/// space: the silhouette goes into a mask, the mask seeds a nearest-point texture that is flooded in halving steps
/// along each axis in turn, and the result is laid over the camera's image outside the silhouette. The steps are
/// recorded in a command list that is attached to each camera about to draw that sees the object, and detached
/// again once that camera has drawn.
/// </summary>
public sealed partial class Qorix_OutlineGlowRenderer : Behaviour
{
    /// <summary>The package hands the engine what it names by text before the first of these is made.</summary>
    static Qorix_OutlineGlowRenderer() => QorixStartup.EnsureRegistered();

    public const string ShaderName = "Qorix/Qorix_OutlineGlow";
    public const string NoMeshesMessage = "No Active Meshes Found";
    public const string BufferNamePrefix = "Qorix_OutlineGlowRenderer: ";
    public const CameraStage BufferStage = CameraStage.AfterTransparent;

    public const int SHADER_PASS_INTERIOR_STENCIL = 0;
    public const int SHADER_PASS_SILHOUETTE_BUFFER_FILL = 1;
    public const int SHADER_PASS_JFA_INIT = 2;
    public const int SHADER_PASS_JFA_FLOOD = 3;
    public const int SHADER_PASS_JFA_FLOOD_SINGLE_AXIS = 4;
    public const int SHADER_PASS_JFA_OUTLINE = 5;

    /// <summary>Colours at or below this alpha draw nothing.</summary>
    public const float MinimumAlpha = 1f / 255f;

    public Color outlineColor = new(1f, 1f, 1f, 1f);
    public float outlinePixelWidth = 1f;
    public List<Renderer> renderers = new();

    [Serialized] Shader? outlineShader;

    /// <summary>The shader slot; empty, the shader is found by <see cref="ShaderName"/>.</summary>
    public Shader? OutlineShader
    {
        get => outlineShader;
        set => outlineShader = value;
    }

    [NonSerialized] public RenderCommandList? cb;
    [NonSerialized] public Material? outlineMat;
    [NonSerialized] public Camera? bufferCam;

    readonly int _silhouetteBufferID, _nearestPointID, _nearestPointPingPongID;
    readonly int _outlineColorID, _outlineWidthID, _stepWidthID, _axisWidthID;
    readonly Action<Camera> _beforeRender, _afterRender;

    public Qorix_OutlineGlowRenderer()
    {
        _silhouetteBufferID = ShaderProperty.Id("_SilhouetteBuffer");
        _nearestPointID = ShaderProperty.Id("_NearestPoint");
        _nearestPointPingPongID = ShaderProperty.Id("_NearestPointPingPong");
        _outlineColorID = ShaderProperty.Id("_OutlineColor");
        _outlineWidthID = ShaderProperty.Id("_OutlineWidth");
        _stepWidthID = ShaderProperty.Id("_StepWidth");
        _axisWidthID = ShaderProperty.Id("_AxisWidth");
        _beforeRender = ApplyCommandBuffer;
        _afterRender = RemoveCommandBuffer;
    }

    /// <summary>The shader id reserved for the two-dimensional flood step, which this outline does not use.</summary>
    public int StepWidthID => _stepWidthID;

    protected override void OnCreate() => FindActiveMeshes();

    protected override void OnEnabled()
    {
        var world = RenderWorld.Current;
        world.BeforeRender += _beforeRender;
        world.AfterRender += _afterRender;
    }

    protected override void OnDisabled()
    {
        var world = RenderWorld.Current;
        world.BeforeRender -= _beforeRender;
        world.AfterRender -= _afterRender;
        // Switched off between a camera's before and after hooks, the list must not stay on that camera.
        Detach();
    }

    protected override void OnDestroyed() => Detach();

    /// <summary>
    /// Figures drawn whole by a rig renderer first, then mesh renderers, of this object and its children whose own
    /// object is active.
    /// </summary>
    public void FindActiveMeshes()
    {
        renderers.Clear();
        var figures = Object.GetAllInChildren<RigRenderer>(true);
        var found = Object.GetAllInChildren<MeshRenderer>(true);
        if (figures.Count == 0 && found.Count == 0)
        {
            Log.Error(NoMeshesMessage);
            return;
        }
        AddActive(figures);
        AddActive(found);
    }

    void AddActive<T>(List<T> found) where T : Renderer
    {
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].Object.ActiveSelf) renderers.Add(found[i]);
        }
    }

    /// <summary>Before a camera draws: moves the list onto it when it sees one of the meshes.</summary>
    public void ApplyCommandBuffer(Camera cam)
    {
        if (bufferCam is not null)
        {
            if (ReferenceEquals(bufferCam, cam)) return;
            Detach();
        }
        if (!SeesAny(cam)) return;
        CreateCommandBuffer(cam);
        if (cb is null) return;
        cam.AddCommands(BufferStage, cb);
        bufferCam = cam;
    }

    /// <summary>After a camera has drawn: the list leaves it.</summary>
    public void RemoveCommandBuffer(Camera cam) => Detach();

    void Detach()
    {
        if (bufferCam is null) return;
        if (cb is not null && bufferCam) bufferCam.RemoveCommands(BufferStage, cb);
        bufferCam = null;
    }

    bool SeesAny(Camera cam)
    {
        var frustum = cam.Frustum;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r && frustum.Intersects(r.Bounds)) return true;
        }
        return false;
    }
}
