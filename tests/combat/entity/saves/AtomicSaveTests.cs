/*
 * Makes one good save, breaks the next one at a chosen point and compares the bytes on disk with
 * the first. One test throws from the BeforeReplace hook, which receives the temporary path once
 * that file is written and before it takes the save's place. The other spoils the key, the stored
 * data or the folder, so the save fails before a temporary file is left behind.
 */
using System.Text.RegularExpressions;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>A save goes through a temporary file that replaces the old one only once it is whole; a save that fails writes nothing.</summary>
public class AtomicSaveTests : SaveTest
{
    /// <summary>
    /// A type of its own, so Assert.Throws can match only the exception thrown by the hook.
    /// </summary>
    sealed class SimulatedCrash : Exception;

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_previous_save_whole()
    {
        HeroState.currentHealth = 320;
        Manager.SaveGameLocally();
        var previous = File.ReadAllBytes(SaveFile());
        // The health must differ from the saved 320, or the old and new bytes could not be told
        // apart by content.
        HeroState.currentHealth = 10;
        string? temporary = null;
        Manager.BeforeReplace = path =>
        {
            temporary = path;
            throw new SimulatedCrash();
        };

        Assert.Throws<SimulatedCrash>(Manager.SaveGameLocally);

        // A name of its own beside the save, so two writers could never share one temporary file.
        Assert.Equal(SaveFolder, Path.GetDirectoryName(temporary));
        // The expected name is the save's file name, a dot, 32 lowercase hex digits and the
        // temporary suffix.
        Assert.Matches("^" + Regex.Escape(Path.GetFileName(SaveFile())) + @"\.[0-9a-f]{32}" + Regex.Escape(Qorix_SaveManager.TemporarySuffix) + "$", Path.GetFileName(temporary));
        Assert.Equal(previous, File.ReadAllBytes(SaveFile()));
        Assert.NotEqual(previous, File.ReadAllBytes(temporary!));
        // The count stays at one from the first save: the interrupted one must not report success.
        Assert.Equal(1, LogLines.Count("Game Saved Locally to: " + SaveFolder));

        // What the next run finds: the previous save loads; the left-over temporary file is ignored, then replaced.
        Manager.BeforeReplace = null;
        // A fresh scene discards the health of 10, so 320 can only come from the file.
        FreshScene();
        Manager.LoadGameLocally(false);
        Assert.Equal(320f, HeroState.currentHealth);
        HeroState.currentHealth = 99;
        Manager.SaveGameLocally();
        Assert.False(File.Exists(temporary));
        FreshScene();
        Manager.LoadGameLocally(false);
        Assert.Equal(99f, HeroState.currentHealth);
    }

    [Theory]
    [InlineData("key of a bad length", "Error: Specified key is not a valid size for this algorithm.")]
    [InlineData("previous data under another key", "Error: ")]
    [InlineData("save folder blocked by a file", "Saving Failed, the folder ")]
    public void A_save_that_fails_writes_no_file_and_keeps_the_current_save(string kind, string error)
    {
        HeroState.currentHealth = 320;
        Manager.SaveGameLocally();
        var master = Manager.CurrentSaveMaster;
        var previous = File.ReadAllBytes(SaveFile());
        switch (kind)
        {
            case "key of a bad length":
                // This key is 15 characters long, a length the cipher rejects.
                Manager.key32Char = "sixteen chars!!";
                break;
            case "previous data under another key":
                // A key of valid length that does not open the existing file: saving reads the
                // previous data, so it fails there and does not overwrite what it cannot read.
                Manager.key32Char = "0123456789abcdef0123456789abcdef";
                break;
            case "save folder blocked by a file":
                // With a plain file at the folder's path, the folder cannot be created. The old
                // save goes with it, so the byte comparison below leaves this case out.
                Directory.Delete(SaveFolder, true);
                File.WriteAllText(SaveFolder, "not a folder");
                break;
        }
        HeroState.currentHealth = 10;
        LogLines.Clear();

        Manager.SaveGameLocally();
        // For the key cases, CreateSaveGame signals failure with an empty string instead of
        // throwing.
        if (kind != "save folder blocked by a file") Assert.Equal("", Manager.CreateSaveGame());

        Assert.StartsWith(error, LogLines.Errors.First());
        Assert.DoesNotContain(LogLines.Texts, line => line.StartsWith("Game Saved Locally", StringComparison.Ordinal));
        Assert.Same(master, Manager.CurrentSaveMaster);
        if (kind != "save folder blocked by a file") Assert.Equal(previous, File.ReadAllBytes(SaveFile()));
        Assert.Empty(Directory.EnumerateFiles(DataFolder, "*" + Qorix_SaveManager.TemporarySuffix, SearchOption.AllDirectories));
    }
}
