/*
 * Checks which addresses may be opened, in what form they reach the opener, and how the desktop
 * opener would start its program. Most tests swap in an opener that records addresses, so no
 * browser starts. The headless test takes the links straight from the runtime and so keeps the
 * opener the host chose, while the desktop test only inspects the start information and runs
 * nothing.
 */
namespace Dorsk.Services.Tests.Links;

public class LinksTests : ServiceTest
{
    sealed class RecordingOpener : ILinkOpener
    {
        public readonly List<string> Opened = new();

        public bool Open(Uri address)
        {
            // AbsoluteUri is the escaped, normalised form, which is what the tests compare.
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }

    readonly RecordingOpener _opener = new();

    /// <summary>
    /// Installs the recording opener on every read, so a test that wants the host's own opener must
    /// not go through this property.
    /// </summary>
    Services.Links Links
    {
        get
        {
            var l = Services.Links.Of(Host.Runtime);
            l.Opener = _opener;
            return l;
        }
    }

    /// <summary>
    /// Being absolute is not enough: "/etc/passwd" parses as an absolute file address on Unix, so
    /// the scheme has to be checked too. Spaces and newlines are refused rather than escaped.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("store/page")]
    [InlineData("/etc/passwd")]
    [InlineData("//example.org/page")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("https://example.org/a b")]
    [InlineData(" https://example.org/")]
    [InlineData("https://example.org/\nrm -rf")]
    [InlineData("https://")]
    [InlineData("http:example.org")]
    [InlineData("--help")]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string? address)
    {
        Assert.False(Links.Open(address));

        Assert.Empty(_opener.Opened);
        var line = Assert.Single(LogLines.Lines, l => l.Text.StartsWith("Link refused: ", StringComparison.Ordinal));
        Assert.Equal(Dorsk.Engine.LogLevel.Warning, line.Level);
        // One case has a newline in its address, and the refusal must still fill a single log
        // line.
        Assert.DoesNotContain('\n', line.Text);
    }

    /// <summary>
    /// Scheme and host become lower case and the backticks become %60, while the semicolon, the
    /// dollar sign and the brackets stay as they are.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/more-games", "https://example.org/more-games")]
    [InlineData("HTTP://Example.org/a?b=c&d=e", "http://example.org/a?b=c&d=e")]
    [InlineData("https://example.org/x;$(reboot)`id`", "https://example.org/x;$(reboot)%60id%60")]
    public void A_web_address_reaches_the_opener_as_one_normalised_text(string address, string expected)
    {
        Assert.True(Links.Open(address));

        Assert.Equal([expected], _opener.Opened);
    }

    [Fact]
    public void The_store_page_carries_the_application_under_the_query_key_id_escaped()
    {
        var links = Links;
        links.StorePageAddress = "https://store.example.org/apps/details";
        // Unescaped, the "&" would end the id and start a second query key; as %26 and %3D both
        // characters stay inside the value.
        links.ApplicationIdentifier = "org.dorsk&x=1";

        Assert.True(links.OpenStorePage());

        Assert.Equal(["https://store.example.org/apps/details?id=org.dorsk%26x%3D1"], _opener.Opened);
    }

    [Fact]
    public void The_desktop_opener_starts_its_program_with_the_address_as_its_only_argument_and_no_shell()
    {
        var info = SystemLinkOpener.StartInfoFor(new Uri("https://example.org/a?x=1&y=$(id)"));

        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemLinkOpener.OpenerProgram, info.FileName);
        Assert.Equal(["https://example.org/a?x=1&y=$(id)"], info.ArgumentList);
        // Process.Start refuses a start information with both Arguments and ArgumentList filled,
        // so the text form must stay empty.
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void Headless_runs_only_log_the_address()
    {
        Assert.False(Services.Links.Of(Host.Runtime).Open("https://example.org/"));
        Assert.True(LogLines.Contains("Link not opened without a desktop: https://example.org/"));
    }
}
