using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Plays one animation clip over whatever the entity's animator is doing, without touching its states: a pose graph
/// of its own drives the same animator, mixing a copy of the animator's current clip with the clip to run (the whole
/// body), or laying the clip over the copy within an avatar mask. Keeps a list of clip overrides that stand in for
/// animator clips whose names contain their fragments. Split into files by concern.
/// </summary>
public sealed partial class Qorix_AnimationsRunner : Behaviour
{
    public const string OutputName = "Qorix_Animation";
    public const string NoAnimatorMessage = "Animator not found on object. Please add one to the object to play animation clips using Qorix's Animation Runner";

    public AnimationClip? animationClip;
    public AvatarMask? avatarMask;
    public float clipProgress;
    public bool Play;
    public bool debugMode;
    public Animator? meAni;
    [NonSerialized] public Qorix_IEntity? qorixEntity;
    public bool blockRunnerOverrides;
    public bool quickStartNextClipOverride;
    public List<Qorix_Controller.AnimatorClipRunnerOverride> AnimatorClipRunnerOverrides = new();
    public AnimationClip? currentAnimatorAnimationOverride;

    [NonSerialized] public PoseGraph? playableGraph;
    [NonSerialized] public List<PoseGraph> oldPlayableGraphs = new();
    [NonSerialized] public MixerNode? mixerPlayable;
    [NonSerialized] public LayerMixerNode? animationLayerMixer;
    [NonSerialized] public ClipNode? clipPlayable;
    [NonSerialized] public ClipNode? clipPlayableAnimator;
    [NonSerialized] GraphOutput? _output;

    [NonSerialized] readonly List<Routine> _runRoutines = new();
    [NonSerialized] readonly List<Routine> _stopRoutines = new();
    [NonSerialized] readonly List<Routine> _runThenStopRoutines = new();
    [NonSerialized] Routine? _baseLayerRefresh;

    bool GraphValid => playableGraph is { IsValid: true };

    bool GraphPlaying => playableGraph is { IsValid: true, IsPlaying: true };

    protected override void OnCreate()
    {
        qorixEntity = Qorix_Utilities.GetStaticQorixEntity(Object);
        if (meAni is null || !meAni) meAni = Object.Get<Animator>();
        if (meAni is null) Log.Error(NoAnimatorMessage);
        StopAll(_runRoutines);
        StopAll(_stopRoutines);
        StopAll(_runThenStopRoutines);
    }

    // Routines end when the object is deactivated, so a pooled entity starts its refresh again when it comes back.
    protected override void OnEnabled()
    {
        if (_baseLayerRefresh is { IsRunning: true }) return;
        _baseLayerRefresh = StartRoutine(BaseLayerRefresh());
    }

    protected override void OnDisabled()
    {
        if (GraphValid) playableGraph!.Destroy();
        DestroyOldGraphs();
    }

    protected override void OnUpdate()
    {
        HandleOverrides();
        SyncSpeed();
        UpdateProgress();
        if (!Play) return;
        Play = false;
        PlayAnimation(animationClip, 0f, 1f, 0f, null, true);
    }

    void StopAll(List<Routine> routines)
    {
        for (int i = 0; i < routines.Count; i++) StopRoutine(routines[i]);
        routines.Clear();
    }

    void Track(List<Routine> into, Routine? routine)
    {
        into.RemoveAll(static r => r.IsDone);
        if (routine is { IsRunning: true }) into.Add(routine);
    }

    void DestroyOldGraphs()
    {
        for (int i = 0; i < oldPlayableGraphs.Count; i++)
        {
            if (oldPlayableGraphs[i].IsValid)
            {
                oldPlayableGraphs[i].Stop();
                oldPlayableGraphs[i].Destroy();
            }
        }
        oldPlayableGraphs.Clear();
    }

    void StopGraph()
    {
        if (GraphPlaying) playableGraph!.Stop();
    }

    /// <summary>Forgets the running clip and its settings; the animator shows again once the graph stops.</summary>
    void ForgetClip()
    {
        animationClip = null;
        avatarMask = null;
        clipProgress = 0f;
        blockRunnerOverrides = false;
    }
}
