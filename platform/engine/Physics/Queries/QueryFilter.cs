using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dorsk.Engine;

/// <summary>
/// The settings of the query running now and the filters the native searches call back. One per world, set up
/// by each query, so the callbacks are made once and no query allocates.
/// </summary>
internal sealed class QueryFilter
{
    uint _mask;
    bool _triggers;
    bool _rejectInside;
    JBody? _skipBody;
    Transform? _skipBelow;
    PhysicsShape? _pairsOf;
    PhysicsShape? _only;
    PairRules? _rules;
    int _stamp;
    JVector _sweepDirection;
    float _minApproach = float.NegativeInfinity;

    public QueryFilter()
    {
        RayPre = Accept;
        RayPost = r => !(_rejectInside && r.Lambda <= 0f && r.Normal == JVector.Zero);
        SweepPre = Accept;
        SweepPost = r => !(_rejectInside && r.Lambda <= 0f) && JVector.Dot(r.Normal, _sweepDirection) >= _minApproach;
    }

    public DynamicTree.RayCastFilterPre RayPre { get; }

    public DynamicTree.RayCastFilterPost RayPost { get; }

    public DynamicTree.SweepCastFilterPre SweepPre { get; }

    /// <summary>With inside hits rejected, drops sweeps that start overlapping a shape.</summary>
    public DynamicTree.SweepCastFilterPost SweepPost { get; }

    /// <summary>A fresh number per query, for telling shapes met twice (mesh triangles) from new ones.</summary>
    public int Stamp => _stamp;

    public QueryFilter Begin(PairRules rules, LayerMask mask, TriggerHits triggers, bool rejectInside)
    {
        _stamp++;
        _rules = rules;
        _mask = mask.Bits;
        _triggers = triggers switch
        {
            TriggerHits.Include => true,
            TriggerHits.Ignore => false,
            _ => rules.QueriesHitTriggers,
        };
        _rejectInside = rejectInside;
        _skipBody = null;
        _skipBelow = null;
        _pairsOf = null;
        _only = null;
        _minApproach = float.NegativeInfinity;
        return this;
    }

    /// <summary>
    /// Drops sweep hits on surfaces the sweep runs along rather than into: native sweeps report grazing contacts
    /// within their tolerance, which would stop a capsule sliding down a wall it leans on.
    /// </summary>
    public QueryFilter OnlyApproaching(Vector3 direction, float minDot)
    {
        _sweepDirection = direction;
        _minApproach = minDot;
        return this;
    }

    /// <summary>Leaves out the parts of one native body (a car's own shapes for its wheels).</summary>
    public QueryFilter SkipBody(JBody? body)
    {
        _skipBody = body;
        return this;
    }

    /// <summary>Leaves out every shape of a hierarchy and the pairs a shape ignores (the capsule's own body and weapons).</summary>
    public QueryFilter SkipOwn(Transform root, PhysicsShape self)
    {
        _skipBelow = root;
        _pairsOf = self;
        return this;
    }

    /// <summary>Sees one shape only (a cast against a single mesh, through the tree rather than every triangle).</summary>
    public QueryFilter Only(PhysicsShape shape)
    {
        _only = shape;
        return this;
    }

    public bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IShapePart part) return false;
        var s = part.Owner;
        if (_only is not null) return ReferenceEquals(s, _only);
        if ((_mask & (1u << s.Object.Layer)) == 0) return false;
        if (!_triggers && s.IsTrigger) return false;
        if (_skipBody is not null && ReferenceEquals(s._native, _skipBody)) return false;
        if (_skipBelow is not null && s.Transform.IsChildOf(_skipBelow)) return false;
        if (_pairsOf is not null && _rules!.IsIgnored(s, _pairsOf)) return false;
        return true;
    }
}
