/*
 * Pins the numbers behind the portal's enumerations and the choices a newly built portal starts
 * with. StoredNumbers feeds the theory one pair of member and number at a time, and the second
 * test compares a fresh portal's fields as a tuple and a list. Both work on plain values, with no
 * scene or entity set up.
 */
using Portal = QorixToolkit.Qorix_GlobalPortal;

namespace Dorsk.Combat.Tests.Entity;

public class GlobalPortalTests
{
    // The numbers are what stored set-ups hold; a reordered enumeration would read them as other choices.
    public static TheoryData<Enum, int> StoredNumbers => new()
    {
        { Portal.CharacterType.Player, 0 }, { Portal.CharacterType.Enemy, 1 }, { Portal.CharacterType.Friendly, 2 },
        { Portal.AIType.CloseCombat, 0 }, { Portal.AIType.Ranged, 1 },
        { Portal.CharacterIntegrationType.Qorix, 0 }, { Portal.CharacterIntegrationType.ActorKit2, 1 },
        { Portal.GameType.Action, 0 }, { Portal.GameType.FPS, 1 }, { Portal.GameType.TPS, 2 }, { Portal.GameType.RPGMMO, 3 },
        { Portal.GameType.MOBA, 4 }, { Portal.GameType.TopDownAction, 5 },
        { Portal.PointClickType.Hover, 0 }, { Portal.PointClickType.Click, 1 },
    };

    /// <summary>
    /// Members of five enumerations share one theory because each is passed as the base type Enum.
    /// Convert.ToInt32 then reads the underlying number, for example 2 for GameType.TPS.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredNumbers))]
    public void Each_choice_is_stored_under_its_own_number(Enum choice, int number)
    {
        Assert.Equal(number, Convert.ToInt32(choice, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_new_portal_sets_up_a_close_combat_player_of_the_action_game_that_clicks()
    {
        var portal = new Portal("Portal");

        Assert.Equal(
            (Portal.CharacterType.Player, Portal.CharacterIntegrationType.Qorix, Portal.GameType.Action, Portal.PointClickType.Click, Portal.AIType.CloseCombat),
            (portal.characterType, portal.characterIntegrationType, portal.gameType, portal.clickType, portal.typeAI));
        // The flags are matched by position, so a new one must be inserted at the same place in
        // both lists. The five that start as false are the persistent crosshair, ability
        // conversion, inverted Y axis, lock-on movement and jumping.
        Assert.Equal([true, false, true, false, true, true, true, true, true, false, true, false, false, true, true, true, true],
            [portal.addComponentPresets, portal.persistentCrosshairAestheticMode, portal.setupGameTypeTargetting, portal.convertAbilitiesToGameType,
             portal.alwaysShowUI, portal.setupForWeaponsAndAbilities, portal.addUI, portal.enableAI, portal.addCamera, portal.invertYAxis,
             portal.addMovement, portal.enableLockOnMovement, portal.enableJumping, portal.enableCameraRotation, portal.displayQorixTemplates,
             portal.displayQorixElements, portal.displayWelcomeOnStartUp]);
        // Assert.Empty throws on null, so these three collections must exist from the start, while
        // the preset and animator controller below stay unset.
        Assert.Empty(portal.UI);
        Assert.Empty(portal.tagHolders);
        Assert.Empty(portal.gameCameras);
        Assert.Null(portal.ComponentPreset);
        Assert.Null(portal.AniController);
    }
}
