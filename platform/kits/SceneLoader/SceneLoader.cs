using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Loads scenes behind a loading screen with a progress bar, over the engine's asynchronous load: by name,
/// or the active scene again. The bar follows the load's progress smoothly on real time and the screen stays
/// up at least <see cref="MinimumSeconds"/>, so it is seen even when the load is quick. A plain load (no
/// screen) is there as well. One load at a time; an unknown name loads nothing (the engine logs it).
/// </summary>
public sealed class SceneLoader : IEngineModule
{
    readonly Runtime _runtime;
    readonly LoadingScreen _screen = new();
    SceneLoadProgress? _load;
    double _startedAt;
    float _shown;

    SceneLoader(Runtime runtime) => _runtime = runtime;

    public int Order => ModuleOrder.SceneLoading;

    public static SceneLoader Of(Runtime runtime) => runtime.GetOrAddModule(static rt => new SceneLoader(rt));

    public static SceneLoader Current => Of(Runtime.Current);

    /// <summary>Shortest time the loading screen is up, in real seconds.</summary>
    public float MinimumSeconds { get; set; } = 0.75f;

    public bool IsLoading => _load is not null;

    /// <summary>The progress the bar shows, from 0 to 1.</summary>
    public float Progress => _shown;

    public bool LoadingScreenShown => _screen.IsShown;

    /// <summary>The bar while the screen exists, for checks of what it shows.</summary>
    public Image? ProgressBar => _screen.Bar;

    /// <summary>Raised once the scene is loaded and the screen is gone, with the scene's name.</summary>
    public event Action<string>? Finished;

    /// <summary>Loads <paramref name="sceneName"/> behind the loading screen; false when it cannot start.</summary>
    public bool LoadScene(string sceneName)
    {
        if (_load is not null)
        {
            Log.Warning($"Scene loader: '{sceneName}' not loaded; '{_load.SceneName}' is still loading");
            return false;
        }
        var load = _runtime.Scenes.LoadAsync(sceneName);
        if (load.IsDone && !load.Succeeded) return false;
        _load = load;
        _startedAt = _runtime.Clock.RealTime;
        _shown = 0f;
        _screen.Show(sceneName);
        return true;
    }

    /// <summary>Loads the active scene again behind the loading screen.</summary>
    public bool ReloadActiveScene() => LoadScene(_runtime.Scenes.ActiveScene.Name);

    /// <summary>Loads at once without a loading screen.</summary>
    public bool LoadScenePlain(string sceneName) => _runtime.Scenes.Load(sceneName);

    public void AfterUpdate(Runtime rt)
    {
        if (_load is not { } load) return;
        float minimum = MathF.Max(MinimumSeconds, 0.01f);
        float elapsed = (float)(rt.Clock.RealTime - _startedAt);
        // The bar never runs ahead of the load nor of the minimum time, and never goes back.
        float target = MathF.Min(load.IsDone ? 1f : load.Progress, elapsed / minimum);
        _shown = MathF.Max(_shown, MathX.Clamp01(target));
        _screen.SetProgress(_shown);
        if (!load.IsDone || _shown < 1f) return;
        _load = null;
        _screen.Hide();
        Finished?.Invoke(load.SceneName);
    }

    public void Shutdown(Runtime rt) => _load = null;
}
