/*
 * Moves fetched configuration entries into the controller's fields, one key per field, through a
 * lookup delegate the caller supplies. Only the interval is read inside a try block; an exception
 * from a later lookup reaches the caller, with the fields after it left as they were.
 */
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>Copies the fetched advertising values into the controller, in a fixed order.</summary>
public static class RemoteAdValues
{
    public const string AdShowTimeKey = "_AdShowTime2";
    public const string DisableAllAdsKey = "_disableAll_ads29";
    public const string HomeRestartKey = "_isHomeRestart1";
    public const string DirectGameplayKey = "_isdirectgameplay";
    public const string RewardResetTimeKey = "_isreward_reset_time";
    public const string DirectAdShowKey = "_isdirect_adshow";
    public const string MoreGamesLinkKey = "_moregame_Link";

    public static void CopyInto(AdMediationController controller, Func<string, ConfigValue> value)
    {
        try
        {
            // Sanitise keeps a usable text unchanged and replaces the rest: "45" stays "45", while
            // "abc" or "0" becomes "30".
            controller._AdShowTime2 = AdShowInterval.Sanitise(value(AdShowTimeKey).StringValue);
        }
        catch (Exception e)
        {
            // The controller keeps its previous interval, and the switches below are still copied.
            Log.Warning("exception===" + e.Message);
        }
        controller._disableAll_ads29 = value(DisableAllAdsKey).BooleanValue;
        controller._isHomeRestart1 = value(HomeRestartKey).BooleanValue;
        controller._isdirectgameplay = value(DirectGameplayKey).BooleanValue;
        controller._isreward_reset_time = value(RewardResetTimeKey).BooleanValue;
        controller._isdirect_adshow = value(DirectAdShowKey).BooleanValue;
        // An absent or empty link keeps the default rather than wiping it.
        string link = value(MoreGamesLinkKey).StringValue;
        if (!string.IsNullOrWhiteSpace(link)) controller._moregame_Link = link;
    }
}
