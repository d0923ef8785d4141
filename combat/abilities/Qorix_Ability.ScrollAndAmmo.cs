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

    /// <summary>The scroll aesthetic the ability holds now, with its animator and clip runner kept beside it.</summary>
    public SceneObject? scrollAbilityAesthetic
    {
        get => _scrollAbilityAesthetic ? _scrollAbilityAesthetic : null;
        set
        {
            _scrollAbilityAesthetic = value;
            scrollAbilityAestheticAnimator = value ? value!.GetInChildren<Animator>(true) : null;
            scrollAbilityAestheticAnimationRunner = scrollAbilityAestheticAnimator ? scrollAbilityAestheticAnimator!.Object.Get<Qorix_AnimationsRunner>() : null;
        }
    }

    public bool IsAScrollAbility() => scrollAbility;

    /// <summary>The clip runner of the entity's current scroll ability's aesthetic, or none.</summary>
    public Qorix_AnimationsRunner? GetCurrentScrollAbilityAnimationRunner(Qorix_IEntity? Originator) =>
        Originator?.currentScrollAbility?.scrollAbilityAestheticAnimationRunner is { } runner && runner ? runner : null;

    /// <summary>The animator of the entity's current scroll ability's aesthetic, or none.</summary>
    public Animator? GetCurrentScrollAbilityAnimator(Qorix_IEntity? Originator) =>
        Originator?.currentScrollAbility?.scrollAbilityAestheticAnimator is { } animator && animator ? animator : null;

    /// <summary>The equip pass of a scroll ability (aesthetics, activation block, ammo); the controller waits for it.</summary>
    public System.Collections.IEnumerator InitialiseScrollAbility(Qorix_IEntity Originator, bool ActivateAesthetic) { yield break; }

    /// <summary>The unequip pass of a scroll ability; the controller waits for it.</summary>
    public System.Collections.IEnumerator DeinitializeScrollAbility(Qorix_IEntity Originator, bool ActivateAesthetic) { yield break; }

    public bool IsAnEnabledScrollAbility() => scrollAbility && abilityEnabled;
}
