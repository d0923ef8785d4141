/*
 * Runs a weapon's reload as a coroutine that moves rounds from the reserve, weaponAmmoCount, into
 * the clip, currentWeaponAmmoClipCount. Its loop pauses ReloadPass seconds between passes, and
 * each pass checks for interruption, shows the graphic when due and loads once the reload time is
 * up. weaponIsReloading keeps the loop alive and refuses a second reload, while
 * weaponReloadInterrupted is set here or by ToggleWeapon on unequip. A reload cut short can leave
 * weaponReloadRequired set, which ToggleWeapon reads on the next equip.
 */
using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>The pause between two passes of the reload loop.</summary>
        public const float ReloadPass = 0.1f;

        /// <summary>How long after a reload the entity's IK comes back.</summary>
        public const float ReloadIKReturnDelay = 0.2f;

        /// <summary>
        /// The reload routine, on the routine host. Refused without reserve, when disabled, with a full clip, without
        /// reloading or ammunition, or while a reload runs. Any ability activation meanwhile interrupts it. A full reload
        /// drops the rounds left in the clip; a fill-clip reload loads one round per reload time.
        /// </summary>
        public IEnumerator ReloadWeaponAmmo(Qorix_IEntity Entity)
        {
            if (Entity is null || weaponAmmoCount <= 0 || !weaponEnabled || currentWeaponAmmoClipCount == ClipSize || !useWeaponReload || !UseWeaponAmmo || weaponIsReloading)
                yield break;
            if (isWeaponBlocking) ToggleWeaponBlock(Entity, WeaponState.UnBlock, false);
            weaponReloadRequired = true;
            weaponIsReloading = true;
            Entity.TemporarilyDisableAbilityActivation(weaponReloadRestrictAbilityActivationDuration);
            string line = "Reloading " + weaponName;
            Entity.AddToDiagnosticLog(line);
            if (Entity.LogInformationAbout(LoggingType.AmmoInformation)) Entity.AddToAbilityLog(line);
            float requestTime = GameTime.Now;
            bool graphicDue = false;
            if (useReloadWeaponAesthetics)
            {
                Qorix_Utilities.StartOnHost(Entity.ToggleIK(requestTime, false, 0f));
                graphicDue = true;
                AnimateState(Entity, WeaponState.Reload, WeaponAnimationType.Start);
            }
            // The clock starts before the graphic is awaited, so that wait counts towards the
            // reload time. It is tested once per pass, so a 1 second reload loads on the first
            // pass at or after 1 second.
            float passStart = GameTime.Now;
            var pause = Wait.Seconds(ReloadPass);
            while (weaponIsReloading)
            {
                // Even one frame of an active ability marks the reload as interrupted, and the
                // test after this loop then ends it.
                while (Entity.activatingAbility)
                {
                    yield return Wait.EndOfFrame;
                    weaponReloadInterrupted = true;
                }
                // An empty reserve ends the loop without the interrupted flag, so a fill-clip
                // reload that runs out of rounds counts as completed.
                if (weaponReloadInterrupted || weaponAmmoCount <= 0)
                {
                    Qorix_Utilities.PoolObject(currentActiveWeaponReloadGraphic, 0f);
                    weaponIsReloading = false;
                    break;
                }
                if (graphicDue)
                {
                    yield return ActivateGraphic(Entity, WeaponGraphicType.WeaponReload);
                    graphicDue = false;
                }
                if (GameTime.Now - passStart >= weaponReloadDuration && weaponIsReloading)
                {
                    if (weaponReloadFillClip)
                    {
                        if (weaponReloadFillClipRepeatGraphic && useReloadWeaponAesthetics) graphicDue = true;
                        weaponAmmoCount -= 1;
                        AdjustWeaponAmmo(1, Entity, false);
                        if (currentWeaponAmmoClipCount >= ClipSize) weaponIsReloading = false;
                        passStart = GameTime.Now;
                    }
                    else
                    {
                        weaponIsReloading = false;
                        int size = ClipSize;
                        // With a clip size of 30, a reserve of 50 gives clip 30 and reserve 20,
                        // and a reserve of 18 gives 18 and 0. The clip is set first because it
                        // needs the reserve before it is reduced.
                        currentWeaponAmmoClipCount = Math.Min(weaponAmmoCount, size);
                        weaponAmmoCount = weaponAmmoCount < size ? 0 : weaponAmmoCount - size;
                    }
                }
                if (weaponIsReloading) yield return pause;
            }
            if (useReloadWeaponAesthetics)
            {
                AnimateState(Entity, WeaponState.Reload, WeaponAnimationType.Stop);
                Qorix_Utilities.StartOnHost(Entity.ToggleIK(requestTime, true, ReloadIKReturnDelay));
            }
            if (weaponReloadInterrupted)
            {
                // Rounds loaded one at a time are kept, so no reload stays owed if the clip holds
                // any.
                if (weaponReloadFillClip && currentWeaponAmmoClipCount > 0) weaponReloadRequired = false;
                weaponReloadInterrupted = false;
                yield break;
            }
            weaponReloadRequired = false;
            RefreshAmmoText(Entity);
        }
    }
}
