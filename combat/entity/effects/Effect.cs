using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The serialisable record of one effect an ability or weapon carries: its action (<see cref="effectName"/>), potency,
/// targets, timing, repeats, chances, tag conditions, texts and graphic. A record in a list is a definition; every
/// activation runs a copy of it (<see cref="CopyForActivation"/>). Split into files by concern.
/// </summary>
[Serializable]
public sealed partial class Effect
{
    // Identity and action.
    public List<SceneObject> effectPool = new();
    public bool foldOut;
    public Qorix_GlobalElement? globalEffect;
    public int effectAbilityID;
    public int effectID;
    public string effectName = "";
    public float potency = 10f;
    public bool modifyPotencyUsingStats;
    public List<PotencyStatModifications> potencyStatModifications = new();
    public string miscellaneousProperty = "";
    public string miscellaneousAltProperty = "";

    // Timing, targets and repeats.
    public ActivateOn activateOn = ActivateOn.Entity;
    public EffectEventType eventType = EffectEventType.Standard;
    public float delay;
    public float effectDuration = 2f;
    public bool allowDuplicateEffectActivation;
    public bool limitNoOfDuplicateEffectActivations;
    public int maxNoDuplicateEffectActivations = 2;
    public bool repeatEffect;
    public int repeatDuration = 10;
    public int repeatInterval = 2;
    public int repeatCount;
    public bool repeatAesthetics = true;
    public bool enableEffectActivationRange;
    public float effectActivationRange = 5f;
    public bool useProjectileForActivationRange = true;

    // Conditions and chances.
    public List<string> effectIgnoreTag = new();
    public bool effectIgnoreTagCheckObject;
    public bool effectIgnoreTagCheckEntity;
    public List<string> effectRequiredTag = new();
    public bool effectRequiredTagCheckObject;
    public bool effectRequiredTagCheckEntity;
    public bool effectRandomChance;
    public float effectRandomChanceProbabilityMin;
    public float effectRandomChanceProbabilityMax = 100f;
    public bool hitStopsMovement = true;
    public bool hitStopsMovementRandomChance;
    public float hitStopsMovementProbabilityMin;
    public float hitStopsMovementProbabilityMax = 100f;
    public bool hitPreventsCasting;
    public bool hitPreventsCastingRandomChance;
    public float hitPreventsCastingProbabilityMin;
    public float hitPreventsCastingProbabilityMax = 100f;
    public bool hitInterruptsCasting;
    public bool hitInterruptsCastingRandomChance;
    public float hitInterruptsCastingProbabilityMin;
    public float hitInterruptsCastingProbabilityMax = 100f;
    public bool specificPrepareTimeRequried;
    public ArithmeticComparisons specificPrepareTimeArithmeticComparison = ArithmeticComparisons.GreaterThan;
    public float prepareTimeToActivate = 1f;
    public bool requireSplashToActivate;

    // Texts, log and graphics.
    public bool playEffect = true;
    public bool addToEffectText = true;
    public string effectText = "";
    public float effectTextDuration = 3f;
    public Color effectTextColour = Color.White;
    public bool addToEffectLog = true;
    public string effectLogText = "";
    public bool enableRemoveEffect = true;
    public bool dispellable;
    public bool removeEffectAddToEffectText = true;
    public string removeEffectText = "";
    public float removeEffectTextDuration = 3f;
    public Color removeEffectTextColour = Color.White;
    public bool removeEffectAddToEffectLog = true;
    public string removeEffectLogText = "";
    public bool showNonActivationReason = true;
    public Qorix_GameObjectReference effectGraphic = new();
    public Qorix_GameObjectReference effectChildGraphic = new();
    public bool scaleEffectGraphic;
    public float effectGraphicScale = 1f;
    public Vector3 effectGraphicOffset;
    public float effectGraphicForwardOffset;
    public float effectGraphicRightOffset;
    public float effectGraphicDelay;
    public float effectGraphicDuration = 2f;
    public bool effectFollowTarget;
    public bool effectOnHitPosition = true;

    // Run-time state of a running copy.
    /// <summary>The potency of the latest application.</summary>
    [NonSerialized] public float appliedEffectPotency;
    [NonSerialized] public bool effectDispelled;
    [NonSerialized] public Qorix_Ability.AbilityType effectAbilityType;

    /// <summary>The action name without surrounding white space; the action table matches it case-sensitively.</summary>
    public string TrimmedName => (effectName ?? "").Trim();

    /// <summary>
    /// The copy an activation runs: every settings field copied by value (engine objects kept), run-time state fresh,
    /// and the graphic pool shared with this definition, so objects made when the pool runs dry serve later copies too.
    /// </summary>
    public Effect CopyForActivation()
    {
        // The pool is shared, not copied: it is taken off for the copy so it is not first duplicated and thrown away.
        var pool = effectPool ?? new List<SceneObject>();
        effectPool = null!;
        Effect copy;
        try
        {
            copy = FieldCopier.DeepCopy(this);
        }
        finally
        {
            effectPool = pool;
        }
        copy.effectPool = pool;
        return copy;
    }

    public static float ReverseValue(float Value) => -Value;

    public static bool ReverseBoolean(bool Value) => !Value;
}
