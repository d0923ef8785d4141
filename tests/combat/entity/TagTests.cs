/*
 * Checks combat tags, which a state manager keeps in QorixTag, next to the single engine tag on a
 * scene object. Reading combat tags passes them through the converters of the controller and the
 * state manager, so callers see converted names while the stored list stays as it was.
 * ObjectHasTag accepts either kind of tag, HasQorixTag combat tags alone.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class TagTests : CombatTest
{
    /// <summary>
    /// Each row isolates one rule. With A&gt;B and B&gt;C, A becomes B and not C, as a converted
    /// tag is not converted again. Spaces around the before part and the input are ignored in
    /// matching, while those in the after part are kept. Of A&gt;B and A&gt;C the first wins, and
    /// two equal inputs give two outputs. Without converters even an empty tag passes through.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Conversions => new()
    {
        // converters as before>after pairs, input tags, expected output
        { new[] { "A>B", "B>C" }, new[] { "A" }, new[] { "B" } },
        { new[] { "  A  >B" }, new[] { "A", "X" }, new[] { "B", "X" } },
        { new[] { "A>B" }, new[] { " A " }, new[] { "B" } },
        { new[] { "A> B " }, new[] { "A" }, new[] { " B " } },
        { new[] { "A>B", "A>C" }, new[] { "A", "A" }, new[] { "B", "B" } },
        { new string[0], new[] { "Enemy", "" }, new[] { "Enemy", "" } },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Convert_tags_applies_the_first_matching_converter_once_and_keeps_one_tag_per_input(string[] converters, string[] input, string[] expected)
    {
        var obj = Fighter("Hero");
        var sm = obj.Get<Qorix_StateManager>()!;
        sm.enableTagConversions = true;
        foreach (var pair in converters)
        {
            // Split keeps the spaces, so they reach the converter as the row has them.
            var parts = pair.Split('>');
            sm.tagConversions.Add(new(parts[0], parts[1]));
        }

        Assert.Equal(expected, Qorix_Utilities.ConvertTags(EntityOf(obj), new List<string>(input)));
    }

    [Fact]
    public void The_controllers_conversions_come_before_the_state_managers()
    {
        var obj = Fighter("Hero", controller: true);
        var controller = obj.Get<Qorix_Controller>()!;
        var sm = obj.Get<Qorix_StateManager>()!;
        controller.enableTagConversions = true;
        controller.tagConversions.Add(new("Ally", "FromController"));
        sm.enableTagConversions = true;
        sm.tagConversions.Add(new("Ally", "FromStateManager"));
        sm.QorixTag.Add("Ally");

        // Both converters match Ally, yet just the controller's result appears. Tag checks use
        // this converted list, so the stored Ally no longer matches.
        Assert.Equal(new[] { "FromController" }, sm.GetQorixTags());
        Assert.True(EntityOf(obj).HasQorixTag("FromController"));
        Assert.False(EntityOf(obj).HasQorixTag("Ally"));
    }

    [Theory]
    [InlineData(new[] { "Enemy" }, true)]
    [InlineData(new[] { "Boss", "Enemy" }, true)]
    [InlineData(new[] { "Player" }, true)]
    [InlineData(new[] { "enemy" }, false)]
    [InlineData(new string[0], false)]
    public void Object_has_tag_checks_combat_tags_then_the_engine_tag_exactly(string[] tags, bool expected)
    {
        var obj = Fighter("Hero");
        obj.Tag = "Player";
        obj.Get<Qorix_StateManager>()!.QorixTag.Add("Enemy");

        Assert.Equal(expected, Qorix_Utilities.ObjectHasTag(obj, new List<string>(tags)));
    }

    [Fact]
    public void Object_has_tag_is_false_for_none_and_true_for_an_engine_tag_without_state_manager()
    {
        var rock = new SceneObject("Rock") { Tag = "Scenery" };

        Assert.True(Qorix_Utilities.ObjectHasTag(rock, new List<string> { "Scenery" }));
        Assert.True(Qorix_Utilities.ObjectHasTag(rock, "Scenery"));
        // The cast picks the list overload; a bare null would fit the string one as well.
        Assert.False(Qorix_Utilities.ObjectHasTag(rock, (List<string>?)null));
        Assert.False(Qorix_Utilities.ObjectHasTag(null, "Scenery"));
        // The engine tag that satisfied ObjectHasTag does not count here.
        Assert.False(EntityOf(rock).HasQorixTag(new List<string> { "Scenery" }));
    }

    [Fact]
    public void Combat_tags_can_be_added_twice_and_removing_takes_out_one()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);

        entity.AddQorixTag("Marked");
        entity.AddQorixTag("Marked");
        entity.RemoveQorixTag("Marked");

        Assert.Equal(new[] { "Marked" }, obj.Get<Qorix_StateManager>()!.QorixTag);
        Assert.True(entity.HasQorixTag(new List<string> { "Other", "Marked" }));
    }
}
