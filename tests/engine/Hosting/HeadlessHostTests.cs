/*
 * Runs twenty spinning behaviours for a thousand frames and checks that updates, routines and the
 * frame counter keep step and that no error is logged.
 */
using System.Collections;
using System.Numerics;

namespace Dorsk.Engine.Tests.Hosting;

public class HeadlessHostTests : EngineTest
{
    sealed class Spinner : Behaviour
    {
        public int updates;
        public int pulses;
        protected override void OnStart() => StartRoutine(Pulse());
        protected override void OnUpdate()
        {
            updates++;
            Transform.Rotate(new Vector3(0, 90f * GameTime.Delta, 0));
        }

        IEnumerator Pulse()
        {
            // The same wait object is yielded on every round, so each yield must start a new half
            // second.
            var wait = Wait.Seconds(0.5f);
            while (true)
            {
                yield return wait;
                pulses++;
            }
        }
    }

    [Fact]
    public void A_scene_runs_for_a_thousand_frames_without_errors()
    {
        var scenes = Host.Runtime.Scenes;
        scenes.Register("Check", _ =>
        {
            for (int i = 0; i < 20; i++) new SceneObject("spinner" + i).Add<Spinner>();
        });
        scenes.Load("Check");
        Host.Run(1000, 1f / 60f);
        var spinners = World.FindAll<Spinner>();
        Assert.Equal(20, spinners.Count);
        Assert.All(spinners, s => Assert.Equal(1000, s.updates));
        // 1000 frames at 1/60 s are 16.67 s, room for 33 half seconds. Waits end on frame
        // boundaries, so small overruns may cost one.
        Assert.All(spinners, s => Assert.InRange(s.pulses, 32, 33));
        Assert.Equal(1000, GameTime.FrameCount);
        Assert.Empty(LogLines.Errors);
    }
}
