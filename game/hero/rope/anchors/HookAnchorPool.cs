using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The city's hook points as anchors round the hero: a fixed pool of anchor objects (tagged "GrapplingTarget", each
/// with its hook point, landing place and a small glowing marker) that, every half second or after a few metres, take
/// the points nearest the hero from the plan; the rest wait switched off. An anchor the hook is flying to stays put.
/// </summary>
public sealed class HookAnchorPool : Behaviour
{
    public const int DefaultSize = 40;
    /// <summary>Points further than this are not looked at.</summary>
    public const float Reach = 45f;
    public const float RefreshSeconds = 0.5f;
    public const float RefreshDistance = 6f;
    /// <summary>The marker's size across, waiting and while offered.</summary>
    const float Small = 0.45f, Large = 0.8f;

    public CityPlan? plan;
    /// <summary>The bodies that may carry the hook; the first one switched on is followed.</summary>
    public List<SceneObject> heroes = new();
    public List<rxGrapplingHookTarget> anchors = new();

    readonly List<HookAnchor> _near = new();
    readonly List<HookAnchor> _wanted = new();
    readonly List<rxGrapplingHookTarget> _free = new();
    Vector3 _lastCentre = new(float.MaxValue);
    float _nextRefresh;

    /// <summary>Makes the pool's anchors, switched off, under <paramref name="parent"/>.</summary>
    public static HookAnchorPool Build(CityPlan plan, Transform parent, IEnumerable<SceneObject> heroes, int size = DefaultSize)
    {
        var root = new SceneObject("Hook Anchors", parent);
        var pool = root.Add<HookAnchorPool>();
        pool.plan = plan;
        pool.heroes.AddRange(heroes);
        var dim = GameMaterials.Glow(new Color(1f, 0.78f, 0.3f), "Hook Anchor", 0.5f);
        var bright = GameMaterials.Glow(new Color(0.45f, 1f, 0.95f), "Hook Anchor Offered", 1f);
        for (int i = 0; i < size; i++) pool.anchors.Add(Anchor(root.Transform, i, dim, bright));
        return pool;
    }

    static rxGrapplingHookTarget Anchor(Transform parent, int index, Material dim, Material bright)
    {
        var o = new SceneObject("Hook Anchor " + index, parent) { Tag = rxGrapplingHookTarget.TargetTag };
        o.SetActive(false);
        var target = o.Add<rxGrapplingHookTarget>();
        var point = new SceneObject("Hook Point", o.Transform) { Layer = Layers.IgnoreRays };
        var sphere = point.Add<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.5f;
        var marker = Primitives.Create(PrimitiveShape.Sphere, "Marker", dim, point.Transform);
        marker.Layer = Layers.IgnoreRays;
        marker.Transform.LocalScale = new Vector3(Small);
        if (marker.Get<Collider>() is { } c) EngineObject.Destroy(c);
        var renderer = marker.Get<MeshRenderer>()!;
        target.OnTargetEnabled.AddListener(() =>
        {
            renderer.SharedMaterial = bright;
            marker.Transform.LocalScale = new Vector3(Large);
        });
        target.OnTargetDisabled.AddListener(() =>
        {
            renderer.SharedMaterial = dim;
            marker.Transform.LocalScale = new Vector3(Small);
        });
        var destination = new SceneObject("Destination", o.Transform);
        target.hookTargetTransform = point.Transform;
        target.destinationTransform = destination.Transform;
        return target;
    }

    /// <summary>The pool's objects, for a hook to look at.</summary>
    public List<SceneObject> Objects()
    {
        var list = new List<SceneObject>(anchors.Count);
        foreach (var a in anchors) list.Add(a.Object);
        return list;
    }

    protected override void OnUpdate()
    {
        if (plan is null || Followed() is not { } hero) return;
        var at = hero.Transform.Position;
        if (GameTime.Now < _nextRefresh && Vector3.DistanceSquared(at, _lastCentre) < RefreshDistance * RefreshDistance) return;
        Refresh(at, hero);
    }

    SceneObject? Followed()
    {
        foreach (var h in heroes)
            if (h is not null && EngineObject.Exists(h) && h.ActiveInHierarchy) return h;
        return null;
    }

    /// <summary>Puts the anchors on the hook points nearest <paramref name="centre"/>.</summary>
    public void Refresh(Vector3 centre, SceneObject? hero = null)
    {
        _nextRefresh = GameTime.Now + RefreshSeconds;
        _lastCentre = centre;
        _near.Clear();
        plan!.AnchorsNear(centre, Reach, _near);
        _near.Sort((a, b) => Vector3.DistanceSquared(a.Position, centre).CompareTo(Vector3.DistanceSquared(b.Position, centre)));
        var flying = hero?.Get<rxGrapplingHook>() is { } hook && hook.GrapplingHookState != rxGrapplingHook.GrapplingHookStateType.None ? hook.currentTarget : null;
        // The points wanted: the nearest, as many as there are anchors (the one flown to keeps its own).
        _wanted.Clear();
        int room = anchors.Count - (flying is null ? 0 : 1);
        for (int i = 0; i < _near.Count && _wanted.Count < room; i++)
            if (flying is null || _near[i].Position != flying.Transform.Position) _wanted.Add(_near[i]);
        // Anchors already on a wanted point stay; the others take the points left, or wait switched off.
        _free.Clear();
        foreach (var a in anchors)
        {
            if (ReferenceEquals(a, flying)) continue;
            int at = a.Object.ActiveSelf ? IndexOf(_wanted, a.Transform.Position) : -1;
            if (at >= 0) _wanted.RemoveAt(at);
            else _free.Add(a);
        }
        int next = 0;
        foreach (var a in _free)
        {
            if (next < _wanted.Count) Place(a, _wanted[next++]);
            else if (a.Object.ActiveSelf) Park(a);
        }
    }

    static int IndexOf(List<HookAnchor> list, Vector3 position)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Position == position) return i;
        return -1;
    }

    void Place(rxGrapplingHookTarget target, HookAnchor anchor)
    {
        var spot = AnchorPlacement.Of(anchor, plan!);
        target.IsPlayerEnter = false;
        target.Transform.Position = anchor.Position;
        target.hookTargetTransform!.Position = spot.HookPoint;
        target.destinationTransform!.Position = spot.Destination;
        target.animationState = spot.Animation;
        target.detectionRadius = spot.DetectionRadius;
        target.activateRadius = 1.5f;
        target.UpdateRadii();
        target.Object.SetActive(true);
    }

    static void Park(rxGrapplingHookTarget target)
    {
        target.IsPlayerEnter = false;
        target.Object.SetActive(false);
    }
}
