using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>The hub's settings and state, in the order the level's scene sets them.</summary>
public sealed partial class GameLoader
{
    // Cut-scene and hero.
    public SceneObject? cutsceneObjects;
    public TimelineDirector? timeline;
    /// <summary>The wanted-level bar fill for the hero models of slot 0 and slot 1.</summary>
    public Image? FillImageMale;
    public Image? FillImageFemale;
    /// <summary>The body the player controls now: the hero, or the car while driving.</summary>
    public SceneObject? PlayerObject;
    /// <summary>The camera that follows <see cref="PlayerObject"/>.</summary>
    public SceneObject? PlayerCamera;

    // Day and night.
    public Material? concretefence;
    public Material? desertsand;
    public Material? grass;
    public Material? mainTexture;
    public Material? props;
    public Material? roads;
    public SceneObject? trafficCarsContainer;
    public Texture? baseDayText;
    public Texture? roadDayText;
    public Material? daySkybox;
    public SceneObject? DirectionalLight;
    public Texture? baseNightText;
    public Texture? roadNightText;
    public Material? nightSkybox;

    // Screens.
    public SceneObject? CrateOpenPanel;
    public Image? dayModeButton;
    public Sprite? dayModeOn;
    public Sprite? dayModeOff;
    public bool dayModeState;
    public SceneObject? DayNightPanel;
    /// <summary>The wanted-level interface, hidden during the tutorial.</summary>
    public SceneObject? PoliceSystemCanvas;
    public Text? totalCashComplete;
    public SceneObject? WatchAdForPower;
    public SceneObject? playerDeathPanel;
    public SceneObject? playerReviveBtn;

    // The open world's mission call screen.
    public SceneObject? MissionCallPanel;
    public Button? AcceptMissionCall;
    public Text? MissionTimerText;
    public Text? MissionNameText;
    public SceneObject? MissionDiscriptionPanel;
    public Text? RewardTextMissionDis;
    public Text? MissionDiscription;
    public SceneObject? MissionAcceptedPanel;
    public Text? RewardText;
    public Text? MissionCallDiscription;

    // Ad and pack screens.
    /// <summary>The bonus-coins ad panel.</summary>
    public SceneObject? AdsPanel;
    public SceneObject? AdsDecisionPanel;
    public SceneObject? StaminaRewardedPanel;
    public SceneObject? HealthRewardedPanel;
    public Slider? StaminaSlider;
    public Slider? HealthSlider;
    /// <summary>Stamina packs held.</summary>
    public int StaminaCount;
    /// <summary>Health packs (extra lives) held.</summary>
    public int HealthCount;
    public Text? StaminaCounter;
    public Text? HealthCounter;
    /// <summary>The counters of powers 1 to 3.</summary>
    public Text?[] gp_superpowers_text = [];
    public SceneObject? TwoXComplete;
    public SceneObject? FourXComplete;
    public SceneObject? TwoXFail;

    public SceneObject? GameEnvMap;
    /// <summary>The level runs the tutorial; fixed when the hub is created.</summary>
    public bool isTutorial;

    // Hero choice: one body per character index 0 to 3; the model slots are 0 for characters 0 and 2, 1 for 1 and 3.
    public SceneObject?[] gp_characters = [];
    public Material?[] gp_characters_material = [];
    /// <summary>The renderer of each hero model (slot 0 and slot 1).</summary>
    public Renderer?[] gp_characters_smr = [];
    public Image?[] gp_characters_img = [];
    public Sprite?[] gp_characters_sprite = [];
    public Text?[] gp_characters_txt = [];
    public string[] gp_characters_Names = [];

    // Controls and screens.
    /// <summary>The gameplay control buttons.</summary>
    public SceneObject?[] gpButtons = [];
    public SceneObject? ObjectivePanel;
    public SceneObject? BonusPanel;
    public SceneObject? PlayerGamePanel;
    /// <summary>The car's controls.</summary>
    public SceneObject? CarGamePanel;
    public SceneObject? PlayerAbilitiesInventoryPanel;
    public SceneObject? PlayerAbilitiesUI;
    public SceneObject? PlayerWebBtn;
    public SceneObject? AchievementButton;
    public SceneObject? PausePanel;
    public SceneObject? FailedPanel;
    public SceneObject? CompletePanel;
    public Text? UserCompleteScore;
    public Text? UserCompleteKills;
    public Text? UserFailScore;
    public Text? UserFailKills;
    public SceneObject? LoadingPanel;
    public Text? LoadingText;
    public Image? LoadingBar;
    public SceneObject? helicopterTut;
    public Text? ObjectiveText;
    public SceneObject? AcceptMissionButton;
    public SceneObject? DeclineMissionButton;
    /// <summary>The mission timer and enemy counter bars; the first child of each carries its text.</summary>
    public SceneObject? TimerCounterBar;
    public SceneObject? EnemyCounterBar;

    // Level state.
    /// <summary>The health last reported by <see cref="CheckPlayerHealth"/>.</summary>
    public float playerHealth;
    /// <summary>The arena mission in progress, or null.</summary>
    public MissionSelected? currentMission;
    public NavigationMarkerSystem? NavigationMarkerObject;
    public TimerScript? timer;
    public SceneObject? CarCam;
    /// <summary>The hero's camera.</summary>
    public SceneObject? ThirdPersonCam;
    public SceneObject? EnterButton;
    public SceneObject? ExitButton;
    public bool isPause;
    public TrafficSpawner? itsTrafficSpawner;
    /// <summary>The car next to the hero, or the one it drives.</summary>
    public SceneObject? UsedAICar;
    /// <summary>The start points; free play starts at one of them, drawn evenly.</summary>
    public SceneObject?[] playerStartSpawnPos = [];
    public int selectedCharacter;
    public bool isSimpleRollBool;
    public Tutorial? tut_New;
    public bool isComplete;
    public bool isFail;
    /// <summary>Kills in the mission.</summary>
    public int EnemyCount;
    /// <summary>The object carrying the cut-scene manager.</summary>
    public SceneObject? _cutSceneManager;
    /// <summary>The last place set by <see cref="SetPos"/>.</summary>
    public Transform? SpawnPoint;
    public int NoOfKillstutorial;

    // The interstitial timer.
    /// <summary>Seconds between timed interstitials.</summary>
    public float adTime;
    /// <summary>The last win payout.</summary>
    public int CashReward;
    public Image? soundButton;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public bool soundState;
    /// <summary>The interstitial countdown dialog.</summary>
    public SceneObject? adDialog;
    /// <summary>Seconds since <see cref="zeroTime"/>.</summary>
    public float tTime;
    /// <summary>Seconds left at the last reward reset.</summary>
    public float AdCheckTime;
    /// <summary>The game time at which the interval began.</summary>
    public float zeroTime;
    public bool AdsState;
    public SceneObject? All_Players;
    /// <summary>The same elapsed seconds as <see cref="tTime"/>, read by the result screens.</summary>
    public float Lsee;

    public bool onRopeMoving;
    public bool isShowInAppReview;
    /// <summary>The hero drives a car.</summary>
    public bool isRiding;
    public GameLevelCallManager? gn;
    /// <summary>Death-effect templates.</summary>
    public SceneObject?[] soulPrefab = [];
    /// <summary>This scene is the toilet mode; set per scene.</summary>
    public bool IsToiletMode;
    public int _scoreGiven;
    /// <summary>The last result was a win.</summary>
    public bool FailCompleteCheck;
    public Text? LevelResultText;
    /// <summary>A car was entered through the enter button.</summary>
    public bool IsCarActived;
    public SceneObject? CompleteCutScene;
    public SceneObject? FailCutScene;

    public GameLoader()
    {
        dayModeState = true;
        adTime = 30f;
        soundState = true;
        AdsState = true;
    }
}
