/*
 * Checks how an entity settles requests that arrive out of order. Each request carries a time,
 * kept under the function's name, and one older than the last accepted is refused. That matters
 * for delayed routines, which may resume after a newer call has been made. The tests run such
 * routines on the shared host and let simulated time pass before looking at the result.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class RequestTimeTests : CombatTest
{
    /// <summary>
    /// Equal times pass, only older ones are refused. In the third row 4 is accepted, 5 replaces it
    /// and 4.5 is then too old.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 5f }, new[] { true, true })]
    [InlineData(new[] { 5f, 4f }, new[] { true, false })]
    [InlineData(new[] { 4f, 5f, 4.5f }, new[] { true, true, false })]
    [InlineData(new[] { 0f, -1f, 0f }, new[] { true, false, true })]
    public void A_request_is_accepted_unless_an_accepted_one_is_newer(float[] times, bool[] accepted)
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        var halts = new List<bool>();

        for (int i = 0; i < times.Length; i++)
        {
            bool before = entity.IsLatestFunctionRequestTime("StopMovement", times[i]);
            // The flag alternates between stop and release, so acceptance is seen to follow from
            // the time and not from what is asked.
            entity.StopMovement(times[i], StopMovement: i % 2 == 0);
            halts.Add(before);
        }

        Assert.Equal(accepted, halts);
        // Accepted times never go down, so the last accepted one is also the highest: 5 in the
        // third row and 0 in the fourth.
        float newest = times.Where((t, i) => accepted[i]).Last();
        Assert.True(entity.IsLatestFunctionRequestTime("StopMovement", newest));
        Assert.False(entity.IsLatestFunctionRequestTime("StopMovement", newest - 0.001f));
    }

    [Fact]
    public void An_older_delayed_release_loses_to_a_newer_stop()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        var host = Qorix_Utilities.mbSurrogate!;

        host.StartRoutine(entity.StopMovementForDuration(1f, RaiseEvent: false, FreezePosition: true));
        RunSeconds(0.5f);
        // This stop comes at 0.5 seconds, halfway through the first. When the first one's release
        // falls due at 1 second it is the older request, so the freeze is still on at 1.5.
        entity.RestrictMovement();
        RunSeconds(1f);

        var freeze = obj.Get<Qorix_FreezePosition>();
        Assert.NotNull(freeze);
        Assert.True(freeze!.Enabled);
    }

    [Fact]
    public void A_release_made_later_frees_at_once_and_the_routines_own_release_changes_nothing()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        int disables = 0, enables = 0;
        var sm = obj.Get<Qorix_StateManager>()!;
        sm.onDisableMovement += () => disables++;
        sm.onEnableMovement += () => enables++;

        Qorix_Utilities.mbSurrogate!.StartRoutine(entity.StopMovementForDuration(2f));
        RunSeconds(1f);
        // Movement is freed at 1 second, ahead of the routine's own release at 2. The run goes on
        // to 2.5 so that a second enable event would be counted.
        entity.EnableMovement();
        entity.ToggleMovementRaiseEvent(GameTime.Now, true);
        Assert.Null(obj.Get<Qorix_FreezePosition>());
        RunSeconds(1.5f);

        Assert.Equal(1, disables);
        Assert.Equal(1, enables);
        Assert.Null(obj.Get<Qorix_FreezePosition>());
    }

    [Fact]
    public void The_outside_asset_routines_record_only_the_latest_request_after_their_delay()
    {
        var entity = EntityOf(Fighter("Hero"));
        var host = Qorix_Utilities.mbSurrogate!;

        // This request has the newer time but waits 0.5 seconds, so the one with time 4 is
        // recorded first. Once the delay is over, 5 takes its place and 4.5 is refused.
        host.StartRoutine(entity.AllowAK2Rotation(5f, true, 0.5f));
        host.StartRoutine(entity.AllowAK2Rotation(4f, false));

        Assert.True(entity.IsLatestFunctionRequestTime("AllowAK2Rotation", 4f));
        RunSeconds(0.6f);
        Assert.False(entity.IsLatestFunctionRequestTime("AllowAK2Rotation", 4.5f));
        Assert.True(entity.IsLatestFunctionRequestTime("AllowAK2Rotation", 5f));
    }

    [Fact]
    public void Toggling_ik_without_an_animator_ends_at_once_and_records_nothing()
    {
        var entity = EntityOf(Fighter("Statue"));

        var routine = Qorix_Utilities.StartOnHost(entity.ToggleIK(5f, false))!;

        Assert.True(routine.IsDone);
        // Even a time of -100 is accepted, which shows that nothing was recorded under this name.
        Assert.True(entity.IsLatestFunctionRequestTime("ToggleIK", -100f));
    }

    [Fact]
    public void An_older_ik_request_that_resumes_last_changes_nothing()
    {
        // The fighter is made without its state manager so that the Animator is already present
        // when the manager is added.
        var obj = Fighter("Hero", stateManager: false);
        obj.Add<Animator>();
        obj.Add<Qorix_StateManager>();
        var entity = EntityOf(obj);

        Qorix_Utilities.StartOnHost(entity.ToggleIK(5f, true));
        // The older request waits 0.3 seconds and so resumes after the newer one has taken effect.
        // It must end without removing the IK controller.
        var older = Qorix_Utilities.StartOnHost(entity.ToggleIK(4f, false, 0.3f))!;
        RunSeconds(0.4f);

        Assert.True(older.IsDone);
        Assert.NotNull(obj.Get<Qorix_IKController>());
        Assert.False(entity.IsLatestFunctionRequestTime("ToggleIK", 4.5f));
    }
}
