using System.Collections;
using Dorsk.Engine;

/// <summary>
/// A level's tasks, one after another: the current task's objects are shown, and a new task hides them, shows the
/// next one's, and after a short wait tells the player what to do next. The handler of the level being played
/// registers itself as <see cref="instance"/> when enabled.
/// </summary>
public sealed class TaskHandeler : Behaviour
{
    public static TaskHandeler? instance
    {
        get => LevelModeStatics.Current.Tasks;
        private set => LevelModeStatics.Current.Tasks = value;
    }

    public List<LevelTask> levelTask = new();
    public Transform? playerSpawn;
    /// <summary>The current task.</summary>
    public int taskNo;

    public LevelTask? Current => taskNo >= 0 && taskNo < levelTask.Count ? levelTask[taskNo] : null;

    public bool IsLastTask => taskNo >= levelTask.Count - 1;

    protected override void OnEnabled() => instance = this;

    protected override void OnDisabled()
    {
        if (ReferenceEquals(LevelModeStatics.Current.Tasks, this)) instance = null;
    }

    /// <summary>Shows the current task's objects and tells the player what it asks.</summary>
    public void OpenTaskLevel()
    {
        if (Current is not { } task)
        {
            Log.Warning($"TaskHandeler: the level has no task {taskNo}; nothing is opened");
            return;
        }
        task.Tasks?.SetActive(true);
        Describe(task);
    }

    /// <summary>
    /// Moves on to the next task: the buttons, the current task's objects and the hero's camera are hidden, the next
    /// task's objects shown, and <paramref name="delay"/> s later its description, the camera and the buttons come back.
    /// After the last task there is none to open: the level is won.
    /// </summary>
    public void StartNewTask(float delay)
    {
        if (IsLastTask)
        {
            Log.Info("TaskHandeler: the last task is done");
            GameplayScript_Handler.gsh?.levelFail_CompleteStatusEvent(true);
            return;
        }
        var manager = LevelManager.instance;
        GameplayScript_Handler.gsh?.hideButtons();
        Current?.Tasks?.SetActive(false);
        manager?.playerCam?.SetActive(false);
        taskNo++;
        Current?.Tasks?.SetActive(true);
        StartRoutine(NextTaskShown(delay), nameof(NextTaskShown));
    }

    IEnumerator NextTaskShown(float delay)
    {
        yield return Wait.Seconds(delay);
        if (Current is { } task) Describe(task);
        LevelManager.instance?.ActiveCamera()?.SetActive(true);
        GameplayScript_Handler.gsh?.showButtons();
    }

    static void Describe(LevelTask task)
    {
        if (LevelManager.instance is { taskDisc: { } text } manager && text)
        {
            text.Content = task.TaskDiscription;
            manager.textimg?.SetActive(true);
            manager.Short_Text();
        }
    }
}
