/*
 * Checks three spatial queries: the entities within a range, the entity that another stands on,
 * and the mesh vertex closest to a point. At places fighters in the plane z = 0, so expected
 * distances can be read from their coordinates.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class RangeAndSurfaceTests : CombatTest
{
    SceneObject At(string name, float x, float y = 0f)
    {
        var obj = Fighter(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj;
    }

    static string[] Names(List<Qorix_IEntity> entities) => entities.ConvertAll(e => e.gameObject.Name).ToArray();

    [Fact]
    public void Entities_in_range_come_in_table_order_or_nearest_first_with_ties_in_table_order()
    {
        At("Far", 5f);
        At("TieA", -2f);
        At("Near", 1f);
        At("TieB", 2f);
        // The limit of 5 is inclusive: Far at exactly 5 is kept and this one at 5.01 is left out.
        // Gone and Asleep would come first by distance, but destroyed and inactive entities don't
        // count.
        At("Beyond", 5.01f);
        var gone = At("Gone", 0.5f);
        var asleep = At("Asleep", 0.5f);
        EngineObject.Destroy(gone);
        asleep.SetActive(false);

        Assert.Equal(new[] { "Far", "TieA", "Near", "TieB" }, Names(Qorix_Utilities.GetAllQorixEntitiesInRange(Vector3.Zero, 5f, false)));
        Assert.Equal(new[] { "Near", "TieA", "TieB", "Far" }, Names(Qorix_Utilities.GetAllQorixEntitiesInRange(Vector3.Zero, 5f, true)));
    }

    /// <summary>
    /// The upper entity is 0.3 to the side. A gap of 0.05 is too small to count as standing on the
    /// other, 2.4 is still within reach, and at -1 the upper one is really below.
    /// </summary>
    [Theory]
    [InlineData(1f, "Lower")]
    [InlineData(0.05f, null)]
    [InlineData(2.4f, "Lower")]
    [InlineData(-1f, null)]
    public void The_object_below_is_the_other_entity_the_upper_one_stands_on(float height, string? expected)
    {
        At("Lower", 0f);
        var upper = At("Upper", 0.3f, height);

        Assert.Equal(expected, Qorix_Utilities.GetObjectBelowEntity(EntityOf(upper))?.Name);
    }

    [Fact]
    public void The_closest_surface_is_the_nearest_vertex_within_three_units_and_an_exact_match_is_kept()
    {
        var obj = Fighter("Crate");
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        var mesh = new Mesh("Box");
        // Vertices are local, so the model at x = 10 puts (0, 1, 0) at (10, 1, 0), one unit from
        // the first query. The repeated vertex must not disturb the exact match.
        mesh.SetVertices(new[] { new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f) });
        new SceneObject("Model", obj.Transform).Add<MeshFilter>().Mesh = mesh;
        var entity = EntityOf(obj);

        Assert.Equal(new Vector3(10f, 1f, 0f), Qorix_Utilities.GetClosestSurfaceFromPosition(entity, new Vector3(10f, 2f, 0f)));
        Assert.Equal(new Vector3(11f, 0f, 0f), Qorix_Utilities.GetClosestSurfaceFromPosition(entity, new Vector3(11f, 0f, 0f)));
        // The closest vertex is 8 units away, beyond the limit of 3, so the position comes back
        // unchanged. An entity without a mesh gives the same answer.
        var far = new Vector3(10f, 9f, 0f);
        Assert.Equal(far, Qorix_Utilities.GetClosestSurfaceFromPosition(entity, far));
        Assert.Equal(far, Qorix_Utilities.GetClosestSurfaceFromPosition(EntityOf(Fighter("Ghost")), far));
    }
}
