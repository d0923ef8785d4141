/*
 * Gives engine tests a headless runtime of their own and a behaviour that journals its lifecycle
 * calls. xUnit builds a new instance of the test class for each case and disposes it afterwards,
 * so a host serves one case only.
 */
namespace Dorsk.Engine.Tests;

/// <summary>Each test gets a fresh headless runtime, current on its thread.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    protected LogCapture LogLines => Host.Capture;

    protected void Step(float dt = HeadlessHost.DefaultFrame) => Host.Step(dt);

    public virtual void Dispose() => Host.Dispose();
}

/// <summary>Writes each lifecycle call into a shared journal as "name:Handler".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// One list per thread, so tests on parallel threads do not mix. Recorder never empties it.
    /// </summary>
    [ThreadStatic] static List<string>? t_journal;
    public static List<string> J => t_journal ??= new List<string>();

    public string label = "";
    public Action<Recorder, string>? onEvent;

    void Note(string what)
    {
        J.Add($"{(label.Length > 0 ? label : Name)}:{what}");
        // Runs after the entry is added, so a callback finds its own event in the journal.
        onEvent?.Invoke(this, what);
    }

    protected override void OnCreate() => Note("Create");
    protected override void OnEnabled() => Note("Enable");
    protected override void OnStart() => Note("Start");
    protected override void OnUpdate() => Note("Update");
    protected override void OnFixedStep() => Note("Fixed");
    protected override void OnLateUpdate() => Note("Late");
    protected override void OnDisabled() => Note("Disable");
    protected override void OnDestroyed() => Note("Destroy");
}
