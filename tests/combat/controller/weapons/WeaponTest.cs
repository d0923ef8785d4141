using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Weapons;

/// <summary>
/// An armed entity "Hero" built like a scene builder does; weapons switch in 0.1 s so tests run short, and the
/// diagnostic log is kept so switch and defence lines can be read back.
/// </summary>
public abstract class WeaponTest : ControllerTest
{
    protected const float SwitchTime = 0.1f;

    protected static Qorix_Controller.Weapon Weapon(int id, string name, Action<Qorix_Controller.Weapon>? setup = null)
    {
        var weapon = new Qorix_Controller.Weapon { weaponID = id, weaponName = name, enableDuration = SwitchTime, disableDuration = SwitchTime };
        setup?.Invoke(weapon);
        return weapon;
    }

    protected SceneObject Arm(string name, Action<Qorix_Controller>? setup, params Qorix_Controller.Weapon[] weapons)
    {
        var obj = Build(name, c =>
        {
            c.enableDiagnosticLogging = true;
            c.Weapons.AddRange(weapons);
            setup?.Invoke(c);
        }, trace: false);
        Step();
        return obj;
    }

    protected SceneObject Arm(string name, params Qorix_Controller.Weapon[] weapons) => Arm(name, null, weapons);

    /// <summary>The diagnostic log without its time stamps.</summary>
    protected static List<string> Lines(Qorix_Controller controller) =>
        controller.diagnosticLog.Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]).ToList();

    protected static string? Equipped(Qorix_Controller controller) => controller.CurrentEquippedWeapon?.weaponName;

    protected static void Start(System.Collections.IEnumerator routine) => Qorix_Utilities.StartOnHost(routine);
}
