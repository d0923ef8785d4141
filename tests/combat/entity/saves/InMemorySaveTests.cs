/*
 * Saves, reloads and deletes a slot on a runtime that has no data folder. The scene is loaded
 * again between saving and loading, so the value read back comes from the stored save and not from
 * the live object. The location shown in messages starts with "memory:" and must never become a
 * real directory.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>A runtime without a data folder keeps its save files in memory for the run and writes nothing to disk.</summary>
public class InMemorySaveTests : CombatTest
{
    [Fact]
    public void Saves_of_a_runtime_without_a_data_folder_round_trip_in_memory()
    {
        // The builder runs on each load of the scene and makes a new Knight, whose health is back
        // at 500.
        Host.Runtime.Scenes.Register(SceneName, _ => Fighter("Knight"));
        Host.Runtime.Scenes.Load(SceneName);
        var manager = new SceneObject("Save Manager").Add<Qorix_SaveManager>();
        World.FindObject("Knight")!.Get<Qorix_StateManager>()!.currentHealth = 77;

        manager.NewSaveGameLocally("Memory Slot");
        Assert.True(LogLines.Contains("Game Saved Locally to: memory:/Saves"));
        Host.Runtime.Scenes.Load(SceneName);
        Assert.Equal(500f, World.FindObject("Knight")!.Get<Qorix_StateManager>()!.currentHealth);
        manager.LoadGameLocally(false);
        Assert.Equal(77f, World.FindObject("Knight")!.Get<Qorix_StateManager>()!.currentHealth);

        manager.DeleteLocalSaveFile("Memory Slot");
        // After the delete, the same slot must be reported as missing.
        manager.LoadGameLocally(false);
        Assert.Equal(["Loading Failed, File Memory Slot does not exist in the following location: memory:/Saves"], LogLines.Errors);
        Assert.False(Directory.Exists("memory:"));
    }
}
