using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Shell.Story;

/// <summary>A first game of the open world (or of the toilet mode) with the tutorial's parts and the inputs that drive it.</summary>
public abstract class TutorialTest : GameplaySceneTest
{
    protected Tutorial Tut => Hub.tut_New ?? throw new InvalidOperationException("the level has no tutorial");

    protected CutSceneManager CutScenes => Hub._cutSceneManager!.Get<CutSceneManager>()!;

    /// <summary>Runs frames until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    protected void RunUntil(Func<bool> condition, float seconds, string what)
    {
        float end = GameTime.Now + seconds;
        while (!condition())
        {
            Assert.True(GameTime.Now < end, $"{what} did not happen within {seconds} s");
            Host.Step();
        }
    }

    /// <summary>A key pressed and let go within one frame.</summary>
    protected void Tap(KeyCode key)
    {
        Input.Tap(key);
        Host.Step();
    }

    /// <summary>The mouse moved across the screen for a number of frames (the desktop's look).</summary>
    protected void SweepMouse(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.MoveMouse(new Vector2(500f + i * 6f, 360f));
            Host.Step();
        }
    }

    /// <summary>A finger dragged across the right of the screen for a number of frames.</summary>
    protected void DragFinger(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.Finger(1, new Vector2(900f + i * 4f, 300f));
            Host.Step();
        }
        Input.LiftFinger(1);
        Host.Step();
    }
}
