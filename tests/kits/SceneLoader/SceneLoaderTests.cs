/*
 * Checks scene loads behind a loading screen, plain loads, and refused ones. The constructor
 * registers two scenes whose builders count their runs in _builds and leave a named object behind,
 * loads Home, and only then fetches the loader, so every test starts with Home built once. A load
 * with a screen advances over frames, so tests step the host until IsLoading turns false and then
 * look at the active scene and its objects.
 */
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.SceneLoader;

public class SceneLoaderTests : KitTest
{
    readonly Dictionary<string, int> _builds = new();
    readonly Kits.SceneLoader _loader;

    public SceneLoaderTests()
    {
        foreach (var name in new[] { "Home", "Level" })
        {
            Host.Runtime.Scenes.Register(name, _ =>
            {
                _builds[name] = _builds.GetValueOrDefault(name) + 1;
                Make(name + " thing");
            });
        }
        Host.Runtime.Scenes.Load("Home");
        _loader = Kits.SceneLoader.Of(Host.Runtime);
        _loader.MinimumSeconds = 0.5f;
    }

    [Fact]
    public void A_load_runs_behind_the_loading_screen_whose_bar_only_grows_and_ends_full()
    {
        var finished = new List<(string Scene, float Fill)>();
        // The fill is read inside the event, since the screen is already hidden by the time the
        // loop ends.
        _loader.Finished += s => finished.Add((s, _loader.ProgressBar!.FillAmount));

        Assert.True(_loader.LoadScene("Level"));
        Assert.True(_loader.LoadingScreenShown);
        Assert.True(_loader.IsLoading);
        var fills = new List<float>();
        // The limit of 200 frames ends the loop if the load never finishes; the checks below then
        // fail.
        while (_loader.IsLoading && fills.Count < 200)
        {
            Step();
            fills.Add(_loader.Progress);
        }

        Assert.Equal([("Level", 1f)], finished);
        Assert.False(_loader.LoadingScreenShown);
        // The list equals its sorted self only if progress never fell from one frame to the next;
        // the check after it rules out a bar that merely jumps from 0 to 1.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.Contains(fills, f => f is > 0f and < 1f);
        // At least the minimum time on screen: 0.5 s of 1/64 s frames.
        Assert.InRange(fills.Count, 32, 40);
        Assert.Equal("Level", Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(World.FindObject("Home thing"));
        Assert.NotNull(World.FindObject("Level thing"));
    }

    [Fact]
    public void The_active_scene_reloads_behind_the_screen_and_the_screen_survives_the_load()
    {
        var homeThing = World.FindObject("Home thing");

        Assert.True(_loader.ReloadActiveScene());
        // This stops on the frame in which Home is built the second time, when the old scene is
        // already being replaced, so a screen belonging to that scene would be gone.
        RunUntil(() => _builds["Home"] == 2);
        Assert.True(_loader.LoadingScreenShown);
        RunUntil(() => !_loader.IsLoading);

        // The variable still refers to the old object, so this relies on the engine's == treating
        // a destroyed object as null; Assert.Null would look at the reference alone.
        Assert.True(homeThing == null);
        Assert.NotNull(World.FindObject("Home thing"));
        Assert.Equal("Home", Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_unknown_scene_shows_no_screen_and_a_second_load_waits_for_the_first()
    {
        Assert.False(_loader.LoadScene("Nowhere"));
        Assert.False(_loader.LoadingScreenShown);
        Assert.Contains("Scene 'Nowhere' is not registered and cannot be loaded", LogLines.Errors);

        Assert.True(_loader.LoadScene("Level"));
        // The second request is refused and not queued: it returns false, and after Level has
        // finished Home still has only the one build from the constructor.
        Assert.False(_loader.LoadScene("Home"));
        RunUntil(() => !_loader.IsLoading);

        Assert.Equal("Level", Host.Runtime.Scenes.ActiveScene.Name);
        Assert.False(_builds.ContainsKey("Home") && _builds["Home"] > 1);
        Assert.True(LogLines.Contains("Scene loader: 'Home' not loaded; 'Level' is still loading"));
    }

    [Fact]
    public void A_plain_load_has_no_screen()
    {
        // No frame is stepped here, so the scene must already be active when the call returns.
        Assert.True(_loader.LoadScenePlain("Level"));

        Assert.False(_loader.LoadingScreenShown);
        Assert.Equal("Level", Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_screen_keeps_to_real_time_while_the_game_is_paused()
    {
        Host.Clock.TimeScale = 0f;

        _loader.LoadScene("Level");
        // One second is twice the minimum time on screen. With the time scale at 0, a screen timed
        // by game time would still be up.
        Run(1f);

        Assert.False(_loader.IsLoading);
        Assert.Equal("Level", Host.Runtime.Scenes.ActiveScene.Name);
    }

    void RunUntil(Func<bool> done)
    {
        // The condition is tested before each step, so one that already holds costs no frame.
        // After 1000 frames, about 16 seconds, the assertion below fails the test instead of
        // letting it hang.
        for (int i = 0; i < 1000 && !done(); i++) Step();
        Assert.True(done());
    }
}
