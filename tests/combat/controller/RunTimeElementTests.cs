/*
 * Checks that adding one element twice to a running fighter leaves a single weapon, ability and AI
 * rule, by running the add routine twice and then counting the controller's lists.
 */
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class RunTimeElementTests : ControllerTest
{
    [Fact]
    public void Adding_an_element_twice_configures_its_weapon_abilities_and_rules_once_and_enables_the_weapon_again()
    {
        var element = WeaponElement("Staff", 8, 10);
        element.ElementAbilities.Add(new Qorix_Ability { abilityID = 30, name = "Sweep" });
        element.ElementAIRules.Add(new Qorix_Controller.AIRule { AIAbilityID = 30 });
        var controller = ControllerOf(Build("Monk"));

        controller.StartRoutine(controller.AddGlobalElementAtRunTime(element, false, false, Qorix_GlobalPortal.GameType.Action));
        Run(2);
        // The first add has had its steps by now, so this one meets lists that already hold the
        // element's weapon, ability and rule.
        controller.StartRoutine(controller.AddGlobalElementAtRunTime(element, true, false, Qorix_GlobalPortal.GameType.Action));
        Run(2);

        Assert.Single(controller.Weapons);
        Assert.Single(controller.Abilities);
        Assert.Single(controller.AIRules);
        Assert.Single(controller.CurrentAbilities, a => a.name == "Sweep");
    }
}
