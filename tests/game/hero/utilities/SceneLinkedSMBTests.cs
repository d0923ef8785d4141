/*
 * Records the order in which state behaviours report a state's phases: through a full fade, a fade
 * cut short, an instant change and a disabled animator. Actor builds an animator with three
 * states, gives each a PhaseProbe, links the probes to one Journal and runs the first frame. Each
 * phase then reaches a probe twice, first in the plain form and then with the machine, and only
 * the second writes a line. The tests step in frames of 0.1 s and compare the journal's lines.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class SceneLinkedSMBTests : HeadlessTest
{
    const float Frame = 0.1f;

    /// <summary>The component the behaviours link to; it keeps the journal.</summary>
    public sealed class Journal : Behaviour
    {
        public readonly List<string> Lines = new();
    }

    /// <summary>Writes every phase into its linked journal as "State:Phase"; the forms with the machine are checked to follow the plain ones.</summary>
    sealed class PhaseProbe : SceneLinkedSMB<Journal>
    {
        /// <summary>
        /// The phase last reported in the plain form, kept until the form with the machine arrives
        /// and is compared with it.
        /// </summary>
        string? _plain;

        /// <summary>
        /// Counts OnStart calls, so that Actor can check that linking starts each probe exactly
        /// once.
        /// </summary>
        public int Starts;

        public override void OnStart(Animator animator) => Starts++;

        void Plain(StateInfo s, string phase) => _plain = s.Name + ":" + phase;

        void Full(StateInfo s, string phase)
        {
            string line = s.Name + ":" + phase;
            // Fails if the form with the machine comes first: at A:PostEnter, _plain would still
            // hold A:Enter.
            Assert.Equal(_plain, line);
            // The link must exist by the first phase, which is why Actor initialises before it
            // steps.
            behaviour!.Lines.Add(line);
        }

        public override void OnSLStateEnter(Animator a, StateInfo s, int l) => Plain(s, "Enter");
        public override void OnSLStateEnter(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "Enter");
        public override void OnSLTransitionToStateUpdate(Animator a, StateInfo s, int l) => Plain(s, "To");
        public override void OnSLTransitionToStateUpdate(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "To");
        public override void OnSLStatePostEnter(Animator a, StateInfo s, int l) => Plain(s, "PostEnter");
        public override void OnSLStatePostEnter(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "PostEnter");
        public override void OnSLStateNoTransitionUpdate(Animator a, StateInfo s, int l) => Plain(s, "Update");
        public override void OnSLStateNoTransitionUpdate(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "Update");
        public override void OnSLStatePreExit(Animator a, StateInfo s, int l) => Plain(s, "PreExit");
        public override void OnSLStatePreExit(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "PreExit");
        public override void OnSLTransitionFromStateUpdate(Animator a, StateInfo s, int l) => Plain(s, "From");
        public override void OnSLTransitionFromStateUpdate(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "From");
        public override void OnSLStateExit(Animator a, StateInfo s, int l) => Plain(s, "Exit");
        public override void OnSLStateExit(Animator a, StateInfo s, int l, StateMachine m) => Full(s, "Exit");
    }

    (Animator Animator, Journal Journal) Actor()
    {
        var m = new StateMachine("Phases");
        foreach (var name in new[] { "A", "B", "C" })
        {
            var clip = new AnimationClip("Clip" + name, 1f, true, (_, w) => w.SetPosition(0, Vector3.Zero));
            // Each state gets a probe of its own, so during a fade the phases of A and B do not
            // overwrite each other's _plain.
            m.BaseLayer.AddState(name, clip).AddBehaviour(new PhaseProbe());
        }
        var o = new SceneObject("Actor");
        new SceneObject("Bone", o.Transform);
        var animator = o.Add<Animator>();
        animator.Skeleton = Skeleton.Generic("One", "Bone");
        animator.Controller = m;
        var journal = o.Add<Journal>();
        // Has to come before the first step: that frame enters A, and its probe needs the journal
        // to write to.
        SceneLinkedSMB<Journal>.Initialise(animator, journal);
        Assert.All(animator.FindBehaviours<PhaseProbe>(), p => Assert.Equal(1, p.Starts));
        // Entering A is already in the journal when a test receives it. Tests that compare only
        // later phases step once more and clear the lines.
        Host.Step(Frame);
        return (animator, journal);
    }

    [Fact]
    public void Across_a_fade_the_phases_come_in_order_on_both_states()
    {
        var (animator, journal) = Actor();
        Host.Step(Frame);
        Assert.Equal(["A:Enter", "A:PostEnter", "A:Update"], journal.Lines);
        journal.Lines.Clear();
        animator.FadeTo("B", 0.25f);
        // The fade of 0.25 s ends in the third frame, at 0.3 s. Frames one and two report From and
        // To, the third Exit and PostEnter without an Update, and the last two one Update each.
        for (int i = 0; i < 5; i++) Host.Step(Frame);
        Assert.Equal([
            "B:Enter", "A:PreExit", "A:From", "B:To",      // the fade starts: B entered, A's last frame begins
            "A:From", "B:To",
            "A:Exit", "B:PostEnter",                       // the fade ends
            "B:Update", "B:Update",
        ], journal.Lines);
    }

    [Fact]
    public void A_state_entered_and_left_within_one_fade_gets_no_post_enter()
    {
        var (animator, journal) = Actor();
        animator.FadeTo("B", 0.3f);
        Host.Step(Frame);
        // Comes after 0.1 s of a 0.3 s fade, so B never becomes the settled state: it is entered
        // and exited, but gets neither PostEnter nor PreExit.
        animator.FadeTo("C", 0.3f);
        for (int i = 0; i < 5; i++) Host.Step(Frame);
        Assert.Contains("B:Enter", journal.Lines);
        Assert.Contains("B:Exit", journal.Lines);
        Assert.DoesNotContain("B:PostEnter", journal.Lines);
        Assert.DoesNotContain("B:PreExit", journal.Lines);
        Assert.Contains("C:PostEnter", journal.Lines);
        // IndexOf gives −1 for a missing line, which would pass this comparison; the Contains
        // checks above rule that out.
        Assert.True(journal.Lines.IndexOf("B:Exit") < journal.Lines.IndexOf("C:PostEnter"));
    }

    [Fact]
    public void A_state_played_at_once_is_left_and_the_next_entered_without_fading_phases()
    {
        var (animator, journal) = Actor();
        Host.Step(Frame);
        journal.Lines.Clear();
        // Play changes state without a fade, so A gets its Exit with no PreExit or From, and C is
        // entered with no To.
        animator.Play("C");
        Host.Step(Frame);
        Host.Step(Frame);
        Assert.Equal(["A:Exit", "C:Enter", "C:PostEnter", "C:Update"], journal.Lines);
    }

    [Fact]
    public void Only_an_active_animator_reports_and_every_copy_is_linked()
    {
        var (animator, journal) = Actor();
        Assert.All(animator.FindBehaviours<PhaseProbe>(), p => Assert.Same(journal, p.behaviour));
        animator.Object.SetActive(false);
        // Cleared after the animator is switched off, so lines written by the switching itself do
        // not count, only those of the three frames that follow.
        journal.Lines.Clear();
        for (int i = 0; i < 3; i++) Host.Step(Frame);
        Assert.Empty(journal.Lines);
    }
}
