/*
 * Checks the exact order of steps when equipping a scroll ability switches an ability group on or
 * off. Mage must run first: it hooks the group, the controller and the scroll event up to one
 * recorder, builds the controller and runs a frame, which leaves the start-up steps in _steps.
 * StepsOf then clears that list, runs one routine and returns what it recorded. The tests compare
 * whole lists, so a step that runs twice, comes in the wrong place or is missing fails them.
 */
using QorixToolkit;
using Group = QorixToolkit.Qorix_Controller.AbilityGroup;

namespace Dorsk.Combat.Tests.Controller.Groups;

/// <summary>
/// A mage with a staff, the scroll abilities Ember (5) and Storm (7), and the group "Tempest" that comes on with
/// Storm and brings the ability Thunderclap. The steps that switch the group, set the weapons and scroll abilities
/// up and equip or put away a scroll ability are recorded in the order they run.
/// </summary>
public class ScrollLinkedGroupTests : ControllerTest
{
    // A loop that does not end would overflow the stack; past this many steps the recorder stops it with a fault.
    const int RunawaySteps = 200;

    readonly List<string> _steps = new();

    Qorix_Controller _mage = null!;
    Group _tempest = null!;

    void Record(string step)
    {
        // The count is checked before adding, so the 201st step throws; the last eight steps in
        // the message show the cycle.
        if (_steps.Count >= RunawaySteps) throw new InvalidOperationException("runaway loop: " + string.Join(", ", _steps.TakeLast(8)));
        _steps.Add(step);
    }

    static Qorix_Ability Scroll(int id, string name)
    {
        var ability = Ability(id, name);
        ability.scrollAbility = true;
        ability.scrollSetUnsetRaiseEvent = true;
        ability.scrollSwapDuration = 0f;
        return ability;
    }

    void Mage(bool stormFirst, bool offWhenPutAway, Action<Group>? tweak = null)
    {
        _tempest = new Group
        {
            groupID = 2,
            groupName = "Tempest",
            enableOnScrollAbilitiesEnabled = true,
            disableOnScrollAbilitiesDisabled = offWhenPutAway,
            StepTrace = Record,
        };
        // 7 is Storm's ID from the list below; Ember's 5 is left out, so equipping Ember does not
        // bring the group on.
        _tempest.enableOnScrollAbilityIDsActivated.Add(7);
        tweak?.Invoke(_tempest);
        var thunderclap = Ability(1, "Thunderclap");
        // Starts off and belongs to group 2, so TempestOn can hold only once the ability has been
        // switched on along with the group.
        thunderclap.abilityEnabled = false;
        thunderclap.allowAbilityGroupAssignment = true;
        thunderclap.assignedAbilityGroupIDs.Add(2);
        _mage = ControllerOf(Build("Mage", c =>
        {
            c.allowAbilitiesToRandomlySwapPositions = false;
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 3, weaponName = "Staff" });
            c.AbilityGroups.Add(_tempest);
            // The first scroll ability in the list is the one equipped at start-up, so stormFirst
            // decides whether the group already comes on then.
            c.Abilities.AddRange(stormFirst ? [Scroll(7, "Storm"), Scroll(5, "Ember")] : [Scroll(5, "Ember"), Scroll(7, "Storm")]);
            c.Abilities.Add(thunderclap);
            c.StepTrace = s =>
            {
                // Other steps the controller traces are dropped, so the expected lists need to
                // name only these two.
                if (s is "SetupWeapons" or "SetupScrollAbilities") Record(s);
            };
            c.onScrollAbilitySetAndUnset += (_, name, set) => Record((set ? "equip " : "put away ") + name);
        }, trace: false));
        Step();
    }

    /// <summary>Runs the routine for a few frames, or the given seconds, and hands back the steps it took.</summary>
    string[] StepsOf(System.Collections.IEnumerator routine, float seconds = 0f)
    {
        _steps.Clear();
        _mage.StartRoutine(routine);
        Run(3);
        if (seconds > 0f) RunSeconds(seconds);
        // A copy, because the next call clears _steps and would empty a list handed out earlier.
        return [.. _steps];
    }

    bool TempestOn => _tempest.groupEnabled && _mage.FindAbility(1)!.abilityEnabled;

    const string On = "EnableAllAbilitiesAndWeapons";
    const string Off = "DisableAllAbilitiesAndWeapons";

    public static TheoryData<string, bool> Ways => new()
    {
        { "next", false },
        { "next", true },
        { "jump", false },
        { "jump", true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Equipping_storm_brings_the_group_on_once_and_putting_it_away_takes_it_off_when_linked_so(string way, bool offWhenPutAway)
    {
        Mage(stormFirst: false, offWhenPutAway);
        Assert.Equal(["SetupWeapons", "SetupScrollAbilities", "put away Ember", "put away Storm", "equip Ember"], _steps);
        Assert.False(_tempest.groupEnabled);

        var equipped = StepsOf(way == "next" ? _mage.NextScrollAbility(false) : _mage.JumpToScrollAbility(7));
        Assert.Equal(7, _mage.currentScrollAbilityID);
        // SetupScrollAbilities must not appear: as the start-up shows, a full set-up puts the
        // scroll abilities away and equips one again, which would cut into the equipping that is
        // under way.
        Assert.Equal(["put away Ember", On, "SetupWeapons", "equip Storm"], equipped);
        Assert.True(TempestOn);

        // SwitchIdleMode toggles: this call puts Storm away, and the same call below draws it
        // again.
        var putAway = StepsOf(_mage.SwitchIdleMode(true));
        Assert.True(_mage.inIdleMode);
        Assert.Equal(offWhenPutAway ? [Off, "SetupWeapons", "put away Storm"] : ["put away Storm"], putAway);
        Assert.Equal(!offWhenPutAway, _tempest.groupEnabled);

        // A group that stayed on is neither switched nor set up a second time when Storm is drawn,
        // so that list holds one step.
        var drawn = StepsOf(_mage.SwitchIdleMode(true));
        Assert.Equal(offWhenPutAway ? [On, "SetupWeapons", "equip Storm"] : ["equip Storm"], drawn);
        Assert.True(TempestOn);
        Assert.Empty(LogLines.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_storm_first_the_start_up_equips_it_and_brings_the_group_on_once(bool offWhenPutAway)
    {
        Mage(stormFirst: true, offWhenPutAway);

        Assert.Equal(["SetupWeapons", "SetupScrollAbilities", "put away Storm", "put away Ember", On, "SetupWeapons", "equip Storm"], _steps);
        Assert.True(TempestOn);
        Assert.Equal("Staff", _mage.CurrentEquippedWeapon?.weaponName);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_group_whose_enable_animation_holds_its_set_up_back_still_leaves_the_scroll_abilities_alone()
    {
        Mage(stormFirst: false, offWhenPutAway: true, g =>
        {
            // Half a second of animation moves SetupWeapons behind the equipping, so the routine
            // gets three seconds to finish.
            g.useAbilityGroupEnableAesthetics = true;
            g.abilityGroupEnableAnimatorDuration = 0.5f;
        });

        var equipped = StepsOf(_mage.JumpToScrollAbility(7), 3f);

        Assert.Equal(["put away Ember", On, "equip Storm", "SetupWeapons"], equipped);
        Assert.True(TempestOn);
    }

    [Fact]
    public void A_set_up_asked_for_while_storm_is_being_equipped_leaves_the_scroll_abilities_to_that_pass()
    {
        Mage(stormFirst: false, offWhenPutAway: true);
        var storm = _mage.FindAbility(7)!;
        storm.useScrollAbilityAesthetics = true;
        // One second of delay keeps the equipping open past the three frames below, so the second
        // request arrives in the middle of it.
        storm.scrollAbilityAnimationRunnerClipDelay = 1f;
        _steps.Clear();
        _mage.StartRoutine(_mage.JumpToScrollAbility(7));
        Run(3);

        // StepsOf drops what the jump has recorded so far; two seconds outlast the delay, so the
        // pending equip lands in this list.
        var meanwhile = StepsOf(_mage.SetupWeaponsAndScrollAbilities(-1, true), 2f);

        Assert.Equal(["SetupWeapons", "equip Storm"], meanwhile);
        Assert.True(TempestOn);
    }
}
