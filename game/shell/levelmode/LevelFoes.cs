using Dorsk.Engine;

/// <summary>
/// A fight a task asks for: the enemies under <see cref="group"/> come out when the task is shown, and the last one
/// down ends the task. Its counter line reads how many are left while the fight is on.
/// </summary>
public sealed class LevelFoes : Behaviour
{
    public float nextTaskDelay = 1.5f;
    /// <summary>The enemies' parent; the object itself when none is set.</summary>
    public SceneObject? group;
    public Text? counter;

    EnemyDeath[] _foes = [];
    int _left;

    public int Left => _left;

    protected override void OnEnabled()
    {
        var holder = group ? group! : Object;
        _foes = holder.GetAllInChildren<EnemyDeath>(includeInactive: true).ToArray();
        _left = 0;
        foreach (var foe in _foes)
        {
            foe.On_Death.RemoveListener(Fell);
            foe.On_Death.AddListener(Fell);
            foe.Object.SetActive(true);
            _left++;
        }
        Show();
    }

    protected override void OnDisabled() => counter?.Object.SetActive(false);

    void Fell()
    {
        if (_left <= 0) return;
        _left--;
        Show();
        if (_left == 0) LevelTasks.Done(nextTaskDelay);
    }

    void Show()
    {
        if (!counter) return;
        counter!.Object.SetActive(_left > 0);
        counter.Content = "ENEMIES LEFT  " + _left;
    }
}
