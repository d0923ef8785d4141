/*
 * Checks where save files end up for good and bad names and for good and bad folders. The tests
 * run the manager's operations and then compare FilesWritten, a listing of the test's whole root
 * folder, with the exact files expected, so a file written beside the save folder shows up as
 * well. A bad name stops the operation with an error, while a bad folder is only reported and the
 * data folder is used in its place.
 */
namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>Save names are plain file names inside the save folder; the folder is the data folder's unless a rooted, existing one is set.</summary>
public class SaveNameTests : SaveTest
{
    /// <summary>
    /// Covers parent steps, both kinds of separator, rooted and drive paths, blank names and
    /// control characters. A backslash is refused even on systems where a file name may contain
    /// one.
    /// </summary>
    public static TheoryData<string> HostileNames => new()
    {
        "../escaped", "..", "a/../../b", "sub/Save", "sub\\Save", "/tmp/evil", "\\\\server\\share", "", "   ", "line\nbreak", "nul\0byte", "C:\\Saves\\x",
    };

    /// <summary>Every file under the test's root folder, by path relative to it, except the runtime's own files in the data folder.</summary>
    List<string> FilesWritten() => Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(Root, f))
        .Where(f => !f.StartsWith("data/", StringComparison.Ordinal) || f.StartsWith("data/Saves/", StringComparison.Ordinal))
        .Order().ToList();

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_name_that_is_not_a_plain_file_name_is_refused_by_every_operation(string name)
    {
        // A good save exists first, so the test can also show that a refused name leaves the
        // current save and its file alone.
        Manager.SaveGameLocally();
        var before = File.ReadAllText(SaveFile());
        LogLines.Clear();

        Manager.NewSaveGameLocally(name);
        // This operation returns a string and reports the refusal by an empty one, besides the log
        // line.
        Assert.Equal("", Manager.CreateNewSaveGame(name));
        Manager.NewLoadGameLocally(name, false);
        Manager.DeleteLocalSaveFile(name);

        Assert.Equal(4, LogLines.Errors.Count(e => e == "Save name refused, " + name + " is not a plain file name"));
        // The first count takes only the exact message, one per operation. This one takes all
        // errors, so together they rule out any further error line.
        Assert.Equal(4, LogLines.Errors.Count());
        Assert.Equal("Save1", Manager.saveFileName);
        Assert.Equal(["data/Saves/Save1-QorixSave.json"], FilesWritten());
        Assert.Equal(before, File.ReadAllText(SaveFile()));
        Assert.DoesNotContain("Game Loading Completed", LogLines.Texts);
    }

    /// <summary>
    /// Spaces, brackets, a leading dot and letters outside ASCII are all allowed; a plain name is
    /// not limited to letters and digits.
    /// </summary>
    [Theory]
    [InlineData("Save2")]
    [InlineData("Slot 3 (autumn)")]
    [InlineData(".hidden")]
    [InlineData("Ünïcode")]
    public void A_plain_name_names_its_own_file_in_the_save_folder(string name)
    {
        Manager.NewSaveGameLocally(name);
        Assert.Equal(name, Manager.saveFileName);
        Assert.True(File.Exists(SaveFile(name)));
        Manager.DeleteLocalSaveFile(name);
        Assert.False(File.Exists(SaveFile(name)));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_loaded_save_name_that_is_not_plain_is_not_taken_and_the_load_goes_on()
    {
        Manager.key32Char = "";
        HeroState.currentHealth = 320;
        Manager.SaveGameLocally();
        // The match is exact and relies on JSON written without spaces. If the replacement found
        // nothing, the expected refusal would be missing and the test would fail.
        var text = File.ReadAllText(SaveFile()).Replace("\"saveName\":\"Save1\"", "\"saveName\":\"../../outside\"", StringComparison.Ordinal);
        File.WriteAllText(SaveFile(), text);
        FreshScene();

        Manager.LoadGameLocally(false);

        // The name inside the file is refused, but the rest of the load goes on: the hero gets the
        // saved 320, and the next save goes to Save1 again.
        Assert.Equal(["Save name refused, ../../outside is not a plain file name"], LogLines.Errors);
        Assert.Equal("Save1", Manager.saveFileName);
        Assert.Equal(320f, HeroState.currentHealth);
        Manager.SaveGameLocally();
        Assert.Equal(["data/Saves/Save1-QorixSave.json"], FilesWritten());
    }

    /// <summary>
    /// A drive path, which is not rooted on Unix, a relative path, a rooted folder that does not
    /// exist, and no path at all.
    /// </summary>
    [Theory]
    [InlineData("C:\\")]
    [InlineData("relative/folder")]
    [InlineData("/no/such/folder/anywhere")]
    [InlineData("")]
    public void A_save_path_that_is_not_a_rooted_existing_folder_falls_back_to_the_data_folder(string path)
    {
        // The flag has to be off, or saveFilePath would not be consulted.
        Manager.usePersistantDataPath = false;
        Manager.saveFilePath = path;
        Manager.SaveGameLocally();
        Assert.Equal(["Save folder " + path + " is not a rooted, existing folder; the game's data folder is used instead"], LogLines.Errors);
        Assert.True(LogLines.Contains("Game Saved Locally to: " + SaveFolder));
        Assert.Equal(["data/Saves/Save1-QorixSave.json"], FilesWritten());
    }

    [Fact]
    public void A_rooted_existing_save_path_holds_the_save_folder()
    {
        var elsewhere = Path.Combine(Root, "elsewhere");
        // The folder must exist before the save, since a missing one would lead to the fallback.
        // The manager adds only the Saves folder inside it.
        Directory.CreateDirectory(elsewhere);
        Manager.usePersistantDataPath = false;
        Manager.saveFilePath = elsewhere;
        Manager.SaveGameLocally();
        Assert.True(LogLines.Contains("Game Saved Locally to: " + Path.Combine(elsewhere, "Saves")));
        Assert.Equal(["elsewhere/Saves/Save1-QorixSave.json"], FilesWritten());
        // The load has to resolve the same folder as the save did, with both settings unchanged.
        FreshScene();
        Manager.LoadGameLocally(false);
        Assert.Empty(LogLines.Errors);
        Assert.Contains("Game Loading Completed", LogLines.Texts);
    }

    [Fact]
    public void Deleting_a_save_that_does_not_exist_names_it_and_the_folder()
    {
        Manager.DeleteLocalSaveFile("Ghost");
        // The message gives the name as it was passed, without the ending that the file would have
        // on disk.
        Assert.Equal(["Delete Failed, File Ghost does not exist in the following location: " + SaveFolder], LogLines.Errors);
    }
}
