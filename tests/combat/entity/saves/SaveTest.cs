/*
 * Builds the small world that the save tests run in and gives them short ways to reach it. The
 * constructor registers the scene builders, loads Arena and then creates the save manager; xUnit
 * makes a new instance for each test, so tests share neither folder nor runtime. FreshScene runs a
 * builder again, and the lookups search the scene at each call, so they return the new objects.
 * Dispose shuts the host down and deletes the folder.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>
/// A runtime with a data folder of its own and two registered scenes: "Arena" (a hero with a controller, two goblins
/// of one name, a weapon pick-up and a tagged crate) and "Tower" (a guard only). The save manager lives across loads.
/// </summary>
public abstract class SaveTest : IDisposable
{
    public const string Arena = "Arena";
    public const string Tower = "Tower";
    public const string HeroName = "Hero";
    public const string GoblinName = "Goblin";
    public const string PickUpName = "Axe PickUp";
    public const string CrateName = "Crate";
    public const string LootTag = "Loot";

    /// <summary>
    /// Made once and used by each build of Arena, so a rebuilt hero refers to the same templates
    /// and global elements as the hero that was saved.
    /// </summary>
    readonly SceneObject _slashBody;
    readonly SceneObject _boltBody;
    readonly Qorix_GlobalElement _crossbow;
    readonly Qorix_GlobalElement _spells;

    protected SaveTest()
    {
        // The Guid keeps test runs that overlap out of each other's folder.
        Root = Path.Combine(Path.GetTempPath(), "dorsk-saves-" + Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(Root, "data");
        // The wall clock starts from a set local time instead of the machine's, so what reads it
        // does not depend on when the tests run.
        Host = new HeadlessHost(new RuntimeOptions
        {
            DataFolder = DataFolder,
            LogToStandardError = false,
            WallClock = new ManualWallClock(new DateTime(2026, 2, 14, 14, 37, 0, DateTimeKind.Local)),
        });
        _slashBody = SceneObject.CreateTemplate("Slash body");
        _boltBody = SceneObject.CreateTemplate("Bolt body");
        _crossbow = new Qorix_GlobalElement("Crossbow") { elementType = Qorix_GlobalElement.GlobalElementType.Weapon };
        _crossbow.ElementWeapon = new Qorix_Controller.Weapon { weaponID = 7, weaponName = "Crossbow", weaponAmmoCount = 50 };
        _spells = new Qorix_GlobalElement("Spells") { elementType = Qorix_GlobalElement.GlobalElementType.Abilities };
        _spells.ElementAbilities.Add(new Qorix_Ability { abilityID = 3, name = "Frost", ammoCount = 6, mainGraphic = { GameObject = SceneObject.CreateTemplate("Frost body") } });
        // Scenes are registered as builders first, since Load finds them by name. A builder runs
        // at a load, not at its registration.
        Host.Runtime.Scenes.Register(Arena, _ => BuildArena());
        Host.Runtime.Scenes.Register(Tower, _ => new SceneObject("Tower Guard").Add<Qorix_StateManager>());
        Host.Runtime.Scenes.Load(Arena);
        Manager = new SceneObject("Save Manager").Add<Qorix_SaveManager>();
    }

    protected HeadlessHost Host { get; }

    protected string Root { get; }

    protected string DataFolder { get; }

    protected Qorix_SaveManager Manager { get; }

    protected LogCapture LogLines => Host.Capture;

    protected string SaveFolder => Path.Combine(DataFolder, Qorix_SaveManager.SaveFolderName);

    protected string SaveFile(string name = "Save1") => Path.Combine(SaveFolder, name + Qorix_SaveManager.SaveFileSuffix);

    protected string ActiveScene => Host.Runtime.Scenes.ActiveScene.Name;

    void BuildArena()
    {
        var hero = new SceneObject(HeroName);
        // The hero stays inactive until its weapons and abilities are in the lists, so the
        // activation at the end finds them complete.
        hero.SetActive(false);
        hero.Add<Qorix_StateManager>();
        var controller = hero.Add<Qorix_Controller>();
        controller.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 1, weaponName = "Sword" });
        controller.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 2, weaponName = "Bow", weaponAmmoCount = 30 });
        // This entry has no id or name of its own. Both come from the global element, which is why
        // tests find it as Crossbow with id 7; the Spells entry below brings in Frost in the same
        // way.
        controller.Weapons.Add(new Qorix_Controller.Weapon { globalWeapon = _crossbow });
        controller.Abilities.Add(new Qorix_Ability { abilityID = 1, name = "Slash", mainGraphic = { GameObject = _slashBody } });
        controller.Abilities.Add(new Qorix_Ability { abilityID = 2, name = "Bolt", ammoCount = 8, mainGraphic = { GameObject = _boltBody } });
        controller.Abilities.Add(new Qorix_Ability { globalAbilities = _spells });
        hero.SetActive(true);
        // One name but different places, x 10 and 11, so a record matched to the wrong goblin
        // shows in the position.
        for (int i = 0; i < 2; i++)
        {
            var goblin = new SceneObject(GoblinName);
            goblin.Transform.Position = new Vector3(10 + i, 0, 0);
            goblin.Add<Qorix_StateManager>();
        }
        new SceneObject(PickUpName).Add<Qorix_WeaponPickUp>().Transform.Position = new Vector3(0, 0, 5);
        new SceneObject(CrateName) { Tag = LootTag };
    }

    /// <summary>The objects of that name in the loaded scenes, inactive ones included, in scene order.</summary>
    protected static List<SceneObject> Named(string name) => Qorix_Utilities.GetAllObjectsInScene().FindAll(o => o.Name == name);

    /// <summary>
    /// Fails the test unless exactly one object has the name, so it suits the hero or the pick-up
    /// but not the goblins.
    /// </summary>
    protected static SceneObject One(string name) => Assert.Single(Named(name));

    /// <summary>
    /// Looked up at each use, because after FreshScene a kept reference would still point to the
    /// earlier hero.
    /// </summary>
    protected static Qorix_Controller HeroController => One(HeroName).Get<Qorix_Controller>()!;

    protected static Qorix_StateManager HeroState => One(HeroName).Get<Qorix_StateManager>()!;

    /// <summary>Loads the scene again in single mode, so every object of it is made afresh.</summary>
    protected void FreshScene(string name = Arena) => Host.Runtime.Scenes.Load(name);

    protected void Step(int frames = 1) => Host.Run(frames);

    public virtual void Dispose()
    {
        // The host goes first so that it is done with the folder. If a test left no folder behind,
        // Delete throws DirectoryNotFoundException, which is an IOException and is ignored, like a
        // file still in use.
        Host.Dispose();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
