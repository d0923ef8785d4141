using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>
        /// A routine: after the delay (scaled), enables the weapon and makes its objects; with <paramref name="RunSetup"/>
        /// the entity sets up its weapons and scroll abilities again, equipping this weapon when asked, quickly.
        /// </summary>
        public IEnumerator Enable(float delay, Qorix_IEntity? Entity, bool RunSetup, bool EquipWeapon)
        {
            if (delay > 0f) yield return Wait.Seconds(delay);
            weaponEnabled = true;
            CreateObjectPools();
            if (RunSetup) Entity?.SetupWeaponsAndScrollAbilities(EquipWeapon ? weaponID : -1, true);
        }

        /// <summary>Disables the weapon and parks its graphics; with <paramref name="RunSetup"/> the entity sets up its weapons again.</summary>
        public void Disable(Qorix_IEntity? Entity, bool RunSetup)
        {
            weaponEnabled = false;
            DisableWeaponGraphics();
            if (RunSetup) Entity?.SetupWeaponsAndScrollAbilities(-1, true);
        }
    }
}
