/*
 * Tests the ways to gain, change and lose a target without aiming: soft targets with a confirm
 * key, tabbing, automatic selection, and the refresh that drops lost targets. Each test builds a
 * player with its options, places enemies at given distances and runs a step before targeting
 * them. SetTarget's second argument chooses a soft target, which waits for confirmation, over a
 * hard one; the two are read back through separate getters.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Targeting;

public class TargetingModeTests : TargetingTest
{
    /// <summary>
    /// One key serves both ways: it promotes a soft target to a hard one, and with a hard target
    /// already set it drops it.
    /// </summary>
    [Fact]
    public void A_soft_target_waits_for_the_confirm_input_and_a_second_confirm_drops_the_hard_target()
    {
        var player = Player(c => c.enableDiagnosticLogging = true);
        var foe = Enemy("Foe", 5f);
        Step();
        Assert.True(player.SetTarget(foe, true, false, false));
        Assert.Same(foe, player.GetCurrentSoftTarget());
        Assert.Null(player.GetCurrentTarget());
        Assert.Contains(player.diagnosticLog, l => l.EndsWith("Selecting Foe please press KeypadEnter to confirm Target", StringComparison.Ordinal));
        Stroke(KeyCode.KeypadEnter);
        Assert.Same(foe, player.GetCurrentTarget());
        Assert.Null(player.GetCurrentSoftTarget());
        Stroke(KeyCode.KeypadEnter);
        Assert.Null(player.GetCurrentTarget());
    }

    /// <summary>
    /// A limit of zero for the tag Hero refuses this player at once. The single log entry shows
    /// that the confirm is not repeated in later frames, and the soft target survives the refusal.
    /// </summary>
    [Fact]
    public void A_refused_confirm_is_tried_once_per_press_and_the_frame_goes_on()
    {
        var player = Player(c => c.enableDiagnosticLogging = true);
        var foe = Enemy("Foe", 5f);
        player.Object.Get<Qorix_StateManager>()!.AddQorixTag("Hero");
        var limit = new Qorix_StateManager.TargeterLimitation { maxNumberOfTargeters = 0 };
        limit.targeterTags.Add("Hero");
        foe.Get<Qorix_StateManager>()!.TargeterLimitations.Add(limit);
        Step();
        player.SetTarget(foe, true, false, false);
        Stroke(KeyCode.KeypadEnter);
        Assert.Null(player.GetCurrentTarget());
        Assert.Same(foe, player.GetCurrentSoftTarget());
        Assert.Single(player.diagnosticLog, t => t.EndsWith("Unable to target: Foe as the entity already has the limited amount of targeters", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starting from A, four presses give B, C, A, B, so the cycle goes on after wrapping. The
    /// enemy at 60 is out of range and never enters the list.
    /// </summary>
    [Fact]
    public void Tabbing_goes_round_the_enemies_in_range_and_wraps()
    {
        var player = Player(c => c.tabTargetNextKey = KeyCode.Tab);
        var a = Enemy("A", 5f);
        var b = Enemy("B", 10f);
        Enemy("C", 15f);
        Enemy("Far", 60f);
        Step();
        player.SetTarget(a, false, false, false);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Stroke(KeyCode.Tab);
            seen.Add(player.GetCurrentTarget()!.Name);
        }
        Assert.Equal(new[] { "B", "C", "A", "B" }, seen);
        Assert.Equal(new[] { "A", "B", "C" }, player.CurrentTabTargets.ConvertAll(e => e.gameObject.Name));
    }

    /// <summary>
    /// The list starts as A, B, C, D. With C dead, the press from B lands on D; with B destroyed,
    /// the press back from D passes C and lands on A. A dead enemy keeps its place in the list and
    /// is only skipped, while a destroyed one is removed, which leaves three.
    /// </summary>
    [Fact]
    public void Tabbing_passes_over_a_dead_enemy_and_drops_a_destroyed_one()
    {
        var player = Player(c =>
        {
            c.tabTargetNextKey = KeyCode.Tab;
            c.tabTargetPrevKey = KeyCode.BackQuote;
        });
        var a = Enemy("A", 5f);
        var b = Enemy("B", 10f);
        var c = Enemy("C", 15f);
        var d = Enemy("D", 20f);
        Step();
        player.SetTarget(a, false, false, false);
        Stroke(KeyCode.Tab);
        Assert.Same(b, player.GetCurrentTarget());
        Kill(c);
        Stroke(KeyCode.Tab);
        Assert.Same(d, player.GetCurrentTarget());
        EngineObject.Destroy(b);
        Stroke(KeyCode.BackQuote);
        Assert.Same(a, player.GetCurrentTarget());
        Assert.Equal(3, player.CurrentTabTargets.Count);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Automatic_selection_takes_the_nearest_living_entity_and_a_nearer_one_replaces_it()
    {
        var player = Player(c =>
        {
            c.autoTargetSelect = true;
            // Makes automatic selection set the hard target, which is the one read below.
            c.autoTargetSoftTarget = false;
        });
        var near = Enemy("Near", 6f);
        var far = Enemy("Far", 12f);
        Step();
        Step();
        Assert.Same(near, player.GetCurrentTarget());
        Kill(near);
        Step();
        Step();
        Assert.Same(far, player.GetCurrentTarget());
        // Far is still alive and targeted here, so the change is due to distance alone.
        var nearer = Enemy("Nearer", 3f);
        Step();
        Assert.Same(nearer, player.GetCurrentTarget());
    }

    [Fact]
    public void Press_type_automatic_selection_selects_on_the_first_press_and_clears_on_the_second()
    {
        var player = Player(c =>
        {
            c.autoTargetSelect = true;
            c.autoTargetType = Qorix_Controller.AutoTargetType.Press;
            c.autoTargetKey = KeyCode.T;
        });
        var foe = Enemy("Foe", 6f);
        // Frames without a press must select nothing, although an enemy is in range.
        Run(3);
        Assert.Null(player.GetCurrentSoftTarget());
        Stroke(KeyCode.T);
        Assert.Same(foe, player.GetCurrentSoftTarget());
        Stroke(KeyCode.T);
        Assert.Null(player.GetCurrentSoftTarget());
        Assert.Null(player.GetCurrentTarget());
    }

    /// <summary>
    /// The flag is true for a hard target and false for a soft one, so death and destruction are
    /// tried with both.
    /// </summary>
    public static TheoryData<string, bool> Losses => new()
    {
        { "dies", true },
        { "is destroyed", true },
        { "is switched off", true },
        { "walks out of range", true },
        { "dies", false },
        { "is destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_target_that_is_lost_is_dropped_at_the_next_refresh_without_a_fault(string loss, bool hard)
    {
        // Automatic selection is off, so that it cannot fill the place of the lost target and hide
        // a failure.
        var player = Player(c => c.autoTargetSelect = false);
        player.targetSelectType = TargetSelectType.Mouse;
        var foe = Enemy("Foe", 5f);
        Step();
        player.SetTarget(foe, !hard, false, false);
        switch (loss)
        {
            case "dies": Kill(foe); break;
            case "is destroyed": EngineObject.Destroy(foe); break;
            case "is switched off": foe.SetActive(false); break;
            // One unit beyond the range of 40 that the test of the exact range accepts.
            case "walks out of range": foe.Transform.Position = new Vector3(0f, 0f, 41f); break;
        }
        Run(3);
        Assert.Null(player.GetCurrentTarget());
        Assert.Null(player.GetCurrentSoftTarget());
        // The pattern looks at the reference itself, so an object that merely counts as destroyed
        // would still fail here; the field must really be null.
        Assert.False(player.targetObject is not null, "the field lets the lost object go");
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// The range includes its limit, so a distance of 40 is accepted. The dead and the carried
    /// enemy stand well within range, which leaves their state as the reason for refusal, and a
    /// refused call keeps the present target.
    /// </summary>
    [Fact]
    public void A_target_at_exactly_the_range_is_accepted_and_a_dead_or_carried_one_refused()
    {
        var player = Player();
        var edge = Enemy("Edge", 40f);
        var dead = Enemy("Dead", 5f);
        var carried = Enemy("Rock*_QorixSurroundingObject", 5f, 2f);
        Step();
        Kill(dead);
        Assert.True(player.SetTarget(edge, false, false, false));
        Assert.False(player.SetTarget(dead, false, false, false));
        Assert.False(player.SetTarget(carried, false, false, false));
        Assert.Same(edge, player.GetCurrentTarget());
    }
}
