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

    public sealed class Links
    {
        public SceneObject? target;
        public List<Component?> parts = new();
    }

    public sealed class Linker : Behaviour
    {
        public Links links = new();
        public List<Links> more = new();
    }

    [Fact]
    public void References_inside_records_and_lists_are_remapped_to_the_copy_and_outside_ones_kept()
    {
        var outside = new SceneObject("outside").Add<Holder>();
        var template = SceneObject.CreateTemplate("T");
        var hand = template.CreateChild("Hand");
        var handPart = hand.Add<Holder>();
        var linker = template.Add<Linker>();
        linker.links.target = hand;
        linker.links.parts.AddRange([handPart, outside, null, template.Transform]);
        linker.more.Add(new Links { target = outside.Object, parts = { handPart } });

        var copy = SceneObject.Instantiate(template);
        var copyHand = copy.Transform.FindChild("Hand")!.Object;
        var cl = copy.Get<Linker>()!;

        Assert.Same(copyHand, cl.links.target);
        Assert.Equal<Component?>([copyHand.Get<Holder>(), outside, null, copy.Transform], cl.links.parts);
        Assert.Same(outside.Object, cl.more[0].target);
        Assert.Same(copyHand.Get<Holder>(), Assert.Single(cl.more[0].parts));
        // The template still points at its own parts.
        Assert.Same(hand, linker.links.target);
        Assert.Same(handPart, linker.more[0].parts[0]);
    }

    [Fact]
    public void Lists_of_records_are_copied_by_value_for_every_copy()
    {
        var template = SceneObject.CreateTemplate("T");
        var h = template.Add<Holder>();
        h.more.Add(new Stats { health = 7, tags = { "a" } });

        var first = SceneObject.Instantiate(template).Get<Holder>()!;
        var second = SceneObject.Instantiate(template).Get<Holder>()!;
        first.more[0].health = 1;
        first.more[0].tags.Add("b");
        first.more.Add(new Stats());

        Assert.NotSame(h.more[0], first.more[0]);
        Assert.Equal((1, 7, 7), (h.more.Count, h.more[0].health, second.more[0].health));
        Assert.Equal(["a"], h.more[0].tags);
        Assert.Equal(["a"], second.more[0].tags);
    }

    public sealed class Inspector : Behaviour
    {
        public Holder? childPart;
        public int health;
        [NonSerialized] public string seen = "";

        protected override void OnCreate() => seen += $"create {health} {childPart?.stats.health} {childPart?.siblingRef == childPart};";
        protected override void OnEnabled() => seen += "enable;";
    }

    [Fact]
    public void Handlers_run_once_when_the_copy_is_whole()
    {
        var template = SceneObject.CreateTemplate("T");
        var inspector = template.Add<Inspector>();
        var child = template.CreateChild("c").Add<Holder>();
        child.stats.health = 33;
        child.siblingRef = child;
        inspector.childPart = child;
        inspector.health = 12;

        var copy = SceneObject.Instantiate(template);
        Assert.Equal("create 12 33 True;enable;", copy.Get<Inspector>()!.seen);
        Assert.Equal(1, copy.Transform.GetChild(0).Object.Get<Holder>()!.createdCount);
        Assert.Equal("", inspector.seen);
    }

    [Fact]
    public void Only_the_root_is_named_as_a_copy_and_tags_layers_and_flags_carry_over()
    {
        Recorder.J.Clear();
        var template = SceneObject.CreateTemplate("Crate");
        template.Tag = "Loot";
        template.Layer = 9;
        var lid = template.CreateChild("Lid");
        lid.Layer = 3;
        lid.SetActive(false);
        var off = template.Add<Recorder>();
        off.label = "off";
        off.Enabled = false;
        template.Add<Recorder>().label = "on";

        var copy = SceneObject.Instantiate(template);
        var copyLid = copy.Transform.GetChild(0).Object;

        Assert.Equal(("Crate(Clone)", "Lid"), (copy.Name, copyLid.Name));
        Assert.Equal(("Loot", 9, 3), (copy.Tag, copy.Layer, copyLid.Layer));
        Assert.False(copyLid.ActiveSelf);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copy.GetAll<Recorder>()[0].Enabled);
        Assert.DoesNotContain("off:Enable", Recorder.J);
        Assert.Contains("on:Enable", Recorder.J);
        Assert.Equal("Crate", template.Name);
    }

    [Fact]
    public void Parts_of_a_live_original_destroyed_this_frame_are_not_copied()
    {
        var original = new SceneObject("Live");
        var gone = original.CreateChild("gone");
        var kept = original.CreateChild("kept");
        original.Add<Holder>().insideRef = kept;
        var goneHolder = kept.Add<Holder>();
        kept.Add<Inspector>();
        EngineObject.Destroy(gone);
        EngineObject.Destroy(goneHolder);

        var copy = SceneObject.Instantiate(original);
        var only = Assert.Single(Enumerable.Range(0, copy.Transform.ChildCount), i => copy.Transform.GetChild(i).Object.IsAlive);
        var copyKept = copy.Transform.GetChild(only).Object;
        Assert.Equal("kept", copyKept.Name);
        Assert.Null(copyKept.Get<Holder>());
        Assert.NotNull(copyKept.Get<Inspector>());
        Assert.Same(copyKept, copy.Get<Holder>()!.insideRef);
        Assert.Equal("Live", original.Name);
    }

    [Fact]
    public void Copying_a_component_answers_the_same_component_of_the_copy()
    {
        var template = SceneObject.CreateTemplate("T");
        template.Add<Holder>();
        var second = template.Add<Holder>();
        second.Hidden = 4f;
        var copy = SceneObject.Instantiate(second);
        Assert.NotSame(second, copy);
        Assert.Same(copy.Object.GetAll<Holder>()[1], copy);
        Assert.Equal(4f, copy.Hidden);
    }

    /// <summary>A record whose construction makes a copy of another template, as a copy of its owner is being filled in.</summary>
    public sealed class Spawner
    {
        [ThreadStatic] public static SceneObject? t_other;
        [NonSerialized] public SceneObject? made;
        public SceneObject? own;

        public Spawner()
        {
            if (t_other is { } other) made = SceneObject.Instantiate(other);
        }
    }

    public sealed class SpawnerHolder : Behaviour
    {
        public Spawner spawner = new();
        public SceneObject? self;
    }

    [Fact]
    public void A_copy_made_while_another_is_filled_in_leaves_both_whole()
    {
        var other = SceneObject.CreateTemplate("Other");
        var otherChild = other.CreateChild("oc");
        other.Add<Holder>().insideRef = otherChild;
        var template = SceneObject.CreateTemplate("T");
        var part = template.Add<SpawnerHolder>();
        part.self = template;
        part.spawner.own = template;

        Spawner.t_other = other;
        SceneObject copy;
        try
        {
            copy = SceneObject.Instantiate(template);
        }
        finally
        {
            Spawner.t_other = null;
        }

        var cp = copy.Get<SpawnerHolder>()!;
        Assert.Same(copy, cp.self);
        Assert.Same(copy, cp.spawner.own);
        var made = cp.spawner.made!;
        Assert.Equal("Other(Clone)", made.Name);
        Assert.Same(made.Transform.GetChild(0).Object, made.Get<Holder>()!.insideRef);
        Assert.Same(otherChild, other.Get<Holder>()!.insideRef);
    }

    [Fact]
    public void Copied_children_hang_under_the_copy_in_its_scene_and_wake_with_it()
    {
        var template = SceneObject.CreateTemplate("Tree");
        var branch = template.CreateChild("Branch");
        branch.Transform.LocalPosition = new Vector3(0, 2, 0);
        var leaf = branch.CreateChild("Leaf");
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        leaf.Add<Holder>();
        var sleeper = template.CreateChild("Sleeper");
        sleeper.SetActive(false);
        sleeper.Add<Holder>();

        var copy = SceneObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var copyBranch = copy.Transform.FindChild("Branch")!;
        var copyLeaf = copyBranch.FindChild("Leaf")!;
        var copySleeper = copy.Transform.FindChild("Sleeper")!.Object;

        Assert.Same(copy.Transform, copyBranch.Parent);
        Assert.Same(copyBranch, copyLeaf.Parent);
        Assert.Same(copy.Transform, copyLeaf.Root);
        Assert.Equal(new Vector3(6, 2, 0), copyLeaf.Position);
        Assert.All(new[] { copyBranch.Object, copyLeaf.Object, copySleeper }, o => Assert.Same(copy.Scene, o.Scene));
        Assert.True(copyLeaf.Object.ActiveInHierarchy);
        Assert.Same(copyLeaf.Object, World.FindObject("Leaf"));
        Assert.Equal(1, copyLeaf.Object.Get<Holder>()!.createdCount);
        Assert.False(copySleeper.ActiveInHierarchy);
        Assert.Equal(0, copySleeper.Get<Holder>()!.createdCount);
        Assert.Equal(2, template.Transform.ChildCount);

        copy.SetActive(false);
        Assert.False(copyLeaf.Object.ActiveInHierarchy);
        copySleeper.SetActive(true);
        copy.SetActive(true);
        Assert.Equal(1, copySleeper.Get<Holder>()!.createdCount);
    }
}
