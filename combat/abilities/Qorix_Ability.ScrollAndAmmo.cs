using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Scroll ability.
    public bool scrollAbility;
    public bool scrollSetUnsetRaiseEvent;
    public InputType scrollQuickInputType = InputType.Key;
    public KeyCode scrollQuickKey = KeyCode.None;
    public string scrollQuickButton = "";
    public float scrollSwapDuration = 1f;
    public bool useScrollAbilityAesthetics;

    // Ammunition and reload.
    public bool UseAmmo;
    public bool useEquippedWeaponAmmo;
    public int ammoCount = 100;
    public bool useReload = true;
    public int clipSize = 50;
    public float reloadDuration = 2f;
    public float reloadRestrictAbilityActivationDuration = 1f;
    public bool autoReloadWhenRequired = true;
    public bool reloadFillClip;
    public bool reloadFillClipRepeatGraphic = true;
    public bool useReloadAbilityAesthetics;

    // Run-time state.
    public int currentAmmoClipCount = -1;
    public bool reloadRequired;
    public bool isReloading;
    public bool reloadInterrupted;
    [NonSerialized] SceneObject? _scrollAbilityAesthetic;
    [NonSerialized] public Animator? scrollAbilityAestheticAnimator;
    [NonSerialized] public Qorix_AnimationsRunner? scrollAbilityAestheticAnimationRunner;

    /// <summary>
    /// The scroll aesthetic the ability holds now. Writing an object caches its animator and the clip runner on the
    /// animator's object (one is added when there is none); writing none keeps both caches.
    /// </summary>
    public SceneObject? scrollAbilityAesthetic
    {
        get => _scrollAbilityAesthetic ? _scrollAbilityAesthetic : null;
        set
        {
            _scrollAbilityAesthetic = value;
            if (value is null || !value) return;
            scrollAbilityAestheticAnimator = value.GetInChildren<Animator>(true);
            if (scrollAbilityAestheticAnimator is not { } animator || !animator) return;
            var runner = animator.Object.Get<Qorix_AnimationsRunner>();
            if (runner is null || !runner) scrollAbilityAestheticAnimationRunner = animator.Object.Add<Qorix_AnimationsRunner>();
            else if (scrollAbilityAestheticAnimationRunner is null || !scrollAbilityAestheticAnimationRunner) scrollAbilityAestheticAnimationRunner = runner;
        }
    }

    public bool IsAScrollAbility() => scrollAbility;

    /// <summary>This ability's aesthetic runner, else that of the entity's current scroll ability, or none.</summary>
    public Qorix_AnimationsRunner? GetCurrentScrollAbilityAnimationRunner(Qorix_IEntity? Originator)
    {
        if (scrollAbilityAestheticAnimationRunner is { } own && own) return own;
        return Originator?.currentScrollAbility?.scrollAbilityAestheticAnimationRunner is { } runner && runner ? runner : null;
    }

    /// <summary>This ability's aesthetic animator, else that of the entity's current scroll ability, or none.</summary>
    public Animator? GetCurrentScrollAbilityAnimator(Qorix_IEntity? Originator)
    {
        if (scrollAbilityAestheticAnimator is { } own && own) return own;
        return Originator?.currentScrollAbility?.scrollAbilityAestheticAnimator is { } animator && animator ? animator : null;
    }

    public bool IsAnEnabledScrollAbility() => scrollAbility && abilityEnabled;
}
