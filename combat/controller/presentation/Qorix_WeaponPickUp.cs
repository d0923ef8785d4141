using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// A weapon lying in the world: a trigger sphere with a body, a graphic and a key prompt. Combat entities that touch
/// it are collected; on the key (or at once) each of them gets the weapon, one after another: a weapon it owns is
/// enabled, or a shared weapon element is imported, optionally after dropping or sheathing its current weapon, with a
/// pick-up animation and the ammunition this pick-up carries. Dropped weapons become such pick-ups. Split into files:
/// settings and lifecycle here, the prompt and the pick-up routine beside it.
/// </summary>
public sealed partial class Qorix_WeaponPickUp : Behaviour, ITriggerReceiver, ICollisionReceiver
{
    public enum EnableOrImport { Enable = 0, Import = 1 }

    public enum WeaponPickUpState { PickUpWeapon = 0 }

    public const string DefaultPromptText = "Press #Key# to pick up weapon";
    public const string KeyPlaceholder = "#Key#";

    /// <summary>What an enable-or-import delay of 0 becomes.</summary>
    public const float ShortestDelay = 0.1f;

    public EnableOrImport pickUpMode = EnableOrImport.Enable;
    public bool enableWeaponUsingName;
    public float enableOrImportWeaponDelay = 0.5f;
    public string weaponLinkName = "";
    public int weaponLinkID;
    public Qorix_GlobalElement? GlobalElementToImport;
    public bool importGlobalElementEnableGameTypeModification;
    public Qorix_GlobalPortal.GameType importGlobalElementGameTypeModification;
    public bool equipWeaponOnPickup = true;
    public bool disableWeaponOnPickup;
    public bool dropCurrentWeaponOnPickUp;
    public bool unequipCurrentWeaponBeforePickUp;
    public bool disableOnPickUp = true;
    public bool updateAmmoOnPickup;
    public int ammoAmount = 200;
    public bool pickUpTagRequired;
    public List<string> pickUpTags = new();
    public List<string> pickUpRestrictedTags = new();
    public bool triggerRequiredToPickUp = true;
    public InputType pickUpInputType = InputType.Key;
    public string keyButton = "";
    public KeyCode key = KeyCode.None;
    public bool usePickUpGraphic = true;
    public Qorix_GameObjectReference pickUpGraphic = new();
    public bool addPickupCollider = true;
    public bool isTrigger = true;
    public float colliderRadius = 1.5f;
    public Vector3 colliderOffset;
    public bool usePickUpAnimations;
    public Qorix_AnimationClipReference weaponPickUpAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference weaponPickUpAnimationRunnerMask = new();
    public float weaponPickUpAnimationRunnerClipSpeed = 1f;
    public float weaponPickUpAnimationRunnerClipDelay;
    public float weaponPickUpAnimationRunnerClipDuration = 1f;
    public bool weaponPickUpAnimationRunnerOnEntity = true;
    public bool weaponPickUpAnimationRunnerOnScrollGraphic;
    public bool weaponPickUpAnimationRunnerOnWeapon;
    public string weaponPickUpAnimatorParameter = "";
    public AnimatorParameterType weaponPickUpAnimatorParameterType = AnimatorParameterType.Float;
    public string weaponPickUpAnimatorOnValue = "";
    public string weaponPickUpAnimatorOffValue = "";
    public float weaponPickUpAnimatorDuration = 3f;
    public bool displayPickUpText;
    public Qorix_TextReference displayTextObject = new();
    public string textToDisplay = DefaultPromptText;
    public bool onlyDisplayWhenColliding = true;
    public bool onlyDisplayForPickUpTags = true;
    public bool alwaysFaceCamera;
    public bool showHelpInformation = true;
    public bool updateEditorAtRunTime;
    public int qorixLinkWeaponListChoice;

    [NonSerialized] bool pickUpWeaponInProgress;
    [NonSerialized] bool weaponPickedUp;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] RigidBody? meRigidbody;
    [NonSerialized] readonly List<Qorix_IEntity> collidingEntities = new();
    [NonSerialized] SceneObject? graphicPool;
    [NonSerialized] string displayTextObjectStartName = "";

    /// <summary>A pick-up is running (one at a time).</summary>
    public bool PickUpInProgress => pickUpWeaponInProgress;

    /// <summary>The entities touching the pick-up now, in the order they came.</summary>
    public IReadOnlyList<Qorix_IEntity> CollidingEntities => collidingEntities;

    /// <summary>The live copy of the pick-up graphic, or none.</summary>
    public SceneObject? GraphicCopy => graphicPool ? graphicPool : null;

    protected override void OnCreate()
    {
        meTransform = Transform;
        displayTextObjectStartName = displayTextObject.Text?.Object.Name ?? "";
        Setup();
    }

    /// <summary>
    /// Collider, body and graphic, from the settings as they stand; also run after saved settings overwrote them.
    /// Values no pick-up can work with are logged and replaced first: the radius must be above 0, delays and
    /// ammunition not below 0.
    /// </summary>
    public void Setup()
    {
        SanitiseSettings();
        SetupCollider();
        CreateGraphic();
    }

    void SanitiseSettings()
    {
        if (!(colliderRadius > 0f))
        {
            Log.Warning("Weapon pick-up " + Object.Name + ": collider radius " + colliderRadius.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not above 0; 1.5 is used");
            colliderRadius = 1.5f;
        }
        enableOrImportWeaponDelay = NotNegative(enableOrImportWeaponDelay, "pick-up delay");
        weaponPickUpAnimationRunnerClipDelay = NotNegative(weaponPickUpAnimationRunnerClipDelay, "animation delay");
        if (ammoAmount < 0)
        {
            Log.Warning("Weapon pick-up " + Object.Name + ": ammunition " + ammoAmount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is below 0; 0 is used");
            ammoAmount = 0;
        }
    }

    float NotNegative(float value, string what)
    {
        if (value >= 0f) return value;
        Log.Warning("Weapon pick-up " + Object.Name + ": " + what + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not a time; 0 is used");
        return 0f;
    }

    void SetupCollider()
    {
        if (!addPickupCollider) return;
        var spheres = Object.GetAllInChildren<SphereCollider>(true);
        if (spheres.Count == 0) spheres.Add(Object.Add<SphereCollider>());
        foreach (var sphere in spheres)
        {
            sphere.IsTrigger = isTrigger;
            sphere.Radius = colliderRadius;
            sphere.Center = colliderOffset;
        }
        if (Object.GetInChildren<RigidBody>(true) is not null) return;
        meRigidbody = Object.Add<RigidBody>();
        meRigidbody.IsKinematic = isTrigger;
        meRigidbody.UseGravity = !isTrigger;
    }

    /// <summary>A fresh copy of the graphic template under this object; an older copy (from an earlier set-up) goes.</summary>
    void CreateGraphic()
    {
        if (!usePickUpGraphic) return;
        var template = pickUpGraphic.GameObject;
        if (graphicPool && !ReferenceEquals(graphicPool, template))
        {
            EngineObject.Destroy(graphicPool!);
            graphicPool = null;
        }
        if (template is null || graphicPool) return;
        graphicPool = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation, Transform);
    }

    /// <summary>Sets the ammunition this pick-up gives.</summary>
    public void SetAmmo(int Value) => ammoAmount = Value;

    /// <summary>Makes this a pick-up of the element's weapon, shown with the weapon's first graphic.</summary>
    public void ImportGlobalWeapon(Qorix_GlobalElement GlobalElement)
    {
        GlobalElementToImport = GlobalElement;
        if (GlobalElement?.ElementWeapon is { } weapon)
        {
            weaponLinkID = weapon.weaponID;
            weaponLinkName = weapon.weaponName;
            if (weapon.weaponGraphics.Count > 0 && weapon.weaponGraphics[0] is { } graphic) pickUpGraphic.GameObject = graphic.weaponObjMainGraphic.GameObject;
        }
        pickUpMode = EnableOrImport.Import;
    }

    protected override void OnFixedStep()
    {
        if (meRigidbody && meRigidbody!.IsSleeping) meRigidbody.WakeUp();
    }

    protected override void OnUpdate()
    {
        if (!Object.ActiveInHierarchy) return;
        if (collidingEntities.Count > 0 && (!triggerRequiredToPickUp || KeyPressed())) StartRoutine(PickUpWeapon());
        UpdatePrompt();
    }

    protected override void OnDisabled() => UpdatePrompt();

    bool KeyPressed() => pickUpInputType == InputType.Button ? Qorix_InputManager.GetButtonDown(keyButton) : Qorix_InputManager.GetKeyDown(key);

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => AddContact(other.Object);

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) => RemoveContact(other.Object);

    void ICollisionReceiver.OnCollisionStarted(in CollisionContact contact) => AddContact(contact.OtherObject);

    void ICollisionReceiver.OnCollisionEnded(in CollisionContact contact) => RemoveContact(contact.OtherObject);

    /// <summary>Lists a touching combat entity with a controller, once.</summary>
    public void AddContact(SceneObject? other)
    {
        if (!Object.ActiveInHierarchy || Qorix_Utilities.GetStaticQorixEntity(other) is not { } entity || !entity.HasQorixController()) return;
        if (!collidingEntities.Contains(entity)) collidingEntities.Add(entity);
    }

    public void RemoveContact(SceneObject? other)
    {
        if (!Object.ActiveInHierarchy || Qorix_Utilities.GetStaticQorixEntity(other) is not { } entity || !entity.HasQorixController()) return;
        collidingEntities.Remove(entity);
    }
}
