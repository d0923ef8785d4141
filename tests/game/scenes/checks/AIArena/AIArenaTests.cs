/*
 * Loads the arena, lets the fighters act by themselves and then steers the hero's targeting with
 * Tab and the confirm key. The hero holds a current target and a soft target, the proposal. The
 * test follows both references through the key presses, so its steps build on each other and
 * cannot be reordered.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class AIArenaTests : HeadlessTest
{
    readonly ScriptedInput _input;

    public AIArenaTests()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.AIArena);
        _input = new ScriptedInput(Host.Runtime);
        Host.Run(5);
    }

    Qorix_Controller Hero => World.FindObject(AIArena.HeroName)!.Get<Qorix_Controller>()!;

    /// <summary>
    /// The key is held for one step and up for the next, so a second call is seen as a new press
    /// and not as the first one still held.
    /// </summary>
    void Confirm()
    {
        _input.Press(KeyCode.KeypadEnter);
        Host.Step();
        _input.Release(KeyCode.KeypadEnter);
        Host.Step();
    }

    [Fact]
    public void The_fighters_close_in_and_cast_while_the_hero_marks_a_target_and_a_proposal_and_tab_and_confirm_move_them()
    {
        // Eight seconds give the fighters time to set a destination and cast, and the hero time to
        // find both targets.
        Host.RunFor(8f);
        var hero = Hero;
        var target = hero.GetCurrentTarget();
        var proposal = hero.GetCurrentSoftTarget();
        Assert.NotNull(target);
        Assert.NotNull(proposal);
        // An indicator marks its target by being hung under it, so the parent shows whom it points
        // at.
        Assert.True(hero.targetIndicator!.ActiveInHierarchy && hero.targetIndicator.Transform.Parent == target!.Transform);
        Assert.True(hero.targetIndicatorSoft!.ActiveInHierarchy && hero.targetIndicatorSoft.Transform.Parent == proposal!.Transform);
        // The hero has the same controller type and is taken out, so that its own actions cannot
        // satisfy the two checks.
        var fighters = World.FindAll<Qorix_Controller>().FindAll(c => c != hero);
        Assert.Contains(fighters, f => f.navAIDestinationSet);
        Assert.Contains(fighters, f => f.timeOfLastAIAction > 0f);

        _input.Press(KeyCode.Tab);
        Host.Step();
        _input.Release(KeyCode.Tab);
        Host.Step();
        var next = hero.GetCurrentSoftTarget();
        Assert.NotNull(next);
        Assert.NotSame(proposal, next);
        // The first confirm lets go of the target, the second makes the proposal the target.
        Confirm();
        Assert.Null(hero.GetCurrentTarget());
        // Letting go of the target must leave the proposal standing, or the next confirm would
        // have nothing to take.
        Assert.Same(next, hero.GetCurrentSoftTarget());
        Confirm();
        Assert.Same(next, hero.GetCurrentTarget());
        Assert.Empty(Host.Capture.Errors);
    }
}
