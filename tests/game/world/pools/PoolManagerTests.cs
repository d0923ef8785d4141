/*
 * Exercises object pooling by asking a PoolManager for copies of a "Crate" template, handing them
 * back and reading its counters. The constructor builds a template and a manager for each test, as
 * xUnit makes a new instance of the class per test. Tests take copies through GetFromPool or
 * GetFromPoolNotInitable, return them with ReturnToPool, and use Host.RunFor to let queued fills
 * happen. The last test leaves pooling aside and drives a SlowUpdateProc timer through the nested
 * Ticker, next to a self-disabling object.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Sectors;

public sealed class PoolManagerTests : HeadlessTest
{
    readonly PoolManager _pools;
    readonly SceneObject _crate;

    public PoolManagerTests()
    {
        _crate = SceneObject.CreateTemplate("Crate");
        _pools = new SceneObject("Pools").Add<PoolManager>();
    }

    /// <summary>
    /// Pools are looked up by the template's name, so this key has to match the name given in the
    /// constructor.
    /// </summary>
    int Free => _pools.FreeCount("Crate");

    [Fact]
    public void A_new_template_gets_a_holder_and_its_first_copy_and_a_second_ask_makes_one_on_the_spot()
    {
        var parent = new SceneObject("Spot").Transform;
        parent.Position = new System.Numerics.Vector3(4f, 0f, 9f);
        var first = _pools.GetFromPool(_crate, parent);
        Assert.Equal("Crate_Pool", _pools.Transform.GetChild(0).Object.Name);
        Assert.True(first.ActiveSelf);
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(parent.Position, first.Transform.Position);
        // The tuple reads total, in use, free, queued. The first copy goes straight out, which
        // leaves the new pool empty and queues one fill.
        Assert.Equal((1, 1, 0, 1), (_pools.TotalItemsCount, _pools.ItemInUseCount, Free, _pools.PendingFills));
        var second = _pools.GetFromPool(_crate);
        Assert.NotSame(first, second);
        // No physics step has run, so nothing is free yet. The second ask makes its own copy and
        // queues another fill, giving 2, 2, 0, 2.
        Assert.Equal((2, 2, 0, 2), (_pools.TotalItemsCount, _pools.ItemInUseCount, Free, _pools.PendingFills));
    }

    [Fact]
    public void Copies_come_back_switched_off_under_the_holder_and_go_out_again_last_in_first_out()
    {
        _pools.InitPoolingPrefab(_crate, 3);
        var a = _pools.GetFromPoolNotInitable("Crate", null);
        var b = _pools.GetFromPoolNotInitable("Crate", null);
        Assert.True(_pools.ReturnToPool(a));
        Assert.True(_pools.ReturnToPool(b));
        Assert.False(b.ActiveSelf);
        Assert.Equal("Crate_Pool", b.Transform.Parent!.Object.Name);
        Assert.Equal((3, 0), (Free, _pools.ItemInUseCount));
        // The free copies behave as a stack: a went back first and b second, so b comes out before
        // a. The total stays at 3 because no new copy was needed.
        Assert.Same(b, _pools.GetFromPoolNotInitable("Crate", null));
        Assert.Same(a, _pools.GetFromPoolNotInitable("Crate", null));
        Assert.Equal(3, _pools.TotalItemsCount);
    }

    [Fact]
    public void An_emptied_pool_is_refilled_one_copy_a_second_from_the_physics_step()
    {
        _pools.InitPoolingPrefab(_crate, 1);
        _pools.GetFromPool(_crate);
        Host.RunFor(0.03f);
        // The first fill comes on the first physics step, the queue then waits a second per copy.
        Assert.Equal((1, 0), (Free, _pools.PendingFills));
        // The first of these two asks takes the free copy and empties the pool; the second finds
        // nothing and makes one on the spot. Each queues a fill, hence 2 pending.
        _pools.GetFromPool(_crate);
        _pools.GetFromPool(_crate);
        Assert.Equal(2, _pools.PendingFills);
        Host.RunFor(0.9f);
        Assert.Equal(0, Free);
        Host.RunFor(0.2f);
        Assert.Equal((1, 1), (Free, _pools.PendingFills));
        Host.RunFor(1f);
        Assert.Equal((2, 0), (Free, _pools.PendingFills));
        // One copy from the start, one from the first fill, one made on the spot and two later
        // fills add up to 5.
        Assert.Equal(5, _pools.TotalItemsCount);
    }

    [Fact]
    public void At_its_maximum_a_pool_warns_once_a_second_hands_out_nothing_and_says_it_is_exhausted()
    {
        _pools.InitCustomConfig(new PoolConfig { Prefab = _crate, InitialCount = 2, MaximumCount = 2 });
        var kept = _pools.GetFromPoolNotInitable("Crate", null);
        _pools.GetFromPoolNotInitable("Crate", null);
        const string warning = "PoolManager: pool, named Crate exceed maximum object count 2";
        var e = Assert.Throws<PoolExhaustedException>(() => _pools.GetFromPoolNotInitable("Crate", null));
        Assert.Equal("Pool named Crate is exhausted: all 2 copies are in use", e.Message);
        Assert.Equal(1, Host.Capture.Count(warning));
        Host.RunFor(3.05f);
        // One warning comes from the failed ask. The queued fill cannot be made at the maximum, so
        // it warns on the first step and again after about 1, 2 and 3 s, which makes four more
        // within 3.05 s.
        Assert.Equal(1 + 4, Host.Capture.Count(warning));
        Assert.Equal((2, 0), (_pools.TotalItemsCount, Free));
        _pools.ReturnToPool(kept);
        // The maximum limits how many copies exist, not how often they go out, so a returned copy
        // can be taken again.
        Assert.Same(kept, _pools.GetFromPoolNotInitable("Crate", null));
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "no pool", "No such pool named Nothing" },
        { "a copy", "Prefab based objects are only allowed" },
        { "no manager", "PoolManager is not initialized" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Asking_wrongly_fails_with_the_managers_messages(string what, string message)
    {
        Action ask = what switch
        {
            "no pool" => () => _pools.GetFromPoolNotInitable("Nothing", null),
            "a copy" => () => _pools.GetFromPool(SceneObject.Instantiate(_crate)),
            _ => () =>
            {
                EngineObject.Destroy(_pools.Object);
                _ = PoolManager.Instance;
            },
        };
        // ThrowsAny also accepts types derived from InvalidOperationException, so the exact
        // message is what tells the three cases apart.
        Assert.Equal(message, Assert.ThrowsAny<InvalidOperationException>(ask).Message);
    }

    [Fact]
    public void A_return_of_something_never_handed_out_or_gone_logs_and_fails_without_throwing()
    {
        var stranger = new SceneObject("Stranger", new SceneObject("Shelf").Transform);
        Assert.False(_pools.ReturnToPool(stranger));
        // The log text is matched literally, including the missing space in "UseFalse".
        Assert.True(Host.Capture.Contains("Object Return Failed Stranger Item In UseFalse Parent ---> Shelf"));
        var gone = _pools.GetFromPool(_crate);
        EngineObject.Destroy(gone);
        Assert.False(_pools.ReturnToPool(gone));
        Assert.False(_pools.ReturnToPool(null));
        // A destroyed object is reported just like null, so the two failed returns leave the same
        // line twice.
        Assert.Equal(2, Host.Capture.Count("Object Return Failed null Item In UseFalse Parent ---> null"));
        // An object that was not handed out is still accepted when its parent is the manager's own
        // transform, unlike the stranger on the shelf.
        var beside = new SceneObject("Beside", _pools.Transform);
        Assert.True(_pools.ReturnToPool(beside));
    }

    [Fact]
    public void The_timer_calls_on_its_first_step_then_once_per_interval_and_an_object_switches_itself_off()
    {
        int calls = 0;
        var timer = new SlowUpdateProc(() => calls++, 0.5f);
        new SceneObject("Ticker").Add<Ticker>().Timer = timer;
        var flare = new SceneObject("Flare");
        // The object is off while the delay is set, so its countdown of 0.75 s begins with the
        // value already in place.
        flare.SetActive(false);
        flare.Add<AutoDisableObject>().t = 0.75f;
        flare.SetActive(true);
        Host.RunFor(0.03f);
        Assert.Equal(1, calls);
        Host.RunFor(1f);
        // Calls fall on the first step and then about 0.5 s and 1 s later, which gives 3 after
        // 1.03 s.
        Assert.Equal(3, calls);
        Assert.False(flare.ActiveSelf);
        Assert.InRange(timer.DeltaTime, 0f, 0.5f);
    }

    sealed class Ticker : Behaviour
    {
        public SlowUpdateProc? Timer;

        protected override void OnFixedStep() => Timer?.ProceedOnFixedUpdate();
    }
}
