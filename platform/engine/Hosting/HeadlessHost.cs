namespace Dorsk.Engine;

/// <summary>
/// Runs the engine without a window or sound card by a fixed frame length: tests, CI smoke runs and benchmarks.
/// Creating a host makes its runtime current on this thread; disposing it ends the runtime.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(RuntimeOptions? options = null)
    {
        Capture = new LogCapture();
        options ??= new RuntimeOptions { LogToStandardError = false };
        Runtime = new Runtime(options with { LogSinks = [.. options.LogSinks, Capture] });
        Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }

    /// <summary>Every log line of this runtime, for exact assertions.</summary>
    public LogCapture Capture { get; }

    public GameClock Clock => Runtime.Clock;

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta = DefaultFrame) => Runtime.RunFrame(realDelta);

    /// <summary>Runs <paramref name="frames"/> frames, stopping early if the game asked to quit.</summary>
    public void Run(int frames, float realDelta = DefaultFrame)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++) Runtime.RunFrame(realDelta);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float realDelta = DefaultFrame)
    {
        int frames = (int)Math.Ceiling(seconds / realDelta - 1e-6);
        Run(frames, realDelta);
    }

    public void Dispose() => Runtime.Dispose();
}
