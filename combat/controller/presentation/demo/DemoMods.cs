/*
 * Turns three public flags into one-shot actions on the objects tagged as players. Each frame
 * OnUpdate tests the flags, clears a set one before acting on it, and calls a static helper that
 * looks the tagged objects up afresh, so players that appear later are reached by the next switch.
 */
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Switches for trying the package out: give every player all its weapons, or make it nearly invulnerable and back.</summary>
public sealed class DemoMods : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Health regeneration per second one invincibility switch adds or takes back.</summary>
    public const float InvincibilityRegen = 5000f;

    public bool EnableWeapons;
    public bool EnableInvincibility;
    public bool DisableInvincibility;

    protected override void OnUpdate()
    {
        if (EnableWeapons)
        {
            EnableWeapons = false;
            EnableAllWeapons();
        }
        if (EnableInvincibility)
        {
            EnableInvincibility = false;
            // No on/off state is kept: switching on twice sends 5000 twice and takes two switches
            // off to send it all back. Both flags set in one frame send +5000, then -5000.
            AdjustPlayersRegen(InvincibilityRegen);
        }
        if (DisableInvincibility)
        {
            DisableInvincibility = false;
            AdjustPlayersRegen(-InvincibilityRegen);
        }
    }

    static void EnableAllWeapons()
    {
        foreach (var player in World.FindAllWithTag(PlayerTag))
        {
            var entity = Qorix_Utilities.GetStaticQorixEntity(player);
            var controller = entity?.GetQorixControllerObject()?.Get<Qorix_Controller>();
            // The ?. chain gives a null controller when any link is missing; that player is
            // skipped and the loop goes on.
            if (entity is null || controller is null) continue;
            var weapons = controller.CurrentWeapons;
            for (int i = 0; i < weapons.Count; i++) entity.EnableWeapon(weapons[i].weaponID, false);
        }
    }

    static void AdjustPlayersRegen(float amount)
    {
        foreach (var player in World.FindAllWithTag(PlayerTag))
        {
            var entity = Qorix_Utilities.GetStaticQorixEntity(player);
            if (entity is not null && entity.HasQorixStateManager()) entity.AdjustHealthRegen(amount);
        }
    }
}
