using System.Globalization;
using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>The attribution stand-in: it records every ad-revenue report it is sent, in order.</summary>
public sealed class RevenueAttribution : IEngineModule
{
    /// <summary>The mediation-network code the attribution service knows the ad stand-in by.</summary>
    public const string StandInMediationNetwork = "stand-in-mediation";

    readonly List<AdRevenueRecord> _sent = new();

    RevenueAttribution() { }

    public static RevenueAttribution Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new RevenueAttribution());

    public static RevenueAttribution Current => Of(Runtime.Current);

    public IReadOnlyList<AdRevenueRecord> Sent => _sent;

    public void SendAdRevenue(AdRevenueRecord record)
    {
        if (record is null)
        {
            Log.Warning("Attribution stand-in: a missing revenue record was ignored");
            return;
        }
        _sent.Add(record);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Attribution stand-in: {0} {1} from {2}", record.Revenue, record.Currency, record.NetworkName));
    }
}
