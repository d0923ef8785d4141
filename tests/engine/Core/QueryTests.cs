/*
 * Checks the ways of finding components and objects: down and up one hierarchy, across the scene
 * by name, tag, type or id, and among templates. Tree builds the shared hierarchy, and Marker
 * components with ids show which one was found and in what order. The second class checks that
 * components can be added by name only after the name was registered.
 */
namespace Dorsk.Engine.Tests.Core;

public class QueryTests : EngineTest
{
    sealed class Marker : Behaviour
    {
        public string id = "";
    }

    interface ITagged { }

    sealed class TaggedMarker : Behaviour, ITagged { }

    /// <summary>
    /// Builds root with the children a and b, and a1 under a. A depth-first search meets a1 before
    /// b, while a search level by level would meet b first.
    /// </summary>
    static SceneObject Tree(out SceneObject a, out SceneObject a1, out SceneObject b)
    {
        var root = new SceneObject("root");
        a = new SceneObject("a", root.Transform);
        a1 = new SceneObject("a1", a.Transform);
        b = new SceneObject("b", root.Transform);
        return root;
    }

    [Fact]
    public void Children_are_searched_depth_first_in_child_order_own_object_first()
    {
        var root = Tree(out var a, out var a1, out var b);
        a1.Add<Marker>().id = "a1";
        b.Add<Marker>().id = "b";
        Assert.Equal("a1", root.GetInChildren<Marker>()!.id);
        root.Add<Marker>().id = "root";
        Assert.Equal("root", root.GetInChildren<Marker>()!.id);
        Assert.Equal(["root", "a1", "b"], root.GetAllInChildren<Marker>().Select(m => m.id));
    }

    [Fact]
    public void Inactive_children_are_skipped_unless_asked_for()
    {
        var root = Tree(out var a, out var a1, out var b);
        a1.Add<Marker>().id = "a1";
        b.Add<Marker>().id = "b";
        a.SetActive(false);
        Assert.Equal("b", root.GetInChildren<Marker>()!.id);
        Assert.Equal("a1", root.GetInChildren<Marker>(includeInactive: true)!.id);
        // The Marker sits on a1 itself, which is still switched on but inactive through its parent
        // a, so it does not count.
        Assert.Null(a1.GetInParents<Marker>());
    }

    [Fact]
    public void Parents_interfaces_and_type_names()
    {
        var root = Tree(out var a, out var a1, out _);
        root.Add<TaggedMarker>();
        Assert.NotNull(a1.GetInParents<ITagged>());
        // The search goes by the type's simple name and heeds case: a name with no match gives
        // null, not an error.
        Assert.NotNull(root.GetByTypeName("TaggedMarker"));
        Assert.Null(root.GetByTypeName("taggedmarker"));
        Assert.Null(root.GetByTypeName("Transform2"));
    }

    [Fact]
    public void Scene_wide_finds_by_name_tag_and_type()
    {
        var root = Tree(out var a, out var a1, out var b);
        a.Tag = "Enemy";
        b.Tag = "Enemy";
        // The asterisk is part of the name and must be matched as it stands, not as a wildcard.
        var named = new SceneObject("Qorix*_Pool");
        a1.Add<Marker>();
        var disabled = b.Add<Marker>();
        disabled.Enabled = false;
        Assert.Same(named, World.FindObject("Qorix*_Pool"));
        Assert.Equal([a, b], World.FindAllWithTag("Enemy"));
        Assert.Empty(World.FindAllWithTag("NoSuchTag"));
        // FindAll leaves out the disabled Marker on b, while FindAllLoaded counts it.
        Assert.Single(World.FindAll<Marker>());
        Assert.Equal(2, World.FindAllLoaded<Marker>().Count);
        a.SetActive(false);
        // With a switched off, the Marker on a1 is inactive and the one on b is still disabled, so
        // none is left.
        Assert.Null(World.FindFirst<Marker>());
        Assert.Equal([b], World.FindAllWithTag("Enemy"));
    }

    [Fact]
    public void Templates_appear_only_in_loaded_queries()
    {
        var template = SceneObject.CreateTemplate("Tpl");
        template.Add<Marker>();
        // A template must not turn up in searches for live objects, yet stays reachable by id and
        // in loaded queries.
        Assert.Empty(World.FindAll<Marker>());
        Assert.Single(World.FindAllLoaded<Marker>());
        Assert.Null(World.FindObject("Tpl"));
        Assert.Same(template, World.FindById(template.InstanceId));
    }
}

/// <summary>
/// Covers adding components by a registered name, where any other name yields null and leaves the
/// object as it was.
/// </summary>
public class ComponentRegistryTests : EngineTest
{
    sealed class Mover : Behaviour { }

    [Fact]
    public void Only_registered_names_create_components()
    {
        ComponentRegistry.Register<Mover>("RegistryTestMover");
        var o = new SceneObject("a");
        Assert.IsType<Mover>(ComponentRegistry.AddByName(o, "RegistryTestMover"));
        // This names a real .NET type, yet it is refused because it was not registered. The
        // refusal leaves one log line.
        Assert.Null(ComponentRegistry.AddByName(o, "System.IO.File"));
        Assert.Single(LogLines.Lines);
        Assert.Single(o.GetAll<Mover>());
    }
}
