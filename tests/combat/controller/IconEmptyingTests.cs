/*
 * Tests turning a bound ability icon into an empty slot and taking an icon off its entity. Hero
 * builds a canvas, one icon and a controller that owns it, then steps once before handing both
 * back.
 */
using Dorsk.Engine;
using QorixToolkit;
using IconType = QorixToolkit.Qorix_IconUI.IconType;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>A hero's bolt icon on a canvas turned into an empty slot, as dragging it off the bar does.</summary>
public class IconEmptyingTests : ControllerTest
{
    (Qorix_Controller controller, Qorix_IconUI icon) Hero()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        // The icon starts as Static, so the later check for Dynamic proves that the conversion
        // changed it.
        var icon = new Qorix_IconUI { iconID = 1, iconName = "Bolt icon", iconType = IconType.AbilityActivation, iconUIAbilityID = 3, actionType = Qorix_IconUI.ActionType.Static };
        icon.iconObject.GameObject = new SceneObject("Bolt icon", canvas.Transform);
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.Abilities.Add(new Qorix_Ability { abilityID = 3, name = "Bolt", abilityType = Qorix_Ability.AbilityType.RayCast });
            c.IconUIs.Add(icon);
        }, trace: false));
        Step();
        return (controller, icon);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_emptied_icon_is_a_transparent_dynamic_slot_with_its_button_off_and_leaves_the_entity_only_when_asked(bool removeFromEntity)
    {
        var (controller, icon) = Hero();
        var image = icon.iconTexture!;
        var colour = image.Color;

        icon.ConvertToEmptyIcon(removeFromEntity);

        Assert.Equal(IconType.EmptyIcon, icon.iconType);
        Assert.Equal(Qorix_IconUI.ActionType.Dynamic, icon.actionType);
        Assert.False(icon.iconButton!.Enabled);
        Assert.Equal(0f, image.Alpha);
        // Only the alpha may drop to zero; red, green and blue must stay as they were before the
        // conversion.
        Assert.Equal((colour.R, colour.G, colour.B), (image.Color.R, image.Color.G, image.Color.B));
        // Without the removal flag the emptied icon must remain in the controller's list, as a
        // slot that can be filled again.
        Assert.Equal(!removeFromEntity, controller.IconUIs.Contains(icon));
    }

    [Fact]
    public void Removing_an_icon_from_its_entity_takes_it_off_the_controller_list_once()
    {
        var (controller, icon) = Hero();
        int before = controller.IconUIs.Count;

        // The second call finds the icon already gone and must do nothing: the count falls by
        // exactly one and no exception is thrown.
        icon.RemoveFromCurrentEntity();
        icon.RemoveFromCurrentEntity();

        Assert.DoesNotContain(icon, controller.IconUIs);
        Assert.Equal(before - 1, controller.IconUIs.Count);
    }
}
