using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// One icon of an entity's interface: it activates an ability, the current scroll ability or equips a weapon, or is
/// an empty slot. Bound to an interface object with a raw image, a button and the icon controller; greys out with its
/// ability or weapon (or switches to a substitute ability), fills a cooldown overlay, shows its key and a tooltip.
/// </summary>
[Serializable]
public sealed class Qorix_IconUI
{
    public enum IconType { EmptyIcon = 0, AbilityActivation = 1, ScrollAbilityActivation = 2, WeaponEquip = 3 }

    /// <summary>Drag-and-drop behaviour, read by the icon controller.</summary>
    public enum ActionType { Dynamic = 0, Source = 1, Static = 2 }

    public static readonly Color EnabledColour = new(1f, 1f, 1f, 1f);
    public static readonly Color DisabledColour = new(0.454f, 0.454f, 0.454f, 1f);

    public string? iconName;
    public int iconID;
    public IconType iconType = IconType.EmptyIcon;
    public int iconUIAbilityID = -1;
    public int IconUIAbilityListChoice;
    public bool disableWithAbility = true;
    public bool substituteAbilityWhenDisabled;
    public List<int> iconUISubstituteAbilityIDs = new();
    public int IconUISubstituteAbilityListChoice;
    public bool displayCountdown = true;
    public Image? countdownFillOverlay;
    public Qorix_TextReference countdownText = new();
    public Qorix_Texture2DReference ScrollAbilityActivationTexture = new();
    public int iconUIWeaponID = -1;
    public int IconUIWeaponListChoice;
    public bool disableWithWeapon = true;
    public bool weaponQuickEquip;
    public Qorix_GameObjectReference iconObject = new();
    public List<string> iconTags = new();
    public ActionType actionType = ActionType.Dynamic;
    public bool isClickable = true;
    public bool removeOnEmptyDrag;
    public Qorix_TextReference keyText = new();
    public bool overrideKeyText;
    public string? keyTextOverride;
    public bool clickFromTrigger;
    public InputType clickFromTriggerInputType = InputType.Key;
    public bool clickFromTriggerOnKeyPress = true;
    public bool clickFromTriggerKeyDown;
    public KeyCode clickTriggerKey = KeyCode.None;
    public string? clickTriggerButton;
    public Qorix_GameObjectReference toolTip = new();
    public bool toolTipShowOnHover = true;
    public Qorix_TextReference toolTipNameText = new();
    public Qorix_TextReference toolTipDescriptionText = new();
    public Qorix_TextReference toolTipManaText = new();
    public Qorix_TextReference toolTipRecastText = new();

    // Run time.
    [NonSerialized] public Qorix_IEntity? Originator;
    [NonSerialized] public int currentUILinkedID = -1;
    [NonSerialized] public RawImage? iconTexture;
    [NonSerialized] public Button? iconButton;
    [NonSerialized] public bool isEnabled = true;

    /// <summary>
    /// Binds the icon to an entity and shows what it links to: its weapon, or its ability (a substitute when
    /// <paramref name="newLinkID"/> is not -1). The icon object gets its button, raw image and icon controller.
    /// </summary>
    public void Initialise(Qorix_IEntity? originator, int newLinkID)
    {
        Originator = originator;
        var obj = iconObject.GameObject;
        if (obj is null) return;
        currentUILinkedID = iconType == IconType.WeaponEquip ? iconUIWeaponID : newLinkID == -1 ? iconUIAbilityID : newLinkID;
        iconButton = obj.GetOrAdd<Button>();
        iconButton.Enabled = true;
        switch (iconType)
        {
            case IconType.EmptyIcon:
                AddTextureToIcon(null);
                ConvertToEmptyIcon(false);
                break;
            case IconType.AbilityActivation:
                AddTextureToIcon(originator?.GetAbilityIcon(currentUILinkedID));
                UpdateToggleTipText();
                break;
            case IconType.ScrollAbilityActivation:
                AddTextureToIcon(ScrollAbilityActivationTexture.Texture2D);
                break;
            case IconType.WeaponEquip:
                AddTextureToIcon(originator?.GetWeaponIcon(currentUILinkedID));
                UpdateToggleTipText();
                break;
        }
        obj.GetOrAdd<Qorix_IconController>().IconUI = this;
    }

    /// <summary>Shows the texture (when given) on the icon object's raw image, in full white.</summary>
    public void AddTextureToIcon(Texture? texture)
    {
        var obj = iconObject.GameObject;
        if (obj is null) return;
        iconTexture = obj.GetOrAdd<RawImage>();
        if (texture is not null) iconTexture.Texture = texture;
        iconTexture.Color = EnabledColour;
    }

    public void EnableIcon()
    {
        isEnabled = true;
        if (iconTexture) iconTexture!.Color = EnabledColour;
    }

    public void DisableIcon()
    {
        isEnabled = false;
        if (iconTexture) iconTexture!.Color = DisabledColour;
    }

    /// <summary>Turns the icon into an empty, draggable slot with a fully transparent image; optionally leaves the entity.</summary>
    public void ConvertToEmptyIcon(bool removeFromEntity)
    {
        if (removeFromEntity) Originator?.RemoveIconUI(this);
        if (iconButton) iconButton!.Enabled = false;
        iconType = IconType.EmptyIcon;
        actionType = ActionType.Dynamic;
        if (iconTexture) iconTexture!.Alpha = 0f;
    }

    /// <summary>
    /// Greys the icon out when its ability or weapon is disabled, or switches an ability icon to its first enabled
    /// substitute (an ID of 0 counts as none), and back to the main ability once that is enabled again.
    /// </summary>
    public void EnableHandler()
    {
        if (iconType == IconType.EmptyIcon || Originator is not { } entity) return;
        if (iconType == IconType.AbilityActivation)
        {
            if (!entity.IsAbilityEnabled(iconUIAbilityID))
            {
                int substitute = substituteAbilityWhenDisabled ? FirstEnabledSubstitute(entity) : 0;
                if (substitute != 0)
                {
                    if (substitute != currentUILinkedID) Initialise(entity, substitute);
                    if (!isEnabled) EnableIcon();
                    return;
                }
                if (isEnabled && !entity.IsAbilityEnabled(currentUILinkedID) && disableWithAbility) DisableIcon();
                return;
            }
            if (currentUILinkedID != iconUIAbilityID) Initialise(entity, -1);
            if (!isEnabled) EnableIcon();
            return;
        }
        if (iconType != IconType.WeaponEquip) return;
        if (!entity.IsWeaponEnabled(iconUIWeaponID))
        {
            if (isEnabled && disableWithWeapon) DisableIcon();
        }
        else if (!isEnabled) EnableIcon();
    }

    int FirstEnabledSubstitute(Qorix_IEntity entity)
    {
        foreach (int id in iconUISubstituteAbilityIDs)
        {
            if (entity.IsAbilityEnabled(id)) return id;
        }
        return 0;
    }

    /// <summary>Fills the overlay by the remaining cooldown of the icon's ability (the current scroll ability for a scroll icon; none for a weapon).</summary>
    public void CountDownHandler()
    {
        if (countdownFillOverlay is null || !countdownFillOverlay || Originator is not { } entity) return;
        float percent = iconType switch
        {
            IconType.AbilityActivation => entity.GetAbilityRemainingCooldown(currentUILinkedID, true),
            IconType.ScrollAbilityActivation when entity.currentScrollAbility is { } scroll => entity.GetAbilityRemainingCooldown(scroll.abilityID, true),
            _ => 0f,
        };
        countdownFillOverlay.FillAmount = percent / 100f;
    }

    /// <summary>Shows the icon's key: a fixed text, its trigger's name, or the key of what it activates.</summary>
    public void KeyDisplayHandler()
    {
        var text = keyText.Text;
        if (text is null) return;
        if (actionType == ActionType.Source || (iconType == IconType.EmptyIcon && !clickFromTrigger))
        {
            text.Enabled = false;
            return;
        }
        text.Enabled = true;
        string shown;
        if (overrideKeyText) shown = keyTextOverride ?? "";
        else if (clickFromTrigger) shown = clickFromTriggerInputType == InputType.Button ? clickTriggerButton ?? "" : KeyName(clickTriggerKey);
        else shown = iconType switch
        {
            IconType.AbilityActivation => Originator?.GetAbilityKey(currentUILinkedID) ?? "",
            IconType.ScrollAbilityActivation => Originator?.GetScrollAbilityActivationKey() ?? "",
            IconType.WeaponEquip => Originator?.GetWeaponEquipKey(currentUILinkedID) ?? "",
            _ => "",
        };
        if (!string.Equals(text.Content, shown, StringComparison.Ordinal)) text.Content = shown;
    }

    /// <summary>Clicks the icon from its trigger input, on press or every frame while held; a trigger overrides <see cref="isClickable"/>.</summary>
    public void TriggerWatcher()
    {
        if (!clickFromTrigger || actionType == ActionType.Source || iconType == IconType.EmptyIcon) return;
        bool key = clickFromTriggerInputType == InputType.Key;
        if (clickFromTriggerOnKeyPress)
        {
            if (key ? Qorix_InputManager.GetKeyDown(clickTriggerKey) : Qorix_InputManager.GetButtonDown(clickTriggerButton)) Click(true);
        }
        else if (clickFromTriggerKeyDown && (key ? Qorix_InputManager.GetKey(clickTriggerKey) : Qorix_InputManager.GetButton(clickTriggerButton)))
        {
            Click(true);
        }
    }

    /// <summary>Triggers the icon's ability, the current scroll ability or equips its weapon; a greyed icon does nothing.</summary>
    public void Click(bool overrideClickableChecks)
    {
        if ((!isClickable && !overrideClickableChecks) || !isEnabled || Originator is not { } entity) return;
        switch (iconType)
        {
            case IconType.AbilityActivation:
                entity.TriggerAbility(currentUILinkedID);
                break;
            case IconType.ScrollAbilityActivation:
                entity.TriggerCurrentScrollAbility();
                break;
            case IconType.WeaponEquip:
                entity.EquipWeapon(currentUILinkedID, weaponQuickEquip);
                break;
        }
    }

    /// <summary>Shows (with fresh texts) or hides the tooltip of an ability or weapon icon that shows one on hover.</summary>
    public void ToggleToolTip(bool enabled)
    {
        if (iconType is not (IconType.AbilityActivation or IconType.WeaponEquip) || !toolTipShowOnHover) return;
        var tip = toolTip.GameObject;
        if (tip is null) return;
        tip.SetActive(enabled);
        if (enabled) UpdateToggleTipText();
    }

    /// <summary>Fills the tooltip texts from the details of the weapon or ability; missing texts are skipped.</summary>
    public void UpdateToggleTipText()
    {
        if (Originator is not { } entity) return;
        var details = iconType switch
        {
            IconType.WeaponEquip => entity.GetWeaponDetails(currentUILinkedID),
            IconType.AbilityActivation => entity.GetAbilityDetails(currentUILinkedID),
            _ => null,
        };
        if (details is null) return;
        SetTip(toolTipNameText, details, "Name");
        SetTip(toolTipDescriptionText, details, "Description");
        if (iconType != IconType.AbilityActivation) return;
        SetTip(toolTipManaText, details, "Mana");
        SetTip(toolTipRecastText, details, "Recast");
    }

    static void SetTip(Qorix_TextReference reference, Dictionary<string, string> details, string key)
    {
        if (reference.Text is { } text && details.TryGetValue(key, out var value)) text.Content = value;
    }

    public void RemoveFromCurrentEntity() => Originator?.RemoveIconUI(this);

    /// <summary>Gives the other icon this icon's entity and adds it there.</summary>
    public void AddIconToOriginator(Qorix_IconUI icon)
    {
        if (icon is null) return;
        icon.Originator = Originator;
        Originator?.AddIconUI(icon);
    }

    /// <summary>Takes over what another icon activates and how it looks, then binds afresh (drag and drop moves and swaps).</summary>
    public void CloneTypeSettings(Qorix_IconUI icon)
    {
        if (icon is null) return;
        CloneTypeSettingsWithoutBinding(icon);
        Initialise(Originator, -1);
    }

    /// <summary>The copy of <see cref="CloneTypeSettings"/> without binding, for the temporary record of a swap.</summary>
    internal void CloneTypeSettingsWithoutBinding(Qorix_IconUI icon)
    {
        iconType = icon.iconType;
        iconUIAbilityID = icon.iconUIAbilityID;
        IconUIAbilityListChoice = icon.IconUIAbilityListChoice;
        iconUISubstituteAbilityIDs = icon.iconUISubstituteAbilityIDs;
        IconUISubstituteAbilityListChoice = icon.IconUISubstituteAbilityListChoice;
        substituteAbilityWhenDisabled = icon.substituteAbilityWhenDisabled;
        iconTexture = icon.iconTexture;
        iconUIWeaponID = icon.iconUIWeaponID;
        IconUIWeaponListChoice = icon.IconUIWeaponListChoice;
        weaponQuickEquip = icon.weaponQuickEquip;
    }

    /// <summary>Exchanges the trigger settings and the key-text override with another icon.</summary>
    public void SwapKeyAssignmentSettings(Qorix_IconUI icon)
    {
        if (icon is null) return;
        (clickFromTrigger, icon.clickFromTrigger) = (icon.clickFromTrigger, clickFromTrigger);
        (clickFromTriggerInputType, icon.clickFromTriggerInputType) = (icon.clickFromTriggerInputType, clickFromTriggerInputType);
        (clickTriggerKey, icon.clickTriggerKey) = (icon.clickTriggerKey, clickTriggerKey);
        (clickTriggerButton, icon.clickTriggerButton) = (icon.clickTriggerButton, clickTriggerButton);
        (overrideKeyText, icon.overrideKeyText) = (icon.overrideKeyText, overrideKeyText);
        (keyTextOverride, icon.keyTextOverride) = (icon.keyTextOverride, keyTextOverride);
    }

    static readonly Dictionary<KeyCode, string> s_keyNames = new();

    /// <summary>A key's display name, made once per key so that showing it every frame allocates nothing.</summary>
    static string KeyName(KeyCode key)
    {
        lock (s_keyNames)
        {
            if (!s_keyNames.TryGetValue(key, out var name)) s_keyNames[key] = name = key.ToString();
            return name;
        }
    }
}
