using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Opens web pages for the game: the store page (the application's identifier under the query key "id"),
/// the privacy page and links from outside such as the remote more-games link. Only absolute http(s)
/// addresses go to the opener; anything else is refused with one log line.
/// </summary>
public sealed class Links : IEngineModule
{
    Links() { }

    public static Links Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new Links());

    public static Links Current => Of(Runtime.Current);

    /// <summary>Who shows the page; headless runs only log. The desktop launcher sets <see cref="SystemLinkOpener"/>.</summary>
    public ILinkOpener Opener { get; set; } = new LoggingLinkOpener();

    /// <summary>The store's page of an application, before the query; a setting of the build.</summary>
    public string StorePageAddress { get; set; } = "https://store.example.org/apps/details";

    /// <summary>The application's identifier in the store; a setting of the build.</summary>
    public string ApplicationIdentifier { get; set; } = "org.dorsk.game";

    public string PrivacyPageAddress { get; set; } = "https://dorsk.example.org/privacy";

    /// <summary>The store page of this application: the identifier under the query key "id".</summary>
    public string StorePage => StorePageAddress + "?id=" + Uri.EscapeDataString(ApplicationIdentifier);

    /// <summary>Opens <paramref name="address"/> when it is an absolute http(s) address; false when refused or not handed over.</summary>
    public bool Open(string? address)
    {
        if (!LinkAddress.TryParse(address, out var uri, out var reason))
        {
            Log.Warning($"Link refused: \"{LinkAddress.Printable(address)}\": {reason}");
            return false;
        }
        return Opener.Open(uri!);
    }

    public bool OpenStorePage() => Open(StorePage);

    public bool OpenPrivacyPage() => Open(PrivacyPageAddress);
}
