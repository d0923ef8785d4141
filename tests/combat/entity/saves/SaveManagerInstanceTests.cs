/*
 * Checks the rule of one live manager, reachable through the static Qorix_SaveManager.Manager, and
 * the state that a load copies into it. The first manager keeps the static reference across scene
 * loads until its object is destroyed. The name lists and flags belong to the manager but travel
 * in the save file, so a load replaces them.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>One save manager per run, living across scene loads, with its list of persistent names.</summary>
public class SaveManagerInstanceTests : SaveTest
{
    [Fact]
    public void A_second_manager_removes_its_own_object_and_the_first_stays_across_scene_loads()
    {
        var second = new SceneObject("Second Manager");
        second.Add<Qorix_SaveManager>();
        // A scene object converts to false once it is destroyed. No step has run since Add, so the
        // second object must already be gone here.
        Assert.False(second);
        Assert.Same(Manager, Qorix_SaveManager.Manager);
        FreshScene(Tower);
        Step();
        Assert.True(Manager);
        Assert.Same(Manager, Qorix_SaveManager.Manager);
        // Destroying the owner also clears the static reference, which would otherwise still name
        // a dead manager.
        EngineObject.Destroy(Manager.Object);
        Assert.Null(Qorix_SaveManager.Manager);
    }

    [Fact]
    public void Persistent_names_ignore_empty_names_keep_repeats_and_lose_one_occurrence_at_a_time()
    {
        Manager.AddPersistantObject("");
        Assert.Empty(Manager.persistantEntityNames);
        Manager.AddPersistantObject(HeroName);
        Manager.AddPersistantObject(HeroName);
        Assert.Equal([HeroName, HeroName], Manager.persistantEntityNames);
        Manager.RemovePersistantObject(HeroName);
        Assert.Equal([HeroName], Manager.persistantEntityNames);
        Manager.RemovePersistantObject("Nobody");
        Assert.Equal([HeroName], Manager.persistantEntityNames);
    }

    [Fact]
    public void A_load_hands_the_saved_name_lists_and_flags_to_the_manager()
    {
        Manager.AddPersistantObject(HeroName);
        Manager.includeObjTags.Add(LootTag);
        Manager.loadTransform = false;
        Manager.NewSaveGameLocally("Slot2");
        // From here on everything just saved is changed, so the values checked after the load can
        // only have come from the Slot2 file.
        Manager.saveFileName = "Save1";
        Manager.persistantEntityNames.Clear();
        Manager.includeObjTags.Clear();
        Manager.loadTransform = true;

        Manager.NewLoadGameLocally("Slot2", false);

        Assert.Equal("Slot2", Manager.saveFileName);
        Assert.Equal([HeroName], Manager.persistantEntityNames);
        Assert.Equal([LootTag], Manager.includeObjTags);
        Assert.False(Manager.loadTransform);
        Assert.Equal("Slot2", Manager.CurrentSaveMaster!.saveName);
    }
}
