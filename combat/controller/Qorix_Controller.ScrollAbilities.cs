using System.Collections;

namespace QorixToolkit;

// Switching the current scroll ability: to the next or previous enabled one in list order, wrapping round, or
// straight to one by ID. The old one is unequipped before the new one is equipped.
public sealed partial class Qorix_Controller
{
    /// <summary>Jumps to the scroll ability with that ID when it is an enabled scroll ability.</summary>
    public void EquipScrollAbility(int AbilityID) => EquipIfEnabledScroll(FindAbility(AbilityID));

    /// <summary>Jumps to the scroll ability of exactly that name when it is an enabled scroll ability.</summary>
    public void EquipScrollAbility(string AbilityName) => EquipIfEnabledScroll(FindAbility(AbilityName));

    void EquipIfEnabledScroll(Qorix_Ability? ability)
    {
        if (ability is not null && ability.IsAnEnabledScrollAbility()) StartRoutine(JumpToScrollAbility(ability.abilityID));
    }

    public void EquipNextScrollAbility(bool ActivateAesthetic) => StartRoutine(NextScrollAbility(ActivateAesthetic));

    public void EquipPreviousScrollAbility(bool ActivateAesthetic) => StartRoutine(PreviousScrollAbility(ActivateAesthetic));

    /// <summary>Disables the current scroll ability, unless the constraint asks for more enabled scroll abilities than there are.</summary>
    public void DisableCurrentScrollAbility(bool MinNumberOfEnabledConstraint, int MinNumberOfEnabledToDisable)
    {
        if (CurrentScrollAbility is not { } current) return;
        if (MinNumberOfEnabledConstraint && ScrollAbilityCount() < MinNumberOfEnabledToDisable) return;
        DisableAbility(current.abilityID);
    }

    /// <summary>
    /// Enables and equips another scroll ability; with the constraint met, the one it replaces is disabled, otherwise
    /// it stays enabled.
    /// </summary>
    public void SwapCurrentScrollAbility(int NewScrollAbilityID, bool MinNumberOfEnabledConstraint, int MinNumberOfEnabledToDisable)
    {
        if (FindAbility(NewScrollAbilityID) is not { } replacement || replacement.IsAnEnabledScrollAbility()) return;
        int giveUp = MinNumberOfEnabledConstraint && ScrollAbilityCount() >= MinNumberOfEnabledToDisable && CurrentScrollAbility is { } current ? current.abilityID : -1;
        EnableAbility(NewScrollAbilityID);
        EquipScrollAbility(NewScrollAbilityID);
        if (giveUp != -1) DisableAbility(giveUp);
    }

    /// <summary>Steps forward to the next enabled scroll ability, wrapping round; nothing when it is the only one.</summary>
    public IEnumerator NextScrollAbility(bool ActivateAesthetic)
    {
        if (ScrollAbilityCount() == 1) yield break;
        var old = CurrentScrollAbility;
        var list = CurrentAbilities;
        int at = old is null ? -1 : list.IndexOf(old);
        int start = at < 0 ? 0 : at + 1;
        var found = FindEnabledScroll(start, 1);
        if (found is not null) CurrentScrollAbility = found;
        yield return DisableScrollAbility(old, ActivateAesthetic);
        yield return EnableScrollAbility(found, ActivateAesthetic);
    }

    /// <summary>
    /// Steps back to the previous enabled scroll ability, wrapping round; when the current one is not in the list
    /// nothing new is chosen, and the old one is still unequipped.
    /// </summary>
    public IEnumerator PreviousScrollAbility(bool ActivateAesthetic)
    {
        if (ScrollAbilityCount() == 1) yield break;
        var old = CurrentScrollAbility;
        int at = old is null ? -1 : CurrentAbilities.IndexOf(old);
        var found = at < 0 ? null : FindEnabledScroll(at - 1, -1);
        if (found is not null) CurrentScrollAbility = found;
        yield return DisableScrollAbility(old, ActivateAesthetic);
        yield return EnableScrollAbility(found, ActivateAesthetic);
    }

    /// <summary>Equips the scroll ability with that ID, with its aesthetics, unless it is not an enabled scroll ability or already current.</summary>
    public IEnumerator JumpToScrollAbility(int AbilityID)
    {
        var ability = FindAbility(AbilityID);
        var old = CurrentScrollAbility;
        if (ability is null || !ability.IsAnEnabledScrollAbility() || ReferenceEquals(ability, old)) yield break;
        CurrentScrollAbility = ability;
        yield return DisableScrollAbility(old, true);
        yield return EnableScrollAbility(ability, true);
    }

    /// <summary>The first enabled scroll ability from a position, going one way and wrapping, each position visited once.</summary>
    Qorix_Ability? FindEnabledScroll(int start, int step)
    {
        var list = CurrentAbilities;
        int count = list.Count;
        if (count == 0) return null;
        int at = ((start % count) + count) % count;
        for (int visited = 0; visited < count; visited++)
        {
            if (list[at] is { } ability && ability.IsAnEnabledScrollAbility()) return ability;
            at = (at + step + count) % count;
        }
        return null;
    }
}
