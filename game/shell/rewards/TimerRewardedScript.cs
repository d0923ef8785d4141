using System.Globalization;
using Dorsk.Engine;

/// <summary>
/// A button that can be pressed once per interval: while the interval runs it is greyed, a bar fills and the
/// seconds passed count up; when the interval is over the button lights up. Pressing it (through
/// <see cref="resetTimer"/>) starts the next interval.
/// </summary>
public sealed class TimerRewardedScript : Behaviour
{
    static readonly string[] s_seconds = Enumerable.Range(0, 3600).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public float rewardInterval = 60f;
    /// <summary>Set per scene; the timer does not use it.</summary>
    public int rewardAmount = 1;
    public float timeSinceLastReward;
    public Image? progressBar;
    public Button? DayButton;
    public Text? DayCounter;
    public bool IsCheck;

    protected override void OnEnabled()
    {
        if (DayButton != null) DayButton.Interactable = false;
        IsCheck = true;
    }

    protected override void OnUpdate()
    {
        if (!IsCheck) return;
        timeSinceLastReward += GameTime.Delta;
        if (progressBar != null) progressBar.FillAmount = rewardInterval > 0f ? timeSinceLastReward / rewardInterval : 1f;
        if (DayCounter != null) DayCounter.Content = Seconds(timeSinceLastReward);
        if (timeSinceLastReward < rewardInterval) return;
        if (DayCounter != null) DayCounter.Content = "";
        if (DayButton != null) DayButton.Interactable = true;
        IsCheck = false;
        timeSinceLastReward = 0f;
        if (progressBar != null) progressBar.FillAmount = 0f;
    }

    public void resetTimer()
    {
        if (DayButton != null) DayButton.Interactable = false;
        if (progressBar != null) progressBar.FillAmount = 0f;
        timeSinceLastReward = 0f;
        IsCheck = true;
    }

    static string Seconds(float elapsed)
    {
        int whole = (int)elapsed;
        return whole >= 0 && whole < s_seconds.Length ? s_seconds[whole] : whole.ToString(CultureInfo.InvariantCulture);
    }
}
