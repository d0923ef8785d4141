using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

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
    public DemoMods? mods;
    public string restartScene = "";

    Qorix_StateManager? _shownTarget;
    bool _invincible;

    protected override void OnUpdate()
    {
        if (mods && Controls.KeyJustPressed(KeyCode.I))
        {
            // Starts false, so the first press requests enabling and the second disabling.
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
        Outcome();
    }

    void Target()
    {
        var target = targeting is null ? null : targeting.Target;
        if (targetBar is not null)
        {
            // Switches the bar's parent, so everything under it hides too; the bar must have a
            // parent.
            targetBar.Object.Transform.Parent!.Object.SetActive(target is not null);
            if (target is not null)
            {
                targetBar.Max = target.currentMaxHealth;
                targetBar.Value = target.currentHealth;
            }
        }
        // Rebuilds the upper-case name only when the target changes, whereas health is copied each
        // frame.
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
        // TrueForAll is true for an empty list, so the count check prevents a win with no enemies.
        // If both sides are down, the loss wins.
        bool won = !lost && targeting.enemies.Count > 0 && targeting.enemies.TrueForAll(static e => e.currentHealth <= 0f);
        string text = lost ? "You fell. R or Enter to fight again" : won ? "The arena is yours! R or Enter to fight again" : "";
        if (!ReferenceEquals(banner.Content, text) && banner.Content != text) banner.Content = text;
        // An empty restartScene leaves the banner showing but the restart keys idle.
        if ((lost || won) && restartScene.Length > 0 && (Controls.KeyJustPressed(KeyCode.R) || Controls.ButtonJustPressed("Submit")))
            Runtime.Current.Scenes.Load(restartScene);
    }
}
