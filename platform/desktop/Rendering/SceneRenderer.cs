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
    readonly SurfacePrograms _surfaces = new();
    readonly SceneLights _lights = new();
    readonly OutlineProgram _outline = new();
    readonly SkyPainter _sky = new();
    readonly SpriteMaterials _spriteMaterials = new();
    readonly EffectGeometry _effects = new();
    readonly List<Transparent> _transparent = new();
    readonly List<IWorldPainter> _painters = new();
    FrameStats _stats;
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
            _pass++;
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            DrawOpaque(viewProjection, new Vector2(w, h));
            for (int i = 0; i < _painters.Count; i++) Paint(rt, cam, _painters[i]);
            DrawTransparent(viewProjection);
            DrawEffects(viewProjection);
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

    void Collect(Runtime rt, RenderWorld world, Camera cam)
    {
        _lastMesh = null;
        _effects.Begin(cam);
        _batches.BeginPass();
        _transparent.Clear();
        _instances.Clear();
        var frustum = cam.Frustum;
        var eye = cam.Transform.Position;
        var list = world.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var renderer = list[i];
            int layer = renderer.Object.Layer;
            if (!cam.DrawsLayer(layer)) continue;
            if (renderer is MeshRenderer meshRenderer)
            {
                // The common case by hand: the mesh and the world matrix are looked up once for culling and drawing.
                var mesh = meshRenderer.Mesh;
                if (mesh is null) continue;
                var toWorld = meshRenderer.Transform.LocalToWorld;
                var box = Renderer.Transformed(mesh.Bounds, toWorld);
                if (!cam.Sees(layer, in box, in frustum, eye)) _stats.Culled++;
                else AddMesh(meshRenderer, mesh, in toWorld, in box, eye);
            }
            else if (!cam.Sees(renderer, in frustum, eye)) _stats.Culled++;
            else if (renderer is SpriteRenderer sprite) AddSprite(world, sprite, eye);
            else if (renderer is LineRenderer line) _effects.AddLine(line, renderer.SharedMaterial ?? _spriteMaterials.For(null));
            else if (renderer is TrailRenderer trail) _effects.AddTrail(trail, renderer.SharedMaterial ?? _spriteMaterials.For(null));
        }
        if (rt.GetModule<EffectsSystem>() is { } effects)
        {
            for (int i = 0; i < effects.ParticleSystemCount; i++)
            {
                var system = effects.ParticleSystemAt(i);
                if (system is null || system.ParticleCount == 0 || !cam.DrawsLayer(system.Object.Layer)) continue;
                var texture = system.Texture ?? system.Material?.MainTexture;
                _effects.AddParticles(system, system.Material ?? _spriteMaterials.For(system.Texture), texture);
            }
        }
    }

    void AddMesh(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, in Bounds box, Vector3 eye)
    {
        var gpu = ReferenceEquals(mesh, _lastMesh) ? _lastGpu! : _meshes.Get(mesh);
        _lastMesh = mesh;
        _lastGpu = gpu;
        if (gpu.IsEmpty) return;
        var model = RaylibFrame.Matrix(world);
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
            var data = new InstanceData { UvRect = InstanceData.FullUv };
            data.SetModel(in model);
            BatchPass pass;
            if (shader.Kind == ShaderKind.Outline)
            {
                pass = BatchPass.Outline;
                data.Color = ToVector(renderer.Overrides.TryGetColor(ShaderProperty.OutlineColor, out var oc) ? oc : material.GetColor(ShaderProperty.OutlineColor));
                data.Emission = new Vector4(0f, 0f, 0f, MathF.Max(1f, renderer.DrawnFloat(material, ShaderProperty.OutlineWidth)));
            }
            else
            {
                pass = BatchPass.Surface;
                data.Color = ToVector(renderer.DrawnColor(material));
                data.Emission = ToVector(renderer.DrawnEmission(material));
                if (shader.Kind == ShaderKind.Dissolve)
                    data.Params = new Vector4(renderer.DrawnFloat(material, ShaderProperty.DissolveAmount), renderer.DrawnFloat(material, ShaderProperty.DissolveWidth), 0f, 0f);
            }
            var batch = _batches.For(mesh, gpu, sub, material, pass, ModeOf(shader.Kind));
            if (material.Blend == Engine.BlendMode.Opaque || pass == BatchPass.Outline) batch.Add(in data);
            else _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, box.Center), Batch = batch, Data = data });
        }
    }

    void AddSprite(RenderWorld world, SpriteRenderer renderer, Vector3 eye)
    {
        var quad = world.Primitive(PrimitiveShape.Quad);
        var gpu = _meshes.Get(quad);
        var sprite = renderer.Sprite;
        // Sprites draw their own texture; a material of the renderer only tints them.
        var material = _spriteMaterials.For(sprite?.Texture);
        var tint = renderer.SharedMaterial?.Color ?? Color.White;
        var size = renderer.Size;
        var corner = renderer.Corner;
        var flip = new Vector2(renderer.FlipX ? -1f : 1f, renderer.FlipY ? -1f : 1f);
        // The unit quad is centred: scale it to the sprite and move its centre to where the pivot puts it.
        var local = Matrix4x4.CreateScale(size.X * flip.X, size.Y * flip.Y, 1f) * Matrix4x4.CreateTranslation(new Vector3(corner + size * 0.5f, 0f));
        var data = new InstanceData
        {
            Color = ToVector(renderer.Color * (renderer.Overrides.TryGetColor(ShaderProperty.Color, out var c) ? c : tint)),
            Emission = ToVector(renderer.DrawnEmission(material)),
            UvRect = UvRectOf(sprite),
        };
        data.SetModel(RaylibFrame.Matrix(local * renderer.Transform.LocalToWorld));
        var batch = _batches.For(quad, gpu, 0, material, BatchPass.Surface, ShaderSources.ModeUnlit);
        _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, renderer.Transform.Position), Batch = batch, Data = data });
    }

    void DrawOpaque(in Matrix4x4 viewProjection, Vector2 viewport)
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
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            if (b.Count > 0 && b.Pass == BatchPass.Surface) DrawSurface(b, b.FirstInstance, b.Count, viewProjection);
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

    void DrawTransparent(in Matrix4x4 viewProjection)
    {
        if (_transparent.Count == 0) return;
        // Far to near, each run of one batch drawn as one call over its stretch of the buffer.
        _transparent.Sort(s_farFirst);
        _instances.Clear();
        for (int i = 0; i < _transparent.Count; i++) _instances.Append(_transparent[i].Data);
        _instances.Upload();
        BeginBlended();
        int start = 0;
        while (start < _transparent.Count)
        {
            var batch = _transparent[start].Batch;
            int end = start + 1;
            while (end < _transparent.Count && ReferenceEquals(_transparent[end].Batch, batch)) end++;
            Blend(batch.Material);
            DrawSurface(batch, start, end - start, viewProjection);
            start = end;
        }
        EndBlended();
    }

    void DrawEffects(in Matrix4x4 viewProjection)
    {
        if (_effects.IsEmpty) return;
        _effects.SortFarFirst();
        var gpu = _meshes.Get(_effects.Build());
        if (gpu.IsEmpty) return;
        var pieces = _effects.Pieces;
        _instances.Clear();
        for (int i = 0; i < pieces.Count; i++)
        {
            var m = pieces[i].Material;
            var data = new InstanceData { Color = ToVector(m.Color), Emission = ToVector(m.EmissionColor), UvRect = InstanceData.FullUv };
            data.SetModel(Matrix4x4.Identity);
            _instances.Append(in data);
        }
        _instances.Upload();
        BeginBlended();
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            Blend(piece.Material);
            if (!Bind(ModeOf(piece.Material.Shader.Kind), piece.Texture, vertexColors: true, viewProjection)) continue;
            DrawRange(gpu, piece.Start, piece.Count, i, 1);
            _stats.EffectDraws++;
        }
        EndBlended();
    }

    // Blended things are seen from both sides and leave the depth of what is behind them alone.
    static void BeginBlended()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    static void Blend(Material m) => Rlgl.SetBlendMode(m.Blend == Engine.BlendMode.Additive ? LibraryBlend.Additive : LibraryBlend.Alpha);

    static void EndBlended()
    {
        Rlgl.SetBlendMode(LibraryBlend.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Finish();
    }

    void DrawSurface(DrawBatch b, int first, int count, in Matrix4x4 viewProjection)
    {
        if (Bind(b.Mode, b.Material.MainTexture, b.Gpu.HasVertexColors, viewProjection)) Draw(b.Gpu, b.SubMesh, first, count);
    }

    /// <summary>Binds the surface variant for a mode and what is drawn, with its texture; false when that variant is unusable.</summary>
    bool Bind(int mode, Texture? texture, bool vertexColors, in Matrix4x4 viewProjection)
    {
        int features = (texture is not null ? ShaderSources.Textured : 0)
            | (_lights.PointCount > 0 ? ShaderSources.PointLights : 0)
            | (vertexColors ? ShaderSources.VertexColors : 0);
        var program = _surfaces.For(mode, features);
        if (program is null) return false;
        program.Use(_pass, viewProjection, _lights);
        if (texture is not null)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(_textures.IdOf(texture));
        }
        return true;
    }

    void Draw(GpuMesh gpu, int subMesh, int first, int count)
    {
        var (start, n) = gpu.SubMeshes[subMesh];
        DrawRange(gpu, start, n, first, count);
    }

    /// <summary>Draws <paramref name="n"/> indices (or vertices) from <paramref name="start"/> for instances <paramref name="first"/> on.</summary>
    void DrawRange(GpuMesh gpu, int start, int n, int first, int count)
    {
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
        _surfaces.Dispose();
        _outline.Dispose();
        _sky.Dispose();
    }
}
