using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The colliders a live ability object manages: its own, its children's and its surrounding objects', shaped and
/// switched as the ability says, kept from colliding with each other, the caster and (when asked) the terrain.
/// </summary>
internal sealed class ProjectileColliders(Qorix_Projectile projectile)
{
    [ThreadStatic] static List<Collider>? t_colliders;
    [ThreadStatic] static List<SphereCollider>? t_spheres;
    [ThreadStatic] static List<Collider>? t_casterColliders;

    /// <summary>The object's colliders, its children's, then its surrounding objects' (each once); its own collider first for the main one.</summary>
    public void Gather()
    {
        var all = projectile.meColliders;
        all.Clear();
        var obj = projectile.Object;
        obj.GetAllInChildren(all, true);
        var scratch = t_colliders ??= new List<Collider>();
        foreach (var carried in projectile.surroundingObjects)
        {
            if (!carried) continue;
            scratch.Clear();
            carried.GetAllInChildren(scratch, true);
            foreach (var collider in scratch)
            {
                if (!all.Contains(collider)) all.Add(collider);
            }
        }
        scratch.Clear();
        projectile.meCollider = obj.Get<Collider>() ?? (all.Count > 0 ? all[0] : null);
    }

    /// <summary>Shapes and switches the managed colliders, and keeps them from colliding with each other, the caster and (when asked) the terrain.</summary>
    public void SetUp()
    {
        if (projectile.ability is not { } a) return;
        if (a.addAbilityCollider) Shape(a);
        var all = projectile.meColliders;
        var caster = CasterColliders();
        var terrain = Terrain.Active;
        Collider? terrainCollider = terrain is not null && terrain ? terrain.Object.Get<Collider>() : null;
        foreach (var collider in all)
        {
            if (collider is null || !collider || !collider.Enabled) continue;
            foreach (var other in all)
            {
                if (other is not null && other && other.Enabled && !ReferenceEquals(other, collider)) PhysicsSettings.IgnoreCollision(collider, other);
            }
            if (a.travelType != TravelType.Self && !a.affectOriginObject)
            {
                foreach (var own in caster)
                {
                    if (own && own.Enabled) PhysicsSettings.IgnoreCollision(collider, own);
                }
            }
            if (terrainCollider is not null && a.ignoreActiveTerrain && a.impactDestroy != ImpactDestroy.DestroyOnTerrainOnly) PhysicsSettings.IgnoreCollision(collider, terrainCollider);
        }
        if (a.chooseLayer && !string.IsNullOrEmpty(a.abLayer)) MoveToLayer(a.abLayer);
        projectile.colliderAdded = true;
    }

    /// <summary>The ability's sphere (offset and radius, or the graphic's size) on the managed spheres, the managed colliders switched on as triggers or not.</summary>
    void Shape(Qorix_Ability a)
    {
        var obj = projectile.Object;
        var spheres = t_spheres ??= new List<SphereCollider>();
        spheres.Clear();
        obj.GetAllInChildren(spheres, true);
        foreach (var sphere in spheres)
        {
            if (sphere.Object.Name.Contains(Qorix_Ability.SurroundingObjectMarker, StringComparison.Ordinal) || !Managed(a, sphere)) continue;
            sphere.Center = a.colliderOffset;
            var renderer = obj.Get<Renderer>();
            sphere.Radius = a.useGraphicRadius && renderer is not null && renderer ? renderer.Bounds.Extents.Length() : a.colliderRadius;
        }
        foreach (var collider in projectile.meColliders)
        {
            if (collider is null || !collider || collider.Object.Name.Contains(Qorix_Ability.SurroundingObjectMarker, StringComparison.Ordinal)) continue;
            bool managed = Managed(a, collider);
            collider.Enabled = managed;
            if (managed) collider.IsTrigger = a.useColliderTrigger;
        }
    }

    void MoveToLayer(string layerName)
    {
        int layer = Layers.IndexOf(layerName);
        if (layer < 0) return;
        var transform = projectile.Transform;
        transform.Object.Layer = layer;
        for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).Object.Layer = layer;
    }

    bool Managed(Qorix_Ability a, Component collider) => collider.Object == projectile.Object ? a.applyColliderSettingsToParent : a.applyColliderSettingsToChildren;

    /// <summary>The caster's colliders, in a list reused by every set-up (read before the next one starts).</summary>
    List<Collider> CasterColliders()
    {
        var list = t_casterColliders ??= new List<Collider>();
        list.Clear();
        if (projectile.originator is not { } caster) return list;
        var owner = caster.GetQorixStateManagerObject() ?? caster.GetQorixControllerObject();
        owner?.GetAllInChildren(list, true);
        return list;
    }
}
