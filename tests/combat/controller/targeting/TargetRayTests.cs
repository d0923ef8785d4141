/*
 * Tests target selection by clicks that cast a ray from the main camera into the world.
 * AimingPlayer sets up a camera looking along Z and a player who selects by mouse, and ClickAt
 * moves the pointer before pressing the button. The tests compare the player's current target with
 * worldTargetObject, which records the object hit even when it does not become the target.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Targeting;

public class TargetRayTests : TargetingTest
{
    Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    Qorix_Controller AimingPlayer()
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 0f, -1f);
        return Player(c =>
        {
            c.targetSelectType = TargetSelectType.Mouse;
            c.selectedTargetIndicator.GameObject = Template("Ring");
        });
    }

    void ClickAt(Vector2 point)
    {
        Input.MoveMouse(point);
        Stroke(KeyCode.Mouse0);
    }

    /// <summary>
    /// The indicator is parented to the target while it is shown. Clearing the target returns it to
    /// the pool, inactive but not destroyed.
    /// </summary>
    [Fact]
    public void A_click_on_an_enemy_targets_it_and_places_the_indicator_on_it_and_a_click_on_nothing_clears()
    {
        var player = AimingPlayer();
        var foe = Enemy("Foe", 10f);
        Step();
        ClickAt(Centre);
        Assert.Same(foe, player.GetCurrentTarget());
        Assert.Same(foe, player.worldTargetObject);
        var ring = player.targetIndicator!;
        Assert.True(ring.ActiveInHierarchy);
        Assert.Same(foe.Transform, ring.Transform.Parent);
        Assert.Equal(new Vector3(2f), ring.Transform.LocalScale);
        ClickAt(new Vector2(10f, 10f));
        Assert.Null(player.GetCurrentTarget());
        Assert.Null(player.worldTargetObject);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, ring.Transform.Parent);
        Assert.False(ring.ActiveSelf);
    }

    /// <summary>
    /// As a child of its target, the indicator is destroyed along with it, so the player's old
    /// reference is dead and a new ring has to be made. The truth test on targetIndicator checks
    /// that the object is alive, not merely that the field is set.
    /// </summary>
    [Fact]
    public void The_indicator_destroyed_with_its_target_is_made_anew_for_the_next_one()
    {
        var player = AimingPlayer();
        var first = Enemy("First", 5f);
        var second = Enemy("Second", 8f, 3f);
        Step();
        player.SetTarget(first, false, false, false);
        EngineObject.Destroy(first);
        Run(2);
        Assert.Null(player.GetCurrentTarget());
        Assert.True(player.SetTarget(second, false, false, false));
        Assert.True(player.targetIndicator && player.targetIndicator!.ActiveInHierarchy);
        Assert.Same(second.Transform, player.targetIndicator.Transform.Parent);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// The same click ends each kind of wait but stores different results: Target sets both the
    /// current target and the world object, World only the world object, Mouse neither.
    /// </summary>
    [Theory]
    [InlineData(TargetType.Target)]
    [InlineData(TargetType.Mouse)]
    [InlineData(TargetType.World)]
    public void A_wait_for_a_new_target_ends_with_the_next_click_of_its_kind(TargetType type)
    {
        var player = AimingPlayer();
        // Turns ordinary click selection off, so whatever the click sets comes from the wait.
        player.targetSelectType = TargetSelectType.None;
        var foe = Enemy("Foe", 10f);
        Step();
        player.SelectNewTarget(type, false);
        Assert.False(player.NewTargetSelected(type));
        Assert.True(player.WaitingForNewTarget());
        ClickAt(Centre);
        Assert.True(player.NewTargetSelected(type));
        // A waiting ability that reads the pointer itself gets no target from the click.
        Assert.Equal(type == TargetType.Target ? foe : null, player.GetCurrentTarget());
        Assert.Equal(type == TargetType.Mouse ? null : foe, player.worldTargetObject);
    }

    [Fact]
    public void A_click_on_the_interface_neither_selects_nor_clears_anything_in_the_world()
    {
        var player = AimingPlayer();
        var foe = Enemy("Foe", 10f);
        var other = Enemy("Other", 5f, 30f);
        Step();
        // Starts from a target other than the one under the pointer, so that a wrong selection and
        // a wrong clearing would both show.
        player.SetTarget(other, false, false, false);
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform).Add<Image>();
        panel.Rect.Size = new Vector2(200f, 200f);
        Step();
        ClickAt(Centre);
        Assert.Same(other, player.GetCurrentTarget());
        // The same click now reaches the foe, which proves that the panel was what held it back.
        panel.Object.SetActive(false);
        Step();
        ClickAt(Centre);
        Assert.Same(foe, player.GetCurrentTarget());
    }

    /// <summary>
    /// The ray meets the wall's front face at z = 12 - 0.5 = 11.5, level with the ghost, so the
    /// sideways offset is the whole distance from hit point to entity. At 0.4 the ghost is
    /// selected, at 0.6 it is not; the wall remains the world object in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void With_leeway_a_click_beside_an_entity_still_selects_it(float beside, bool selected)
    {
        var player = AimingPlayer();
        player.targetSelectLeeway = true;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 12f);
        wall.Add<BoxCollider>().Size = new Vector3(40f, 40f, 1f);
        var foe = Fighter("Ghost");
        foe.Transform.Position = new Vector3(beside, 0f, 11.5f);
        EntityOf(foe);
        Step();
        ClickAt(Centre);
        Assert.Equal(selected, player.GetCurrentTarget() == foe);
        Assert.Same(wall, player.worldTargetObject);
    }
}
