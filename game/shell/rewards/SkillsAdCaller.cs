using Dorsk.Engine;
using Dorsk.Services;

/// <summary>
/// The skill ad buttons' own interval: once <see cref="adTime"/> seconds of play have passed (outside the tutorial,
/// the bonus-coins panel and pauses) and the internet is reachable, the buttons appear; pressing one starts the
/// interval again and hides them.
/// </summary>
public sealed class SkillsAdCaller : Behaviour
{
    public float zeroTime;
    public float tTime;
    public float Lsee;
    public float adTime;
    public SceneObject?[] AdButtonSkill = [];

    protected override void OnFixedStep()
    {
        if (GameLoader.instance is { isTutorial: true } || MAdDisplay2.isMiniGameAd || LevelAdBreak.IsPaused) return;
        tTime = Lsee = GameTime.Now - zeroTime;
        if (tTime > adTime && Reachability.IsOnline) SetButtons(true);
    }

    public void Reset_Time()
    {
        zeroTime = GameTime.Now;
        tTime = 0f;
        SetButtons(false);
    }

    void SetButtons(bool shown)
    {
        foreach (var button in AdButtonSkill)
        {
            if (button && button!.ActiveSelf != shown) button.SetActive(shown);
        }
    }
}
