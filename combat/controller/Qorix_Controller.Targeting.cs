/*
 * Keeps the controller's interface references and its run-time target and crosshair state, which
 * is marked NonSerialized, and answers what is targeted now and whether the crosshair override
 * counts as active.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public Qorix_RawImageReference scrollAbilityImageGUI = new();
    public Qorix_TextReference scrollAbilityammoGUIText = new();
    public Qorix_RawImageReference weaponImageGUI = new();
    public Qorix_TextReference weaponAmmoGUIText = new();
    public Qorix_SliderReference preparingAbilityGUIBar = new();
    public Qorix_TextReference preparingAbilityGUIText = new();

    // Target state.
    [NonSerialized] public SceneObject? targetObject;
    [NonSerialized] public SceneObject? softTarget;
    [NonSerialized] public bool softTargetOverride;
    [NonSerialized] public bool waitingOnNewTarget;
    [NonSerialized] public bool waitingOnNewWorldTarget;
    [NonSerialized] public bool waitingOnNewMouseTarget;
    [NonSerialized] public List<Qorix_IEntity> CurrentTabTargets = new();
    [NonSerialized] public SceneObject? targetIndicator;
    [NonSerialized] public SceneObject? targetIndicatorSoft;
    [NonSerialized] public bool showCrossHairOverride;
    [NonSerialized] public SceneObject? CrossHairOverrideGraphic;

    /// <summary>
    /// Tests the object itself, not just the reference, so a held object that tests false is handed
    /// out as null and callers need only a null check.
    /// </summary>
    public SceneObject? GetCurrentTarget() => targetObject ? targetObject : null;

    public SceneObject? GetCurrentSoftTarget() => softTarget ? softTarget : null;

    /// <summary>The override is shown, or (when asked) the entity is not set up for one, so abilities needing it still work.</summary>
    public bool IsCrossHairOverrideActive(bool returnTrueIfNotSetup) =>
        showCrossHairOverride || (returnTrueIfNotSetup && !(crosshairEnabled && showCrossHairOnKey));

    void HideTargetIndicators()
    {
        // Only deactivates the indicator objects and keeps both references, so they can be shown
        // again. OnDisabled calls this before it removes the targets; an indicator that was never
        // made is skipped.
        if (targetIndicator) targetIndicator!.SetActive(false);
        if (targetIndicatorSoft) targetIndicatorSoft!.SetActive(false);
    }
}
