using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>A pointing-hand hint shown until its lesson is learnt: hidden when started once the store holds 1 under <see cref="prefName"/>.</summary>
public sealed class HandGuestureButtonClick : Behaviour
{
    public string prefName = "";

    protected override void OnStart()
    {
        if (prefName.Length > 0 && GameSettings.HintShown(prefName).Read() == 1) Object.SetActive(false);
    }

    /// <summary>The lesson is learnt: the hint stays hidden from now on.</summary>
    public void TutorialComplete_Fun()
    {
        if (prefName.Length == 0)
        {
            Log.Warning($"HandGuestureButtonClick on '{Name}' has no key; nothing stored");
            return;
        }
        GameSettings.HintShown(prefName).Write(1);
    }
}
