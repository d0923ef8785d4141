/*
 * Checks how a save combines the records of the previous save with those of the objects present
 * now. An old record survives only if its name is persistent and no object of that name is being
 * saved; otherwise it is replaced or dropped. Two tests go through the manager and read the plain
 * file with RecordsInFile, which needs an empty key. The other two call UpdateSaveData directly
 * with a made-up or freshly created old text.
 */
using System.Text.Json.Nodes;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>Each save starts from the data of the previous one: the records of persistent names that are absent now survive.</summary>
public class SaveMergeTests : SaveTest
{
    /// <summary>The records of the plain save file, as (name, saved health or none).</summary>
    List<(string Name, float? Health)> RecordsInFile()
    {
        var master = JsonNode.Parse(File.ReadAllText(SaveFile()))!;
        var data = JsonNode.Parse((string)master["savedData"]!)!;
        return data["saveData"]!.AsArray().Select(r =>
        {
            var state = (string)r!["dataQorix_StateManager"]!;
            // An empty text means that the object had no state component. It becomes null, so it
            // cannot be mistaken for a health of 0.
            float? health = state.Length == 0 ? null : (float)JsonNode.Parse(state)!["healthQorix"]!;
            return ((string)r["objName"]!, health);
        }).ToList();
    }

    [Fact]
    public void A_persistent_object_absent_from_a_later_scene_keeps_its_record_and_the_rest_go()
    {
        Manager.key32Char = "";
        Manager.AddPersistantObject(HeroName);
        HeroState.currentHealth = 320;
        Manager.SaveGameLocally();
        FreshScene(Tower);
        Manager.SaveGameLocally();

        // The hero's record comes from the first save, as the tower has no hero, and stands before
        // the fresh one. The goblins and the pick-up were not persistent and are gone.
        Assert.Equal([(HeroName, 320f), ("Tower Guard", 500f)], RecordsInFile());
        Assert.Equal(Tower, (string)JsonNode.Parse(File.ReadAllText(SaveFile()))!["sceneName"]!);
    }

    [Fact]
    public void A_persistent_name_borne_by_more_objects_than_before_keeps_every_fresh_record()
    {
        Manager.key32Char = "";
        Manager.AddPersistantObject(GoblinName);
        // Leaves one goblin for the first save, while the second finds two. Matching old records
        // to new ones one for one would lose a goblin or keep a stale record.
        EngineObject.Destroy(Named(GoblinName)[1]);
        Manager.SaveGameLocally();
        FreshScene();
        Named(GoblinName)[0].Get<Qorix_StateManager>()!.currentHealth = 10;
        Named(GoblinName)[1].Get<Qorix_StateManager>()!.currentHealth = 20;

        Manager.SaveGameLocally();

        var goblins = RecordsInFile().Where(r => r.Name == GoblinName).Select(r => r.Health).ToList();
        Assert.Equal([10f, 20f], goblins);
    }

    [Fact]
    public void The_merge_replaces_only_old_records_and_keeps_old_ones_of_absent_persistent_objects()
    {
        var goblins = Named(GoblinName);
        var old = new Qorix_SaveManager.SaveData();
        // The negative IDs tell old records from fresh ones, which carry the InstanceId of a live
        // goblin. The three names cover the cases: persistent and present, persistent but absent,
        // and not persistent.
        old.saveData.Add(new Qorix_SaveManager.GameData { objName = GoblinName, objID = -5 });
        old.saveData.Add(new Qorix_SaveManager.GameData { objName = "Dragon", objID = -6 });
        old.saveData.Add(new Qorix_SaveManager.GameData { objName = "Bat", objID = -7 });
        // With a key, UpdateSaveData takes and returns Base64 of the encrypted records, the same
        // form that savedData has in the file.
        string oldText = Convert.ToBase64String(Qorix_SaveManager.Encrypt(Json.Serialize(old), Qorix_SaveManager.DefaultKey)!);

        string? merged = Qorix_SaveManager.UpdateSaveData(oldText, goblins, Qorix_SaveManager.DefaultKey, [GoblinName, "Dragon"]);

        var data = Json.Deserialize<Qorix_SaveManager.SaveData>(Qorix_SaveManager.Decrypt(Convert.FromBase64String(merged!), Qorix_SaveManager.DefaultKey));
        // Of the old records only the dragon's is left, and it comes first. The goblin record with
        // ID -5 gives way to two fresh ones, and the bat is dropped.
        Assert.Equal([("Dragon", -6), (GoblinName, goblins[0].InstanceId), (GoblinName, goblins[1].InstanceId)], data.saveData.Select(r => (r.objName, r.objID)));
    }

    [Fact]
    public void Without_persistent_names_a_save_holds_exactly_the_objects_saved_now()
    {
        var made = Qorix_SaveManager.CreateSaveData([One(HeroName), One(CrateName)], "");
        string? merged = Qorix_SaveManager.UpdateSaveData(made!, [One(PickUpName)], "", null);
        var data = Json.Deserialize<Qorix_SaveManager.SaveData>(merged!);
        Assert.Equal([PickUpName], data.saveData.Select(r => r.objName));
        // Shows that the old text did hold both records, so their absence from the merged text is
        // the work of the merge.
        Assert.Equal([HeroName, CrateName], Json.Deserialize<Qorix_SaveManager.SaveData>(made!).saveData.Select(r => r.objName));
    }
}
