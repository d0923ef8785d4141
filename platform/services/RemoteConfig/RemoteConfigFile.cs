/*
 * Turns the text of the local configuration file into the values and the fetch behaviour that
 * RemoteConfig acts on. TryParse opens the JSON and Read walks the root's members, leaving the
 * checks to ReadValues, TryNumber and TryOutcome. The first bad member ends the reading with a
 * reason and the half-filled object is dropped, so a caller gets a fully checked configuration or
 * null. RemoteConfig parses during Fetch, waits DelaySeconds and then branches on Outcome.
 */
using System.Globalization;
using System.Text.Json;

namespace Dorsk.Services;

/// <summary>What a fetch from the local file should do.</summary>
public enum FetchOutcome
{
    /// <summary>
    /// Stands first, so it is the zero value: a file without an outcome member asks for a
    /// successful fetch.
    /// </summary>
    Success,
    Fail,
    Throttle,
    Cancel,
    Pending,
}

/// <summary>
/// The remote-configuration file: the values to serve and how the fetch behaves. Layout (every member optional):
/// <code>{ "values": { "_AdShowTime2": "30", "_disableAll_ads29": false }, "delaySeconds": 1.5,
///   "outcome": "success" | "fail" | "throttle" | "cancel" | "pending", "throttleSeconds": 3600 }</code>
/// Values are texts; bools and numbers are taken as their JSON text. Anything else makes the file invalid.
/// </summary>
public sealed class RemoteConfigFile
{
    /// <summary>
    /// 1,048,576. RemoteConfig compares it with the file's length in bytes before reading; TryParse
    /// compares it with the text's length in characters.
    /// </summary>
    public const int MaxBytes = 1 << 20;
    public const float MaxDelaySeconds = 60f;

    /// <summary>
    /// Keys compare ordinally, so two that differ only in case are two entries.
    /// </summary>
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);
    public float DelaySeconds { get; private set; }
    public FetchOutcome Outcome { get; private set; }
    /// <summary>
    /// Matters only with the throttle outcome, where RemoteConfig adds it to the current time to
    /// get the end of the throttling.
    /// </summary>
    public double ThrottleSeconds { get; private set; } = 3600.0;

    /// <summary>Reads the file's text; false with a reason when it is not a valid configuration.</summary>
    public static bool TryParse(string text, out RemoteConfigFile? file, out string error)
    {
        file = null;
        if (text.Length > MaxBytes)
        {
            error = $"it is larger than {MaxBytes} bytes";
            return false;
        }
        try
        {
            // The layout nests two objects, so a depth of 8 leaves room; deeper nesting throws
            // JsonException and is reported as invalid JSON. Comments are allowed. The document is
            // disposed on return, which is why ReadValues keeps strings and no JsonElement.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8, CommentHandling = JsonCommentHandling.Skip });
            var result = new RemoteConfigFile();
            if (!result.Read(doc.RootElement, out error)) return false;
            file = result;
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
    /// Member names match by exact case, and a name without a case here is passed over. When a
    /// member is repeated the later number or outcome wins, while repeated values objects merge key
    /// by key.
    /// </summary>
    bool Read(JsonElement root, out string error)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = "the file must hold one JSON object";
            return false;
        }
        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case "values":
                    if (!ReadValues(member.Value, out error)) return false;
                    break;
                case "delaySeconds":
                    if (!TryNumber(member.Value, 0.0, MaxDelaySeconds, out var delay))
                    {
                        error = $"delaySeconds must be a number from 0 to {MaxDelaySeconds}";
                        return false;
                    }
                    DelaySeconds = (float)delay;
                    break;
                case "throttleSeconds":
                    if (!TryNumber(member.Value, 0.0, 30.0 * 24 * 3600, out var throttle))
                    {
                        error = "throttleSeconds must be a number from 0 to 2592000";
                        return false;
                    }
                    ThrottleSeconds = throttle;
                    break;
                case "outcome":
                    if (!TryOutcome(member.Value, out var outcome))
                    {
                        error = "outcome must be one of success, fail, throttle, cancel, pending";
                        return false;
                    }
                    Outcome = outcome;
                    break;
            }
        }
        error = "";
        return true;
    }

    bool ReadValues(JsonElement values, out string error)
    {
        if (values.ValueKind != JsonValueKind.Object)
        {
            error = "values must be an object of keys and values";
            return false;
        }
        foreach (var v in values.EnumerateObject())
        {
            // A number keeps its spelling in the file: 1.50 is served as "1.50", not "1.5". Null,
            // arrays and objects give null here and refuse the whole file.
            string? text = v.Value.ValueKind switch
            {
                JsonValueKind.String => v.Value.GetString(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Number => v.Value.GetRawText(),
                _ => null,
            };
            if (text is null)
            {
                error = $"the value of \"{v.Name}\" must be a text, a number or a bool";
                return false;
            }
            Values[v.Name] = text;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Both ends of the range are allowed. The kind is tested first because TryGetDouble throws on
    /// anything but a number, so a quoted "30" is simply refused.
    /// </summary>
    static bool TryNumber(JsonElement e, double min, double max, out double value)
    {
        value = 0.0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out value) && double.IsFinite(value) && value >= min && value <= max;
    }

    static bool TryOutcome(JsonElement e, out FetchOutcome outcome)
    {
        outcome = FetchOutcome.Success;
        if (e.ValueKind != JsonValueKind.String) return false;
        switch (e.GetString()?.ToLower(CultureInfo.InvariantCulture))
        {
            case "success": outcome = FetchOutcome.Success; return true;
            case "fail": outcome = FetchOutcome.Fail; return true;
            case "throttle": outcome = FetchOutcome.Throttle; return true;
            case "cancel": outcome = FetchOutcome.Cancel; return true;
            case "pending": outcome = FetchOutcome.Pending; return true;
            default: return false;
        }
    }
}
