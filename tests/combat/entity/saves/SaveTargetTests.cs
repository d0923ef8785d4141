/*
 * Checks which object a saved record is applied to and when it is left unapplied. Some tests save
 * and load through Manager; others pass hand-made JSON straight to LoadSaveData, which lets them
 * choose ids, leave out component data or give broken places. Health serves as the marker: the
 * goblins get different values and GoblinHealth reads them back in scene order, so a swap shows.
 * The objects come from the Arena scene that SaveTest builds.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>How records find their objects again: by name, telling objects of one name apart by id within a run and by order after it.</summary>
public class SaveTargetTests : SaveTest
{
    /// <summary>
    /// Builds a save text with one record per pair, in the given order, holding just name, id and
    /// health. The number is joined in with the current culture, so callers pass whole numbers,
    /// which need no decimal separator.
    /// </summary>
    static string Records(params (int Id, float Health)[] goblins)
    {
        var data = new Qorix_SaveManager.SaveData();
        foreach (var (id, health) in goblins)
            data.saveData.Add(new Qorix_SaveManager.GameData { objName = GoblinName, objID = id, dataQorix_StateManager = "{\"healthQorix\":" + health + "}" });
        return Json.Serialize(data);
    }

    static float[] GoblinHealth() => Named(GoblinName).Select(g => g.Get<Qorix_StateManager>()!.currentHealth).ToArray();

    [Fact]
    public void Objects_of_one_name_each_get_their_own_record_whether_found_by_id_or_by_name()
    {
        var goblins = Named(GoblinName);
        int first = goblins[0].InstanceId, second = goblins[1].InstanceId;

        // The first record matches by id. No goblin has the id 999999, so the second record falls
        // back to the name and gets the goblin not yet taken: 10 and 20.
        Qorix_SaveManager.LoadSaveData(Records((first, 10), (999999, 20)), false, false, "", null);
        Assert.Equal([10f, 20f], GoblinHealth());

        // An id outweighs the order of the records: 30 is listed first but lands on the second
        // goblin, and 40 on the first.
        Qorix_SaveManager.LoadSaveData(Records((second, 30), (first, 40)), false, false, "", null);
        Assert.Equal([40f, 30f], GoblinHealth());

        // The unknown id comes first and takes the first goblin by name. The next record carries
        // that goblin's id, finds it used and goes to the other one, so neither goblin gets two
        // records.
        Qorix_SaveManager.LoadSaveData(Records((999998, 50), (first, 60)), false, false, "", null);
        Assert.Equal([50f, 60f], GoblinHealth());
    }

    [Fact]
    public void After_the_ids_changed_records_of_one_name_go_to_its_objects_in_order()
    {
        Named(GoblinName)[0].Get<Qorix_StateManager>()!.currentHealth = 10;
        Named(GoblinName)[1].Get<Qorix_StateManager>()!.currentHealth = 20;
        Manager.SaveGameLocally();
        FreshScene();
        Manager.LoadGameLocally(false);
        Assert.Equal([10f, 20f], GoblinHealth());
    }

    [Fact]
    public void A_persistent_only_load_applies_the_saved_persistent_names_and_never_switches_scenes()
    {
        Manager.AddPersistantObject(HeroName);
        HeroState.currentHealth = 320;
        Named(GoblinName)[0].Get<Qorix_StateManager>()!.currentHealth = 10;
        Manager.SaveGameLocally();
        // Taken off the live list after the save, the name can only come back from the file, and
        // the list is expected to hold it again after the load.
        Manager.RemovePersistantObject(HeroName);
        FreshScene();

        Manager.LoadGameLocally(true);
        Assert.Equal(320f, HeroState.currentHealth);
        // The save holds 10 for the first goblin, but its name is not a persistent one, so both
        // keep the 500 of the fresh scene.
        Assert.Equal([500f, 500f], GoblinHealth());
        Assert.Equal([HeroName], Manager.persistantEntityNames);

        FreshScene(Tower);
        LogLines.Clear();
        Manager.LoadGameLocally(true);
        Host.Run(5);
        Assert.Equal(Tower, ActiveScene);
        Assert.Equal(["Game Loading Completed"], LogLines.Texts);
    }

    [Fact]
    public void A_component_with_an_empty_text_stays_as_it_is_and_a_record_without_an_object_is_skipped()
    {
        var data = new Qorix_SaveManager.SaveData();
        // Just the place and the active flag are filled in. With the component texts left unset,
        // health and mana must keep their present values while the position changes to (1, 2, 3).
        data.saveData.Add(new Qorix_SaveManager.GameData { objName = HeroName, objID = -1, objEnabled = true, transformPosition = new(1, 2, 3), transformRotation = System.Numerics.Quaternion.Identity });
        data.saveData.Add(new Qorix_SaveManager.GameData { objName = "Nobody", dataQorix_StateManager = "{\"healthQorix\":1}" });
        HeroState.currentHealth = 320;
        HeroController.currentMana = 50;

        Qorix_SaveManager.LoadSaveData(Json.Serialize(data), true, true, "", null);

        Assert.Equal(320f, HeroState.currentHealth);
        Assert.Equal(50f, HeroController.currentMana);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), One(HeroName).Transform.Position);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// NaN and infinity are written as strings because JSON has no number for them. In the middle
    /// case the position is valid but a quaternion of length zero is no rotation, so one bad half
    /// is enough to refuse the whole place.
    /// </summary>
    [Theory]
    [InlineData("{\"x\":\"NaN\",\"y\":0,\"z\":0}", "{\"x\":0,\"y\":0,\"z\":0,\"w\":1}")]
    [InlineData("{\"x\":0,\"y\":0,\"z\":0}", "{\"x\":0,\"y\":0,\"z\":0,\"w\":0}")]
    [InlineData("{\"x\":0,\"y\":\"Infinity\",\"z\":0}", "{\"x\":0,\"y\":0,\"z\":0,\"w\":1}")]
    public void A_saved_place_that_is_not_a_valid_position_and_rotation_leaves_the_object_where_it_is(string position, string rotation)
    {
        string text = "{\"saveData\":[{\"objName\":\"" + HeroName + "\",\"transformPosition\":" + position + ",\"transformRotation\":" + rotation + ",\"objEnabled\":true}]}";
        var where = One(HeroName).Transform.Position;
        Qorix_SaveManager.LoadSaveData(text, true, true, "", null);
        Assert.Equal(where, One(HeroName).Transform.Position);
        Assert.Equal(["The saved place of Hero is not a valid position and rotation; it stays where it is"], LogLines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }
}
