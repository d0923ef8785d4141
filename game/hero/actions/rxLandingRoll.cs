using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// Turns a fall that ends close above the ground into a roll: the fall is counted from where the roll starts and
/// slowed to half the hurting speed, and while the roll lasts the hero (by default) takes no damage and no ragdoll.
/// It starts by itself from the character's air control (<see cref="autoAction"/>), or on the roll button while
/// <see cref="isActionAvailable"/>; the roll clip's "FinishAction" event ends it.
/// </summary>
public class rxLandingRoll : rxCharacterAction
{
    /// <summary>The animator state the roll fades to.</summary>
    public const string StateName = "LandingRoll";

    /// <summary>The roll starts only closer to the ground than this.</summary>
    public float maxActionGroundDistance = 2.5f;
    public bool autoAction = true;
    public bool noDamageWhileAction = true;
    public bool noActiveRagdollWhileAction = true;
    /// <summary>Stamina a roll spends (and needs more than).</summary>
    public float stamina = 50f;
    public float staminaRecoveryDelay = 2.5f;
    public BoundEvent OnStartAction = new();
    public BoundEvent OnFinishAction = new();
    public bool isOnAction;
    public Animator? animator;

    bool _isActionAvailable;

    public bool IsOnAction => isOnAction;

    /// <summary>Whether a roll could start now, as the last physics step found (kept only when the roll waits for its button).</summary>
    public bool isActionAvailable => _isActionAvailable;

    protected override string ActionName => "LandingRoll";

    protected override void OnNeighboursFound()
    {
        if (!animator) animator = Object.Get<Animator>();
        if (animator) SceneLinkedSMB<rxLandingRoll>.Initialise(animator!, this);
        if (!autoAction) HookFixedUpdate(CheckActionAvailable);
        isAvailable = true;
    }

    void CheckActionAvailable() => _isActionAvailable = LandingRollConditions();

    /// <summary>In the air, with more stamina than a roll spends, falling at the hurting speed or faster, and between the touching distance and the roll's distance above the ground.</summary>
    public bool LandingRollConditions()
    {
        var c = cc;
        return c is not null && !c.isGrounded && c.currentStamina > stamina && c.velocity.Y <= c.fallMinimumVelocity
               && c.groundDistance > c.groundMinDistance && c.groundDistance < maxActionGroundDistance;
    }

    /// <summary>Starts the roll (nothing while one runs): stamina spent, the fall counted from here and slowed, the roll played.</summary>
    public void StartAction()
    {
        if (isOnAction || cc is not { } c) return;
        isOnAction = true;
        c.currentStaminaRecoveryDelay = staminaRecoveryDelay;
        c.ReduceStamina(stamina, false);
        c.heightReached = c.Transform.Position.Y;
        c.velocity.Y = c.fallMinimumVelocity * 0.5f;
        if (animator) animator!.FadeTo(StateName, 0.2f);
        OnStartAction.Invoke();
    }

    /// <summary>Ends the roll (the roll clip's event); a roll already ended stays ended.</summary>
    public void FinishAction()
    {
        if (!isOnAction) return;
        isOnAction = false;
        OnFinishAction.Invoke();
    }
}
