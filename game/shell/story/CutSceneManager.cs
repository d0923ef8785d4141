using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// Plays the level's numbered cut-scenes and calls back when one ends: each is a timeline director on its own object,
/// switched on to play; the end of its timeline (or a skip) hides it and calls the callback once. The timelines'
/// marks pause and resume it (a pause can wait for a button), draw the web line from the first character's hand, and
/// shake the live cut-scene camera.
/// </summary>
public sealed class CutSceneManager : Behaviour
{
    /// <summary>A cut-scene's end callback.</summary>
    public delegate void MyDelegate();

    public List<CutScene> CutScenes = new();
    /// <summary>Shown during every cut-scene (the bars, the subtitle, the skip button).</summary>
    public SceneObject?[] SceneObjects = [];
    /// <summary>The cut-scenes' figures; the first carries the web-line creator.</summary>
    public Transform?[] Characters = [];
    /// <summary>The buttons a pause can wait for; each resumes the cut-scene when pressed.</summary>
    public SceneObject?[] Buttons = [];
    public SceneObject? WebTutorialImage01;
    public SceneObject? WebTutorialImage02;
    public int Index = -1;
    public MyDelegate? attack;
    public CameraDirector? CameraMain;
    public bool Webpoint;

    /// <summary>The named button (a key or pad button as well as the on-screen one) that presses each of <see cref="Buttons"/>.</summary>
    public string[] ButtonInputs = [];

    /// <summary>The level screen and anything else hidden while a cut-scene plays, shown again after it.</summary>
    public SceneObject?[] HiddenDuring = [];

    /// <summary>How fast the world goes while a pause waits for its button.</summary>
    public float waitingTimeScale = 0.2f;

    bool _playing;
    int _waitingButton = -1;
    float _scaleBeforeWait = 1f;
    bool[] _hiddenWasActive = [];
    NavigationMarkerSystem? _markersPaused;

    /// <summary>The level's manager, the first one created.</summary>
    public static CutSceneManager? _instance => StoryInstances.Current.CutScenes;

    /// <summary>A cut-scene is playing (or paused inside).</summary>
    public bool IsPlaying => _playing;

    /// <summary>The pause waits for <see cref="Buttons"/>[this], or -1.</summary>
    public int WaitingButton => _waitingButton;

    protected override void OnCreate()
    {
        var story = StoryInstances.Current;
        if (story.CutScenes is null) story.CutScenes = this;
        StartRoutine(TakeMainCameraDirector());
    }

    System.Collections.IEnumerator TakeMainCameraDirector()
    {
        yield return Wait.RealSeconds(1f);
        if (!CameraMain) CameraMain = MainCameraDirector();
    }

    static CameraDirector? MainCameraDirector() => World.FindObject("MainCamera")?.Get<CameraDirector>();

    /// <summary>Plays cut-scene <paramref name="index"/>, then calls <paramref name="callback"/>; an unknown index ends at once.</summary>
    public void ActivateStartCutScene(int index, MyDelegate? callback)
    {
        if (_playing)
        {
            Log.Warning($"CutSceneManager: cut-scene {Index} still plays; it ends before cut-scene {index} starts");
            CutsceneEnd();
        }
        if (index < 0 || index >= CutScenes.Count || CutScenes[index] is not { } scene || !scene.CutSceneObj)
        {
            Log.Error($"CutSceneManager: there is no cut-scene {index}; it ends at once");
            callback?.Invoke();
            return;
        }
        Index = index;
        _playing = true;
        Show(scene.CutsceneObjects, true);
        attack = callback;
        HideLevelScreen();
        scene.CutSceneObj!.SetActive(true);
        Show(SceneObjects, true);
        var director = scene.CutSceneObj.Get<TimelineDirector>();
        if (director && !director!.IsPlaying) director.Play();
    }

    /// <summary>The end of a cut-scene's timeline: its objects hidden, the web line cleared, then the callback, once.</summary>
    public void CutsceneEnd()
    {
        if (!_playing) return;
        _playing = false;
        EndWait();
        var scene = CutScenes[Index];
        Show(scene.CutsceneObjects, false);
        Show(SceneObjects, false);
        var director = scene.CutSceneObj ? scene.CutSceneObj!.Get<TimelineDirector>() : null;
        if (director && director!.State != TimelineState.Stopped) director.Stop();
        if (director) director!.Time = 0f;
        scene.CutSceneObj?.SetActive(false);
        if (Webpoint)
        {
            Webpoint = false;
            if (WebCreator is { } web)
            {
                web.EndWebFunction();
                web.StopShootBeamInDir();
            }
        }
        ShowLevelScreen();
        var callback = attack;
        attack = null;
        callback?.Invoke();
    }

    /// <summary>Ends the cut-scene now (its skip button); the callback runs as at its natural end.</summary>
    public void SkipCutscene()
    {
        if (!_playing) return;
        Log.Info($"Cut-scene {Index} skipped");
        CutsceneEnd();
    }

    /// <summary>Pauses the playing cut-scene's director.</summary>
    public void PauseCutscene() => CurrentDirector?.Pause();

    /// <summary>Pauses and waits for <see cref="Buttons"/>[<paramref name="buttonIndex"/>]; 0 and 1 also show their web hint.</summary>
    public void PauseCutscene(int buttonIndex)
    {
        PauseCutscene();
        if (buttonIndex < 0 || buttonIndex >= Buttons.Length || !Buttons[buttonIndex])
        {
            Log.Error($"CutSceneManager: there is no button {buttonIndex} to wait for; the cut-scene goes on");
            StartCutscene();
            return;
        }
        Buttons[buttonIndex]!.SetActive(true);
        if (buttonIndex == 0) WebTutorialImage01?.SetActive(true);
        else if (buttonIndex == 1) WebTutorialImage02?.SetActive(true);
        _waitingButton = buttonIndex;
        _scaleBeforeWait = GameTime.Scale;
        GameTime.Scale = waitingTimeScale;
    }

    /// <summary>Resumes the paused cut-scene (a waited-for button was pressed).</summary>
    public void StartCutscene()
    {
        EndWait();
        CurrentDirector?.Resume();
    }

    public void ShakeCamera() => Shake(1f, 0.8f);

    public void ShakeCameraFly() => Shake(3f, 0.3f);

    public void ShakeCameraFight() => Shake(1f, 0.4f);

    /// <summary>The first character's web line from its hand to <paramref name="target"/>, kept until the cut-scene ends.</summary>
    public void SpawnLineFromPlayerHandToTarget(Transform target)
    {
        Webpoint = true;
        WebCreator?.StartWebFunction(target);
    }

    protected override void OnUpdate()
    {
        if (!_playing) return;
        if (_waitingButton >= 0 && _waitingButton < ButtonInputs.Length && Controls.ButtonJustPressed(ButtonInputs[_waitingButton]))
        {
            StartCutscene();
            return;
        }
        if (Controls.KeyJustPressed(KeyCode.Escape) || Controls.KeyJustPressed(KeyCode.Return) || Controls.Pad.JustPressed(PadButton.Select)) SkipCutscene();
    }

    protected override void OnDestroyed()
    {
        // A level left during a wait leaves the world at its own pace.
        EndWait();
    }

    void EndWait()
    {
        if (_waitingButton < 0) return;
        if (Buttons[_waitingButton]) Buttons[_waitingButton]!.SetActive(false);
        WebTutorialImage01?.SetActive(false);
        WebTutorialImage02?.SetActive(false);
        _waitingButton = -1;
        GameTime.Scale = _scaleBeforeWait;
    }

    TimelineDirector? CurrentDirector =>
        _playing && CutScenes[Index].CutSceneObj is { } o && o ? o.Get<TimelineDirector>() : null;

    WebCreaterPlayer? WebCreator => Characters.Length > 0 && Characters[0] ? Characters[0]!.Object.Get<WebCreaterPlayer>() : null;

    void Shake(float seconds, float strength)
    {
        if (!CameraMain) CameraMain = MainCameraDirector();
        var target = CameraMain ? CameraMain!.ActiveCameraObject : null;
        if (target is null) return;
        target.Transform.TweenShakePosition(seconds, strength, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true);
    }

    /// <summary>The level screen and the hub's navigation markers put away for the picture.</summary>
    void HideLevelScreen()
    {
        if (GameLoader.instance?.NavigationMarkerObject is { IsActivated: true } markers)
        {
            markers.Deactivate();
            _markersPaused = markers;
        }
        _hiddenWasActive = new bool[HiddenDuring.Length];
        for (int i = 0; i < HiddenDuring.Length; i++)
        {
            if (!HiddenDuring[i]) continue;
            _hiddenWasActive[i] = HiddenDuring[i]!.ActiveSelf;
            HiddenDuring[i]!.SetActive(false);
        }
    }

    void ShowLevelScreen()
    {
        if (_markersPaused) _markersPaused!.Activate();
        _markersPaused = null;
        for (int i = 0; i < HiddenDuring.Length && i < _hiddenWasActive.Length; i++)
        {
            if (HiddenDuring[i] && _hiddenWasActive[i]) HiddenDuring[i]!.SetActive(true);
        }
    }

    static void Show(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects) o?.SetActive(active);
    }
}
