using Dorsk.Engine;

namespace Dorsk.Services.Tests;

/// <summary>Each test gets a fresh headless runtime, current on its thread, optionally with a data folder of its own.</summary>
public abstract class ServiceTest : IDisposable
{
    /// <summary>A frame length a float holds exactly, so sums of frames land on whole seconds.</summary>
    protected const float Frame = 1f / 64f;

    string? _dataFolder;

    protected ServiceTest(bool withDataFolder = false, ManualWallClock? wallClock = null)
    {
        if (withDataFolder)
        {
            _dataFolder = Path.Combine(Path.GetTempPath(), "dorsk-services-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_dataFolder);
        }
        Clock = wallClock ?? new ManualWallClock(new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc));
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _dataFolder, LogToStandardError = false, WallClock = Clock });
    }

    protected HeadlessHost Host { get; }

    protected ManualWallClock Clock { get; }

    protected string DataFolder => _dataFolder ?? throw new InvalidOperationException("this test has no data folder");

    protected LogCapture LogLines => Host.Capture;

    protected int FrameCount => Host.Clock.FrameCount;

    protected void Step(float dt = Frame) => Host.Step(dt);

    /// <summary>Runs whole frames of <see cref="Frame"/> for <paramref name="seconds"/>.</summary>
    protected void Run(float seconds) => Host.Run((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    protected void RunUntil(Func<bool> done, float maxSeconds = 30f)
    {
        for (int i = 0; i < maxSeconds / Frame; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"not reached within {maxSeconds} s");
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        if (_dataFolder is not null)
        {
            try
            {
                Directory.Delete(_dataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A log file still closing; the temporary folder is left for the system to clear.
            }
        }
    }
}
