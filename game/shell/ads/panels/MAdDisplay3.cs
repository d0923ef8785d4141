using System.Collections;
using Dorsk.Engine;

/// <summary>The bonus panel without coins: it mutes the game, shows its continue button after 2 s and keeps the game stopped until pressed.</summary>
public sealed class MAdDisplay3 : Behaviour
{
    public const float ShowContinueAfterSeconds = 2f;

    /// <summary>True while this panel is open; separate from <see cref="MAdDisplay2.isMiniGameAd"/>.</summary>
    public static bool isMiniGameAd
    {
        get => AdStatics.Current.MiniGameAd3;
        set => AdStatics.Current.MiniGameAd3 = value;
    }

    public bool mybool;
    public SceneObject? continueButton;

    protected override void OnEnabled()
    {
        Audio.ListenerVolume = 0f;
        isMiniGameAd = true;
        StartRoutine(Display(ShowContinueAfterSeconds));
    }

    IEnumerator Display(float seconds)
    {
        yield return Wait.Seconds(seconds);
        continueButton?.SetActive(true);
        if (GameLoader.instance is { } level && level.AdsDecisionPanel)
        {
            level.AdsPanel?.SetActive(true);
            mybool = true;
        }
        yield return Wait.Seconds(1f);
    }

    protected override void OnUpdate()
    {
        if (mybool) GameTime.Scale = 0f;
    }

    public void ShowContinue()
    {
        GameLoader.instance?.AdsDecisionPanel?.SetActive(false);
        GameLoader.instance?.tester();
        mybool = false;
        GameTime.Scale = 1f;
    }

    protected override void OnDisabled()
    {
        isMiniGameAd = false;
        Audio.ListenerVolume = 1f;
    }
}
