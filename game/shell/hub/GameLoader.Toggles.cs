using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

public sealed partial class GameLoader
{
    public void SoundToggle() => HubToggles.FlipSound(this);

    public void DayModeToggle() => HubToggles.FlipDayMode(this);

    /// <summary>
    /// Flips the ads switch and stores it in "AppReview"; switched on, the bonus-coins ad panel may show as on pause.
    /// </summary>
    public void AdsToggle()
    {
        AdsState = !AdsState;
        GameSettings.AppReview.Write(AdsState ? 1 : 0);
        if (GameSettings.AppReview.Read() != 0)
        {
            OfferAdsPanel();
            AdsState = true;
        }
        else
        {
            AdsState = false;
        }
    }

    /// <summary>With an advertising controller, the bonus-coins ad panel shows when online and after 5 s of play in the interval.</summary>
    void OfferAdsPanel()
    {
        if (Ads is null) return;
        if (Reachability.IsOnline && Lsee > HubTuning.Default.PauseAdPanelMinimumSeconds) AdsPanel?.SetActive(true);
    }

    /// <summary>The day or night look, applied after a tenth of a second of real time.</summary>
    internal void ApplyLook(bool day)
    {
        if (Object.ActiveInHierarchy) StartRoutine(ApplyLookSoon(day));
        else DayNightLook.Apply(this, day);
    }

    IEnumerator ApplyLookSoon(bool day)
    {
        yield return Wait.RealSeconds(HubTuning.Default.LookDelay);
        DayNightLook.Apply(this, day);
    }
}
