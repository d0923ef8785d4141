using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Keeps a proposal beside the hero's target: while there is a target and no proposal, the next fighter in range is proposed.</summary>
public sealed class ArenaDirector : Behaviour
{
    public Qorix_Controller? hero;
    readonly List<Qorix_IEntity> _near = new();

    protected override void OnUpdate()
    {
        if (hero is null || !hero || hero.GetCurrentTarget() is not { } target || hero.GetCurrentSoftTarget() is not null) return;
        _near.Clear();
        _near.AddRange(Qorix_Utilities.GetAllQorixEntitiesInRange(hero.Transform.Position, hero.targetSelectRange, true));
        foreach (var entity in _near)
        {
            var obj = entity.gameObject;
            if (obj == hero.Object || obj == target || !entity.HasQorixStateManager()) continue;
            hero.SetTarget(obj, true, false, false);
            break;
        }
        _near.Clear();
    }
}
