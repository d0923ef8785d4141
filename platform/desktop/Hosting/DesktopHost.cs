using Dorsk.Engine;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop;

/// <summary>
/// Runs the engine in a native window in real time: per frame it samples input, updates the runtime, draws every
/// camera and then the overlay painters, and ends the frame. <see cref="Run"/> answers a process exit code.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    const float FirstFrameSeconds = 1f / 60f;

    readonly DesktopOptions _options;
    SceneRenderer? _renderer;
    bool _windowOpen;
    bool _focused = true;
    bool _paused;

    public DesktopHost(DesktopOptions options, RuntimeOptions? runtimeOptions = null)
    {
        _options = options;
        Runtime = new Runtime(runtimeOptions);
        Runtime.MakeCurrent();
        Screen.SetSize(options.Width > 0 ? options.Width : Screen.DefaultWidth, options.Height > 0 ? options.Height : Screen.DefaultHeight);
    }

    public Runtime Runtime { get; }

    /// <summary>Called in order once per frame, after the window's events are read and before the frame's updates.</summary>
    public List<IInputSampler> InputSamplers { get; } = new();

    /// <summary>Called in order once per frame after the 3D pass, inside the drawing frame.</summary>
    public List<IOverlayPainter> OverlayPainters { get; } = new();

    /// <summary>Painters of world things other than mesh and sprite renderers, handed to the renderer when the window opens.</summary>
    public List<IWorldPainter> WorldPainters { get; } = new();

    /// <summary>
    /// Raised once the window and its graphics context exist, before the first frame: the place to add painters
    /// that load fonts or textures.
    /// </summary>
    public event Action<DesktopHost>? WindowOpened;

    /// <summary>The graphics card's id of an engine texture, uploaded on first use (the plain white one for none); only while the window is open.</summary>
    public uint TextureId(Texture? texture) => _renderer?.TextureId(texture) ?? 0;

    /// <summary>Calls of the last drawn frame.</summary>
    public FrameStats LastFrame => _renderer?.LastFrame ?? default;

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Opens the window and runs until it closes, the game quits or the frame count is reached.</summary>
    public int Run()
    {
        Runtime.MakeCurrent();
        int opened = OpenWindow();
        if (opened != ExitCodes.Ok) return opened;
        int? limit = _options.Frames;
        bool screenshotTaken = false, screenshotTried = false;
        while (!Runtime.QuitRequested && !Raylib.WindowShouldClose() && (limit is null || FramesRun < limit))
        {
            bool last = limit is not null && FramesRun == limit - 1;
            bool shoot = last && _options.ScreenshotPath is not null;
            screenshotTried |= shoot;
            Frame(shoot, ref screenshotTaken);
        }
        if (_options.ScreenshotPath is not null && !screenshotTaken)
        {
            // A failed write has said why already; only a run that never reached its last frame needs saying so.
            if (!screenshotTried) Log.Error($"No frame was drawn, so no screenshot was written to {_options.ScreenshotPath}");
            return ExitCodes.ScreenshotFailed;
        }
        return ExitCodes.Ok;
    }

    int OpenWindow()
    {
        using var hold = DisplayCheck.HoldOpen();
        var problem = DisplayCheck.Problem();
        if (problem is not null)
        {
            Console.Error.WriteLine("error: " + problem);
            return ExitCodes.NoWindow;
        }
        NativeLog.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        if (_options.TargetFps > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // Zero asks the library for the monitor's size, which only full screen wants.
        int width = _options.Width > 0 ? _options.Width : _options.Fullscreen ? 0 : Screen.DefaultWidth;
        int height = _options.Height > 0 ? _options.Height : _options.Fullscreen ? 0 : Screen.DefaultHeight;
        Raylib.InitWindow(width, height, _options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("error: could not open a window with OpenGL 3.3" + (NativeLog.LastProblem is { } why ? $" ({why})" : ""));
            return ExitCodes.NoWindow;
        }
        _windowOpen = true;
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        // The host paces frames itself, polling the window while it waits (see WaitForNextFrame).
        Raylib.SetTargetFPS(0);
        _renderer = new SceneRenderer();
        foreach (var p in WorldPainters) _renderer.Painters.Add(p);
        // Without a sound card the engine keeps its silent device and the game plays on.
        if (_options.Audio && SoundCardDevice.TryOpen() is { } card) AudioSystem.Of(Runtime).UseDevice(card);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        try
        {
            WindowOpened?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} while setting up the window: {e.Message}");
        }
        return ExitCodes.Ok;
    }

    void Frame(bool takeScreenshot, ref bool screenshotTaken)
    {
        Runtime.MakeCurrent();
        double frameStart = Raylib.GetTime();
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0 && (width != Runtime.ScreenWidth || height != Runtime.ScreenHeight)) Screen.SetSize(width, height);
        ReportAttention();

        if (_polledSinceObserved) ObserveInput();
        for (int i = 0; i < InputSamplers.Count; i++)
        {
            try
            {
                InputSamplers[i].Sample(Runtime);
            }
            catch (Exception e)
            {
                Report(InputSamplers[i], e);
            }
        }

        float dt = _options.FixedFrameSeconds ?? (FramesRun == 0 ? FirstFrameSeconds : Raylib.GetFrameTime());
        Runtime.UpdateFrame(dt);
        // The update may have taken a while: what happened meanwhile is read now, kept for the next frame.
        if (_options.TargetFps > 0) PollAndObserve();

        Raylib.BeginDrawing();
        _renderer!.Draw(Runtime, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        for (int i = 0; i < OverlayPainters.Count; i++)
        {
            try
            {
                OverlayPainters[i].Draw(Runtime, width, height);
            }
            catch (Exception e)
            {
                Report(OverlayPainters[i], e);
            }
        }
        if (takeScreenshot) screenshotTaken = Screenshot.Save(_options.ScreenshotPath!);
        Raylib.EndDrawing();
        _polledSinceObserved = true;

        Runtime.EndFrame();
        FramesRun++;
        WaitForNextFrame(frameStart);
    }

    /// <summary>How often the window is polled while the host waits for the next frame.</summary>
    const double PollSeconds = 0.001;

    bool _polledSinceObserved;

    /// <summary>
    /// Waits out the rest of the frame at the target rate, polling the window about every millisecond: the window
    /// reports only the state at each poll, so a click of a few milliseconds would otherwise fall between two.
    /// </summary>
    void WaitForNextFrame(double frameStart)
    {
        if (_options.TargetFps <= 0) return;
        double due = frameStart + 1.0 / _options.TargetFps;
        ObserveInput();
        for (double now = Raylib.GetTime(); now < due; now = Raylib.GetTime())
        {
            Raylib.WaitTime(Math.Min(PollSeconds, due - now));
            PollAndObserve();
        }
    }

    void PollAndObserve()
    {
        Raylib.PollInputEvents();
        ObserveInput();
    }

    /// <summary>Every sampler reads the window once after each poll, never twice for one poll.</summary>
    void ObserveInput()
    {
        _polledSinceObserved = false;
        for (int i = 0; i < InputSamplers.Count; i++)
        {
            try
            {
                InputSamplers[i].Observe(Runtime);
            }
            catch (Exception e)
            {
                Report(InputSamplers[i], e);
            }
        }
    }

    // Only changes are reported; the window starts focused and not paused.
    void ReportAttention()
    {
        bool focused = Raylib.IsWindowFocused(), minimised = Raylib.IsWindowMinimized();
        if (focused != _focused) Application.NotifyFocus(_focused = focused);
        if (minimised != _paused) Application.NotifyPause(_paused = minimised);
    }

    static void Report(object part, Exception e) => Log.Error($"{e.GetType().Name} in {part.GetType().Name}: {e.Message}");

    public void Dispose()
    {
        Runtime.MakeCurrent();
        // Painters holding fonts and textures let go of them while the graphics context still exists.
        foreach (var p in OverlayPainters) (p as IDisposable)?.Dispose();
        foreach (var p in WorldPainters) (p as IDisposable)?.Dispose();
        OverlayPainters.Clear();
        WorldPainters.Clear();
        _renderer?.Dispose();
        _renderer = null;
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
        Runtime.Dispose();
    }
}
