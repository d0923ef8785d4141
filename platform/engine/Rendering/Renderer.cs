using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Anything drawn in the world: its materials (one per sub-mesh), per-renderer overrides of material values,
/// its world box and shadow flags. Only enabled renderers on active objects are drawn.
/// </summary>
public abstract class Renderer : EngineBehaviour
{
    [Serialized] Material?[] _materials = [null];
    [Serialized] PropertyTable _overrides = new();
    [Serialized] bool _castShadows = true;
    [Serialized] bool _receiveShadows = true;
    bool[] _ownsMaterial = [false];
    internal int _worldIndex = -1;
    // Kept by the render index.
    internal RenderIndex? _index;
    internal int _indexSlot = -1;
    internal bool _indexStatic;
    internal int _stillFrames;
    internal int _indexSeenVersion;
    internal int _indexBoundsVersion;
    internal Mesh? _indexMesh;
    internal int _indexLayer;

    /// <summary>The box around the renderer in its object's own frame.</summary>
    public virtual Bounds LocalBounds => default;

    /// <summary>Changes whenever <see cref="LocalBounds"/> may have changed.</summary>
    internal virtual int LocalBoundsVersion => 0;

    /// <summary>Whether its world box follows from its transform alone, so it may be filed as standing still.</summary>
    internal virtual bool CanStandInTree => false;

    /// <summary>The mesh its local box comes from, if any.</summary>
    internal virtual Mesh? BoundsMesh => null;

    internal override void TransformChanged() => _index?.Moved(this);

    /// <summary>How many sub-meshes it draws, one material each.</summary>
    public virtual int SubMeshCount => 1;

    /// <summary>Part of a combined static batch: never, since we draw by instancing instead.</summary>
    public bool IsStaticBatched => false;

    public bool CastShadows
    {
        get => _castShadows;
        set => _castShadows = value;
    }

    public bool ReceiveShadows
    {
        get => _receiveShadows;
        set => _receiveShadows = value;
    }

    /// <summary>The axis-aligned world box around the local box as the object is placed now (renderers of world-space shapes override it).</summary>
    public virtual Bounds Bounds => Transformed(LocalBounds, Transform.LocalToWorld);

    /// <summary>Whether any enabled camera would draw it now (checked on demand, so it also holds headless).</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var cams = RenderWorld.Current.Cameras;
            for (int i = 0; i < cams.Count; i++)
            {
                if (cams[i].Sees(this)) return true;
            }
            return false;
        }
    }

    /// <summary>The first material, shared with every renderer using it; null draws the default material.</summary>
    public Material? SharedMaterial
    {
        get => MaterialAt(0);
        set => SetMaterialAt(0, value, owned: false);
    }

    /// <summary>A copy of the shared materials, one per sub-mesh.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            var list = value is { Length: > 0 } ? value : [null];
            _materials = (Material?[])list.Clone();
            _ownsMaterial = new bool[_materials.Length];
        }
    }

    /// <summary>
    /// This renderer's own first material: on first use the shared one is copied ("name (Instance)") so changes
    /// stay on this renderer.
    /// </summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SetMaterialAt(0, value, owned: true);
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = OwnMaterial(i);
            return result;
        }
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The material a sub-mesh is drawn with (the last one for sub-meshes beyond the list), or null.</summary>
    public Material? MaterialAt(int index)
    {
        if (_materials.Length == 0) return null;
        var m = _materials[Math.Clamp(index, 0, _materials.Length - 1)];
        return EngineObject.Exists(m) ? m : null;
    }

    /// <summary>
    /// Values drawn instead of the material's, for this renderer only ("_Color", "_EmissionColor" and any named
    /// value). Clear it to show the materials' own values again.
    /// </summary>
    public PropertyTable Overrides => _overrides;

    public bool HasOverrides => !_overrides.IsEmpty;

    /// <summary>Copies the overrides into <paramref name="into"/>, to change and write back with <see cref="SetOverrides"/>.</summary>
    public void GetOverrides(PropertyTable into) => into.CopyFrom(_overrides);

    /// <summary>Replaces the overrides with a copy of <paramref name="values"/>; null clears them.</summary>
    public void SetOverrides(PropertyTable? values)
    {
        if (values is null) _overrides.Clear();
        else _overrides.CopyFrom(values);
    }

    /// <summary>The colour drawn for a sub-mesh: the "_Color" override, else the material's colour.</summary>
    public Color DrawnColor(Material material) =>
        _overrides.TryGetColor(ShaderProperty.Color, out var c) ? c : material.Color;

    /// <summary>The emission drawn for a sub-mesh: the "_EmissionColor" override, else the material's.</summary>
    public Color DrawnEmission(Material material) =>
        _overrides.TryGetColor(ShaderProperty.EmissionColor, out var c) ? c : material.EmissionColor;

    /// <summary>A float drawn for a sub-mesh: the override, else the material's value.</summary>
    public float DrawnFloat(Material material, int id) =>
        _overrides.TryGetFloat(id, out var f) ? f : material.GetFloat(id);

    protected override void OnEnabled() => RenderWorld.Current.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Remove(this);

    Material OwnMaterial(int index)
    {
        if (_materials.Length == 0) SharedMaterials = [null];
        index = Math.Clamp(index, 0, _materials.Length - 1);
        if (_ownsMaterial.Length != _materials.Length) Array.Resize(ref _ownsMaterial, _materials.Length);
        var current = _materials[index];
        if (_ownsMaterial[index] && EngineObject.Exists(current)) return current;
        var source = EngineObject.Exists(current) ? current : RenderWorld.Current.DefaultMaterial;
        var own = new Material(source) { Name = source.Name + Material.InstanceSuffix };
        _materials[index] = own;
        _ownsMaterial[index] = true;
        return own;
    }

    void SetMaterialAt(int index, Material? material, bool owned)
    {
        if (_materials.Length == 0) SharedMaterials = [null];
        if (_ownsMaterial.Length != _materials.Length) Array.Resize(ref _ownsMaterial, _materials.Length);
        _materials[index] = material;
        _ownsMaterial[index] = owned && material is not null;
    }

    internal override void AfterCloned(Component source, Func<EngineObject, EngineObject> remap)
    {
        // A copy shares its source's materials until it asks for its own.
        _ownsMaterial = new bool[_materials.Length];
    }

    /// <summary>The world box around a local box under a transform.</summary>
    public static Bounds Transformed(in Bounds local, in Matrix4x4 m)
    {
        var c = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds { Center = c, Extents = extents };
    }
}
