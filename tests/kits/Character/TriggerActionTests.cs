/*
 * Checks how a character is offered trigger actions and plays them, using levers made of a trigger
 * box with a TriggerAction on it. The hero's Actions keeps the triggers it touches in
 * triggerActions and the one on offer in triggerAction; the G key or autoAction starts the offered
 * one. While it plays, customAction is set on the controller and movement keys have no effect.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class TriggerActionTests : CharacterTest
{
    /// <summary>
    /// The box is 2 m a side and centred 1 m above the given point, so it stands on the ground
    /// there: a lever at z 4 covers z 3 to 5 and y 0 to 2.
    /// </summary>
    static TriggerAction Lever(Vector3 at, string name = "Lever")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at + new Vector3(0f, 1f, 0f);
        var box = o.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        return o.Add<TriggerAction>();
    }

    [Fact]
    public void Walking_into_a_trigger_offers_its_action_and_the_button_plays_it_while_the_character_waits()
    {
        var hero = Hero(Vector3.Zero);
        var lever = Lever(new Vector3(0f, 0f, 4f));
        SceneObject? validated = null;
        TriggerAction? entered = null;
        int started = 0, ended = 0;
        lever.OnValidate.AddListener(o => validated = o);
        hero.Actions.OnEnterTriggerAction.AddListener(a => entered = a);
        lever.OnStartAnimation.AddListener(() => started++);
        lever.OnEndAnimation.AddListener(() => ended++);
        Settle();
        Script.Press(KeyCode.W);
        Assert.True(RunUntil(() => hero.Actions.triggerAction is not null, 3f), "the action was never offered");
        Script.Release(KeyCode.W);
        Assert.Same(hero.Object, validated);
        Assert.Same(lever, entered);

        // With the key up, this pause lets the hero come to rest before its position is compared.
        Run(0.5f);
        Tap(KeyCode.G);
        Assert.True(hero.Actions.isPlayingAnimation);
        Assert.True(hero.Controller.customAction);
        Assert.Equal(lever.animatorActionState, hero.Controller.ActionState);
        Assert.Equal(1, started);
        var at = hero.Object.Transform.Position;
        Script.Press(KeyCode.W);
        Run(lever.actionDuration * 0.5f);
        Assert.Equal(at, hero.Object.Transform.Position);
        Script.Release(KeyCode.W);
        // Half the duration has already run, so a full one more is sure to pass the end, and the
        // count of 1 shows that the action ended just once.
        Run(lever.actionDuration);
        Assert.Equal(1, ended);
        Assert.False(hero.Controller.customAction);
        Assert.Equal(0, hero.Controller.ActionState);
    }

    [Fact]
    public void The_nearest_of_two_actions_is_offered_and_leaving_takes_the_offer_back()
    {
        var hero = Hero(Vector3.Zero);
        var near = Lever(new Vector3(0f, 0f, 0.5f), "Near");
        // This box covers z -2.1 to -0.1, so the hero at the origin touches it only by the width
        // of its body. It is in both boxes, 0.5 m from one centre and 1.1 m from the other, and
        // the nearer wins.
        var far = Lever(new Vector3(0f, 0f, -1.1f), "Far");
        SceneObject? invalidated = null;
        near.OnInvalidate.AddListener(o => invalidated = o);
        Settle();
        Step();
        Assert.Same(near, hero.Actions.triggerAction);
        Assert.Equal(2, hero.Actions.triggerActions.Count);
        // Both boxes span x -1 to 1, so a walk sideways leaves them together and the list is empty
        // once the offer is gone.
        Script.Press(KeyCode.D);
        Assert.True(RunUntil(() => hero.Actions.triggerAction is null, 3f));
        Assert.Same(hero.Object, invalidated);
        Assert.Empty(hero.Actions.triggerActions);
        Assert.NotNull(far);
    }

    [Fact]
    public void A_once_only_action_goes_away_after_it_played_and_a_locked_handler_offers_nothing()
    {
        var hero = Hero(Vector3.Zero);
        var once = Lever(Vector3.Zero);
        once.destroyAfter = true;
        once.autoAction = true;
        var other = Lever(new Vector3(0f, 0f, 8f), "Other");
        Settle();
        Assert.True(RunUntil(() => hero.Actions.isPlayingAnimation, 1f), "the automatic action did not start");
        Run(once.actionDuration + 0.2f);
        Assert.False(EngineObject.Exists(once));
        Assert.Null(hero.Actions.triggerAction);

        // The lock withholds the offer but not the record of contact, so the list holds the lever
        // while triggerAction stays null.
        hero.Actions.lockTriggerEvents = true;
        hero.Object.Transform.Position = new Vector3(0f, 0f, 8f);
        Run(0.5f);
        Assert.Contains(other, hero.Actions.triggerActions);
        Assert.Null(hero.Actions.triggerAction);
    }

    [Fact]
    public void An_action_that_asks_to_be_faced_is_refused_from_behind()
    {
        var hero = Hero(Vector3.Zero, yaw: 180f);
        var lever = Lever(Vector3.Zero);
        lever.activeFromForward = true;
        Settle();
        Tap(KeyCode.G);
        Assert.False(hero.Actions.isPlayingAnimation);
        // The hero stays at the lever's centre and only turns to match the lever's rotation, so
        // facing alone decides between refusal and play.
        hero.Object.Transform.Rotation = Quaternion.Identity;
        Tap(KeyCode.G);
        Assert.True(hero.Actions.isPlayingAnimation);
    }
}
