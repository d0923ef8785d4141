using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// The sun's shadow map of a camera pass: every opaque caster within the shadow distance of the camera's focus,
/// seen or not, drawn into a depth texture from the sun; lit surfaces then test their pixels against it.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>Depth bias in metres, and the part of the map's half-width past which shadows fade out.</summary>
    const float ShadowBiasMetres = 0.12f, ShadowFadeFrom = 0.38f;

    readonly ShadowTarget _shadowTarget = new();
    readonly BatchTable _casters = new();
    readonly InstanceBuffer _casterInstances = new();
    readonly List<Renderer> _casterList = new();
    DepthProgram? _depthPlain, _depthParted;

    /// <summary>Whether the last camera pass drew and used the sun's shadow map.</summary>
    public bool LastPassShadowed => _lights.Shadowed;

    void DrawShadows(RenderWorld world, Camera cam)
    {
        _lights.Shadowed = false;
        // Maps and mini-maps look straight down from far above: shadows there would cost a pass and show nothing.
        if (cam.Orthographic) return;
        DrawShadowMap(world, cam);
        if (!_lights.Shadowed && world.Shadows != ShadowQuality.Off && Light.Sun is { Intensity: > 0f }) AddBlobs(world, cam.Transform.Position);
    }

    void DrawShadowMap(RenderWorld world, Camera cam)
    {
        _lights.Shadowed = false;
        var quality = world.Shadows;
        if (quality is not (ShadowQuality.Low or ShadowQuality.High)) return;
        var sun = Light.Sun;
        if (sun is null || sun.Intensity <= 0f) return;
        int size = quality == ShadowQuality.High ? 2048 : 1024;
        if (!_shadowTarget.Ensure(size)) return;
        _depthPlain ??= new DepthProgram(parted: false);
        _depthParted ??= new DepthProgram(parted: true);
        if (!_depthPlain.IsValid) return;

        float range = MathF.Max(4f, world.ShadowDistance);
        var focus = ShadowView.FocusOf(cam.Transform.Position, cam.Transform.Forward, range);
        var view = ShadowView.Fit(focus, sun.Direction, range, size);
        CollectCasters(world, cam, view.Region);
        var active = _casters.Active;
        _casterInstances.Clear();
        for (int i = 0; i < active.Count; i++) active[i].FirstInstance = _casterInstances.Append(active[i].Instances);
        _casterInstances.Upload();
        _parts.Upload();

        _shadowTarget.Begin();
        // Back faces only: a caster's own lit side never shades itself.
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableColorBlend();
        for (int i = 0; i < active.Count; i++)
        {
            var b = active[i];
            var program = b.Gpu.HasParts ? _depthParted : _depthPlain;
            if (b.Count == 0 || !program.IsValid) continue;
            program.Begin(view.ViewProjection);
            if (b.Gpu.HasParts) _parts.Bind(SurfaceProgram.PartTextureSlot);
            var (start, n) = b.Gpu.SubMeshes[b.SubMesh];
            Issue(b.Gpu, start, n, b.FirstInstance, b.Count, _casterInstances);
            _stats.ShadowDraws++;
            _stats.ShadowCasters += b.Count;
        }
        Rlgl.EnableColorBlend();
        Rlgl.SetCullFace(CullBack);
        Finish();
        ShadowTarget.End();
        _casters.EndFrame();

        _lights.Shadowed = true;
        _lights.ShadowLookup = view.Lookup;
        float metre = 0.5f / (ShadowView.TowardsSun + ShadowView.Behind);
        _lights.ShadowParams = new Vector3(1f / size, ShadowBiasMetres * metre, ShadowFadeFrom);
    }

    void CollectCasters(RenderWorld world, Camera cam, in Frustum region)
    {
        _casters.BeginPass();
        _casterList.Clear();
        world.Within(in region, cam.CullingMask, _casterList);
        var key = world.DefaultMaterial;
        for (int i = 0; i < _casterList.Count; i++)
        {
            var r = _casterList[i];
            if (!r.CastShadows) continue;
            if (r is MeshRenderer meshRenderer && meshRenderer.Mesh is { } mesh)
            {
                var gpu = _meshes.Get(mesh);
                if (gpu.IsEmpty) continue;
                var data = new InstanceData();
                data.SetModel(RaylibFrame.Matrix(meshRenderer.Transform.LocalToWorld));
                AddCaster(meshRenderer, mesh, gpu, key, in data);
            }
            else if (r is RigRenderer figure && figure.Mesh is { } body && figure.PartCount > 0)
            {
                var gpu = _meshes.Get(body);
                if (gpu.IsEmpty) continue;
                var data = new InstanceData();
                data.SetModel(Matrix4x4.Identity);
                data.Params.Z = -1f;
                AddCaster(figure, body, gpu, key, in data, figure);
            }
        }
    }

    void AddCaster(Renderer r, Mesh mesh, GpuMesh gpu, Material key, in InstanceData placed, RigRenderer? figure = null)
    {
        var data = placed;
        for (int sub = 0; sub < gpu.SubMeshes.Count; sub++)
        {
            if (gpu.SubMeshes[sub].Count == 0 || !Casts(r.MaterialAt(sub) ?? key)) continue;
            if (figure is not null && data.Params.Z < 0f) data.Params.Z = _parts.Add(figure);
            _casters.For(mesh, gpu, sub, key, BatchPass.Surface, ShaderSources.ModeLit).Add(in data);
        }
    }

    // What blocks the sun: opaque surfaces that take light. Glows, lamps, glass and effects let it through.
    static bool Casts(Material m) => m.Blend == Engine.BlendMode.Opaque
        && m.Shader.Kind is not (ShaderKind.Unlit or ShaderKind.Particle or ShaderKind.Emissive or ShaderKind.Outline or ShaderKind.Sky or ShaderKind.Registered);
}

/// <summary>The depth-only program of the sun's pass, for whole objects or for figures' parts.</summary>
internal sealed class DepthProgram : IDisposable
{
    readonly ShaderProgram _program;
    readonly int _viewProjection, _partTexture;

    public DepthProgram(bool parted)
    {
        _program = new ShaderProgram(parted ? "shadow depth of figures" : "shadow depth", ShaderSources.Depth(parted), ShaderSources.DepthFragment);
        _viewProjection = _program.Location("viewProjection");
        _partTexture = _program.Location("partTexture");
    }

    public bool IsValid => _program.IsValid;

    public void Begin(in Matrix4x4 viewProjection)
    {
        _program.Use();
        _program.Set(_viewProjection, viewProjection);
        if (_partTexture >= 0) _program.Set(_partTexture, SurfaceProgram.PartTextureSlot);
    }

    public void Dispose() => _program.Dispose();
}
