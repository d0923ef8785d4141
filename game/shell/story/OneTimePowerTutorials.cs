using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The power buttons' hints, one at a time: a used power's hint goes, and 3 s later the power is stored as learnt and
/// the next button's hint shows. Once any power is learnt no hint shows at the start.
/// </summary>
public sealed class OneTimePowerTutorials : Behaviour
{
    public const float NextHintDelay = 3f;

    public SceneObject?[] PowerupsBtns = [];
    public SceneObject?[] PowerupsBtnsSelector = [];
    public int count;

    protected override void OnStart()
    {
        foreach (var button in PowerupsBtns)
        {
            if (button && GameSettings.PowerHintShown(button!.Name).Read() == 1)
            {
                HideAll();
                return;
            }
        }
    }

    /// <summary>A power button was used: every hint hidden, the next one shown 3 s later.</summary>
    public void PowerFunctionUse(SceneObject button)
    {
        HideAll();
        if (button) StartRoutine(Learnt(button.Name));
    }

    IEnumerator Learnt(string buttonName)
    {
        yield return Wait.Seconds(NextHintDelay);
        GameSettings.PowerHintShown(buttonName).Write(1);
        count++;
        if (count < PowerupsBtns.Length && count < PowerupsBtnsSelector.Length) PowerupsBtnsSelector[count]?.SetActive(true);
    }

    void HideAll()
    {
        foreach (var hint in PowerupsBtnsSelector) hint?.SetActive(false);
    }
}
