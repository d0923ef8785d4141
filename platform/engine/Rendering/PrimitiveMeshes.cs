/*
 * Turns a shape into a newly built mesh centred on the origin. Each shape feeds positions, normals
 * and texture coordinates to its own MeshBuilder, joins them into quads or triangles, and ends
 * with Build, which copies the lot into a new Mesh. The round shapes and the plane work out
 * indices from the order in which vertices were added, so a vertex loop and the index loop after
 * it must change together. Corners may run either way around a face, because the builder flips
 * triangles to match their normals; a wrong normal therefore turns the face round.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Builds the meshes of the built-in shapes (see <see cref="PrimitiveShape"/> for their sizes).</summary>
public static class PrimitiveMeshes
{
    const int Segments = 24;
    const int Rings = 12;

    public static Mesh Build(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Cube(),
        PrimitiveShape.Sphere => Capsule(0.5f, 0f, "Sphere"),
        PrimitiveShape.Capsule => Capsule(0.5f, 1f, "Capsule"),
        PrimitiveShape.Cylinder => Cylinder(),
        PrimitiveShape.Plane => Plane(),
        PrimitiveShape.Quad => Quad(),
        _ => Cube(),
    };

    static Mesh Cube()
    {
        var b = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                // u and v are the other two axes in cyclic order: for axis 1 (Y) they are Z and X.
                // Faces share no vertices, so the cube has 24 and its edges stay hard.
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = n * 0.5f;
                b.AddQuad(c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n);
            }
        }
        return b.Build("Cube");
    }

    /// <summary>
    /// A capsule along Y centred on the origin: a sphere of <paramref name="radius"/> split at the equator and pulled
    /// apart by <paramref name="segmentLength"/> (0 gives a sphere), so it is 2 × radius + length tall.
    /// </summary>
    public static Mesh Capsule(float radius, float segmentLength, string name = "Capsule") => Capsule(radius, segmentLength, Segments, Rings, name);

    /// <summary>A capsule as above with <paramref name="segments"/> around and <paramref name="rings"/> (even) from pole to pole.</summary>
    public static Mesh Capsule(float radius, float segmentLength, int segments, int rings, string name)
    {
        segments = Math.Clamp(segments, 3, 128);
        // An odd count goes up by one (7 becomes 8), so that rings / 2 is a row exactly on the
        // equator, where the halves split.
        rings = Math.Clamp(rings + (rings & 1), 2, 128);
        float halfLength = MathF.Max(0f, segmentLength) * 0.5f;
        var b = new MeshBuilder();
        // rings from the top pole to the bottom one; the equator ring is doubled when the halves are apart.
        int half = rings / 2;
        // First vertex of each row; with the equator doubled, a row's place no longer equals r.
        var ringStart = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            int rows = halfLength > 0f && r == half ? 2 : 1;
            for (int k = 0; k < rows; k++)
            {
                float phi = MathF.PI * r / rings;
                float y = MathF.Cos(phi) * radius;
                float ring = MathF.Sin(phi) * radius;
                // With radius 0.5 and length 1 the poles land at y = 1 and -1, and the two equator
                // rows at about 0.5 and -0.5.
                float offset = r < half || (r == half && k == 0) ? halfLength : -halfLength;
                ringStart.Add(b.VertexCount);
                // The seam vertex is stored twice, with u = 0 and u = 1, so the texture does not
                // run backwards across the last segment.
                for (int s = 0; s <= segments; s++)
                {
                    float theta = MathF.Tau * s / segments;
                    var dir = new Vector3(MathF.Cos(theta) * ring, y, MathF.Sin(theta) * ring);
                    // Taken before the offset is added, so the normal points away from the centre
                    // of its own half-sphere and is level along the straight wall.
                    var normal = MathX.Normalized(dir);
                    if (normal == Vector3.Zero) normal = y >= 0f ? Vector3.UnitY : -Vector3.UnitY;
                    b.AddVertex(dir + new Vector3(0f, offset, 0f), normal, new Vector2((float)s / segments, 1f - (float)r / rings));
                }
            }
        }
        // The band between the two equator rows is the straight wall. 12 rings give 14 rows and 13
        // bands for a capsule, 13 rows and 12 bands for a sphere.
        for (int i = 0; i + 1 < ringStart.Count; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = ringStart[i] + s, c = ringStart[i + 1] + s;
                b.AddQuad(a, a + 1, c + 1, c);
            }
        }
        return b.Build(name);
    }

    static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        int bottom = b.VertexCount;
        for (int s = 0; s <= Segments; s++)
        {
            float theta = MathF.Tau * s / Segments;
            var n = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            b.AddVertex(n * 0.5f - Vector3.UnitY, n, new Vector2((float)s / Segments, 0f));
            b.AddVertex(n * 0.5f + Vector3.UnitY, n, new Vector2((float)s / Segments, 1f));
        }
        for (int s = 0; s < Segments; s++)
        {
            // Side vertices alternate bottom and top, so a + 1 lies above a, and a + 2 is the next
            // one along the bottom.
            int a = bottom + 2 * s;
            b.AddQuad(a, a + 2, a + 3, a + 1);
        }
        for (int cap = -1; cap <= 1; cap += 2)
        {
            var n = Vector3.UnitY * cap;
            // The caps need their own rim vertices, since the side's normals point outwards and
            // not along Y.
            int centre = b.AddVertex(n, n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int s = 0; s <= Segments; s++)
            {
                float theta = MathF.Tau * s / Segments;
                var p = new Vector3(MathF.Cos(theta) * 0.5f, cap, MathF.Sin(theta) * 0.5f);
                b.AddVertex(p, n, new Vector2(0.5f + MathF.Cos(theta) * 0.5f, 0.5f + MathF.Sin(theta) * 0.5f));
            }
            for (int s = 0; s < Segments; s++) b.AddTriangle(centre, first + s, first + s + 1);
        }
        return b.Build("Cylinder");
    }

    static Mesh Plane()
    {
        const int cells = 10;
        var b = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
                b.AddVertex(new Vector3(x - cells * 0.5f, 0f, z - cells * 0.5f), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        }
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                // Rows are 11 vertices long: cell x = 3, z = 2 starts at 25 and uses 25, 26, 37
                // and 36.
                int a = z * (cells + 1) + x;
                b.AddQuad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        }
        return b.Build("Plane");
    }

    static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
