/*
 * Checks how the typed references of QorixToolkit hold on to a target: through a direct link while
 * that is good, and through the stored refName once it is lost. The tests set a link or a name,
 * then rename, destroy, save or refresh, and then read the typed property. That read is a step of
 * its own, because it is what searches by name, so the order of changes and reads matters.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class TypedReferenceTests : CombatTest
{
    [Fact]
    public void A_renamed_target_keeps_its_link_only_when_the_new_name_holds_the_package_marker()
    {
        var rock = new SceneObject("Rock");
        var reference = new Qorix_GameObjectReference { GameObject = rock };

        // The name no longer equals the stored "Rock", but it holds the marker, so the link
        // survives.
        rock.Name = "Rock*_QorixSurroundingObject";
        Assert.Same(rock, reference.GameObject);

        var other = new SceneObject("Rock");
        // "Pebble" lacks the marker, so the next read drops rock, searches for the stored name and
        // finds other. refName stays "Rock": a read follows the name without rewriting it.
        rock.Name = "Pebble";
        Assert.Same(other, reference.GameObject);
        Assert.Equal("Rock", reference.refName);

        other.Name = "Gone";
        Assert.Null(reference.GameObject);
        Assert.Null(reference.refVal);
    }

    [Fact]
    public void A_lost_link_is_found_again_by_name_preferring_an_object_in_a_scene_over_a_template()
    {
        // The template is made before the placed object, so a search that simply took the first
        // match would fail here.
        var template = SceneObject.CreateTemplate("HealthBar");
        template.Add<Slider>();
        var placed = new SceneObject("HealthBar");
        var placedSlider = placed.Add<Slider>();
        var objects = new Qorix_GameObjectReference { refName = "HealthBar" };
        var sliders = new Qorix_SliderReference { refName = "HealthBar" };

        Assert.Same(placed, objects.GameObject);
        Assert.Same(placedSlider, sliders.Slider);

        // No frame is stepped after this, so the destroyed object must stop counting at once for
        // the same stored name to lead to the template.
        EngineObject.Destroy(placed);
        Assert.Same(template, objects.GameObject);
        Assert.Same(template.Get<Slider>(), sliders.Slider);
    }

    [Fact]
    public void The_camera_reference_never_finds_a_template()
    {
        var template = SceneObject.CreateTemplate("Cam");
        template.Add<Camera>();
        var reference = new Qorix_CameraReference { refName = "Cam" };

        Assert.Null(reference.Camera);

        var placed = new SceneObject("Cam").Add<Camera>();
        Assert.Same(placed, reference.Camera);
    }

    [Fact]
    public void Asset_references_find_assets_by_name_wherever_they_live()
    {
        // The asset is registered under "clips/Hit" but found by its own name, "Hit".
        var clip = Assets.Register("clips/Hit", new AnimationClip("Hit", 1f, false, null));
        var reference = new Qorix_AnimationClipReference { refName = "Hit" };
        var any = new Qorix_ObjectReference { refName = "Hit" };

        Assert.Same(clip, reference.AnimationClip);
        Assert.Same(clip, any.Object);
    }

    [Fact]
    public void A_record_read_back_from_text_links_on_its_first_read()
    {
        var label = new SceneObject("AmmoText").Add<Text>();
        var saved = Json.Serialize(new Qorix_TextReference { Text = label });
        // With the saved label gone, the second AmmoText can be reached only through the saved
        // name.
        EngineObject.Destroy(label.Object);
        var again = new SceneObject("AmmoText").Add<Text>();

        var loaded = new Qorix_TextReference();
        Json.Populate(saved, loaded);

        Assert.Same(again, loaded.Text);
    }

    [Fact]
    public void A_new_reference_has_no_name_searches_nothing_and_is_saved_with_an_empty_name()
    {
        new SceneObject("");
        var reference = new Qorix_GameObjectReference();

        Assert.Null(reference.refName);
        Assert.Null(reference.GameObject);
        Assert.Contains("\"refName\":\"\"", Json.Serialize(reference));
    }

    [Fact]
    public void Writing_none_unlinks_and_refreshing_a_lost_reference_empties_its_name()
    {
        var target = new SceneObject("Target");
        var cleared = new Qorix_GameObjectReference { GameObject = target };
        cleared.GameObject = null;
        Assert.Equal("", cleared.refName);
        Assert.Null(cleared.GameObject);

        var lost = new Qorix_GameObjectReference { GameObject = target };
        // Refreshing after the target is gone gives up the name too, so the new "Target" below is
        // not picked up. Without the refresh, a read would still search by the kept name.
        EngineObject.Destroy(target);
        lost.RefreshCustomReference();
        Assert.Equal("", lost.refName);
        Assert.NotEqual("", lost.refUpdateDateTime);
        new SceneObject("Target");
        Assert.Null(lost.GameObject);
    }

    [Fact]
    public void Refreshing_a_renamed_link_takes_the_new_name()
    {
        var target = new SceneObject("Old");
        var reference = new Qorix_GameObjectReference { GameObject = target };
        target.Name = "New";

        reference.RefreshCustomReference();

        Assert.Equal("New", reference.refName);
        Assert.Same(target, reference.GameObject);
    }
}
