using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Playing the command lists attached to a camera's stage: off-screen targets, and the silhouettes and screen passes of registered programs.</summary>
public sealed partial class SceneRenderer
{
    readonly TemporaryTargets _targets = new();
    PassPrograms? _passes;
    bool _saidUnplayable;
    (int X, int Y, int W, int H) _reach;

    void RunCommands(RenderWorld world, Camera cam, CameraStage stage, in Matrix4x4 viewProjection, int x, int y, int w, int h)
    {
        var lists = cam.CommandsAt(stage);
        if (lists.Count == 0) return;
        _passes ??= new PassPrograms();
        Rlgl.DrawRenderBatchActive();
        var cameraRect = (x, y, w, h);
        for (int i = 0; i < lists.Count; i++) Play(world, cam, lists[i], in viewProjection, cameraRect);
        _targets.ReleaseAll();
        Rlgl.DisableScissorTest();
        // Back to the camera's image in the state the passes after this expect.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Finish();
    }

    void Play(RenderWorld world, Camera cam, RenderCommandList list, in Matrix4x4 viewProjection, (int X, int Y, int W, int H) cameraRect)
    {
        _reach = Reach(cam, list, cameraRect.W, cameraRect.H);
        if (_reach.W <= 0 || _reach.H <= 0) return;
        var origin = Bind(RenderTarget.CameraImage, cameraRect);
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case RenderCommandKind.SetTarget:
                    origin = Bind(c.Target, cameraRect);
                    break;
                case RenderCommandKind.ClearTarget:
                    var v = c.Value;
                    Rlgl.ClearColor(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));
                    // Scissored to the list's reach, which lies inside the camera's rectangle.
                    if (c.ClearColor) Rlgl.ClearScreenBuffers();
                    break;
                case RenderCommandKind.DrawRenderer:
                    DrawSilhouette(c, viewProjection);
                    break;
                case RenderCommandKind.GetTemporary:
                    _targets.Acquire(c.Target.Id, c.Texture);
                    break;
                case RenderCommandKind.ReleaseTemporary:
                    _targets.Release(c.Target.Id);
                    break;
                case RenderCommandKind.SetGlobalColor:
                    world.Globals.SetColor(c.Property, new Color(c.Value.X, c.Value.Y, c.Value.Z, c.Value.W));
                    break;
                case RenderCommandKind.SetGlobalFloat:
                    world.Globals.SetFloat(c.Property, c.Value.X);
                    break;
                case RenderCommandKind.SetGlobalVector:
                    world.Globals.SetVector(c.Property, c.Value);
                    break;
                case RenderCommandKind.Blit:
                    origin = BlitThrough(world, c, cameraRect);
                    break;
            }
        }
    }

    /// <summary>Draws into the target from now on and answers its pixel origin in the window.</summary>
    Vector2 Bind(RenderTarget target, (int X, int Y, int W, int H) cameraRect)
    {
        Rlgl.DrawRenderBatchActive();
        if (!target.IsCameraImage && _targets.TryGet(target.Id, out var t))
        {
            Rlgl.EnableFramebuffer(t.Framebuffer);
            Rlgl.Viewport(0, 0, t.Width, t.Height);
            Scissor(0, 0);
            return Vector2.Zero;
        }
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(cameraRect.X, cameraRect.Y, cameraRect.W, cameraRect.H);
        Scissor(cameraRect.X, cameraRect.Y);
        return new Vector2(cameraRect.X, cameraRect.Y);
    }

    void Scissor(int x, int y)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x + _reach.X, y + _reach.Y, _reach.W, _reach.H);
    }

    /// <summary>
    /// The part of the camera's rectangle (in its own pixels) a list can touch: the screen box of the renderers it
    /// draws, grown by the largest value its program's reach float is set to (an outline's width). Full-screen passes
    /// cost every pixel on a software rasteriser, so they run only there; the whole rectangle when a box reaches behind
    /// the camera.
    /// </summary>
    static (int X, int Y, int W, int H) Reach(Camera cam, RenderCommandList list, int w, int h)
    {
        var commands = list.Commands;
        int reachProperty = ReachPropertyOf(commands);
        float width = 1f;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var origin = cam.PixelRect;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == RenderCommandKind.SetGlobalFloat && reachProperty != 0 && c.Property == reachProperty) width = MathF.Max(width, c.Value.X);
            if (c.Kind != RenderCommandKind.DrawRenderer || c.Renderer is not { } r || !EngineObject.Exists(r)) continue;
            var b = r.Bounds;
            Corners(b, corners);
            for (int k = 0; k < 8; k++)
            {
                var p = cam.WorldToScreen(corners[k]);
                if (!(p.Z > cam.NearClip * 0.5f)) return (0, 0, w, h);
                x0 = MathF.Min(x0, p.X - origin.X);
                y0 = MathF.Min(y0, p.Y - origin.Y);
                x1 = MathF.Max(x1, p.X - origin.X);
                y1 = MathF.Max(y1, p.Y - origin.Y);
            }
        }
        if (x0 > x1) return (0, 0, 0, 0);
        float grow = width + 2f;
        int ix0 = Math.Clamp((int)MathF.Floor(x0 - grow), 0, w), iy0 = Math.Clamp((int)MathF.Floor(y0 - grow), 0, h);
        int ix1 = Math.Clamp((int)MathF.Ceiling(x1 + grow), 0, w), iy1 = Math.Clamp((int)MathF.Ceiling(y1 + grow), 0, h);
        return (ix0, iy0, ix1 - ix0, iy1 - iy0);
    }

    /// <summary>The reach float of the first registered program a list plays, 0 when none names one.</summary>
    static int ReachPropertyOf(IReadOnlyList<RenderCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i].Material?.Shader.Program is { ReachProperty: not 0 } program) return program.ReachProperty;
        }
        return 0;
    }

    static void Corners(in Bounds b, Span<Vector3> corners)
    {
        var min = b.Min;
        var max = b.Max;
        for (int k = 0; k < 8; k++)
            corners[k] = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
    }

    void DrawSilhouette(in RenderCommand c, in Matrix4x4 viewProjection)
    {
        var mesh = c.Renderer switch
        {
            MeshRenderer m => m.Mesh,
            RigRenderer f when f.PartCount > 0 => f.Mesh,
            _ => null,
        };
        if (mesh is null || !EngineObject.Exists(c.Renderer) || !EngineObject.Exists(mesh)) return;
        if (c.Material?.Shader.Program is not { } program)
        {
            SayUnplayable(c.Material);
            return;
        }
        // Only a silhouette pass draws anything of a mesh.
        if (program.PassAt(c.Pass) is not { Kind: PassKind.Silhouette }) return;
        var gpu = _meshes.Get(mesh);
        if (gpu.IsEmpty || (uint)c.SubMesh >= (uint)gpu.SubMeshes.Count) return;
        var data = new InstanceData { UvRect = InstanceData.FullUv };
        if (c.Renderer is RigRenderer figure && gpu.HasParts)
        {
            // The figure's parts as they stand now, in a row of the pass's part texture like its surface draw.
            data.SetModel(Matrix4x4.Identity);
            data.Params.Z = _parts.Add(figure);
            _parts.Upload();
            if (!_passes!.BeginFigure(viewProjection, SurfaceProgram.PartTextureSlot)) return;
            _parts.Bind(SurfaceProgram.PartTextureSlot);
        }
        else
        {
            if (!_passes!.BeginMesh(viewProjection)) return;
            data.SetModel(RaylibFrame.Matrix(c.Renderer!.Transform.LocalToWorld));
        }
        _instances.Clear();
        int first = _instances.Append(in data);
        _instances.Upload();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Draw(gpu, c.SubMesh, first, 1);
        Finish();
    }

    Vector2 BlitThrough(RenderWorld world, in RenderCommand c, (int X, int Y, int W, int H) cameraRect)
    {
        if (c.Material?.Shader.Program is not { } program)
        {
            SayUnplayable(c.Material);
            return Vector2.Zero;
        }
        if (program.PassAt(c.Pass) is not { Kind: PassKind.Screen } pass) return Vector2.Zero;
        // Only off-screen targets can be read; the camera's image is only drawn into.
        if (c.Source.IsCameraImage || !_targets.TryGet(c.Source.Id, out var source)) return Vector2.Zero;
        var origin = Bind(c.Target, cameraRect);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Onto the camera's image the outline blends; between flood targets texels are replaced.
        if (c.Target.IsCameraImage) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _passes!.Blit(program, pass, source.Texture, origin, world.Globals, new Vector4(_reach.X, _reach.Y, _reach.X + _reach.W, _reach.Y + _reach.H));
        Finish();
        return origin;
    }

    void SayUnplayable(Material? material)
    {
        if (_saidUnplayable) return;
        _saidUnplayable = true;
        Log.Warning($"A command list step with the material '{material?.Name}' was skipped: only the passes of registered programs are played");
    }
}
