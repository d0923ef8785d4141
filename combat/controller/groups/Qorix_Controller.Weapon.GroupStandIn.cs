using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    // The weapon's group assignment and its own enabling, as the groups use them: the weapon record's full enabling
    // (graphics, set-up, equipping) belongs with the weapons and replaces this.
    public sealed partial class Weapon
    {
        public bool allowWeaponGroupAssignment;
        public List<int> assignedGroupIDs = new();
        public List<string> assignedGroupNames = new();

        /// <summary>After the delay the weapon is enabled.</summary>
        public IEnumerator Enable(float delay, Qorix_IEntity? Entity, bool RunSetup, bool EquipWeapon)
        {
            if (delay > 0f) yield return Wait.Seconds(delay);
            weaponEnabled = true;
        }

        public void Disable(Qorix_IEntity? Entity, bool RunSetup) => weaponEnabled = false;
    }
}
