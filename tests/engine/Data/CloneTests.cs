using System.Numerics;

namespace Dorsk.Engine.Tests.Data;

public class CloneTests : EngineTest
{
    public sealed class Stats
    {
        public int health = 10;
        public List<string> tags = new();
    }

    public sealed class Holder : Behaviour
    {
        public Stats stats = new();
        public List<Stats> more = new();
        public SceneObject? insideRef;
        public Holder? siblingRef;
        public SceneObject? outsideRef;
        [Serialized] float _hidden = 1f;
        float _runtimeOnly;
        public int createdCount;

        public float Hidden { get => _hidden; set => _hidden = value; }
        public float RuntimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }

        protected override void OnCreate() => createdCount++;
    }

    [Fact]
    public void Clone_copies_records_by_value_remaps_inside_references_and_keeps_outside_ones()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("Enemy");
        var child = template.CreateChild("Hand");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = template.Add<Holder>();
        var b = child.Add<Holder>();
        a.stats.health = 42;
        a.stats.tags.Add("Enemy");
        a.more.Add(new Stats { health = 7 });
        a.insideRef = child;
        a.siblingRef = b;
        a.outsideRef = outside;
        a.Hidden = 5f;
        a.RuntimeOnly = 9f;

        Assert.Equal(0, a.createdCount); // templates run no handlers

        var copy = SceneObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var ca = copy.Get<Holder>()!;
        var cb = copy.Transform.FindChild("Hand")!.Object.Get<Holder>()!;

        Assert.Equal("Enemy(Clone)", copy.Name);
        Assert.Equal(42, ca.stats.health);
        Assert.NotSame(a.stats, ca.stats);
        Assert.NotSame(a.stats.tags, ca.stats.tags);
        Assert.Equal(["Enemy"], ca.stats.tags);
        Assert.Equal(7, ca.more[0].health);
        Assert.Same(cb.Object, ca.insideRef);
        Assert.Same(cb, ca.siblingRef);
        Assert.Same(outside, ca.outsideRef);
        Assert.Equal(5f, ca.Hidden);
        Assert.Equal(0f, ca.RuntimeOnly);
        Assert.Equal(1, ca.createdCount);
        Assert.Equal(new Vector3(11, 2, 3), cb.Transform.Position);
        Assert.Null(template.Scene);
        Assert.NotNull(copy.Scene);
    }

    [Fact]
    public void Copy_of_an_inactive_template_is_inactive_and_runs_no_handlers()
    {
        var template = SceneObject.CreateTemplate("T");
        template.SetActive(false);
        template.Add<Holder>();
        var copy = SceneObject.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.Get<Holder>()!.createdCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.Get<Holder>()!.createdCount);
    }

    [Fact]
    public void Creation_handlers_of_a_copy_see_the_whole_hierarchy()
    {
        var template = SceneObject.CreateTemplate("T");
        template.Add<ChildCounter>();
        template.CreateChild("c1");
        template.CreateChild("c2");
        var copy = SceneObject.Instantiate(template);
        Assert.Equal(2, copy.Get<ChildCounter>()!.seen);
    }

    public sealed class ChildCounter : Behaviour
    {
        public int seen = -1;
        protected override void OnCreate() => seen = Transform.ChildCount;
    }

    [Fact]
    public void Deep_copy_keeps_engine_objects_by_identity()
    {
        var obj = new SceneObject("target");
        var src = new Holder2 { target = obj, stats = new Stats { health = 3 } };
        var copy = FieldCopier.DeepCopy(src);
        Assert.Same(obj, copy.target);
        Assert.NotSame(src.stats, copy.stats);
        Assert.Equal(3, copy.stats.health);
    }

    public sealed class Holder2
    {
        public SceneObject? target;
        public Stats stats = new();
    }
}
