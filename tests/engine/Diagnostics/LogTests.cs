
/*
 * Tests the logger, its file sink and the static Log, for two concerns. The file sink must stay
 * within its bounds and outlive a failing disk, which is checked with small size limits and a
 * stream that throws. A message no sink wants must cost nothing, which is checked by removing or
 * limiting sinks and letting Probe count how often it is turned into text. LogCapture is itself a
 * sink, so adding it also makes the logger want Info messages.
 */
namespace Dorsk.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "dorsk-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>A disk that is full: every write and flush fails.</summary>
    sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// The array and span forms both throw, because MemoryStream would otherwise accept
        /// whichever form a writer happens to use.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
        public override void Flush() => throw new IOException("No space left on device");
    }

    /// <summary>
    /// Counts its own ToString calls, so Built shows whether a message was really formatted.
    /// </summary>
    sealed class Probe
    {
        public int Built;
        public override string ToString()
        {
            Built++;
            return "probe";
        }
    }

    [Fact]
    public void A_full_disk_stops_the_file_log_with_one_report_and_the_game_goes_on()
    {
        var reports = new List<string>();
        var logger = new Logger();
        using var sink = new FileLogSink(Path.Combine(_dir, "dorsk.log"), _ => new FullDisk(), reports.Add);
        logger.AddSink(sink);
        var capture = new LogCapture();
        logger.AddSink(capture);
        for (int i = 0; i < 5; i++)
        {
            logger.Error("boom " + i);
            // Long and short messages alternate, so the failure can come up in a large write or in
            // a flush, and still only one report may follow.
            logger.Info(new string('x', 70_000));
        }
        logger.Flush();
        Assert.Single(reports);
        Assert.Contains("No space left", reports[0]);
        // Five rounds of two messages make ten lines: the failed file sink must not keep them from
        // the other sink.
        Assert.Equal(10, capture.Lines.Count);
    }

    [Fact]
    public void The_file_log_rotates_and_keeps_a_bounded_number_of_bounded_files()
    {
        var path = Path.Combine(_dir, "dorsk.log");
        const int max = 2000;
        using (var sink = new FileLogSink(path, maxBytes: max, keep: 3))
        {
            // Each message has 50 characters, ten for the number part and 40 of filling, so 400 of
            // them exceed 20,000. That is more than four files of about 2,000 can hold, and the
            // oldest must be dropped.
            for (int i = 0; i < 400; i++) sink.Write(LogLevel.Info, $"line {i:D4} " + new string('y', 40));
        }
        var files = Directory.GetFiles(_dir).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["dorsk.1.log", "dorsk.2.log", "dorsk.3.log", "dorsk.log"], files);
        // The 100 bytes of slack let a file run past the bound by about one line.
        foreach (var f in files) Assert.InRange(new FileInfo(Path.Combine(_dir, f)).Length, 1, max + 100);
        Assert.EndsWith("line 0399 " + new string('y', 40), File.ReadAllText(path).TrimEnd());
        var older = File.ReadAllText(Path.Combine(_dir, "dorsk.1.log"));
        var newest = File.ReadAllText(path);
        // The number is padded to four digits, so text order equals number order: 0099 sorts
        // before 0100, where 99 would sort after 100.
        Assert.True(string.CompareOrdinal(older.Split('\n')[0], newest.Split('\n')[0]) < 0, "the first rotated file holds older lines");
    }

    [Fact]
    public void A_file_already_above_the_bound_at_start_is_rotated_first()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "dorsk.log");
        File.WriteAllText(path, new string('z', 5000));
        using (var sink = new FileLogSink(path, maxBytes: 2000, keep: 2)) sink.Write(LogLevel.Warning, "fresh");
        Assert.Equal("[warn] fresh", File.ReadAllText(path).TrimEnd());
        // The old 5000 bytes move as a whole, although they exceed the bound, and the new line
        // starts a file of its own.
        Assert.Equal(5000, new FileInfo(Path.Combine(_dir, "dorsk.1.log")).Length);
    }

    [Fact]
    public void Messages_no_sink_wants_are_never_built()
    {
        var logger = new Logger();
        logger.AddSink(new StandardErrorSink(LogLevel.Error));
        var probe = new Probe();
        // An ordinary interpolated string would call ToString before Info even ran, so a count of
        // zero shows that formatting waits for the level check.
        logger.Info($"value {probe}");
        Assert.Equal(0, probe.Built);
        Assert.False(logger.Wants(LogLevel.Info));
        Assert.True(logger.Wants(LogLevel.Error));
        var capture = new LogCapture();
        logger.AddSink(capture);
        logger.Info($"value {probe} {1.5f}");
        Assert.Equal(1, probe.Built);
        // Built is 1 and not 2: the message skipped earlier is not formatted afterwards when a
        // sink joins.
        Assert.Equal("value probe 1.5", Assert.Single(capture.Texts));
    }

    [Fact]
    public void The_static_log_checks_the_level_before_formatting()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false });
        var probe = new Probe();
        // Standard error is off, so without the capture no sink is left that wants Info.
        host.Runtime.Log.RemoveSink(host.Capture);
        Log.Info($"a {probe}");
        Log.Info("b {0} {1}", probe, 2);
        Assert.Equal(0, probe.Built);
        host.Runtime.Log.AddSink(host.Capture);
        Log.Info("b {0} {1}", probe, 2);
        Log.Info("c {0}", 3.5);
        Assert.Equal(new[] { "b probe 2", "c 3.5" }, host.Capture.Texts.ToArray());
    }

    [Fact]
    public void Format_arguments_are_written_without_boxing_when_the_level_is_off()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false });
        host.Runtime.Log.RemoveSink(host.Capture);
        Assert.Equal(0, Dorsk.TestSupport.Allocations.FewestBytes(() =>
        {
            // Passed as object, the int and the float would each be boxed on every call, so the
            // count of zero covers the arguments as well as the text.
            for (int i = 0; i < 100; i++) Log.Info("n {0} {1}", i, 2f);
        }));
    }
}
