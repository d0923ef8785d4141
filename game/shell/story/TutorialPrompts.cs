namespace Dorsk.Game.Shell;

/// <summary>
/// The tutorial's prompts by step: what to do, the on-screen control, and the key and pad button that do the same on
/// the desktop. The ordinary road reaches steps 0 to 6 in order; the toilet mode jumps from 0 to 5, then 6.
/// </summary>
public static class TutorialPrompts
{
    public const int LookStep = 0;
    public const int MoveStep = 1;
    public const int SprintStep = 2;
    public const int RollStep = 3;
    public const int JumpStep = 4;
    public const int WebStep = 5;
    public const int DoneStep = 6;

    public static readonly string[] Ordinary =
    [
        Prompt("LOOK AROUND", "Drag a finger on the right of the screen", "move the mouse or the right stick"),
        Prompt("MOVE", "Push the joystick all the way", "W A S D, the arrow keys or the left stick"),
        Prompt("SPRINT", "Tap SPRINT", "Shift or press the left stick"),
        Prompt("ROLL", "Tap ROLL", "C or Ctrl, or the pad's west button"),
        Prompt("JUMP", "Tap JUMP", "Space or the pad's south button"),
        Prompt("AIM AND SHOOT A WEB", "Tap WEB", "F or the right shoulder"),
        "NICE SHOT!\nHold on tight.",
    ];

    /// <summary>The toilet mode's road: look, then any control, then the web; steps 1 to 4 are passed over.</summary>
    public static readonly string[] Toilet =
    [
        Ordinary[LookStep], Ordinary[MoveStep], Ordinary[SprintStep], Ordinary[RollStep], Ordinary[JumpStep],
        Prompt("GET READY", "Move, or tap JUMP, ROLL, SPRINT or ATTACK", "W A S D, Space, C, Shift or the left mouse button"),
        Prompt("SHOOT A WEB", "Tap WEB", "F or the right shoulder"),
    ];

    /// <summary>A prompt's two lines: the task, then the touch control and the desktop's.</summary>
    public static string Prompt(string task, string touch, string desktop) => $"{task}\n{touch}  ·  {desktop}";
}
