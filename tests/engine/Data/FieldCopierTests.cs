namespace Dorsk.Engine.Tests.Data;

public class FieldCopierTests : EngineTest
{
    public class Shape
    {
        public float size = 1f;
    }

    public sealed class Circle : Shape
    {
        public float radius = 2f;
        public List<int> marks = new();
    }

    public interface ILabelled
    {
        string Label { get; }
    }

    public sealed class Labelled : ILabelled
    {
        public string label = "";
        public string Label => label;
    }

    public sealed class Node
    {
        public int value;
        public Node? next;
    }

    public sealed class Numbers : List<int>;

    public sealed class Bag
    {
        public Shape shape = new();
        public object? anything;
        public ILabelled? labelled;
        public List<Shape?> shapes = new();
        public List<int>? numbers = new();
        public Shape[] array = [];
        public Dictionary<string, Shape> byName = new();
        public Node? chain;
    }

    static Bag Filled() => new()
    {
        shape = new Circle { size = 3f, radius = 4f, marks = { 1, 2 } },
        anything = new Circle { radius = 5f },
        labelled = new Labelled { label = "x" },
        shapes = { new Circle { radius = 6f }, new Shape { size = 7f }, null },
        numbers = [1, 2, 3],
        array = [new Shape { size = 8f }],
        byName = { ["k"] = new Circle { radius = 9f } },
        chain = new Node { value = 1, next = new Node { value = 2 } },
    };

    [Fact]
    public void Deep_copy_keeps_runtime_types_and_values()
    {
        var copy = FieldCopier.DeepCopy(Filled());

        var shape = Assert.IsType<Circle>(copy.shape);
        Assert.Equal((3f, 4f), (shape.size, shape.radius));
        Assert.Equal([1, 2], shape.marks);
        Assert.Equal(5f, Assert.IsType<Circle>(copy.anything).radius);
        Assert.Equal("x", Assert.IsType<Labelled>(copy.labelled).label);
        Assert.Equal(3, copy.shapes.Count);
        Assert.Equal(6f, Assert.IsType<Circle>(copy.shapes[0]).radius);
        Assert.Equal(7f, Assert.IsType<Shape>(copy.shapes[1]).size);
        Assert.Null(copy.shapes[2]);
        Assert.Equal([1, 2, 3], copy.numbers!);
        Assert.Equal(8f, Assert.Single(copy.array).size);
        Assert.Equal(9f, Assert.IsType<Circle>(copy.byName["k"]).radius);
        Assert.Equal((1, 2), (copy.chain!.value, copy.chain.next!.value));
        Assert.Null(copy.chain.next.next);
    }

    [Fact]
    public void Deep_copy_shares_no_record_or_list_with_its_source()
    {
        var source = Filled();
        var copy = FieldCopier.DeepCopy(source);

        ((Circle)copy.shape).marks.Add(99);
        copy.shape.size = -1f;
        ((Circle)copy.anything!).radius = -1f;
        copy.shapes[0]!.size = -1f;
        copy.shapes.Add(new Shape());
        copy.numbers!.Add(99);
        copy.array[0].size = -1f;
        copy.byName["k"].size = -1f;
        copy.byName["new"] = new Shape();
        copy.chain!.next!.value = -1;

        var fresh = Filled();
        Assert.Equal(((Circle)fresh.shape).marks, ((Circle)source.shape).marks);
        Assert.Equal(fresh.shape.size, source.shape.size);
        Assert.Equal(((Circle)fresh.anything!).radius, ((Circle)source.anything!).radius);
        Assert.Equal(fresh.shapes[0]!.size, source.shapes[0]!.size);
        Assert.Equal(fresh.shapes.Count, source.shapes.Count);
        Assert.Equal(fresh.numbers, source.numbers);
        Assert.Equal(fresh.array[0].size, source.array[0].size);
        Assert.Equal(fresh.byName.Keys, source.byName.Keys);
        Assert.Equal(fresh.byName["k"].size, source.byName["k"].size);
        Assert.Equal(fresh.chain!.next!.value, source.chain!.next!.value);
    }

    [Fact]
    public void Nulls_and_empty_lists_copy_as_they_are()
    {
        var source = new Bag { shape = null!, numbers = null, shapes = new() };
        var copy = FieldCopier.DeepCopy(source);
        Assert.Null(copy.shape);
        Assert.Null(copy.numbers);
        Assert.Empty(copy.shapes);
        Assert.NotSame(source.shapes, copy.shapes);
    }

    [Fact]
    public void A_list_of_a_type_of_its_own_keeps_that_type()
    {
        var copy = FieldCopier.DeepCopy(new Bag { numbers = new Numbers { 4 } });
        Assert.Equal([4], Assert.IsType<Numbers>(copy.numbers));
    }

    [Fact]
    public void A_cycle_is_cut_with_a_warning_instead_of_running_forever()
    {
        var loop = new Node { value = 5 };
        loop.next = loop;
        var copy = FieldCopier.DeepCopy(new Bag { chain = loop });

        int length = 0;
        for (var n = copy.chain; n is not null; n = n.next)
        {
            Assert.Equal(5, n.value);
            Assert.NotSame(loop, n);
            length++;
        }
        Assert.InRange(length, 2, 64);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("cycle"));
    }

    [Fact]
    public void Copy_into_overwrites_in_place_and_refuses_another_type()
    {
        var source = Filled();
        var target = new Bag();
        FieldCopier.CopyInto(source, target);
        Assert.Equal(4f, Assert.IsType<Circle>(target.shape).radius);
        Assert.NotSame(source.shape, target.shape);
        Assert.NotSame(source.numbers, target.numbers);
        Assert.Equal(source.numbers, target.numbers);

        Assert.Throws<ArgumentException>(() => FieldCopier.CopyInto(source, new Node()));
    }
}
