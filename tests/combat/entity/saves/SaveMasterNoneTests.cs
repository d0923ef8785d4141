/*
 * Compares three versions of one save, in which a chosen master member is empty, null or missing,
 * and expects the same outcome from each. Load runs a version through a newly made manager and
 * returns what can be observed: errors, name and tag lists, save name and completion. The version
 * with the empty member is the yardstick, so the tests fix no result of their own for it.
 */
using System.Text.Json.Nodes;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>
/// The save master's texts and tag list start as none, and a file that gives none for one, or leaves it out, loads as
/// one that gives it empty.
/// </summary>
public class SaveMasterNoneTests : SaveTest
{
    [Fact]
    public void A_new_master_names_no_save_date_scene_or_data_and_holds_no_tag_list()
    {
        var master = new Qorix_SaveManager.SaveMaster();
        Assert.Equal(
            (null, null, null, null, null),
            (master.saveName, master.saveDate, master.sceneName, master.savedData, (List<string>?)master.includeObjTags));
    }

    public static TheoryData<string> Members => new() { "saveName", "saveDate", "sceneName", "savedData", "includeObjTags", "persistantEntityNames" };

    (List<string> Errors, string Names, string Tags, string SaveName, bool Completed) Load(JsonObject master)
    {
        // A fresh run's manager: no master of an earlier save or load is current, so a member the file lacks stays none.
        EngineObject.Destroy(Qorix_SaveManager.Manager!.Object);
        FreshScene();
        // The old manager has to be gone before the next one is added, because a second manager
        // would remove its own object.
        Step();
        var manager = new SceneObject("Save Manager").Add<Qorix_SaveManager>();
        manager.key32Char = "";
        File.WriteAllText(SaveFile(), master.ToJsonString());
        int lines = LogLines.Lines.Count;
        manager.LoadGameLocally(false);
        // Lets the scene run on before the log is read, so errors that follow the load count too.
        Step(5);
        var written = LogLines.Lines.Skip(lines).ToList();
        // The lists are joined into strings so that the tuples can be compared by value.
        return (written.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList(),
            string.Join(",", manager.persistantEntityNames), string.Join(",", manager.includeObjTags), manager.saveFileName,
            written.Any(l => l.Text == "Game Loading Completed"));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_file_giving_none_loads_as_one_giving_it_empty(string member)
    {
        Manager.key32Char = "";
        Manager.AddPersistantObject(HeroName);
        Manager.includeObjTags.Add(LootTag);
        Manager.SaveGameLocally();
        // The file is read before the first call to Load, which destroys the manager that wrote it
        // and then overwrites the file.
        var saved = JsonNode.Parse(File.ReadAllText(SaveFile()))!.AsObject();
        // Two of the members are lists, and their empty form is an empty array; for the text
        // members it is an empty string.
        bool list = member is "includeObjTags" or "persistantEntityNames";

        var empty = saved.DeepClone().AsObject();
        empty[member] = list ? new JsonArray() : JsonValue.Create("");
        var expected = Load(empty);
        var none = saved.DeepClone().AsObject();
        none[member] = null;
        var absent = saved.DeepClone().AsObject();
        absent.Remove(member);

        foreach (var given in new[] { Load(none), Load(absent) })
        {
            Assert.DoesNotContain(given.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
            // Errors are allowed as long as the empty version gives the same ones in the same
            // order; only texts that mention an exception are ruled out.
            Assert.Equal(expected.Errors, given.Errors);
            Assert.Equal((expected.Names, expected.Tags, expected.SaveName, expected.Completed), (given.Names, given.Tags, given.SaveName, given.Completed));
        }
    }
}
