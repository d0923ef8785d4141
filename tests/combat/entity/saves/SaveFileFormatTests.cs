/*
 * Saves the arena through the manager, then reads the file back with .NET's own JSON and AES
 * calls, so the format is checked without the loader's help. The key in key32Char decides the
 * form: empty gives plain JSON, and a key gives two layers, which Open has to undo one after the
 * other, first on the file and then on the savedData inside it. The cipher test calls Encrypt and
 * Decrypt directly and learns of failures from return values and the log, because neither lets an
 * exception out for the inputs used here.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>The save file as other tools see it: plain JSON without a key, one Base64 text of AES-CBC with one.</summary>
public class SaveFileFormatTests : SaveTest
{
    /// <summary>
    /// ASCII turns each character into one byte, so a key of 16 characters selects AES-128 and one
    /// of 32 selects AES-256, while the IV must have 16. Another length throws here and fails the
    /// calling test.
    /// </summary>
    static string Open(string base64, string key, string iv = Qorix_SaveManager.DefaultIV)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), Encoding.ASCII.GetBytes(iv), PaddingMode.PKCS7));
    }

    /// <summary>
    /// JsonObject enumerates its members in the order of the text, so the comparisons made with
    /// this list pin the order of the members as well as their names.
    /// </summary>
    static List<string> Members(JsonNode node) => node.AsObject().Select(p => p.Key).ToList();

    [Fact]
    public void Without_a_key_the_file_is_the_master_json_holding_the_records_as_a_json_string()
    {
        Manager.key32Char = "";
        Manager.includeObjTags.Add(LootTag);
        One(HeroName).Transform.Position = new System.Numerics.Vector3(1.5f, 0, -2);
        Manager.SaveGameLocally();

        var master = JsonNode.Parse(File.ReadAllText(SaveFile()))!;
        Assert.Equal(["saveName", "saveDate", "sceneName", "savedData", "includeObjTags", "persistantEntityNames", "loadTransform", "loadEnableState", "loadScene"], Members(master));
        Assert.Equal("Save1", (string)master["saveName"]!);
        Assert.Equal(new DateTime(2026, 2, 14, 14, 37, 0).ToString(CultureInfo.CurrentCulture), (string)master["saveDate"]!);
        Assert.Equal(Arena, (string)master["sceneName"]!);
        Assert.Equal([LootTag], master["includeObjTags"]!.AsArray().Select(t => (string)t!));
        // The records are JSON inside a JSON string and need a second parse. The component texts
        // within a record are strings again and need a third.
        var records = JsonNode.Parse((string)master["savedData"]!)!["saveData"]!.AsArray();
        Assert.Equal([HeroName, GoblinName, GoblinName, PickUpName, CrateName], records.Select(r => (string)r!["objName"]!));
        var hero = records[0]!;
        Assert.Equal(["objName", "objID", "transformPosition", "transformRotation", "objEnabled", "dataQorix_Controller", "dataQorix_StateManager", "dataQorix_WeaponPickUp"], Members(hero));
        Assert.Equal(One(HeroName).InstanceId, (int)hero["objID"]!);
        // This compares JSON text, so the number format counts too: 0 must not become 0.0. The
        // coordinate 1.5 is exact in binary and brings no rounding digits.
        Assert.Equal("{\"x\":1.5,\"y\":0,\"z\":-2}", hero["transformPosition"]!.ToJsonString());
        Assert.Equal("{\"x\":0,\"y\":0,\"z\":0,\"w\":1}", hero["transformRotation"]!.ToJsonString());
        Assert.Equal(500f, (float)JsonNode.Parse((string)hero["dataQorix_StateManager"]!)!["healthQorix"]!);
        var controller = JsonNode.Parse((string)hero["dataQorix_Controller"]!)!;
        Assert.Equal(3, controller["Weapons"]!.AsArray().Count);
        Assert.Equal(["Sword", "Bow", "Crossbow"], controller["_currentWeapons"]!.AsArray().Select(w => (string)w!["weaponName"]!));
        Assert.Equal(["Slash", "Bolt", "Frost"], controller["_currentAbilities"]!.AsArray().Select(a => (string)a!["name"]!));
        // A record carries the three component members whatever its object has on it. A component
        // with no data is an empty string, not null and not left out, as for the hero's pick-up
        // here and the crate's state below.
        Assert.Equal("", (string)hero["dataQorix_WeaponPickUp"]!);
        Assert.Equal("", (string)records[4]!["dataQorix_StateManager"]!);
    }

    /// <summary>
    /// The second row uses 16 characters for the key, so key32Char also has to work with a key
    /// shorter than 32.
    /// </summary>
    [Theory]
    [InlineData(Qorix_SaveManager.DefaultKey, Qorix_SaveManager.DefaultIV)]
    [InlineData("0123456789abcdef", "fedcba9876543210")]
    public void With_a_key_the_file_and_the_records_inside_are_each_encrypted_and_neither_holds_the_key(string key, string iv)
    {
        Manager.key32Char = key;
        Manager.iv16Char = iv;
        Manager.SaveGameLocally();

        string file = File.ReadAllText(SaveFile());
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", file);
        var master = JsonNode.Parse(Open(file, key, iv))!;
        var data = JsonNode.Parse(Open((string)master["savedData"]!, key, iv))!;
        // One record fewer than the five of the plain test, which put LootTag in includeObjTags
        // before it saved; this test does not.
        Assert.Equal(4, data["saveData"]!.AsArray().Count);
        // Each layer is searched after its own decryption, because a key written into the master
        // or the records would be invisible in the Base64 of the file.
        foreach (var text in new[] { file, master.ToJsonString(), data.ToJsonString() })
        {
            Assert.DoesNotContain(key, text);
            Assert.DoesNotContain(iv, text);
        }
        Assert.DoesNotContain(LogLines.Texts, line => line.Contains(key) || line.Contains(iv));
        Assert.DoesNotContain("key32Char", Json.Serialize(Manager));
    }

    [Fact]
    public void The_cipher_reports_its_failures_and_gives_none_or_nothing()
    {
        // Nine characters make nine bytes, and AES takes only 16, 24 or 32, so Encrypt logs the
        // error and returns null.
        Assert.Null(Qorix_SaveManager.Encrypt("text", "too short"));
        Assert.Equal("", Qorix_SaveManager.Decrypt([], Qorix_SaveManager.DefaultKey));
        var bytes = Qorix_SaveManager.Encrypt("Ünïcode text", Qorix_SaveManager.DefaultKey)!;
        Assert.Equal("Ünïcode text", Qorix_SaveManager.Decrypt(bytes, Qorix_SaveManager.DefaultKey));
        // This key has a valid length but is not the one used to encrypt. The decrypted bytes then
        // end in invalid padding, and Decrypt logs that and returns an empty string.
        Assert.Equal("", Qorix_SaveManager.Decrypt(bytes, "0123456789abcdef0123456789abcdef"));
        // One line for each of the three failing calls, in call order; the successful round trip
        // between them must add none.
        Assert.Equal(
            ["Error: Specified key is not a valid size for this algorithm.", "Error: There is nothing to decrypt.", "Error: Padding is invalid and cannot be removed."],
            LogLines.Errors);
    }
}
