using System.Numerics;

namespace Dorsk.Engine;

/// <summary>The six planes around what a camera sees, normals pointing inwards: left, right, bottom, top, near, far.</summary>
public struct Frustum
{
    public Plane Left, Right, Bottom, Top, Near, Far;

    /// <summary>
    /// Planes of a world-to-clip matrix (row vectors, clip depth 0 at the near plane and w at the far one).
    /// </summary>
    public static Frustum FromMatrix(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            Left = Make(c4 + c1),
            Right = Make(c4 - c1),
            Bottom = Make(c4 + c2),
            Top = Make(c4 - c2),
            Near = Make(c3),
            Far = Make(c4 - c3),
        };
    }

    public readonly Plane this[int index] => index switch
    {
        0 => Left,
        1 => Right,
        2 => Bottom,
        3 => Top,
        4 => Near,
        _ => Far,
    };

    /// <summary>Copies the planes into <paramref name="into"/> (six places) in the order left, right, bottom, top, near, far.</summary>
    public readonly void CopyTo(Span<Plane> into)
    {
        for (int i = 0; i < 6; i++) into[i] = this[i];
    }

    /// <summary>False only when the box lies wholly outside one of the planes (a box near a corner may pass).</summary>
    public readonly bool Intersects(in Bounds box) =>
        Inside(Left, box) && Inside(Right, box) && Inside(Bottom, box) && Inside(Top, box) && Inside(Near, box) && Inside(Far, box);

    public readonly bool Contains(Vector3 point)
    {
        for (int i = 0; i < 6; i++)
        {
            if (Plane.DotCoordinate(this[i], point) < 0f) return false;
        }
        return true;
    }

    static bool Inside(in Plane p, in Bounds box)
    {
        var n = p.Normal;
        float reach = box.Extents.X * MathF.Abs(n.X) + box.Extents.Y * MathF.Abs(n.Y) + box.Extents.Z * MathF.Abs(n.Z);
        return Vector3.Dot(n, box.Center) + p.D + reach >= 0f;
    }

    static Plane Make(Vector4 v)
    {
        var p = new Plane(v.X, v.Y, v.Z, v.W);
        float len = p.Normal.Length();
        return len > 0f ? new Plane(p.Normal / len, p.D / len) : p;
    }
}
