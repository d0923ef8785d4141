/*
 * Pins the rules of AdNotification through the RewardedAdDone instance: who runs on a raise, how
 * often, and when a handler is dropped. Handlers are mostly added and removed through the
 * RewardedAdDoneEvent of AdMediationController, as a subscriber would do it, and raised directly
 * through Done, so no ad has to be loaded or shown. Listener is a component that counts its calls,
 * which ties its handlers to the life of a scene object.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Ads;

public sealed class AdNotificationTests : HeadlessTest
{
    sealed class Listener : Behaviour
    {
        public int heard;

        public void Hear() => heard++;

        /// <summary>
        /// Removes itself in the middle of a raise, so the handlers change while they are being
        /// run.
        /// </summary>
        public void HearAndLeave()
        {
            heard++;
            AdMediationController.RewardedAdDoneEvent -= HearAndLeave;
        }
    }

    static AdNotification Done => AdStatics.Current.RewardedAdDone;

    [Fact]
    public void A_handler_added_many_times_runs_once_per_raise_and_one_that_stays_runs_again_next_time()
    {
        var listener = new SceneObject("Button").Add<Listener>();
        // Each pass makes a new delegate, but delegates with the same target and method compare
        // equal, so the repeats can be recognised.
        for (int i = 0; i < 5; i++) AdMediationController.RewardedAdDoneEvent += listener.Hear;

        Done.Raise();
        Assert.Equal(1, listener.heard);
        Done.Raise();
        Assert.Equal(2, listener.heard);

        AdMediationController.RewardedAdDoneEvent -= listener.Hear;
        Done.Raise();
        Assert.Equal(2, listener.heard);
    }

    [Fact]
    public void Two_handlers_both_run_once_and_those_that_remove_themselves_do_not_run_again()
    {
        var a = new SceneObject("A").Add<Listener>();
        var b = new SceneObject("B").Add<Listener>();
        AdMediationController.RewardedAdDoneEvent += a.HearAndLeave;
        AdMediationController.RewardedAdDoneEvent += b.HearAndLeave;

        Done.Raise();
        Done.Raise();

        Assert.Equal((1, 1), (a.heard, b.heard));
        Assert.False(Done.HasHandlers);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var before = new SceneObject("Before").Add<Listener>();
        var after = new SceneObject("After").Add<Listener>();
        AdMediationController.RewardedAdDoneEvent += before.Hear;
        // The throwing handler sits between the two others, so the count of the last one shows
        // that the raise carried on past it.
        AdMediationController.RewardedAdDoneEvent += Throw;
        AdMediationController.RewardedAdDoneEvent += after.Hear;

        Done.Raise();

        Assert.Equal((1, 1), (before.heard, after.heard));
        Assert.Contains(Host.Capture.Errors, e => e.StartsWith("RewardedAdDoneEvent: a handler", StringComparison.Ordinal) && e.EndsWith("InvalidOperationException: the scene is gone", StringComparison.Ordinal));

        static void Throw() => throw new InvalidOperationException("the scene is gone");
    }

    [Fact]
    public void Handlers_of_destroyed_components_and_of_an_unloaded_scene_never_run_and_are_dropped()
    {
        Host.Runtime.Scenes.Register("Level", _ => new SceneObject("Level Button").Add<Listener>());
        Host.Runtime.Scenes.Register("Menu", _ => new SceneObject("Menu"));
        Host.Runtime.Scenes.Load("Level");
        Host.Step();
        var inLevel = World.FindFirst<Listener>()!;
        var destroyed = new SceneObject("Destroyed").Add<Listener>();
        var owner = new SceneObject("Owner").Add<Listener>();
        int closureRuns = 0;
        AdMediationController.RewardedAdDoneEvent += inLevel.Hear;
        AdMediationController.RewardedAdDoneEvent += destroyed.Hear;
        // The target of a lambda is not the component, so the owner is passed along to tie the
        // handler to its life.
        Done.Add(() => closureRuns++, owner);

        EngineObject.Destroy(destroyed);
        EngineObject.Destroy(owner.Object);
        Host.Runtime.Scenes.Load("Menu");
        // One step lets the destructions and the scene change take effect before the raise.
        Host.Step();
        Done.Raise();

        Assert.Equal((0, 0, 0), (inLevel.heard, destroyed.heard, closureRuns));
        Assert.Equal(0, Done.Count);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void A_handler_added_while_a_raise_runs_waits_for_the_next_raise()
    {
        var late = new SceneObject("Late").Add<Listener>();
        void AddLate() => AdMediationController.RewardedAdDoneEvent += late.Hear;
        AdMediationController.RewardedAdDoneEvent += AddLate;

        Done.Raise();
        Assert.Equal(0, late.heard);
        // AddLate runs again here and adds the same handler a second time, yet it is heard only
        // once.
        Done.Raise();
        Assert.Equal(1, late.heard);
    }
}
