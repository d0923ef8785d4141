using System.Collections;
using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

// The ammunition of a scroll ability: the store, the clip, the reload and their display.
public sealed partial class Qorix_Ability
{
    /// <summary>Seconds between two checks of a running reload.</summary>
    const float ReloadCheck = 0.5f;

    /// <summary>Alpha of a scroll ability's icon while it shows a texture.</summary>
    const float IconAlpha = 0.7f;

    /// <summary>Whether shots come from a clip that is reloaded from the store.</summary>
    bool UsesClip => scrollAbility && useReload && UseAmmo;

    /// <summary>The shots in the clip when the ability fires from one, else the shots in the store.</summary>
    public int GetAmmoCount() => UsesClip ? currentAmmoClipCount : ammoCount;

    public bool IsReloading() => isReloading;

    /// <summary>
    /// Adds <paramref name="Value"/> shots: to the store when asked (<paramref name="AdjustAmmoOnly"/>) or when
    /// there is no clip, else to the clip. A clip that overflows keeps its size and hands the overflow modulo the clip
    /// size to the store; a clip that runs empty marks the reload as required and, for the entity's current scroll
    /// ability, may start it. Nothing changes for an ability that uses the equipped weapon's ammunition.
    /// </summary>
    public void AdjustAmmo(int Value, Qorix_IEntity? Originator, bool AdjustAmmoOnly)
    {
        if (useEquippedWeaponAmmo) return;
        if (UsesClip)
        {
            int clip = currentAmmoClipCount;
            if (AdjustAmmoOnly) ammoCount += Value;
            else clip += Value;
            if (clip > clipSize)
            {
                ammoCount += clipSize > 0 ? clip % clipSize : clip;
                clip = clipSize;
            }
            if (clip < 0) clip = 0;
            currentAmmoClipCount = clip;
            if (clip <= 0 && !reloadRequired)
            {
                reloadRequired = true;
                if (autoReloadWhenRequired && Originator is not null && IsCurrentScrollAbilityFor(Originator)) Qorix_Utilities.StartOnHost(ReloadAmmo(Originator));
            }
        }
        else ammoCount += Value;
        if (ammoCount < 0) ammoCount = 0;
        RefreshAmmoDisplay(Originator);
    }

    /// <summary>Whether this is a scroll ability and the entity's current one.</summary>
    public bool IsCurrentScrollAbilityFor(Qorix_IEntity? Originator) =>
        scrollAbility && Originator is not null && ReferenceEquals(Originator.currentScrollAbility, this);

    void RefreshAmmoDisplay(Qorix_IEntity? Originator)
    {
        if (IsCurrentScrollAbilityFor(Originator) && Originator!.abilityAmmoGUI is { } text && text) DisplayAmmoOnGUI(text, true);
    }

    /// <summary>
    /// The first clip, on the first equip: a full clip when the store allows, or the odd remainder of the store
    /// when it is not a whole number of clips and clips are swapped. A clip size of 0 becomes 1.
    /// </summary>
    void FirstFillOfClip()
    {
        if (!useReload || currentAmmoClipCount != -1) return;
        if (clipSize == 0) clipSize = 1;
        int size = Math.Max(1, clipSize);
        int fill = clipSize;
        if (ammoCount == 0) fill = 0;
        else if (ammoCount < clipSize || !reloadFillClip)
        {
            int remainder = ammoCount % size;
            if (remainder != 0) fill = remainder;
        }
        currentAmmoClipCount = fill;
        ammoCount -= fill;
    }

    /// <summary>Shows the store, or the clip and the store ("12 | 40"), on the text; hides it when off or without ammunition.</summary>
    public void DisplayAmmoOnGUI(Text? AmmoGUIText, bool Enabled)
    {
        if (AmmoGUIText is null || !AmmoGUIText) return;
        if (!Enabled || !UseAmmo || !scrollAbility)
        {
            AmmoGUIText.Enabled = false;
            return;
        }
        AmmoGUIText.Enabled = true;
        AmmoGUIText.Content = useReload
            ? currentAmmoClipCount.ToString(CultureInfo.InvariantCulture) + " | " + ammoCount.ToString(CultureInfo.InvariantCulture)
            : ammoCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the ability's icon on the image (see-through when it has none), or clears and hides the image.</summary>
    public void DisplayIcon(RawImage? ImageGUI, bool Enabled)
    {
        if (ImageGUI is null || !ImageGUI) return;
        if (Enabled)
        {
            ImageGUI.Enabled = true;
            var icon = iconImage.Texture2D;
            if (icon is not null) ImageGUI.Texture = icon;
            var colour = ImageGUI.Color;
            colour.A = icon is not null ? IconAlpha : 0f;
            ImageGUI.Color = colour;
        }
        else if (ImageGUI.Enabled)
        {
            ImageGUI.Texture = null;
            ImageGUI.Enabled = false;
        }
    }

    /// <summary>
    /// Reloads the clip from the store: checked every half second, interrupted by an activation of the entity or the
    /// unequip, either swapping the whole clip after the reload time or adding one shot each reload time. Shots left in
    /// a swapped clip are not returned to the store.
    /// </summary>
    public IEnumerator ReloadAmmo(Qorix_IEntity Originator)
    {
        if (useEquippedWeaponAmmo || ammoCount <= 0 || !IsAnEnabledScrollAbility() || currentAmmoClipCount == clipSize || !useReload || isReloading) yield break;
        reloadRequired = true;
        isReloading = true;
        Originator.TemporarilyDisableAbilityActivation(reloadRestrictAbilityActivationDuration);
        Originator.AddToDiagnosticLog("Reloading " + name);
        if (Originator.LogInformationAbout(LoggingType.AmmoInformation)) Originator.AddToAbilityLog("Reloading " + name);
        float request = GameTime.Now;
        SceneObject? graphic = null;
        bool showGraphic = false;
        if (useReloadAbilityAesthetics)
        {
            Qorix_Utilities.StartOnHost(Originator.ToggleIK(request, false));
            showGraphic = true;
            StartStageAnimations(Originator, AbilityAnimationState.Reload);
        }
        float timer = GameTime.Now;
        var check = Wait.Seconds(ReloadCheck);
        while (isReloading)
        {
            yield return check;
            while (Originator.activatingAbility)
            {
                yield return Wait.EndOfFrame;
                reloadInterrupted = true;
            }
            if (reloadInterrupted || ammoCount == 0)
            {
                if (graphic) Qorix_Utilities.StartOnHost(DestroyObject(graphic, 0f));
                graphic = null;
                isReloading = false;
                // A reload that ended here shows no graphic and adds nothing in this pass.
                break;
            }
            if (showGraphic)
            {
                graphic = ActivateGraphic(Originator, AbilityGraphicType.Reloading, false, 0);
                showGraphic = false;
            }
            if (GameTime.Now - timer < reloadDuration) continue;
            if (reloadFillClip)
            {
                if (reloadFillClipRepeatGraphic && useReloadAbilityAesthetics) showGraphic = true;
                ammoCount -= 1;
                AdjustAmmo(1, Originator, false);
                if (currentAmmoClipCount >= clipSize) isReloading = false;
                timer = GameTime.Now;
            }
            else
            {
                isReloading = false;
                if (ammoCount < clipSize)
                {
                    currentAmmoClipCount = ammoCount;
                    ammoCount = 0;
                }
                else
                {
                    currentAmmoClipCount = clipSize;
                    ammoCount -= clipSize;
                }
            }
        }
        if (useReloadAbilityAesthetics)
        {
            EndStageAnimations(Originator, AbilityAnimationState.Reload);
            Qorix_Utilities.StartOnHost(Originator.ToggleIK(request, true));
        }
        if (reloadInterrupted)
        {
            if (reloadFillClip && currentAmmoClipCount > 0) reloadRequired = false;
            reloadInterrupted = false;
        }
        else
        {
            reloadRequired = false;
            RefreshAmmoDisplay(Originator);
        }
    }
}
