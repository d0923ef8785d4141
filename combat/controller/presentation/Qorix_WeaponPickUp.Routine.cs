/*
 * Gives the pick-up's weapon to touching entities and runs the on-screen prompt. PickUpWeapon is a
 * coroutine that works through collidingEntities, starting the optional animations beside its own
 * delay, and removes each entity it has dealt with. UpdatePrompt reads the same collection to
 * decide whether the prompt shows, and uses a mark in the prompt object's name to tell whether
 * this pick-up holds it. The prompt text and key name are cached, so repeated updates build no new
 * strings.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_WeaponPickUp
{
    /// <summary>The mark a prompt object's name carries while a pick-up uses it.</summary>
    public const string PromptMark = "*_Qorix";

    [NonSerialized] string? _ownMark;
    [NonSerialized] string? _promptSource;
    [NonSerialized] string? _promptKey;
    [NonSerialized] string _prompt = "";

    /// <summary>
    /// Instance id 42 gives "*_Qorix42"; it is built on first use and then kept.
    /// </summary>
    string OwnMark => _ownMark ??= PromptMark + Object.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Hands the weapon to every qualifying touching entity in turn (each after the delay), then, when one got it,
    /// returns the pick-up to the pool. One run at a time.
    /// </summary>
    public IEnumerator PickUpWeapon()
    {
        // The flag stays set across the waits below, so a second call made meanwhile ends without
        // touching any entity.
        if (pickUpWeaponInProgress) yield break;
        pickUpWeaponInProgress = true;
        weaponPickedUp = false;
        // The loop runs over a copy because entities are removed inside it and others may come or
        // go during the waits; changing the collection while enumerating it would throw. Entities
        // that arrive during the run are not visited.
        foreach (var entity in collidingEntities.ToArray())
        {
            if (!Qualifies(entity)) continue;
            // The first setting that is on wins: dropping goes before unequipping, and equipping
            // on pick-up unequips only when neither of the others is set. The yield lets that
            // routine finish before the delay starts.
            if (dropCurrentWeaponOnPickUp) yield return entity.DropCurrentWeapon(true);
            else if (unequipCurrentWeaponBeforePickUp) yield return entity.UnEquipCurrentEquippedWeapon(false);
            else if (equipWeaponOnPickup) yield return entity.UnEquipCurrentEquippedWeapon(true);
            // Taken before the wait, so the IK-off request in StartPickUpAnimations and the IK-on
            // request after the delay carry the same time.
            float requestTime = GameTime.Now;
            if (usePickUpAnimations && entity.gameObject) StartPickUpAnimations(entity, requestTime);
            // This overwrites the setting itself, so later runs also start from ShortestDelay.
            if (enableOrImportWeaponDelay == 0f) enableOrImportWeaponDelay = ShortestDelay;
            yield return Wait.Seconds(enableOrImportWeaponDelay);
            // The entity may have lost its object or controller during the waits, so both are
            // checked again; it then gets nothing and stays in the collection.
            if (!entity.gameObject || !entity.HasQorixController()) continue;
            Qorix_Utilities.StartOnHost(entity.ToggleIK(requestTime, true, 0f));
            if (pickUpMode == EnableOrImport.Enable)
            {
                // A name is used only when enableWeaponUsingName is on and the name is not empty;
                // otherwise the ID decides, and it must be above 0. With no name and ID 0, nothing
                // is enabled and weaponPickedUp is left as it was.
                bool enabled = enableWeaponUsingName && !string.IsNullOrEmpty(weaponLinkName)
                    ? entity.EnableWeapon(weaponLinkName, equipWeaponOnPickup)
                    : weaponLinkID > 0 && entity.EnableWeapon(weaponLinkID, equipWeaponOnPickup);
                if (enabled) weaponPickedUp = true;
            }
            else if (GlobalElementToImport is { } element)
            {
                yield return entity.AddGlobalElementAtRunTime(element, equipWeaponOnPickup, importGlobalElementEnableGameTypeModification, importGlobalElementGameTypeModification);
                weaponPickedUp = true;
            }
            if (updateAmmoOnPickup) entity.SetWeaponAmmo(weaponLinkID, ammoAmount);
            collidingEntities.Remove(entity);
        }
        pickUpWeaponInProgress = false;
        if (disableOnPickUp && weaponPickedUp) Qorix_Utilities.PoolObject(Object, 0f);
    }

    /// <summary>
    /// Both tag lists count only while pickUpTagRequired is on: the entity then needs a pick-up tag
    /// and no restricted one. With it off, a live object and a controller are enough.
    /// </summary>
    bool Qualifies(Qorix_IEntity? entity)
    {
        if (entity is null || !entity.gameObject || !entity.HasQorixController()) return false;
        if (!pickUpTagRequired) return true;
        return Qorix_Utilities.ObjectHasTag(entity.gameObject, pickUpTags) && !Qorix_Utilities.ObjectHasTag(entity.gameObject, pickUpRestrictedTags);
    }

    /// <summary>
    /// Nothing here is waited for: the clip and the animator parameter are independent, may both
    /// run, and play while PickUpWeapon sits out its delay.
    /// </summary>
    void StartPickUpAnimations(Qorix_IEntity entity, float requestTime)
    {
        Qorix_Utilities.StartOnHost(entity.ToggleIK(requestTime, false, 0f));
        if (weaponPickUpAnimationRunnerClip.AnimationClip is { } clip)
            entity.animationRunner?.PlayAnimation(clip, weaponPickUpAnimationRunnerClipDelay, weaponPickUpAnimationRunnerClipSpeed, weaponPickUpAnimationRunnerClipDuration,
                weaponPickUpAnimationRunnerMask.AvatarMask, true);
        if (!string.IsNullOrEmpty(weaponPickUpAnimatorParameter)) Qorix_Utilities.StartOnHost(AnimatePickUp(entity.animator));
    }

    /// <summary>
    /// Sets the pick-up parameter on, holds it and sets it off (a trigger only fires). A value that does not read as
    /// the parameter's type ends the routine there, after the Boolean message for a Bool.
    /// </summary>
    public IEnumerator AnimatePickUp(Animator? Animator)
    {
        if (string.IsNullOrEmpty(weaponPickUpAnimatorParameter) || Animator is null || !Animator) yield break;
        if (!SetParameter(Animator, weaponPickUpAnimatorOnValue, true)) yield break;
        if (weaponPickUpAnimatorDuration > 0f) yield return Wait.Seconds(weaponPickUpAnimatorDuration);
        // Checked again because the animator may have gone during the hold.
        if (Animator) SetParameter(Animator, weaponPickUpAnimatorOffValue, false);
    }

    /// <summary>
    /// Returns false only when the value does not read as the parameter's type, and then nothing is
    /// written. A trigger ignores the value: the on call fires it, the off call does nothing, and
    /// both return true.
    /// </summary>
    bool SetParameter(Animator animator, string value, bool on)
    {
        var type = weaponPickUpAnimatorParameterType;
        if (type == AnimatorParameterType.Trigger)
        {
            if (on) animator.SetTrigger(weaponPickUpAnimatorParameter);
            return true;
        }
        if (!ParameterReads(type, value)) return false;
        Qorix_Utilities.SetAnimatorParameter(animator, weaponPickUpAnimatorParameter, type, value);
        return true;
    }

    /// <summary>
    /// Parsing is culture-independent: "1.5" reads as a Float on any system, while "1,5" does not,
    /// nor does "1.5" as an integer. The last arm serves Bool, as SetParameter handles triggers
    /// earlier; "1" is no Boolean there, so LogBoolean warns and its false becomes the result.
    /// </summary>
    static bool ParameterReads(AnimatorParameterType type, string? value)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return type switch
        {
            AnimatorParameterType.Float => float.TryParse(value, System.Globalization.NumberStyles.Float, culture, out _),
            AnimatorParameterType.integer => int.TryParse(value, System.Globalization.NumberStyles.Integer, culture, out _),
            _ => bool.TryParse(value, out _) || LogBoolean(),
        };
    }

    static bool LogBoolean()
    {
        Log.Warning(Qorix_Utilities.BooleanParameterMessage);
        return false;
    }

    /// <summary>
    /// Shows the prompt to whoever may pick the weapon up, marking the shared prompt object as this pick-up's; hides
    /// it only while it carries this pick-up's mark.
    /// </summary>
    void UpdatePrompt()
    {
        var text = displayTextObject.Text;
        if (text is null) return;
        var promptObject = text.Object;
        bool touching = collidingEntities.Count > 0;
        // With nobody touching, the prompt shows unless onlyDisplayWhenColliding is on. The tag
        // checks need the touching guard, because NoneHasPickUpTag and AllRestricted both return
        // true for an empty collection and would hide the prompt.
        bool show = displayPickUpText && !(onlyDisplayWhenColliding && !touching)
            && !(touching && onlyDisplayForPickUpTags && pickUpTagRequired && (NoneHasPickUpTag() || AllRestricted()));
        bool owned = promptObject.Name.Contains(OwnMark, StringComparison.Ordinal);
        if (!show)
        {
            // Without the ownership test, a pick-up with nobody near would hide the prompt another
            // one is showing.
            if (owned && promptObject.ActiveSelf) promptObject.SetActive(false);
            return;
        }
        // The whole name is replaced, not extended, so the mark of a former holder goes with it.
        if (!owned) promptObject.Name = OwnMark + displayTextObjectStartName;
        text.Content = PromptText();
        if (!promptObject.ActiveSelf) promptObject.SetActive(true);
        if (alwaysFaceCamera && Camera.Main is { } camera)
        {
            var t = promptObject.Transform;
            var rotation = camera.Transform.Rotation;
            // Aims along the camera's rotated negative Z axis, not at its position, so the prompt
            // lies parallel to the view even at the screen's edge; the rotated up vector makes it
            // roll with the camera.
            t.LookAt(t.Position + Vector3.Transform(-Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
        }
    }

    /// <summary>The prompt with the key's name in place of "#Key#", made again only when the text or the key changed.</summary>
    string PromptText()
    {
        string keyName = pickUpInputType == InputType.Button ? keyButton : KeyName();
        // "Press #Key#" with the button "Use" becomes "Press Use". The text is compared by
        // reference and the key name by content; a null text gives an empty prompt.
        if (!ReferenceEquals(_promptSource, textToDisplay) || !string.Equals(_promptKey, keyName, StringComparison.Ordinal))
        {
            _promptSource = textToDisplay;
            _promptKey = keyName;
            _prompt = (textToDisplay ?? "").Replace(KeyPlaceholder, keyName, StringComparison.Ordinal);
        }
        return _prompt;
    }

    /// <summary>
    /// These starting values agree with each other, so KeyName is right for KeyCode.None before
    /// anything is cached.
    /// </summary>
    [NonSerialized] KeyCode _namedKey = KeyCode.None;
    [NonSerialized] string _keyName = nameof(KeyCode.None);

    string KeyName()
    {
        if (_namedKey != key)
        {
            _namedKey = key;
            _keyName = key.ToString();
        }
        return _keyName;
    }

    /// <summary>
    /// An entity whose object is gone counts as untagged.
    /// </summary>
    bool NoneHasPickUpTag()
    {
        foreach (var entity in collidingEntities)
        {
            if (entity.gameObject && Qorix_Utilities.ObjectHasTag(entity.gameObject, pickUpTags)) return false;
        }
        return true;
    }

    /// <summary>
    /// One entity without a restricted tag, or without a live object, is enough to make this false.
    /// </summary>
    bool AllRestricted()
    {
        foreach (var entity in collidingEntities)
        {
            if (!entity.gameObject || !Qorix_Utilities.ObjectHasTag(entity.gameObject, pickUpRestrictedTags)) return false;
        }
        return true;
    }
}
