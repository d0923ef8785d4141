/*
 * Dresses humanoid rigs as single renderers and checks that one mesh, split into parts, is drawn
 * at the transforms of many bones. Figure builds most of the rigs, and DressAsOne turns each into
 * a RigRenderer whose part matrices, bounds and materials are compared with a template's copy,
 * with separate capsules or with another figure. Visibility is queried through RenderWorld before
 * and after a bone moves. The last test works on a bare Mesh and the rules for its part table.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class RigRendererTests : EngineTest
{
    static HumanoidRig Figure(string name, Vector3 at, float build = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return HumanoidRig.Build(o, build: build);
    }

    [Fact]
    public void A_copy_of_a_dressed_template_draws_the_same_mesh_on_its_own_bones()
    {
        var template = SceneObject.CreateTemplate("Officer");
        var rig = HumanoidRig.Build(template);
        var original = RigDressing.DressAsOne(rig, new Material { Name = "Uniform" });
        var copy = SceneObject.Instantiate(template, new Vector3(5f, 0f, 2f), Quaternion.Identity).Get<RigRenderer>()!;

        Assert.Same(original.Mesh, copy.Mesh);
        Assert.Equal(original.PartCount, copy.PartCount);
        for (int i = 0; i < copy.PartCount; i++)
        {
            // Instantiating has to point the parts at the copy's own bones; if the template's were
            // kept, the copy would be drawn wherever the template stands.
            Assert.True(copy.PartTransform(i)!.IsChildOf(copy.Transform), $"part {i} follows a bone outside the copy");
            Assert.Equal(original.PartTransform(i)!.Name, copy.PartTransform(i)!.Name);
        }
        var matrices = new Matrix4x4[copy.PartCount];
        copy.GetPartMatrices(matrices);
        Assert.True(copy.Bounds.Contains(matrices[0].Translation));
        Assert.InRange(copy.Bounds.Center.X, 4f, 6f);
    }

    [Fact]
    public void A_figure_dressed_as_one_has_a_part_per_bone_placed_where_the_bone_by_bone_capsules_are()
    {
        var skin = new Material { Name = "Skin" };
        var suit = new Material { Name = "Suit" };
        // Null means no choice for that bone, so the suit passed as the default applies to
        // everything except the head.
        Func<HumanBone, Material?> pick = b => b == HumanBone.Head ? skin : null;
        var single = Figure("One", new Vector3(3f, 0f, 1f));
        var figure = RigDressing.DressAsOne(single, suit, pick);
        // Same position and build as the first rig, so world matrices can be compared directly.
        var reference = Figure("Many", new Vector3(3f, 0f, 1f));
        var capsules = RigDressing.Dress(reference, suit, pick);

        Assert.Equal(capsules.Count, figure.PartCount);
        Assert.Equal(["Suit", "Skin"], figure.SharedMaterials.Select(m => m!.Name));
        Assert.Equal(2, figure.Mesh!.SubMeshCount);
        var matrices = new Matrix4x4[figure.PartCount];
        figure.GetPartMatrices(matrices);
        for (int i = 0; i < capsules.Count; i++)
        {
            // Pairs by index, so DressAsOne must number its parts in the order in which Dress
            // returns its capsules. Only the translation is compared, not rotation or scale.
            var expected = capsules[i].Transform.LocalToWorld;
            Assert.True(Vector3.Distance(expected.Translation, matrices[i].Translation) < 1e-4f, $"part {i}");
        }
        var box = figure.Bounds;
        foreach (var c in capsules)
        {
            var b = c.Bounds;
            // When both extreme corners of an axis-aligned box lie inside another, the whole box
            // does. Each corner is pulled in by 1e-3 to absorb rounding.
            Assert.True(box.Contains(b.Min + new Vector3(1e-3f)) && box.Contains(b.Max - new Vector3(1e-3f)), $"{c.Name} lies outside the figure's box");
        }
    }

    [Fact]
    public void Figures_of_one_build_share_their_mesh_and_a_different_build_gets_its_own()
    {
        var a = RigDressing.DressAsOne(Figure("A", Vector3.Zero));
        // Stands elsewhere but has the same build, so position must play no part in whether a mesh
        // is shared.
        var b = RigDressing.DressAsOne(Figure("B", Vector3.One));
        var stout = RigDressing.DressAsOne(Figure("C", Vector3.One, build: 1.4f));
        Assert.Same(a.Mesh, b.Mesh);
        Assert.NotSame(a.Mesh, stout.Mesh);
        Assert.Equal(a.PartCount, a.Mesh!.PartCount);
    }

    [Fact]
    public void A_figure_is_collected_where_its_bones_are_now()
    {
        var cam = new SceneObject("Cam").Add<Camera>();
        var rig = Figure("Walker", new Vector3(0f, 0f, 10f));
        var figure = RigDressing.DressAsOne(rig);
        for (int i = 0; i < 10; i++) Step();
        Assert.Contains(figure, RenderWorld.Current.Visible(cam));
        // Only the hips move: the figure follows its bones, not its own object.
        rig.Bone(HumanBone.Hips)!.Position = new Vector3(0f, 0f, -50f);
        // No step runs between the move and this query, so the bounds must come from where the
        // bones are at the time of asking.
        Assert.DoesNotContain(figure, RenderWorld.Current.Visible(cam));
    }

    /// <summary>
    /// Part numbers run from 0 to 63 and each vertex needs one. A refused table logs an error and
    /// leaves PartCount at 0, as the last three rows show.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3, null)]
    [InlineData(new[] { 0, 64, 1 }, 0, "part 64 is outside 0..63")]
    [InlineData(new[] { 0, -1, 1 }, 0, "part -1 is outside 0..63")]
    [InlineData(new[] { 0, 1 }, 0, "2 parts for 3 vertices")]
    public void Parts_name_a_part_per_vertex_within_range(int[] parts, int count, string? complaint)
    {
        var mesh = new Mesh("Parts");
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        mesh.SetParts(parts);
        Assert.Equal(count, mesh.PartCount);
        if (complaint is null) Assert.Equal(parts, mesh.Parts.ToArray());
        else Assert.Contains(LogLines.Errors, e => e.Contains(complaint));
        // The table is indexed by vertex, so three old entries would not match two new vertices.
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX]);
        Assert.True(mesh.Parts.IsEmpty, "new vertices drop the old parts");
    }
}
