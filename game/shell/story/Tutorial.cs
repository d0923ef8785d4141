using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// The guided first level: after the first cut-scene the control steps (look, move, sprint, roll, jump, aim, web)
/// follow one another, each shown with its prompt; a web shot plays the second cut-scene and wins the level. The
/// toilet mode runs a shorter road (any control, then the web), and a fight variant puts the hero against the
/// tutorial's enemies. <see cref="Complete"/> stores the tutorial as done.
/// </summary>
public sealed partial class Tutorial : Behaviour
{
    /// <summary>One step: its prompt and what the level shows when the step begins.</summary>
    public sealed class Step
    {
        public string Dialouges = "";
        public BoundEvent On_Setp = new();
    }

    public BoundEvent init = new();
    public Transform? SpwanPos;
    public SceneObject? MainPanel;
    public SceneObject? TrackHand;
    public int StepIndex;
    public List<Step> Steps = new();
    public Text? DialougeText;
    public Button? CotinueButton;
    public BoundEvent On_Complete = new();
    public SceneObject? pauseBtn;
    public SceneObject? soundBtn;
    public SceneObject? DayModBtn;
    public SceneObject? WebTutorial03;
    public TouchButton? sprintBtn;
    public TouchButton? rollBtn;
    public TouchButton? jumpBtn;
    public TouchButton? attackBtn;
    public TouchButton? webBtn;
    public TouchButton? aimBtn;
    public bool isSprint;
    public bool isRoll;
    public bool isJump;
    public bool isAttack;
    public bool isRadar;
    public bool isCompass;
    public bool isHealth;
    public bool isWeb;
    public bool isAim;
    public SceneObject? joy_stick;
    public SceneObject? track_pad;
    public float tempTimer;
    public bool flag = true;
    public bool JoyStick;
    /// <summary>The joystick's length this frame, at most 1.</summary>
    public float mag;
    public bool StartControls;
    public Transform? player_pos_1;
    public Transform? player_pos_2;
    public SceneObject? playerAimPos;
    public SceneObject? playerAim1;
    public SceneObject?[] EnemyList = [];
    public bool isbtnPressed;

    protected override void OnStart()
    {
        if (GameLoader.instance is not { } level || !level.isTutorial) return;
        init.Invoke();
    }

    /// <summary>The first cut-scene's end: the hero at its first place, the controls live.</summary>
    public void StartControlsMethod()
    {
        if (GameLoader.instance is not { } level) return;
        TrackHand?.SetActive(true);
        if (player_pos_1) level.SetPos(player_pos_1!);
        ShowHero(level);
        level.NavigationMarkerObject?.Activate();
        ShowPrompt();
        StartControls = true;
    }

    /// <summary>The fight: the hero at its second place against every enemy of <see cref="EnemyList"/>, with their counter.</summary>
    public void StartControlsMethod2()
    {
        if (GameLoader.instance is not { } level) return;
        foreach (var o in new[] { TrackHand, joy_stick, Obj(sprintBtn), Obj(rollBtn), Obj(jumpBtn), pauseBtn, soundBtn, DayModBtn }) o?.SetActive(false);
        if (player_pos_2) level.SetPos(player_pos_2!);
        ShowHero(level);
        foreach (var enemy in EnemyList) enemy?.SetActive(true);
        if (level.EnemyCounterBar is { } bar)
        {
            bar.SetActive(true);
            if (bar.Transform.ChildCount > 0 && bar.Transform.GetChild(0).Object.Get<Text>() is { } counter)
                counter.Content = level.NoOfKillstutorial.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        level.NavigationMarkerObject?.Activate();
        StartControls = true;
    }

    /// <summary>Shows the hero.</summary>
    public void EnablePlayer()
    {
        Log.Info("Here");
        HubHero.Of(GameLoader.instance!).Body?.SetActive(true);
    }

    /// <summary>Stores the tutorial as done ("isTutorial_Toilet" in the toilet mode, "isTutorial" elsewhere) and raises <see cref="On_Complete"/>.</summary>
    public void Complete()
    {
        var flagSetting = GameLoader.instance is { IsToiletMode: true } ? GameSettings.IsTutorialToilet : GameSettings.IsTutorial;
        flagSetting.Write(1);
        On_Complete.Invoke();
    }

    static void ShowHero(GameLoader level)
    {
        level.EnableDisablePlayer(true);
        HubHero.Of(level).FollowWithCamera();
    }

    static SceneObject? Obj(Component? c) => c ? c!.Object : null;

    /// <summary>The current step's prompt on the dialogue panel.</summary>
    void ShowPrompt()
    {
        MainPanel?.SetActive(true);
        if (DialougeText && StepIndex >= 0 && StepIndex < Steps.Count) DialougeText!.Content = Steps[StepIndex].Dialouges;
    }
}
