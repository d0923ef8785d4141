using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;
using LibraryBlend = Raylib_cs.BlendMode;

namespace Dorsk.Desktop;

/// <summary>
/// Draws every enabled camera's view in depth order: clear or sky, opaque surfaces instanced by mesh and
/// material, outline hulls, world painters, then transparent surfaces from back to front.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    readonly GpuMeshes _meshes = new();
    readonly GpuTextures _textures = new();
    readonly BatchTable _batches = new();
    readonly InstanceBuffer _instances = new();
    readonly SurfaceProgram _surface = new();
    readonly OutlineProgram _outline = new();
    readonly SkyPainter _sky = new();
    readonly SpriteMaterials _spriteMaterials = new();
    readonly List<Transparent> _transparent = new();
    readonly List<IWorldPainter> _painters = new();
    FrameStats _stats;

    struct Transparent
    {
        public float Distance;
        public DrawBatch Batch;
        public InstanceData Data;
    }

    static readonly Comparison<Transparent> s_farFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    /// <summary>Calls and instances of the last frame.</summary>
    public FrameStats LastFrame { get; private set; }

    /// <summary>Painters of lines, trails, particles and the like, called inside every camera's pass.</summary>
    public IList<IWorldPainter> Painters => _painters;

    /// <summary>Draws all cameras into the window's back buffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(Runtime rt, int width, int height)
    {
        _stats = default;
        var world = RenderWorld.Current;
        var cams = world.Cameras;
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
            Rlgl.SetMatrixProjection(RaylibFrame.ForLibrary(projection));
            Rlgl.SetMatrixModelView(RaylibFrame.ForLibrary(view));
            Collect(world, cam);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            DrawOpaque(world, cam, viewProjection, new Vector2(w, h));
            for (int i = 0; i < _painters.Count; i++) Paint(rt, cam, _painters[i]);
            DrawTransparent(world, cam, viewProjection);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        world.RunAfterRender(cam);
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

    void Collect(RenderWorld world, Camera cam)
    {
        _batches.BeginPass();
        _transparent.Clear();
        _instances.Clear();
        var frustum = cam.Frustum;
        var eye = cam.Transform.Position;
        var list = world.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var renderer = list[i];
            if (!cam.Sees(renderer, in frustum, eye))
            {
                _stats.Culled++;
                continue;
            }
            if (renderer is MeshRenderer mesh) AddMesh(mesh, eye);
            else if (renderer is SpriteRenderer sprite) AddSprite(world, sprite, eye);
        }
    }

    void AddMesh(MeshRenderer renderer, Vector3 eye)
    {
        var mesh = renderer.Mesh;
        if (mesh is null) return;
        var gpu = _meshes.Get(mesh);
        if (gpu.IsEmpty) return;
        var model = RaylibFrame.Matrix(renderer.Transform.LocalToWorld);
        int subMeshes = gpu.SubMeshes.Count;
        // Materials past the last sub-mesh draw it again: the way an outline is laid over a surface.
        int draws = Math.Max(subMeshes, renderer.MaterialCount);
        for (int m = 0; m < draws; m++)
        {
            var material = renderer.MaterialAt(m) ?? RenderWorld.Current.DefaultMaterial;
            var shader = material.Shader;
            if (shader.Kind is ShaderKind.OutlineGlow or ShaderKind.Sky) continue;
            int sub = Math.Min(m, subMeshes - 1);
            if (gpu.SubMeshes[sub].Count == 0) continue;
            var data = new InstanceData { Model = model, UvRect = InstanceData.FullUv };
            BatchPass pass;
            if (shader.Kind == ShaderKind.Outline)
            {
                pass = BatchPass.Outline;
                data.Color = ToVector(renderer.Overrides.TryGetColor(ShaderProperty.OutlineColor, out var oc) ? oc : material.GetColor(ShaderProperty.OutlineColor));
                data.Params = new Vector4(0f, 0f, MathF.Max(1f, renderer.DrawnFloat(material, ShaderProperty.OutlineWidth)), 0f);
            }
            else
            {
                pass = BatchPass.Surface;
                data.Color = ToVector(renderer.DrawnColor(material));
                data.Emission = ToVector(renderer.DrawnEmission(material));
                data.Params = new Vector4(renderer.DrawnFloat(material, ShaderProperty.DissolveAmount), renderer.DrawnFloat(material, ShaderProperty.DissolveWidth), 0f, 0f);
            }
            var batch = _batches.For(mesh, gpu, sub, material, pass, ModeOf(shader.Kind));
            if (material.Blend == Engine.BlendMode.Opaque || pass == BatchPass.Outline) batch.Add(in data);
            else _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, renderer.Bounds.Center), Batch = batch, Data = data });
        }
    }

    void AddSprite(RenderWorld world, SpriteRenderer renderer, Vector3 eye)
    {
        var quad = world.Primitive(PrimitiveShape.Quad);
        var gpu = _meshes.Get(quad);
        var sprite = renderer.Sprite;
        var material = renderer.SharedMaterial ?? _spriteMaterials.For(sprite?.Texture);
        var size = renderer.Size;
        var corner = renderer.Corner;
        var flip = new Vector2(renderer.FlipX ? -1f : 1f, renderer.FlipY ? -1f : 1f);
        // The unit quad is centred: scale it to the sprite and move its centre to where the pivot puts it.
        var local = Matrix4x4.CreateScale(size.X * flip.X, size.Y * flip.Y, 1f) * Matrix4x4.CreateTranslation(new Vector3(corner + size * 0.5f, 0f));
        var data = new InstanceData
        {
            Model = RaylibFrame.Matrix(local * renderer.Transform.LocalToWorld),
            Color = ToVector(renderer.Color * renderer.DrawnColor(material)),
            Emission = ToVector(renderer.DrawnEmission(material)),
            UvRect = UvRectOf(sprite),
        };
        var batch = _batches.For(quad, gpu, 0, material, BatchPass.Surface, ShaderSources.ModeUnlit);
        _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, renderer.Transform.Position), Batch = batch, Data = data });
    }

    void DrawOpaque(RenderWorld world, Camera cam, in Matrix4x4 viewProjection, Vector2 viewport)
    {
        var active = _batches.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            b.FirstInstance = b.Count > 0 ? _instances.Append(b.Instances) : 0;
        }
        _instances.Upload();

        // Opaque surfaces replace what is behind them whatever alpha they carry.
        Rlgl.DisableColorBlend();
        if (_surface.IsValid)
        {
            _surface.Begin(viewProjection, cam.Transform.Position, world);
            for (int i = 0; i < active.Count; i++)
            {
                var b = active[i];
                if (b.Count == 0 || b.Pass != BatchPass.Surface) continue;
                DrawSurface(b, b.FirstInstance, b.Count);
            }
        }
        if (_outline.IsValid)
        {
            _outline.Begin(viewProjection, viewport);
            Rlgl.SetCullFace(CullFront);
            for (int i = 0; i < active.Count; i++)
            {
                var b = active[i];
                if (b.Count > 0 && b.Pass == BatchPass.Outline) Draw(b.Gpu, b.SubMesh, b.FirstInstance, b.Count);
            }
            Rlgl.SetCullFace(CullBack);
        }
        Rlgl.EnableColorBlend();
        Finish();
    }

    void DrawTransparent(RenderWorld world, Camera cam, in Matrix4x4 viewProjection)
    {
        if (_transparent.Count == 0 || !_surface.IsValid) return;
        // Far to near, each run of one batch drawn as one call over its stretch of the buffer.
        _transparent.Sort(s_farFirst);
        _instances.Clear();
        for (int i = 0; i < _transparent.Count; i++) _instances.Append(_transparent[i].Data);
        _instances.Upload();
        Rlgl.DrawRenderBatchActive();
        _surface.Begin(viewProjection, cam.Transform.Position, world);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        int start = 0;
        while (start < _transparent.Count)
        {
            var batch = _transparent[start].Batch;
            int end = start + 1;
            while (end < _transparent.Count && ReferenceEquals(_transparent[end].Batch, batch)) end++;
            Rlgl.SetBlendMode(batch.Material.Blend == Engine.BlendMode.Additive ? LibraryBlend.Additive : LibraryBlend.Alpha);
            DrawSurface(batch, start, end - start);
            start = end;
        }
        Rlgl.SetBlendMode(LibraryBlend.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Finish();
    }

    void DrawSurface(DrawBatch b, int first, int count)
    {
        _surface.SetMode(b.Mode);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.IdOf(b.Material.MainTexture));
        Draw(b.Gpu, b.SubMesh, first, count);
    }

    void Draw(GpuMesh gpu, int subMesh, int first, int count)
    {
        var (start, n) = gpu.SubMeshes[subMesh];
        Rlgl.EnableVertexArray(gpu.Vao);
        _instances.Bind(first);
        unsafe
        {
            if (gpu.Indexed) Rlgl.DrawVertexArrayElementsInstanced(start, n, null, count);
            else Rlgl.DrawVertexArrayInstanced(start, n, count);
        }
        _stats.DrawCalls++;
        _stats.Batches++;
        _stats.Instances += count;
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

    static void Finish()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    static int ModeOf(ShaderKind kind) => kind switch
    {
        ShaderKind.Unlit or ShaderKind.Particle => ShaderSources.ModeUnlit,
        ShaderKind.Emissive => ShaderSources.ModeEmissive,
        ShaderKind.Dissolve => ShaderSources.ModeDissolve,
        _ => ShaderSources.ModeLit,
    };

    static Vector4 UvRectOf(Sprite? sprite)
    {
        if (sprite is null) return InstanceData.FullUv;
        var (x, y, w, h) = sprite.Region;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        return new Vector4(x / tw, y / th, w / tw, h / th);
    }

    static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    public void Dispose()
    {
        _instances.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _surface.Dispose();
        _outline.Dispose();
        _sky.Dispose();
    }
}
