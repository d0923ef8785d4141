/*
 * Tests when animation events on a clip fire and which methods they can reach. Actors play a clip
 * with events at known times and are stepped by chosen frame lengths, while an EventReceiver on
 * the same object records what it heard. Thrower builds the actor for the first tests; the later
 * ones set up their own clips. Expected counts follow from how often the total time stepped passes
 * each event's time.
 */
namespace Dorsk.Engine.Tests.Animation;

public class EventTests : AnimationTest
{
    /// <summary>A throw state (1 s, not looping) with events at 0.3 s and 0.6 s, fading to "Idle" when told.</summary>
    (Animator Animator, EventReceiver Receiver) Thrower(bool looping = false)
    {
        var m = new StateMachine("Thrower");
        m.AddTrigger("Cancel");
        // The later event is added first, so hearing ThrowRope before ReadyToGrappleRope shows
        // that time decides, not the order of adding.
        var clip = Constant("Throw", 1f, 1f, looping).AddEvent(0.6f, "ReadyToGrappleRope").AddEvent(0.3f, "ThrowRope");
        var thrown = m.BaseLayer.AddState("Throw", clip);
        var idle = m.BaseLayer.AddState("Idle", Constant("Idle", 0f));
        thrown.AddTransition(idle).WhenTrue("Cancel").Over(0.5f);
        var (a, _, _) = Actor(m);
        return (a, a.Object.Add<EventReceiver>());
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(1f / 3f)]
    public void Each_event_fires_once_at_its_time_however_the_frames_fall(float dt)
    {
        var (_, receiver) = Thrower();
        float t = 0f;
        // The margin absorbs rounding in the summed time. With dt = 0.25 the loop ends at 0.5, the
        // first frame at or past 0.3.
        while (t < 0.3f - 1e-4f)
        {
            Assert.Empty(receiver.Heard);
            Step(dt);
            t += dt;
        }
        Assert.Equal("ThrowRope", receiver.Heard[0]);
        // Even at 0.05 s these frames add 1.5 s, well past the clip's end, so a second firing
        // would show.
        Frames(30, dt);
        Assert.Equal(["ThrowRope", "ReadyToGrappleRope"], receiver.Heard);
    }

    [Fact]
    public void A_frame_jumping_past_several_events_fires_each_once_in_time_order()
    {
        var (_, receiver) = Thrower();
        // The clip time goes 0.05, 0.383, 0.717, so the second step passes 0.3 and the third 0.6.
        Step(0.05f);
        Step(1f / 3f);
        Step(1f / 3f);
        Assert.Equal(["ThrowRope", "ReadyToGrappleRope"], receiver.Heard);
        Frames(10, 1f / 3f);
        Assert.Equal(2, receiver.Heard.Count);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_loop()
    {
        var (_, receiver) = Thrower(looping: true);
        Frames(25);
        // In 2.5 s ThrowRope comes at 0.3, 1.3 and 2.3 and ReadyToGrappleRope at 0.6 and 1.6.
        Assert.Equal(5, receiver.Heard.Count);
        Assert.Equal(3, receiver.Heard.Count(h => h == "ThrowRope"));
    }

    [Fact]
    public void A_state_interrupted_before_its_event_never_fires_it_even_while_fading_out()
    {
        var (a, receiver) = Thrower();
        Frames(4);
        Assert.Equal(["ThrowRope"], receiver.Heard);
        // Sent at 0.4 s; the 0.5 s fade spans the moment of the 0.6 s event, which must stay
        // silent.
        a.SetTrigger("Cancel");
        Frames(20);
        Assert.Equal("Idle", a.CurrentState(0).Name);
        Assert.Equal(["ThrowRope"], receiver.Heard);
    }

    [Fact]
    public void Events_reach_every_component_with_the_operation_pass_their_text_and_report_a_missing_receiver_once()
    {
        var m = new StateMachine("Steps");
        var clip = Constant("Walk", 0f).AddEvent(0.1f, "Step", "left").AddEvent(0.2f, "Nobody");
        m.BaseLayer.AddState("Walk", clip);
        var (a, _, _) = Actor(m);
        var first = a.Object.Add<EventReceiver>();
        var second = a.Object.Add<EventReceiver>();
        // A disabled component still receives events, as the equal lists below confirm.
        second.Enabled = false;
        Frames(25);
        // In 2.5 s the "Step" event comes at 0.1, 1.1 and 2.1; "Nobody" also comes round three
        // times but is logged once.
        Assert.Equal(3, first.Heard.Count);
        Assert.All(first.Heard, h => Assert.Equal("Step left", h));
        Assert.Equal(first.Heard, second.Heard);
        Assert.Equal(1, LogLines.Count("Animation event 'Nobody' of clip 'Walk' has no receiver on 'Actor'"));
    }

    [Fact]
    public void An_event_time_outside_the_clip_is_held_to_its_end_with_a_warning()
    {
        var clip = Constant("Short", 0f, 0.5f, looping: false).AddEvent(2f, "ThrowRope");
        Assert.Equal(0.5f, clip.Events[0].Time);
        Assert.Contains("Clip 'Short': event 'ThrowRope' at 2 s lies outside the clip; it fires at 0.5 s", LogLines.Texts);
    }

    [Theory]
    [InlineData(0.1f, 20)]
    [InlineData(0.25f, 8)]
    [InlineData(0.5f, 4)]
    [InlineData(3f, 1)]
    public void A_looping_clip_fires_its_event_once_for_every_loop_a_frame_passes(float length, int expected)
    {
        var m = new StateMachine("Spinner");
        m.BaseLayer.AddState("Spin", Constant("Spin", 0f, length, looping: true).AddEvent(length / 2f, "ThrowRope"));
        var (a, _, _) = Actor(m);
        var receiver = a.Object.Add<EventReceiver>();
        // Six steps make 2 s: 2 / 0.1 = 20 loops, and for the 3 s clip just its event at 1.5 s.
        // Placed mid-loop, the event stays clear of rounding at the end.
        for (int i = 0; i < 6; i++) Step(1f / 3f);
        Assert.Equal(expected, receiver.Heard.Count);
    }

    [Theory]
    [InlineData("StopAllRoutines")]
    [InlineData("CancelAllCalls")]
    [InlineData("OnDestroyed")]
    public void Events_never_reach_engine_operations(string name)
    {
        var m = new StateMachine("M");
        m.BaseLayer.AddState("S", Constant("Clip", 0f, 1f).AddEvent(0.1f, name));
        var (a, _, _) = Actor(m);
        var r = a.Object.Add<EventReceiver>();
        bool ran = false;
        // The routine never ends by itself, so if the StopAllRoutines event reached the component,
        // the running count below would no longer be 1.
        r.StartRoutine(Forever(() => ran = true));
        Step(0.2f);
        Step(0.2f);
        Assert.True(ran);
        Assert.Contains(LogLines.Texts, t => t.Contains($"'{name}'") && t.Contains("no receiver"));
        Assert.Equal(1, r.RunningRoutineCount);
    }

    static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
