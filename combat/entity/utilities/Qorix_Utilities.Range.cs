using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// Live, active tracked entities within <paramref name="Range"/> of the point, in table order, or nearest first
    /// (equal distances keeping table order) when asked.
    /// </summary>
    public static List<Qorix_IEntity> GetAllQorixEntitiesInRange(Vector3 StartingPosition, float Range, bool OrderByClosest)
    {
        var result = new List<Qorix_IEntity>();
        GatherQorixEntitiesInRange(StartingPosition, Range, OrderByClosest, result);
        return result;
    }

    [ThreadStatic] static float[]? t_sortKeys;
    [ThreadStatic] static List<Qorix_IEntity>? t_below;

    /// <summary>The same selection into a list the caller keeps (cleared first), for per-frame callers.</summary>
    internal static void GatherQorixEntitiesInRange(Vector3 StartingPosition, float Range, bool OrderByClosest, List<Qorix_IEntity> result)
    {
        result.Clear();
        var table = State.Entities;
        for (int i = 0; i < table.Count; i++)
        {
            var entity = table.At(i);
            if (entity is null) continue;
            var obj = entity.gameObject;
            if (!obj || !obj.ActiveInHierarchy) continue;
            if (Vector3.Distance(StartingPosition, entity.transform.Position) <= Range) result.Add(entity);
        }
        if (result.Count >= 2 && OrderByClosest) SortByDistance(result, StartingPosition);
    }

    /// <summary>A stable insertion sort by squared distance: ranges hold few entities, and ties keep their order.</summary>
    static void SortByDistance(List<Qorix_IEntity> entities, Vector3 from)
    {
        int count = entities.Count;
        var keys = t_sortKeys is { } k && k.Length >= count ? k : t_sortKeys = new float[Math.Max(count, 16)];
        for (int i = 0; i < count; i++) keys[i] = Vector3.DistanceSquared(from, entities[i].transform.Position);
        for (int i = 1; i < count; i++)
        {
            var entity = entities[i];
            float key = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                entities[j + 1] = entities[j];
                j--;
            }
            keys[j + 1] = key;
            entities[j + 1] = entity;
        }
    }

    /// <summary>The object of the nearest other entity the given one stands on: 0.06 to 2.5 above it along that entity's up axis.</summary>
    public static SceneObject? GetObjectBelowEntity(Qorix_IEntity? Entity)
    {
        if (Entity is null || !Entity.gameObject) return null;
        var position = Entity.transform.Position;
        var near = t_below ??= new List<Qorix_IEntity>();
        GatherQorixEntitiesInRange(position - Vector3.UnitY * 1.5f, 2f, true, near);
        SceneObject? found = null;
        for (int i = 0; i < near.Count && found is null; i++)
        {
            var other = near[i];
            if (other.gameObject == Entity.gameObject) continue;
            var t = other.transform;
            float height = Vector3.Dot(position - t.Position, t.Up);
            if (height > 0.06f && height < 2.5f) found = other.gameObject;
        }
        // The kept list must not hold on to entities between frames.
        near.Clear();
        return found;
    }
}
