/*
 * Runs two headless hosts one after the other on the same data folder, saving in the first and
 * loading in the second. Start builds the same scene for both, so the objects match by name and
 * order although they are new instances. Manager is reached through a static member, so the first
 * host must be disposed before the second starts.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>A save file written by one run and read by the next, whose objects have other ids.</summary>
public sealed class NextRunTests : IDisposable
{
    const string Scene = "Keep";

    /// <summary>
    /// A new name for each test instance keeps saves of parallel or earlier tests out of the
    /// folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "dorsk-next-run-" + Guid.NewGuid().ToString("N"));

    static HeadlessHost Start(string folder)
    {
        var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder, LogToStandardError = false });
        host.Runtime.Scenes.Register(Scene, _ =>
        {
            // Two objects of one name: the name alone cannot tell which record belongs to which
            // guard.
            for (int i = 0; i < 2; i++) new SceneObject("Guard").Add<Qorix_StateManager>();
            var chief = new SceneObject("Chief");
            chief.Add<Qorix_StateManager>();
            chief.Add<Qorix_Controller>().Weapons.Add(new Qorix_Controller.Weapon { weaponID = 4, weaponName = "Halberd", weaponAmmoCount = 9 });
        });
        host.Runtime.Scenes.Load(Scene);
        new SceneObject("Save Manager").Add<Qorix_SaveManager>();
        return host;
    }

    static List<SceneObject> Named(string name) => Qorix_Utilities.GetAllObjectsInScene().FindAll(o => o.Name == name);

    [Fact]
    public void The_next_run_reads_the_save_and_gives_objects_of_one_name_their_records_in_order()
    {
        // The braces end the first run here, before the next host is started.
        using (Start(_folder))
        {
            Named("Guard")[0].Get<Qorix_StateManager>()!.currentHealth = 11;
            Named("Guard")[1].Get<Qorix_StateManager>()!.currentHealth = 22;
            Named("Guard")[1].Transform.Position = new Vector3(4, 0, 4);
            var chief = Named("Chief")[0].Get<Qorix_Controller>()!;
            chief.FindWeapon("Halberd")!.weaponAmmoCount = 3;
            chief.currentMana = 77;
            Qorix_SaveManager.Manager!.SaveGameLocally();
        }
        using var next = Start(_folder);

        Qorix_SaveManager.Manager!.LoadGameLocally(false);

        Assert.Empty(next.Capture.Errors);
        // The guards get 11 and 22 in scene order; swapped records would also put the moved
        // position on the wrong guard.
        Assert.Equal([11f, 22f], Named("Guard").Select(g => g.Get<Qorix_StateManager>()!.currentHealth));
        Assert.Equal(new Vector3(4, 0, 4), Named("Guard")[1].Transform.Position);
        var loaded = Named("Chief")[0].Get<Qorix_Controller>()!;
        Assert.Equal(3, loaded.FindWeapon("Halberd")!.weaponAmmoCount);
        // The lookup must return the loaded list's own weapon, not one kept from before the load,
        // or later ammo changes would miss the list.
        Assert.Same(loaded.Weapons[0], loaded.FindWeapon("Halberd"));
        Assert.Equal(77f, loaded.currentMana);
    }

    public void Dispose()
    {
        // A folder that was never created or is still in use raises an IOException, which must not
        // fail a test that has already passed.
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}
