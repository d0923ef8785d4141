using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Marker of a scene object carried by an ability object; such objects are never tag targets.</summary>
    public const string SurroundingObjectMarker = "*_QorixSurroundingObject";

    /// <summary>How far along the pointer ray the aim lies when it hits nothing that counts.</summary>
    public const float PointerFrontDistance = 50f;

    /// <summary>Least cosine between the caster's forward and the way to its target for it to count as facing it.</summary>
    public const float FacingCosine = 0.3f;

    /// <summary>
    /// Decides this activation's targets: a nearest-tag search, the entity's world target, and the entity's target
    /// (or soft target) when the ability aims at one; false when a needed target is missing.
    /// </summary>
    public bool SetAbilityTargets(Qorix_IEntity Originator)
    {
        if (travelType == TravelType.NearestTag)
        {
            var found = GetAllObjectsWithNearestTag(GetStartingPosition(Originator, AbilityStartPositionType.StartPosition, null), travelNearestTagRange,
                Qorix_Utilities.ConvertTags(Originator, travelNearestTagList), travelNearestTagIgnoreOriginator ? Originator.gameObject : null, travelNearestTagRandomiseSearch);
            tagTargets = found ?? new List<SceneObject>();
            target = tagTargets.Count > 0 ? tagTargets[0] : null;
            if (target is null)
            {
                if (!noTargetStillTravel)
                {
                    string text = "No tagged targets are in range to activate " + name;
                    return Report(Originator, text, text, LoggingType.AbilityActivationError);
                }
                noTargetStillTravelActivated = NoTargetStillTravelPreviousType.NearestTag;
                travelType = TravelType.Forward;
            }
        }
        if (travelType == TravelType.ToWorld || startingPosition == StartingPosition.OnWorld || (useProjectileToStartPosition && projToStartStartingPosition == StartingPosition.OnWorld))
        {
            if (Originator.worldTargetObj is null) return false;
            worldTarget = Originator.worldTargetObj;
            worldTargetPosition = Originator.worldTargetPos;
        }
        bool needsTarget = abilityType == AbilityType.Melee || travelType == TravelType.SelectedTarget || startingPosition == StartingPosition.Target
            || (useProjectileToStartPosition && projToStartStartingPosition == StartingPosition.Target);
        if (!needsTarget) return true;
        target = Originator.target;
        if (target is null && Originator.softTarget is { } soft
            && ((auxiliarySoftTarget && (travelType == TravelType.SelectedTarget || abilityType == AbilityType.Melee))
                || (startingPositionAuxiliarySoftTarget && startingPosition == StartingPosition.Target)))
            target = soft;
        bool meleeWithoutTarget = abilityType == AbilityType.Melee && noTargetStillTravel;
        if (target is not null && selectedTargetRestrictTargets && !meleeWithoutTarget
            && !Qorix_Utilities.ObjectHasTag(target, Qorix_Utilities.ConvertTags(Originator, selectedTargetOnlyCastOnTag)))
        {
            Report(Originator, "Target Restriction is on. Unable to cast " + name + " on " + target.Name, "Unable to cast " + name + " on " + target.Name, LoggingType.AbilityActivationError);
            target = null;
        }
        return target is not null || meleeWithoutTarget;
    }

    /// <summary>The nearest-tag target around the ability's start position, or none.</summary>
    SceneObject? NearestTagTarget(Qorix_IEntity Originator, bool randomise) =>
        GetObjectWithNearestTag(GetStartingPosition(Originator, AbilityStartPositionType.StartPosition, null), travelNearestTagRange,
            Qorix_Utilities.ConvertTags(Originator, travelNearestTagList), travelNearestTagIgnoreOriginator ? Originator.gameObject : null, randomise);

    /// <summary>The first tagged entity in range: tags in list order, then candidates in table order (optionally shuffled). No sorting by distance.</summary>
    public SceneObject? GetObjectWithNearestTag(Vector3 Position, float Range, List<string>? Tags, SceneObject? IgnoreObject, bool RandomiseSearch)
    {
        var all = SearchTags(Position, Range, Tags, IgnoreObject, RandomiseSearch, firstOnly: true);
        return all is { Count: > 0 } ? all[0] : null;
    }

    /// <summary>Every tagged entity in range, grouped by tag in list order (an entity with two of the tags is listed twice); none for no tags.</summary>
    public List<SceneObject>? GetAllObjectsWithNearestTag(Vector3 Position, float Range, List<string>? Tags, SceneObject? IgnoreObject, bool RandomiseSearch) =>
        SearchTags(Position, Range, Tags, IgnoreObject, RandomiseSearch, firstOnly: false);

    static List<SceneObject>? SearchTags(Vector3 position, float range, List<string>? tags, SceneObject? ignore, bool randomise, bool firstOnly)
    {
        if (tags is null || tags.Count == 0) return null;
        var candidates = Qorix_Utilities.GetAllQorixEntitiesInRange(position, range, false);
        if (randomise) Shuffle(candidates);
        var found = new List<SceneObject>();
        foreach (var tag in tags)
        {
            foreach (var candidate in candidates)
            {
                var obj = candidate.gameObject;
                if ((ignore is not null && obj == ignore) || obj.Name.Contains(SurroundingObjectMarker, StringComparison.Ordinal) || !candidate.HasQorixStateManager()) continue;
                if (!Qorix_Utilities.ObjectHasTag(obj, tag)) continue;
                found.Add(obj);
                if (firstOnly) return found;
            }
        }
        return found;
    }

    /// <summary>Each position swaps with a uniformly random one from itself to the last.</summary>
    static void Shuffle<T>(List<T> items)
    {
        for (int i = 0; i < items.Count - 1; i++)
        {
            int j = Dice.Range(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public void RandomiseTagTargets()
    {
        if (tagTargets.Count >= 2) Shuffle(tagTargets);
    }

    /// <summary>Whether the aimed point lies within the range band, when the ability uses one.</summary>
    public bool OriginatorInRangeOfTarget(Qorix_IEntity Originator)
    {
        if (!useRange) return true;
        bool meleeWithTarget = abilityType == AbilityType.Melee && target is not null && !noTargetStillTravel;
        if (startingPosition is not (StartingPosition.Target or StartingPosition.OnWorld) && travelType is not (TravelType.SelectedTarget or TravelType.Self or TravelType.ToWorld) && !meleeWithTarget)
            return true;
        Vector3 point;
        switch (travelType)
        {
            case TravelType.MouseTarget:
                point = Vector3.Zero;
                break;
            case TravelType.ToWorld:
                point = worldTargetPosition;
                break;
            case TravelType.Self:
                point = Originator.transform.Position;
                break;
            default:
                if (target is null) return false;
                point = target.Transform.Position;
                break;
        }
        if (startingPosition == StartingPosition.OnWorld) point = worldTargetPosition;
        else if (startingPosition == StartingPosition.Target && target is not null) point = target.Transform.Position;
        float distance = Vector3.Distance(Originator.transform.Position, point);
        if (distance >= selectedTargetRangeGreaterThan && distance <= selectedTargetRangeLessThan) return true;
        return Report(Originator, "Not in range to activate " + name + ". Current Range: " + distance.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Not in range to activate " + name, LoggingType.Range);
    }

    /// <summary>Whether the caster faces what it aims at (a cosine of at least 0.3), when the ability asks for that.</summary>
    public bool OriginatorFacingTarget(Qorix_IEntity Originator)
    {
        if (!targetFacing) return true;
        bool usesTarget = startingPosition == StartingPosition.Target || travelType is TravelType.SelectedTarget or TravelType.NearestTag
            || (abilityType == AbilityType.Melee && target is not null);
        bool tested = usesTarget
            ? target != Originator.gameObject
            : travelType == TravelType.Self && startingPosition is not (StartingPosition.Self or StartingPosition.OnWorld)
                && !(startingPosition == StartingPosition.OnObject && startingPositionOnObject.GameObject is { } own && own.Transform.IsChildOf(Originator.transform));
        if (!tested || target is null) return true;
        var way = target.Transform.Position - Originator.transform.Position;
        var direction = way.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(way);
        if (Vector3.Dot(direction, Originator.transform.Forward) >= FacingCosine) return true;
        return Report(Originator, "Not facing target so unable to activate " + name, "Not facing target", LoggingType.FacingTarget);
    }

    /// <summary>Turns the caster towards what the ability aims at, or as its no-target setting says.</summary>
    public void RotateOriginatorToTarget(Qorix_IEntity Originator)
    {
        if (rotateToSelectedTarget)
        {
            switch (travelType)
            {
                case TravelType.SelectedTarget or TravelType.NearestTag when target is not null:
                    LookOrTurn(Originator, target.Transform.Position);
                    break;
                case TravelType.ToWorld:
                    LookOrTurn(Originator, worldTargetPosition);
                    break;
                case TravelType.Mouse2D or TravelType.MouseForward or TravelType.MouseTarget:
                    Originator.LookAt(GetMousePosition(Originator));
                    break;
                case TravelType.Crosshair:
                    Originator.TurnTo(rayCastTargetPosition);
                    break;
            }
            if (abilityType == AbilityType.Melee && target is not null && GetMissChancePositionOffset(Originator).LengthSquared() < 1e-10f) Originator.TurnTo(target);
        }
        else if (travelType == TravelType.MouseForward)
        {
            Originator.LookAt(GetMousePosition(Originator));
        }
        bool noTargetTurn = travelType == TravelType.Forward
            || ((travelType == TravelType.SelectedTarget || (abilityType == AbilityType.Melee && noTargetStillTravel)) && (!rotateToSelectedTarget || target is null));
        if (!noTargetTurn) return;
        switch (noTargetRotateBehaviour)
        {
            case AbilityNoTargetRotateBehaviour.MousePosition:
                Originator.TurnTo(GetMousePosition(Originator) + GetMissChancePositionOffset(Originator));
                break;
            case AbilityNoTargetRotateBehaviour.CameraCenter when Originator.Camera is { } camera && camera:
                var forward = camera.Transform.Forward;
                forward.Y = 0f;
                if (forward.LengthSquared() == 0f) break;
                var flat = forward.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(forward);
                Originator.TurnTo(Originator.transform.Position + flat + GetMissChancePositionOffset(Originator));
                break;
        }
    }

    static void LookOrTurn(Qorix_IEntity Originator, Vector3 point)
    {
        if (Originator.isInTheAir) Originator.LookAt(point);
        else Originator.TurnTo(point);
    }

    /// <summary>
    /// The pointer's world position: what the camera's ray through it hits, or the point 50 along the ray when it hits
    /// nothing, the caster or a package object (or always with <see cref="mouseFrontOnly"/>), with locked axes taken
    /// from the caster.
    /// </summary>
    public Vector3 GetMousePosition(Qorix_IEntity Originator)
    {
        var own = Originator.transform.Position;
        var camera = Originator.Camera;
        if (camera is null || !camera) return own;
        var pointer = Qorix_InputManager.GetMousePosition();
        var ray = camera.ScreenPointToRay(new Vector2(pointer.X, pointer.Y));
        Vector3 point = ray.Origin + ray.Direction * PointerFrontDistance;
        if (!mouseFrontOnly && PhysicsQuery.CastRay(ray, out var hit, float.PositiveInfinity, LayerMask.DefaultCast)
            && hit.Object != Originator.gameObject && !hit.Object.Name.Contains(AbilityObjectPrefix, StringComparison.Ordinal))
            point = hit.Point;
        if (mouseForwardLockX) point.X = own.X;
        if (mouseForwardLockY) point.Y = own.Y;
        if (mouseForwardLockZ) point.Z = own.Z;
        return point;
    }

    /// <summary>The caster's miss offset when this ability can miss; zero otherwise.</summary>
    public Vector3 GetMissChancePositionOffset(Qorix_IEntity Originator) => abilityCanMiss ? Originator.GetMissChancePositionOffset() : Vector3.Zero;
}
