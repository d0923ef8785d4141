/*
 * Checks how joining a side writes tags on a fighter and on its own abilities, and what those tags
 * then do to targets. Join works on the state manager and the controller together, so the helper
 * gives a fighter both, and the ability list is filled before Join is called.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes;

public sealed class FightSidesTests : HeadlessTest
{
    static SceneObject Fighter(params Qorix_Ability[] abilities)
    {
        var obj = new SceneObject("Fighter");
        // Switched off before the components are added and left so, as the tests need only their
        // data.
        obj.SetActive(false);
        obj.Add<Qorix_StateManager>();
        obj.Add<Qorix_Controller>().Abilities.AddRange(abilities);
        return obj;
    }

    [Fact]
    public void A_fighter_carries_its_sides_tag_and_its_own_abilities_pass_over_that_side_once()
    {
        var shared = new Qorix_GlobalElement("Shared spells") { elementType = Qorix_GlobalElement.GlobalElementType.Abilities };
        var claw = new Qorix_Ability { abilityID = 1, name = "Claw" };
        claw.abilityIgnoreTag.Add("Wall");
        var imported = new Qorix_Ability { globalAbilities = shared };
        var fighter = Fighter(claw, imported);

        FightSides.Join(fighter, FightSides.Enemy);
        // Joining again must add nothing: one Enemy tag on the fighter and one on the claw, behind
        // the Wall that was there before.
        FightSides.Join(fighter, FightSides.Enemy);

        Assert.Equal([FightSides.Enemy], fighter.Get<Qorix_StateManager>()!.QorixTag);
        Assert.Equal(["Wall", FightSides.Enemy], claw.abilityIgnoreTag);
        // An ability that points to a shared element is left untouched.
        Assert.Empty(imported.abilityIgnoreTag);
        Assert.True(Qorix_Utilities.ObjectHasConvertedTag(fighter, null, claw.abilityIgnoreTag));
    }

    [Fact]
    public void A_fighter_of_the_other_side_is_still_in_reach()
    {
        var claw = new Qorix_Ability { abilityID = 1, name = "Claw" };
        var grunt = Fighter(claw);
        var hero = Fighter();
        FightSides.Join(grunt, FightSides.Enemy);
        FightSides.Join(hero, FightSides.Hero);

        Assert.False(Qorix_Utilities.ObjectHasConvertedTag(hero, null, claw.abilityIgnoreTag));
    }
}
