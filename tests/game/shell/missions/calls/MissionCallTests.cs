/*
 * Plays the open world's calls in the running gameplay scene. StartOffered brings the level to the
 * point where the activities are on offer; a test then waits for a call, rings one at once through
 * SendCall or enters an activity's start gate itself. Results are read from the hub's panels, the
 * manager's lists and the hero's position. The manager's sendCall flag and its ActiveMissions list
 * carry the state between steps: taking an activity on holds further calls back, and its
 * completion or reset lets them come again.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Activity = global::Missions;

namespace Dorsk.Game.Tests.Shell.Missions;

/// <summary>The open world's calls in the gameplay scene: a call rings, is answered by click or key, fast travel moves the hero, an unanswered call closes itself, and no call comes without an offer.</summary>
public class MissionCallTests : CallsSceneTest
{
    OpenWorldManager Manager => OpenWorldManager.Instance ?? throw new InvalidOperationException("no call manager");

    /// <summary>Free play until the activities are offered.</summary>
    void StartOffered()
    {
        // Quiet does nothing once an advertising controller is registered, so it goes before the
        // level start.
        Quiet();
        SkipTutorial();
        StartLevel(3);
        // The extra 0.2 s steps past the moment of the offer instead of landing on it; the timings
        // in the tests below carry this margin along.
        Host.RunFor(Activity.OfferDelay + 0.2f);
    }

    /// <summary>
    /// tempIndex counts into ActiveMissions, not Missions, so read this while the list is still as
    /// it was when the call rang.
    /// </summary>
    Activity Called => Manager.ActiveMissions[Manager.tempIndex]!.Get<Activity>()!;

    [Fact]
    public void The_activities_stand_at_the_plans_mission_places_and_are_all_offered()
    {
        StartOffered();
        var places = DorskDemoPlayable.PlanFor(small: true).MissionPlaces.Select(p => p.Position).ToList();
        Assert.Equal(ActivityCatalogue.All.Length, Manager.Missions.Count);
        // Compares order as well as content: at the start an index means the same activity in both
        // lists.
        Assert.Equal(Manager.Missions, Manager.ActiveMissions);
        foreach (var activity in Manager.Missions)
        {
            var course = activity!.Get<ActivityCourse>()!;
            Assert.Contains(course.start!.Transform.Position, places);
            Assert.All(course.checkpoints, c => Assert.Contains(c!.Transform.Position, places));
            Assert.True(course.start.ActiveInHierarchy);
        }
    }

    public enum Answer
    {
        Click,
        Key,
        PadButton,
    }

    [Theory]
    [InlineData(Answer.Click)]
    [InlineData(Answer.Key)]
    [InlineData(Answer.PadButton)]
    public void A_call_after_the_wait_is_accepted_and_fast_travel_puts_the_hero_at_the_activitys_start(Answer answer)
    {
        StartOffered();
        // The click waits for the call as a player does; the keys take it at once.
        if (answer == Answer.Click) Idle(CallsFeature.SendCallTime - Activity.OfferDelay);
        else
        {
            Manager.SendCall();
            Host.Step();
        }
        Assert.True(Hub.MissionCallPanel!.ActiveSelf);
        var called = Called;
        Assert.Equal(called.MissionName, Hub.MissionNameText!.Content);
        // The call has been ringing for a moment by now, so the countdown may show 10 or already
        // 9.
        Assert.Matches(@"^\[(10|9)\]$", Hub.MissionTimerText!.Content);

        if (answer == Answer.Click) Press("Accept Mission Call");
        else
        {
            if (answer == Answer.Key) Input.Press(KeyCode.Y);
            else
            {
                Input.ConnectPad();
                Input.PadButton(PadButton.DpadDown, true);
            }
            Host.Step();
            // Both are released whichever was pressed, so that nothing but Return is held down at
            // the next dialog.
            Input.Release(KeyCode.Y);
            Input.PadButton(PadButton.DpadDown, false);
        }

        Assert.False(Hub.MissionCallPanel.ActiveSelf);
        Assert.True(Hub.MissionAcceptedPanel!.ActiveSelf);
        Assert.Equal("Reward : " + called.Reward + " $", Hub.RewardText!.Content);
        Assert.Equal(called.MissionDiscription, Hub.MissionCallDiscription!.Content);
        Assert.Same(called.Object, Manager.CurrentMission);
        Assert.False(Manager.sendCall || Manager.Timer);
        // Whatever is still listed is switched off unless it is the called activity.
        Assert.All(Manager.ActiveMissions, a => Assert.Equal(ReferenceEquals(a, called.Object), a!.ActiveSelf));

        if (answer == Answer.Click) Press("Fast Travel");
        else
        {
            // The dialog's keys: the focus starts on the fast travel.
            Input.Press(KeyCode.Return);
            Host.Step();
            Input.Release(KeyCode.Return);
        }
        Assert.False(Hub.MissionAcceptedPanel.ActiveSelf);
        Assert.True(Vector3.Distance(called.JumpPoint!.Position, HeroPosition) < 0.5f, $"the hero stands at {HeroPosition}");

        // No other call comes while the activity is on.
        if (answer == Answer.Click)
        {
            // A whole wait and 1 s more would bring the next call if the timer still ran; only the
            // click case spends this long run.
            Idle(CallsFeature.SendCallTime + 1f);
            Assert.False(Hub.MissionCallPanel.ActiveSelf);
        }
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void An_unanswered_call_closes_after_ten_seconds_and_the_next_one_comes_after_the_next_wait()
    {
        StartOffered();
        Idle(CallsFeature.SendCallTime - Activity.OfferDelay);
        Assert.True(Hub.MissionCallPanel!.ActiveSelf);
        int first = Manager.tempIndex;
        // With the 0.2 s margin this is 9.7 s into the call, so the text shows 1; the half second
        // after it reaches 10.2 s and the call has closed.
        Idle(OpenWorldManager.CallSeconds - 0.5f);
        Assert.True(Hub.MissionCallPanel.ActiveSelf);
        Assert.Equal("[1]", Hub.MissionTimerText!.Content);
        Idle(0.5f);
        Assert.False(Hub.MissionCallPanel.ActiveSelf);
        Assert.False(Manager.Timer);
        Assert.Equal(0f, Manager.CountDownTimer);
        Assert.Null(Manager.CurrentMission);
        // The accept button lost its handler with the call.
        Hub.AcceptMissionCall!.Clicked.Invoke();
        Assert.False(Hub.MissionAcceptedPanel!.ActiveSelf);

        // The next wait counts from the ring, not from the close, so the ten seconds of ringing
        // are taken off. This ends 0.3 s before one full wait after the first ring, and the 0.6 s
        // below end 0.3 s after it.
        Idle(CallsFeature.SendCallTime - OpenWorldManager.CallSeconds - 0.5f);
        Assert.False(Hub.MissionCallPanel.ActiveSelf);
        Idle(0.6f);
        Assert.True(Hub.MissionCallPanel.ActiveSelf);
        Assert.NotEqual(first, Manager.tempIndex);
    }

    [Fact]
    public void With_no_activity_offered_no_call_rings_and_with_two_the_calls_alternate()
    {
        StartOffered();
        // A copy of the list, because the Clear below empties the manager's own.
        var offered = Manager.ActiveMissions.ToList();
        Manager.ActiveMissions.Clear();
        Manager.SendCall();
        Host.Step();
        Assert.False(Hub.MissionCallPanel!.ActiveSelf);
        Assert.False(Manager.Timer);

        Manager.ActiveMissions.AddRange(offered.Take(2));
        var names = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Each SendCall replaces a call that is still unanswered. With two offers the pick is
            // the other one each time, so the pattern is checked and not which of the two comes
            // first.
            Manager.SendCall();
            names.Add(Hub.MissionNameText!.Content);
        }
        Assert.Equal([names[0], names[1], names[0], names[1]], names);
        Assert.NotEqual(names[0], names[1]);
    }

    [Fact]
    public void An_activity_taken_on_at_its_start_and_run_through_its_checkpoints_pays_and_lets_the_calls_come_again()
    {
        StartOffered();
        GameSettings.Coins.Write(100);
        var activity = Manager.Missions[0]!.Get<Activity>()!;
        var course = activity.Object.Get<ActivityCourse>()!;
        // Cleared by hand, so that the true read at the end shows that the activity itself let the
        // calls come again.
        Manager.sendCall = false;

        // Calling Entered on the gate takes the place of walking the hero into it.
        course.start!.Get<ActivityGate>()!.Entered(Player);
        Assert.Equal(Activity.Progress.InProgress, activity.MissionStatus);
        Assert.True(Hub.MissionDiscriptionPanel!.ActiveSelf);
        Assert.Equal("Reward :" + activity.Reward + " $", Hub.RewardTextMissionDis!.Content);
        Assert.All(Manager.Missions.Skip(1), a => Assert.False(a!.ActiveSelf));
        Press("Mission Go Button");
        Assert.False(Hub.MissionDiscriptionPanel.ActiveSelf);
        Assert.True(course.bar!.Root.ActiveSelf);

        // A checkpoint out of turn counts for nothing.
        course.checkpoints[1]!.Get<ActivityGate>()!.Entered(Player);
        Assert.Equal(0, course.passed);
        foreach (var checkpoint in course.checkpoints)
        {
            // A checkpoint must be visible by the time its turn comes; the step after each one
            // gives the scene a frame to move on to the next.
            Assert.True(checkpoint!.ActiveInHierarchy);
            checkpoint.Get<ActivityGate>()!.Entered(Player);
            Host.Step();
        }

        Assert.Equal(Activity.Progress.Complete, activity.MissionStatus);
        Assert.Equal(100 + activity.Reward, GameSettings.Coins.Read());
        Assert.False(activity.Object.ActiveSelf);
        Assert.True(Manager.sendCall);
        Assert.Null(Manager.CurrentMission);
        // A completed activity drops out of the offered list, unlike one whose time ran out, while
        // the others hidden at its start are shown again.
        Assert.DoesNotContain(activity.Object, Manager.ActiveMissions);
        Assert.NotEmpty(Manager.ActiveMissions);
        Assert.All(Manager.ActiveMissions, a => Assert.True(a!.ActiveSelf));
    }

    [Fact]
    public void An_activity_whose_time_runs_out_starts_over()
    {
        StartOffered();
        var activity = Manager.Missions[1]!.Get<Activity>()!;
        var course = activity.Object.Get<ActivityCourse>()!;
        int resets = 0;
        // Counts the resets instead of noting one, so that a timer firing again on later frames
        // would show up as 2 or more.
        activity.On_MissionRest.AddListener(() => resets++);
        course.start!.Get<ActivityGate>()!.Entered(Player);
        // One checkpoint is passed first, so that the reset has progress to undo.
        course.checkpoints[0]!.Get<ActivityGate>()!.Entered(Player);
        // The time runs although the Go button was not pressed, so the activity's own limit and
        // half a second are enough to end it.
        Host.RunFor(activity.MissionTimer + 0.5f);

        Assert.Equal(1, resets);
        Assert.Equal(Activity.Progress.Active, activity.MissionStatus);
        Assert.False(course.running);
        Assert.True(course.start.ActiveInHierarchy);
        Assert.All(course.checkpoints, c => Assert.False(c!.ActiveSelf));
        Assert.True(Manager.sendCall);
        Assert.Contains(activity.Object, Manager.ActiveMissions);
        Assert.False(course.bar!.Root.ActiveSelf);
    }
}
