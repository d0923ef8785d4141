/*
 * Drives the key-value store through damaged input, failing disk access and competing instances,
 * and checks both what it logs and what is left on disk. Most tests prepare the folder, call Open
 * to start a host, and then use the static Store, which works on that host's store. The host's
 * Capture holds the log lines to compare. Because the store also writes without an explicit Save,
 * while the host runs and when it ends, several tests leave Save out on purpose. ReadBack and
 * AsideFiles look at the folder itself, so they show what was really written.
 */
using System.Text;
using System.Text.Json;

namespace Dorsk.Engine.Tests.Data;

/// <summary>Bad values, odd files and a shared folder: the store reports them and never loses what it holds.</summary>
public sealed class StoreFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets a folder of
    /// its own and cannot meet another's file or hold on the folder.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "dorsk-store-" + Guid.NewGuid().ToString("N"));

    string FilePath => Path.Combine(_dir, "store.json");

    public void Dispose()
    {
        // Hosts are declared with using inside the tests, so they have ended and let go of the
        // folder before this delete runs.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The caller must dispose the host: until then the folder counts as in use, and a second Open
    /// on it gets a read-only store.
    /// </summary>
    HeadlessHost Open() => new(new RuntimeOptions { DataFolder = _dir, LogToStandardError = false });

    void WriteFile(string text)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, text);
    }

    /// <summary>
    /// GetFiles throws if the folder is missing, so call this only once the folder has been made.
    /// </summary>
    string[] AsideFiles() => Directory.GetFiles(_dir, "store.json.corrupt-*");

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_value_that_is_not_finite_is_refused_and_the_old_one_kept(float bad)
    {
        using (var host = Open())
        {
            Store.SetFloat("Vol", 0.5f);
            Store.SetFloat("Vol", bad);
            Assert.Equal(0.5f, Store.GetFloat("Vol"));
            // Single fails on no match as well as on two, so the refusal must be logged exactly
            // once and must name the key.
            Assert.Single(host.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Vol"));
            Store.Save();
            // Set after the explicit Save, so this value reaches the second host only if the
            // refused number did not spoil the later write.
            Store.SetInt("coins", 4);
            host.Step();
        }
        using (var again = Open())
        {
            Assert.Equal(0.5f, Store.GetFloat("Vol"));
            Assert.Equal(4, Store.GetInt("coins"));
        }
    }

    [Fact]
    public void A_number_too_large_for_a_float_is_reported_and_the_rest_of_the_file_kept()
    {
        // 1e400 is a well-formed JSON number but far above the largest float, about 3.4e38, so the
        // file parses and only this one value fails.
        WriteFile("""{"int":{"coins":7},"float":{"huge":1e400,"Vol":0.25}}""");
        using var host = Open();
        Assert.Equal(7, Store.GetInt("coins"));
        Assert.Equal(0.25f, Store.GetFloat("Vol"));
        Assert.False(Store.HasKey("huge"));
        Assert.Contains(host.Capture.Lines, l => l.Level != LogLevel.Info && l.Text.Contains("huge"));
        Store.SetInt("coins", 8);
        Store.Save();
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(8, doc.RootElement.GetProperty("int").GetProperty("coins").GetInt32());
    }

    /// <summary>
    /// Each row holds the file's text, a word the report must contain, and an int key that must
    /// still read 3. In the row with coins given twice, the later value, 3, wins over 1 and the
    /// repeat itself is reported.
    /// </summary>
    public static TheoryData<string, string, string> WrongShapes => new()
    {
        { """{"int":{"coins":3},"colour":{"x":1}}""", "colour", "coins" },
        { """{"int":{"coins":3,"bad":"text"}}""", "bad", "coins" },
        { """{"int":{"coins":3},"string":{"name":5}}""", "name", "coins" },
        { """{"int":{"coins":1,"coins":3}}""", "coins", "coins" },
        { """{"int":{"coins":3},"float":[1,2]}""", "float", "coins" },
        { """{"int":{"coins":3,"frac":2.5}}""", "frac", "coins" },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void Valid_json_of_the_wrong_shape_is_reported_kept_where_readable_and_set_aside(string text, string reported, string kept)
    {
        WriteFile(text);
        using var host = Open();
        Assert.Equal(3, Store.GetInt(kept));
        Assert.Contains(host.Capture.Lines, l => l.Level != LogLevel.Info && l.Text.Contains(reported));
        var aside = Assert.Single(AsideFiles());
        Assert.Equal(text, File.ReadAllText(aside));
        // This save writes the cleaned values to store.json; the copy set aside must keep the full
        // text, since it is the only place the unreadable parts survive.
        Store.Save();
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Equal(3, ReadBack(kept));
    }

    /// <summary>
    /// Parses the file rather than asking Store, so a value held only in memory does not pass. A
    /// missing key throws and fails the test.
    /// </summary>
    int ReadBack(string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        return doc.RootElement.GetProperty("int").GetProperty(key).GetInt32();
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        Directory.CreateDirectory(_dir);
        // The encoding built with true makes WriteAllText put the bytes EF BB BF ahead of the
        // opening brace.
        File.WriteAllText(FilePath, """{"int":{"coins":12}}""", new UTF8Encoding(true));
        using var host = Open();
        Assert.Equal(12, Store.GetInt("coins"));
        Assert.Empty(AsideFiles());
        Assert.DoesNotContain(host.Capture.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_file_that_may_not_be_read_is_reported_never_moved_and_the_store_stays_read_only()
    {
        WriteFile("""{"int":{"coins":5}}""");
        var log = new LogCapture();
        var logger = new Logger();
        logger.AddSink(log);
        // The openRead argument stands in for a file the user has no right to read, so the test
        // needs no change of file permissions. The store is built without a host, so the calls
        // below go to the instance and not to the static Store.
        var store = KeyValueStore.Open(FilePath, logger, readOnly: false, openRead: static _ => throw new UnauthorizedAccessException("denied"));
        Assert.True(store.IsReadOnly);
        Assert.Contains(log.Errors, e => e.Contains("permission"));
        Assert.Empty(AsideFiles());
        store.SetInt("coins", 9);
        store.Save();
        // The store never saw the 5, so writing its own 9 would have destroyed a value it could
        // not read.
        Assert.Equal("""{"int":{"coins":5}}""", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_once()
    {
        // A directory at the file's own path makes reading and writing fail alike.
        Directory.CreateDirectory(FilePath);
        using var host = Open();
        Store.SetInt("coins", 1);
        for (int i = 0; i < 20; i++)
        {
            // Each round changes the value and then runs the host, giving the store repeated
            // reasons to save; the whole loop may still add only one line about the file.
            Store.SetInt("coins", i);
            host.Run(30, 1f / 10f);
        }
        Assert.Single(host.Capture.Lines, l => l.Level != LogLevel.Info && l.Text.Contains("store.json"));
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void Saves_failing_after_the_load_are_reported_once_retried_and_nothing_is_lost()
    {
        using var host = Open();
        Store.SetInt("coins", 1);
        Store.Save();
        // The load and the first save succeed, and only then does a directory take the file's
        // place, so just the later saves fail.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        Store.SetInt("coins", 2);
        for (int i = 0; i < 10; i++) host.Run(30, 1f / 10f);
        Assert.Single(host.Capture.Errors, e => e.Contains("Saving the settings"));
        // Staying dirty is what keeps the value 2 due for writing after a failed attempt.
        Assert.True(host.Runtime.Store.IsDirty);
        Directory.Delete(FilePath);
        // No Save is called here: running the host must retry by itself once the path is free.
        host.Run(30, 1f / 10f);
        Assert.False(host.Runtime.Store.IsDirty);
        Assert.Equal(2, ReadBack("coins"));
        Assert.Contains(host.Capture.Texts, t => t.Contains("saved") && t.Contains("again"));
    }

    [Fact]
    public void A_file_above_the_size_cap_is_set_aside_unread()
    {
        Directory.CreateDirectory(_dir);
        // SetLength gives the file its size without writing content, one byte above the cap, which
        // is the smallest size that must be refused.
        using (var f = File.Create(FilePath)) f.SetLength(KeyValueStore.MaxFileBytes + 1);
        using var host = Open();
        Assert.Contains(host.Capture.Errors, e => e.Contains("too large"));
        var aside = Assert.Single(AsideFiles());
        Assert.Equal(KeyValueStore.MaxFileBytes + 1, new FileInfo(aside).Length);
    }

    [Fact]
    public void A_second_instance_on_one_folder_says_so_and_never_writes()
    {
        using var first = Open();
        Store.SetInt("coins", 1);
        Store.Save();
        using (var second = Open())
        {
            Assert.True(second.Runtime.Store.IsReadOnly);
            Assert.Contains(second.Capture.Errors, e => e.Contains("in use"));
            Assert.Equal(1, Store.GetInt("coins"));
            Store.SetInt("coins", 99);
            Store.Save();
        }
        first.Runtime.MakeCurrent();
        Assert.False(first.Runtime.Store.IsReadOnly);
        // The second host has tried an explicit Save and has also ended by now, so a 99 written at
        // either moment would show on disk.
        Assert.Equal(1, ReadBack("coins"));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_reported_as_such_and_the_file_left_alone()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_dir)!);
        File.WriteAllText(_dir, "mine");
        try
        {
            using var host = Open();
            Assert.True(host.Runtime.Store.IsReadOnly);
            Assert.Contains(host.Capture.Errors, e => e.Contains("cannot be made"));
            // Both faults leave the store read-only, so the message has to tell a wrong path from
            // a folder held by another instance.
            Assert.DoesNotContain(host.Capture.Errors, e => e.Contains("in use"));
            Store.SetInt("coins", 1);
            Store.Save();
            Assert.Equal("mine", File.ReadAllText(_dir));
        }
        finally
        {
            // Dispose skips this path, because Directory.Exists is false for a file, so it must be
            // deleted here. The host is declared inside the try and ends before this runs.
            File.Delete(_dir);
        }
    }

    [Fact]
    public void The_folder_is_free_again_once_the_first_instance_ends()
    {
        // The host ends with this statement, which both writes the value, as no Save is called,
        // and frees the folder for the next one.
        using (var first = Open()) Store.SetInt("coins", 2);
        using var next = Open();
        Assert.False(next.Runtime.Store.IsReadOnly);
        Assert.Equal(2, Store.GetInt("coins"));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_save_are_removed_at_the_next_start()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath + ".tmp", "{");
        File.WriteAllText(FilePath + ".1a2b.tmp", "{\"int\":");
        File.WriteAllText(Path.Combine(_dir, "keep.tmp"), "not ours");
        using var host = Open();
        // The pattern covers store.json.tmp and store.json.1a2b.tmp but not keep.tmp, which shares
        // only the ending and must survive.
        Assert.Empty(Directory.GetFiles(_dir, "store.json*.tmp"));
        Assert.True(File.Exists(Path.Combine(_dir, "keep.tmp")));
    }
}
