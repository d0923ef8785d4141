/*
 * Checks that the per-frame work of controllers reaches a state where it allocates no memory. Each
 * test fills the scene with twenty entities through Build, one with ability icons and input
 * combos, the other with scroll abilities and their keys. It then runs the scene for a while
 * before measuring a shorter stretch, which must cost zero bytes. Tracing is off in both, so
 * recording steps cannot add to the count.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ControllerSteadyStateTests : ControllerTest
{
    [Fact]
    public void Controllers_offering_their_abilities_and_icons_every_frame_allocate_nothing()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        for (int i = 0; i < 20; i++)
        {
            var iconObject = new SceneObject("Icon" + i, canvas.Transform);
            // The fill is created before the key text below, so it stays the icon object's first
            // child.
            new SceneObject("Fill", iconObject.Transform).Add<Image>();
            var icon = new Qorix_IconUI { iconType = Qorix_IconUI.IconType.AbilityActivation, iconUIAbilityID = 1, clickFromTrigger = true, clickTriggerKey = KeyCode.Digit1 };
            icon.iconObject.GameObject = iconObject;
            icon.keyText.Text = new SceneObject("Key", iconObject.Transform).Add<Text>();
            Build("Fighter" + i, c =>
            {
                c.Abilities.Add(new Qorix_Ability { abilityID = 1, name = "Bolt", key = KeyCode.Q, abilityType = Qorix_Ability.AbilityType.RayCast, abilityCombo = true });
                c.Abilities.Add(new Qorix_Ability { abilityID = 2, name = "Nova", key = KeyCode.E, abilityType = Qorix_Ability.AbilityType.RayCast, triggerType = TriggerType.InputCombo });
                c.IconUIs.Add(icon);
            }, trace: false);
        }
        // Start-up and first-use allocations fall into these 120 steps, outside the measured
        // lambda.
        Run(120);

        long allocated = Allocations.FewestBytes(() => Run(30));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Controllers_reading_their_scroll_keys_every_frame_allocate_nothing()
    {
        for (int i = 0; i < 20; i++)
        {
            Build("Mage" + i, c =>
            {
                c.cycleScrollAbilitiesUsingMouseScroll = true;
                c.reloadScrollAbilityKey = KeyCode.R;
                // The offset starts at one, so the quick keys are the three codes after Digit1,
                // not Digit1 itself.
                for (int id = 1; id <= 3; id++)
                    c.Abilities.Add(new Qorix_Ability { abilityID = id, name = "Scroll" + id, scrollAbility = true, UseAmmo = true, scrollQuickKey = KeyCode.Digit1 + id });
            }, trace: false);
        }
        Run(120);

        long allocated = Allocations.FewestBytes(() => Run(30));

        Assert.Equal(0, allocated);
    }
}
