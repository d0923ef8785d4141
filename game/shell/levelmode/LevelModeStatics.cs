using Dorsk.Engine;

/// <summary>
/// The level mode's statics, kept per runtime so two runtimes (two tests on two threads) never share a controller,
/// a task sequence or a hero-and-car switch. A destroyed component reads as none.
/// </summary>
public sealed class LevelModeStatics : IEngineModule
{
    LevelModeStatics() { }

    public static LevelModeStatics Current => Runtime.Current.GetOrAddModule(static _ => new LevelModeStatics());

    GameplayScript_Handler? _gameplay;
    TaskHandeler? _tasks;
    LevelManager? _manager;

    public GameplayScript_Handler? Gameplay
    {
        get => Live(_gameplay);
        set => _gameplay = value;
    }

    public TaskHandeler? Tasks
    {
        get => Live(_tasks);
        set => _tasks = value;
    }

    public LevelManager? Manager
    {
        get => Live(_manager);
        set => _manager = value;
    }

    static T? Live<T>(T? component) where T : Behaviour => component is not null && EngineObject.Exists(component) ? component : null;

    public void Shutdown(Runtime rt)
    {
        _gameplay = null;
        _tasks = null;
        _manager = null;
    }
}
