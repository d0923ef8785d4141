/*
 * Checks loading and unloading of registered scenes: what a single load destroys and keeps, when a
 * load asked for during a frame takes place, and how additive and async operations proceed. Each
 * test registers builders under names, loads them and mostly looks the built objects up by name
 * through World, stepping frames where the work is deferred.
 */
namespace Dorsk.Engine.Tests.Scenes;

public class SceneTests : EngineTest
{
    sealed class Registrar : Behaviour
    {
        public static Registrar? instance;
        public bool sawOldGone;
        protected override void OnCreate()
        {
            // The engine's == counts a destroyed object as null, so this is true once the previous
            // Registrar is gone, though the static still refers to it. Were it alive, the static
            // would keep the old one.
            sawOldGone = instance == null;
            if (instance == null) instance = this;
        }
    }

    [Fact]
    public void Single_load_destroys_old_objects_before_the_new_scene_is_built_and_keeps_persistent_ones()
    {
        var scenes = Host.Runtime.Scenes;
        scenes.Register("A", _ => new SceneObject("a").Add<Registrar>());
        scenes.Register("B", _ => new SceneObject("b").Add<Registrar>());
        scenes.Load("A");
        var first = Registrar.instance!;
        Assert.True(first.sawOldGone);
        var keeper = new SceneObject("keeper");
        keeper.KeepAcrossLoads();
        scenes.Load("B");
        // The variable still holds its reference; it equals null because the load destroyed the
        // object.
        Assert.True(first == null);
        Assert.True(Registrar.instance!.sawOldGone);
        Assert.True(keeper != null);
        Assert.Equal("B", scenes.ActiveScene.Name);
        Assert.NotNull(World.FindObject("b"));
        Assert.Null(World.FindObject("a"));
        // The static outlives the test, so it is cleared for whatever runs next.
        Registrar.instance = null;
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_its_end_and_unknown_names_log_an_error()
    {
        var scenes = Host.Runtime.Scenes;
        scenes.Register("Menu", _ => new SceneObject("menu"));
        var loader = new SceneObject("loader").Add<LoadOnUpdate>();
        Step();
        Assert.True(loader.ranAfterLoadCall);
        Assert.NotNull(World.FindObject("menu"));
        Assert.False(scenes.Load("Dorsk-Demo Playable"));
        Assert.Contains("Scene 'Dorsk-Demo Playable' is not registered and cannot be loaded", LogLines.Errors);
    }

    sealed class LoadOnUpdate : Behaviour
    {
        public bool ranAfterLoadCall;
        protected override void OnUpdate()
        {
            if (ranAfterLoadCall) return;
            Runtime.Current.Scenes.Load("Menu");
            // Read right after the call: the object still exists because the load waits for the
            // end of the frame.
            ranAfterLoadCall = Object != null;
        }
    }

    [Fact]
    public void Additive_load_and_async_unload()
    {
        var scenes = Host.Runtime.Scenes;
        scenes.Register("Main", _ => new SceneObject("main"));
        scenes.Register("LuckyWheel", _ => new SceneObject("wheel"));
        scenes.Load("Main");
        var op = scenes.LoadAsync("LuckyWheel", SceneLoadMode.Additive);
        Assert.False(op.IsDone);
        float last = -1f;
        // Ten frames bound the wait; progress may stand still between them but not fall.
        for (int i = 0; i < 10 && !op.IsDone; i++)
        {
            Assert.True(op.Progress >= last);
            last = op.Progress;
            Step();
        }
        Assert.True(op.IsDone);
        Assert.NotNull(World.FindObject("wheel"));
        Assert.NotNull(World.FindObject("main"));
        Assert.Equal("Main", scenes.ActiveScene.Name);
        scenes.UnloadAsync("LuckyWheel");
        Step();
        Assert.Null(World.FindObject("wheel"));
        Assert.NotNull(World.FindObject("main"));
    }

    [Fact]
    public void Routines_on_a_persistent_host_survive_a_single_load()
    {
        var scenes = Host.Runtime.Scenes;
        scenes.Register("A", _ => { });
        var host = new SceneObject("host");
        host.KeepAcrossLoads();
        var b = host.Add<Idle>();
        var r = b.StartRoutine(Forever())!;
        scenes.Load("A");
        Step();
        Assert.False(r.IsDone);
    }

    sealed class Idle : Behaviour { }

    /// <summary>
    /// Never finishes by itself, so IsDone would turn true only if something stopped the routine.
    /// </summary>
    static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
