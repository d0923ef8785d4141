/*
 * Rewrites an ability's targeting fields in place so that it aims the way a chosen game style
 * expects. ConvertToGameType first turns away abilities whose travel must survive, then picks one
 * helper by style and by whether the ability is melee. Each helper writes only the fields its
 * style cares about, so values left by an earlier conversion stay and can influence a later one.
 * The two offset helpers share GameTypeTargetHeight as a marker, which lets one style add the
 * height and another take it off again.
 */
namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Height of the target offset that the aiming styles give an ability aimed at a selected target.</summary>
    public const float GameTypeTargetHeight = 1.21f;

    /// <summary>
    /// Rewrites the targeting settings for a game style. Abilities travelling forward, to themselves, by a custom
    /// script or to the nearest tag, and non-melee abilities without travel, keep theirs; an ability aimed at the
    /// world only learns to pick its target after activation.
    /// </summary>
    public void ConvertToGameType(Qorix_GlobalPortal.GameType GameType)
    {
        if (travelType is TravelType.Forward or TravelType.Self or TravelType.CustomScript or TravelType.NearestTag) return;
        // Melee without travel goes on because its helpers, except the RPGMMO one, leave the
        // travel type alone.
        if (travelType == TravelType.NoTravel && abilityType != AbilityType.Melee) return;
        // An undefined style value must stop here, or the default branch would convert it to mouse
        // aiming.
        if ((int)GameType is < 0 or > (int)Qorix_GlobalPortal.GameType.TopDownAction) return;
        if (travelType == TravelType.ToWorld)
        {
            // Returns before the switch because the non-melee helpers overwrite travelType, which
            // would lose the world target.
            abilityBeforeTarget = true;
            return;
        }
        // Read once before dispatch, since the RPGMMO helper changes abilityType. A melee ability
        // converted that way counts as non-melee in later calls.
        bool melee = abilityType == AbilityType.Melee;
        switch (GameType)
        {
            case Qorix_GlobalPortal.GameType.Action:
                ToAction(melee);
                break;
            case Qorix_GlobalPortal.GameType.FPS:
                if (melee) ToFirstPerson();
                else ToFirstPersonAiming();
                break;
            case Qorix_GlobalPortal.GameType.TPS:
                if (melee) ToThirdPerson();
                else ToThirdPersonAiming();
                break;
            case Qorix_GlobalPortal.GameType.RPGMMO:
                if (melee) ToTargetedProjectile();
                else ToTargeted();
                break;
            default:
                // Reached by MOBA and the remaining defined styles; only MOBA picks the target
                // after activation.
                if (melee) ToMouse();
                else ToMouseAiming(beforeTarget: GameType == Qorix_GlobalPortal.GameType.MOBA);
                break;
        }
    }

    void ToAction(bool melee)
    {
        if (melee)
        {
            // A melee ability with a range limit keeps its own no-target setting.
            if (!useRange) noTargetStillTravel = true;
        }
        else
        {
            travelType = TravelType.SelectedTarget;
            noTargetStillTravel = true;
            abilityBeforeTarget = false;
            OffsetUp();
        }
        auxiliarySoftTarget = true;
        rotateToSelectedTarget = true;
        noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.CurrentDirection;
    }

    void ToFirstPerson()
    {
        rotateToSelectedTarget = false;
        noTargetStillTravel = true;
        auxiliarySoftTarget = true;
        noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.CameraCenter;
    }

    void ToFirstPersonAiming()
    {
        rotateToSelectedTarget = false;
        travelType = TravelType.Crosshair;
        continuouslyTurnToDestination = false;
        abilityBeforeTarget = false;
        requireCrossHairOverride = false;
        OffsetDown();
    }

    void ToThirdPerson()
    {
        noTargetStillTravel = true;
        auxiliarySoftTarget = true;
        rotateToSelectedTarget = true;
        noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.CameraCenter;
    }

    void ToThirdPersonAiming()
    {
        travelType = TravelType.Crosshair;
        continuouslyTurnToDestination = false;
        abilityBeforeTarget = false;
        // Copies a setting this helper does not write, so the result depends on the earlier state:
        // true after a conversion to Action, false after one to RPGMMO.
        crossHairRaycastReturnDistancePointOnly = noTargetStillTravel;
        OffsetDown();
    }

    /// <summary>A melee ability becomes a projectile that only reaches a selected enemy close by.</summary>
    void ToTargetedProjectile()
    {
        OffsetUp();
        abilityType = AbilityType.Projectile;
        travelType = TravelType.SelectedTarget;
        noTargetStillTravel = false;
        auxiliarySoftTarget = true;
        noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.CurrentDirection;
        affectOnlyTarget = true;
        rotateToSelectedTarget = true;
        continuouslyTurnToDestination = true;
        targetTravel = false;
        useRange = true;
        selectedTargetRangeGreaterThan = 0f;
        selectedTargetRangeLessThan = 7f;
        selectedTargetRestrictTargets = true;
        // Tags already listed stay accepted; the test only avoids a second "Enemy" entry.
        if (!selectedTargetOnlyCastOnTag.Contains("Enemy")) selectedTargetOnlyCastOnTag.Add("Enemy");
    }

    /// <summary>
    /// Leaves range and tag limits alone, so a former melee ability converted again keeps its 0 to
    /// 7 range.
    /// </summary>
    void ToTargeted()
    {
        OffsetUp();
        noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.CurrentDirection;
        travelType = TravelType.SelectedTarget;
        noTargetStillTravel = false;
        auxiliarySoftTarget = true;
        affectOnlyTarget = true;
        rotateToSelectedTarget = true;
        continuouslyTurnToDestination = true;
        abilityBeforeTarget = false;
    }

    void ToMouse()
    {
        noTargetStillTravel = true;
        auxiliarySoftTarget = true;
        rotateToSelectedTarget = true;
        noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.MousePosition;
    }

    void ToMouseAiming(bool beforeTarget)
    {
        travelType = TravelType.MouseTarget;
        rotateToSelectedTarget = true;
        mouseForwardLockY = true;
        continuouslyTurnToDestination = false;
        abilityBeforeTarget = beforeTarget;
        OffsetUp();
    }

    void OffsetUp()
    {
        // Only an unset height is filled: 0 becomes 1.21, while a custom 0.8 stays.
        if (selectedTargetOffset.Y == 0f) selectedTargetOffset.Y = GameTypeTargetHeight;
    }

    void OffsetDown()
    {
        // Exact float comparison works because OffsetUp assigns this same constant. 1.21 returns
        // to 0 and 0.8 stays, but a 1.21 entered by hand is also cleared.
        if (selectedTargetOffset.Y == GameTypeTargetHeight) selectedTargetOffset.Y = 0f;
    }
}
