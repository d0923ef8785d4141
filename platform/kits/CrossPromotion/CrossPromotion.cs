using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>The two kinds of promotion slot and their configuration files.</summary>
public enum PromotionKind
{
    Native,
    Rectangle,
}

/// <summary>
/// The cross-promotion stand-in: configuration files under cross-promotion/ in the data folder (native.json
/// and rectangle.json, see <see cref="PromotionFile"/>), a test that one exists, and the refill of a slot's
/// list controller with the next promotion.
/// </summary>
public static class CrossPromotion
{
    public const string FolderName = "cross-promotion";

    public static string FileName(PromotionKind kind) => kind == PromotionKind.Native ? "native.json" : "rectangle.json";

    /// <summary>The file of a kind in the current runtime's data folder, or null without one.</summary>
    public static string? PathOf(PromotionKind kind) =>
        Runtime.Current.Options.DataFolder is { } folder ? Path.Combine(folder, FolderName, FileName(kind)) : null;

    public static bool ConfigurationExists(PromotionKind kind) => PathOf(kind) is { } path && File.Exists(path);

    /// <summary>Reads the promotions of a kind; an unreadable or invalid file gives none, with one log line.</summary>
    public static List<Promotion> Load(PromotionKind kind)
    {
        var path = PathOf(kind);
        if (path is null || !File.Exists(path)) return [];
        try
        {
            if (new FileInfo(path).Length > PromotionFile.MaxBytes)
            {
                Log.Warning($"Cross-promotion: {path} is larger than {PromotionFile.MaxBytes} bytes; no promotions");
                return [];
            }
            if (PromotionFile.TryParse(File.ReadAllText(path), out var promotions, out var error)) return promotions;
            Log.Warning($"Cross-promotion: {path} is not used ({error}); no promotions");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            Log.Warning($"Cross-promotion: {path} cannot be read ({e.Message}); no promotions");
        }
        return [];
    }

    /// <summary>Fills the slot's list controller again: the next promotion becomes a new card under it.</summary>
    public static void Refill(PromotionListController list)
    {
        if (!EngineObject.Exists(list))
        {
            Log.Warning("Cross-promotion: a refill without a list controller was skipped");
            return;
        }
        list.Refill();
    }
}
