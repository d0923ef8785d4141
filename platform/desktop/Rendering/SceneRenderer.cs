using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// Draws every enabled camera's view in depth order: clear or sky, opaque surfaces instanced by mesh and
/// material, outline hulls, world painters, world canvases (tested against the opaque depth), then transparent
/// surfaces from back to front.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    readonly GpuMeshes _meshes = new();
    readonly GpuTextures _textures = new();
    readonly BatchTable _batches = new();
    readonly InstanceBuffer _instances = new();
    readonly PartTexture _parts = new();
    readonly SurfacePrograms _surfaces = new();
    readonly SceneLights _lights = new();
    readonly OutlineProgram _outline = new();
    readonly SkyPainter _sky = new();
    readonly SpriteMaterials _spriteMaterials = new();
    readonly EffectGeometry _effects = new();
    readonly List<Transparent> _transparent = new();
    readonly List<IWorldPainter> _painters = new();
    readonly WorldCanvasPainter _worldCanvases;
    FrameStats _stats;
    WarnOnce _said;
    const int OutlineOnFigure = 1;
    int _pass;
    Mesh? _lastMesh;
    GpuMesh? _lastGpu;

    struct Transparent
    {
        public float Distance;
        public DrawBatch Batch;
        public InstanceData Data;
    }

    static readonly Comparison<Transparent> s_farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    public SceneRenderer() => _worldCanvases = new WorldCanvasPainter(TextureId);

    /// <summary>Calls and instances of the last frame.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>The graphics card's id of an engine texture, uploaded on first use; the plain white one for none.</summary>
    public uint TextureId(Texture? texture) => _textures.IdOf(texture);

    /// <summary>Painters of lines, trails, particles and the like, called inside every camera's pass.</summary>
    public IList<IWorldPainter> Painters => _painters;

    /// <summary>
    /// Draws all cameras into the window's back buffer of <paramref name="width"/> × <paramref name="height"/> pixels;
    /// what no camera covers is black.
    /// </summary>
    public void Draw(Runtime rt, int width, int height)
    {
        _stats = default;
        var world = RenderWorld.Current;
        var cams = world.Cameras;
        if (!FirstCameraCoversWindow(cams))
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        for (int i = 0; i < cams.Count; i++) DrawCamera(rt, world, cams[i], width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        _batches.EndFrame();
        _meshes.EndFrame();
        _textures.EndFrame();
        LastFrame = _stats;
    }

    void DrawCamera(Runtime rt, RenderWorld world, Camera cam, int width, int height)
    {
        world.RunBeforeRender(cam);
        // A hook may have switched the camera off.
        if (!cam.IsActiveAndEnabled) return;
        var r = cam.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = Math.Min((int)MathF.Round(r.Width), width - x), h = Math.Min((int)MathF.Round(r.Height), height - y);
        if (w > 0 && h > 0)
        {
            _stats.Cameras++;
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(x, y, w, h);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            var view = RaylibFrame.View(cam);
            var projection = RaylibFrame.Projection(cam);
            var viewProjection = view * projection;
            Clear(world, cam, viewProjection);
            // The viewport already bounds drawing; scissoring was only for the clear.
            Rlgl.DisableScissorTest();
            Rlgl.SetMatrixProjection(RaylibFrame.ForLibrary(projection));
            Rlgl.SetMatrixModelView(RaylibFrame.ForLibrary(view));
            Collect(rt, world, cam);
            _lights.Gather(world, cam.Transform.Position);
            DrawShadows(world, cam);
            Rlgl.Viewport(x, y, w, h);
            _pass++;
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            DrawOpaque(viewProjection, new Vector2(w, h));
            RunCommands(world, cam, CameraStage.AfterOpaque, viewProjection, x, y, w, h);
            for (int i = 0; i < _painters.Count; i++) Paint(rt, cam, _painters[i]);
            _worldCanvases.Paint(rt, cam);
            DrawTransparent(viewProjection);
            DrawEffects(viewProjection);
            RunCommands(world, cam, CameraStage.AfterTransparent, viewProjection, x, y, w, h);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        world.RunAfterRender(cam);
    }

    // A camera that clears the whole window makes clearing it to black first a wasted pass.
    static bool FirstCameraCoversWindow(IReadOnlyList<Camera> cams)
    {
        if (cams.Count == 0) return false;
        var c = cams[0];
        return c.Viewport == ViewportRect.Full && c.Clear is CameraClear.Sky or CameraClear.SolidColor;
    }

    void Clear(RenderWorld world, Camera cam, in Matrix4x4 viewProjection)
    {
        switch (cam.Clear)
        {
            case CameraClear.Sky:
                Rlgl.ClearColor(0, 0, 0, 255);
                Rlgl.ClearScreenBuffers();
                _sky.Paint(world, viewProjection);
                break;
            case CameraClear.SolidColor:
                var c = cam.BackgroundColor;
                Rlgl.ClearColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClear.DepthOnly:
                // Clearing honours the colour mask: with colour writes off only depth is cleared.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    void Paint(Runtime rt, Camera cam, IWorldPainter painter)
    {
        try
        {
            painter.Paint(rt, cam);
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} in the world painter {painter.GetType().Name}: {e.Message}");
        }
        Rlgl.DrawRenderBatchActive();
    }

    static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    public void Dispose()
    {
        _instances.Dispose();
        _parts.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _surfaces.Dispose();
        _outline.Dispose();
        _sky.Dispose();
        _shadowTarget.Dispose();
        _casterInstances.Dispose();
        _depthPlain?.Dispose();
        _depthParted?.Dispose();
        _passes?.Dispose();
        _targets.Dispose();
    }
}
