using System.Diagnostics;
using System.Text.Json;

namespace Dorsk.Engine.Tests.Data;

/// <summary>
/// A writer process saves the store in a loop and is killed at random moments; after each kill the file must
/// be one complete version and the next writer must go on from it. DORSK_STORE_KILLS sets the number of kills.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "dorsk-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("DORSK_STORE_KILLS"), out var n) && n > 0 ? n : 50;

    [Fact]
    public void Every_file_left_by_a_killed_writer_is_one_complete_version()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Dorsk.StoreWriter.dll");
        Assert.True(File.Exists(writer), "the writer is built beside the tests");
        var random = new Random(1234);
        int last = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int started = RunAndKill(writer, random.Next(0, 60));
            Assert.True(started >= last, $"kill {kill}: the writer started from version {started}, below {last}");
            last = Math.Max(last, ReadCompleteVersion(kill));
        }
        Assert.True(last > 0, "the writer saved at least once");
        Assert.Empty(Directory.GetFiles(_dir, "store.json.corrupt-*"));
    }

    /// <summary>Starts a writer, kills it a random while after it loaded, and answers the version it started from.</summary>
    int RunAndKill(string writer, int delayMs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(writer);
        info.ArgumentList.Add(_dir);
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLine();
        Thread.Sleep(delayMs);
        p.Kill(entireProcessTree: true);
        p.WaitForExit();
        Assert.NotNull(line);
        Assert.StartsWith("ready ", line);
        return int.Parse(line["ready ".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    int ReadCompleteVersion(int kill)
    {
        var path = Path.Combine(_dir, "store.json");
        if (!File.Exists(path)) return 0;
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var ints = doc.RootElement.GetProperty("int");
        int version = ints.GetProperty("version").GetInt32();
        for (int i = 0; i < StoreVersion.Keys; i++)
            Assert.True(ints.GetProperty("k" + i).GetInt32() == version, $"kill {kill}: k{i} is not from version {version}");
        Assert.Equal(StoreVersion.Payload(version), doc.RootElement.GetProperty("string").GetProperty("payload").GetString());
        return version;
    }
}
