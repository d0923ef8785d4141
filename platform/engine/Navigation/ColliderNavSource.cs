using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The static colliders of the loaded scenes as solids: enabled, solid (not triggers), on active objects, on no
/// rigid body, and not part of an agent. Boxes (those of box sets too) and height fields are read exactly; other shapes by casting rays
/// down and up through them. A <see cref="NavArea"/> on the object or a parent gives the area.
/// </summary>
internal sealed class ColliderNavSource : INavGeometrySource
{
    public void Collect(List<INavSolid> into)
    {
        foreach (var c in World.FindAll<Collider>())
        {
            if (c.IsTrigger || c.AttachedBody is not null || c.GetInParents<NavAgent>(includeInactive: true) is not null) continue;
            var bounds = c.Bounds;
            if (bounds.Extents == Vector3.Zero || !MathX.IsFinite(bounds.Center) || !MathX.IsFinite(bounds.Extents)) continue;
            int area = c.GetInParents<NavArea>() is { } a ? a.Area : NavAreas.Walkable;
            if (c is BoxSetCollider set)
            {
                var t = set.Transform;
                var scale = Vector3.Abs(t.LossyScale);
                for (int i = 0; i < set.Count; i++) into.Add(new NavBox(t.TransformPoint(set.CentreOf(i)), set.SizeOf(i) * scale, t.Rotation, area));
                continue;
            }
            into.Add(c switch
            {
                BoxCollider box => FromBox(box, area),
                HeightFieldCollider field => new HeightFieldSolid(field, bounds, area),
                _ => new CastSolid(c, bounds, area),
            });
        }
    }

    static NavBox FromBox(BoxCollider box, int area)
    {
        var t = box.Transform;
        return new NavBox(t.TransformPoint(box.Center), box.Size * Vector3.Abs(t.LossyScale), t.Rotation, area);
    }

    /// <summary>Ground of a height field: its surface, with solid ground all the way down.</summary>
    sealed class HeightFieldSolid : INavSolid
    {
        readonly HeightFieldCollider _field;
        readonly Matrix4x4 _toLocal;
        readonly Matrix4x4 _toWorld;

        public HeightFieldSolid(HeightFieldCollider field, Bounds bounds, int area)
        {
            _field = field;
            _toWorld = field.Transform.LocalToWorld;
            Matrix4x4.Invert(_toWorld, out _toLocal);
            Bounds = bounds;
            Area = area;
        }

        public Bounds Bounds { get; }

        public int Area { get; }

        public bool Column(float x, float z, out float bottom, out float top)
        {
            bottom = float.NegativeInfinity;
            top = 0f;
            var local = Vector3.Transform(new Vector3(x, _toWorld.Translation.Y, z), _toLocal);
            var size = _field.Size;
            if (local.X < 0f || local.Z < 0f || local.X > size.X || local.Z > size.Y) return false;
            top = Vector3.Transform(new Vector3(local.X, _field.HeightAtLocal(local.X, local.Z), local.Z), _toWorld).Y;
            return true;
        }
    }

    /// <summary>Any other shape: the first hits of a ray cast down onto it and one cast up into it.</summary>
    sealed class CastSolid(Collider collider, Bounds bounds, int area) : INavSolid
    {
        public Bounds Bounds { get; } = bounds;

        public int Area { get; } = area;

        public bool Column(float x, float z, out float bottom, out float top)
        {
            float above = Bounds.Max.Y + 1f, below = Bounds.Min.Y - 1f, length = above - below;
            bottom = top = 0f;
            if (!collider.CastRay(new Ray(new Vector3(x, above, z), -Vector3.UnitY), out var down, length)) return false;
            top = down.Point.Y;
            bottom = collider.CastRay(new Ray(new Vector3(x, below, z), Vector3.UnitY), out var up, length) ? up.Point.Y : Bounds.Min.Y;
            return true;
        }
    }
}
