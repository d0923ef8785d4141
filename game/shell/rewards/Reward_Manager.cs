using System.Collections;
using System.Globalization;
using Dorsk.Engine;

/// <summary>
/// The "please wait" panel of rewarded offers, one for the whole run. <see cref="show_rewarded(Action)"/> shows
/// the wait panel with a count of <see cref="delay"/> seconds down to 1, then hides it; the handlers it is given
/// are only remembered. <see cref="wait_to_disbale"/> closes the ads-not-available panel after 3 s.
/// </summary>
public sealed class Reward_Manager : Behaviour
{
    static readonly string[] s_whole = Enumerable.Range(0, 100).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public const float NotAvailableSeconds = 3f;

    public static Reward_Manager? instance
    {
        get
        {
            var m = AdStatics.Current.RewardManager;
            return EngineObject.Exists(m) ? m : null;
        }
    }

    public SceneObject? waitpanel;
    public SceneObject? ads_not_availabale_panel;
    public float delay = 3f;
    public Text? waitText;
    public float timepassed;
    public Action? rewardToGive;
    public Action? onNotAvailable;

    protected override void OnCreate()
    {
        var statics = AdStatics.Current;
        if (EngineObject.Exists(statics.RewardManager) && statics.RewardManager != this)
        {
            EngineObject.Destroy(Object);
            return;
        }
        statics.RewardManager = this;
        Object.KeepAcrossLoads();
    }

    public void show_rewarded(Action reward) => show_rewarded(reward, null);

    public void show_rewarded(Action reward, Action? onCancel)
    {
        waitpanel?.SetActive(true);
        timepassed = delay + 1f;
        rewardToGive = reward;
        onNotAvailable = onCancel;
    }

    protected override void OnUpdate()
    {
        if (waitpanel == null || !waitpanel.ActiveSelf) return;
        timepassed -= GameTime.Delta;
        if (waitText != null)
        {
            int whole = Math.Clamp((int)timepassed, 0, s_whole.Length - 1);
            waitText.Content = s_whole[whole];
        }
        if (timepassed > 1f) return;
        timepassed = delay + 1f;
        waitpanel.SetActive(false);
    }

    /// <summary>Switches the manager's object off after <paramref name="wait"/> seconds.</summary>
    public void Delay(float wait) => StartRoutine(SwitchOffAfter(wait));

    IEnumerator SwitchOffAfter(float wait)
    {
        yield return Wait.Seconds(wait);
        Object.SetActive(false);
    }

    public void wait_to_disbale() => StartRoutine(CloseNotAvailable());

    IEnumerator CloseNotAvailable()
    {
        yield return Wait.RealSeconds(NotAvailableSeconds);
        ads_not_availabale_panel?.SetActive(false);
        onNotAvailable?.Invoke();
    }
}
