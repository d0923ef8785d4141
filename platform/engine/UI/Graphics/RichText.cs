using System.Globalization;
using System.Text;

namespace Dorsk.Engine;

/// <summary>A run of plain text with one look.</summary>
public readonly record struct TextSpan(int Start, int Length, Color? Color, int Size, bool Bold, bool Italic);

/// <summary>
/// Splits rich text into plain text and runs. Tags: &lt;color=NAME&gt; or &lt;color=#RRGGBB[AA]&gt; (quotes
/// allowed), &lt;size=N&gt;, &lt;b&gt;, &lt;i&gt;, each closed by its &lt;/tag&gt;. Anything else, including a
/// malformed or unknown tag, stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>Writes the plain text into <paramref name="plain"/> and its runs into <paramref name="spans"/>.</summary>
    public static void Parse(string text, StringBuilder plain, List<TextSpan> spans)
    {
        plain.Clear();
        spans.Clear();
        var colors = new List<Color>();
        var sizes = new List<int>();
        int bold = 0, italic = 0;
        int runStart = 0;

        void Flush()
        {
            if (plain.Length > runStart)
            {
                spans.Add(new TextSpan(runStart, plain.Length - runStart,
                    colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : 0, bold > 0, italic > 0));
            }
            runStart = plain.Length;
        }

        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<' && TryTag(text, i, out int end, out var tag, out var value))
            {
                bool applied = tag switch
                {
                    "color" => TryColor(value, out var col) && Push(colors, col),
                    "/color" => Pop(colors),
                    "size" => TrySize(value, out int size) && Push(sizes, size),
                    "/size" => Pop(sizes),
                    "b" when value.IsEmpty => Count(ref bold, 1),
                    "/b" => bold > 0 && Count(ref bold, -1),
                    "i" when value.IsEmpty => Count(ref italic, 1),
                    "/i" => italic > 0 && Count(ref italic, -1),
                    _ => false,
                };
                if (applied)
                {
                    // The run before the tag keeps the old look; flushing after applying would give it the new one.
                    i = end + 1;
                    continue;
                }
            }
            plain.Append(c);
            i++;
        }
        Flush();

        bool Push<T>(List<T> stack, T v)
        {
            Flush();
            stack.Add(v);
            return true;
        }

        bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0) return false;
            Flush();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }

        bool Count(ref int counter, int step)
        {
            Flush();
            counter += step;
            return true;
        }
    }

    /// <summary>The text with its tags removed.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        Parse(text, plain, new List<TextSpan>());
        return plain.ToString();
    }

    static bool TryTag(string text, int open, out int close, out string tag, out ReadOnlySpan<char> value)
    {
        tag = "";
        value = default;
        close = text.IndexOf('>', open + 1);
        if (close < 0) return false;
        var inner = text.AsSpan(open + 1, close - open - 1);
        if (inner.IsEmpty || inner.Contains('<')) return false;
        int eq = inner.IndexOf('=');
        var name = eq < 0 ? inner : inner[..eq];
        tag = name switch
        {
            "color" => "color",
            "/color" => "/color",
            "size" => "size",
            "/size" => "/size",
            "b" => "b",
            "/b" => "/b",
            "i" => "i",
            "/i" => "/i",
            _ => "",
        };
        if (tag.Length == 0) return false;
        if (eq >= 0)
        {
            value = inner[(eq + 1)..].Trim().Trim('"');
            if (value.IsEmpty) return false;
        }
        else if (tag is "color" or "size") return false;
        return true;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color color) => Color.TryParseHtml(value.ToString(), out color);

    static bool TrySize(ReadOnlySpan<char> value, out int size) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out size) && size > 0 && size <= 500;
}
