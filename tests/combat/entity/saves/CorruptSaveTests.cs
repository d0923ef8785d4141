/*
 * Loads damaged or edited save files and compares the scene, the manager and the file with their
 * state before the load. Make produces the damaged text, mostly by taking the output of GoodSave
 * and spoiling one thing, and returns it with the key to load it with. Cases about structure edit
 * a save in plain JSON, where savedData is a string of JSON and a component's data is again a
 * string inside that. The later tests use well-formed files and check which parts of them a load
 * accepts.
 */
using System.Text.Json.Nodes;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>
/// Corrupt, truncated, wrongly keyed and hostile save files: each stops the load with its error, applies and copies
/// nothing, keeps the current save and the file, and is never followed by "Game Loading Completed".
/// </summary>
public class CorruptSaveTests : SaveTest
{
    /// <summary>
    /// 32 characters, a valid key length, so the wrong-key case fails on the data and not on the
    /// size of the key.
    /// </summary>
    const string OtherKey = "0123456789abcdef0123456789abcdef";

    /// <summary>A good save of the arena with the goblins hurt, made with the given key; the file's text.</summary>
    string GoodSave(string key)
    {
        // The key stays set on the manager afterwards, so a caller that loads with another key
        // must assign it after this call.
        Manager.key32Char = key;
        // 40 and 320 are the values that later assertions look for as proof that a record was
        // applied.
        Named(GoblinName)[0].Get<Qorix_StateManager>()!.currentHealth = 40;
        HeroState.currentHealth = 320;
        Manager.SaveGameLocally();
        return File.ReadAllText(SaveFile());
    }

    static string EditPlainMaster(string text, Action<JsonObject> edit)
    {
        // Takes the text of an unencrypted save, since it is parsed as JSON directly; an encrypted
        // one would throw here.
        var master = JsonNode.Parse(text)!.AsObject();
        edit(master);
        return master.ToJsonString();
    }

    static string EditPlainRecords(string text, Action<JsonArray> edit) => EditPlainMaster(text, master =>
    {
        // The saved data is JSON inside a JSON string, so it is parsed a second time and must go
        // back as a string to keep the file's format.
        var data = JsonNode.Parse((string)master["savedData"]!)!.AsObject();
        edit(data["saveData"]!.AsArray());
        master["savedData"] = data.ToJsonString();
    });

    static string FlipMiddleByte(string base64)
    {
        var bytes = Convert.FromBase64String(base64);
        // Changes one byte after decoding, so the text remains valid Base64 of the same length and
        // the damage reaches the cipher. What breaks then depends on the data, so the expected
        // error is only "Loading Failed, ".
        bytes[bytes.Length / 2] ^= 0x5A;
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The file text of a case, and the key the manager loads it with.</summary>
    (string Text, string LoadKey) Make(string kind)
    {
        // Even the cases that throw the saved text away make a good save first, so the manager has
        // a current save and a file that the bad text replaces.
        switch (kind)
        {
            case "garbage": GoodSave(Qorix_SaveManager.DefaultKey); return ("%%% this is not a save %%%", Qorix_SaveManager.DefaultKey);
            case "empty": GoodSave(Qorix_SaveManager.DefaultKey); return ("", Qorix_SaveManager.DefaultKey);
            case "truncated": { var t = GoodSave(Qorix_SaveManager.DefaultKey); return (t[..(t.Length / 2)], Qorix_SaveManager.DefaultKey); }
            // Keeps the first 16 bytes, one whole cipher block, and encodes them again. The Base64
            // is sound, so the failure comes from decrypting and not from decoding.
            case "cut at a block": { var t = GoodSave(Qorix_SaveManager.DefaultKey); var b = Convert.FromBase64String(t); return (Convert.ToBase64String(b[..16]), Qorix_SaveManager.DefaultKey); }
            case "wrong key": return (GoodSave(Qorix_SaveManager.DefaultKey), OtherKey);
            case "key of a bad length": return (GoodSave(Qorix_SaveManager.DefaultKey), "short key");
            case "flipped byte": return (FlipMiddleByte(GoodSave(Qorix_SaveManager.DefaultKey)), Qorix_SaveManager.DefaultKey);
            case "plain file read with a key": return (GoodSave(""), Qorix_SaveManager.DefaultKey);
            case "not json": GoodSave(""); return ("{\"saveName\": \"Save1\", ", "");
            case "not an object": GoodSave(""); return ("[1, 2, 3]", "");
            case "saved data not json": return (EditPlainMaster(GoodSave(""), m => m["savedData"] = "{\"saveData\": [ {\"objName\""), "");
            case "saved data not a list": return (EditPlainMaster(GoodSave(""), m => m["savedData"] = "{\"saveData\": \"Hero\"}"), "");
            case "inner data not encrypted":
            {
                // Plain inner data goes into a master that is properly encrypted. The outer layer
                // opens, so the load must fail at the second decryption, that of savedData.
                string plainData = (string)JsonNode.Parse(GoodSave(""))!["savedData"]!;
                GoodSave(Qorix_SaveManager.DefaultKey);
                var master = new Qorix_SaveManager.SaveMaster { saveName = "Save1", sceneName = Arena, savedData = plainData };
                var sealedMaster = Convert.ToBase64String(Qorix_SaveManager.Encrypt(Json.Serialize(master), Qorix_SaveManager.DefaultKey)!);
                return (sealedMaster, Qorix_SaveManager.DefaultKey);
            }
            case "record that does not fit":
                // The bad record is added after the good ones. If records were applied as they
                // were read, the earlier ones would already have changed the scene.
                return (EditPlainRecords(GoodSave(""), records => records.Add(new JsonObject
                {
                    ["objName"] = HeroName,
                    ["dataQorix_StateManager"] = "{\"maxHealth\": \"lots\"}",
                })), "");
            case "duplicate members":
                // Two members of one name make the component ambiguous; the load refuses it and
                // does not let one of them win.
                return (EditPlainRecords(GoodSave(""), records => records[0]!["dataQorix_StateManager"] = "{\"healthQorix\": 1, \"healthQorix\": 2}"), "");
            case "component text not json":
                // Spoils the last record, which the expected message names as Axe PickUp, so the
                // records before it are sound.
                return (EditPlainRecords(GoodSave(""), records => records[records.Count - 1]!["dataQorix_Controller"] = "{\"Weapons\": [ {"), "");
            case "records past the limit":
                return (EditPlainRecords(GoodSave(""), records =>
                {
                    while (records.Count <= Qorix_SaveManager.MaxRecords) records.Add(new JsonObject { ["objName"] = "Pebble " + records.Count });
                }), "");
            case "a list past the limit":
                return (EditPlainRecords(GoodSave(""), records =>
                {
                    var controller = JsonNode.Parse((string)records[0]!["dataQorix_Controller"]!)!;
                    var abilities = new JsonArray();
                    // The inclusive bound gives MaxListLength + 1 entries, 257 for a limit of 256,
                    // the smallest list that must be refused.
                    for (int i = 0; i <= Qorix_SaveManager.MaxListLength; i++) abilities.Add(new JsonObject { ["abilityID"] = i, ["name"] = "Copy" });
                    controller["Abilities"] = abilities;
                    records[0]!["dataQorix_Controller"] = controller.ToJsonString();
                }), "");
            case "a master list past the limit":
                // Also 257 entries, but in the master itself, so the error speaks of the save and
                // not of the saved data.
                return (EditPlainMaster(GoodSave(""), m => m["persistantEntityNames"] = new JsonArray([.. Enumerable.Range(0, Qorix_SaveManager.MaxListLength + 1).Select(i => (JsonNode)("Name " + i))])), "");
            case "unregistered scene":
            {
                var text = EditPlainMaster(GoodSave(""), m => m["sceneName"] = "../../Nowhere");
                // Moves to the tower after saving, so the scene that must stay active is not the
                // one the save was made in.
                FreshScene(Tower);
                return (text, "");
            }
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Each row gives a case, the start of the first error and the start of the last. A failed
    /// decryption logs its own "Error: " line before the "Loading Failed" one. Where only one error
    /// is logged, both texts are matched against that same line.
    /// </summary>
    [Theory]
    [InlineData("garbage", "Error: ", "Loading Failed, the save could not be decrypted")]
    [InlineData("empty", "Error: There is nothing to decrypt.", "Loading Failed, the save could not be decrypted")]
    [InlineData("truncated", "Error: ", "Loading Failed, the save could not be decrypted")]
    [InlineData("cut at a block", "Error: ", "Loading Failed, the save could not be decrypted")]
    [InlineData("wrong key", "Error: ", "Loading Failed, the save could not be decrypted")]
    [InlineData("key of a bad length", "Error: ", "Loading Failed, the save could not be decrypted")]
    [InlineData("flipped byte", "", "Loading Failed, ")]
    [InlineData("plain file read with a key", "Error: ", "Loading Failed, the save could not be decrypted")]
    [InlineData("not json", "", "Loading Failed, the save is not valid: Not valid JSON")]
    [InlineData("not an object", "", "Loading Failed, the save is not valid: JSON text is not an object")]
    [InlineData("saved data not json", "", "Loading Failed, the saved data is not valid: Not valid JSON")]
    [InlineData("saved data not a list", "", "Loading Failed, the saved data is not valid: Expected a list")]
    [InlineData("inner data not encrypted", "Error: ", "Loading Failed, the saved data is not valid: it could not be decrypted")]
    [InlineData("record that does not fit", "", "Loading Failed, the saved data is not valid: the record of Hero does not fit: Expected a number")]
    [InlineData("duplicate members", "", "Loading Failed, the saved data is not valid: the record of Hero does not fit: ")]
    [InlineData("component text not json", "", "Loading Failed, the saved data is not valid: the record of Axe PickUp does not fit: Not valid JSON")]
    [InlineData("unregistered scene", "", "Loading Failed, Scene ../../Nowhere is not a scene of this game")]
    [InlineData("records past the limit", "", "Loading Failed, the saved data is not valid: it holds records of 4097 objects, more than 4096")]
    [InlineData("a list past the limit", "", "Loading Failed, the saved data is not valid: the record of Hero does not fit: the list Abilities holds more than 256 entries")]
    [InlineData("a master list past the limit", "", "Loading Failed, the save is not valid: the list persistantEntityNames holds more than 256 entries")]
    public void A_bad_file_stops_the_load_and_changes_nothing(string kind, string firstError, string lastError)
    {
        // Make has to run first: it writes a good save to the same path and sets the manager's
        // key, and the next two lines replace both.
        var (text, loadKey) = Make(kind);
        File.WriteAllText(SaveFile(), text);
        Manager.key32Char = loadKey;
        // The scene moves on after the save, so a load that applied anything would show.
        foreach (var obj in Qorix_Utilities.GetAllObjectsInScene())
        {
            // 111 differs from the saved 40 and 320, so an applied record would show in the
            // comparison.
            if (obj.Get<Qorix_StateManager>() is { } stateManager) stateManager.currentHealth = 111;
            obj.Transform.Position += new System.Numerics.Vector3(0, 2, 0);
        }
        string scene = ActiveScene;
        var master = Manager.CurrentSaveMaster;
        // Kept as text besides the reference: Assert.Same notices a replaced master, and the text
        // notices one that was changed in place.
        string masterJson = master is null ? "" : Json.Serialize(master);
        Manager.saveFileName = "Save1";
        // A name that is not in the file. A load that copied the master's list before checking the
        // rest would lose it.
        Manager.AddPersistantObject("Keeper");
        // ToList takes the snapshot now; without it the query would run after the load and compare
        // the scene with itself.
        var state = Qorix_Utilities.GetAllObjectsInScene().Select(o => (o.Name, o.ActiveSelf, o.Transform.Position, o.Get<Qorix_StateManager>()?.currentHealth)).ToList();
        LogLines.Clear();

        Manager.LoadGameLocally(false);
        // A few frames give work put off by the load a chance to show before the state is
        // compared.
        Step(5);

        var errors = LogLines.Errors.ToList();
        Assert.True(errors.Count is 1 or 2, string.Join("\n", LogLines.Texts));
        Assert.StartsWith(firstError, errors[0]);
        Assert.StartsWith(lastError, errors[^1]);
        Assert.DoesNotContain("Game Loading Completed", LogLines.Texts);
        Assert.DoesNotContain(LogLines.Texts, line => line.StartsWith("Loading 0", StringComparison.Ordinal));
        // Error messages must not reveal a key, neither the default one nor the one used for the
        // wrong-key case.
        Assert.DoesNotContain(errors, e => e.Contains(Qorix_SaveManager.DefaultKey) || e.Contains(OtherKey));
        Assert.Equal(scene, ActiveScene);
        Assert.Equal(state, Qorix_Utilities.GetAllObjectsInScene().Select(o => (o.Name, o.ActiveSelf, o.Transform.Position, o.Get<Qorix_StateManager>()?.currentHealth)).ToList());
        Assert.Same(master, Manager.CurrentSaveMaster);
        Assert.Equal(masterJson, master is null ? "" : Json.Serialize(master));
        Assert.Equal("Save1", Manager.saveFileName);
        Assert.Equal(["Keeper"], Manager.persistantEntityNames);
        // The bad file is left as it was, neither deleted nor rewritten.
        Assert.Equal(text, File.ReadAllText(SaveFile()));
    }

    [Fact]
    public void Type_names_and_unknown_members_in_a_file_are_ignored_and_the_rest_loads()
    {
        var text = EditPlainRecords(GoodSave(""), records =>
        {
            foreach (var record in records)
            {
                // The loader takes its types from its own classes. A type named in the file is
                // just one more unknown member, at the level of the record, the component or the
                // list entry.
                record!["$type"] = "System.IO.FileInfo, System.IO";
                record["objCommand"] = "rm -rf /";
                var state = (string?)record["dataQorix_StateManager"];
                // Not every record need have a state manager; one without its text has nothing to
                // edit at that level.
                if (string.IsNullOrEmpty(state)) continue;
                var component = JsonNode.Parse(state)!.AsObject();
                component["$type"] = "System.Diagnostics.Process";
                // HitAnimations is a real member, so its entry must load despite the foreign type
                // name beside it.
                component["HitAnimations"] = new JsonArray(new JsonObject { ["$type"] = "System.Object", ["hitAnimationName"] = "Stagger" });
                record["dataQorix_StateManager"] = component.ToJsonString();
            }
        });
        File.WriteAllText(SaveFile(), text);
        // A new scene drops the values set by GoodSave, so 320 and 40 below must come from the
        // file.
        FreshScene();
        Manager.LoadGameLocally(false);

        Assert.Empty(LogLines.Errors);
        Assert.Contains("Game Loading Completed", LogLines.Texts);
        Assert.Equal(320f, HeroState.currentHealth);
        Assert.Equal(40f, Named(GoblinName)[0].Get<Qorix_StateManager>()!.currentHealth);
        var stagger = Assert.Single(HeroState.HitAnimations);
        Assert.IsType<Qorix_StateManager.HitAnimation>(stagger);
        Assert.Equal("Stagger", stagger.hitAnimationName);
    }

    [Fact]
    public void A_file_cannot_rewire_the_calls_the_scene_made()
    {
        var crate = One(CrateName);
        // The call is added at run time and belongs to the scene. The test therefore loads into
        // this same scene; a fresh one would drop the call it checks.
        HeroState.OnDeathUEvents.calls.Add(new BoundCall(crate, "SetActive", BoundArgument.Bool));
        // If the load accepted this call, a death or damage event could delete the save through
        // the manager named by its instance id.
        var hostileCall = new JsonObject
        {
            ["target"] = new JsonObject { ["instanceID"] = Manager.InstanceId },
            ["method"] = "DeleteLocalSaveFile",
            ["argument"] = (int)BoundArgument.Text,
            ["textArgument"] = "Save1",
        };
        var text = EditPlainRecords(GoodSave(""), records =>
        {
            var hero = records[0]!;
            var state = JsonNode.Parse((string)hero["dataQorix_StateManager"]!)!;
            // A JSON node can have only one parent, hence a clone for each event. The death event
            // already holds a call and the damage event holds none, so both replacing and adding
            // are covered.
            state["OnDeathUEvents"] = new JsonObject { ["calls"] = new JsonArray(hostileCall.DeepClone()) };
            state["OnTakeDamageUEvents"] = new JsonObject { ["calls"] = new JsonArray(hostileCall.DeepClone()) };
            hero["dataQorix_StateManager"] = state.ToJsonString();
        });
        File.WriteAllText(SaveFile(), text);
        // Going from 10 back to 320 shows that the hero's record was applied and that only its
        // event calls were left out.
        HeroState.currentHealth = 10;

        Manager.LoadGameLocally(false);

        Assert.Equal(320f, HeroState.currentHealth);
        var call = Assert.Single(HeroState.OnDeathUEvents.calls);
        Assert.Same(crate, call.target);
        Assert.Equal("SetActive", call.method);
        Assert.Empty(HeroState.OnTakeDamageUEvents.calls);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_name_and_folder()
    {
        Manager.saveFileName = "Never Saved";
        Manager.LoadGameLocally(false);
        // Comparing the whole list also shows that the missing file causes one error and no
        // follow-up.
        Assert.Equal(["Loading Failed, File Never Saved does not exist in the following location: " + SaveFolder], LogLines.Errors);
        Assert.DoesNotContain("Game Loading Completed", LogLines.Texts);
    }
}
