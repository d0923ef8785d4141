using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;

/// <summary>
/// The hero's six stored super powers on the level screen: three numbered powers, the balloon and the bubble (which
/// lift the nearest enemy away) and the fire flame. It counts each use in the store, locks a button for a while after
/// it, swaps a spent numbered power for its refill button and shows the "AD" overlay on a spent balloon, bubble or
/// fire flame, and refills a power when a rewarded ad pays. A use with nothing left is refused. What a power does in
/// the world is the hero's ability, cast by whoever listens to <see cref="Used"/>.
/// </summary>
public sealed partial class PowersHandler : Behaviour
{
    public const string PowerOneCoolDownCall = nameof(PowerOneCoolDown);
    public const string PowerTwoCoolDownCall = nameof(PowerTwoCoolDown);
    public const string PowerThreeCoolDownCall = nameof(PowerThreeCoolDown);

    public int PowerOneCount;
    public Text? PowerOneText;
    public int PowerTwoCount;
    public Text? PowerTwoText;
    public int PowerThreeCount;
    public Text? PowerThreeText;
    /// <summary>The usable numbered power buttons: each has a button and an image.</summary>
    public SceneObject? PowerOneButton;
    public SceneObject? PowerTwoButton;
    public SceneObject? PowerThreeButton;
    /// <summary>Shown in place of a spent numbered power; they open the refill offer.</summary>
    public SceneObject? PowerOneDummyButton;
    public SceneObject? PowerTwoDummyButton;
    public SceneObject? PowerThreeDummyButton;
    public int BaloonPowerCount;
    public int FireFlamePowerCount;
    public Text? fireFalmePowerText;
    public Text? BaloonPowerText;
    /// <summary>The balloon, fire-flame and bubble buttons; child 0 of each is the watch-ad overlay of a spent power.</summary>
    public SceneObject? BaloonPower;
    public SceneObject? fireFlamePower;
    public int BubblePowerCount;
    public Text? BubblePowerText;
    public SceneObject? BubblePower;
    /// <summary>Declared, not read.</summary>
    public float detectionRadius = 200f;
    /// <summary>Declared, not read.</summary>
    public float closestDistance = float.PositiveInfinity;
    /// <summary>The enemy the last balloon or bubble was used on, and its death effect.</summary>
    public SceneObject? Enemy;
    public EnemyDeathEffectController? deathEffectController;
    /// <summary>One fire-flame effect per playable character, by the selected character.</summary>
    public SceneObject?[] fireFlame = [];

    /// <summary>Raised after each counted use, with the power used.</summary>
    public event Action<PowerKind>? Used;

    static PowerTuning Tuning => PowerTuning.Default;

    /// <summary>The level's power handler: the first one created, or else the first one found in the scene.</summary>
    public static PowersHandler? Instance
    {
        get
        {
            if (_Instance is null) _Instance = World.FindFirst<PowersHandler>();
            return _Instance;
        }
    }

    public static PowersHandler? _Instance
    {
        get => HeroStatics.Current.Powers is { } p && EngineObject.Exists(p) ? p : null;
        set => HeroStatics.Current.Powers = value;
    }

    protected override void OnCreate()
    {
        if (_Instance is null) _Instance = this;
    }

    protected override void OnEnabled()
    {
        PowerCounters.PrepareForLevel(Tuning);
        Reload();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(HeroStatics.Current.Powers, this)) HeroStatics.Current.Powers = null;
    }

    /// <summary>
    /// Reads all six counters from the store again and shows them: each numbered power's button or, when spent, its
    /// refill button; the overlay of a spent balloon, bubble or fire flame.
    /// </summary>
    public void Reload()
    {
        foreach (var kind in PowerCounters.All)
        {
            int count = PowerCounters.Read(kind);
            SetCount(kind, count);
            Show(LabelOf(kind), count);
            if (PowerCounters.IsNumbered(kind)) ShowSpent(kind, count <= 0);
            else ShowOverlay(ButtonOf(kind), count <= 0);
        }
    }

    /// <summary>The in-memory counter of a power.</summary>
    public int CountOf(PowerKind kind) => kind switch
    {
        PowerKind.One => PowerOneCount,
        PowerKind.Two => PowerTwoCount,
        PowerKind.Three => PowerThreeCount,
        PowerKind.Bubble => BubblePowerCount,
        PowerKind.Baloon => BaloonPowerCount,
        _ => FireFlamePowerCount,
    };

    /// <summary>The button object of a power (the usable one of a numbered power).</summary>
    public SceneObject? ButtonOf(PowerKind kind) => kind switch
    {
        PowerKind.One => PowerOneButton,
        PowerKind.Two => PowerTwoButton,
        PowerKind.Three => PowerThreeButton,
        PowerKind.Bubble => BubblePower,
        PowerKind.Baloon => BaloonPower,
        _ => fireFlamePower,
    };

    void SetCount(PowerKind kind, int count)
    {
        switch (kind)
        {
            case PowerKind.One: PowerOneCount = count; break;
            case PowerKind.Two: PowerTwoCount = count; break;
            case PowerKind.Three: PowerThreeCount = count; break;
            case PowerKind.Bubble: BubblePowerCount = count; break;
            case PowerKind.Baloon: BaloonPowerCount = count; break;
            default: FireFlamePowerCount = count; break;
        }
    }

    Text? LabelOf(PowerKind kind) => kind switch
    {
        PowerKind.One => PowerOneText,
        PowerKind.Two => PowerTwoText,
        PowerKind.Three => PowerThreeText,
        PowerKind.Bubble => BubblePowerText,
        PowerKind.Baloon => BaloonPowerText,
        _ => fireFalmePowerText,
    };

    SceneObject? DummyOf(PowerKind kind) => kind switch
    {
        PowerKind.One => PowerOneDummyButton,
        PowerKind.Two => PowerTwoDummyButton,
        PowerKind.Three => PowerThreeDummyButton,
        _ => null,
    };

    /// <summary>A spent numbered power shows its refill button in place of its own; a ready one the other way round.</summary>
    void ShowSpent(PowerKind kind, bool spent)
    {
        DummyOf(kind)?.SetActive(spent);
        ButtonOf(kind)?.SetActive(!spent);
    }

    static void ShowOverlay(SceneObject? button, bool shown)
    {
        if (!button) return;
        var t = button!.Transform;
        if (t.ChildCount > 0) t.GetChild(0).Object.SetActive(shown);
    }

    static void Show(Text? label, int count)
    {
        if (label) label!.Content = count.ToString(CultureInfo.InvariantCulture);
    }

    static void ShowText(Text? label, string content)
    {
        if (label) label!.Content = content;
    }
}
