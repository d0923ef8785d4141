using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The quest dialog's buttons: Continue takes the quest on, Abort lets it go, and the speed jump (for a rewarded
/// video, once per level) takes it on and puts the hero straight at its place.
/// </summary>
public sealed class LevelStartDialogHandler : Behaviour
{
    public Text? DetailText;
    public GameLevelCallManager? QDM;
    /// <summary>The speed-jump panel has not been shown yet.</summary>
    public bool InputFlag = true;
    public SceneObject? speedjumpadpanel;
    public SceneObject? PhoneMissionSpeedJumpPanel;
    /// <summary>The speed jump was used.</summary>
    public bool OnceGo;

    RewardedAdRequest? _request;
    float _volume = 1f;

    RewardedAdRequest Request => _request ??= new RewardedAdRequest(this, RewardGet, Restore);

    /// <summary>Continue: the selected arena level makes way and the quest on offer starts.</summary>
    public void ContinueClicked()
    {
        MissionManager.instance?.DisableLevelSelection();
        QDM?.YesButtonPressed();
    }

    public void AbordClicked() => QDM?.ResetQuestDialog();

    /// <summary>The blinking offer: the speed-jump panel the first time, the video at once after that.</summary>
    public void ShowRewardedAd()
    {
        if (InputFlag)
        {
            InputFlag = false;
            speedjumpadpanel?.SetActive(true);
            return;
        }
        watchspeedjumpad();
    }

    /// <summary>Asks for the rewarded video, unless the speed jump was used already.</summary>
    public void watchspeedjumpad()
    {
        if (OnceGo) return;
        _volume = Audio.ListenerVolume;
        Request.Show();
    }

    /// <summary>The video paid: the quest starts and the hero jumps to it.</summary>
    public void RewardGet()
    {
        Request.Granted();
        OnceGo = true;
        ContinueClicked();
        if (GameSettings.SoundOn) Audio.ListenerVolume = 1f;
        SpeedJumpFunction();
        speedjumpadpanel?.SetActive(false);
    }

    public void SpeedJumpFunction() => QDM?.QGM?.SpeedJumpFunctionLaunch();

    /// <summary>No video came: the sound is as it was and the panel stays for another try.</summary>
    void Restore() => Audio.ListenerVolume = _volume;

    /// <summary>The speed-jump panel closes (its "no thanks", or the dialog going away).</summary>
    public void HidePanels() => speedjumpadpanel?.SetActive(false);

    /// <summary>A speed-jump video was asked for and has not paid yet.</summary>
    public bool IsWaiting => _request?.IsWaiting == true;
}
