using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    public float rayCastLength = 100f;
    public bool rayCastSingleHit = true;
    public float rayCastRadius = 1f;
    public int raycastHitAmount = 1;
    public bool raycastBlockable = true;
    public bool raycastIgnoreTerrain;

    /// <summary>Layers the crosshair cast and the ray casts see; none by default, so authored data must choose them.</summary>
    public LayerMask affectLayer = LayerMask.None;

    const int MaxRayHits = 64;
    [ThreadStatic] static RayHit[]? t_rayHits;
    [ThreadStatic] static List<RayHit>? t_sortedHits;
    [ThreadStatic] static List<RayHit>? t_selected;

    /// <summary>
    /// Casts the ability's ray and hands its effects to the entities it reaches, nearest first: each entity once (at
    /// its nearest collider), at most <see cref="raycastHitAmount"/> of them, stopped by the first object that is not
    /// an entity when the ray is blockable.
    /// </summary>
    public void InitiateRayCast(Qorix_IEntity Originator)
    {
        if (travelType == TravelType.Self)
        {
            Originator.AddToDiagnosticLog("Initiating Raycast to self: " + Originator.gameObject.Name);
            ApplyAbilityEffectsToObject(Originator.gameObject, Originator, null, Originator.transform.Position, false, false, abilitySecondsPrepared);
        }
        var ray = AimRay(Originator);
        var hits = t_rayHits ??= new RayHit[MaxRayHits];
        var list = t_sortedHits ??= new List<RayHit>();
        list.Clear();
        if (!rayCastSingleHit)
        {
            int swept = PhysicsQuery.CastSphereAll(ray, rayCastRadius, hits, rayCastLength, affectLayer);
            for (int i = 0; i < swept; i++) list.Add(hits[i]);
        }
        var terrain = Terrain.Active;
        if (PhysicsQuery.CastRay(ray, out var straight, rayCastLength, affectLayer))
        {
            if (rayCastSingleHit) list.Add(straight);
            if (terrain is not null && terrain) TakeStraightPointOnTerrain(list, terrain.Object, straight.Point);
        }
        if (list.Count == 0) return;
        var order = SortByDistance(list, ray.Origin);
        var selected = t_selected ??= new List<RayHit>();
        selected.Clear();
        foreach (var (_, index) in order)
        {
            if (raycastHitAmount > 0 && selected.Count >= raycastHitAmount) break;
            var hit = list[index];
            if (hit.Transform.IsChildOf(Originator.transform)) continue;
            if (raycastIgnoreTerrain && terrain is not null && terrain && hit.Object == terrain.Object) continue;
            if (hit.Object.Name.Contains(AbilityObjectPrefix, StringComparison.Ordinal)) continue;
            ActivateGraphicAtPosition(AbilityPositionGraphicType.End, hit.Point, Quaternion.Identity);
            var entity = Qorix_Utilities.GetStaticQorixEntity(hit.Object);
            if (entity is not null && entity.HasQorixStateManager())
            {
                if (AlreadySelected(selected, entity.gameObject) || !Selectable(Originator, entity)) continue;
                selected.Add(hit);
                continue;
            }
            if (raycastBlockable) break;
        }
        list.Clear();
        if (selected.Count == 0) return;
        Originator.EnableOriginatorsAbilitiesAfterEvent(abilityID, AbilityEvent.Collision);
        foreach (var hit in selected)
        {
            SetComboLock(hit.Object);
            if (Originator.DiagnosticsKept) Originator.AddToDiagnosticLog(name + " raycast hit: " + hit.Transform.Name);
            ApplyAbilityEffectsToObject(hit.Object, Originator, null, hit.Point, false, false, abilitySecondsPrepared);
        }
        selected.Clear();
    }

    [ThreadStatic] static List<(float distance, int index)>? t_order;

    /// <summary>
    /// Where the wide cast touched the terrain, the straight ray tells the point better: the first terrain hit takes
    /// the straight ray's point and keeps its place in the list.
    /// </summary>
    static void TakeStraightPointOnTerrain(List<RayHit> hits, SceneObject terrainObject, Vector3 straightPoint)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Object != terrainObject) continue;
            hits[i] = hits[i].WithPoint(straightPoint);
            return;
        }
    }

    /// <summary>Indices of the hits nearest first by the distance of their point from the origin; equal distances keep their order.</summary>
    static List<(float distance, int index)> SortByDistance(List<RayHit> hits, Vector3 origin)
    {
        var order = t_order ??= new List<(float distance, int index)>();
        order.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            // Insertion keeps ties in list order and needs no comparer delegate; the lists are short.
            var entry = (Vector3.DistanceSquared(hits[i].Point, origin), i);
            int at = order.Count;
            while (at > 0 && order[at - 1].distance > entry.Item1) at--;
            order.Insert(at, entry);
        }
        return order;
    }

    /// <summary>An entity with several colliders is selected once, at the nearest of them.</summary>
    static bool AlreadySelected(List<RayHit> selected, SceneObject entityObject)
    {
        foreach (var hit in selected)
        {
            if (Qorix_Utilities.GetStaticQorixEntity(hit.Object)?.gameObject == entityObject) return true;
        }
        return false;
    }

    bool Selectable(Qorix_IEntity Originator, Qorix_IEntity entity)
    {
        if (entity.ignoringAbilityCollision && !overrideIgnoreAbilityCollision) return false;
        if (abilityIgnoreTag.Count > 0 && Qorix_Utilities.ObjectHasConvertedTag(entity.gameObject, Originator, abilityIgnoreTag)) return false;
        return abilityRequiredTag.Count == 0 || Qorix_Utilities.ObjectHasConvertedTag(entity.gameObject, Originator, abilityRequiredTag);
    }

    /// <summary>The ray by travel type: through the pointer or the crosshair (re-aimed from the start at what the camera sees), at the target, or forward.</summary>
    Ray AimRay(Qorix_IEntity Originator)
    {
        var miss = GetMissChancePositionOffset(Originator);
        var start = GetStartingPosition(Originator, AbilityStartPositionType.StartPosition, null);
        var camera = Originator.Camera;
        switch (travelType)
        {
            case TravelType.Mouse2D or TravelType.MouseForward or TravelType.MouseTarget when camera is not null && camera:
                var pointer = Qorix_InputManager.GetMousePosition() + selectedTargetOffset + miss;
                return FromCamera(camera!.ScreenPointToRay(pointer), start);
            case TravelType.Crosshair when camera is not null && camera:
                var cross = Originator.crossHairPosition + selectedTargetOffset + miss;
                return FromCamera(camera!.ViewportPointToRay(cross), start);
            case TravelType.SelectedTarget or TravelType.NearestTag:
                return new Ray(start, GetTargetPosition(Originator) + miss - start);
            default:
                return new Ray(start, Originator.transform.Forward + miss);
        }
    }

    Ray FromCamera(Ray cameraRay, Vector3 start)
    {
        if (startingPosition == StartingPosition.CameraCenter) return cameraRay;
        return PhysicsQuery.CastRay(cameraRay, out var seen, float.PositiveInfinity, LayerMask.DefaultCast) ? new Ray(start, seen.Point - start) : cameraRay;
    }
}
