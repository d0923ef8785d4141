using Dorsk.Engine;

/// <summary>What reaching a goal does besides ending its task.</summary>
public enum GoalSwitch
{
    None,
    /// <summary>The hero takes the level's car: the hero's side goes, the car's comes.</summary>
    IntoCar,
    /// <summary>The hero leaves the car and goes on on foot.</summary>
    OutOfCar,
}

/// <summary>
/// A place a task sends the player to: the hero (or the car the player drives) entering its trigger ends the task;
/// the next one starts after <see cref="nextTaskDelay"/> s, or the level is won after the last.
/// </summary>
public sealed class LevelGoal : Behaviour, ITriggerReceiver
{
    public float nextTaskDelay = 1.5f;
    public GoalSwitch switchTo;
    public bool reached;

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => Entered(other.Object);

    void ITriggerReceiver.OnTriggerStaying(PhysicsShape other) { }

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) { }

    /// <summary>Something came into the goal: the player's hero or car reaches it once.</summary>
    public void Entered(SceneObject? other)
    {
        if (reached || !Object.ActiveInHierarchy || LevelManager.instance is not { } manager || !IsPlayer(manager, other)) return;
        reached = true;
        Switch(manager);
        LevelTasks.Done(nextTaskDelay);
    }

    void Switch(LevelManager manager)
    {
        switch (switchTo)
        {
            case GoalSwitch.IntoCar:
                manager.PlayerDisable(0f);
                manager.PlayerCarEnable(0f);
                break;
            case GoalSwitch.OutOfCar:
                manager.PlayerCarDisable(0f);
                manager.PlayerEnable(0f);
                break;
        }
    }

    static bool IsPlayer(LevelManager manager, SceneObject? other)
    {
        for (var t = other?.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.Object, manager.player) || (manager.carFlag && ReferenceEquals(t.Object, manager.car))) return true;
        }
        return false;
    }
}

/// <summary>Ends the current task of the level being played.</summary>
public static class LevelTasks
{
    public static void Done(float delay)
    {
        if (TaskHandeler.instance is { } tasks) tasks.StartNewTask(delay);
        else Log.Warning("Level mode: a task ended with no task handler running");
    }
}
