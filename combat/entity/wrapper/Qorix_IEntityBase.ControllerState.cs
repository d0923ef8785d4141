/*
 * Gives other code a live view of an entity's targets, health, mana, weapons, input and GUI
 * elements without exposing which component holds them. Each read goes to the owner at that moment
 * and nothing is cached here: health, damage mitigation, push and surrounding-object values come
 * from the state manager, and nearly everything else from the controller. An entity may have just
 * one of the two, so half of the values can be real while the other half are fallbacks. Setters
 * write straight through to the state manager and drop the value when there is none.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public virtual bool inIdleMode => Controller?.inIdleMode ?? false;
    public virtual TargetSelectType targetSelectType => Controller?.targetSelectType ?? TargetSelectType.None;
    /// <summary>
    /// The current target is asked for through a controller method, while the world target below is
    /// read directly from the controller's members.
    /// </summary>
    public virtual SceneObject? target => Controller?.GetCurrentTarget();
    public virtual SceneObject? softTarget => Controller?.GetCurrentSoftTarget();
    public virtual SceneObject? worldTargetObj => Controller?.worldTargetObject;
    /// <summary>
    /// Vector3.Zero is also a valid place in the world, so it does not prove that no world target
    /// is set.
    /// </summary>
    public virtual Vector3 worldTargetPos => Controller?.worldTargetPosition ?? Vector3.Zero;

    /// <summary>
    /// Falls back to 0 without a state manager, so test it before dividing: healthValue /
    /// maxHealthValue would be 0 / 0, which is NaN for floats.
    /// </summary>
    public virtual float maxHealthValue => StateManager?.currentMaxHealth ?? 0f;
    /// <summary>
    /// An entity without a state manager reads 0, the same as one whose health has run out.
    /// </summary>
    public virtual float healthValue => StateManager?.currentHealth ?? 0f;
    public virtual float meleeDamageMitigationPercentage => StateManager?.mitigateMeleeDamagePercentage ?? 0f;
    public virtual float projectileDamageMitigationPercentage => StateManager?.mitigateProjectileAndRaycastDamagePercentage ?? 0f;

    /// <summary>
    /// Mana and block durability belong to the controller, so an entity with only a state manager
    /// has real health but reads 0 for these.
    /// </summary>
    public virtual float maxManaValue => Controller?.currentMaxMana ?? 0f;
    public virtual float manaValue => Controller?.currentMana ?? 0f;
    public virtual float manaRegenValue => Controller?.manaRegenPerSecond ?? 0f;
    public virtual float maxBlockDurability => Controller?.maxBlockDurability ?? 0f;
    public virtual float blockDurability => Controller?.currentBlockDurability ?? 0f;

    /// <summary>
    /// Without a controller each read creates another empty list: loops are fine, but anything
    /// added to it is lost, and two reads do not give the same list.
    /// </summary>
    public virtual List<Qorix_Controller.Weapon> AllWeapons => Controller?.CurrentWeapons ?? new List<Qorix_Controller.Weapon>();
    public virtual List<Qorix_Controller.AbilityGroup> AllAbilityGroups => Controller?.AbilityGroups ?? new List<Qorix_Controller.AbilityGroup>();
    public virtual List<Qorix_Ability> CurrentAbilities => Controller?.CurrentAbilities ?? new List<Qorix_Ability>();
    public virtual Qorix_Controller.Weapon? currentEquippedWeapon => Controller?.CurrentEquippedWeapon;

    public virtual List<KeyCode> GetRecordedKeyInputHistory() => Controller?.recordedKeyInputHistory ?? new List<KeyCode>();

    public virtual List<Qorix_AnimationsRunner>? GetCurrentEquippedWeaponAnimationRunners() => Controller?.GetCurrentEquippedWeaponAnimationRunners();
    public virtual List<Animator>? GetCurrentEquippedWeaponAnimators() => Controller?.GetCurrentEquippedWeaponAnimators();

    /// <summary>
    /// Null when there is no controller, so test it before reading the ability.
    /// </summary>
    public virtual Qorix_Ability? currentScrollAbility => Controller?.CurrentScrollAbility;
    public virtual bool activatingAbility => Controller?.IsActivatingAbility() ?? false;
    public virtual bool abilityActivationPermitted => Controller?.AbilityActivationPermitted() ?? false;
    public virtual bool ignoringAbilityCollision => StateManager?.ignoreAbilityCollision ?? false;
    public virtual bool abilityActivationHitRestricted => Controller?.hitRestrictsAbilityActivation ?? false;
    public virtual KeyCode currentComboKey => Controller?.currentComboKey ?? KeyCode.None;
    public virtual string currentComboButton => Controller?.currentComboButton ?? "";

    public virtual bool blockPushEffects
    {
        // Without a state manager this reads false even straight after being set to true, because
        // the setter had nowhere to store the value.
        get => StateManager?.blockPushEffects ?? false;
        set { if (StateManager is { } sm) sm.blockPushEffects = value; }
    }

    public virtual bool blockSurroundingObjectStatus
    {
        get => StateManager?.blockSurroundingObjectStatus ?? false;
        set { if (StateManager is { } sm) sm.blockSurroundingObjectStatus = value; }
    }

    public virtual SceneObject? surroundingObjectLinkedProjectile
    {
        // This and the three properties below describe one linked projectile: the object and its
        // kinematic, interpolation and trigger values. Each is stored on its own, so code that
        // changes the link must set all four itself.
        get => StateManager?.surroundingObjectLinkedProjectile;
        set { if (StateManager is { } sm) sm.surroundingObjectLinkedProjectile = value; }
    }

    public virtual bool surroundingObjectLinkIsKinematic
    {
        get => StateManager?.surroundingObjectLinkIsKinematic ?? false;
        set { if (StateManager is { } sm) sm.surroundingObjectLinkIsKinematic = value; }
    }

    public virtual BodyInterpolation surroundingObjectLinkInterpolateState
    {
        get => StateManager?.surroundingObjectLinkInterpolateState ?? BodyInterpolation.None;
        // The pattern tests the state manager before the write; the value is dropped without an
        // error if there is none.
        set { if (StateManager is { } sm) sm.surroundingObjectLinkInterpolateState = value; }
    }

    public virtual bool surroundingObjectLinkIsTrigger
    {
        get => StateManager?.surroundingObjectLinkIsTrigger ?? false;
        set { if (StateManager is { } sm) sm.surroundingObjectLinkIsTrigger = value; }
    }

    /// <summary>
    /// Built from the controller's separate X and Y with Z fixed at 0: X 640 and Y 360 give (640,
    /// 360, 0). Without a controller it is the zero vector, which equals a crosshair at 0, 0.
    /// </summary>
    public virtual Vector3 crossHairPosition =>
        Controller is { } c ? new Vector3(c.crosshairPositionX, c.crosshairPositionY, 0f) : Vector3.Zero;

    public virtual bool crosshairOverrideActive => Controller?.IsCrossHairOverrideActive(true) ?? false;
    public virtual SceneObject? abilityRangeIndicator => Controller?.abilityRangeIndicatorObj;
    public virtual SceneObject? abilityMouseTargetIndicator => Controller?.abilityMouseTargetIndicatorObj;
    public virtual SceneObject? abilityWorldTargetIndicator => Controller?.abilityWorldTargetIndicatorObj;
    /// <summary>
    /// Null at either step gives null: no controller, or a controller with no GUI reference
    /// assigned. The GUI properties below that use two null-conditional steps work the same way.
    /// </summary>
    public virtual RawImage? abilityImageGUI => Controller?.scrollAbilityImageGUI?.RawImage;
    public virtual Text? abilityAmmoGUI => Controller?.scrollAbilityammoGUIText?.Text;
    public virtual RawImage? weaponImageGUI => Controller?.weaponImageGUI?.RawImage;
    public virtual Text? weaponAmmoGUI => Controller?.weaponAmmoGUIText?.Text;
    public virtual Slider? preparingGUIBar => Controller?.preparingAbilityGUIBar?.Slider;
    public virtual Text? preparingGUIText => Controller?.preparingAbilityGUIText?.Text;
    /// <summary>
    /// The one display object here that comes from the state manager, so it does not depend on a
    /// controller.
    /// </summary>
    public virtual SceneObject? effectText => StateManager?.GetEffectTextObject();
}
