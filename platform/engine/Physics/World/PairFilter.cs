using Jitter2.Collision;

namespace Dorsk.Engine;

/// <summary>Decides which native part pairs may make contacts: never a trigger, only layers that collide, never an ignored pair.</summary>
internal sealed class PairFilter(PairRules rules) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IShapePart pa || proxyB is not IShapePart pb) return true;
        var a = pa.Owner;
        var b = pb.Owner;
        if (a.IsTrigger || b.IsTrigger) return false;
        return Touches(rules, a, b);
    }

    /// <summary>The layer matrix and ignored pairs, shared by contacts, triggers and the capsule's sweeps.</summary>
    public static bool Touches(PairRules rules, PhysicsShape a, PhysicsShape b) =>
        rules.LayersCollide(a._seenLayer, b._seenLayer) && !rules.IsIgnored(a, b);
}
