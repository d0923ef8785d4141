using Dorsk.Engine;

/// <summary>
/// The wanted level, on the level's police interface: a meter from 0 to 1 that kills of police and civilians lift and
/// that sinks by itself, split into bands (stars) that release patches of police round the hero; police left far
/// behind while no helicopter hits the hero are taken away. Its draws come from a generator of its own, seeded once.
/// </summary>
public sealed class PoliceWantedLevelController : Behaviour
{
    public WantedProgressionConfiguration[] progressConfigurations = [];
    /// <summary>Shows the meter as its fill amount, in the current band's colour.</summary>
    public Image? progressBarFill;
    /// <summary>Shown while the meter is above 0.</summary>
    public SceneObject? alertAnimation;
    public float fleeTime = 3f;
    public float fleeRadius = 20f;
    /// <summary>The flee timer.</summary>
    public float currentCheckTime;
    /// <summary>Least distance of a spawn point from the hero.</summary>
    public float minimumdistanceFromPlayer = 20f;
    public LayerMask layersToDetectPoints;
    public int maxAllowedPoliceAgents = 3;
    public int maxAllowedPoliceCars = 3;
    public int maxAllowedPoliceHelis = 3;
    public bool isRegionActive;
    public ProgressionAmounts[] progressionDistribution = [];
    /// <summary>The meter.</summary>
    public float currentProgress;
    public float progressBarReductionSpeed = 0.01f;
    [NonSerialized] public WantedProgressionConfiguration? currentWantedProgressionConfiguratoin;
    [NonSerialized] public List<SceneObject?> currentPoliceAgents = new();
    [NonSerialized] public List<SceneObject?> currentPoliceAgentCars = new();
    [NonSerialized] public List<SceneObject?> currentHelisAgents = new();
    /// <summary>Not played.</summary>
    public AudioClip[] radioChatterSoundsOnPathRelease = [];
    public bool eventRegistered;
    /// <summary>The last chance drawn.</summary>
    public float calculatedChance;
    /// <summary>The last spawn-point search, nearest first.</summary>
    [NonSerialized] public PhysicsShape[] positions = [];

    RandomSource? _random;
    PlayerDamageNotifier? _notifier;

    /// <summary>The scene's wanted level.</summary>
    public static PoliceWantedLevelController? instance => PoliceStatics.Current.Wanted;

    /// <summary>
    /// The level's own generator, seeded once from the wall clock's millisecond: the spawn draws never reseed the
    /// runtime's shared one, and two policemen of one patch are not stacked on one point.
    /// </summary>
    public RandomSource Random => _random ??= new RandomSource(Calendar.Now.Millisecond);

    /// <summary>Seeds the level's generator (tests).</summary>
    public void Seed(int seed) => _random = new RandomSource(seed);

    protected override void OnCreate() => PoliceStatics.Current.Wanted = this;

    protected override void OnStart()
    {
        int bands = progressConfigurations.Length;
        foreach (var band in progressConfigurations) band.SetUpConfiguration(bands);
        WantedMeter.ScaleAmounts(progressionDistribution, bands);
    }

    protected override void OnDestroyed()
    {
        if (EngineObject.Exists(_notifier)) _notifier!.OnPlayerDamage -= OnPlayerRecieveDamage;
        if (PoliceStatics.Current.Wanted == this) PoliceStatics.Current.Wanted = null;
    }

    protected override void OnUpdate()
    {
        if (!eventRegistered && PlayerDamageNotifier.instance is { } notifier)
        {
            notifier.OnPlayerDamage += OnPlayerRecieveDamage;
            _notifier = notifier;
            eventRegistered = true;
        }
        float dt = GameTime.Delta;
        currentProgress = WantedMeter.Decay(currentProgress, dt, progressBarReductionSpeed);
        if (progressBarFill) progressBarFill!.FillAmount = currentProgress;
        currentCheckTime += dt;
        if (currentCheckTime >= fleeTime)
        {
            currentCheckTime = 0f;
            FleeSweep();
        }
        else if (currentProgress == 0f) FleeSweep();
        UpdateBands();
    }

    /// <summary>Each band in list order takes the meter; the last band holding it is current; the alert shows above 0.</summary>
    void UpdateBands()
    {
        foreach (var band in progressConfigurations) band?.RegisterCurrentProgression(this, currentProgress);
        if (alertAnimation && alertAnimation!.ActiveSelf != currentProgress > 0f) alertAnimation.SetActive(currentProgress > 0f);
    }

    /// <summary>A counted agent died: the meter rises by its kind's amount, a patch may follow, and the agent leaves its list.</summary>
    public void OnAgentDeath(AgentTypes agentType, object? killedObj)
    {
        currentProgress += WantedMeter.KillAmount(progressionDistribution, agentType);
        DecidePatch();
        PoliceRoster.Forget(killedObj as SceneObject, currentPoliceAgents, currentPoliceAgentCars, currentHelisAgents);
    }

    public void OnCivilianKilled() => OnAgentDeath(AgentTypes.Civilian, null);

    public void OnPolicemanKilled() => OnAgentDeath(AgentTypes.PoliceMan, null);

    /// <summary>A hit on the hero: the police cannot be shaken off for another <see cref="fleeTime"/>.</summary>
    public void OnPlayerRecieveDamage() => currentCheckTime = 0f;

    /// <summary>With no band holding the meter yet there is nothing to decide.</summary>
    void DecidePatch()
    {
        UpdateBands();
        if (currentWantedProgressionConfiguratoin is { } band)
        {
            float draw = 0f;
            if (band.alreadInvoked) calculatedChance = draw = Random.Value;
            if (band.DecidePatch(draw)) CallLater(nameof(ReleasePatch), Random.Range(0.1f, 0.35f));
        }
        UpdateBands();
    }

    /// <summary>Releases one patch of the current band now round the hero, and restarts the flee timer.</summary>
    public void ReleasePatch()
    {
        var hero = Hero();
        if (currentWantedProgressionConfiguratoin is { } band && EngineObject.Exists(hero)) PoliceDispatch.Release(this, band, hero!.Transform.Position);
        currentCheckTime = 0f;
    }

    /// <summary>Appends an agent to the policemen, with no cap (a policeman getting out of a police car).</summary>
    public void AddDriverAgent(object? agent)
    {
        if (agent is SceneObject o) currentPoliceAgents.Add(o);
    }

    /// <summary>Removes every agent at <see cref="fleeRadius"/> or farther from the hero, and every lost entry.</summary>
    public void FleeSweep()
    {
        var hero = Hero();
        PoliceRoster.Sweep(currentPoliceAgents, hero, fleeRadius);
        PoliceRoster.Sweep(currentPoliceAgentCars, hero, fleeRadius);
        PoliceRoster.Sweep(currentHelisAgents, hero, fleeRadius);
    }

    /// <summary>Debug: all police off, the meter empty, the helicopters gone and the lists cleared.</summary>
    public void GhostCheat()
    {
        PoliceRoster.SwitchOff(currentPoliceAgents);
        PoliceRoster.SwitchOff(currentPoliceAgentCars);
        PoliceRoster.SwitchOff(currentHelisAgents);
        Log.Error("GhostCheatActivated");
        currentProgress = 0f;
        PoliceRoster.ClearCompletely(currentHelisAgents);
        currentPoliceAgents.Clear();
        currentPoliceAgentCars.Clear();
    }

    /// <summary>Switches off, detaches and destroys every agent of the list, and empties it.</summary>
    public void ClearAgentsCompletely(List<SceneObject?> agents) => PoliceRoster.ClearCompletely(agents);

    /// <summary>Whatever the player is now: the hero, or the car it drives.</summary>
    static SceneObject? Hero() => GameLoader.instance?.PlayerObject;
}
