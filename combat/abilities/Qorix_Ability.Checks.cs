using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Ground distance within which a land-only ability counts as on the ground.</summary>
    public const float LandDistance = 1.3f;

    /// <summary>Abilities whose trigger a <see cref="SetKey(KeyCode, Qorix_IEntity?)"/> pass has already reached, so a cycle of links ends.</summary>
    [ThreadStatic] static HashSet<Qorix_Ability>? t_linkPass;

    /// <summary>Whether the input a state names is pressed in this frame, or held.</summary>
    public bool ButtonPressed(AbilityButtonPressState State, AbillityButtonPressType PressType)
    {
        var (type, code, button) = State switch
        {
            AbilityButtonPressState.AbilityTrigger => (keyInputType, key, keyButton),
            AbilityButtonPressState.AdditionalAbilityTrigger => (additionalKeyInputType, additionalKey, additionalKeyButton),
            AbilityButtonPressState.ColliderDelayTrigger => (colliderDelayInputType, colliderDelayKey, colliderDelayButton),
            AbilityButtonPressState.WaitBeforeInitiating => (waitBeforeInitiatingInputType, waitBeforeInitiatingKey, waitBeforeInitiatingButton),
            AbilityButtonPressState.ScrollQuickKey => (scrollQuickInputType, scrollQuickKey, scrollQuickButton),
            AbilityButtonPressState.CollisionEnabledAfterTrigger => (enableCollisionAfterKeyInputType, enableCollisionAfterKey, enableCollisionAfterKeyButton),
            _ => (InputType.Button, KeyCode.None, ""),
        };
        return PressType switch
        {
            AbillityButtonPressType.Press => type == InputType.Button ? Qorix_InputManager.GetButtonDown(button) : Qorix_InputManager.GetKeyDown(code),
            AbillityButtonPressType.Hold => type == InputType.Button ? Qorix_InputManager.GetButton(button) : Qorix_InputManager.GetKey(code),
            _ => false,
        };
    }

    public bool EnableCollisionTriggerPressed() => ButtonPressed(AbilityButtonPressState.CollisionEnabledAfterTrigger, AbillityButtonPressType.Press);

    public bool ScrollQuickKeyPressed() => ButtonPressed(AbilityButtonPressState.ScrollQuickKey, AbillityButtonPressType.Press);

    /// <summary>Makes the trigger a key and passes it on to the trigger-linked abilities.</summary>
    public void SetKey(KeyCode Key, Qorix_IEntity? Originator)
    {
        keyInputType = InputType.Key;
        key = Key;
        AbilityTriggerLinkSetup(Originator);
    }

    /// <summary>Makes the trigger a named button and passes it on to the trigger-linked abilities.</summary>
    public void SetKey(string KeyButton, Qorix_IEntity? Originator)
    {
        keyInputType = InputType.Button;
        keyButton = KeyButton;
        AbilityTriggerLinkSetup(Originator);
    }

    /// <summary>
    /// Gives the current trigger to every linked ability (never to this one). Links are followed on; an ability the
    /// pass has already reached is not visited again, so links in a cycle end with every reachable ability set once.
    /// </summary>
    public void AbilityTriggerLinkSetup(Qorix_IEntity? Originator)
    {
        if (Originator is null || !enableAbilityTriggerLinks) return;
        var pass = t_linkPass ??= new HashSet<Qorix_Ability>();
        bool outermost = pass.Count == 0;
        pass.Add(this);
        try
        {
            foreach (int id in triggerLinkAbilityIDs)
            {
                if (id == abilityID || Originator.FindAbility(id) is not { } linked || !pass.Add(linked)) continue;
                if (keyInputType == InputType.Button) Originator.SetAbilityKey(id, keyButton ?? "");
                else Originator.SetAbilityKey(id, key);
            }
        }
        finally
        {
            if (outermost) pass.Clear();
        }
    }

    /// <summary>The trigger as shown: the combo's keys joined by a blank, the button name, or the key's name.</summary>
    public string GetKey()
    {
        if (triggerType == TriggerType.InputCombo)
        {
            var names = new string[keyInputCombo.Count];
            for (int i = 0; i < names.Length; i++) names[i] = KeyName(keyInputCombo[i]);
            return string.Join(" ", names);
        }
        return keyInputType == InputType.Button ? keyButton ?? "" : KeyName(key);
    }

    public List<KeyCode> GetKeyInputCombo() => triggerType != TriggerType.Input ? keyInputCombo : new List<KeyCode>();

    static readonly Dictionary<KeyCode, string> s_keyNames = new();

    /// <summary>A key's display name, made once per key so that showing it every frame allocates nothing.</summary>
    internal static string KeyName(KeyCode Key)
    {
        lock (s_keyNames)
        {
            if (!s_keyNames.TryGetValue(Key, out var text)) s_keyNames[Key] = text = Key.ToString();
            return text;
        }
    }

    /// <summary>Whether the trigger fired; a pending auto-cast counts once and is used up.</summary>
    public bool Triggered(Qorix_IEntity? Originator)
    {
        if (autoCast)
        {
            autoCast = false;
            return true;
        }
        if (scrollAbility || Originator is null || !Originator.CanActivateAbilitiesFromTriggers()) return false;
        if (triggerType == TriggerType.InputCombo)
        {
            if (keyInputCombo.Count == 0) return false;
            var history = Originator.GetRecordedKeyInputHistory();
            if (history.Count != keyInputCombo.Count) return false;
            for (int i = 0; i < history.Count; i++)
            {
                if (history[i] != keyInputCombo[i]) return false;
            }
            return true;
        }
        if (requireAdditionalKeyInput)
        {
            if (additionalOnKeyPress && !ButtonPressed(AbilityButtonPressState.AdditionalAbilityTrigger, AbillityButtonPressType.Press)) return false;
            if (additionalOnKeyDown && !ButtonPressed(AbilityButtonPressState.AdditionalAbilityTrigger, AbillityButtonPressType.Hold)) return false;
        }
        return (onKeyPress && ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Press))
            || (onKeyDown && ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Hold));
    }

    /// <summary>The ability forces its activation; it may first interrupt the entity's current one.</summary>
    public bool ActivationForced(Qorix_IEntity Originator)
    {
        if (!forceActivation || Originator.IsActivatingAbility(this)) return false;
        if (forceActivationInterruptCurrentActivation) Originator.InterruptAbilityActivation();
        return true;
    }

    public bool CorrectElevation(Qorix_IEntity Originator) => LandOrAir switch
    {
        AbilityLandOrAir.Land => Qorix_Utilities.EntityDistanceFromGround(Originator.transform) <= LandDistance,
        AbilityLandOrAir.Air => Qorix_Utilities.EntityDistanceFromGround(Originator.transform) >= airAbilityDistanceFromGround,
        _ => true,
    };

    public bool RestrictedByHit(Qorix_IEntity Originator) => !castableDuringHitPrevention && Originator.abilityActivationHitRestricted;

    /// <summary>Writes a line to the diagnostic log, and its short form to the ability log when the entity logs that kind; answers false, for refusals.</summary>
    static bool Report(Qorix_IEntity Originator, string diagnostic, string abilityLog, LoggingType kind)
    {
        Originator.AddToDiagnosticLog(diagnostic);
        if (Originator.LogInformationAbout(kind)) Originator.AddToAbilityLog(abilityLog);
        return false;
    }

    /// <summary>A travel type replaced for a cast without target gets its own back.</summary>
    void RestoreTravelType()
    {
        if (noTargetStillTravelActivated == NoTargetStillTravelPreviousType.None) return;
        travelType = noTargetStillTravelActivated == NoTargetStillTravelPreviousType.NearestTag ? TravelType.NearestTag : TravelType.SelectedTarget;
        noTargetStillTravelActivated = NoTargetStillTravelPreviousType.None;
    }

    /// <summary>
    /// Whether the ability has what it aims at: a target, a world position, a tagged entity or a start object as its
    /// settings need. A targeted ability without a target may be cast forward instead.
    /// </summary>
    public bool TargetExists(Qorix_IEntity Originator)
    {
        if (noTargetStillTravel) RestoreTravelType();
        bool hasTarget = Originator.target is not null;
        bool hasSoft = Originator.softTarget is not null;
        if (!hasTarget && (!auxiliarySoftTarget || !hasSoft) && travelType == TravelType.SelectedTarget && noTargetStillTravel && !abilityBeforeTarget)
        {
            noTargetStillTravelActivated = NoTargetStillTravelPreviousType.SelectedTarget;
            travelType = TravelType.Forward;
            Originator.AddToDiagnosticLog("Casting " + name + " with forward projection as no target has been selected");
        }
        if (abilityType == AbilityType.RayCast && travelType is TravelType.ToWorld or TravelType.NoTravel or TravelType.CustomScript) travelType = TravelType.Forward;
        if (startingPosition == StartingPosition.OnObject && startingPositionOnObject.GameObject is null)
            return Report(Originator, "Can't spawn " + name + " OnObject as it doesn't exist", "Can't spawn OnObject as it doesn't exist", LoggingType.AbilityActivationError);
        if (travelType == TravelType.NearestTag && !noTargetStillTravel && NearestTagTarget(Originator, false) is null)
        {
            string text = "No tagged targets are in range to activate " + name;
            return Report(Originator, text, text, LoggingType.AbilityActivationError);
        }
        if (startingPosition is StartingPosition.OnTag or StartingPosition.OnSelfTag && StartTagObject(Originator, startingPosition, startingPositionOnTag) is null)
            return Report(Originator, "Can't spawn " + name + " OnTag as it doesn't exist", "Can't spawn OnTag as it doesn't exist", LoggingType.AbilityActivationError);
        if ((startingPosition == StartingPosition.OnWorld || travelType == TravelType.ToWorld) && Originator.worldTargetObj is null && !abilityBeforeTarget)
            return Report(Originator, "Need to pick a world location to activate " + name, "Need to pick a world location to start this ability", LoggingType.AbilityActivationError);
        bool softStandsIn = auxiliarySoftTarget && hasSoft;
        bool missing =
            (startingPosition == StartingPosition.Target && !hasTarget && !abilityBeforeTarget
                && !(travelType == TravelType.SelectedTarget && softStandsIn) && !(hasSoft && startingPositionAuxiliarySoftTarget))
            || (travelType == TravelType.SelectedTarget && !hasTarget && !abilityBeforeTarget && !softStandsIn)
            || (abilityType == AbilityType.Melee && !noTargetStillTravel && !hasTarget && !softStandsIn);
        if (missing)
            return Report(Originator, "Unable to active " + name + " a target needs selecting first", "Need to select a target first", LoggingType.AbilityActivationError);
        if (abilityBeforeTarget || (travelType is not (TravelType.SelectedTarget or TravelType.Self or TravelType.ToWorld) && abilityType != AbilityType.Melee)) return true;
        return SetAbilityTargets(Originator) && OriginatorInRangeOfTarget(Originator) && OriginatorFacingTarget(Originator);
    }

    /// <summary>The object a tag start kind starts from: the first scene object with the engine tag, or the one found in the entity.</summary>
    static SceneObject? StartTagObject(Qorix_IEntity Originator, StartingPosition kind, string? tag)
    {
        if (string.IsNullOrEmpty(tag)) return null;
        return kind == StartingPosition.OnTag ? World.FindWithTag(tag) : Qorix_Utilities.TraverseObjectForTag(Originator, tag, true, true);
    }

    /// <summary>
    /// All the checks before an activation, in order; the first that fails refuses it (logged with its reason). A
    /// press that switches a toggled ability off is spent on that.
    /// </summary>
    public bool CanActivate(Qorix_IEntity Originator, bool IgnoreTriggerCheck, bool IgnoreActivationPermittedChecks, bool IgnoreComboCheck)
    {
        if (ToggleOff(Originator, false)) return false;
        if (!IgnoreTriggerCheck && !Triggered(Originator) && !ScrollAbilityTriggered(Originator)) return false;
        if (!abilityEnabled || abilityOnCooldown || isToggled()) return false;
        if (!ActivationForced(Originator) && !IgnoreActivationPermittedChecks && !Originator.abilityActivationPermitted) return false;
        if (requireCrossHairOverride && !Originator.crosshairOverrideActive) return false;
        if (!CorrectElevation(Originator)) return false;
        if (!castableDuringHitPrevention && Originator.abilityActivationHitRestricted) return false;
        if (!TargetExists(Originator)) return false;
        if (includeSurroundingObject
            && ((surroundingObjectTagRequired && GetSurroundingTags(Originator).Count == 0) || (surroundingObjectTargetRequired && GetSurroundingTarget(Originator) is null)))
        {
            string text = "Surrounding Object(s) required and none found to activate " + name;
            return Report(Originator, text, text, LoggingType.AbilityActivationError);
        }
        if (Originator.manaValue < manaCost)
        {
            string text = "Not enough mana to use " + name;
            return Report(Originator, text, text, LoggingType.NoMana);
        }
        if (statCost > 0f && Originator.GetStatValue(statCostName, statCostIntegrationType, AKStatType.Attribute) < statCost)
        {
            string text = "Not enough " + statCostName + " to use " + name;
            return Report(Originator, text, text, LoggingType.NoMana);
        }
        if (UseAmmo && !AmmoAllowsActivation(Originator)) return false;
        return IgnoreComboCheck || !IsComboBlocked(Originator, false, false);
    }

    bool AmmoAllowsActivation(Qorix_IEntity Originator)
    {
        bool available = useEquippedWeaponAmmo
            ? Originator.EquippedWeaponHasAmmo()
            : ammoCount != 0 || (scrollAbility && useReload && currentAmmoClipCount > 0);
        if (!available)
        {
            return Report(Originator, "Not enough Ammo to use " + name,
                scrollAbility ? "No more ammo. Unable to use " + name : "You have run out of " + name, LoggingType.AmmoInformation);
        }
        if (useEquippedWeaponAmmo)
        {
            if (!Originator.EquippedWeaponReloadRequired()) return true;
            Originator.AddToDiagnosticLog(name + " needs reloading");
            return false;
        }
        if (!scrollAbility || !useReload || !reloadRequired) return true;
        if (reloadFillClip && currentAmmoClipCount > 0)
        {
            reloadInterrupted = true;
            return true;
        }
        return Report(Originator, name + " needs reloading", name + " needs reloading.", LoggingType.AmmoInformation);
    }

    /// <summary>
    /// The trigger test of a scroll ability: a pending auto-cast, or the entity's activation key for its current scroll
    /// ability when this is that ability.
    /// </summary>
    public bool ScrollAbilityTriggered(Qorix_IEntity Originator)
    {
        if (autoCast)
        {
            autoCast = false;
            return true;
        }
        if (!scrollAbility || !ReferenceEquals(Originator.currentScrollAbility, this)) return false;
        return (onKeyPress && Originator.CurrentScrollAbilityActivationButtonPressed(true)) || (onKeyDown && Originator.CurrentScrollAbilityActivationButtonPressed(false));
    }
}
