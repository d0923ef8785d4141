using System.Globalization;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>A clip size of 0 or less counts as 1, so the clip arithmetic never divides by zero.</summary>
        int ClipSize => weaponClipSize <= 0 ? 1 : weaponClipSize;

        /// <summary>
        /// The first fill of the clip, with reloading on and the clip not filled yet: a whole clip when a fill-clip
        /// weapon has rounds for one, else the remainder after whole clips (a whole clip when nothing remains); the
        /// reserve loses what the clip took.
        /// </summary>
        public void SetWeaponAmmoClipCount()
        {
            if (!useWeaponReload || currentWeaponAmmoClipCount != -1) return;
            if (weaponClipSize == 0) weaponClipSize = 1;
            int size = ClipSize;
            if (weaponAmmoCount <= 0) currentWeaponAmmoClipCount = 0;
            else if (weaponAmmoCount >= size && weaponReloadFillClip) currentWeaponAmmoClipCount = size;
            else
            {
                int remainder = weaponAmmoCount % size;
                currentWeaponAmmoClipCount = remainder == 0 ? size : remainder;
            }
            weaponAmmoCount -= currentWeaponAmmoClipCount;
        }

        /// <summary>
        /// Adds rounds (a negative value removes them): to the reserve, or with reloading to the clip unless only the
        /// reserve is asked for. An overfull clip spills its count mod the clip size into the reserve; an emptied clip
        /// asks for a reload once, started at once when automatic and the entity holds this weapon.
        /// </summary>
        public void AdjustWeaponAmmo(int Value, Qorix_IEntity? Entity, bool AdjustAmmoOnly)
        {
            if (!useWeaponReload || !UseWeaponAmmo) weaponAmmoCount += Value;
            else
            {
                if (AdjustAmmoOnly) weaponAmmoCount += Value;
                else currentWeaponAmmoClipCount += Value;
                int size = ClipSize;
                if (currentWeaponAmmoClipCount > size)
                {
                    int spilled = currentWeaponAmmoClipCount % size;
                    currentWeaponAmmoClipCount = size;
                    weaponAmmoCount += spilled;
                }
                if (currentWeaponAmmoClipCount < 0) currentWeaponAmmoClipCount = 0;
                if (currentWeaponAmmoClipCount == 0 && !weaponReloadRequired)
                {
                    weaponReloadRequired = true;
                    if (autoReloadWeaponWhenRequired && IsCurrentlyEquippedBy(Entity)) Qorix_Utilities.StartOnHost(ReloadWeaponAmmo(Entity!));
                }
            }
            if (weaponAmmoCount < 0) weaponAmmoCount = 0;
            RefreshAmmoText(Entity);
        }

        /// <summary>Sets the total and fills the clip from it afresh.</summary>
        public void SetWeaponAmmo(int Value, Qorix_IEntity? Entity)
        {
            weaponAmmoCount = Value;
            currentWeaponAmmoClipCount = -1;
            SetWeaponAmmoClipCount();
            RefreshAmmoText(Entity);
        }

        /// <summary>Rounds in the reserve, or with reloading in the clip; false for a weapon that does not count them.</summary>
        public bool HasAmmo() => UseWeaponAmmo && (weaponAmmoCount > 0 || (useWeaponReload && currentWeaponAmmoClipCount > 0));

        /// <summary>
        /// Whether firing must wait for a reload. A fill-clip reload with rounds already loaded is cut short instead
        /// (marked interrupted) and firing goes on.
        /// </summary>
        public bool ReloadRequired()
        {
            if (!UseWeaponAmmo || !useWeaponReload || !weaponReloadRequired) return false;
            if (weaponReloadFillClip && currentWeaponAmmoClipCount >= 1)
            {
                if (weaponIsReloading) weaponReloadInterrupted = true;
                return false;
            }
            return true;
        }

        public bool IsReloading() => weaponIsReloading;

        void RefreshAmmoText(Qorix_IEntity? Entity)
        {
            if (Entity is not null && IsCurrentlyEquippedBy(Entity)) DisplayAmmoOnGUI(Entity, true);
        }

        /// <summary>
        /// Refreshes the entity's weapon ammunition text: hidden for a disabled weapon or one without ammunition, else
        /// the reserve, or with reloading the clip, " | " and the reserve.
        /// </summary>
        public void DisplayAmmoOnGUI(Qorix_IEntity? Entity, bool Enabled)
        {
            if (Entity?.weaponAmmoGUI is not { } text) return;
            if (!weaponEnabled || !UseWeaponAmmo)
            {
                text.Enabled = false;
                return;
            }
            text.Enabled = true;
            string reserve = weaponAmmoCount.ToString(CultureInfo.InvariantCulture);
            text.Content = useWeaponReload ? currentWeaponAmmoClipCount.ToString(CultureInfo.InvariantCulture) + " | " + reserve : reserve;
        }
    }
}
