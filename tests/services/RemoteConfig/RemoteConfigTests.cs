/*
 * Checks remote configuration from the file on disk to the values a game reads. A typical test
 * writes the file, fetches it, steps frames until the task ends, activates and reads a value; a
 * fetch alone changes nothing a reader sees, so Activate has to come in between. Other tests cover
 * the file's delay, the cache, being offline, throttling and the dependency check. Properties look
 * the service up from the runtime on each use, so the tests rely on getting the same instance
 * back.
 */
using Dorsk.Engine;

namespace Dorsk.Services.Tests.RemoteConfig;

public class RemoteConfigTests() : ServiceTest(withDataFolder: true)
{
    Services.RemoteConfig Config => Services.RemoteConfig.Of(Host.Runtime);

    /// <summary>
    /// Null stands for no file; File.Delete does not complain when there is none to delete.
    /// </summary>
    void WriteFile(string? text)
    {
        var path = Path.Combine(DataFolder, Services.RemoteConfig.FileName);
        if (text is null) File.Delete(path);
        else File.WriteAllText(path, text);
    }

    /// <summary>
    /// An expiry of zero makes the fetch read the file again whatever was fetched before. The
    /// values are fetched but not yet active on return, and a failed fetch is returned like any
    /// other, so callers check the state themselves.
    /// </summary>
    ServiceTask FetchAndWait()
    {
        var task = Config.Fetch(TimeSpan.Zero);
        RunUntil(() => task.IsCompleted);
        return task;
    }

    /// <summary>
    /// Picks out the service's own lines by their prefix, so that other log output does not disturb
    /// the counts.
    /// </summary>
    IEnumerable<(LogLevel Level, string Text)> ConfigLines => LogLines.Lines.Where(l => l.Text.StartsWith("Remote configuration:", StringComparison.Ordinal));

    /// <summary>
    /// Each row gives the file, the task's state, the status and failure reason in Info, the value
    /// read afterwards and a part of the log line. The default is "45" and the files say "30", so
    /// the value shows which one won. The last column is null where the file is readable, even if
    /// it asks for a failure: only a file that can't be used is logged.
    /// </summary>
    public static TheoryData<string?, ServiceTaskState, LastFetchStatus, FetchFailureReason, string, string?> Files => new()
    {
        { null, ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "no file at" },
        { "not json at all", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "it is not valid JSON" },
        { "", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "it is not valid JSON" },
        { "[1, 2]", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "one JSON object" },
        { """{"values": {"_AdShowTime2": {"x": 1}}}""", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "must be a text, a number or a bool" },
        { """{"values": ["_AdShowTime2"]}""", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "values must be an object" },
        { """{"delaySeconds": -1}""", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "delaySeconds must be" },
        { """{"outcome": "maybe"}""", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", "outcome must be" },
        { """{"values": {"_AdShowTime2": "30"}}""", ServiceTaskState.Completed, LastFetchStatus.Success, FetchFailureReason.None, "30", null },
        { """{"outcome": "fail", "values": {"_AdShowTime2": "30"}}""", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error, "45", null },
        { """{"outcome": "throttle", "values": {"_AdShowTime2": "30"}}""", ServiceTaskState.Faulted, LastFetchStatus.Failure, FetchFailureReason.Throttled, "45", null },
        { """{"outcome": "Cancel"}""", ServiceTaskState.Canceled, LastFetchStatus.Failure, FetchFailureReason.Error, "45", null },
        { """{"outcome": "pending", "values": {"_AdShowTime2": "30"}}""", ServiceTaskState.Completed, LastFetchStatus.Pending, FetchFailureReason.None, "45", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_gives_its_outcome_and_only_a_good_one_changes_values(string? file, ServiceTaskState state, LastFetchStatus status,
        FetchFailureReason reason, string showTime, string? logged)
    {
        // The defaults go in first, since they are what a reader must see when the fetch brings
        // nothing.
        Config.SetDefaults([new("_AdShowTime2", "45")]);
        WriteFile(file);

        var task = FetchAndWait();
        // Called after failures too, to show that they left nothing to activate.
        Config.Activate();

        Assert.Equal(state, task.State);
        // The two are read from Info and not from the task, because they can differ: with the
        // outcome "pending" the task completes while the status stays Pending.
        Assert.Equal((status, reason), (Config.Info.LastFetchStatus, Config.Info.LastFetchFailureReason));
        Assert.Equal(showTime, Config.GetValue("_AdShowTime2").StringValue);
        if (logged is null)
        {
            Assert.Empty(ConfigLines);
            return;
        }
        var line = Assert.Single(ConfigLines);
        Assert.Contains(logged, line.Text, StringComparison.Ordinal);
        // Nothing was activated before, so the line speaks of defaults.
        Assert.EndsWith("the values stay at their defaults", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_read_as_text_and_bool_and_a_missing_key_reads_empty_and_false()
    {
        // Mixes JSON types on purpose: a real bool, bools written as text and a number, which must
        // all be readable as text or bool.
        WriteFile("""
            {"values": {"_disableAll_ads29": true, "_isHomeRestart1": "1", "_isdirectgameplay": "nope",
                        "_AdShowTime2": 12.5, "_moregame_Link": "https://example.org/more"}}
            """);
        FetchAndWait();

        Assert.Equal("", Config.GetValue("_isdirect_adshow").StringValue);
        Assert.True(Config.Activate());
        // The first call used up the fetched values, so a second one has nothing new and returns
        // false.
        Assert.False(Config.Activate());

        Assert.True(Config.GetValue("_disableAll_ads29").BooleanValue);
        Assert.True(Config.GetValue("_isHomeRestart1").BooleanValue);
        Assert.False(Config.GetValue("_isdirectgameplay").BooleanValue);
        // The number 12.5 becomes text with a point.
        Assert.Equal("12.5", Config.GetValue("_AdShowTime2").StringValue);
        Assert.Equal("https://example.org/more", Config.GetValue("_moregame_Link").StringValue);
        var missing = Config.GetValue("_isdirect_adshow");
        // A key that is nowhere gives an empty value instead of null or an exception, and HasValue
        // tells it from a key holding an empty text.
        Assert.Equal(("", false, false), (missing.StringValue, missing.BooleanValue, missing.HasValue));
        Assert.Equal(Clock.UtcNow, Config.Info.FetchTime);
    }

    /// <summary>
    /// Case and surrounding spaces don't matter. The words true, yes and on and the number 1 count
    /// as true; the other texts here, "2" and "truthy" among them, read as false without an error.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData(" yes ", true)]
    [InlineData("on", true)]
    [InlineData("1", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("2", false)]
    [InlineData("truthy", false)]
    public void Bool_readings(string text, bool expected) =>
        Assert.Equal(expected, new ConfigValue(text, ConfigValueSource.Remote).BooleanValue);

    [Fact]
    public void A_failed_fetch_keeps_the_values_activated_before()
    {
        WriteFile("""{"values": {"_AdShowTime2": "20"}}""");
        FetchAndWait();
        Config.Activate();

        // Not valid JSON, so this fetch fails. No defaults are set here, so lost values would read
        // as empty and not as "20".
        WriteFile("{ broken");
        FetchAndWait();
        Config.Activate();

        Assert.Equal("20", Config.GetValue("_AdShowTime2").StringValue);
    }

    [Fact]
    public void The_file_delay_holds_the_answer_back_in_real_time_and_continuations_come_on_later_frames()
    {
        WriteFile("""{"delaySeconds": 2, "values": {"_AdShowTime2": "30"}}""");
        // Stops game time, so the two seconds can only pass in real time.
        Host.Clock.TimeScale = 0f;
        var seen = new List<string>();

        var task = Config.Fetch(TimeSpan.Zero);
        task.ContinueOnMainThread(t => seen.Add($"{t.State} {FrameCount}"));
        // The status turns to Pending as soon as the fetch starts, before a frame has run.
        Assert.Equal(LastFetchStatus.Pending, Config.Info.LastFetchStatus);
        Run(2f - Frame);
        Assert.False(task.IsCompleted);
        Step();
        Assert.True(task.IsCompleted);
        // The task ended on this frame, but its continuation was only posted to the queue and
        // waits for the next one.
        Assert.Empty(seen);
        Step();

        // The two seconds take 128 frames, 64 to the second, and the continuation follows one
        // frame later: 128 + 1 = 129.
        Assert.Equal(["Completed 129"], seen);
    }

    [Fact]
    public void Offline_a_fetch_fails_without_reading_the_file()
    {
        // The file is good and would give "30", so the empty value below shows that it was not
        // used.
        WriteFile("""{"values": {"_AdShowTime2": "30"}}""");
        Services.Reachability.Of(Host.Runtime).Online = false;

        var task = FetchAndWait();
        Config.Activate();

        Assert.True(task.IsFaulted);
        Assert.Equal("", Config.GetValue("_AdShowTime2").StringValue);
        Assert.True(LogLines.Contains("Remote configuration: offline; the fetch fails and the values stay as they are"));
    }

    [Fact]
    public void Throttling_gives_an_end_time_from_the_file()
    {
        WriteFile("""{"outcome": "throttle", "throttleSeconds": 90}""");

        FetchAndWait();

        // Compared exactly: the 90 seconds from the file are counted from the clock's time, which
        // must read the same here as when the fetch ended.
        Assert.Equal(Clock.UtcNow.AddSeconds(90), Config.Info.ThrottledEndTime);
    }

    [Fact]
    public void A_cache_expiry_of_zero_reads_the_file_every_time_and_a_longer_one_reuses_the_last_success()
    {
        WriteFile("""{"values": {"_AdShowTime2": "30"}}""");
        FetchAndWait();
        Config.Activate();

        WriteFile("""{"values": {"_AdShowTime2": "25"}}""");
        // The last success is less than an hour old, so this fetch completes without looking at
        // the file, which now says "25", and "30" stays.
        var cached = Config.Fetch(TimeSpan.FromHours(1));
        RunUntil(() => cached.IsCompleted);
        Config.Activate();
        Assert.Equal("30", Config.GetValue("_AdShowTime2").StringValue);

        // The same file again with an expiry of zero, so "25" is read this time.
        FetchAndWait();
        Config.Activate();
        Assert.Equal("25", Config.GetValue("_AdShowTime2").StringValue);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public void The_dependency_check_answers_its_status_on_a_later_frame(DependencyStatus status)
    {
        Config.DependencyStatus = status;

        var task = Config.CheckAndFixDependencies();
        // The status is already known, yet the answer waits for a frame, so callers can't rely on
        // having it at once.
        Assert.False(task.IsCompleted);
        Step();

        Assert.Equal(status, task.Result);
    }
}
