using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>
/// Builds entities the way a scene builder does: the object stays inactive while its parts are added and set up,
/// then it is activated, so the controller starts up once with its settings in place.
/// </summary>
public abstract class ControllerTest : CombatTest
{
    protected readonly List<string> Steps = new();

    protected SceneObject Build(string name, Action<Qorix_Controller>? setup = null, bool trace = true)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Add<Qorix_StateManager>();
        var controller = obj.Add<Qorix_Controller>();
        setup?.Invoke(controller);
        if (trace) controller.StepTrace = Steps.Add;
        obj.SetActive(true);
        return obj;
    }

    protected static Qorix_Controller ControllerOf(SceneObject obj) => obj.Get<Qorix_Controller>()!;

    protected static SceneObject Template(string name) => SceneObject.CreateTemplate(name);

    protected static Qorix_Ability Ability(int id, string name, KeyCode key = KeyCode.None) =>
        new() { abilityID = id, name = name, key = key, mainGraphic = { GameObject = Template(name + " body") } };

    protected static Qorix_GlobalElement Element(string name, params Qorix_Ability[] abilities)
    {
        var element = new Qorix_GlobalElement(name) { elementType = Qorix_GlobalElement.GlobalElementType.Abilities };
        element.ElementAbilities.AddRange(abilities);
        return element;
    }

    protected static Qorix_GlobalElement WeaponElement(string name, int id, int ammo)
    {
        var element = new Qorix_GlobalElement(name) { elementType = Qorix_GlobalElement.GlobalElementType.Weapon };
        element.ElementWeapon = new Qorix_Controller.Weapon { weaponID = id, weaponName = name, weaponAmmoCount = ammo };
        return element;
    }
}
