/*
 * Checks the rules a mesh keeps for its vertex streams and triangles, and the shape of the
 * built-in primitives. Ribbon builds a valid two-triangle mesh with four vertices, and the tests
 * then feed it good or bad data and check what was kept, dropped or refused. Primitives come from
 * RenderWorld instead and are examined one triangle at a time.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class MeshTests : EngineTest
{
    static Mesh Ribbon()
    {
        var m = new Mesh("Ribbon");
        // Vertices come first, because the colours, UVs and triangles after them are checked
        // against the vertex count.
        m.SetVertices([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0)]);
        m.SetColors([Color.Red, Color.Red, Color.Blue, Color.Blue]);
        m.SetUVs([new(0, 0), new(0, 1), new(1, 0), new(1, 1)]);
        m.SetTriangles([0, 1, 2, 2, 1, 3]);
        return m;
    }

    [Fact]
    public void A_procedural_mesh_reads_back_its_streams_and_gets_bounds_and_facing_normals()
    {
        var m = Ribbon();
        m.RecalculateNormals();

        Assert.Equal(4, m.VertexCount);
        Assert.Equal(new Vector3(1, 1, 0), m.Vertices[3]);
        Assert.Equal(Color.Blue, m.Colors[2]);
        Assert.Equal([0, 1, 2, 2, 1, 3], m.Triangles.ToArray());
        Assert.Equal(Bounds.FromMinMax(Vector3.Zero, new Vector3(1, 1, 0)), m.Bounds);
        // Clockwise seen from -Z: the face looks towards a camera behind it on -Z.
        Assert.All(m.Normals.ToArray(), n => Assert.True(Vector3.Distance(n, -Vector3.UnitZ) < 1e-5f, $"{n}"));
    }

    public static TheoryData<string, int[]> BadTriangles => new()
    {
        { "index past the vertices", [0, 1, 9] },
        { "negative index", [0, -1, 2] },
        { "not whole triangles", [0, 1] },
    };

    /// <summary>
    /// A bad list is refused whole: even [0, 1, 9], with two valid indices, leaves the earlier six
    /// in place and logs a single error.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadTriangles))]
    public void Bad_triangles_are_refused_with_an_error_and_the_old_ones_kept(string what, int[] indices)
    {
        var m = Ribbon();
        m.SetTriangles(indices);
        Assert.Equal(6, m.Triangles.Length);
        Assert.Single(LogLines.Errors);
        Assert.NotNull(what);
    }

    [Fact]
    public void Streams_must_match_the_vertices_and_shrinking_the_vertices_drops_triangles_that_point_past_them()
    {
        var m = Ribbon();
        m.SetNormals([Vector3.UnitY]);
        Assert.True(m.Normals.IsEmpty);
        Assert.Contains("Mesh 'Ribbon': 1 normals for 4 vertices; the normals were not changed", LogLines.Texts);

        // One NaN vertex refuses the whole array, so the count stays at 4 and not 3.
        m.SetVertices([Vector3.Zero, Vector3.UnitX, new(float.NaN, 0, 0)]);
        Assert.Equal(4, m.VertexCount);

        // With three vertices left, index 3 points past the end. The whole list goes, including
        // the first triangle 0, 1, 2, which would still have been valid.
        m.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        Assert.Equal(0, m.Triangles.Length);
        Assert.True(m.Colors.IsEmpty, "colours of the old vertex count are dropped");

        m.Clear();
        Assert.Equal(0, m.VertexCount);
        // A cleared mesh still has one sub-mesh, so index 0 remains usable.
        Assert.Equal(1, m.SubMeshCount);
    }

    [Fact]
    public void Sub_meshes_are_added_up_to_the_one_set()
    {
        var m = Ribbon();
        // Setting sub-mesh 2 also creates an empty sub-mesh 1. The index count is then 6 + 0 + 3 =
        // 9, and asking for sub-mesh 7 gives an empty result instead of throwing.
        m.SetTriangles([0, 1, 2], 2);
        Assert.Equal(3, m.SubMeshCount);
        Assert.Equal(0, m.GetTriangles(1).Length);
        Assert.Equal(9, m.IndexCount);
        Assert.Equal(0, m.GetTriangles(7).Length);
    }

    /// <summary>
    /// Capsule and cylinder are 2 units tall. The plane lies flat in x and z, while the quad stands
    /// in x and y.
    /// </summary>
    public static TheoryData<PrimitiveShape, float, float, float> Shapes => new()
    {
        { PrimitiveShape.Cube, 1f, 1f, 1f },
        { PrimitiveShape.Sphere, 1f, 1f, 1f },
        { PrimitiveShape.Capsule, 1f, 2f, 1f },
        { PrimitiveShape.Cylinder, 1f, 2f, 1f },
        { PrimitiveShape.Plane, 10f, 0f, 10f },
        { PrimitiveShape.Quad, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitives_have_their_sizes_and_every_triangle_faces_its_normals(PrimitiveShape shape, float x, float y, float z)
    {
        var m = RenderWorld.Current.Primitive(shape);
        // The second request must return the same mesh, so primitives are shared and a change to
        // one would reach its other users.
        Assert.Same(m, RenderWorld.Current.Primitive(shape));
        Assert.True(Vector3.Distance(new Vector3(x, y, z), m.Bounds.Size) < 1e-4f, $"{shape} is {m.Bounds.Size}");
        Assert.True(Vector3.Distance(Vector3.Zero, m.Bounds.Center) < 1e-4f);

        var v = m.Vertices;
        var n = m.Normals;
        var t = m.Triangles;
        Assert.True(t.Length > 0);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product follows the winding order, so its direction is the side the
            // triangle faces, and its length is twice the area.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Triangles with almost no area have no usable direction, so they are skipped.
            if (face.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{shape} triangle {i / 3} faces inwards");
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The solids are convex and centred on the origin, so an outward face points the same
            // way as its centroid. Plane and quad are left out because their centroids lie in the
            // surface itself, which makes the dot product zero.
            if (shape is not PrimitiveShape.Plane and not PrimitiveShape.Quad)
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape} triangle {i / 3} does not face outwards");
        }
    }
}
