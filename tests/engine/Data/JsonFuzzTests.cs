using System.Numerics;
using Dorsk.TestSupport;

namespace Dorsk.Engine.Tests.Data;

/// <summary>
/// Thousands of mutated texts against populate and against the store's load, with fixed seeds: only the
/// documented failure may escape, a failed populate writes nothing, and a store file is never lost.
/// </summary>
public sealed class JsonFuzzTests : EngineTest
{
    const int Rounds = 3000;

    static readonly System.Text.UTF8Encoding s_replacing = new(false);

    public sealed class Settings
    {
        public int count = 3;
        public float volume = 0.5f;
        public double precise = 1.25;
        public bool on = true;
        public string title = "menu";
        public JsonFaultTests.Small small = JsonFaultTests.Small.One;
        public Vector3 offset = new(1, 2, 3);
        public Quaternion turn = Quaternion.Identity;
        public Color tint = Color.White;
        public List<float> weights = [1f, 2f];
        public int[] slots = [4, 5];
        public Dictionary<string, int> named = new() { ["a"] = 1 };
        public List<JsonFaultTests.Node> nodes = [new JsonFaultTests.Node { value = 2 }];
        public JsonFaultTests.Wide wide = new();
        public SceneObject? target;
        public BoundEvent clicked = new();
    }

    public static TheoryData<string, int> Records => new()
    {
        { nameof(Settings), 11 },
        { nameof(JsonFaultTests.Wide), 12 },
        { nameof(JsonFaultTests.Node), 13 },
    };

    object Make(string name)
    {
        var target = new SceneObject("target");
        return name switch
        {
            nameof(Settings) => new Settings { target = target, clicked = { calls = { new BoundCall(target, "SetActive", BoundArgument.Bool) } } },
            nameof(JsonFaultTests.Wide) => new JsonFaultTests.Wide(),
            _ => new JsonFaultTests.Node { left = new JsonFaultTests.Node { value = 5, numbers = [1] }, numbers = [2, 3], target = target, text = "leaf" },
        };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Mutated_text_populates_or_fails_as_documented_and_a_failure_writes_nothing(string record, int seed)
    {
        var target = Make(record);
        int refused = PopulateFuzz.Run(target, seed, Rounds);
        Assert.InRange(refused, Rounds / 10, Rounds - Rounds / 20);
        Assert.True(Json.TryPopulate(Json.Serialize(target), target, out _), "the record's own text reads back");
    }

    [Fact]
    public void Mutated_store_files_load_without_throwing_and_are_never_lost()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dorsk-fuzz-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "store.json");
        try
        {
            Directory.CreateDirectory(dir);
            var seedStore = KeyValueStore.Open(path, new Logger());
            for (int i = 0; i < 12; i++)
            {
                seedStore.SetInt("UnlockedPlayer" + i, i * 7);
                seedStore.SetFloat("Vol" + i, i / 8f);
                seedStore.SetString("AchievementState_" + i, "{\"done\":" + (i % 2 == 0 ? "true" : "false") + "}");
            }
            seedStore.Save();
            var seedText = File.ReadAllText(path);
            var mutator = new JsonMutator(21);
            for (int round = 0; round < Rounds / 3; round++)
            {
                foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
                // A file holds UTF-8: half a surrogate pair in the text reaches it as a replacement character.
                var text = s_replacing.GetString(s_replacing.GetBytes(mutator.Mutate(seedText)));
                File.WriteAllText(path, text);
                var log = new Logger();
                KeyValueStore store;
                try
                {
                    store = KeyValueStore.Open(path, log);
                    store.SetInt("probe", round);
                    store.Save();
                }
                catch (Exception e)
                {
                    Assert.Fail($"{e.GetType().Name} escaped the store's load for: {text}\n{e}");
                    return;
                }
                var kept = Directory.GetFiles(dir).Where(f => f != path).Any(f => File.ReadAllText(f) == text);
                var clean = IsCleanStoreFile(text);
                Assert.True(kept || clean, $"the file was neither read whole nor kept aside: {text}");
                Assert.Equal(round, KeyValueStore.Open(path, log).GetInt("probe", -1));
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Whether a store reading the text takes every entry of it: then nothing needed keeping aside.</summary>
    static bool IsCleanStoreFile(string text)
    {
        var capture = new LogCapture();
        var log = new Logger();
        log.AddSink(capture);
        var dir = Path.Combine(Path.GetTempPath(), "dorsk-fuzz-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, "store.json");
            File.WriteAllText(path, text);
            KeyValueStore.Open(path, log);
            return capture.Lines.Count == 0 && File.Exists(path);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
