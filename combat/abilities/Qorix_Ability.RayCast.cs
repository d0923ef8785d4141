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
        if (PhysicsQuery.CastRay(ray, out var straight, rayCastLength, affectLayer) && rayCastSingleHit) list.Add(straight);
        if (list.Count == 0) return;
        var origin = ray.Origin;
        // Stable by distance from the ray's origin: a list sort is not stable, so ties keep their order through the index.
        var order = new List<(float distance, int index)>(list.Count);
        for (int i = 0; i < list.Count; i++) order.Add((Vector3.DistanceSquared(list[i].Point, origin), i));
        order.Sort(static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.index.CompareTo(b.index));
        var selected = t_selected ??= new List<RayHit>();
        selected.Clear();
        var terrain = Terrain.Active;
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
            Originator.AddToDiagnosticLog(name + " raycast hit: " + hit.Transform.Name);
            ApplyAbilityEffectsToObject(hit.Object, Originator, null, hit.Point, false, false, abilitySecondsPrepared);
        }
        selected.Clear();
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
        if (abilityIgnoreTag.Count > 0 && Qorix_Utilities.ObjectHasTag(entity.gameObject, Qorix_Utilities.ConvertTags(Originator, abilityIgnoreTag))) return false;
        return abilityRequiredTag.Count == 0 || Qorix_Utilities.ObjectHasTag(entity.gameObject, Qorix_Utilities.ConvertTags(Originator, abilityRequiredTag));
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
