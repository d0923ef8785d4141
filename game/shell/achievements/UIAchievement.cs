using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>One achievement on screen: a notification of the stack or a row of the list.</summary>
public sealed class UIAchievement : Behaviour
{
    public Text? Title;
    public Text? Description;
    public Text? Percent;
    public Image? Icon;
    public Image? OverlayIcon;
    public Image? ProgressBar;
    public SceneObject? SpoilerOverlay;
    public Text? SpoilerText;
    /// <summary>Shown by the screen's own layout; no code drives them.</summary>
    public SceneObject? claimBtn;
    public SceneObject? tick;
    public AchievenmentStack? AS;

    /// <summary>Shows the achievement as <paramref name="info"/> defines it with the progress of <paramref name="state"/>.</summary>
    public void Set(AchievementInfromation info, AchievementState state)
    {
        var manager = AchievementManager.instance;
        if (info.Spoiler && !state.Achieved)
        {
            SpoilerOverlay?.SetActive(true);
            if (SpoilerText is not null) SpoilerText.Content = manager?.SpoilerAchievementMessage ?? "Hidden";
            return;
        }
        SpoilerOverlay?.SetActive(false);
        if (Title is not null) Title.Content = info.DisplayName ?? "";
        if (Description is not null) Description.Content = info.Description ?? "";
        if (info.LockOverlay && !state.Achieved)
        {
            if (OverlayIcon is not null)
            {
                OverlayIcon.Object.SetActive(true);
                OverlayIcon.Sprite = info.LockedIcon;
            }
            SetIcon(info.AchievedIcon);
        }
        else
        {
            OverlayIcon?.Object.SetActive(false);
            SetIcon(state.Achieved ? info.AchievedIcon : info.LockedIcon);
        }
        if (info.Progression)
        {
            float shown = AchievementRules.ShownProgress(info, state, manager?.ShowExactProgress == true);
            SetPercent(state.Achieved ? (manager?.tuning ?? AchievementTuning.Default).CompletedText : AchievementRules.ProgressText(info, shown));
            SetFill(info.ProgressGoal > 0f ? shown / info.ProgressGoal : 0f);
        }
        else
        {
            SetPercent(state.Achieved ? "(Achieved)" : "(Locked)");
            SetFill(state.Achieved ? 1f : 0f);
        }
    }

    /// <summary>Waits the display time, shrinks and leaves, letting the stack show the next one waiting.</summary>
    public void StartDeathTimer()
    {
        if (AS is not null) StartRoutine(AS.Life(this));
    }

    internal void ScaleDown(float seconds) => Transform.TweenScale(0.01f, seconds);

    void SetIcon(Sprite? sprite)
    {
        if (Icon is not null) Icon.Sprite = sprite;
    }

    void SetPercent(string text)
    {
        if (Percent is not null) Percent.Content = text;
    }

    void SetFill(float fill)
    {
        if (ProgressBar is not null) ProgressBar.FillAmount = Math.Clamp(fill, 0f, 1f);
    }
}
