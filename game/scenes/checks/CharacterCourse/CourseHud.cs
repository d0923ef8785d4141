using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The course's screen: health and stamina bars and the prompt of the action on offer.</summary>
public sealed class CourseHud : Behaviour
{
    public LocomotionController? character;
    public GenericActionHandler? actions;
    public SwimAction? swimming;
    public Image? healthFill;
    public Image? staminaFill;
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
        if (healthFill is not null) healthFill.FillAmount = character.maxHealth > 0f ? character.currentHealth / character.maxHealth : 0f;
        if (staminaFill is not null) staminaFill.FillAmount = character.maxStamina > 0f ? character.currentStamina / character.maxStamina : 0f;
        if (prompt is null) return;
        string text = character.isDead ? "Down! Press R or Enter to start again"
            : actions is { triggerAction: { } offered, isPlayingAnimation: false } ? offered.message
            : swimming is { isUnderWater: true } ? "Under water: your breath runs on stamina"
            : "";
        if (!ReferenceEquals(prompt.Content, text)) prompt.Content = text;
    }
}
