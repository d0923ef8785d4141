using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The phone quests' dialog and its timing: <see cref="QuestCalledAfter"/> s after a quest is loaded the dialog rings
/// with the quest's text and a blinking speed-jump offer, and 5 s later a ten-second countdown starts. The countdown
/// stands still while the hero drives, while the tutorial runs and during a mission; a missed call rings again after
/// twice the wait, an aborted one after three times. An arena mission's accept stops the pending call
/// (<see cref="StopMethodRun"/>) and switches the caller off, which hides the dialog and its panels.
/// </summary>
public sealed class GameLevelCallManager : Behaviour
{
    /// <summary>Seconds of a quest's countdown.</summary>
    public const float AnswerSeconds = 10f;
    /// <summary>Seconds between the ring and the countdown, and each half of the speed-jump offer's blink.</summary>
    public const float RingSeconds = 5f;

    public Transform? QuestDialogDetail;
    /// <summary>The speed-jump offer that blinks on the dialog.</summary>
    public Transform? QuestRewarded;
    /// <summary>The container of the level's quests.</summary>
    public Transform? QuestPacks;
    public Text? DetailDialogCounterText;
    public Text? DetailOfQuestText;
    /// <summary>Seconds before a loaded quest calls.</summary>
    public float QuestCalledAfter = 30f;
    public GameLevelCallHandler? QGM;
    /// <summary>The quest on offer.</summary>
    public int index;
    public float timeRemaining;
    public bool timerIsRunning;
    public SceneObject? EnterCarButton;
    /// <summary>The dialog is up and counting.</summary>
    public bool QuestDialogDetailimagetrue;

    Routine? _call;
    Routine? _blink;

    public static GameLevelCallManager? instance
    {
        get => CallStatics.Current.Quests;
        set => CallStatics.Current.Quests = value;
    }

    protected override void OnCreate()
    {
        if (instance is null) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(CallStatics.Current.Quests, this)) instance = null;
    }

    protected override void OnStart() => timerIsRunning = true;

    protected override void OnDisabled()
    {
        StopMethodRun();
        timerIsRunning = false;
        QuestDialogDetailimagetrue = false;
        HideDialog();
    }

    /// <summary>A quest is loaded: its text waits for the call, which comes after <see cref="QuestCalledAfter"/> s.</summary>
    public void StartQuest(string text, int questIndex)
    {
        HideDialog();
        QuestDialogDetailimagetrue = false;
        timerIsRunning = false;
        SetQuest(text, questIndex);
        CallAfter(QuestCalledAfter);
    }

    /// <summary>Another quest is on offer; only its text and index change.</summary>
    public void SetQuest(string text, int questIndex)
    {
        if (DetailOfQuestText) DetailOfQuestText!.Content = text;
        index = questIndex;
    }

    /// <summary>Stops the pending call and the offer's blink.</summary>
    public void StopMethodRun()
    {
        StopRoutine(_call);
        _call = null;
        StopBlink();
    }

    /// <summary>The call comes after <paramref name="wait"/> s; one call is pending at a time.</summary>
    void CallAfter(float wait)
    {
        StopRoutine(_call);
        _call = StartRoutine(Call(wait));
    }

    IEnumerator Call(float wait)
    {
        yield return Wait.Seconds(wait);
        Log.Info("Start Quest - 1");
        QuestDialogDetail?.Object.SetActive(true);
        ShowCounter(AnswerSeconds);
        StopBlink();
        _blink = StartRoutine(Blink());
        yield return Wait.Seconds(RingSeconds);
        timeRemaining = AnswerSeconds;
        timerIsRunning = true;
        QuestDialogDetailimagetrue = true;
        _call = null;
    }

    IEnumerator Blink()
    {
        var half = Wait.Seconds(RingSeconds);
        while (true)
        {
            yield return half;
            QuestRewarded?.Object.SetActive(true);
            yield return half;
            QuestRewarded?.Object.SetActive(false);
        }
    }

    void StopBlink()
    {
        StopRoutine(_blink);
        _blink = null;
    }

    /// <summary>The countdown may run: the hero is on foot, the tutorial is over and no mission is fought.</summary>
    static bool MayCount => GameLoader.instance is not { } hub || (!hub.isRiding && !hub.isTutorial && !hub.currentMission);

    /// <summary>The speed-jump video is on: its answer decides the call.</summary>
    bool VideoPending => QuestDialogDetail && QuestDialogDetail!.Object.Get<LevelStartDialogHandler>()?.IsWaiting == true;

    protected override void OnUpdate()
    {
        if (!timerIsRunning || !MayCount || VideoPending) return;
        if (timeRemaining > 0f)
        {
            timeRemaining -= GameTime.Delta;
            ShowCounter(timeRemaining);
            return;
        }
        HideDialog();
        QuestDialogDetailimagetrue = false;
        timeRemaining = 0f;
        timerIsRunning = false;
        QGM?.LoadNext();
        CallAfter(2f * QuestCalledAfter);
    }

    void ShowCounter(float seconds)
    {
        if (DetailDialogCounterText) DetailDialogCounterText!.Content = "[ " + ((int)MathF.Max(0f, seconds)).ToString(CultureInfo.InvariantCulture) + " ]";
    }

    /// <summary>Continue: the quest on offer ("CurrentLevel") starts.</summary>
    public void YesButtonPressed()
    {
        Log.Info("PhoneMissionSpeedJumpButtion " + GameSettings.PhoneMissionSpeedJumpButton.Read().ToString(CultureInfo.InvariantCulture));
        StopMethodRun();
        timeRemaining = AnswerSeconds;
        timerIsRunning = false;
        HideDialog();
        QuestDialogDetailimagetrue = false;
        index = GameSettings.CurrentLevel.Read();
        QGM?.StartQuestIndex(index);
    }

    /// <summary>Abort: another quest calls after three times the wait.</summary>
    public void ResetQuestDialog()
    {
        timeRemaining = AnswerSeconds;
        timerIsRunning = false;
        HideDialog();
        QuestDialogDetailimagetrue = false;
        QGM?.LoadNext();
        CallAfter(3f * QuestCalledAfter);
    }

    /// <summary>The dialog, its blinking offer and the speed-jump panel go.</summary>
    void HideDialog()
    {
        StopBlink();
        QuestRewarded?.Object.SetActive(false);
        if (QuestDialogDetail is not { } dialog || !dialog) return;
        dialog.Object.Get<LevelStartDialogHandler>()?.HidePanels();
        dialog.Object.SetActive(false);
    }
}
