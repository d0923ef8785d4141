using System.Collections;
using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>
    /// Enables the ability after <paramref name="delay"/> seconds of game time (at once when 0 or less). A scroll
    /// ability of an entity shows its inactive aesthetic; with <see cref="enableDuration"/> the ability disables
    /// itself again that many seconds later. The caller runs the routine on a routine host.
    /// </summary>
    public IEnumerator Enable(float delay, Qorix_IEntity? Originator)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        abilityEnabled = true;
        if (Originator is not null && scrollAbility)
        {
            scrollAbilityAesthetic = ActivateGraphic(Originator, AbilityGraphicType.ScrollAbilityDeactivation, true, 0);
            yield return null;
        }
        if (enableDuration != 0f)
        {
            yield return Wait.Seconds(enableDuration);
            Disable(Originator);
        }
    }

    /// <summary>
    /// Disables the ability at once. The entity's current scroll ability first hands over to its next scroll ability
    /// when it has more than one; otherwise a held scroll aesthetic is returned to the pool. An activation already
    /// under way goes on.
    /// </summary>
    public void Disable(Qorix_IEntity? Originator)
    {
        if (scrollAbility)
        {
            if (Originator is not null && ReferenceEquals(Originator.currentScrollAbility, this) && Originator.ScrollAbilityCount() > 1)
                Originator.EquipNextScrollAbility(false);
            else if (scrollAbilityAesthetic is { } aesthetic)
                Qorix_Utilities.StartOnHost(DestroyObject(aesthetic, 0f));
        }
        abilityEnabled = false;
    }

    /// <summary>Cooldown seconds: the entity's global cooldown percentage of <see cref="abilityRecast"/>, remembered as the current adjustment.</summary>
    public float GetAbilityRecast(Qorix_IEntity? Originator)
    {
        abilityCurrentCooldownAdjustment = Originator?.GetAbilityGlobalCooldownAdjustment() ?? 100f;
        return abilityCurrentCooldownAdjustment * abilityRecast / 100f;
    }

    /// <summary>"Name", "Description", "Mana" (whole points) and "Recast" (seconds), in that order.</summary>
    public Dictionary<string, string> GetAbilityDetails(Qorix_IEntity? Originator) => new()
    {
        ["Name"] = name,
        ["Description"] = description,
        ["Mana"] = ((int)manaCost).ToString(CultureInfo.InvariantCulture),
        ["Recast"] = GetAbilityRecast(Originator).ToString(CultureInfo.InvariantCulture),
    };
}
