using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The course's screen: health and stamina bars and the prompt of the action on offer.</summary>
public sealed class CourseHud : Behaviour
{
    public LocomotionController? character;
    public GenericActionHandler? actions;
    public SwimAction? swimming;
    public Slider? health;
    public Slider? stamina;
    public Text? prompt;
    /// <summary>The scene loaded again when the player asks after a fall too many.</summary>
    public string restartScene = "";

    protected override void OnUpdate()
    {
        if (character is null) return;
        if (character.isDead && restartScene.Length > 0 && (Controls.KeyJustPressed(KeyCode.R) || Controls.ButtonJustPressed("Submit")))
        {
            Runtime.Current.Scenes.Load(restartScene);
            return;
        }
        UiBar.Show(health, character.currentHealth, character.maxHealth);
        UiBar.Show(stamina, character.currentStamina, character.maxStamina);
        if (prompt is null) return;
        string text = character.isDead ? "Down! Press R or Enter to start again"
            : actions is { triggerAction: { } offered, isPlayingAnimation: false } ? offered.message
            : swimming is { isUnderWater: true } ? "Under water: your breath runs on stamina"
            : "";
        if (!ReferenceEquals(prompt.Content, text)) prompt.Content = text;
    }
}
