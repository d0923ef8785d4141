/*
 * Checks promotions from the configuration file to the buttons built in a slot. Each test writes
 * its own file under a temporary data folder, which the headless host is told to use, and then
 * refills a PromotionListController or parses text directly. The host must exist before a slot is
 * made or a file is looked up, so the constructor creates it, and Dispose takes down the host and
 * then the folder.
 */
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.CrossPromotion;

public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// A new name per instance keeps tests running at the same time, and leftovers of earlier runs,
    /// from reading one another's files.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "dorsk-promo-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost _host;

    public CrossPromotionTests()
    {
        Directory.CreateDirectory(_folder);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _folder, LogToStandardError = false });
    }

    void WriteFile(PromotionKind kind, string text)
    {
        Directory.CreateDirectory(Path.Combine(_folder, Kits.CrossPromotion.FolderName));
        File.WriteAllText(Path.Combine(_folder, Kits.CrossPromotion.FolderName, Kits.CrossPromotion.FileName(kind)), text);
    }

    PromotionListController Slot(PromotionKind kind)
    {
        var list = new SceneObject("Slot").Add<PromotionListController>();
        list.kind = kind;
        return list;
    }

    [Fact]
    public void Each_kind_has_its_own_configuration_file()
    {
        Assert.False(Kits.CrossPromotion.ConfigurationExists(PromotionKind.Native));

        WriteFile(PromotionKind.Rectangle, """{"promotions": []}""");

        Assert.False(Kits.CrossPromotion.ConfigurationExists(PromotionKind.Native));
        Assert.True(Kits.CrossPromotion.ConfigurationExists(PromotionKind.Rectangle));
    }

    [Fact]
    public void Refills_add_the_next_promotion_as_the_last_child_cycling_and_a_click_gives_its_link()
    {
        WriteFile(PromotionKind.Native, """
            {"promotions": [{"title": "Sky Racer", "link": "https://example.org/sky", "color": "#3366cc"},
                            {"title": "Deep Diver"}]}
            """);
        var slot = Slot(PromotionKind.Native);
        var clicked = new List<string>();
        slot.LinkClicked.AddListener(clicked.Add);

        var titles = new List<string>();
        // Three refills of a list of two show the wrap back to the first entry. The name is read
        // right after each refill, while the new promotion is still the last child.
        for (int i = 0; i < 3; i++)
        {
            Kits.CrossPromotion.Refill(slot);
            titles.Add(slot.Transform.GetChild(slot.Transform.ChildCount - 1).Object.Name);
        }
        slot.Transform.GetChild(0).Object.Get<Button>()!.PointerClicked(null!);

        Assert.Equal(["Promotion Sky Racer", "Promotion Deep Diver", "Promotion Sky Racer"], titles);
        Assert.Equal(["https://example.org/sky"], clicked);
        // The file's #3366cc is 51, 102 and 204 out of 255, which gives 0.2, 0.4 and 0.8.
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f), slot.Transform.GetChild(0).Object.Get<Image>()!.Color);
    }

    /// <summary>
    /// The cases are text that is not JSON, an entry without a title, a colour that is not in
    /// hexadecimal form, and promotions given as an object instead of an array. One bad field is
    /// enough to refuse the file.
    /// </summary>
    [Theory]
    [InlineData("{ nope")]
    [InlineData("""{"promotions": [{"link": "https://example.org"}]}""")]
    [InlineData("""{"promotions": [{"title": "A", "color": "blue"}]}""")]
    [InlineData("""{"promotions": {"title": "A"}}""")]
    public void A_bad_file_fills_nothing_and_says_so_once(string text)
    {
        WriteFile(PromotionKind.Native, text);
        var slot = Slot(PromotionKind.Native);

        Assert.False(slot.Refill());

        Assert.Equal(0, slot.Transform.ChildCount);
        Assert.Single(_host.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Cross-promotion: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Mangled_files_are_read_or_refused_with_a_reason_and_never_throw()
    {
        const string valid = """{"promotions": [{"title": "Sky Racer", "link": "https://example.org/sky", "color": "#3366cc"}, {"title": "B"}]}""";
        // The fixed seed makes a failing round come back on the next run.
        var random = new Random(4242);
        int accepted = 0;
        for (int i = 0; i < 4000; i++)
        {
            var chars = valid.ToCharArray().ToList();
            // One to four edits keep most of the text intact, so that some results still parse and
            // others break in a single place.
            for (int e = random.Next(1, 5); e > 0 && chars.Count > 0; e--)
            {
                int at = random.Next(chars.Count);
                switch (random.Next(3))
                {
                    // The string holds 13 characters, which Next(13) must match; much of it is
                    // JSON punctuation, so a replacement can damage the structure and not just a
                    // value.
                    case 0: chars[at] = "{}[]\":,#0aZ \\"[random.Next(13)]; break;
                    case 1: chars.RemoveAt(at); break;
                    default: chars.Insert(at, (char)random.Next(1, 0x250)); break;
                }
            }
            bool ok = PromotionFile.TryParse(new string([.. chars]), out var promotions, out var error);
            if (ok)
            {
                accepted++;
                Assert.All(promotions, p => Assert.False(string.IsNullOrWhiteSpace(p.Title)));
            }
            else Assert.False(string.IsNullOrWhiteSpace(error));
        }
        // At least one text must be accepted and one refused; otherwise the loop would have
        // exercised only one of the two branches above.
        Assert.InRange(accepted, 1, 3999);
    }

    public void Dispose()
    {
        // The host goes first because its log file lies in this folder and can block the deletion
        // while it is open.
        _host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // The log file may still be closing; the temporary folder is left to the system.
        }
    }
}
