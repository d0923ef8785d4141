using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.People;

/// <summary>Shows a civilian's health bar while it fights the hero, fed from its combat health, flagged at each hurt.</summary>
public sealed class EnemyHealthBarFeed : Behaviour
{
    public HealthBarBilboard? bar;
    NPCai? _npc;
    Qorix_StateManager? _state;
    float _last = -1f;

    protected override void OnCreate()
    {
        _npc = Get<NPCai>();
        _state = Get<Qorix_StateManager>();
    }

    protected override void OnUpdate()
    {
        if (bar is null || _npc is null || _state is null) return;
        bool show = _npc.IsEnemy;
        if (bar.Object.ActiveSelf != show) bar.Object.SetActive(show);
        if (!show)
        {
            _last = -1f;
            return;
        }
        float health = _state.healthQorix;
        if (_last >= 0f && health < _last) bar.OnDamagRecieve();
        _last = health;
        bar.currentHealth = health;
    }
}
