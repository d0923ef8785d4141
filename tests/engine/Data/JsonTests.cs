/*
 * Checks that Json writes an object's fields to text, fills a new or an existing object from text,
 * and reports text that does not fit. Record supplies fields of many types whose starting values
 * mostly differ from zero, so a member the text left alone can be told from one that was reset.
 * Gauge does the same for a component. Scene objects and components referred to by a field travel
 * as an instanceID number, which Populate turns back into the live object.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Data;

public class JsonTests : EngineTest
{
    public enum Kind { A = 0, B = 5 }

    public sealed class Inner
    {
        public float potency = 1f;
        public string name = "";
    }

    public sealed class Record
    {
        public int id = 7;
        public Kind kind = Kind.B;
        public Vector3 offset = new(1, 2, 3);
        public Quaternion spin = Quaternion.Identity;
        public List<Inner> effects = new();
        public Inner main = new();
        public SceneObject? target;
        public string? note;
        [Serialized] int _secret = 4;
        /// <summary>
        /// Private and without the Serialized attribute, unlike _secret, so it must stay out of the
        /// text and survive a Populate.
        /// </summary>
        int _runtime = 9;
        public int Secret { get => _secret; set => _secret = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }
        public char letter = 'a';
        public decimal price;
    }

    public sealed class Gauge : Behaviour
    {
        public float level = 3f;
        public Gauge? other;
    }

    [Fact]
    public void Fields_are_written_in_declaration_order_with_enums_as_numbers_and_no_type_names()
    {
        var r = new Record { target = new SceneObject("t") };
        var json = Json.Serialize(r);
        Assert.StartsWith("{\"id\":7,\"kind\":5,\"offset\":{\"x\":1,\"y\":2,\"z\":3},\"spin\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1},\"effects\":[]", json);
        Assert.Contains($"\"target\":{{\"instanceID\":{r.target.InstanceId}}}", json);
        // The string field is null here, and it is written as an empty string rather than as null.
        Assert.Contains("\"note\":\"\"", json);
        Assert.Contains("\"_secret\":4", json);
        Assert.DoesNotContain("_runtime", json);
        Assert.DoesNotContain("$type", json);
    }

    [Fact]
    public void Populate_overwrites_in_place_and_keeps_members_absent_from_the_text()
    {
        var target = new SceneObject("t");
        var r = new Record { Runtime = 100 };
        var mainBefore = r.main;
        // The text leaves out id and _runtime, so both must keep their values, and it gives main
        // only a potency, which must land in the Inner already there.
        Json.Populate($"{{\"kind\":0,\"main\":{{\"potency\":2.5}},\"effects\":[{{\"name\":\"Damage\"}}],\"target\":{{\"instanceID\":{target.InstanceId}}}}}", r);
        Assert.Equal(Kind.A, r.kind);
        Assert.Equal(7, r.id);
        Assert.Same(mainBefore, r.main);
        Assert.Equal(2.5f, r.main.potency);
        Assert.Equal("Damage", r.effects[0].name);
        // The list element is made new, and the text gives it only a name, so potency comes from
        // the field initialiser, 1, and not from zero.
        Assert.Equal(1f, r.effects[0].potency);
        Assert.Same(target, r.target);
        Assert.Equal(100, r.Runtime);
    }

    [Fact]
    public void Round_trip_keeps_values_and_unknown_ids_resolve_to_none()
    {
        var r = new Record { id = 123456789, offset = new Vector3(0.1f, -2.5f, 1e-3f), note = "x" };
        r.effects.Add(new Inner { potency = 0.3f, name = "Heal" });
        var copy = Json.Deserialize<Record>(Json.Serialize(r));
        Assert.Equal(r.id, copy.id);
        Assert.Equal(r.offset, copy.offset);
        Assert.Equal(0.3f, copy.effects[0].potency);
        var withDeadRef = new Record();
        Json.Populate("{\"target\":{\"instanceID\":999999}}", withDeadRef);
        Assert.Null(withDeadRef.target);
    }

    /// <summary>
    /// The first case is no JSON at all and the second is an array where an object is needed. The
    /// rest are well-formed objects whose values do not fit the field, the last one nested inside a
    /// list element.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"id\":\"abc\"}")]
    [InlineData("{\"letter\":5}")]
    [InlineData("{\"price\":\"dear\"}")]
    [InlineData("{\"effects\":[{\"potency\":{}}]}")]
    public void Bad_text_is_reported_not_thrown_as_anything_but_a_format_error(string text)
    {
        var r = new Record();
        Assert.False(Json.TryPopulate(text, r, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_component_given_by_itself_is_written_as_its_settings_and_inside_one_as_a_reference()
    {
        var a = new SceneObject("a").Add<Gauge>();
        var b = new SceneObject("b").Add<Gauge>();
        a.level = 8f;
        a.other = b;
        Assert.Equal($"{{\"level\":8,\"other\":{{\"instanceID\":{b.InstanceId}}}}}", Json.Serialize(a));
        // b.other is set first, so the null found below shows that an unknown id clears an
        // existing reference instead of leaving it.
        b.other = a;
        Json.Populate("{\"level\":2,\"other\":{\"instanceID\":999999}}", b);
        Assert.Equal(2f, b.level);
        Assert.Null(b.other);
    }
}
