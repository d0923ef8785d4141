using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Playing the command lists attached to a camera's stage: off-screen targets, silhouettes and screen passes.</summary>
public sealed partial class SceneRenderer
{
    readonly TemporaryTargets _targets = new();
    GlowPrograms? _glow;
    bool _saidUnplayable;
    bool _onCameraImage;

    void RunCommands(RenderWorld world, Camera cam, CameraStage stage, in Matrix4x4 viewProjection, int x, int y, int w, int h)
    {
        var lists = cam.CommandsAt(stage);
        if (lists.Count == 0) return;
        _glow ??= new GlowPrograms();
        if (!_glow.IsValid) return;
        Rlgl.DrawRenderBatchActive();
        var cameraRect = (x, y, w, h);
        for (int i = 0; i < lists.Count; i++) Play(world, lists[i], in viewProjection, cameraRect);
        _targets.ReleaseAll();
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

    void Play(RenderWorld world, RenderCommandList list, in Matrix4x4 viewProjection, (int X, int Y, int W, int H) cameraRect)
    {
        var origin = new Vector2(cameraRect.X, cameraRect.Y);
        _onCameraImage = true;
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
                    if (c.ClearColor) ClearBound(cameraRect);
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

    // Clearing ignores the viewport: on the camera's image only its own rectangle may go.
    void ClearBound((int X, int Y, int W, int H) cameraRect)
    {
        if (!_onCameraImage)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(cameraRect.X, cameraRect.Y, cameraRect.W, cameraRect.H);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws into the target from now on and answers its pixel origin in the window.</summary>
    Vector2 Bind(RenderTarget target, (int X, int Y, int W, int H) cameraRect)
    {
        Rlgl.DrawRenderBatchActive();
        if (!target.IsCameraImage && _targets.TryGet(target.Id, out var t))
        {
            Rlgl.EnableFramebuffer(t.Framebuffer);
            Rlgl.Viewport(0, 0, t.Width, t.Height);
            _onCameraImage = false;
            return Vector2.Zero;
        }
        _onCameraImage = true;
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(cameraRect.X, cameraRect.Y, cameraRect.W, cameraRect.H);
        return new Vector2(cameraRect.X, cameraRect.Y);
    }

    void DrawSilhouette(in RenderCommand c, in Matrix4x4 viewProjection)
    {
        if (c.Renderer is not MeshRenderer { Mesh: { } mesh } renderer || !EngineObject.Exists(renderer) || !EngineObject.Exists(mesh)) return;
        if (c.Material is null || c.Material.Shader.Kind != ShaderKind.OutlineGlow)
        {
            SayUnplayable(c.Material);
            return;
        }
        if (!_glow!.BeginMesh(c.Pass, viewProjection)) return;
        var gpu = _meshes.Get(mesh);
        if (gpu.IsEmpty || (uint)c.SubMesh >= (uint)gpu.SubMeshes.Count) return;
        var data = new InstanceData { UvRect = InstanceData.FullUv };
        data.SetModel(RaylibFrame.Matrix(renderer.Transform.LocalToWorld));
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
        if (c.Material is null || c.Material.Shader.Kind != ShaderKind.OutlineGlow)
        {
            SayUnplayable(c.Material);
            return Vector2.Zero;
        }
        // Only off-screen targets can be read; the camera's image is only drawn into.
        if (c.Source.IsCameraImage || !_targets.TryGet(c.Source.Id, out var source)) return Vector2.Zero;
        var origin = Bind(c.Target, cameraRect);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Onto the camera's image the outline blends; between flood targets texels are replaced.
        if (c.Target.IsCameraImage) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _glow!.Blit(c.Pass, source.Texture, origin, world.Globals);
        Finish();
        return origin;
    }

    void SayUnplayable(Material? material)
    {
        if (_saidUnplayable) return;
        _saidUnplayable = true;
        Log.Warning($"A command list step with the material '{material?.Name}' was skipped: only the outline shader's passes are played");
    }
}
