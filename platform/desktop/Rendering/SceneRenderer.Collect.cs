/*
 * Turns what one camera sees into draw work for its pass. Collect empties the per-pass lists, then
 * hands each visible renderer to the method for its kind. Meshes, figures and sprites become
 * InstanceData in the library's mirrored frame: opaque surfaces and outlines go straight into a
 * batch, while blended ones wait in _transparent with their distance from the eye. Lines, trails
 * and particles go to _effects instead. Figures also write their part matrices to _parts and may
 * be noted in _seenFigures, which AddBlobs reads.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>Gathering a camera's pass: what it sees, sorted into batches, blended items and effect geometry.</summary>
public sealed partial class SceneRenderer
{
    void Collect(Runtime rt, RenderWorld world, Camera cam)
    {
        // Forgetting the last mesh makes the first one of this pass go through _meshes again,
        // rather than reuse an answer from an earlier pass.
        _lastMesh = null;
        _effects.Begin(cam);
        _batches.BeginPass();
        _transparent.Clear();
        _instances.Clear();
        // Row numbers start again at 0 here, so a row stored in an instance is good for this pass
        // only.
        _parts.Clear();
        _seenFigures.Clear();
        var eye = cam.Transform.Position;
        // The world's index hands over what this camera sees: culled by layer, frustum and distance already.
        var list = world.Visible(cam);
        // Added rather than assigned, so the count sums over passes: 100 renderers with 30 visible
        // add 70.
        _stats.Culled += world.Renderers.Count - list.Count;
        for (int i = 0; i < list.Count; i++)
        {
            var renderer = list[i];
            if (renderer is MeshRenderer meshRenderer)
            {
                var mesh = meshRenderer.Mesh;
                if (mesh is null) continue;
                AddMesh(meshRenderer, mesh, meshRenderer.Transform.LocalToWorld, eye);
            }
            else if (renderer is RigRenderer figure) AddFigure(figure, eye);
            else if (renderer is SpriteRenderer sprite) AddSprite(world, sprite, eye);
            else if (renderer is LineRenderer line) _effects.AddLine(line, renderer.SharedMaterial ?? _spriteMaterials.For(null));
            else if (renderer is TrailRenderer trail) _effects.AddTrail(trail, renderer.SharedMaterial ?? _spriteMaterials.For(null));
        }
        // Particle systems come from the effects module, not from the visible list, so each is
        // tested against the camera here. Systems without live particles are left out.
        if (rt.GetModule<EffectsSystem>() is { } effects)
        {
            for (int i = 0; i < effects.ParticleSystemCount; i++)
            {
                var system = effects.ParticleSystemAt(i);
                if (system is null || system.ParticleCount == 0 || !cam.Sees(system)) continue;
                // The system's own texture wins over its material's. Without a material, a sprite
                // material made for that texture stands in.
                var texture = system.Texture ?? system.Material?.MainTexture;
                _effects.AddParticles(system, system.Material ?? _spriteMaterials.For(system.Texture), texture);
            }
        }
    }

    void AddMesh(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, Vector3 eye)
    {
        // Neighbours in the list that share a mesh skip the lookup. _lastGpu is set together with
        // _lastMesh, and the mesh passed in is not null, so a match means _lastGpu is filled.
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
            if (shader.Kind is ShaderKind.Registered or ShaderKind.Sky) continue;
            // With 2 sub-meshes and 3 materials there are 3 draws, and the third (m = 2) is held
            // to sub-mesh 1.
            int sub = Math.Min(m, subMeshes - 1);
            if (gpu.SubMeshes[sub].Count == 0) continue;
            var data = new InstanceData { UvRect = InstanceData.FullUv };
            data.SetModel(in model);
            BatchPass pass;
            if (shader.Kind == ShaderKind.Outline)
            {
                pass = BatchPass.Outline;
                // A colour overridden on the renderer takes precedence over the material's.
                data.Color = ToVector(renderer.Overrides.TryGetColor(ShaderProperty.OutlineColor, out var oc) ? oc : material.GetColor(ShaderProperty.OutlineColor));
                // The width travels in w and is at least one pixel: 0.25 becomes 1.
                data.Emission = new Vector4(0f, 0f, 0f, MathF.Max(1f, renderer.DrawnFloat(material, ShaderProperty.OutlineWidth)));
            }
            else
            {
                pass = BatchPass.Surface;
                SetSurface(ref data, renderer, material);
            }
            var batch = _batches.For(mesh, gpu, sub, material, pass, ModeOf(shader.Kind));
            // Outlines are batched whatever their material's blend mode. For blended surfaces, the
            // distance runs to the centre of the mesh's bounds in world space, not to the object's
            // origin; eye and centre are both in the engine's frame, and the squared distance
            // gives the same order without a square root.
            if (material.Blend == Engine.BlendMode.Opaque || pass == BatchPass.Outline) batch.Add(in data);
            else _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, Vector3.Transform(mesh.Bounds.Center, world)), Batch = batch, Data = data });
        }
    }

    /// <summary>A figure: one instance per sub-mesh of its shared mesh, its parts placed on the card from its row of part matrices.</summary>
    void AddFigure(RigRenderer figure, Vector3 eye)
    {
        var mesh = figure.Mesh;
        if (mesh is null || figure.PartCount == 0) return;
        var gpu = _meshes.Get(mesh);
        if (gpu.IsEmpty) return;
        // The row is taken only when a sub-mesh is really going to be drawn, and all of the
        // figure's sub-meshes then share it. A figure with nothing to draw uses no row.
        int row = -1;
        int subMeshes = gpu.SubMeshes.Count;
        int draws = Math.Max(subMeshes, figure.MaterialCount);
        for (int m = 0; m < draws; m++)
        {
            var material = figure.MaterialAt(m) ?? RenderWorld.Current.DefaultMaterial;
            var shader = material.Shader;
            if (shader.Kind is ShaderKind.Registered or ShaderKind.Sky) continue;
            if (shader.Kind == ShaderKind.Outline)
            {
                // Hulls are drawn from whole-object matrices only; a figure has none.
                if (_said.First(OutlineOnFigure, material.InstanceId)) Log.Warning($"The figure '{figure.Name}' cannot draw the outline '{material.Name}'; it is left out");
                continue;
            }
            int sub = Math.Min(m, subMeshes - 1);
            if (gpu.SubMeshes[sub].Count == 0) continue;
            if (row < 0)
            {
                row = _parts.Add(figure);
                // Sitting inside the first-row check, this adds a figure at most once per pass,
                // however many materials it has.
                if (figure.CastShadows) _seenFigures.Add(figure);
            }
            var data = new InstanceData { UvRect = InstanceData.FullUv };
            // The matrices in the figure's row do the placing, so the instance's own matrix must
            // leave the vertices alone.
            data.SetModel(Matrix4x4.Identity);
            SetSurface(ref data, figure, material);
            // Has to follow SetSurface, which replaces the whole of Params for a dissolving
            // material and would reset the row to 0.
            data.Params.Z = row;
            var batch = _batches.For(mesh, gpu, sub, material, BatchPass.Surface, ModeOf(shader.Kind));
            if (material.Blend == Engine.BlendMode.Opaque) batch.Add(in data);
            else _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, figure.Transform.Position), Batch = batch, Data = data });
        }
    }

    /// <summary>A surface's colour, emission and (for dissolving) its amount and edge, as the renderer draws them.</summary>
    static void SetSurface(ref InstanceData data, Renderer renderer, Material material)
    {
        data.Color = ToVector(renderer.DrawnColor(material));
        data.Emission = ToVector(renderer.DrawnEmission(material));
        // Other kinds leave Params as the caller set it, which is zero from the initialiser.
        if (material.Shader.Kind == ShaderKind.Dissolve)
            data.Params = new Vector4(renderer.DrawnFloat(material, ShaderProperty.DissolveAmount), renderer.DrawnFloat(material, ShaderProperty.DissolveWidth), 0f, 0f);
    }

    void AddSprite(RenderWorld world, SpriteRenderer renderer, Vector3 eye)
    {
        var quad = world.Primitive(PrimitiveShape.Quad);
        var gpu = _meshes.Get(quad);
        var sprite = renderer.Sprite;
        // Sprites draw their own texture; a material of the renderer only tints them.
        var material = _spriteMaterials.For(sprite?.Texture);
        // Only a fallback: a colour override on the renderer replaces this tint, and whichever is
        // used is multiplied by the sprite renderer's own colour.
        var tint = renderer.SharedMaterial?.Color ?? Color.White;
        var size = renderer.Size;
        var corner = renderer.Corner;
        // A negative scale mirrors the quad about its own centre. It is applied before the move,
        // so flipping does not shift the sprite: size (2, 1) with corner (-1, 0) is centred at (0,
        // 0.5) either way.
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
        // Sprites always join the blended items, whatever their material's blend mode, and are
        // measured from their transform's position, which is the pivot rather than the quad's
        // centre.
        _transparent.Add(new Transparent { Distance = Vector3.DistanceSquared(eye, renderer.Transform.Position), Batch = batch, Data = data });
    }

    /// <summary>
    /// Kinds not named here fall through to lit, including the outline kind that AddMesh passes in.
    /// </summary>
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
        // The region is divided by the texture's size to give offset and scale: x 32, y 0, 16 by
        // 16 in a 64 by 64 texture becomes (0.5, 0, 0.25, 0.25).
        var (x, y, w, h) = sprite.Region;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        return new Vector4(x / tw, y / th, w / tw, h / th);
    }
}
