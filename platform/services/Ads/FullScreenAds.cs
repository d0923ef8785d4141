using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// One full-screen format (interstitial, rewarded, rewarded-interstitial or app-open): load a unit by its
/// identifier, ask whether it is ready, show it with a placement. A show with nothing ready does nothing and
/// raises nothing; a shown unit must be loaded again.
/// </summary>
public sealed class FullScreenAds : AdChannel
{
    readonly Dictionary<string, UnitState> _units = new(StringComparer.Ordinal);
    AdErrorCode? _nextDisplayFailure;

    sealed class UnitState
    {
        public bool Ready;
        public bool Loading;
    }

    internal FullScreenAds(AdService service, AdFormat format) : base(service, format) { }

    /// <summary>Units this format has heard of, in no particular order.</summary>
    public IEnumerable<string> UnitIdentifiers => _units.Keys;

    public bool IsReady(string unitId) => _units.TryGetValue(unitId ?? "", out var u) && u.Ready;

    /// <summary>Asks for an ad of the unit; Loaded or LoadFailed follows after the load time.</summary>
    public void Load(string unitId)
    {
        if (string.IsNullOrEmpty(unitId))
        {
            Log.Warning($"Ad stand-in: a {Format} load without a unit identifier is ignored");
            return;
        }
        var unit = Unit(unitId);
        if (unit.Loading) return;
        unit.Loading = true;
        AnswerLoad(unitId, loaded =>
        {
            unit.Loading = false;
            unit.Ready = loaded;
        });
    }

    /// <summary>Shows the unit when it is ready; otherwise nothing happens and nothing is raised.</summary>
    public void Show(string unitId, string? placement = null)
    {
        if (!Service.IsInitialised || !_units.TryGetValue(unitId ?? "", out var unit) || !unit.Ready) return;
        if (Service.Showing is { } current)
        {
            Log.Warning($"Ad stand-in: a {Format} show while a {current.Info.Format} ad is on screen is ignored");
            return;
        }
        unit.Ready = false;
        var info = Info(unitId!, placement);
        if (_nextDisplayFailure is { } code)
        {
            _nextDisplayFailure = null;
            Later(() => RaiseDisplayFailed(info, new AdError(code)), "display failed");
            return;
        }
        Service.BeginShow(this, info);
    }

    internal void SetReady(string unitId, bool ready) => Unit(unitId).Ready = ready;

    internal void FailNextDisplay(AdErrorCode code) => _nextDisplayFailure = code;

    UnitState Unit(string unitId)
    {
        if (!_units.TryGetValue(unitId, out var u)) _units[unitId] = u = new UnitState();
        return u;
    }
}
