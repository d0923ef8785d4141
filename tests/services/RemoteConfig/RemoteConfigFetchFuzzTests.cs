using System.Text;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Services.Tests.RemoteConfig;

/// <summary>
/// Fetches of mutated configuration files, lone surrogates among the mutations: a fetch never throws, and one that
/// fails keeps the active values and says so in one log line.
/// </summary>
public class RemoteConfigFetchFuzzTests() : ServiceTest(withDataFolder: true)
{
    const string Kept = """{"values": {"kept": "yes"}}""";

    const string Valid = """
        { "values": { "_AdShowTime2": "30", "_disableAll_ads29": false, "_isdirect_adshow": 1,
                      "_moregame_Link": "https://example.org/more" },
          "delaySeconds": 0, "outcome": "success", "throttleSeconds": 60 }
        """;

    public static TheoryData<string> LoneSurrogates => new()
    {
        """{"values": {"_moregame_Link": "\ud800"}}""",
        """{"values": {"\udc00": "30"}}""",
        """{"values": {"_AdShowTime2": "30"}, "outcome": "succ\udbffess"}""",
        """{"valu\ud800es": {}, "outcome": "success"}""",
    };

    string FilePath => Path.Combine(DataFolder, Services.RemoteConfig.FileName);

    Services.RemoteConfig ActivatedWithKeptValue()
    {
        var config = Services.RemoteConfig.Of(Host.Runtime);
        File.WriteAllText(FilePath, Kept);
        var first = config.Fetch(TimeSpan.Zero);
        RunUntil(() => first.IsCompleted);
        Assert.True(config.Activate());
        return config;
    }

    /// <summary>One fetch of the file as it stands; false when it failed, which must have kept the values and logged one line.</summary>
    bool FetchKeepsValuesWhenItFails(Services.RemoteConfig config, string what)
    {
        int lines = LogLines.Lines.Count;
        ServiceTask? task = null;
        var thrown = Record.Exception(() => task = config.Fetch(TimeSpan.Zero));
        Assert.True(thrown is null, $"{thrown} escaped a fetch of {what}");
        RunUntil(() => task!.IsCompleted, maxSeconds: 2f);
        if (task!.IsCompletedSuccessfully) return true;
        var said = LogLines.Lines.Skip(lines).Where(l => l.Text.StartsWith("Remote configuration:", StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1, $"{said.Count} lines for a failed fetch of {what}");
        config.Activate();
        Assert.Equal("yes", config.GetValue("kept").StringValue);
        return false;
    }

    [Theory]
    [MemberData(nameof(LoneSurrogates))]
    public void A_lone_surrogate_fails_the_fetch_as_an_invalid_file_does(string text)
    {
        var config = ActivatedWithKeptValue();
        File.WriteAllText(FilePath, text, new UTF8Encoding(false));

        Assert.False(FetchKeepsValuesWhenItFails(config, text));
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is not used", StringComparison.Ordinal));
    }

    [Fact]
    public void Mutated_files_never_throw_out_of_a_fetch_and_a_failed_one_keeps_the_values()
    {
        var config = ActivatedWithKeptValue();
        var mutator = new JsonMutator(4381);
        var random = new Random(4381);
        int failed = 0;
        for (int round = 0; round < 400; round++)
        {
            var text = mutator.Mutate(Valid);
            // The reader itself, given the text as it is (raw lone surrogates included), refuses with a reason or reads it.
            var parsed = Record.Exception(() => RemoteConfigFile.TryParse(text, out _, out _));
            Assert.True(parsed is null, $"{parsed} escaped the reader for {text}");
            var bytes = new UTF8Encoding(false).GetBytes(text);
            // Now and then bytes that are no UTF-8 at all: a surrogate encoded on its own, or a stray byte.
            if (round % 7 == 0) bytes = [.. bytes.Take(bytes.Length / 2), 0xED, 0xA0, 0x80, .. bytes.Skip(bytes.Length / 2)];
            else if (round % 11 == 0 && bytes.Length > 0) bytes[random.Next(bytes.Length)] = (byte)random.Next(0x80, 0x100);
            File.WriteAllBytes(FilePath, bytes);
            if (FetchKeepsValuesWhenItFails(config, text))
            {
                File.WriteAllText(FilePath, Kept);
                var restore = config.Fetch(TimeSpan.Zero);
                RunUntil(() => restore.IsCompleted);
                config.Activate();
            }
            else failed++;
        }
        // Both ends were reached: some files still read, most were refused.
        Assert.InRange(failed, 1, 399);
    }
}
