/*
 * Checks that a BoundEvent runs its stored calls by method name and in order, then its code
 * listeners, and that a call it cannot make does not stop the ones after it. Small behaviours on
 * scene objects record what reached them, and LogLines shows what was refused. The second test
 * class marks the limit for names that come from data: a public method declared by the game type
 * runs, while inherited and non-public ones are refused.
 */
namespace Dorsk.Engine.Tests.Events;

public class BoundEventTests : EngineTest
{
    sealed class Target : Behaviour
    {
        public readonly List<string> calls = new();
        public void Open() => calls.Add("Open");
        public void SetCount(int n) => calls.Add("Count " + n);
        public void Say(string s) => calls.Add("Say " + s);
    }

    [Fact]
    public void Bound_calls_run_in_order_with_their_arguments_then_listeners()
    {
        var t = new SceneObject("door").Add<Target>();
        var e = new BoundEvent();
        e.Bind(t, "Open");
        // The BoundArgument kind selects the stored field that is passed: Int uses intArgument,
        // Text uses textArgument.
        e.calls.Add(new BoundCall(t, "SetCount", BoundArgument.Int) { intArgument = 3 });
        e.calls.Add(new BoundCall(t, "Say", BoundArgument.Text) { textArgument = "hi" });
        e.AddListener(() => t.calls.Add("listener"));
        e.Invoke();
        Assert.Equal(["Open", "Count 3", "Say hi", "listener"], t.calls);
    }

    [Fact]
    public void A_missing_operation_or_a_destroyed_target_is_skipped()
    {
        var t = new SceneObject("door").Add<Target>();
        var gone = new SceneObject("gone").Add<Target>();
        var e = new BoundEvent();
        e.Bind(t, "NoSuchOperation");
        e.Bind(gone, "Open");
        // Destroyed after binding, so the event still holds this target when it is invoked.
        EngineObject.Destroy(gone.Object);
        e.Bind(t, "Open");
        e.Invoke();
        Assert.Equal(["Open"], t.calls);
        // Two calls were skipped, but only one of them leaves an error line.
        Assert.Single(LogLines.Errors);
    }

    [Fact]
    public void A_listener_may_remove_itself_while_the_event_is_raised()
    {
        var e = new BoundEvent();
        int a = 0, b = 0;
        // Declared before the lambda because the lambda must name its own delegate to remove it.
        Action? selfRemoving = null;
        selfRemoving = () => { a++; e.RemoveListener(selfRemoving!); };
        e.AddListener(selfRemoving);
        e.AddListener(() => b++);
        e.Invoke();
        e.Invoke();
        Assert.Equal(1, a);
        // Removing a listener during the first Invoke must not make the loop pass over the next
        // one, so this one runs both times.
        Assert.Equal(2, b);
    }

    [Fact]
    public void A_typed_event_passes_its_value_to_dynamic_calls()
    {
        var t = new SceneObject("door").Add<Target>();
        var e = new BoundEvent<int>();
        // No argument is stored here; the value given to Invoke is handed on to SetCount.
        e.Bind(t, "SetCount");
        e.Invoke(42);
        Assert.Equal(["Count 42"], t.calls);
    }
}

/// <summary>Calls by name that come from data reach only the game type's own public operations.</summary>
public class BoundCallReachTests : EngineTest
{
    sealed class Door : Behaviour
    {
        public int opened;
        public void Open() => opened++;
        // Named by the test's data only, which must not reach it.
#pragma warning disable IDE0051
        void Hidden() => opened += 100;
#pragma warning restore IDE0051
    }

    /// <summary>
    /// The names fail for different reasons: Hidden is private, OnDestroyed is a protected hook and
    /// ToString comes from object. Open is bound after each of them to show that a refusal does not
    /// end the invocation.
    /// </summary>
    [Theory]
    [InlineData("DestroyNow")]
    [InlineData("StopAllRoutines")]
    [InlineData("CancelAllCalls")]
    [InlineData("Hidden")]
    [InlineData("OnDestroyed")]
    [InlineData("ToString")]
    public void Engine_internals_and_hidden_operations_are_refused_with_a_log_line(string method)
    {
        var door = new SceneObject("door").Add<Door>();
        var e = new BoundEvent();
        e.Bind(door, method);
        e.Bind(door, "Open");
        e.Invoke();
        Assert.True(EngineObject.Exists(door));
        Assert.Equal(1, door.opened);
        Assert.Contains(LogLines.Errors, l => l.Contains(method) && l.Contains("door"));
    }

    [Fact]
    public void Json_populated_into_an_event_cannot_reach_another_objects_internals()
    {
        var victim = new SceneObject("victim");
        var door = new SceneObject("door").Add<Door>();
        var e = new BoundEvent();
        // With two dollar signs only doubled braces interpolate, so single ones stay plain JSON.
        // Both targets are scene objects found by instance id, not behaviours of a game type.
        Json.Populate($$"""{"calls":[{"target":{"instanceID":{{victim.InstanceId}}},"method":"DestroyNow"},{"target":{"instanceID":{{door.InstanceId}}},"method":"SetActive","argument":4,"boolArgument":false}]}""", e);
        e.Invoke();
        // A destruction that was only queued would take effect in this frame and fail the check
        // below.
        Step();
        Assert.True(EngineObject.Exists(victim));
        Assert.True(door.Object.ActiveSelf);
        Assert.Equal(2, LogLines.Errors.Count());
    }
}
