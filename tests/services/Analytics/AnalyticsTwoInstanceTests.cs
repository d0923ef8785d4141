/*
 * Runs real hosts against one temporary folder to check who may write the analytics log and how a
 * damaged log is continued. In the first test two threads each open a host; events and a barrier
 * fix the order, so the second opens while the first still holds the log and neither sends before
 * both are open. The second test prepares a log with an unfinished last line and appends to it.
 * Both read the file only after the hosts are disposed.
 */
using System.Text.Json;
using Dorsk.Engine;

namespace Dorsk.Services.Tests.Analytics;

/// <summary>Two instances on one data folder, and a log a crash cut short: every line written is whole and none is lost.</summary>
public sealed class AnalyticsTwoInstanceTests : IDisposable
{
    const int EventsEach = 400;

    /// <summary>
    /// xUnit builds a new object for each test, so the random name gives each test its own folder,
    /// which Dispose can delete whole.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "dorsk-analytics-" + Guid.NewGuid().ToString("N"));

    string LogFile => Path.Combine(_folder, "analytics", Services.Analytics.LogFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    HeadlessHost Open() => new(new RuntimeOptions { DataFolder = _folder, LogToStandardError = false });

    /// <summary>
    /// Parses each line strictly, so a torn or interleaved line throws here and fails the test
    /// before any comparison.
    /// </summary>
    static List<(string Name, long Number)> Read(string file) =>
        File.ReadAllLines(file).Select(line =>
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            return (root.GetProperty("name").GetString()!, root.GetProperty("parameters").GetProperty("n").GetInt64());
        }).ToList();

    /// <summary>
    /// Opens an instance and sends the events on a thread of its own, as a game process would; it opens once
    /// <paramref name="openAfter"/> is set and sets <paramref name="opened"/>, and all senders start together.
    /// </summary>
    Task<(int Sent, string? LogPath, List<string> Said)> Instance(string name, ManualResetEventSlim? openAfter, ManualResetEventSlim opened, Barrier start) =>
        Task.Factory.StartNew(() =>
        {
            // The first instance passes null and opens at once; the second waits until the first
            // has its analytics, which settles who gets the log.
            openAfter?.Wait();
            using var host = Open();
            var analytics = Services.Analytics.Of(host.Runtime);
            opened.Set();
            // Blocks until both threads arrive. The first therefore keeps its host open, without
            // having sent anything, while the second opens.
            start.SignalAndWait();
            for (int i = 0; i < EventsEach; i++)
            {
                analytics.LogEvent(name, "n", i);
                // Steps a frame at 0, 50, 100 and so on up to 350, so frames run in between the
                // events as in a game.
                if (i % 50 == 0) host.Step();
            }
            // Everything is gathered before the host is disposed on return; ToList makes a copy of
            // the log texts that outlives it.
            return (analytics.SentCount, analytics.LogPath, host.Capture.Texts.Where(t => t.StartsWith("Analytics", StringComparison.Ordinal)).ToList());
        }, TaskCreationOptions.LongRunning);

    [Fact]
    public async Task A_second_instance_writes_nothing_into_the_first_ones_log_and_says_why_once()
    {
        using var firstOpened = new ManualResetEventSlim();
        using var secondOpened = new ManualResetEventSlim();
        using var start = new Barrier(2);
        var first = Instance("first", null, firstOpened, start);
        var second = Instance("second", firstOpened, secondOpened, start);
        var (firstSent, firstPath, firstSaid) = await first;
        var (secondSent, secondPath, secondSaid) = await second;

        Assert.Equal(LogFile, firstPath);
        Assert.Empty(firstSaid);
        Assert.Equal(EventsEach, firstSent);
        // The numbers 0 to 399 in order, each named "first", rule out lost, repeated and foreign
        // lines at once.
        Assert.Equal(Enumerable.Range(0, EventsEach).Select(i => ("first", (long)i)), Read(LogFile));
        Assert.Equal(EventsEach, secondSent);
        Assert.Null(secondPath);
        // Single shows that the reason is given once for the instance, not once for each of its
        // 400 events.
        Assert.Contains("in use by another instance", Assert.Single(secondSaid));
        // The log is the one file in the folder, so the refused instance made no file of its own
        // and nothing else was left beside it.
        Assert.Equal([Services.Analytics.LogFileName], Directory.GetFiles(Path.GetDirectoryName(LogFile)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_line_a_crash_cut_short_is_closed_before_the_next_one()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogFile)!);
        // The second record stops in the middle of its time and has no newline, so a plain append
        // would join the next event to it.
        File.WriteAllText(LogFile, "{\"time\":\"2026-03-14T09:26:53.000Z\",\"name\":\"whole\",\"parameters\":{\"n\":0}}\n{\"time\":\"2026-03-14T09:2");
        using (var host = Open())
        {
            Services.Analytics.Of(host.Runtime).LogEvent("after", "n", 1);
            Services.Analytics.Of(host.Runtime).LogEvent("after", "n", 2);
        }
        var lines = File.ReadAllLines(LogFile);
        // One whole line, the cut one closed as it stood, and the two new events make four.
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"time\":\"2026-03-14T09:2", lines[1]);
        Assert.Equal([("after", 1L), ("after", 2L)], lines.Skip(2).Select(l =>
        {
            using var doc = JsonDocument.Parse(l);
            return (doc.RootElement.GetProperty("name").GetString()!, doc.RootElement.GetProperty("parameters").GetProperty("n").GetInt64());
        }));
    }
}
