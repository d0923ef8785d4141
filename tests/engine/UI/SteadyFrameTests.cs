/*
 * Runs busy interface frames until everything is warm, then requires that further frames allocate
 * no managed memory. The scene holds twenty labelled buttons and a debug panel, and each frame
 * moves and clicks the mouse, reads controls and runs the GUI pass.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

public class SteadyFrameTests : UiTest
{
    [Fact]
    public void Sampling_input_and_pointer_events_allocate_nothing_once_warm()
    {
        for (int i = 0; i < 20; i++)
        {
            var b = ButtonAt("b" + i, new Vector2(-500f + i * 50f, 0f), new Vector2(40f, 40f));
            b.Clicked.AddListener(() => { });
            Element<Text>("t" + i, Vector2.Zero, new Vector2(40f, 20f), b.Transform).Content = "<color=red>x</color>";
        }
        // Room is reserved up front because a growing list would count as an allocation.
        Element<PointerJournal>("journal", new Vector2(0f, 200f), new Vector2(100f, 100f)).Log.Capacity = 10_000;
        var gui = GuiPass.Of(Host.Runtime);
        new SceneObject("panel").Add<DebugPanel>().Watched.Add(new SceneObject("w").Add<GuiTests.DemoSwitches>());

        void Frame(int f)
        {
            // Sweeps x from 100 to 1099 and visits the buttons' row, y 360, every third frame;
            // frame 6, at (322, 360), is over a button.
            Script.MoveMouse(new Vector2(100f + (f * 37) % 1000, 360f + (f % 3) * 100f));
            if (f % 4 == 0) Script.Press(KeyCode.Mouse0);
            if (f % 4 == 2) Script.Release(KeyCode.Mouse0);
            Script.Press(KeyCode.W);
            Step();
            _ = Controls.Axis("Horizontal") + Controls.Axis("Nope");
            _ = Controls.ButtonHeld("Jump") || Controls.ButtonHeld("Unknown") || Ui.IsPointerOverElement();
            gui.Run();
        }
        for (int f = 0; f < 60; f++) Frame(f);
        int next = 60;
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            // The counter lives outside the delegate, so a repeated run goes on from frame 85
            // instead of 60 and keeps the press and release rhythm unbroken.
            for (int end = next + 25; next < end; next++) Frame(next);
        }));
    }
}
