/*
 * Shows the ability's stage graphics. ActivateGraphic chooses the object and hands it to
 * EnableGraphic on the routine host; EnableGraphic reads the settings from StageOf, waits the
 * delay, finds the place with GraphicPlace, shows the object and hands a timed one to
 * DestroyObject. Callers may get the object back while it is still waiting to show. Two fields are
 * shared with the equip and unequip passes: activeGraphics, which ReturnActiveGraphics empties on
 * unequip, and scrollAbilityAesthetic, which those passes set from the answer and which a
 * persistent aesthetic reuses.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Where and how long each stage graphic shows.
    public StartingPosition preparingStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference preparingPositionOnObject = new();
    public string? preparingPositionOnTag;
    public Vector3 preparingAestheticsPositionOffset;
    public float preparingAestheticsPositionForwardOffset;
    public float preparingAestheticsPositionRightOffset;
    public StartingPosition initiatingStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference initiatingPositionOnObject = new();
    public string? initiatingPositionOnTag;
    public Vector3 initiatingAestheticsPositionOffset;
    public float initiatingAestheticsPositionForwardOffset;
    public float initiatingAestheticsPositionRightOffset;
    /// <summary>
    /// Not used for an additional starting position that has an entry, which brings its own delay,
    /// nor for a melee graphic that lasts with the ability, which has none.
    /// </summary>
    public float initiatingAestheticDelay;
    public bool initiatingAestheticDetachFromParentAfterDelay;
    public float initiatingAestheticDetachDelay = 0.1f;
    public StartingPosition reloadAbilityStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference reloadAbilityPositionOnObject = new();
    public string? reloadAbilityPositionOnTag;
    public Vector3 reloadAbilityAestheticsPositionOffset;
    public float reloadAbilityAestheticsPositionForwardOffset;
    public float reloadAbilityAestheticsPositionRightOffset;
    public float reloadAbilityAestheticDuration = 2f;
    public StartingPosition scrollAbilityStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference scrollAbilityPositionOnObject = new();
    public string? scrollAbilityPositionOnTag;
    public Vector3 scrollAbilityAestheticsPositionOffset;
    public float scrollAbilityAestheticsPositionForwardOffset;
    public float scrollAbilityAestheticsPositionRightOffset;
    /// <summary>
    /// Counts only with DurationType.Duration and above zero. Zero here means the graphic stays
    /// until unequip, whereas a zero reload duration sends its graphic back without a wait.
    /// </summary>
    public float scrollAbilityAestheticDuration;
    public float scrollAbilityGraphicActivateDelay;
    public float scrollAbilityGraphicDeactivateDelay;
    /// <summary>
    /// Where a persistent aesthetic is moved on unequip. The offsets are shared with the equip
    /// place; the kind, object and tag are separate.
    /// </summary>
    public StartingPosition scrollAbilityPersistantAestheticInactivePosition = StartingPosition.Self;
    public Qorix_GameObjectReference scrollAbilityPersistantAestheticInactivePositionOnObject = new();
    public string? scrollAbilityPersistantAestheticInactivePositionOnTag;

    /// <summary>
    /// Shows one of the stage graphics and answers it: a free object of the stage's pool (or the held scroll
    /// aesthetic), placed and timed by the stage's settings on the routine host. A scroll unequip graphic exists only
    /// for a persistent aesthetic.
    /// </summary>
    public SceneObject? ActivateGraphic(Qorix_IEntity Originator, AbilityGraphicType GraphicType, bool IgnoreDelay, int AdditionalStartPositionIteration)
    {
        bool persistent = scrollAbilityAestheticDurationType == DurationType.Persistant;
        SceneObject? graphic;
        switch (GraphicType)
        {
            case AbilityGraphicType.ScrollAbilityActivation:
                // Reusing the held object keeps a persistent aesthetic single: equipping moves it
                // back from its inactive place instead of taking another from the pool.
                graphic = persistent && scrollAbilityAesthetic is { } held ? held : TakePooledGraphic(GraphicType);
                break;
            case AbilityGraphicType.ScrollAbilityDeactivation:
                // The unequip pass stores this null in scrollAbilityAesthetic, so a non-persistent
                // aesthetic is let go there and returned through activeGraphics instead.
                if (!persistent) return null;
                graphic = scrollAbilityAesthetic ?? TakePooledGraphic(GraphicType);
                break;
            default:
                graphic = TakePooledGraphic(GraphicType);
                break;
        }
        // A persistent aesthetic stays off the list because ReturnActiveGraphics, run on unequip,
        // would otherwise send it back; the unequip pass hands it to DestroyObject itself once the
        // ability is disabled.
        bool scroll = GraphicType is AbilityGraphicType.ScrollAbilityActivation or AbilityGraphicType.ScrollAbilityDeactivation;
        // Only graphics that exist are listed, so the list does not grow by an empty entry per activation.
        if (!(scroll && persistent) && graphic is not null) activeGraphics.Add(graphic);
        Qorix_Utilities.StartOnHost(EnableGraphic(graphic, Originator, GraphicType, IgnoreDelay, AdditionalStartPositionIteration));
        return graphic;
    }

    /// <summary>What a stage graphic's type reads: its place, offsets, delay, duration (negative: it stays) and how its return is counted.</summary>
    readonly record struct StageSettings(StartSettings Place, float Delay, float Duration, bool PauseOnHitStop, bool Detach, float DetachDelay);

    StageSettings StageOf(Qorix_IEntity Originator, AbilityGraphicType type, int iteration)
    {
        bool meleeWithAbility = abilityType == AbilityType.Melee && initiatingAestheticActivateWithAbility;
        switch (type)
        {
            case AbilityGraphicType.Preparing:
                // When the graphic follows the prepare time, it outlives the preparation slightly:
                // 1.5 s of preparing gives 1.8 s of graphic.
                return new(new(preparingStartPosition, preparingPositionOnObject, preparingPositionOnTag, preparingAestheticsPositionOffset,
                        preparingAestheticsPositionForwardOffset, preparingAestheticsPositionRightOffset), 0f,
                    preparingAestheticDurationUsePrepareTime ? GetAbilityPrepareTime() + 0.3f : preparingAestheticDuration, false, false, 0f);
            case AbilityGraphicType.Initiating or AbilityGraphicType.InitiatingAdditionalStartingPosition:
                var place = new StartSettings(initiatingStartPosition, initiatingPositionOnObject, initiatingPositionOnTag, initiatingAestheticsPositionOffset,
                    initiatingAestheticsPositionForwardOffset, initiatingAestheticsPositionRightOffset);
                float delay = initiatingAestheticDelay;
                // An iteration out of range or a null entry falls back to the initiating stage's
                // own place and delay, so the graphic still shows.
                if (type == AbilityGraphicType.InitiatingAdditionalStartingPosition && iteration >= 0 && iteration < additionalStartingPositions.Count
                    && additionalStartingPositions[iteration] is { } extra)
                {
                    // The offsets are not replaced: they stay those of the initiating stage.
                    place = place with { Kind = extra.startingPosition, OnObject = extra.startingPositionOnObject, OnTag = extra.startingPositionOnTag };
                    delay = extra.repeatInitiatingGraphicDelay;
                }
                if (meleeWithAbility)
                {
                    // The graphic follows the ability's own adjusted duration. If that comes to 2
                    // s, it is set to detach at 2 s and to return at 2.05 s; the 0.05 is added
                    // after the adjustment and does not scale with it.
                    float lasting = ModifyTimeByInitiatingAdjustments(Originator, duration);
                    return new(place, 0f, lasting + 0.05f, true, true, lasting);
                }
                return new(place, ModifyTimeByInitiatingAdjustments(Originator, delay), ModifyTimeByInitiatingAdjustments(Originator, initiatingAestheticDuration), true,
                    initiatingAestheticDetachFromParentAfterDelay, ModifyTimeByInitiatingAdjustments(Originator, initiatingAestheticDetachDelay));
            case AbilityGraphicType.Reloading:
                return new(new(reloadAbilityStartPosition, reloadAbilityPositionOnObject, reloadAbilityPositionOnTag, reloadAbilityAestheticsPositionOffset,
                    reloadAbilityAestheticsPositionForwardOffset, reloadAbilityAestheticsPositionRightOffset), 0f, reloadAbilityAestheticDuration, false, false, 0f);
            case AbilityGraphicType.ScrollAbilityActivation:
                bool timed = scrollAbilityAestheticDurationType == DurationType.Duration && scrollAbilityAestheticDuration > 0f;
                return new(new(scrollAbilityStartPosition, scrollAbilityPositionOnObject, scrollAbilityPositionOnTag, scrollAbilityAestheticsPositionOffset,
                    scrollAbilityAestheticsPositionForwardOffset, scrollAbilityAestheticsPositionRightOffset), scrollAbilityGraphicActivateDelay,
                    timed ? scrollAbilityAestheticDuration : -1f, false, false, 0f);
            // Reached for the unequip graphic, which ActivateGraphic requests only when the
            // aesthetic is persistent; the -1 keeps EnableGraphic from starting a return, so it
            // stays at its inactive place.
            default:
                return new(new(scrollAbilityPersistantAestheticInactivePosition, scrollAbilityPersistantAestheticInactivePositionOnObject,
                    scrollAbilityPersistantAestheticInactivePositionOnTag, scrollAbilityAestheticsPositionOffset, scrollAbilityAestheticsPositionForwardOffset,
                    scrollAbilityAestheticsPositionRightOffset), scrollAbilityGraphicDeactivateDelay, -1f, false, false, 0f);
        }
    }

    /// <summary>Waits the stage's delay, places and parents the graphic by its start kind, shows it and, unless it stays, returns it after its duration.</summary>
    public IEnumerator EnableGraphic(SceneObject? GraphicObj, Qorix_IEntity Originator, AbilityGraphicType GraphicType, bool IgnoreDelay, int AdditionalStartPositionIteration)
    {
        if (GraphicObj is null || !GraphicObj) yield break;
        // Read before the wait, so a setting changed meanwhile does not affect this graphic, while
        // its reference object and position are looked up afterwards and are current.
        var stage = StageOf(Originator, GraphicType, AdditionalStartPositionIteration);
        if (!IgnoreDelay && stage.Delay > 0f) yield return Wait.Seconds(stage.Delay);
        // The object can be destroyed during the wait, so it is tested again.
        if (!GraphicObj) yield break;
        var (position, parent) = GraphicPlace(Originator, stage.Place);
        var t = GraphicObj.Transform;
        // Placed, parented and turned before it is switched on, so a pooled object does not flash
        // up where it was last used.
        t.Position = position;
        t.SetParent(parent, true);
        t.Rotation = parent.Rotation;
        GraphicObj.SetActive(true);
        // Not waited for, so the duration counts from the moment of showing: a delay of 0.5 s and
        // a duration of 2 s give a return 2.5 s after the request. Zero also starts a return; a
        // negative value starts none.
        if (stage.Duration >= 0f) Qorix_Utilities.StartOnHost(DestroyObject(GraphicObj, stage.Duration, stage.PauseOnHitStop, stage.Detach, stage.Detach ? stage.DetachDelay : 0f));
    }

    /// <summary>A graphic's place and parent: the start kind's reference with the offsets along its axes; the entity, without offsets, when that finds nothing.</summary>
    (Vector3 position, Transform parent) GraphicPlace(Qorix_IEntity Originator, in StartSettings place)
    {
        var entity = Originator.transform;
        Transform? reference;
        Vector3 basePosition;
        switch (place.Kind)
        {
            case StartingPosition.OnWorld:
                if (worldTarget is null || !worldTarget) return (entity.Position, entity);
                reference = worldTarget.Transform;
                // The stored hit position is the base, not the target's own position; the target
                // gives the axes and the parent.
                basePosition = worldTargetPosition;
                break;
            case StartingPosition.Self or StartingPosition.Target or StartingPosition.OnObject or StartingPosition.CameraCenter or StartingPosition.OnTag or StartingPosition.OnSelfTag:
                var obj = StartObjectOf(Originator, place);
                if (obj is null || !obj) return (entity.Position, entity);
                reference = obj.Transform;
                basePosition = reference.Position;
                break;
            // An unlisted kind is logged, yet the graphic still gets a place and a parent on the
            // entity.
            default:
                Originator.AddToDiagnosticLog(name + " Error: ability starting position was not correctly determined.");
                return (entity.Position, entity);
        }
        // The vector offset is added in world axes; the other two turn with the reference. With a
        // base of (10, 0, 5), an offset of (0, 1, 0), a forward offset of 2, no right offset and a
        // reference facing +X, the result is (12, 1, 5).
        return (basePosition + place.Offset + reference.Forward * place.Forward + reference.Right * place.Right, reference);
    }
}
