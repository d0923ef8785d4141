using Dorsk.Engine;

/// <summary>
/// A camera on a task's objects that shows where the new task takes the player while the player's own camera is
/// away between two tasks, and goes off after <see cref="seconds"/> s (game time).
/// </summary>
public sealed class TaskGlimpse : Behaviour
{
    public float seconds = 1.5f;
    public SceneObject? view;

    protected override void OnEnabled()
    {
        CancelCall(nameof(Done));
        // The level's first task opens under the player's own camera; only a later one is glimpsed.
        bool glimpse = TaskHandeler.instance is { taskNo: > 0 };
        view?.SetActive(glimpse);
        if (glimpse) CallLater(nameof(Done), seconds);
    }

    protected override void OnDisabled() => view?.SetActive(false);

    public void Done() => view?.SetActive(false);
}
