using Dorsk.Engine;

/// <summary>A power button's cool-down: when its fill has swept off, the fill hides and the button takes presses again.</summary>
public sealed class AbilityCoolDownTimer : Behaviour
{
    public Button? Button;
    /// <summary>The cool-down fill shown over the button while it is locked.</summary>
    public SceneObject? Fill;

    /// <summary>Called at the end of the fill's sweep.</summary>
    public void Filler()
    {
        Fill?.SetActive(false);
        if (Button) Button!.Enabled = true;
    }
}
