/*
 * Works out where something belonging to the ability starts, either as a world point
 * (GetStartingPosition) or as the scene object it starts from (GetStartingPositionObject). Both
 * pick one group of fields through SettingsOf and resolve its start kind in StartObjectOf; the
 * point goes through BaseOf first, which adds the fallback and the axes for the offsets. No field
 * of the ability is written here. Answers follow the target, world target and camera of the
 * moment, so callers that wait should ask again after the wait.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    public const string MissingAdditionalStartMessage = "Additional Start Position was requested but no additional start position object was provided, defaulting to start position";

    /// <summary>The start settings a query reads: the main ones, the projectile-to-start ones or an additional record's.</summary>
    readonly record struct StartSettings(StartingPosition Kind, Qorix_GameObjectReference OnObject, string? OnTag, Vector3 Offset, float Forward, float Right);

    /// <summary>
    /// Answers null for an additional start without its record and for a type that has no arm; both
    /// public queries then fall back to the caster.
    /// </summary>
    StartSettings? SettingsOf(AbilityStartPositionType Type, AdditionalStartingPosition? Additional) => Type switch
    {
        AbilityStartPositionType.StartPosition => new(startingPosition, startingPositionOnObject, startingPositionOnTag, startingPositionOffset, startingPositionForwardOffset, startingPositionRightOffset),
        AbilityStartPositionType.ProjectileToStartPosition => new(projToStartStartingPosition, projToStartPositionOnObject, projToStartPositionOnTag, projToStartPositionOffset,
            projToStartPositionForwardOffset, projToStartPositionRightOffset),
        AbilityStartPositionType.AdditionalStartPosition when Additional is not null => new(Additional.startingPosition, Additional.startingPositionOnObject, Additional.startingPositionOnTag,
            Additional.startingPositionOffset, Additional.startingPositionForwardOffset, Additional.startingPositionRightOffset),
        _ => null,
    };

    /// <summary>
    /// Where an object of this ability starts: the start kind's base (the entity, its target, an object, the world
    /// target, the camera, a tagged object) plus the offsets along that base's axes; the entity stands in for a
    /// missing base.
    /// </summary>
    public Vector3 GetStartingPosition(Qorix_IEntity Originator, AbilityStartPositionType Type, AdditionalStartingPosition? AdditionalStartPosition)
    {
        var entity = Originator.transform;
        if (SettingsOf(Type, AdditionalStartPosition) is not { } settings)
        {
            if (Type == AbilityStartPositionType.AdditionalStartPosition) Originator.AddToDiagnosticLog(MissingAdditionalStartMessage);
            // Without settings there are no offsets to apply, so this is the caster's bare
            // position.
            return entity.Position;
        }
        var (basePosition, axes) = BaseOf(Originator, settings);
        // Offset is added as it stands, in world axes; Forward and Right turn with the base. A
        // base at (10, 0, 0) facing (0, 0, 1), with Offset (0, 1, 0) and Forward 2, gives (10, 1,
        // 2).
        return basePosition + settings.Offset + axes.Forward * settings.Forward + axes.Right * settings.Right;
    }

    /// <summary>The object a start position is taken from; the entity's object when the start kind finds none.</summary>
    public SceneObject GetStartingPositionObject(Qorix_IEntity Originator, AbilityStartPositionType Type, AdditionalStartingPosition? AdditionalStartPosition)
    {
        if (SettingsOf(Type, AdditionalStartPosition) is not { } settings)
        {
            Originator.AddToDiagnosticLog(MissingAdditionalStartMessage);
            return Originator.gameObject;
        }
        // The offsets play no part in this answer; a caller that wants them passes or adds them
        // itself.
        return StartObjectOf(Originator, settings) ?? Originator.gameObject;
    }

    /// <summary>
    /// Null means that the kind has no object at the moment, such as no target selected; the two
    /// callers put the caster in its place.
    /// </summary>
    SceneObject? StartObjectOf(Qorix_IEntity Originator, in StartSettings settings)
    {
        switch (settings.Kind)
        {
            case StartingPosition.Self:
                return Originator.gameObject;
            case StartingPosition.Target:
                return target;
            case StartingPosition.OnObject:
                return settings.OnObject.GameObject;
            case StartingPosition.OnWorld:
                return worldTarget;
            case StartingPosition.CameraCenter:
                return Originator.Camera is { } camera && camera ? camera.Object : null;
            case StartingPosition.OnTag or StartingPosition.OnSelfTag:
                return StartTagObject(Originator, settings.Kind, settings.OnTag);
            default:
                Originator.AddToDiagnosticLog(name + " Error: ability starting position was not correctly determined.");
                return null;
        }
    }

    (Vector3 position, Transform axes) BaseOf(Qorix_IEntity Originator, in StartSettings settings)
    {
        var entity = Originator.transform;
        // A world start uses the stored worldTargetPosition and takes just the axes from the world
        // target object.
        if (settings.Kind == StartingPosition.OnWorld)
            return worldTarget is not null && worldTarget ? (worldTargetPosition, worldTarget.Transform) : (entity.Position, entity);
        var obj = StartObjectOf(Originator, settings);
        // The offsets still apply after this fallback, along the caster's axes, unlike the case
        // without settings.
        if (obj is null || !obj) return (entity.Position, entity);
        return (obj.Transform.Position, obj.Transform);
    }
}
