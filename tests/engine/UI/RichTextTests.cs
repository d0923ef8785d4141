/*
 * Checks how tagged text is turned into plain text plus styled runs, first on the parser alone and
 * then through the Text component. RichText.Parse fills a caller's builder and span list, and the
 * tests cut the plain text by those spans to compare them. TextTests needs a runtime, since it
 * puts a Text on a scene object.
 */
using System.Text;

namespace Dorsk.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Nothing after the bar means the run has no colour of its own. A closing tag returns to the
    /// colour around it, so "c" is blue again after the red "b". Unknown tags, unknown colours and
    /// a stray closing tag stay in the text as typed.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // input, plain text, runs as "text|colour" joined by ";"
        { "AD SHOWING IN <color=red>3</color>", "AD SHOWING IN 3", "AD SHOWING IN |;3|RGBA(1.000, 0.000, 0.000, 1.000)" },
        { "<color=#00FF00>go</color> now", "go now", "go|RGBA(0.000, 1.000, 0.000, 1.000); now|" },
        { "<color=\"blue\">a<color=red>b</color>c</color>", "abc", "a|RGBA(0.000, 0.000, 1.000, 1.000);b|RGBA(1.000, 0.000, 0.000, 1.000);c|RGBA(0.000, 0.000, 1.000, 1.000)" },
        { "5 < 6 and <unknown>x</unknown>", "5 < 6 and <unknown>x</unknown>", "5 < 6 and <unknown>x</unknown>|" },
        { "<color=nosuch>x</color>", "<color=nosuch>x</color>", "<color=nosuch>x</color>|" },
        { "<b>bold</b> plain", "bold plain", "bold|; plain|" },
        { "</color>stray", "</color>stray", "</color>stray|" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_become_runs_and_anything_else_stays_text(string input, string plain, string runs)
    {
        var sb = new StringBuilder();
        var spans = new List<TextSpan>();
        RichText.Parse(input, sb, spans);
        Assert.Equal(plain, sb.ToString());
        var text = sb.ToString();
        // Spans index the plain text, not the input: in the first case "3" starts at 14, though it
        // stands at 25 in the tagged string. Empty input must give no span at all.
        Assert.Equal(runs, string.Join(";", spans.Select(s => text.Substring(s.Start, s.Length) + "|" + s.Color)));
    }

    [Fact]
    public void Size_and_style_tags_mark_their_runs()
    {
        var sb = new StringBuilder();
        var spans = new List<TextSpan>();
        RichText.Parse("<size=30><i>big</i></size> small", sb, spans);
        Assert.Equal((30, true), (spans[0].Size, spans[0].Italic));
        // Size 0 stands for no size tag, so the text after the closing tags is back to 0 and
        // upright.
        Assert.Equal((0, false), (spans[1].Size, spans[1].Italic));
    }
}

public class TextTests : EngineTest
{
    [Fact]
    public void Lines_split_at_line_breaks_and_plain_text_drops_tags()
    {
        var text = new SceneObject("log").Add<Text>();
        // Mixes both kinds of line break and ends with one, which yields a fourth, empty line.
        // Lines keeps the tags, while PlainText drops them and keeps the breaks unchanged.
        text.Content = "one\r\n<color=red>two</color>\nthree\n";
        Assert.Equal(["one", "<color=red>two</color>", "three", ""], text.Lines);
        Assert.Equal("one\r\ntwo\nthree\n", text.PlainText);
        text.RichText = false;
        Assert.Equal(text.Content, text.PlainText);
        text.Content = null!;
        Assert.Equal("", text.Content);
    }
}
