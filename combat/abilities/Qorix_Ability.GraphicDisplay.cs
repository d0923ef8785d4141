using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// Showing a stage graphic: taken from its pool, placed and parented by its starting position after its delay, and
// handed to the return routine unless it stays.
public sealed partial class Qorix_Ability
{
    /// <summary>
    /// Takes the graphic of the type from its pool (a persistent scroll aesthetic reuses the one held), starts placing
    /// and showing it, and answers it. A deactivation aesthetic exists only for a persistent scroll aesthetic.
    /// </summary>
    public SceneObject? ActivateGraphic(Qorix_IEntity Originator, AbilityGraphicType GraphicType, bool IgnoreDelay, int AdditionalStartPositionIteration)
    {
        bool scroll = GraphicType is AbilityGraphicType.ScrollAbilityActivation or AbilityGraphicType.ScrollAbilityDeactivation;
        bool persistent = scrollAbilityAestheticDurationType == DurationType.Persistant;
        if (GraphicType == AbilityGraphicType.ScrollAbilityDeactivation && !persistent) return null;
        var graphic = scroll && persistent && scrollAbilityAesthetic is { } held ? held : TakePooledGraphic(GraphicType);
        if (!(scroll && persistent) && graphic is not null) activeGraphics.Add(graphic);
        Qorix_Utilities.StartOnHost(EnableGraphic(graphic, Originator, GraphicType, IgnoreDelay, AdditionalStartPositionIteration));
        return graphic;
    }

    /// <summary>Waits the type's delay, places and parents the graphic, shows it and starts its return unless it stays.</summary>
    public IEnumerator EnableGraphic(SceneObject? GraphicObj, Qorix_IEntity Originator, AbilityGraphicType GraphicType, bool IgnoreDelay, int AdditionalStartPositionIteration)
    {
        if (GraphicObj is null || !GraphicObj) yield break;
        var placement = PlacementOf(Originator, GraphicType, AdditionalStartPositionIteration);
        if (!IgnoreDelay && placement.Delay > 0f) yield return Wait.Seconds(placement.Delay);
        if (!GraphicObj) yield break;
        var (position, parent) = PlaceGraphic(Originator, placement);
        var t = GraphicObj.Transform;
        t.Position = position;
        t.SetParent(parent, true);
        t.Rotation = parent.Rotation;
        GraphicObj.SetActive(true);
        if (placement.Duration != Stays)
            Qorix_Utilities.StartOnHost(DestroyObject(GraphicObj, placement.Duration, placement.PauseOnHitStop, placement.Detach, placement.Detach ? placement.DetachDelay : 0f));
    }

    /// <summary>
    /// The position and parent of a graphic: its reference's place plus the offsets along the reference's axes. A
    /// reference that cannot be found falls back to the entity's place without offsets.
    /// </summary>
    (Vector3 position, Transform parent) PlaceGraphic(Qorix_IEntity Originator, in GraphicPlacement placement)
    {
        var entity = Originator.transform;
        Transform? reference;
        Vector3 basePosition;
        switch (placement.Kind)
        {
            case StartingPosition.Self:
                reference = entity;
                basePosition = entity.Position;
                break;
            case StartingPosition.Target:
                reference = target ? target!.Transform : null;
                basePosition = reference?.Position ?? default;
                break;
            case StartingPosition.OnObject:
                reference = placement.OnObject.GameObject is { } obj && obj ? obj.Transform : null;
                basePosition = reference?.Position ?? default;
                break;
            case StartingPosition.OnWorld:
                reference = worldTarget ? worldTarget!.Transform : null;
                basePosition = worldTargetPosition;
                break;
            case StartingPosition.CameraCenter:
                reference = Originator.Camera is { } camera && camera ? camera.Transform : null;
                basePosition = reference?.Position ?? default;
                break;
            case StartingPosition.OnTag or StartingPosition.OnSelfTag:
                reference = StartTagObject(Originator, placement.Kind, placement.OnTag) is { } tagged ? tagged.Transform : null;
                basePosition = reference?.Position ?? default;
                break;
            default:
                Originator.AddToDiagnosticLog(name + " Error: ability starting position was not correctly determined.");
                reference = null;
                basePosition = default;
                break;
        }
        if (reference is null) return (entity.Position, entity);
        return (basePosition + placement.Offset + reference.Forward * placement.Forward + reference.Right * placement.Right, reference);
    }

    /// <summary>
    /// Shows the end graphic (scaled when asked, returned after its duration) or a spawned object (which stays) at a
    /// position, without parent. The rotation is not applied.
    /// </summary>
    public SceneObject? ActivateGraphicAtPosition(AbilityPositionGraphicType GraphicType, Vector3 Position, Quaternion Rotation)
    {
        bool end = GraphicType == AbilityPositionGraphicType.End;
        if (end ? !useAbilityEndAesthetics : !spawnObject) return null;
        var obj = TakePooledGraphic(GraphicType);
        if (obj is null || !obj) return null;
        if (end && scaleAbilityEndGraphic) obj.Transform.LocalScale = new Vector3(abilityEndGraphicScale);
        obj.Transform.SetParent(null, true);
        obj.Transform.Position = Position;
        obj.SetActive(true);
        if (end) Qorix_Utilities.StartOnHost(DestroyObject(obj, abEndAestheticDuration));
        return obj;
    }
}
