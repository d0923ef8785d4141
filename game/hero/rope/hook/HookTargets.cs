using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>Which anchor the hook examines: the nearest live one to the hero, the first of equals.</summary>
public static class HookTargets
{
    public static rxGrapplingHookTarget? Nearest(IReadOnlyList<rxGrapplingHookTarget> targets, Vector3 hero)
    {
        rxGrapplingHookTarget? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t is null || !EngineObject.Exists(t) || !t.Object.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(t.Transform.Position, hero);
            if (d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        }
        return best;
    }
}
