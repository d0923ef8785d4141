/*
 * Holds the graphics, display times and run-time pools of an ability, and shows graphics that
 * belong to a point in the world instead of a reference. ActivateGraphicAtPosition takes an object
 * from the matching pool, places it without a parent and, for an end graphic, starts its timed
 * return; DisableProjectile calls it when an ability object ends. Stage graphics go through
 * ActivateGraphic instead, which records them in activeGraphics unless they are persistent scroll
 * graphics.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Main body of the ability object.
    public Qorix_GameObjectReference mainGraphic = new();
    public Qorix_GameObjectReference subGraphic = new();
    public float duration = 10f;
    public bool limitActiveAtOnce;
    public int maxActiveAtOnce;
    public bool addAbilityCollider = true;
    public bool applyColliderSettingsToParent = true;
    public bool applyColliderSettingsToChildren;

    /// <summary>An object whose name is the registered name of a custom travel component.</summary>
    public Qorix_ObjectReference customTravelScript = new();

    // Stage graphics and how long they are shown, which sizes their pools.
    public Qorix_GameObjectReference reloadAbilityGraphic = new();
    public Qorix_GameObjectReference reloadAbilitySubGraphic = new();
    public Qorix_GameObjectReference scrollAbilityGraphic = new();
    public Qorix_GameObjectReference scrollAbilitySubGraphic = new();
    public Qorix_GameObjectReference preparingGraphic = new();
    public Qorix_GameObjectReference preparingSubGraphic = new();
    /// <summary>
    /// Used only when preparingAestheticDurationUsePrepareTime is off; otherwise the duration
    /// follows the prepare time.
    /// </summary>
    public float preparingAestheticDuration;
    public bool preparingAestheticDurationUsePrepareTime = true;
    public bool useProjectileToStartPosition;
    public bool useOriginalProjectilePTS;
    public Qorix_GameObjectReference projToStartPosGraphic = new();
    public Qorix_GameObjectReference projToStartPosSubGraphic = new();
    public float projToStartPosDuration = 5f;
    public bool useInitiatingAesthetics;
    public Qorix_GameObjectReference initiatingGraphic = new();
    public Qorix_GameObjectReference initiatingSubGraphic = new();
    public float initiatingAestheticDuration = 2f;
    /// <summary>
    /// PlacementOf looks entries up by index, and DisableProjectile counts them for melee
    /// abilities, so changing the list while an ability is active shifts both.
    /// </summary>
    public List<AdditionalStartingPosition> additionalStartingPositions = new();
    public bool useAbilityEndAesthetics;
    public bool abilityEndUseEffectGraphic;
    public Qorix_GameObjectReference abilityEndGraphic = new();
    public Qorix_GameObjectReference abilityEndSubGraphic = new();
    public float abEndAestheticDuration = 2f;
    public bool spawnObject;
    public Qorix_GameObjectReference spawningObject = new();

    // The pools: every object each one made, parked or in use. Run-time only.
    [NonSerialized] public List<SceneObject> abilityPool = new();
    [NonSerialized] public List<SceneObject> scrollActivatePool = new();
    [NonSerialized] public List<SceneObject> reloadAbilityPool = new();
    [NonSerialized] public List<SceneObject> preparingPool = new();
    [NonSerialized] public List<SceneObject> projectileToStartPool = new();
    [NonSerialized] public List<SceneObject> initiatingPool = new();
    [NonSerialized] public List<SceneObject> initiatingAdditionalPool = new();
    [NonSerialized] public List<SceneObject> abEndPool = new();
    [NonSerialized] public List<SceneObject> spawnPool = new();

    /// <summary>Graphics shown and not yet returned.</summary>
    [NonSerialized] public List<SceneObject> activeGraphics = new();

    /// <summary>
    /// With Persistant, ActivateGraphic reuses the held scroll graphic instead of taking another
    /// from the pool, and only then does a deactivation graphic exist.
    /// </summary>
    public DurationType scrollAbilityAestheticDurationType = DurationType.Duration;


    public bool scaleAbilityEndGraphic;
    public float abilityEndGraphicScale = 1f;

    /// <summary>
    /// Shows the end graphic (returned after its duration) or a spawned object (which stays) at a position; the
    /// rotation is not applied.
    /// </summary>
    public SceneObject? ActivateGraphicAtPosition(AbilityPositionGraphicType GraphicType, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)
    {
        // Each type other than End is treated as a spawned object and depends on spawnObject.
        bool end = GraphicType == AbilityPositionGraphicType.End;
        if (end ? !useAbilityEndAesthetics : !spawnObject) return null;
        var graphic = TakePooledGraphic(GraphicType);
        if (graphic is null) return null;
        // The scale is set, not multiplied, so a pooled object reused with a factor of 2 stays at
        // 2 instead of growing with each use.
        if (end && scaleAbilityEndGraphic) graphic.Transform.LocalScale = new System.Numerics.Vector3(abilityEndGraphicScale);
        // Without a parent the graphic stays where the ability ended, even when the ability object
        // is parked or moved. It is placed before it is activated so that it does not show at its
        // previous position.
        graphic.Transform.SetParent(null, true);
        graphic.Transform.Position = Position;
        graphic.SetActive(true);
        if (end) Qorix_Utilities.StartOnHost(DestroyObject(graphic, abEndAestheticDuration));
        return graphic;
    }
}
