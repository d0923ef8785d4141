using Dorsk.Engine;

/// <summary>
/// The countdown of a timed arena mission on the level screen's timer bar: mm:ss in whole seconds of game time (it
/// stands still while time does), red with a beep at 00:10, and the mission lost at 00:00.
/// </summary>
public sealed class TimerScript : Behaviour
{
    public static readonly Color Running = new(1f, 1f, 1f, 1f);
    public static readonly Color Warning = new(1f, 0f, 0f, 1f);

    public AudioSource? beepAudioSource;
    public Text? mission_time_text;
    /// <summary>The countdown runs.</summary>
    public bool isTimeStart;
    /// <summary>Whole seconds of game time at the start of the current minute.</summary>
    public int current_time;
    public int minutes;
    public int seconds;
    public string minutes_prefix = "";
    public string seconds_prefix = "";

    readonly MissionClock _clock = new();

    protected override void OnEnabled()
    {
        if (GameLoader.instance is { TimerCounterBar: { } bar } && bar && bar.Transform.ChildCount > 0)
            mission_time_text = bar.Transform.GetChild(0).Object.Get<Text>();
        beepAudioSource = Object.Get<AudioSource>();
    }

    protected override void OnDisabled()
    {
        if (beepAudioSource) beepAudioSource!.Stop();
    }

    /// <summary>Starts counting down from <paramref name="m"/> minutes and <paramref name="s"/> seconds.</summary>
    public void StartTime(int m, int s)
    {
        if (mission_time_text) mission_time_text!.Color = Running;
        _clock.Start(m, s, WholeSecondsNow);
        Mirror();
        isTimeStart = true;
    }

    protected override void OnUpdate()
    {
        if (isTimeStart) Timer();
    }

    /// <summary>One step of the countdown.</summary>
    public void Timer()
    {
        var reading = _clock.Step(WholeSecondsNow);
        Mirror();
        if (reading.Failed)
        {
            if (beepAudioSource) beepAudioSource!.Stop();
            isTimeStart = false;
            Log.Info("LevelFailed");
            if (GameLoader.instance is { } level) level.levelFail_CompleteStatusEvent(false);
            else GameplayScript_Handler.gsh?.levelFail_CompleteStatusEvent(false);
            return;
        }
        if (mission_time_text) mission_time_text!.Content = reading.Text;
        if (!reading.Warning) return;
        if (mission_time_text) mission_time_text!.Color = Warning;
        // The beep starts once; it is not restarted on every frame of that second.
        if (beepAudioSource && !beepAudioSource!.IsPlaying) beepAudioSource.Play();
    }

    public string CalculatePrefix(int value) => MissionClock.CalculatePrefix(value);

    static int WholeSecondsNow => (int)GameTime.Now;

    void Mirror()
    {
        current_time = _clock.CurrentTime;
        minutes = _clock.Minutes;
        seconds = _clock.Seconds;
        minutes_prefix = _clock.MinutesPrefix;
        seconds_prefix = _clock.SecondsPrefix;
    }
}
