/*
 * Checks how a timeline director plays marks, poses and activation spans against a playhead, and
 * how it pauses, loops, jumps and stops. A shared fixture puts the director and a recording
 * behaviour on one object; marks call that behaviour by method name, and it notes the calls in a
 * list, many with the playhead's time. A typical test adds tracks, calls Play, runs some frames
 * and compares the list, the stop notifications and the state. A second class copies a whole
 * cut-scene from a template and checks that the copy drives its own objects.
 */
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class TimelineDirectorTests : KitTest
{
    /// <summary>The operations a cut-scene's marks call, as the cut-scene manager offers them.</summary>
    sealed class Cutscene : Behaviour
    {
        public readonly List<string> calls = new();
        public TimelineDirector director = null!;

        /// <summary>
        /// Rounds to at most three decimals and uses the invariant culture, so a half reads "0.5"
        /// even on a machine whose language writes a decimal comma.
        /// </summary>
        string At => director.Time.ToString("0.###", CultureInfo.InvariantCulture);
        public void ShakeCamera() => calls.Add($"shake@{At}");
        /// <summary>
        /// Pauses from inside the mark's own call, so the director's state changes while it is
        /// still working through the frame's marks.
        /// </summary>
        public void PauseCutscene(int button)
        {
            calls.Add($"pause {button}@{At}");
            director.Pause();
        }
        public void StartCutscene() => director.Resume();
        public void SpawnLineFromPlayerHandToTarget(Transform target) => calls.Add($"line to {target.Name}@{At}");
        public void Webpoint(bool on) => calls.Add($"web {on}");
        public void CutsceneEnd() => calls.Add($"end@{At}");
    }

    readonly Cutscene _scene;
    readonly TimelineDirector _director;
    readonly Timeline _timeline = new();
    readonly List<string> _stops = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so the timeline and both lists start empty
    /// every time.
    /// </summary>
    public TimelineDirectorTests()
    {
        var host = Make("CutScene");
        _director = host.Add<TimelineDirector>();
        _scene = host.Add<Cutscene>();
        _scene.director = _director;
        _director.timeline = _timeline;
        // Unlike the marks' times this one is not rounded, so "stopped@1" demands a playhead of
        // exactly 1.
        _director.stopped.AddListener(d => _stops.Add($"stopped@{d.Time.ToString(CultureInfo.InvariantCulture)}"));
    }

    SignalTrack Signals() => _timeline.AddSignals(_scene);

    [Fact]
    public void Marks_fire_once_each_at_their_time_and_the_end_raises_the_stopped_notification_once()
    {
        var target = Make("Target").Transform;
        // The 0.3 mark is added after the first two at 0.5 and must still fire before them, while
        // those two keep the order in which they were added. With no length set, the last mark
        // gives the duration of 1.
        Signals().At(0f, "ShakeCamera").At(0.5f, "SpawnLineFromPlayerHandToTarget", target)
            .At(0.5f, "ShakeCamera").At(0.3f, "Webpoint", true).At(1f, "ShakeCamera");
        _director.stopped.Bind(_scene, "CutsceneEnd", BoundArgument.None);

        _director.Play();
        // The mark at 0 fires inside Play, before a frame has run.
        Assert.Equal(["shake@0"], _scene.calls);
        Run(2f);

        // The bound CutsceneEnd comes after the mark at 1, so the end is announced once the last
        // mark has fired, and running on to 2 seconds adds nothing.
        Assert.Equal(["shake@0", "web True", "line to Target@0.5", "shake@0.5", "shake@1", "end@1"], _scene.calls);
        Assert.Equal(["stopped@1"], _stops);
        Assert.Equal(TimelineState.Stopped, _director.State);
        Assert.Equal(1f, _director.Duration);
    }

    [Fact]
    public void A_mark_that_pauses_holds_the_playhead_until_resumed_and_fires_nothing_twice()
    {
        // Pausing does not cut off a mark that shares its time: the shake at 0.25 still fires, and
        // the one at 0.5 waits.
        Signals().At(0.25f, "PauseCutscene", 1).At(0.25f, "ShakeCamera").At(0.5f, "ShakeCamera");
        _director.Play();
        Run(1f);
        Assert.Equal(TimelineState.Paused, _director.State);
        Assert.Equal(0.25f, _director.Time);
        Assert.Equal(["pause 1@0.25", "shake@0.25"], _scene.calls);

        _director.Resume();
        Run(1f);
        Assert.Equal(["pause 1@0.25", "shake@0.25", "shake@0.5"], _scene.calls);
        Assert.Single(_stops);
    }

    /// <summary>
    /// Frames of 0.2 pass 0.25 and 0.3 together on the way from 0.2 to 0.4; a frame of 0.3 reaches
    /// both at once from 0. Either way the playhead has to end up at 0.25, not where the frame
    /// would have taken it.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void A_long_frame_stops_at_the_mark_that_pauses_and_the_marks_after_it_wait_for_the_resume(float frame)
    {
        var figure = Make("Figure").Transform;
        _timeline.AddTransform(figure).Pose(0f, Vector3.Zero, Vector3.Zero).Pose(1f, new Vector3(10f, 0f, 0f), Vector3.Zero, Easing.Linear);
        Signals().At(0.25f, "PauseCutscene", 0).At(0.3f, "ShakeCamera").At(0.9f, "ShakeCamera");
        _director.Play();
        Host.Run(3, frame);

        Assert.Equal(TimelineState.Paused, _director.State);
        Assert.Equal(0.25f, _director.Time);
        // The pose follows the held playhead and not the full frame: a quarter of the way to 10 is
        // 2.5.
        Assert.Equal(2.5f, figure.Position.X, 3);
        Assert.Equal(["pause 0@0.25"], _scene.calls);

        _director.Resume();
        Host.Run(10, frame);
        Assert.Equal(["pause 0@0.25", "shake@0.3", "shake@0.9"], _scene.calls);
        // Ten more frames last 2 or 3 seconds, well beyond the end, yet the playhead is reported
        // at 1.
        Assert.Equal(["stopped@1"], _stops);
    }

    [Fact]
    public void Rewinding_a_finished_timeline_plays_its_marks_again_and_a_removed_handler_hears_nothing()
    {
        Signals().At(0.25f, "ShakeCamera");
        int heard = 0;
        // Leaves the listener list and rewinds from within the notification itself. The director
        // has to cope with both, and must not put the playhead back to the end afterwards, or the
        // check for time 0 would fail.
        void Handler(TimelineDirector d)
        {
            heard++;
            d.stopped.RemoveListener(Handler);
            d.Time = 0f;
        }
        _director.stopped.AddListener(Handler);
        _director.Play();
        Run(0.5f);
        Assert.Equal(0f, _director.Time);

        _director.Play();
        Run(0.5f);
        Assert.Equal(["shake@0.25", "shake@0.25"], _scene.calls);
        Assert.Equal(1, heard);
        // The fixture's own listener hears both stops, even though another listener left during
        // the first.
        Assert.Equal(2, _stops.Count);
    }

    [Fact]
    public void Jumping_the_playhead_skips_the_marks_in_between()
    {
        Signals().At(0.25f, "ShakeCamera").At(0.75f, "ShakeCamera");
        _director.Play();
        // Setting the time moves the playhead without firing what lies between, so 0.25 is passed
        // silently. The half second that follows goes from 0.5 to 1 and meets 0.75.
        _director.Time = 0.5f;
        Run(0.5f);
        Assert.Equal(["shake@0.75"], _scene.calls);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    public void The_timeline_plays_on_scaled_time(float scale, float expectedTime)
    {
        // A length of 10 keeps the end out of reach, so the expected time is 0.5 times the scale:
        // 0.25 at half speed, and no movement at scale 0.
        _timeline.length = 10f;
        _director.Play();
        GameTime.Scale = scale;
        Run(0.5f);
        Assert.Equal(expectedTime, _director.Time, 4);
    }

    [Fact]
    public void Pause_resume_and_stop_move_between_the_states()
    {
        _timeline.length = 1f;
        var seen = new List<TimelineState> { _director.State };
        _director.Play();
        seen.Add(_director.State);
        _director.Pause();
        seen.Add(_director.State);
        Run(0.25f);
        Assert.Equal(0f, _director.Time);
        _director.Play(); // playing a paused director resumes it
        seen.Add(_director.State);
        Run(0.25f);
        _director.Stop();
        seen.Add(_director.State);
        // The first Stop left the playhead at 0.25 instead of rewinding it. This second Stop and
        // the Resume after it find a stopped director, so the state stays and no second
        // notification is raised.
        _director.Stop();
        _director.Resume();
        seen.Add(_director.State);

        Assert.Equal([TimelineState.Stopped, TimelineState.Playing, TimelineState.Paused, TimelineState.Playing, TimelineState.Stopped, TimelineState.Stopped], seen);
        Assert.Equal(0.25f, _director.Time);
        Assert.Equal(["stopped@0.25"], _stops);
    }

    [Fact]
    public void A_looping_timeline_calls_its_marks_every_lap_and_never_stops_by_itself()
    {
        Signals().At(0f, "ShakeCamera").At(0.25f, "ShakeCamera");
        _timeline.length = 0.5f;
        _director.atEnd = TimelineEnd.Loop;
        _director.Play();
        // 1.3125 is two laps of 0.5 plus 0.3125, so the third lap has also passed both of its
        // marks, which makes three pairs of calls.
        Run(1.3125f);
        Assert.Equal(["shake@0", "shake@0.25", "shake@0", "shake@0.25", "shake@0", "shake@0.25"], _scene.calls);
        Assert.Empty(_stops);
        Assert.Equal(0.3125f, _director.Time, 4);
    }

    [Fact]
    public void Activation_tracks_switch_objects_on_inside_their_spans_and_can_restore_them()
    {
        var flash = Make("Flash");
        var ship = Make("Ship");
        ship.SetActive(false);
        _timeline.AddActivation(flash).Active(0.25f, 0.5f).afterStop = AfterStop.Revert;
        _timeline.AddActivation(ship).Active(0f, 1f).afterStop = AfterStop.LeaveAsIs;

        _director.Play();
        var samples = new List<(bool, bool)> { (flash.ActiveSelf, ship.ActiveSelf) };
        for (int i = 0; i < 4; i++)
        {
            Run(0.25f);
            samples.Add((flash.ActiveSelf, ship.ActiveSelf));
        }

        // The samples fall at 0, 0.25, 0.5, 0.75 and 1. A span includes its start but not its end,
        // so flash is on at 0.25 and off at 0.5. At 1 the timeline stops: flash reverts to on, as
        // it was before Play, while ship is left off because its span has just ended.
        Assert.Equal([(false, true), (true, true), (false, true), (false, true), (true, false)], samples);
    }

    [Fact]
    public void Transform_tracks_ease_between_poses_and_hold_the_last()
    {
        var cam = Make("CutCamera").Transform;
        cam.Position = new Vector3(9f, 9f, 9f);
        var marker = Make("Mark").Transform;
        marker.SetPositionAndRotation(new Vector3(0f, 0f, 10f), MathX.Euler(0f, 90f, 0f));
        // A pose's easing shapes the stretch that leads up to it, so InQuad governs 0.75 to 1 and
        // not what follows.
        _timeline.AddTransform(cam)
            .Pose(0.25f, Vector3.Zero, Vector3.Zero)
            .Pose(0.75f, marker, Easing.Linear)
            .Pose(1f, new Vector3(0f, 4f, 10f), new Vector3(0f, 90f, 0f), Easing.InQuad);
        _timeline.length = 2f;

        _director.Play();
        Assert.Equal(new Vector3(9f, 9f, 9f), cam.Position); // before the first pose the camera is left alone
        Run(0.5f);
        // The playhead is at 0.5, halfway from 0.25 to 0.75, so linear easing gives 5 of the 10
        // units and 45 of the 90 degrees.
        Assert.Equal(new Vector3(0f, 0f, 5f), cam.Position);
        Assert.True(MathX.Angle(MathX.Euler(0f, 45f, 0f), cam.Rotation) < 0.05f);
        Run(0.375f);
        Assert.Equal(1f, cam.Position.Y, 4); // half way into an ease-in: a quarter of the way
        Run(0.5f);
        Assert.Equal(new Vector3(0f, 4f, 10f), cam.Position);
    }

    [Fact]
    public void Bad_input_is_logged_and_playing_goes_on()
    {
        var empty = Make("Empty").Add<TimelineDirector>();
        empty.Play();
        // The unknown operation costs only its own mark: the shake at the same time still fires.
        // The NaN mark must not fire or upset the duration.
        Signals().At(0.25f, "NoSuchOperation").At(0.25f, "ShakeCamera").At(float.NaN, "ShakeCamera");
        _director.Play();
        _director.Time = float.NaN;
        _director.Time = -1f;
        Run(0.5f);

        Assert.Equal(TimelineState.Stopped, empty.State);
        Assert.Equal(["shake@0.25"], _scene.calls);
        Assert.Contains(LogLines.Errors, e => e.Contains("NoSuchOperation"));
        // Four warnings fit one each for the Play without a timeline, the NaN mark and the two bad
        // times.
        Assert.Equal(4, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Single(_stops);
    }
}

public class TimelineCopyTests : KitTest
{
    [Fact]
    public void A_copied_cutscene_drives_its_own_objects_not_the_originals()
    {
        var template = SceneObject.CreateTemplate("Cutscene");
        var cam = template.CreateChild("Cam");
        var mark = template.CreateChild("Mark");
        mark.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var prop = template.CreateChild("Prop");
        var director = template.Add<TimelineDirector>();
        director.timeline = new Timeline();
        // The tracks point at objects inside the template, and in a copy they have to point at the
        // matching children of that copy.
        director.timeline.AddTransform(cam.Transform).Pose(0f, mark.Transform);
        director.timeline.AddActivation(prop).Active(0.5f, 1f);

        var copy = SceneObject.Instantiate(template, new Vector3(100f, 0f, 0f), Quaternion.Identity);
        var copied = copy.Get<TimelineDirector>()!;
        copied.Play();

        // Play applies time 0 at once. The copy's mark lies 3 along Z from a root at X 100, hence
        // (100, 0, 3), and its prop is off because the span starts at 0.5. The template's own
        // objects stay as they were.
        Assert.Equal(new Vector3(100f, 0f, 3f), copy.Transform.FindChild("Cam")!.Position);
        Assert.False(copy.Transform.FindChild("Prop")!.Object.ActiveSelf);
        Assert.Equal(Vector3.Zero, cam.Transform.LocalPosition);
        Assert.True(prop.ActiveSelf);
    }
}
