using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;
using Group = QorixToolkit.Qorix_Controller.AbilityGroup;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The mage's scroll-linked ability groups. Equipping Storm brings the tempest: a ring of light at the mage's feet and
/// Thunderclap on T; sheathing Storm ends the tempest and drawing it again brings it back. Equipping Ember or Frost
/// brings the calm, a group with nothing in it that ends the tempest (as the tempest ends the calm).
/// </summary>
public static class ScrollGroups
{
    public const int TempestID = 1;
    public const int CalmID = 2;
    public const int ThunderclapID = 4;
    public const string TempestName = "Tempest";
    public const string CalmName = "Calm";
    public const string RingName = "Tempest ring";

    public static void Add(Qorix_Controller mage, int storm, params int[] calmScrolls)
    {
        var tempest = Linked(TempestID, TempestName, CalmID, true, storm);
        tempest.useAbilityGroupEnableAesthetics = true;
        tempest.abilityGroupEnableGraphic.GameObject = Ring();
        tempest.abilityGroupEnableAestheticsPositionOffset = new Vector3(0f, 0.03f, 0f);
        // The ring stays until the group ends; no animator state goes with it.
        tempest.abilityGroupEnableAestheticDuration = 0f;
        tempest.abilityGroupEnableAnimatorDuration = 0f;
        mage.AbilityGroups.Add(tempest);
        mage.AbilityGroups.Add(Linked(CalmID, CalmName, TempestID, false, calmScrolls));
        mage.Abilities.Add(Thunderclap());
    }

    /// <summary>A group that comes on with one of the scrolls (and goes off when it is sheathed, if asked) and ends the other group.</summary>
    static Group Linked(int id, string name, int ends, bool offWhenSheathed, params int[] scrolls)
    {
        var group = new Group
        {
            groupID = id,
            groupName = name,
            enableOnScrollAbilitiesEnabled = true,
            disableOnScrollAbilitiesDisabled = offWhenSheathed,
            disableNewGroupOnEnable = true,
        };
        group.enableOnScrollAbilityIDsActivated.AddRange(scrolls);
        group.disableGroupOnEnableIDs.Add(ends);
        return group;
    }

    static Qorix_Ability Thunderclap()
    {
        var colour = new Color(0.85f, 0.7f, 1f);
        var clap = new Qorix_Ability
        {
            abilityID = ThunderclapID,
            name = "Thunderclap",
            abilityType = Qorix_Ability.AbilityType.RayCast,
            key = KeyCode.T,
            abilityEnabled = false,
            allowAbilityGroupAssignment = true,
            useInitiatingAesthetics = true,
            initiatingGraphic = { GameObject = Flash(colour) },
            initiatingAestheticsPositionOffset = new Vector3(0f, 1.2f, 0f),
            initiatingAestheticsPositionForwardOffset = 1.4f,
            initiatingAestheticDuration = 0.3f,
            abilityRecast = 1f,
        };
        clap.assignedAbilityGroupIDs.Add(TempestID);
        return clap;
    }

    static SceneObject Ring()
    {
        var ring = SceneObject.CreateTemplate(RingName);
        Primitives.Dress(ring, PrimitiveShape.Cylinder, GameMaterials.Transparent(new Color(0.7f, 0.5f, 1f, 0.45f), RingName));
        ring.Transform.LocalScale = new Vector3(1.7f, 0.01f, 1.7f);
        return ring;
    }

    static SceneObject Flash(Color colour)
    {
        var flash = SceneObject.CreateTemplate("Thunderclap flash");
        Primitives.Dress(flash, PrimitiveShape.Sphere, GameMaterials.Emissive(colour, colour * 0.5f, "Thunderclap flash"));
        flash.Transform.LocalScale = new Vector3(0.8f);
        return flash;
    }
}
