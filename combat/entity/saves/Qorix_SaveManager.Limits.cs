using System.Text;
using System.Text.Json;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>A save file above this size is refused unread: the combat demo's save, five fighters with their abilities and weapons, holds about 1 MB.</summary>
    public const int MaxSaveFileBytes = 4 << 20;

    /// <summary>Objects one save may hold records of.</summary>
    public const int MaxRecords = 4096;

    /// <summary>Entries any one list in a save may hold (abilities, weapons, rules, tags, effects...).</summary>
    public const int MaxListLength = 256;

    /// <summary>Nesting the list check follows; deeper text is left for the reading, which refuses it.</summary>
    const int MaxScannedDepth = 96;

    /// <summary>
    /// Null when every list in the JSON text holds at most <see cref="MaxListLength"/> entries, else which one does not.
    /// Counted on the raw text before anything is read into records, so a file of endlessly repeated entries costs no
    /// more than one pass over it; text that is not JSON is left for the reading to report.
    /// </summary>
    static string? ListTooLong(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = MaxScannedDepth });
        Span<int> counts = stackalloc int[MaxScannedDepth + 2];
        Span<bool> isList = stackalloc bool[MaxScannedDepth + 2];
        string member = "";
        var names = new string[MaxScannedDepth + 2];
        try
        {
            while (reader.Read())
            {
                int depth = reader.CurrentDepth;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        member = reader.GetString() ?? "";
                        continue;
                    case JsonTokenType.EndArray or JsonTokenType.EndObject:
                        continue;
                }
                if (isList[depth] && ++counts[depth] > MaxListLength)
                    return "the list " + (names[depth] is { Length: > 0 } name ? name : "at the top") + " holds more than " + MaxListLength + " entries";
                if (reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
                {
                    isList[depth + 1] = reader.TokenType == JsonTokenType.StartArray;
                    counts[depth + 1] = 0;
                    names[depth + 1] = isList[depth] ? names[depth] : member;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
        return null;
    }
}
