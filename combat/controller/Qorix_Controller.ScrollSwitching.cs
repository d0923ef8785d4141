using System.Collections;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Steps to the next enabled scroll ability, wrapping round the list once; the old one is put away, then the new
    /// one (already current) equipped. Nothing with exactly one enabled scroll ability.
    /// </summary>
    public IEnumerator NextScrollAbility(bool ActivateAesthetic) => StepScrollAbility(true, ActivateAesthetic);

    /// <summary>As <see cref="NextScrollAbility"/>, backward; a current scroll ability missing from the list finds no new one.</summary>
    public IEnumerator PreviousScrollAbility(bool ActivateAesthetic) => StepScrollAbility(false, ActivateAesthetic);

    IEnumerator StepScrollAbility(bool forward, bool aesthetic)
    {
        if (ScrollAbilityCount() == 1) yield break;
        var abilities = CurrentAbilities;
        var old = CurrentScrollAbility;
        var chosen = NextScroll(abilities, old, forward);
        if (chosen is not null) CurrentScrollAbility = chosen;
        yield return DisableScrollAbility(old, aesthetic);
        if (chosen is not null) yield return EnableScrollAbility(chosen, aesthetic);
    }

    static Qorix_Ability? NextScroll(List<Qorix_Ability> abilities, Qorix_Ability? current, bool forward)
    {
        int n = abilities.Count;
        if (n == 0) return null;
        int at = current is null ? -1 : abilities.IndexOf(current);
        if (!forward && current is not null && at < 0) return null;
        int start = current is null || at < 0 ? 0 : forward ? at + 1 : at - 1;
        for (int k = 0; k < n; k++)
        {
            int i = ((forward ? start + k : start - k) % n + n) % n;
            if (abilities[i] is { } a && a.IsAnEnabledScrollAbility()) return a;
        }
        return null;
    }

    /// <summary>Makes an enabled scroll ability current: the old one is put away and the new one equipped, both with aesthetics.</summary>
    public IEnumerator JumpToScrollAbility(int AbilityID)
    {
        var chosen = FindAbility(AbilityID);
        if (chosen is null || !chosen.IsAnEnabledScrollAbility() || ReferenceEquals(chosen, CurrentScrollAbility)) yield break;
        var old = CurrentScrollAbility;
        CurrentScrollAbility = chosen;
        yield return DisableScrollAbility(old, true);
        yield return EnableScrollAbility(chosen, true);
    }
}
