/*
 * Covers the ordinary life of the key-value store: values that outlast the host, a file that
 * cannot be parsed, and a save caused by a scene load. Each test opens a host on its own temporary
 * folder and goes through the static Store. A second host on the same folder, or a direct look at
 * the file, then shows what was kept.
 */
namespace Dorsk.Engine.Tests.Data;

public sealed class StoreTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "dorsk-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    HeadlessHost Open() => new(new RuntimeOptions { DataFolder = _dir, LogToStandardError = false });

    [Fact]
    public void Values_round_trip_through_the_file_and_other_types_read_as_the_default()
    {
        using (var host = Open())
        {
            Store.SetInt("coins", 250);
            Store.SetFloat("Vol", 0.75f);
            Store.SetString("AchievementState_2", "{\"done\":true}");
            Store.SetInt("gone", 1);
            Store.DeleteKey("gone");
        }
        // The first host has ended without a Save call, so these values come from the write made
        // when it was disposed.
        using (var host = Open())
        {
            Assert.Equal(250, Store.GetInt("coins"));
            Assert.Equal(0.75f, Store.GetFloat("Vol"));
            Assert.Equal("{\"done\":true}", Store.GetString("AchievementState_2"));
            Assert.False(Store.HasKey("gone"));
            // Vol exists, but as a float, so reading it as an int gives the caller's -1 and not a
            // converted 0.
            Assert.Equal(-1, Store.GetInt("Vol", -1));
            Assert.Equal(5, Store.GetInt("missing", 5));
        }
    }

    [Fact]
    public void A_corrupt_file_is_logged_moved_aside_and_the_game_starts_with_defaults()
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "store.json");
        File.WriteAllText(path, "{ this is not json");
        using var host = Open();
        Assert.Equal(0, Store.GetInt("coins"));
        Assert.Contains(host.Capture.Errors, e => e.Contains("unreadable") && e.Contains("moved to"));
        var aside = Directory.GetFiles(_dir, "store.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
        Store.SetInt("coins", 3);
        Store.Save();
        // The new store.json must not replace the damaged text, which now exists only in the file
        // set aside.
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void The_store_saves_itself_on_scene_loads()
    {
        using var host = Open();
        host.Runtime.Scenes.Register("A", _ => { });
        Store.SetInt("coins", 9);
        host.Runtime.Scenes.Load("A");
        var text = File.ReadAllText(Path.Combine(_dir, "store.json"));
        // The file is read straight after Load returns, with no Save and no step between, so the
        // write must happen within that call. The match also expects a space after the colon.
        Assert.Contains("\"coins\": 9", text);
    }
}
