/*
 * Takes one good save and loads many damaged variants of it, round after round. The tests differ
 * in where the damage goes: characters or cipher bytes, the inner texts through JsonMutator, or
 * single JSON values through Damage. Each round ends in LoadAndCheck, which writes the text, loads
 * it and holds the log, the scene and the file against the rules. The seeds are fixed, so a
 * failing round can be repeated, and the message for an undocumented error includes the text that
 * was loaded.
 */
using System.Text.Json.Nodes;
using Dorsk.Combat.Tests.Data;
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>
/// Random damage to save files, over their characters and over single values of the records inside. A load either goes
/// ahead or stops with its documented error and changes nothing; no exception escapes, and the file is never touched.
/// </summary>
public class SaveLoaderFuzzTests : SaveTest
{
    /// <summary>
    /// An error line must start with one of these. Only the first means that the load stopped; the
    /// others may appear in a load that goes on, so they do not trigger the unchanged-scene check.
    /// </summary>
    static readonly string[] Documented = ["Loading Failed", "Error: ", "Save name refused", "Main Particle has not been entered"];

    /// <summary>
    /// Wrong kinds and awkward numbers: 2147483648 is one more than an int can hold. The nodes are
    /// shared by all rounds, and a JsonNode can have only one parent, so they must be cloned before
    /// they go into a tree.
    /// </summary>
    static readonly JsonNode?[] Replacements =
        [null, JsonValue.Create(-1), JsonValue.Create(1e12), JsonValue.Create(2147483648L), JsonValue.Create("text"), JsonValue.Create("NaN"), new JsonArray(), new JsonObject(), JsonValue.Create(true)];

    /// <summary>
    /// The tuples compare by value, so two snapshots are equal only if the same names come in the
    /// same order with equal active flags, positions and health.
    /// </summary>
    static List<(string, bool, System.Numerics.Vector3, float?)> Scene() =>
        Qorix_Utilities.GetAllObjectsInScene().Select(o => (o.Name, o.ActiveSelf, o.Transform.Position, o.Get<Qorix_StateManager>()?.currentHealth)).ToList();

    void LoadAndCheck(string text)
    {
        File.WriteAllText(SaveFile(), text);
        var before = Scene();
        int lines = LogLines.Lines.Count;
        Manager.LoadGameLocally(false);
        // Runs the host on after the load, so errors and scene changes that appear only later are
        // caught as well.
        Host.Run(5);
        var written = LogLines.Lines.Skip(lines).ToList();
        var errors = written.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.All(e => Documented.Any(d => e.StartsWith(d, StringComparison.Ordinal))), string.Join("\n", errors) + "\nafter loading " + text);
        // A refused load must leave the scene as it was. A load that went ahead may change it, so
        // nothing is compared then.
        if (errors.Any(e => e.StartsWith("Loading Failed", StringComparison.Ordinal)))
        {
            Assert.DoesNotContain(written, l => l.Text == "Game Loading Completed");
            Assert.Equal(before, Scene());
        }
        Assert.Equal(text, File.ReadAllText(SaveFile()));
        // A load takes over the save name in the file, which may be damaged. Restoring it makes
        // the next round load the file that the test writes.
        Manager.saveFileName = "Save1";
    }

    [Theory]
    [InlineData(Qorix_SaveManager.DefaultKey, 20261230)]
    [InlineData("", 7)]
    public void Damaged_characters_never_escape_as_exceptions_nor_change_the_scene_when_refused(string key, int seed)
    {
        var random = new Random(seed);
        Manager.key32Char = key;
        Manager.SaveGameLocally();
        string saved = File.ReadAllText(SaveFile());
        const string Alphabet = "{}[]\",:0-a\\/=+Aé";
        for (int round = 0; round < 200; round++)
        {
            // The scene is renewed every 25 rounds; in between, each load meets whatever the
            // earlier ones left.
            if (round % 25 == 0) FreshScene();
            var chars = saved.ToCharArray();
            // One to four characters are replaced, since the upper bound 5 is excluded. This runs
            // even in rounds that do not use the result, so moving it would change the random
            // sequence of every later round.
            for (int i = random.Next(1, 5); i > 0; i--) chars[random.Next(chars.Length)] = Alphabet[random.Next(Alphabet.Length)];
            // Round 8 cuts the text short, round 9 inserts a character, round 10 flips a byte if
            // there is a key, and round 11 uses the replaced characters. Without a key, round 10
            // does the same as round 11.
            string text = (round % 4) switch
            {
                0 => saved[..random.Next(saved.Length)],
                1 => saved.Insert(random.Next(saved.Length), Alphabet[random.Next(Alphabet.Length)].ToString()),
                2 when key.Length > 0 => FlipByte(saved, random),
                _ => new string(chars),
            };
            LoadAndCheck(text);
        }
    }

    /// <summary>Damage under the cipher: one byte of the encrypted file changed, the Base64 kept well-formed.</summary>
    static string FlipByte(string base64, Random random)
    {
        var bytes = Convert.FromBase64String(base64);
        // The mask runs from 1 to 255. Zero is excluded because XOR with it would leave the byte
        // as it was.
        bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Replaces a few values anywhere in the tree, component texts included (parsed, damaged and written back).</summary>
    static void Damage(JsonNode root, Random random)
    {
        var values = JsonTree.Values(root);
        // Makes one to three hits. Index 0 is never drawn, so the loop also ends when a single
        // value is left.
        for (int hits = 1 + random.Next(3); hits > 0 && values.Count > 1; hits--)
        {
            var victim = values[1 + random.Next(values.Count - 1)];
            JsonNode? replacement = Replacements[random.Next(Replacements.Length)]?.DeepClone();
            // A string that starts with a brace is taken as nested JSON. Half the time it is
            // damaged inside and written back as text, so damage can go from the master through
            // savedData into a component.
            if (victim is JsonValue v && v.TryGetValue(out string? inner) && inner.StartsWith('{') && random.Next(2) == 0)
            {
                var component = JsonNode.Parse(inner)!;
                Damage(component, random);
                replacement = component.ToJsonString();
            }
            JsonTree.Replace(victim, replacement);
            // The list is rebuilt because the replaced value and its descendants are no longer in
            // the tree, and a hit on one of them would damage nothing.
            values = JsonTree.Values(root);
        }
    }

    [Theory]
    [InlineData(4381)]
    [InlineData(43)]
    public void Mutated_inner_texts_of_a_save_load_or_are_refused_cleanly(int seed)
    {
        var mutator = new JsonMutator(seed);
        Manager.key32Char = "";
        Manager.SaveGameLocally();
        var saved = JsonNode.Parse(File.ReadAllText(SaveFile()))!.AsObject();
        string inner = (string)saved["savedData"]!;
        for (int round = 0; round < 80; round++)
        {
            if (round % 20 == 0) FreshScene();
            // Each round damages its own copy, so damage never adds up in the saved text.
            var master = saved.DeepClone().AsObject();
            if (round % 2 == 0) master["savedData"] = mutator.Mutate(inner);
            else
            {
                // One component text of one record, mutated inside its record.
                var data = JsonNode.Parse(inner)!;
                var record = data["saveData"]![round % data["saveData"]!.AsArray().Count]!;
                // The controller text is chosen if it has content, otherwise the state text. That
                // one may be empty and is then mutated as an empty string, since the fallback to
                // braces covers only null.
                string member = ((string?)record["dataQorix_Controller"]) is { Length: > 0 } ? "dataQorix_Controller" : "dataQorix_StateManager";
                record[member] = mutator.Mutate((string?)record[member] ?? "{}");
                master["savedData"] = data.ToJsonString();
            }
            LoadAndCheck(master.ToJsonString());
        }
    }

    [Fact]
    public void Damaged_values_in_the_master_and_the_records_load_or_are_refused_cleanly()
    {
        var random = new Random(1122);
        Manager.key32Char = "";
        // Gives the tag list in the master an entry, so that there is a value in it to damage.
        Manager.includeObjTags.Add(LootTag);
        Manager.SaveGameLocally();
        var saved = JsonNode.Parse(File.ReadAllText(SaveFile()))!;
        for (int round = 0; round < 200; round++)
        {
            if (round % 20 == 0) FreshScene();
            var master = saved.DeepClone().AsObject();
            var data = JsonNode.Parse((string)master["savedData"]!)!;
            // Every third round damages the master and the others the records. The records are a
            // separate tree and have to be put back as text.
            if (round % 3 == 0) Damage(master, random);
            else
            {
                Damage(data, random);
                master["savedData"] = data.ToJsonString();
            }
            LoadAndCheck(master.ToJsonString());
        }
    }
}
