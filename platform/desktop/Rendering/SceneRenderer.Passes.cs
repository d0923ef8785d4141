/*
 * Draws what was gathered for one camera: opaque batches with their outline hulls, then
 * transparent items, then effects. DrawCamera calls DrawOpaque, DrawTransparent and DrawEffects in
 * that order, after lights and shadows are set, because Bind picks shader variants from _lights.
 * All three share _instances: each appends its data, uploads once and then draws by offset, so
 * offsets hold only until the next stage clears the buffer. Bind readies program and textures,
 * Draw and DrawRange narrow the call to a range and count it, and Finish unbinds everything.
 */
using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;
using LibraryBlend = Raylib_cs.BlendMode;

namespace Dorsk.Desktop;

/// <summary>Drawing a gathered pass: opaque batches, outline hulls, blended items far to near, then effects.</summary>
public sealed partial class SceneRenderer
{
    void DrawOpaque(in Matrix4x4 viewProjection, Vector2 viewport)
    {
        // The instances of all batches, outlines included, go into one buffer before any draw, and
        // each batch keeps its offset. From an empty buffer, batches of 3, 0 and 2 instances get
        // offsets 0, 0 and 3.
        var active = _batches.Active;
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            b.FirstInstance = b.Count > 0 ? _instances.Append(b.Instances) : 0;
        }
        _instances.Upload();
        _parts.Upload();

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
            // With front faces culled, only the far side of each hull is drawn, so it shows around
            // the object instead of covering it. Back-face culling must return afterwards, as
            // later draws rely on it.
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
        // Filled after sorting and from empty, so an item's index in the list is also its instance
        // index; the runs below depend on that.
        _instances.Clear();
        for (int i = 0; i < _transparent.Count; i++) _instances.Append(_transparent[i].Data);
        _instances.Upload();
        BeginBlended();
        int start = 0;
        // Only neighbours are merged, since joining distant items would break the depth order:
        // batches A A B A become three calls, over (0, 2), (2, 1) and (3, 1).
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
        // One instance per piece, in piece order, so piece i draws with instance i even when an
        // earlier piece is skipped.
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
        // Flushes the library's queued geometry first, or it would be drawn with the state set
        // here.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    static void Blend(Material m) => Rlgl.SetBlendMode(m.Blend == Engine.BlendMode.Additive ? LibraryBlend.Additive : LibraryBlend.Alpha);

    /// <summary>
    /// Depth writes must come back on here: a depth clear obeys the mask, and the next camera
    /// clears before enabling it itself.
    /// </summary>
    static void EndBlended()
    {
        Rlgl.SetBlendMode(LibraryBlend.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Finish();
    }

    void DrawSurface(DrawBatch b, int first, int count, in Matrix4x4 viewProjection)
    {
        if (Bind(b.Mode, b.Material.MainTexture, b.Gpu.HasVertexColors, viewProjection, b.Gpu.HasParts)) Draw(b.Gpu, b.SubMesh, first, count);
    }

    /// <summary>Binds the surface variant for a mode and what is drawn, with its texture; false when that variant is unusable.</summary>
    bool Bind(int mode, Texture? texture, bool vertexColors, in Matrix4x4 viewProjection, bool parted = false)
    {
        int features = (texture is not null ? ShaderSources.Textured : 0)
            | (_lights.PointCount > 0 ? ShaderSources.PointLights : 0)
            | (vertexColors ? ShaderSources.VertexColors : 0)
            | (parted ? ShaderSources.Parted : 0);
        // Only lit and dissolving surfaces sample the shadow map. A textured, lit mesh with no
        // point lights in a shadowed pass asks for Textured and Shadowed.
        bool shadowed = _lights.Shadowed && mode is ShaderSources.ModeLit or ShaderSources.ModeDissolve;
        if (shadowed) features |= ShaderSources.Shadowed;
        var program = _surfaces.For(mode, features);
        if (program is null) return false;
        program.Use(_pass, viewProjection, _lights);
        if (parted) _parts.Bind(SurfaceProgram.PartTextureSlot);
        if (shadowed)
        {
            Rlgl.ActiveTextureSlot(ShaderSources.ShadowMapSlot);
            Rlgl.EnableTexture(_shadowTarget.DepthTexture);
            // Later texture calls act on the active slot, so it goes back to 0 even when no main
            // texture follows.
            Rlgl.ActiveTextureSlot(0);
        }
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
        // The shadow pass calls Issue directly, which keeps its draws out of these two counters.
        Issue(gpu, start, n, first, count, _instances);
        _stats.DrawCalls++;
        _stats.Instances += count;
    }

    /// <summary>The draw call itself, over any instance buffer, uncounted.</summary>
    static void Issue(GpuMesh gpu, int start, int n, int first, int count, InstanceBuffer instances)
    {
        // The vertex array comes first because it records the instance attributes bound next. The
        // draw calls take no first instance, so the offset has to go in through Bind.
        Rlgl.EnableVertexArray(gpu.Vao);
        instances.Bind(first);
        unsafe
        {
            if (gpu.Indexed) Rlgl.DrawVertexArrayElementsInstanced(start, n, null, count);
            else Rlgl.DrawVertexArrayInstanced(start, n, count);
        }
    }

    static void Finish()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
