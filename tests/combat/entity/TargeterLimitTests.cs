/*
 * Checks how a target limits the number of attackers that may pick it at one time. An attacker
 * asks through CanBeTargetedByObject and is then recorded with AddObjectToTargeterTracker, which
 * fills the currentTargeters of the limitation matching its tag. The constructor sets up one
 * limitation of two attackers tagged Enemy.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class TargeterLimitTests : CombatTest
{
    readonly Qorix_StateManager _target;
    readonly Qorix_StateManager.TargeterLimitation _limit = new() { maxNumberOfTargeters = 2 };

    public TargeterLimitTests()
    {
        _target = Fighter("Hero").Get<Qorix_StateManager>()!;
        _limit.targeterTags.Add("Enemy");
        // The list holds this same object, so a test can still change _limit afterwards and read
        // its lists directly.
        _target.TargeterLimitations.Add(_limit);
    }

    static SceneObject Attacker(string name, string tag = "Enemy")
    {
        var obj = Fighter(name);
        // The limitation's targeterTags are matched here through the engine tag, not a combat tag.
        obj.Tag = tag;
        return obj;
    }

    [Fact]
    public void At_the_limit_a_third_tagged_attacker_is_refused_while_current_and_untagged_ones_are_allowed()
    {
        var first = Attacker("Grunt 1");
        var second = Attacker("Grunt 2");
        _target.AddObjectToTargeterTracker(first);
        _target.AddObjectToTargeterTracker(second);

        Assert.False(_target.CanBeTargetedByObject(Attacker("Grunt 3")));
        Assert.True(_target.CanBeTargetedByObject(first));
        Assert.True(_target.CanBeTargetedByObject(Attacker("Dog", "Animal")));

        _target.RemoveObjectFromTargeterTracker(first);
        Assert.True(_target.CanBeTargetedByObject(Attacker("Grunt 4")));
    }

    [Fact]
    public void A_priority_targeter_at_the_limit_takes_the_place_of_the_oldest_current_one()
    {
        var first = Attacker("Grunt 1");
        var second = Attacker("Grunt 2");
        var boss = Attacker("Boss");
        _target.AddObjectToTargeterTracker(first);
        _target.AddObjectToTargeterTracker(second);

        _target.AddObjectAsPriorityTargeter(boss);
        Assert.True(_target.CanBeTargetedByObject(boss));
        // The list is full at two, so adding the boss drops Grunt 1, the oldest, and appends the
        // boss, which also uses up its priority entry.
        _target.AddObjectToTargeterTracker(boss);

        Assert.Equal(new[] { second, boss }, _limit.currentTargeters);
        Assert.Empty(_limit.priorityTargeters);
    }

    [Fact]
    public void A_limit_of_zero_takes_priority_targeters_without_removing_from_an_empty_list()
    {
        _limit.maxNumberOfTargeters = 0;
        var boss = Attacker("Boss");

        _target.AddObjectAsPriorityTargeter(boss);
        _target.AddObjectToTargeterTracker(boss);

        // A priority targeter gets in even at a limit of zero, so the list can hold more entries
        // than the limit.
        Assert.Equal(new[] { boss }, _limit.currentTargeters);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// Both entries survive 39 seconds and are gone at 41, so the default interval lies between.
    /// With resets off, even 41 seconds leave both.
    /// </summary>
    [Theory]
    [InlineData(true, 39f, 2)]
    [InlineData(true, 41f, 0)]
    [InlineData(false, 41f, 2)]
    public void Resets_clear_the_lists_once_their_interval_has_passed(bool resets, float seconds, int left)
    {
        _limit.enableCurrentTargeterResets = resets;
        _target.AddObjectToTargeterTracker(Attacker("Grunt 1"));
        _target.AddObjectToTargeterTracker(Attacker("Grunt 2"));

        RunSeconds(seconds);
        _target.ResetAllCurrentTargeters();

        Assert.Equal(left, _limit.currentTargeters.Count);
    }

    [Fact]
    public void Without_an_enabled_limitation_anyone_may_target()
    {
        _limit.enableTargeterLimit = false;
        // A limit of zero would refuse this Enemy if the limitation were enabled.
        _limit.maxNumberOfTargeters = 0;

        Assert.True(_target.CanBeTargetedByObject(Attacker("Grunt")));
    }
}
