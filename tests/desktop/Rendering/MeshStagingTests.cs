/*
 * Checks how MeshStaging turns engine meshes into vertex streams for the graphics library, without
 * opening a window. Each test fills a fresh staging object, or calls Pack directly, and reads the
 * resulting arrays. Between them they cover winding after the mirroring, expansion of meshes too
 * large for short indices, and the byte order of colours.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Desktop.Tests.Rendering;

public class MeshStagingTests : HeadlessTest
{
    public static TheoryData<PrimitiveShape> Shapes => new()
    {
        PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder, PrimitiveShape.Plane, PrimitiveShape.Quad,
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Staged_triangles_are_counter_clockwise_from_outside_in_the_librarys_frame(PrimitiveShape shape)
    {
        var staging = new MeshStaging();
        staging.Fill(RenderWorld.Current.Primitive(shape));

        Assert.True(staging.Indexed);
        int checkedFaces = 0;
        for (int i = 0; i < staging.IndexCount; i += 3)
        {
            var a = staging.Positions[staging.Indices[i]];
            var b = staging.Positions[staging.Indices[i + 1]];
            var c = staging.Positions[staging.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no reliable facing direction, so it is skipped.
            if (face.LengthSquared() < 1e-12f) continue;
            // The sum needs no normalising, since only the sign of the dot product counts.
            var normal = staging.Normals[staging.Indices[i]] + staging.Normals[staging.Indices[i + 1]] + staging.Normals[staging.Indices[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {i / 3} would be culled");
            checkedFaces++;
        }
        // Without this, a shape with no usable triangles would pass unchecked.
        Assert.True(checkedFaces > 0);
    }

    [Fact]
    public void A_mesh_too_large_for_short_indices_is_expanded_and_missing_streams_are_filled()
    {
        // Gives 66,000 vertices, just above the 65,536 that a 16-bit index can address.
        const int triangles = 22_000;
        var mesh = new Mesh("Big");
        var vertices = new Vector3[triangles * 3];
        var indices = new int[triangles * 3];
        for (int t = 0; t < triangles; t++)
        {
            vertices[3 * t] = new Vector3(t, 0f, 0f);
            vertices[3 * t + 1] = new Vector3(t, 1f, 0f);
            vertices[3 * t + 2] = new Vector3(t + 1f, 0f, 0f);
            // Each triangle owns its three corners, so expansion keeps the vertex count at 66,000.
            indices[3 * t] = 3 * t;
            indices[3 * t + 1] = 3 * t + 1;
            indices[3 * t + 2] = 3 * t + 2;
        }
        mesh.SetVertices(vertices);
        mesh.SetTriangles(indices);

        var staging = new MeshStaging();
        staging.Fill(mesh);

        Assert.False(staging.Indexed);
        Assert.Equal(triangles * 3, staging.VertexCount);
        Assert.Equal([(0, triangles * 3)], staging.SubMeshes);
        // Our face looks to -Z; mirrored, it looks to +Z. Corners 1 and 2 trade places.
        Assert.Equal(new Vector3(0f, 0f, 1f), staging.Normals[0]);
        Assert.Equal(new Vector3(1f, 0f, 0f), staging.Positions[1]);
        // The mesh was given no colours, so white must have been filled in.
        Assert.Equal(MeshStaging.Pack(Color.White), staging.Colors[5]);
        Assert.True(mesh.Normals.IsEmpty, "the caller's mesh keeps having no normals");
    }

    /// <summary>
    /// Red is the lowest byte and alpha the highest. Half alpha, 127.5, rounds up to 0x80; in the
    /// last case 2 clamps to 255, while -1 and NaN become 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0xFF0000FFu)]
    [InlineData(0f, 0f, 1f, 0.5f, 0x80FF0000u)]
    [InlineData(2f, -1f, float.NaN, 0f, 0x000000FFu)]
    public void Colours_pack_as_red_green_blue_alpha_bytes_clamped(float r, float g, float b, float a, uint packed)
    {
        Assert.Equal(packed, MeshStaging.Pack(new Color(r, g, b, a)));
    }
}
