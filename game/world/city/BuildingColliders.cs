using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The solid boxes of the city (buildings, raised blocks) gathered by sector into one static box-set collider each, so
/// thousands of buildings stand as a few hundred shapes; each keeps its place, found by its number in the plan.
/// </summary>
public sealed class BuildingColliders
{
    readonly Dictionary<int, (List<Vector3> Centres, List<Vector3> Sizes, List<int> Items)> _bySector = new();
    readonly (int Sector, int Box)[] _where;
    readonly Dictionary<int, BoxSetCollider> _sets = new();

    internal BuildingColliders(int count)
    {
        _where = new (int, int)[count];
        Array.Fill(_where, (-2, -1));
    }

    internal void Add(int sector, int item, Vector3 centre, Vector3 size)
    {
        if (!_bySector.TryGetValue(sector, out var lists)) _bySector[sector] = lists = (new(), new(), new());
        _where[item] = (sector, lists.Centres.Count);
        lists.Centres.Add(centre);
        lists.Sizes.Add(size);
        lists.Items.Add(item);
    }

    internal void Build(Transform parent, string name)
    {
        foreach (var (sector, (centres, sizes, _)) in _bySector)
        {
            var o = new SceneObject(name + " " + sector, parent);
            var set = o.Add<BoxSetCollider>();
            set.SetBoxes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(centres), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(sizes));
            _sets[sector] = set;
        }
    }

    /// <summary>The colliders, one per sector.</summary>
    public IEnumerable<BoxSetCollider> Sets => _sets.Values;

    /// <summary>The collider and box of item <paramref name="item"/> (a building or block, in the plan's order).</summary>
    public (BoxSetCollider Set, int Box) Of(int item)
    {
        var (sector, box) = _where[item];
        return (_sets[sector], box);
    }
}
