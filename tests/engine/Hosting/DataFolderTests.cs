/*
 * Covers the data folder in three stages: TryResolve picks the path from the option and the
 * environment, Check finds out whether it can be used, and a HeadlessHost built on it reads it and
 * perhaps writes it. Each test works in its own directory under the system's temporary path, made
 * in the constructor and deleted with its contents in Dispose. The environment and the disk errors
 * are passed in as delegates, so the tests neither change the process environment nor need a disk
 * that is really full.
 */
namespace Dorsk.Engine.Tests.Hosting;

/// <summary>Where the data folder is, what the start-up check finds there, and what a runtime writes when it may not.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The new GUID keeps tests that run at the same time, or leftovers of an aborted run, out of
    /// each other's way.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "dorsk-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// The constructor makes only the root, so a test that needs this folder to exist beforehand
    /// creates it itself.
    /// </summary>
    string Data => Path.Combine(_root, "data");

    /// <summary>
    /// A relative path in the environment is passed over: "relative/xdg" falls through to HOME. A
    /// HOME that does not exist is refused and not created.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?> Places => new()
    {
        // given folder, XDG_DATA_HOME, HOME, the folder (relative to the test's root; null: refused)
        { "given", "/xdg", "/home/me", "given" },
        { null, "/xdg", "/home/me", "/xdg/dorsk" },
        { null, "relative/xdg", "", ".local/share/dorsk" },
        { null, null, "", ".local/share/dorsk" },
        { null, null, "/no/such/home", null },
        { null, "relative/xdg", "/no/such/home", null },
        { null, null, null, null },
        { null, "", "relative/home", null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_folder_comes_from_the_option_then_the_environment_and_a_missing_home_is_refused(string? given, string? xdg, string? home, string? expected)
    {
        // An empty HOME stands for the test's root, which exists.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home == "" ? _root : home };
        var option = given is null ? null : Path.Combine(_root, given);

        // GetValueOrDefault gives null for a name the dictionary lacks, just as an unset
        // environment variable would.
        bool found = DataFolder.TryResolve(option, name => environment.GetValueOrDefault(name), out var folder, out var problem);

        if (expected is null)
        {
            Assert.False(found);
            // The message has to name both ways out, setting HOME or passing --data.
            Assert.Contains("HOME", problem);
            Assert.Contains("--data", problem);
            return;
        }
        Assert.True(found, problem);
        Assert.Null(problem);
        // Path.Combine drops the root when the second path is absolute, so "/xdg/dorsk" is
        // compared as it stands while "given" lands under the root.
        Assert.Equal(Path.Combine(_root, expected), folder);
    }

    public static TheoryData<string, DataFolderAccess, string> Findings => new()
    {
        { "full disk", DataFolderAccess.ReadOnly, "No space left on device" },
        { "read-only folder", DataFolderAccess.ReadOnly, "Read-only file system" },
        { "no permission", DataFolderAccess.ReadOnly, "Access to the path is denied" },
        { "a file in its place", DataFolderAccess.Unusable, "it is a file" },
        { "inside a file", DataFolderAccess.Unusable, "" },
        { "usable", DataFolderAccess.Writable, "" },
    };

    [Theory]
    [MemberData(nameof(Findings))]
    public void The_start_up_check_says_what_it_found(string kind, DataFolderAccess expected, string said)
    {
        var folder = Data;
        // Left null, Check uses its own way of testing the folder, so the file cases and the
        // usable one meet the real disk.
        Action<string>? probe = null;
        switch (kind)
        {
            case "full disk":
                probe = _ => throw new IOException("No space left on device");
                break;
            case "read-only folder":
                probe = _ => throw new IOException("Read-only file system");
                break;
            case "no permission":
                // UnauthorizedAccessException does not derive from IOException, so Check has to
                // handle both types to report this as read-only.
                probe = _ => throw new UnauthorizedAccessException("Access to the path is denied");
                break;
            case "a file in its place":
                File.WriteAllText(folder, "mine");
                break;
            case "inside a file":
                File.WriteAllText(folder, "mine");
                // A path below a file can never become a directory, so there is nothing to read
                // either, and the result is Unusable, not ReadOnly.
                folder = Path.Combine(folder, "inner");
                break;
        }

        var access = DataFolder.Check(folder, out var problem, probe);

        Assert.Equal(expected, access);
        if (expected == DataFolderAccess.Writable) Assert.Null(problem);
        else Assert.Contains(said, problem);
        // The probe leaves nothing behind.
        if (Directory.Exists(folder)) Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_read_only_folder_is_read_and_never_written_and_says_so_once()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "store.json"), """{"int":{"coins":7}}""");
        // Sorted because the file system promises no order, and the two listings are compared item
        // by item.
        var before = Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order().ToArray();
        using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = Data, DataFolderReadOnly = "Read-only file system", LogToStandardError = false }))
        {
            Assert.Equal(7, Store.GetInt("coins"));
            Assert.False(host.Runtime.WritesDataFolder);
            Assert.True(host.Runtime.Store.IsReadOnly);
            Assert.Contains("Read-only file system", host.Runtime.DataFolderProblem);
            var said = Assert.Single(host.Capture.Lines, l => l.Level >= LogLevel.Warning);
            Assert.Contains("read-only this session", said.Text);
            Store.SetInt("coins", 8);
            Store.Save();
            // Ten seconds of frames give any saving on a timer the chance to show itself.
            host.Run(200, 1f / 20f);
        }
        // Compared after the host is disposed, so a write on shutdown would be caught too. The
        // listing finds added or removed files, the next check changed content.
        Assert.Equal(before, Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order().ToArray());
        Assert.Equal("""{"int":{"coins":7}}""", File.ReadAllText(Path.Combine(Data, "store.json")));
    }

    [Fact]
    public void Only_the_instance_holding_the_folder_writes_it_and_a_second_leaves_a_bad_settings_file_to_it()
    {
        using var first = new HeadlessHost(new RuntimeOptions { DataFolder = Data, LogToStandardError = false });
        Assert.True(first.Runtime.WritesDataFolder);
        Assert.Null(first.Runtime.DataFolderProblem);
        // Written once the first runtime is up, so it is the second that meets the bad file at
        // start-up.
        File.WriteAllText(Path.Combine(Data, "store.json"), "{ not json");

        using (var second = new HeadlessHost(new RuntimeOptions { DataFolder = Data, LogToStandardError = false }))
        {
            Assert.False(second.Runtime.WritesDataFolder);
            Assert.Contains("in use", second.Runtime.DataFolderProblem);
            Assert.Contains(second.Capture.Errors, e => e.Contains("leaves the file as it is"));
        }
        // The second host became current on this thread when it was made, so the first has to be
        // put back before the test goes on and disposes it.
        first.Runtime.MakeCurrent();
        Assert.Equal("{ not json", File.ReadAllText(Path.Combine(Data, "store.json")));
        // Setting a bad file aside under another name also changes the folder, so the second
        // instance must not do that either.
        Assert.Empty(Directory.GetFiles(Data, "store.json.corrupt-*"));
    }

    [Fact]
    public void A_runtime_without_a_data_folder_writes_none()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Runtime.WritesDataFolder);
        Assert.Null(host.Runtime.DataFolderProblem);
    }
}
