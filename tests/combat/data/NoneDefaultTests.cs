/*
 * Pins down that certain text settings start as null and that the controller copes with it. One
 * test reads each listed field by reflection from a freshly made object. The other asks a
 * controller for several button states while no button or key is assigned, and expects neither a
 * press nor a logged error. Made supplies the object for both.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Data;

/// <summary>Settings that start as none are null, not empty text, and reading them works as with empty ones.</summary>
public class NoneDefaultTests : CombatTest
{
    /// <summary>
    /// Each row pairs a type name with a field name. Taking both from nameof makes a rename break
    /// the build instead of the lookup at run time.
    /// </summary>
    public static TheoryData<string, string> Fields => new()
    {
        { nameof(DisplayController), nameof(DisplayController.collisionTag) },
        { nameof(DisplayController), nameof(DisplayController.triggerButton) },
        { nameof(Qorix_Ability), nameof(Qorix_Ability.bounceTag) },
        { nameof(Qorix_Ability), nameof(Qorix_Ability.startBounceRequiredTags) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.clickForTargetButton) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.tabTargetNextButton) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.tabTargetPrevButton) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.softTargetConfirmButton) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.autoTargetButton) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.showCrossHairButton) },
        { nameof(Qorix_Controller), nameof(Qorix_Controller.crossHairOverrideAnimatorParameter) },
    };

    /// <summary>
    /// The two components need a scene object to live on, while an ability is created directly. Any
    /// name other than those two yields an ability, so a row for a new type needs its own arm here.
    /// </summary>
    object Made(string type)
    {
        var obj = new SceneObject("Holder");
        return type switch
        {
            nameof(DisplayController) => obj.Add<DisplayController>(),
            nameof(Qorix_Controller) => obj.Add<Qorix_Controller>(),
            _ => new Qorix_Ability(),
        };
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_setting_without_a_default_starts_as_none(string type, string field)
    {
        var made = Made(type);
        // GetField finds public fields only. If a setting became a property or lost its public
        // access, the lookup itself would return null and the test would fail with an exception,
        // not with this assertion.
        Assert.Null(made.GetType().GetField(field)!.GetValue(made));
    }

    /// <summary>
    /// Both ways of reading input are tried: with Button the name to look up is null, with Key the
    /// code is None. Either must read as not pressed.
    /// </summary>
    [Theory]
    [InlineData(InputType.Button)]
    [InlineData(InputType.Key)]
    public void Target_and_crosshair_inputs_without_a_button_read_as_not_pressed_and_name_no_button(InputType type)
    {
        var controller = (Qorix_Controller)Made(nameof(Qorix_Controller));
        // Only the soft target and crosshair inputs take the type under test; target click and
        // next target are read with their default type.
        controller.softTargetConfirmInputType = type;
        controller.showCrossHairInputType = type;
        controller.softTargetConfirmKey = KeyCode.None;
        controller.showCrossHairKey = KeyCode.None;
        // A frame is run first, so the controller's own input checks also meet the missing names,
        // and any error they log is caught at the end.
        Step();
        foreach (var state in new[] { Qorix_Controller.ControllerButtonPressState.TargetClick, Qorix_Controller.ControllerButtonPressState.NextTarget, Qorix_Controller.ControllerButtonPressState.ConfirmSoftTarget, Qorix_Controller.ControllerButtonPressState.ShowCrossHair })
        {
            Assert.False(controller.ButtonPressed(state, Qorix_Controller.ControllerButtonPressType.Press));
            Assert.False(controller.ButtonPressed(state, Qorix_Controller.ControllerButtonPressType.Hold));
        }
        // A false result alone could hide a failed lookup that was logged and swallowed, so the
        // error log must be empty as well.
        Assert.Empty(LogLines.Errors);
    }
}
