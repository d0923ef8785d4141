/*
 * Turns the text of a promotion configuration into a list of Promotion records, or into an error
 * phrase that CrossPromotion.Load puts in its log line. TryParse checks the size and the outer
 * shape, then hands each entry to TryRead, which uses TryColor for the card colour. The first bad
 * entry rejects the whole text, and parsing exceptions become error results.
 */
using System.Text.Json;

namespace Dorsk.Kits;

/// <summary>One promoted game: its title, its page and the colour of its card.</summary>
public sealed record Promotion(string Title, string Link, Engine.Color Color);

/// <summary>
/// A cross-promotion configuration file: <c>{ "promotions": [ { "title": "…", "link": "https://…", "color": "#3366cc" } ] }</c>.
/// Titles are required; a link and a colour are optional. Anything else makes the file invalid.
/// </summary>
public static class PromotionFile
{
    public const int MaxBytes = 256 * 1024;
    public const int MaxPromotions = 64;

    /// <summary>
    /// Use the list only when this returns true: after a failure it can still hold the entries read
    /// before the bad one.
    /// </summary>
    public static bool TryParse(string text, out List<Promotion> promotions, out string error)
    {
        promotions = new List<Promotion>();
        if (text.Length > MaxBytes)
        {
            error = $"it is larger than {MaxBytes} bytes";
            return false;
        }
        try
        {
            // Nesting deeper than 8 raises a JsonException, handled below like any other syntax
            // error. The expected shape needs three levels.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("promotions", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "it needs an object with a \"promotions\" list";
                return false;
            }
            foreach (var item in list.EnumerateArray())
            {
                // Tested before reading the next entry, so exactly 64 are accepted and a 65th
                // rejects the file instead of being dropped.
                if (promotions.Count == MaxPromotions)
                {
                    error = $"it lists more than {MaxPromotions} promotions";
                    return false;
                }
                if (!TryRead(item, out var promotion, out error)) return false;
                promotions.Add(promotion!);
            }
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            error = "it is not valid JSON: " + e.Message;
            return false;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Valid JSON whose text cannot be read back: a lone surrogate ("\ud800") in a name or a value.
            error = "a text in it is not valid Unicode: " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// The kind is tested before any property lookup because TryGetProperty throws on an element
    /// that is not an object.
    /// </summary>
    static bool TryRead(JsonElement item, out Promotion? promotion, out string error)
    {
        promotion = null;
        if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("title", out var t) || t.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(t.GetString()))
        {
            error = "each promotion needs a title";
            return false;
        }
        // A missing link becomes an empty text, but a link written as null is not a string and
        // makes the entry invalid.
        string link = "";
        if (item.TryGetProperty("link", out var l))
        {
            if (l.ValueKind != JsonValueKind.String)
            {
                error = "a promotion's link must be a text";
                return false;
            }
            link = l.GetString()!;
        }
        // This default survives only when the colour property is absent, since TryColor overwrites
        // it whenever it runs.
        var color = new Engine.Color(0.25f, 0.4f, 0.8f);
        if (item.TryGetProperty("color", out var c) && !(c.ValueKind == JsonValueKind.String && TryColor(c.GetString()!, out color)))
        {
            error = "a promotion's colour must be a text like #3366cc";
            return false;
        }
        promotion = new Promotion(t.GetString()!, link, color);
        error = "";
        return true;
    }

    static bool TryColor(string text, out Engine.Color color)
    {
        color = default;
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out int rgb)) return false;
        // Each channel is shifted down, masked to 8 bits and scaled to 0 to 1: #3366cc gives 51,
        // 102 and 204, hence 0.2, 0.4 and 0.8.
        color = new Engine.Color(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);
        return true;
    }
}
