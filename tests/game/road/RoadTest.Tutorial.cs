using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// The tutorial played as a new player plays it: the cut-scenes watched, and each prompt on screen answered with the
/// key it names for the desktop (the part after the "·").
/// </summary>
public abstract partial class RoadTest
{
    static Tutorial Tut => Hub.tut_New ?? throw new InvalidOperationException("the level has no tutorial");

    /// <summary>The prompt a player reads now: a cut-scene's hint, or the tutorial's step.</summary>
    static string? PromptOnScreen()
    {
        foreach (var hint in new[] { CutSceneManager._instance?.WebTutorialImage01, CutSceneManager._instance?.WebTutorialImage02 })
        {
            if (hint is { ActiveInHierarchy: true } && hint.GetInChildren<Text>() is { } text) return text.Content;
        }
        return Tut.DialougeText is { Object.ActiveInHierarchy: true } step ? step.Content : null;
    }

    /// <summary>Does what a prompt's desktop part names first: "W A S D ..." holds W, "Shift ..." taps Shift, "move the mouse ..." sweeps it.</summary>
    void AnswerPrompt(string prompt)
    {
        int dot = prompt.LastIndexOf('·');
        if (dot < 0) return;
        var desktop = prompt[(dot + 1)..].Trim();
        string first = desktop.Split(' ', ',')[0];
        switch (first)
        {
            case "move":
                for (int i = 0; i < 40; i++)
                {
                    Input.MoveMouse(new Vector2(500f + i * 6f, 360f));
                    Step();
                }
                break;
            case "W":
                Hold(KeyCode.W, 0.3f);
                break;
            default:
                Key(PromptKeys.TryGetValue(first, out var key) ? key : throw new InvalidOperationException($"the prompt \"{prompt}\" names no key the script knows"));
                break;
        }
    }

    static readonly Dictionary<string, KeyCode> PromptKeys = new(StringComparer.Ordinal)
    {
        ["Shift"] = KeyCode.LeftShift,
        ["C"] = KeyCode.C,
        ["Space"] = KeyCode.Space,
        ["F"] = KeyCode.F,
    };

    /// <summary>
    /// The tutorial from the arrival to its stored end: every prompt answered (again if it stays a few seconds), then the
    /// win with its crates and payout, and the complete screen's CONTINUE to the menu. Answers the prompts met, in order.
    /// </summary>
    protected List<string> PlayTheTutorial()
    {
        var prompts = new List<string>();
        string? last = null;
        float answeredAt = -10f;
        Until(() =>
        {
            if (GameSettings.IsTutorial.Read() == 1) return true;
            var prompt = PromptOnScreen();
            if (prompt is null) return false;
            if (prompt != last || GameTime.RealNow - answeredAt > 3f)
            {
                if (prompt != last) prompts.Add(prompt);
                last = prompt;
                answeredAt = GameTime.RealNow;
                AnswerPrompt(prompt);
            }
            return false;
        }, 90f, () => $"the tutorial's end (step {Tut.StepIndex}, prompt \"{PromptOnScreen()}\")");
        return prompts;
    }
}
