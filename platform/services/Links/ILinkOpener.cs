namespace Dorsk.Services;

/// <summary>Hands an already checked web address to whatever shows web pages.</summary>
public interface ILinkOpener
{
    /// <summary>True when the address was handed over.</summary>
    bool Open(Uri address);
}

/// <summary>The opener of headless runs: there is no desktop to show a page, so the address is only logged.</summary>
public sealed class LoggingLinkOpener : ILinkOpener
{
    public bool Open(Uri address)
    {
        Dorsk.Engine.Log.Info("Link not opened without a desktop: " + address.AbsoluteUri);
        return false;
    }
}
