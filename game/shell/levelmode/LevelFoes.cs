using Dorsk.Engine;

/// <summary>
/// A fight a task asks for: the enemies under this object come out when it is shown, and the last one down ends the
/// task. Its counter line reads how many are left.
/// </summary>
public sealed class LevelFoes : Behaviour
{
    public float nextTaskDelay = 1.5f;
    public Text? counter;

    EnemyDeath[] _foes = [];
    int _left;

    public int Left => _left;

    protected override void OnEnabled()
    {
        _foes = Object.GetAllInChildren<EnemyDeath>(includeInactive: true).ToArray();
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

    void Fell()
    {
        if (_left <= 0) return;
        _left--;
        Show();
        if (_left == 0) LevelTasks.Done(nextTaskDelay);
    }

    void Show()
    {
        if (counter) counter!.Content = "ENEMIES LEFT  " + _left;
    }
}
