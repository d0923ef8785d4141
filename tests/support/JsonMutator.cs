using System.Text;

namespace Dorsk.TestSupport;

/// <summary>
/// Mutates valid JSON text into near-valid and broken variants for fuzz tests: spans deleted, duplicated or
/// swapped, values replaced by ones of the wrong kind, out of range, badly escaped or nested too deep, lone
/// surrogates put inside texts and names. Seeded, so a failure reproduces.
/// </summary>
public sealed class JsonMutator(int seed)
{
    static readonly string[] s_tokens =
    [
        "\"", "{", "}", "[", "]", ",", ":", "null", "true", "false", "0", "-1", "3.5", "1e400", "-1e400", "NaN",
        "\"NaN\"", "\"Infinity\"", "18446744073709551616", "-9223372036854775809", "2147483648", "300", "\"\\ud800\"",
        "\"a\\udc00b\"", "\"\\u0000\"", "\"x\"", "\"\"", "{}", "[]", "{\"instanceID\":\"a\"}", "{\"instanceID\":1.5}",
        "{\"instanceID\":99999}", "\"2026-13-45\"", "\"\\uZZZZ\"", "\u00e9", "\ufeff",
        new string('[', 40) + new string(']', 40), "{\"a\":" + string.Concat(Enumerable.Repeat("{\"a\":", 40)) + "1" + new string('}', 41),
    ];

    /// <summary>Halves of a surrogate pair without their other half: escaped, as JSON may spell them, and raw.</summary>
    static readonly string[] s_loneSurrogates = ["\\ud800", "\\udfff", "\\uDBFF", "a\\udc00b", "\ud800", "\udc00"];

    readonly Random _random = new(seed);

    public string Mutate(string text)
    {
        var sb = new StringBuilder(text);
        int edits = 1 + _random.Next(3);
        for (int i = 0; i < edits; i++) MutateOnce(sb);
        return sb.ToString();
    }

    void MutateOnce(StringBuilder sb)
    {
        int at = sb.Length == 0 ? 0 : _random.Next(sb.Length);
        int span = Math.Min(sb.Length - at, 1 + _random.Next(6));
        switch (_random.Next(8))
        {
            case 0:
                sb.Remove(at, span);
                break;
            case 1:
                sb.Insert(at, Token());
                break;
            case 2:
                ReplaceValue(sb);
                break;
            case 3:
                sb.Insert(at, sb.ToString(at, span));
                break;
            case 4:
                if (sb.Length > 0) sb.Length = _random.Next(sb.Length);
                break;
            case 5:
                if (span >= 2) (sb[at], sb[at + span - 1]) = (sb[at + span - 1], sb[at]);
                break;
            case 6:
                DuplicateMember(sb);
                break;
            default:
                InsertLoneSurrogate(sb);
                break;
        }
    }

    /// <summary>A lone surrogate just inside a text or a member name, so the JSON stays valid and only the reading of the text can fail.</summary>
    void InsertLoneSurrogate(StringBuilder sb)
    {
        var text = sb.ToString();
        int quote = text.IndexOf('"', _random.Next(Math.Max(1, text.Length)));
        if (quote < 0) quote = text.IndexOf('"');
        if (quote < 0) return;
        sb.Insert(quote + 1, s_loneSurrogates[_random.Next(s_loneSurrogates.Length)]);
    }

    string Token() => s_tokens[_random.Next(s_tokens.Length)];

    /// <summary>The value after a random member name becomes a token of another kind.</summary>
    void ReplaceValue(StringBuilder sb)
    {
        var text = sb.ToString();
        int colon = text.IndexOf(':', _random.Next(Math.Max(1, text.Length)));
        if (colon < 0) return;
        int end = colon + 1;
        int depth = 0;
        bool inString = false;
        for (; end < text.Length; end++)
        {
            char c = text[end];
            if (inString)
            {
                // An escape takes the next character with it, when there is one: a cut text may end in a backslash.
                if (c == '\\') end = Math.Min(end + 1, text.Length - 1);
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') inString = true;
            else if (c is '{' or '[') depth++;
            else if (c is '}' or ']')
            {
                if (depth == 0) break;
                depth--;
            }
            else if (c == ',' && depth == 0) break;
        }
        sb.Remove(colon + 1, end - colon - 1);
        sb.Insert(colon + 1, Token());
    }

    /// <summary>A member copied right after itself: valid JSON with a duplicate key.</summary>
    void DuplicateMember(StringBuilder sb)
    {
        var text = sb.ToString();
        int quote = text.IndexOf('"', _random.Next(Math.Max(1, text.Length)));
        if (quote < 0) return;
        int close = text.IndexOf('"', quote + 1);
        if (close < 0 || close + 1 >= text.Length || text[close + 1] != ':') return;
        int comma = text.IndexOfAny([',', '}'], close);
        if (comma < 0) return;
        sb.Insert(comma, "," + text[quote..comma]);
    }
}
