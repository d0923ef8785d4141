using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The selection screen on the keyboard and the pad: left and right (the arrows, A and D, the d-pad or the stick)
/// browse the heroes shown, Enter, Space or the lower face button plays (or buys the hero shown), T or the upper face
/// button tries it for an ad, and Escape or the right face button closes an open panel, or goes back. While the
/// difficulty screen is open its own navigation has the keys.
/// </summary>
public sealed class SelectionKeys : Behaviour
{
    public const float StickDeadZone = 0.6f;

    public CharacterSelectorScript? selector;
    public SelectionRoad? road;

    bool _stickHeld;

    protected override void OnUpdate()
    {
        if (!selector || selector!.isLoading || (road && road!.DifficultyShown)) return;
        var pad = Controls.Pad;
        if (Controls.KeyJustPressed(KeyCode.Escape) || pad.JustPressed(PadButton.East))
        {
            Back();
            return;
        }
        if (AnyOpen(selector.outOcCoinsDialogBox, selector.RewardPanel)) return;
        int step = Step(pad);
        if (step != 0) Browse(step);
        if (Controls.KeyJustPressed(KeyCode.Return) || Controls.KeyJustPressed(KeyCode.Space) || pad.JustPressed(PadButton.South))
        {
            if (Shown(selector.playButton)) Play();
            else if (selector.buyButton && Shown(selector.buyButton!.Object)) selector.UnlockCharacter();
        }
        if ((Controls.KeyJustPressed(KeyCode.T) || pad.JustPressed(PadButton.North)) && Shown(selector.WatchVideoTry_Skin))
            selector.WathcVideoTrycharacter_Function();
    }

    void Play()
    {
        if (road) road!.Play();
        else selector!.StartGame();
    }

    int Step(GamepadState pad)
    {
        if (Controls.KeyJustPressed(KeyCode.LeftArrow) || Controls.KeyJustPressed(KeyCode.A) || Controls.KeyJustPressed(KeyCode.UpArrow) || pad.JustPressed(PadButton.DpadLeft) || pad.JustPressed(PadButton.DpadUp)) return -1;
        if (Controls.KeyJustPressed(KeyCode.RightArrow) || Controls.KeyJustPressed(KeyCode.D) || Controls.KeyJustPressed(KeyCode.DownArrow) || pad.JustPressed(PadButton.DpadRight) || pad.JustPressed(PadButton.DpadDown)) return 1;
        float x = pad.Axis(PadAxis.LeftX);
        bool held = MathF.Abs(x) > StickDeadZone;
        bool fresh = held && !_stickHeld;
        _stickHeld = held;
        return fresh ? MathF.Sign(x) : 0;
    }

    /// <summary>Moves to the next shown hero in that direction, wrapping round.</summary>
    void Browse(int step)
    {
        var buttons = selector!.selectionButtons;
        int count = buttons.Length;
        for (int n = 1; n <= count; n++)
        {
            int i = ((selector.currentSelectedPlayer + step * n) % count + count) % count;
            if (buttons[i] && buttons[i]!.Object.ActiveSelf)
            {
                selector.ScrollSelection(i);
                return;
            }
        }
    }

    void Back()
    {
        foreach (var panel in new[] { selector!.outOcCoinsDialogBox, selector.RewardPanel })
        {
            if (!Shown(panel)) continue;
            panel!.SetActive(false);
            return;
        }
        selector.GoBack();
    }

    static bool AnyOpen(params SceneObject?[] panels)
    {
        foreach (var p in panels)
        {
            if (Shown(p)) return true;
        }
        return false;
    }

    static bool Shown(SceneObject? o) => o && o!.ActiveInHierarchy;
}
