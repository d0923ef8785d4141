/*
 * Checks mesh colliders as fixed floors and as parts of moving bodies, including meshes that are
 * flat, degenerate or malformed. Floor gives a fixed square, and DroppedMesh builds the ground and
 * a falling body around a given mesh. Beyond positions, the tests read the log, since degenerate
 * shapes must cause no errors and rejected ones must cause warnings.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class MeshColliderTests : PhysicsTest
{
    // A 4 x 4 square at height 0 made of two triangles facing up.
    static readonly Vector3[] Square = [new(-2, 0, -2), new(2, 0, -2), new(2, 0, 2), new(-2, 0, 2)];
    /// <summary>
    /// The winding decides the front side: for 0, 3, 1 the edges (0, 0, 4) and (4, 0, 0) have a
    /// cross product along +Y. Reversing the order would turn the floor over.
    /// </summary>
    static readonly int[] UpFaces = [0, 3, 1, 1, 3, 2];

    static MeshCollider Floor()
    {
        var mesh = new SceneObject("floor").Add<MeshCollider>();
        mesh.SetMesh(Square, UpFaces);
        return mesh;
    }

    [Fact]
    public void Rays_hit_the_front_faces_and_pass_through_the_back()
    {
        Floor();
        // Aimed off the edge that the two triangles share, where x + z = 0, so one triangle alone
        // must answer.
        Assert.True(PhysicsQuery.CastRay(new Vector3(0.3f, 5, 0.1f), -Vector3.UnitY, out var hit));
        Assert.Equal(5f, hit.Distance, 3);
        Assert.True(hit.Normal.Y > 0.99f);
        Assert.False(PhysicsQuery.CastRay(new Vector3(0.3f, -5, 0.1f), Vector3.UnitY, out _));
    }

    [Fact]
    public void A_box_lands_on_it_and_rests()
    {
        Floor();
        var box = Box("box", new Vector3(0, 2, 0), Vector3.One, body: true);
        Steps(100);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>A dynamic body carrying a mesh, dropped onto the ground from a height.</summary>
    static MeshCollider DroppedMesh(string name, float height, Vector3[] vertices, int[] triangles)
    {
        Ground();
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(0, height, 0);
        // The body is there before the mesh is set, so the collider belongs to a moving object
        // from the start.
        o.Add<RigidBody>();
        var mesh = o.Add<MeshCollider>();
        mesh.SetMesh(vertices, triangles);
        return mesh;
    }

    [Fact]
    public void On_a_moving_body_it_is_carried_as_its_convex_hull()
    {
        var tetra = DroppedMesh("rock", 3f, [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, 1, 0)], [0, 1, 2, 0, 3, 1, 0, 2, 3, 1, 3, 2]);
        var o = tetra.Object;
        Steps(120);
        Assert.InRange(o.Transform.Position.Y, -0.1f, 1.1f);
        // The switch to a hull is reported once, not on each of the 120 steps.
        Assert.Single(LogLines.Lines, l => l.Text.Contains("convex hull"));
        // Asking for the hull outright must not add a second message.
        tetra.Convex = true;
        Steps(1);
        Assert.Single(LogLines.Lines, l => l.Text.Contains("convex hull"));
    }

    [Fact]
    public void A_mesh_of_only_flat_triangles_has_nothing_to_hit_and_breaks_nothing()
    {
        var mesh = new SceneObject("sliver").Add<MeshCollider>();
        // The three points lie on one line, so the triangle has no area; the ray below is aimed
        // straight at the middle point.
        mesh.SetMesh([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)], [0, 1, 2]);
        Steps(2);
        Assert.False(PhysicsQuery.CastRay(new Vector3(1, 5, 0), -Vector3.UnitY, out _));
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_flat_mesh_on_a_moving_body_falls_and_lands_without_breaking()
    {
        // All four corners lie in one plane, so a hull around them has no volume.
        var o = DroppedMesh("plank", 2f, Square, UpFaces).Object;
        Steps(100);
        Assert.InRange(o.Transform.Position.Y, -0.05f, 0.1f);
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_broken_mesh_is_logged_and_the_old_one_kept()
    {
        var mesh = Floor();
        // Two indices make no whole triangle, and in the next call index 9 lies beyond the four
        // vertices. Each call warns once and leaves the six indices of the floor in place.
        mesh.SetMesh(Square, [0, 1]);
        mesh.SetMesh(Square, [0, 1, 9]);
        Assert.Equal(6, mesh.Triangles.Length);
        Assert.Equal(2, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
