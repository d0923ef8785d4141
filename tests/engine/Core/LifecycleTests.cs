/*
 * Pins down the order and timing of behaviour handlers as objects are added, switched, stepped and
 * destroyed. Most tests put a Recorder on an object, act on it and compare the shared journal
 * Recorder.J, whose entries read "label:Event". Small private behaviours cover what the journal
 * does not, such as counting fixed steps or throwing. Handlers set through onEvent let a test act
 * from inside a callback.
 */
namespace Dorsk.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The journal is static, and xUnit builds a new instance for each test, so clearing it here
    /// keeps one test's entries out of the next.
    /// </summary>
    public LifecycleTests() => Recorder.J.Clear();

    /// <summary>
    /// On an active object the create and enable handlers run inside Add, before the label is set.
    /// Tests that read those entries from an active object therefore give it the same name as the
    /// label.
    /// </summary>
    static Recorder AddRecorder(SceneObject o, string label)
    {
        var r = o.Add<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void Adding_to_an_active_object_runs_create_and_enable_at_once_and_start_before_the_first_update()
    {
        var o = new SceneObject("a");
        AddRecorder(o, "a");
        Assert.Equal(["a:Create", "a:Enable"], Recorder.J);
        // A frame of 0.02 s brings exactly one fixed step, which falls between Start and Update.
        Step(0.02f);
        Assert.Equal(["a:Create", "a:Enable", "a:Start", "a:Fixed", "a:Update", "a:Late"], Recorder.J);
    }

    [Fact]
    public void Adding_to_an_inactive_object_waits_for_activation()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        var r = AddRecorder(o, "a");
        Step();
        Assert.Empty(Recorder.J);
        // Toggling a behaviour that has not been created yet must leave no trace. It ends enabled,
        // so activation still runs both handlers.
        r.Enabled = false;
        r.Enabled = true;
        Assert.Empty(Recorder.J);
        o.SetActive(true);
        Assert.Equal(["a:Create", "a:Enable"], Recorder.J);
    }

    [Fact]
    public void Disabled_behaviour_is_created_on_activation_but_never_started_or_updated()
    {
        var o = new SceneObject("a");
        var r = AddRecorder(o, "a");
        // Switched off before the first step, so Start has not run and the step passes it over.
        // Enabling it later runs Enable at once, without a second Create.
        r.Enabled = false;
        Step();
        Assert.Equal(["a:Create", "a:Enable", "a:Disable"], Recorder.J);
        Recorder.J.Clear();
        r.Enabled = true;
        Assert.Equal(["a:Enable"], Recorder.J);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_hierarchy_and_reactivating_enables_it_again()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        AddRecorder(parent, "p");
        AddRecorder(child, "c");
        Recorder.J.Clear();
        parent.SetActive(false);
        // The child loses its place in the active hierarchy but keeps its own flag, which is why
        // reactivating the parent alone brings it back.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        Assert.Equal(["p:Disable", "c:Disable", "p:Enable", "c:Enable"], Recorder.J);
    }

    [Fact]
    public void A_handler_that_deactivates_its_own_object_during_enable_stops_the_rest()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        var first = AddRecorder(o, "1");
        AddRecorder(o, "2");
        // Set while the object is inactive, so it is in place for the first Enable. The second
        // recorder is then not even created, as the object is off before its turn comes.
        first.onEvent = (r, what) => { if (what == "Enable") r.Object.SetActive(false); };
        o.SetActive(true);
        Assert.Equal(["1:Create", "1:Enable", "1:Disable"], Recorder.J);
        Assert.False(o.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_during_update_reads_null_at_once_skips_later_handlers_and_releases_at_frame_end()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var ra = AddRecorder(a, "a");
        var rb = AddRecorder(b, "b");
        Step();
        // Drops the first frame's entries, so the absence checks below speak only of the frame in
        // which b is destroyed.
        Recorder.J.Clear();
        // Since a was created first, its update runs before b's, and b is destroyed while its own
        // update is still due.
        ra.onEvent = (_, what) => { if (what == "Update") EngineObject.Destroy(b); };
        Step();
        Assert.True(b == null);
        Assert.True(rb == null);
        Assert.Contains("b:Disable", Recorder.J);
        Assert.Contains("b:Destroy", Recorder.J);
        Assert.DoesNotContain("b:Update", Recorder.J);
        Assert.DoesNotContain("b:Late", Recorder.J);
        Assert.Null(World.FindObject("b"));
    }

    [Fact]
    public void Destroyed_object_keeps_its_child_count_until_the_frame_ends()
    {
        var parent = new SceneObject("p");
        var c1 = new SceneObject("c1", parent.Transform);
        new SceneObject("c2", parent.Transform);
        // The loop reaches both children only because the count holds still. If it fell at once,
        // it would be 1 after the first pass and c2 would survive.
        for (int i = 0; i < parent.Transform.ChildCount; i++) EngineObject.Destroy(parent.Transform.GetChild(i).Object);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.True(c1 == null);
        Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Get_or_add_does_not_return_a_component_that_destroys_itself_in_its_disable_handler()
    {
        var o = new SceneObject("a");
        var first = o.Add<SelfRemoving>();
        // Disabling runs OnDisabled, which destroys the component at once. No frame ends before
        // GetOrAdd, so the lookup itself must pass over a destroyed component and add another.
        first.Enabled = false;
        var second = o.GetOrAdd<SelfRemoving>();
        Assert.NotSame(first, second);
        Assert.True(second != null);
    }

    sealed class SelfRemoving : Behaviour
    {
        protected override void OnDisabled() => Destroy(this);
    }

    [Fact]
    public void Destroy_in_create_handler_gives_no_start_and_no_update()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        var r = AddRecorder(o, "a");
        // Hooked up while the object is inactive, since Create on an active object would already
        // have run.
        r.onEvent = (rec, what) => { if (what == "Create") EngineObject.Destroy(rec.Object); };
        o.SetActive(true);
        Step();
        Assert.DoesNotContain("a:Start", Recorder.J);
        Assert.DoesNotContain("a:Update", Recorder.J);
    }

    [Fact]
    public void Updates_run_at_time_scale_zero_but_fixed_steps_do_not()
    {
        var o = new SceneObject("a");
        AddRecorder(o, "a");
        Step();
        Recorder.J.Clear();
        GameTime.Scale = 0f;
        // At normal scale a frame this long would bring several fixed steps, so their absence
        // comes from the scale.
        Step(0.1f);
        Assert.Equal(["a:Update", "a:Late"], Recorder.J);
    }

    [Theory]
    [InlineData(0.02f, 1f, 0.1f, 5)]
    [InlineData(0.02f, 0.5f, 0.1f, 2)]
    [InlineData(0.02f, 1f, 2f, 16)]   // catch-up is capped; a 2 s hitch is also cut to a third of a second
    [InlineData(0f, 1f, 0.1f, 0)]     // a fixed step of 0 never hangs the loop
    public void Fixed_steps_follow_the_accumulated_scaled_time(float fixedDelta, float scale, float frame, int expected)
    {
        var o = new SceneObject("a");
        var counter = o.Add<FixedCounter>();
        GameTime.FixedDelta = fixedDelta;
        GameTime.Scale = scale;
        // The count is scaled time over step, rounded down: 0.1 * 0.5 / 0.02 = 2.5 gives 2, and a
        // third of a second / 0.02 = 16.7 gives 16. The small extra keeps rounding from leaving
        // the total just short of a whole step.
        Step(frame + 1e-4f);
        Assert.Equal(expected, counter.count);
    }

    sealed class FixedCounter : Behaviour
    {
        public int count;
        protected override void OnFixedStep() => count++;
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        // Created first, so it throws before the good object's update is due. The log line must
        // also name the object that failed.
        new SceneObject("bad").Add<Thrower>();
        var o = new SceneObject("good");
        AddRecorder(o, "good");
        Step();
        Assert.Contains("good:Update", Recorder.J);
        Assert.Contains(LogLines.Errors, e => e.Contains("boom") && e.Contains("'bad'"));
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Updates_run_in_creation_order()
    {
        var order = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            var r = AddRecorder(new SceneObject("o" + i), "o" + i);
            r.onEvent = (rec, what) => { if (what == "Update") order.Add(rec.label); };
        }
        Step();
        Assert.Equal(["o0", "o1", "o2", "o3", "o4"], order);
    }

    [Fact]
    public void Destroyed_reference_compares_equal_to_null_and_keeps_its_hash()
    {
        var o = new SceneObject("a");
        // A hash that changed on destruction would leave the dictionary entry out of reach, and
        // the lookup below needs the same reference to match as well.
        int hash = o.GetHashCode();
        var dict = new Dictionary<SceneObject, int> { [o] = 1 };
        EngineObject.Destroy(o);
        Assert.True(o == null);
        Assert.False(o);
        Assert.False(EngineObject.Exists(o));
        Assert.Equal(hash, o!.GetHashCode());
        Assert.True(dict.ContainsKey(o!));
    }
}
