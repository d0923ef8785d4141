/*
 * Tests how a controller steps through, equips, disables and swaps its current scroll ability.
 * xUnit builds a new instance for each test case, so the constructor gives it a fresh hero whose
 * enabled flags it may change. Steps, equips and swaps are given time to run before Current is
 * read, while a disable is checked at once.
 */
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>Abilities S1 (id 1), A (2, not a scroll ability), S2 (3) and S3 (4, disabled); S1 is current after start-up.</summary>
public class ScrollAbilityTests : ControllerTest
{
    readonly Qorix_Controller _hero;

    public ScrollAbilityTests()
    {
        _hero = ControllerOf(Build("Hero", c =>
        {
            c.Abilities.Add(Scroll(1, "S1"));
            c.Abilities.Add(Ability(2, "A"));
            c.Abilities.Add(Scroll(3, "S2"));
            var s3 = Scroll(4, "S3");
            s3.abilityEnabled = false;
            c.Abilities.Add(s3);
        }, trace: false));
        Step();
    }

    static Qorix_Ability Scroll(int id, string name)
    {
        var ability = Ability(id, name);
        ability.scrollAbility = true;
        return ability;
    }

    string? Current => _hero.CurrentScrollAbility?.name;

    void Go(System.Collections.IEnumerator routine)
    {
        _hero.StartRoutine(routine);
        Run(2);
    }

    [Fact]
    public void Next_steps_over_other_abilities_and_wraps_previous_goes_back()
    {
        Assert.Equal("S1", Current);
        Go(_hero.NextScrollAbility(false));
        Assert.Equal("S2", Current);
        // From S2 the next in the list is S3, but it is disabled, so the search wraps round to S1.
        // Going back from S1 passes S3 in the same way and lands on S2.
        Go(_hero.NextScrollAbility(false));
        Assert.Equal("S1", Current);
        Go(_hero.PreviousScrollAbility(false));
        Assert.Equal("S2", Current);
    }

    [Fact]
    public void With_one_enabled_scroll_ability_stepping_does_nothing()
    {
        // S3 starts disabled, so this leaves S1 as the only candidate.
        _hero.FindAbility(3)!.abilityEnabled = false;

        Go(_hero.NextScrollAbility(false));

        Assert.Equal("S1", Current);
    }

    /// <summary>
    /// Id 3 is an enabled scroll ability. Id 4 is disabled, 2 does not scroll and 1 is already
    /// current, so those leave S1 in place.
    /// </summary>
    [Theory]
    [InlineData(3, "S2")]
    [InlineData(4, "S1")]
    [InlineData(2, "S1")]
    [InlineData(1, "S1")]
    public void Equipping_by_id_needs_an_enabled_scroll_ability(int id, string expected)
    {
        _hero.EquipScrollAbility(id);
        Run(2);

        Assert.Equal(expected, Current);
    }

    /// <summary>
    /// Two scroll abilities are enabled, S1 and S2. Under the constraint a minimum of 3 keeps S1 on
    /// and a minimum of 2 lets it go; without the constraint the minimum of 5 has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, 5, false)]
    [InlineData(true, 3, true)]
    [InlineData(true, 2, false)]
    public void Disabling_the_current_scroll_ability_respects_the_minimum(bool constraint, int minimum, bool stillEnabled)
    {
        _hero.DisableCurrentScrollAbility(constraint, minimum);

        Assert.Equal(stillEnabled, _hero.FindAbility(1)!.abilityEnabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_swap_equips_the_new_scroll_ability_and_gives_up_the_old_one_only_under_the_constraint(bool constraint, bool oldStaysEnabled)
    {
        // S3 (id 4) starts disabled, so the swap has to enable it as well as make it current.
        _hero.SwapCurrentScrollAbility(4, constraint, 2);
        Run(2);

        Assert.Equal("S3", Current);
        Assert.True(_hero.FindAbility(4)!.abilityEnabled);
        Assert.Equal(oldStaysEnabled, _hero.FindAbility(1)!.abilityEnabled);
    }
}
