/*
 * Gives the save manager input beyond its limits and checks that it answers with a log line and
 * keeps its state. Most tests save a good file first, alter the file or the scene, and then load,
 * so that a marker such as the hero's health shows whether the load went through. The size tests
 * expect a refusal, while the pool test expects a completed load with a capped pool. The
 * second-instance test runs two hosts on one data folder and must make the first runtime current
 * again before it uses Manager.
 */
using System.Text.Json.Nodes;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>
/// Saves that ask for too much (a huge file, values that size pools), and a second instance on the data folder: each is
/// refused or capped with one line, costs little, and leaves the files of the instance that owns the folder alone.
/// </summary>
public class SaveLimitTests : SaveTest
{
    /// <summary>
    /// The first row is one byte over the cap and pins the boundary. The second shows that the cost
    /// of a refusal does not grow with the file.
    /// </summary>
    [Theory]
    [InlineData(Qorix_SaveManager.MaxSaveFileBytes + 1L)]
    [InlineData(1_200_000_000L)]
    public void A_file_above_the_size_cap_is_refused_unread(long size)
    {
        Manager.SaveGameLocally();
        // SetLength stretches the saved file without the test building that much content. The file
        // is closed again before the load opens it.
        using (var file = File.OpenWrite(SaveFile())) file.SetLength(size);
        // Set after the save, so 77 differs from the record in the file and would be overwritten
        // if the load applied it.
        HeroState.currentHealth = 77;
        LogLines.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();

        Manager.LoadGameLocally(false);

        // The limit is 1,048,576 bytes on this thread, far less than reading the 1.2 billion byte
        // file into memory would take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.StartsWith("Loading Failed, " + SaveFile() + " is larger than", Assert.Single(LogLines.Errors));
        Assert.DoesNotContain("Game Loading Completed", LogLines.Texts);
        Assert.Equal(77f, HeroState.currentHealth);
        Assert.Equal(size, new FileInfo(SaveFile()).Length);
    }

    [Fact]
    public void A_save_text_above_the_size_cap_handed_over_without_a_file_is_refused_too()
    {
        HeroState.currentHealth = 77;
        // The letter is ASCII, so the text is one over the cap whether characters or UTF-8 bytes
        // are counted.
        var huge = new string('A', Qorix_SaveManager.MaxSaveFileBytes + 1);

        Manager.LoadGame(huge, false);
        Qorix_SaveManager.LoadSaveData(huge, true, true, "", null);

        // The instance method and the static one must each log the refusal themselves, hence two
        // lines.
        Assert.Equal(2, LogLines.Errors.Count(e => e.StartsWith("Loading Failed, the save", StringComparison.Ordinal) && e.Contains("larger than")));
        Assert.Equal(77f, HeroState.currentHealth);
    }

    [Fact]
    public void An_edited_duration_loads_with_its_pools_capped_and_one_line()
    {
        Manager.key32Char = "";
        Manager.SaveGameLocally();
        // The path to the ability runs through three separately parsed trees: master, records,
        // controller. A change in an inner tree does not reach the text it came from, so the trees
        // are written back from the inside out before the file is saved.
        var master = JsonNode.Parse(File.ReadAllText(SaveFile()))!.AsObject();
        var data = JsonNode.Parse((string)master["savedData"]!)!;
        var hero = data["saveData"]![0]!;
        var controller = JsonNode.Parse((string)hero["dataQorix_Controller"]!)!;
        // The ability stands in both lists, so both are edited and the two copies stay in
        // agreement.
        foreach (var list in new[] { "Abilities", "_currentAbilities" })
        {
            foreach (var ability in controller[list]!.AsArray())
            {
                if ((string?)ability!["name"] == "Slash") ability["duration"] = 100_000;
            }
        }
        hero["dataQorix_Controller"] = controller.ToJsonString();
        master["savedData"] = data.ToJsonString();
        File.WriteAllText(SaveFile(), master.ToJsonString());
        FreshScene();
        // Counted after the fresh scene is built, so the difference taken at the end covers only
        // what the load creates.
        int objects = Qorix_Utilities.GetAllObjectsInScene().Count;

        Manager.LoadGameLocally(false);

        Assert.Contains("Game Loading Completed", LogLines.Texts);
        var slash = HeroController.CurrentAbilities.Single(a => a.name == "Slash");
        // The cap applies to the pool and not to the value: the duration stays 100,000 as loaded,
        // while the pool stops at PoolFill.Max.
        Assert.Equal(100_000f, slash.duration);
        Assert.Equal(PoolFill.Max, slash.abilityPool.Count);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("the Qorix ability Slash"));
        Assert.InRange(Qorix_Utilities.GetAllObjectsInScene().Count - objects, 0, 4 * PoolFill.Max);
    }

    /// <summary>
    /// Starts another host on the same data folder while the first still runs, with an arena that
    /// holds just a hero. The caller disposes of it.
    /// </summary>
    HeadlessHost SecondInstance()
    {
        var second = new HeadlessHost(new RuntimeOptions { DataFolder = DataFolder, LogToStandardError = false });
        second.Runtime.Scenes.Register(Arena, _ => new SceneObject(HeroName).Add<Qorix_StateManager>());
        second.Runtime.Scenes.Load(Arena);
        return second;
    }

    [Fact]
    public void A_second_instance_on_the_data_folder_loads_saves_but_never_writes_them_and_says_why()
    {
        HeroState.currentHealth = 320;
        Manager.SaveGameLocally();
        var owned = File.ReadAllBytes(SaveFile());
        using (var second = SecondInstance())
        {
            var manager = new SceneObject("Save Manager").Add<Qorix_SaveManager>();
            manager.LoadGameLocally(false);
            Assert.Contains("Game Loading Completed", second.Capture.Texts);
            Assert.Equal(320f, One(HeroName).Get<Qorix_StateManager>()!.currentHealth);

            manager.SaveGameLocally();
            manager.NewSaveGameLocally("Save2");
            manager.DeleteLocalSaveFile("Save1");

            // One warning or error is expected for each refused write: the save, the new save and
            // the delete. The settings line is left out because it does not concern saves.
            var said = second.Capture.Lines.Where(l => l.Level >= LogLevel.Warning && !l.Text.StartsWith("Settings will not", StringComparison.Ordinal)).ToList();
            Assert.Equal(3, said.Count);
            Assert.All(said, l => Assert.Contains("this instance does not write save files: the data folder " + DataFolder + " is in use", l.Text));
            Assert.DoesNotContain(second.Capture.Errors, e => e.StartsWith("Saving Failed", StringComparison.Ordinal));
        }
        // Manager and the scene helpers are used again below, so the first runtime has to be
        // current before that.
        Host.Runtime.MakeCurrent();
        Assert.Equal(owned, File.ReadAllBytes(SaveFile()));
        Assert.Equal([SaveFile()], Directory.GetFiles(SaveFolder));

        // The changed health makes the new file differ from the old bytes, so the inequality below
        // proves that the owner really wrote.
        HeroState.currentHealth = 10;
        Manager.SaveGameLocally();
        Assert.DoesNotContain(LogLines.Errors, e => e.StartsWith("Saving Failed", StringComparison.Ordinal));
        Assert.NotEqual(owned, File.ReadAllBytes(SaveFile()));
    }

    [Fact]
    public void Temporary_files_a_killed_save_left_go_with_the_next_save_and_with_a_delete()
    {
        Manager.SaveGameLocally();
        // Two shapes of leftover are covered: the suffix straight after the save name, and the
        // suffix after a 32-digit part. The file for Save2 has the second shape but belongs to
        // another save, so it must outlast both the save and the delete of Save1.
        string[] strays = [SaveFile() + Qorix_SaveManager.TemporarySuffix, SaveFile() + ".0123456789abcdef0123456789abcdef" + Qorix_SaveManager.TemporarySuffix];
        var other = SaveFile("Save2") + ".fedcba9876543210fedcba9876543210" + Qorix_SaveManager.TemporarySuffix;
        foreach (var stray in strays.Append(other)) File.WriteAllText(stray, "{");

        Manager.SaveGameLocally();
        Assert.All(strays, stray => Assert.False(File.Exists(stray)));
        Assert.True(File.Exists(other));

        // The save has already removed this one, so it is put back to show that a delete clears
        // leftovers by itself.
        File.WriteAllText(strays[1], "{");
        Manager.DeleteLocalSaveFile("Save1");
        Assert.Equal([other], Directory.GetFiles(SaveFolder));
    }
}
