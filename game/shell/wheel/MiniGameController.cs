using System.Collections;
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace FortuneWheel;

/// <summary>
/// The fortune wheel: eight pieces on a wheel that a spin, paid in the wheel's own gold, turns to a piece; the piece's
/// reward goes into one of eight totals kept in the store, doubled for a rewarded video when asked. The game stands
/// still while the wheel is open; closing it without a spin shows an interstitial. Spinning is in
/// <c>MiniGameController.Spin.cs</c>.
/// </summary>
public sealed partial class MiniGameController : Behaviour
{
    public PieceFeatures[] PiecesOfWheel = new PieceFeatures[WheelRules.PieceCount];
    public SceneObject? wheelParent;
    public SceneObject? piecePrefab;
    public Sprite?[] CustomBackgrounds = [];
    public CategoryIcons[] categoryIcons = [];
    public int turnCost;
    public bool controlResultReward;
    public bool useCustomBackgrounds;

    public Transform? popupPanel;
    public Button? turnButton;
    public Image? rewardImageHeader;
    public Image? rewardImagePopup;
    public Text? rewardTextHeader;
    public Text? rewardTextPopup;
    public Text? turnCostText;
    public Text? totalGoldText;
    public Text? totalEnergyText;
    public Text? totalLifeText;
    public Text? totalGem1Text;
    public Text? totalGem2Text;
    public Text? totalGem3Text;
    public Text? totalGem4Text;
    public Text? totalMoneyText;
    public ConfettiBurst? confetiEffect;
    /// <summary>The picture the confetti is made of.</summary>
    public Texture? confetiCurrency;

    public float[] sectorsAngles = WheelRules.SectorsAngles();
    public float startAngle;
    public float finalAngle;
    public float currentLerpRotationTime;
    public float maxLerpRotationTime = 5f;

    public int totalGold, totalEnergy, totalLife, totalGem1, totalGem2, totalGem3, totalGem4, totalMoney;
    public int previousGold, previousEnergy, previousLife, previousGem1, previousGem2, previousGem3, previousGem4, previousMoney;

    public int rewardIndex;
    public int randomChange;
    public int rewardMultiplier = 1;
    public int selectedRewardIndex;
    public bool isStarted;
    public bool firstSpin = true;
    public bool rewardSelected;

    public string goldString = GameSettings.TotalGold.Key;
    public string energyString = GameSettings.TotalEnergy.Key;
    public string lifeString = GameSettings.TotalLife.Key;
    public string moneyString = GameSettings.TotalMoney.Key;
    public string gem1String = GameSettings.TotalGem1.Key;
    public string gem2String = GameSettings.TotalGem2.Key;
    public string gem3String = GameSettings.TotalGem3.Key;
    public string gem4String = GameSettings.TotalGem4.Key;

    public bool showAd = true;

    public WheelTuning tuning = WheelTuning.Default;

    RewardedAdRequest? _double;
    Routine? _counting;

    /// <summary>The first wheel of the run (null once it is gone).</summary>
    public static MiniGameController? ins
    {
        get
        {
            var w = WheelStatics.Current.Wheel;
            return EngineObject.Exists(w) ? w : null;
        }
    }

    /// <summary>The amount the open popup's claim pays now.</summary>
    public int PendingPayout => PiecesOfWheel[Math.Clamp(rewardIndex, 0, PiecesOfWheel.Length - 1)].rewardAmount * rewardMultiplier;

    RewardedAdRequest DoubleAd => _double ??= new RewardedAdRequest(this, DoubleReward);

    protected override void OnCreate()
    {
        if (ins is null) WheelStatics.Current.Wheel = this;
        previousGold = totalGold;
        SetText(totalGoldText, totalGold);
        SetText(turnCostText, turnCost);
        LoadProgress();
        BuildWheel();
    }

    protected override void OnEnabled() => GameTime.Scale = 0f;

    protected override void OnDisabled() => GameTime.Scale = 1f;

    /// <summary>Reads the eight totals; gold starts at 100 and the others at 0 when they were never stored.</summary>
    void LoadProgress()
    {
        for (var c = RewardEnum.Gold; c <= RewardEnum.Money; c++)
        {
            string key = KeyOf(c);
            int value;
            if (Store.HasKey(key)) value = Store.GetInt(key, 0);
            else
            {
                value = c == RewardEnum.Gold ? tuning.StartingGold : 0;
                Store.SetInt(key, value);
            }
            Total(c) = value;
        }
        Store.Save();
        StartCounting();
    }

    void BuildWheel()
    {
        if (piecePrefab is null || wheelParent is null) return;
        for (int i = 0; i < PiecesOfWheel.Length; i++)
        {
            var piece = SceneObject.Instantiate(piecePrefab, wheelParent.Transform);
            piece.Name = "Piece " + (i + 1);
            piece.SetActive(true);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WheelRules.DegreesPerPiece * i * (MathF.PI / 180f));
            piece.Get<PieceObject>()?.SetValues(i);
        }
    }

    /// <summary>Pays the popup's piece (doubled after a rewarded video) and lets the wheel spin again.</summary>
    public void ClaimReward()
    {
        var piece = PiecesOfWheel[rewardIndex];
        if (confetiEffect is not null)
        {
            confetiEffect.texture = piece.confetiIcon ?? confetiCurrency;
            confetiEffect.Play();
        }
        popupPanel?.Object.SetActive(false);
        if (piece.rewardCategory == RewardEnum.None) Log.Info(NoRewardMessage);
        else
        {
            int paid = PendingPayout;
            ref int total = ref Total(piece.rewardCategory);
            total = (int)Math.Clamp((long)total + paid, int.MinValue, int.MaxValue);
            confetiEffect?.Caption("+" + paid.ToString(CultureInfo.InvariantCulture));
        }
        rewardMultiplier = 1;
        if (turnButton is not null) turnButton.Interactable = true;
        StartCounting();
    }

    /// <summary>Doubles the popup's reward for a rewarded video; it pays when the video does, once.</summary>
    public void CallRewardedAd()
    {
        Log.Warning("Fortune wheel: a rewarded video is asked for to double the reward");
        DoubleAd.Show();
    }

    public void DoubleReward()
    {
        DoubleAd.Granted();
        rewardMultiplier = 2;
        Log.Info("Rewards multiplier setted as " + 2);
        ClaimReward();
    }

    /// <summary>Pays the spin's cost from the gold.</summary>
    public void ClaimTurnCost()
    {
        previousGold = totalGold;
        totalGold -= turnCost;
        StartCounting();
    }

    /// <summary>Closes the wheel.</summary>
    public void UnloadMiniGame() => StartRoutine(Unload());

    /// <summary>Closes the wheel, with an interstitial when no reward was shown since it opened.</summary>
    public void UnloadMiniGameWithAd()
    {
        if (showAd) AdMediationController.Instance?.ShowInterstitial(AdMediationController.InterstitialPlacement);
        StartRoutine(Unload());
    }

    IEnumerator Unload()
    {
        yield return Wait.RealSeconds(tuning.CloseSeconds);
        GameTime.Scale = 1f;
        if (Runtime.Current.Scenes.GetLoaded(SceneNames.LuckyWheel) is not null) Runtime.Current.Scenes.UnloadAsync(SceneNames.LuckyWheel);
    }

    /// <summary>Stores one total and writes the store.</summary>
    public void SavePlayerProgress(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    void StartCounting()
    {
        if (_counting is not null) StopRoutine(_counting);
        _counting = Object.ActiveInHierarchy ? StartRoutine(Counting()) : null;
        if (_counting is null) FinishCounting();
    }

    /// <summary>Half a second of counting from the previous totals to the new ones, then all shown and stored.</summary>
    IEnumerator Counting()
    {
        var step = Wait.RealSeconds(tuning.CountStepSeconds);
        float elapsed = 0f;
        while (elapsed < tuning.CountSeconds)
        {
            float share = Math.Clamp(2f * elapsed, 0f, 1f);
            for (var c = RewardEnum.Gold; c <= RewardEnum.Money; c++)
                SetText(TextOf(c), (int)MathF.Floor(Previous(c) + (Total(c) - Previous(c)) * share));
            yield return step;
            elapsed += GameTime.UnscaledDelta;
        }
        FinishCounting();
        _counting = null;
    }

    void FinishCounting()
    {
        for (var c = RewardEnum.Gold; c <= RewardEnum.Money; c++)
        {
            Previous(c) = Total(c);
            SetText(TextOf(c), Total(c));
            SavePlayerProgress(KeyOf(c), Total(c));
        }
    }

    public const string NoRewardMessage = "There is no reward for this angle, please check angles";

    internal static void SetText(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The total a category pays into (gold for none, which pays nothing).</summary>
    internal ref int Total(RewardEnum c)
    {
        switch (c)
        {
            case RewardEnum.Life: return ref totalLife;
            case RewardEnum.Energy: return ref totalEnergy;
            case RewardEnum.Gem1: return ref totalGem1;
            case RewardEnum.Gem2: return ref totalGem2;
            case RewardEnum.Gem3: return ref totalGem3;
            case RewardEnum.Gem4: return ref totalGem4;
            case RewardEnum.Money: return ref totalMoney;
            default: return ref totalGold;
        }
    }

    ref int Previous(RewardEnum c)
    {
        switch (c)
        {
            case RewardEnum.Life: return ref previousLife;
            case RewardEnum.Energy: return ref previousEnergy;
            case RewardEnum.Gem1: return ref previousGem1;
            case RewardEnum.Gem2: return ref previousGem2;
            case RewardEnum.Gem3: return ref previousGem3;
            case RewardEnum.Gem4: return ref previousGem4;
            case RewardEnum.Money: return ref previousMoney;
            default: return ref previousGold;
        }
    }

    Text? TextOf(RewardEnum c) => c switch
    {
        RewardEnum.Life => totalLifeText,
        RewardEnum.Energy => totalEnergyText,
        RewardEnum.Gem1 => totalGem1Text,
        RewardEnum.Gem2 => totalGem2Text,
        RewardEnum.Gem3 => totalGem3Text,
        RewardEnum.Gem4 => totalGem4Text,
        RewardEnum.Money => totalMoneyText,
        _ => totalGoldText,
    };

    string KeyOf(RewardEnum c) => c switch
    {
        RewardEnum.Life => lifeString,
        RewardEnum.Energy => energyString,
        RewardEnum.Gem1 => gem1String,
        RewardEnum.Gem2 => gem2String,
        RewardEnum.Gem3 => gem3String,
        RewardEnum.Gem4 => gem4String,
        RewardEnum.Money => moneyString,
        _ => goldString,
    };
}

/// <summary>The wheel's amounts and timings.</summary>
public sealed record WheelTuning
{
    public static readonly WheelTuning Default = new();

    /// <summary>The gold a first wheel starts with.</summary>
    public int StartingGold { get; init; } = 100;
    public int MinTurns { get; init; } = 5;
    /// <summary>The most whole turns of a spin (included).</summary>
    public int MaxTurns { get; init; } = 7;
    /// <summary>Real seconds between steps of the spin (each frame, at any frame rate above 200 a second less).</summary>
    public float SpinStepSeconds { get; init; } = 0.005f;
    /// <summary>The spin's clock runs at twice real time, so <c>maxLerpRotationTime</c> 5 makes a 2.5 s spin.</summary>
    public float SpinClockRate { get; init; } = 2f;
    public float AwardDelaySeconds { get; init; } = 0.1f;
    public float CountSeconds { get; init; } = 0.5f;
    public float CountStepSeconds { get; init; } = 0.01f;
    public float CloseSeconds { get; init; } = 0.6f;
}

/// <summary>The wheel's statics of one runtime.</summary>
internal sealed class WheelStatics : IEngineModule
{
    public MiniGameController? Wheel;

    public static WheelStatics Current => Runtime.Current.GetOrAddModule(static _ => new WheelStatics());
}
