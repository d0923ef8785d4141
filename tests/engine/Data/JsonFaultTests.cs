
namespace Dorsk.Engine.Tests.Data;

/// <summary>Inputs that once escaped as other exceptions or left a record half written, and types that did not round-trip.</summary>
public class JsonFaultTests : EngineTest
{
    public enum Small : byte { Zero = 0, One = 1, Two = 2 }

    [Flags]
    public enum Bits { None = 0, A = 1, B = 2, C = 4 }

    public sealed class Wide
    {
        public ulong big = ulong.MaxValue - 3;
        public long signed = long.MinValue + 7;
        public TimeSpan span = TimeSpan.FromMilliseconds(1234.5);
        public Guid guid = new("0f8fad5b-d9cb-469f-a165-70867728950e");
        public DateTimeOffset at = new(2026, 3, 4, 5, 6, 7, TimeSpan.FromHours(2));
        public DateTime when = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        public decimal money = 12.34m;
        public char letter = 'q';
        public Small small = Small.Two;
        public Bits bits = Bits.A | Bits.C;
        public int? maybe = 5;
    }

    public sealed class Node
    {
        public int value = 1;
        public Node? left;
        public Node? right;
        public List<int> numbers = new();
        public SceneObject? target;
        public string text = "";
    }

    [Fact]
    public void Every_written_field_type_reads_back_equal()
    {
        var w = new Wide
        {
            big = 18446744073709551000UL,
            signed = -9007199254740993L,
            span = new TimeSpan(3, 4, 5, 6, 789),
            guid = Guid.NewGuid(),
            at = new DateTimeOffset(2031, 12, 31, 23, 59, 58, TimeSpan.FromMinutes(-330)),
            money = -79228162514264337593543950335m,
            letter = 'Z',
            small = Small.One,
            bits = Bits.B | Bits.C,
            maybe = null,
        };
        var back = Json.Deserialize<Wide>(Json.Serialize(w));
        Assert.Equal(Json.Serialize(w), Json.Serialize(back));
        Assert.Equal(w.big, back.big);
        Assert.Equal(w.signed, back.signed);
        Assert.Equal(w.span, back.span);
        Assert.Equal(w.guid, back.guid);
        Assert.Equal(w.at, back.at);
        Assert.Equal(w.at.Offset, back.at.Offset);
        Assert.Equal(w.money, back.money);
        Assert.Equal(w.letter, back.letter);
        Assert.Equal(w.small, back.small);
        Assert.Equal(w.bits, back.bits);
        Assert.Null(back.maybe);
    }

    [Fact]
    public void Null_record_fields_are_written_as_null_and_stay_null()
    {
        var n = new Node { left = new Node { value = 2 } };
        var json = Json.Serialize(n);
        Assert.Contains("\"right\":null", json);
        Assert.Contains("\"left\":{\"value\":2,\"left\":null,\"right\":null", json);
        var back = Json.Deserialize<Node>(json);
        Assert.Equal(2, back.left!.value);
        Assert.Null(back.left.left);
        Assert.Null(back.right);
    }

    public static TheoryData<string> BadInputs => new()
    {
        """{"text":"\ud800"}""",
        """{"text":"a\udc00b"}""",
        """{"target":{"instanceID":"seven"}}""",
        """{"target":{"instanceID":1.5}}""",
        """{"numbers":[1,2,"x"]}""",
        """{"numbers":[1,null]}""",
        """{"value":"NaN"}""",
        """{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"left":{"value":3}}}}}}}}}}}}}}}}}}}}}}}}}}}}}}}}}}}""",
        """{"value":2,"numbers":[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}""",
        """{"\ud800":1}""",
    };

    public static TheoryData<string> BadWideInputs => new()
    {
        """{"letter":5}""",
        """{"letter":""}""",
        """{"money":"lots"}""",
        """{"money":true}""",
        """{"when":12}""",
        """{"when":"not a date"}""",
        """{"span":{}}""",
        """{"guid":"nope"}""",
        """{"at":3}""",
        """{"small":300}""",
        """{"small":7}""",
        """{"small":-1}""",
        """{"small":"Seven"}""",
        """{"small":"9"}""",
        """{"bits":8}""",
        """{"big":-1}""",
        """{"big":"lots"}""",
        """{"maybe":"x"}""",
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_gives_a_format_error_and_leaves_the_record_untouched(string text)
    {
        var n = new Node { value = 9, left = new Node { value = 4 }, numbers = [7] };
        var before = Json.Serialize(n);
        Assert.Throws<FormatException>(() => Json.Populate(text, n));
        Assert.Equal(before, Json.Serialize(n));
        Assert.False(Json.TryPopulate(text, n, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Equal(before, Json.Serialize(n));
    }

    /// <summary>Half a surrogate pair in the text itself, not escaped: no UTF-8 can hold it (a theory row would lose it).</summary>
    [Fact]
    public void A_text_holding_half_a_surrogate_pair_gives_a_format_error()
    {
        var n = new Node { value = 9 };
        Assert.Throws<FormatException>(() => Json.Populate("{\"text\":\"\ud800\"}", n));
        Assert.Equal(9, n.value);
    }

    [Theory]
    [MemberData(nameof(BadWideInputs))]
    public void Values_of_the_wrong_kind_give_a_format_error_and_leave_the_record_untouched(string text)
    {
        var w = new Wide();
        var before = Json.Serialize(w);
        Assert.False(Json.TryPopulate(text, w, out _));
        Assert.Throws<FormatException>(() => Json.Populate(text, w));
        Assert.Equal(before, Json.Serialize(w));
    }

    [Fact]
    public void A_failure_late_in_the_text_leaves_earlier_members_unwritten()
    {
        var n = new Node { value = 9, left = new Node { value = 4 } };
        Assert.False(Json.TryPopulate("""{"value":1,"left":{"value":2},"text":"ok","numbers":["bad"]}""", n, out _));
        Assert.Equal(9, n.value);
        Assert.Equal(4, n.left!.value);
        Assert.Equal("", n.text);
    }

    [Fact]
    public void Defined_enum_values_and_flag_combinations_are_accepted()
    {
        var w = new Wide();
        Json.Populate("""{"small":1,"bits":7}""", w);
        Assert.Equal(Small.One, w.small);
        Assert.Equal(Bits.A | Bits.B | Bits.C, w.bits);
        Json.Populate("""{"small":"Zero"}""", w);
        Assert.Equal(Small.Zero, w.small);
    }

    [Fact]
    public void A_populate_that_succeeds_still_overwrites_nested_records_in_place()
    {
        var n = new Node { left = new Node() };
        var left = n.left;
        Json.Populate("""{"left":{"value":5},"numbers":[1,2],"text":"a"}""", n);
        Assert.Same(left, n.left);
        Assert.Equal(5, left.value);
        Assert.Equal([1, 2], n.numbers);
    }
}
