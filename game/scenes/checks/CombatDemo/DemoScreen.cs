/*
 * Polls the fight once per frame and copies its state into the widgets that DemoHud.Build hands
 * over. The invincibility key and block bar come first, then the target, weapon and outcome steps,
 * each of which skips its work while a reference it needs is null. Target and weapon texts are
 * compared with the last values shown, so they are rewritten only on a change. The outcome step
 * also reads the restart input, but only once the fight is decided.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Keeps the demo's screen current: the block bar, the target's name and health, the invincibility switch and the
/// banner at a win or a loss, where R or Enter starts the fight again.
/// </summary>
public sealed class DemoScreen : Behaviour
{
    public Qorix_StateManager? hero;
    public Qorix_Controller? controller;
    public HeroTargeting? targeting;
    public Slider? block;
    public Slider? targetBar;
    public Text? targetName;
    public Text? banner;
    public Text? weapon;
    public DemoMods? mods;
    /// <summary>
    /// DemoHud.Build leaves this empty, and while it is empty the banner still shows but R and
    /// Enter load nothing.
    /// </summary>
    public string restartScene = "";

    Qorix_StateManager? _shownTarget;
    Qorix_Controller.Weapon? _shownWeapon;
    /// <summary>
    /// Starting at -1 forces the first write: with no weapon held the counts are 0 and 0, which
    /// differ from -1, so "No weapon" appears.
    /// </summary>
    int _shownClip = -1, _shownReserve = -1;
    bool _shownReloading;
    bool _invincible;

    protected override void OnUpdate()
    {
        if (mods && Controls.KeyJustPressed(KeyCode.I))
        {
            _invincible = !_invincible;
            if (_invincible) mods!.EnableInvincibility = true;
            else mods!.DisableInvincibility = true;
        }
        if (block is not null && controller is not null)
        {
            block.Max = controller.currentMaxBlockDurability;
            block.Value = controller.currentBlockDurability;
        }
        Target();
        Weapon();
        Outcome();
    }

    /// <summary>The weapon in hand, and for the staff its charges in the clip and in reserve; rewritten only on a change.</summary>
    void Weapon()
    {
        if (weapon is null || controller is null) return;
        var held = controller.CurrentEquippedWeapon;
        int clip = held?.currentWeaponAmmoClipCount ?? 0, reserve = held?.weaponAmmoCount ?? 0;
        bool reloading = held is { weaponIsReloading: true };
        if (ReferenceEquals(held, _shownWeapon) && clip == _shownClip && reserve == _shownReserve && reloading == _shownReloading) return;
        (_shownWeapon, _shownClip, _shownReserve, _shownReloading) = (held, clip, reserve, reloading);
        weapon.Content = held is null ? "No weapon"
            : !held.UseWeaponAmmo ? held.weaponName
            : reloading ? held.weaponName + ": reloading..."
            : $"{held.weaponName}: {clip} / {reserve} charges";
    }

    /// <summary>
    /// HeroTargeting drops a target once its health reaches zero, so a fallen enemy arrives here as
    /// null, which hides the bar and clears the name.
    /// </summary>
    void Target()
    {
        var target = targeting is null ? null : targeting.Target;
        if (targetBar is not null)
        {
            // Switches the slider's parent, so what sits beside the slider under it hides too.
            targetBar.Object.Transform.Parent!.Object.SetActive(target is not null);
            if (target is not null)
            {
                targetBar.Max = target.currentMaxHealth;
                targetBar.Value = target.currentHealth;
            }
        }
        if (targetName is not null && !ReferenceEquals(target, _shownTarget))
        {
            _shownTarget = target;
            targetName.Content = target is null ? "" : target.Object.Name.ToUpperInvariant();
        }
    }

    void Outcome()
    {
        if (banner is null || hero is null || targeting is null) return;
        bool lost = hero.currentHealth <= 0f;
        // TrueForAll is true for an empty list, so the count check prevents a win before enemies
        // are listed. A loss takes precedence if both sides fall together.
        bool won = !lost && targeting.enemies.Count > 0 && targeting.enemies.TrueForAll(static e => e.currentHealth <= 0f);
        string text = lost ? "You fell. R or Enter to fight again" : won ? "The arena is yours! R or Enter to fight again" : "";
        if (!ReferenceEquals(banner.Content, text) && banner.Content != text) banner.Content = text;
        if ((lost || won) && restartScene.Length > 0 && (Controls.KeyJustPressed(KeyCode.R) || Controls.ButtonJustPressed("Submit")))
            Runtime.Current.Scenes.Load(restartScene);
    }
}
