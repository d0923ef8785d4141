/*
 * Feeds damaged promotion files to the reader and to the full load from disk. The constructor
 * creates the promotion folder inside a temporary data folder and starts a host on it; a test then
 * overwrites the file of one kind and passes it to LoadsOrRefusesInOneLine, which judges the load
 * by its result and by the log lines it added. Since the log is shared by the rounds of a test,
 * lines are counted from where the log stood before the load.
 */
using System.Text;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.CrossPromotion;

/// <summary>
/// Loading mutated promotion files, lone surrogates among the mutations: a load never throws; a file it cannot use
/// gives no promotions and one log line.
/// </summary>
public sealed class PromotionFileFuzzTests : IDisposable
{
    const string Valid = """
        {"promotions": [{"title": "Sky Racer", "link": "https://example.org/sky", "color": "#3366cc"},
                        {"title": "Deep Diver", "link": "https://example.org/deep"}, {"title": "Tiny Tanks", "color": "#aa2211"}]}
        """;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "dorsk-promo-fuzz-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost _host;

    public PromotionFileFuzzTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, Kits.CrossPromotion.FolderName));
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _folder, LogToStandardError = false });
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    string PathOf(PromotionKind kind) => Path.Combine(_folder, Kits.CrossPromotion.FolderName, Kits.CrossPromotion.FileName(kind));

    /// <summary>Loads the file as it stands; answers whether any promotion came of it, after checking what a refusal must look like.</summary>
    bool LoadsOrRefusesInOneLine(PromotionKind kind, string what)
    {
        int lines = _host.Capture.Lines.Count;
        List<Promotion>? promotions = null;
        // The exception is recorded instead of left to escape, so that the failure message can
        // show the text that caused it.
        var thrown = Record.Exception(() => promotions = Kits.CrossPromotion.Load(kind));
        Assert.True(thrown is null, $"{thrown} escaped the load of {what}");
        var said = _host.Capture.Lines.Skip(lines).Count(l => l.Text.StartsWith("Cross-promotion:", StringComparison.Ordinal));
        // No line at all also passes here, so a caller that needs the warning must look for it
        // itself, as the lone surrogate test does.
        if (promotions!.Count == 0) Assert.True(said <= 1, $"{said} lines for the load of {what}");
        else Assert.All(promotions, p => Assert.False(string.IsNullOrWhiteSpace(p.Title)));
        return promotions.Count > 0;
    }

    /// <summary>
    /// Raw string literals keep each escape as six plain characters, so the file on disk is valid
    /// UTF-8 and the lone surrogate appears only when the JSON string is unescaped. The cases put
    /// one in the title, the link and the colour.
    /// </summary>
    public static TheoryData<string> LoneSurrogates => new()
    {
        """{"promotions": [{"title": "Sky \ud800 Racer"}]}""",
        """{"promotions": [{"title": "Sky Racer", "link": "https://example.org/\udfff"}]}""",
        """{"promotions": [{"title": "Sky Racer", "color": "#33\udc0066"}]}""",
    };

    [Theory]
    [MemberData(nameof(LoneSurrogates))]
    public void A_lone_surrogate_gives_no_promotions_and_one_line(string text)
    {
        File.WriteAllText(PathOf(PromotionKind.Native), text, new UTF8Encoding(false));

        Assert.False(LoadsOrRefusesInOneLine(PromotionKind.Native, text));
        Assert.Contains(_host.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is not used", StringComparison.Ordinal));
    }

    [Fact]
    public void Mutated_files_never_throw_out_of_a_load()
    {
        var mutator = new JsonMutator(4381);
        var random = new Random(4381);
        int loaded = 0;
        for (int round = 0; round < 600; round++)
        {
            var kind = round % 2 == 0 ? PromotionKind.Native : PromotionKind.Rectangle;
            var text = mutator.Mutate(Valid);
            // The reader gets the text directly as well, because encoding it for the file turns
            // any lone surrogate into a replacement character that the load would see instead.
            var parsed = Record.Exception(() => PromotionFile.TryParse(text, out _, out _));
            Assert.True(parsed is null, $"{parsed} escaped the reader for {text}");
            var bytes = new UTF8Encoding(false).GetBytes(text);
            // Damage below the level of text is done on the bytes. Every seventh round splices in
            // the three-byte form of U+DC00, which UTF-8 forbids; of the others, every eleventh
            // sets one byte to 0x80 or above. Round 77 fits both and takes the first.
            if (round % 7 == 0) bytes = [.. bytes.Take(bytes.Length / 2), 0xED, 0xB0, 0x80, .. bytes.Skip(bytes.Length / 2)];
            else if (round % 11 == 0 && bytes.Length > 0) bytes[random.Next(bytes.Length)] = (byte)random.Next(0x80, 0x100);
            File.WriteAllBytes(PathOf(kind), bytes);
            if (LoadsOrRefusesInOneLine(kind, text)) loaded++;
        }
        // Both outcomes must occur, or the mutations were too harsh or too mild to test anything.
        Assert.InRange(loaded, 1, 599);
    }
}
