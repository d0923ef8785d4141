/*
 * Guards the tween module against allocating memory, both while long tweens run and while short
 * ones are started and finished over and over.
 */
using Dorsk.TestSupport;
using System.Numerics;

namespace Dorsk.Kits.Tests;

public class TweenAllocationTests : KitTest
{
    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        var box = new FloatBox();
        for (int i = 0; i < 50; i++)
        {
            var t = Make($"P{i}").Transform;
            // Durations of 50 s and more keep every tween running through the measurement, so only
            // stepping is counted, not finishing.
            t.TweenPosition(new Vector3(i, 0f, 0f), 100f).Loop(-1, LoopStyle.Yoyo);
            t.TweenBlendRotateBy(new Vector3(0f, 90f, 0f), 100f);
            t.TweenShakePosition(100f, 0.5f);
            Tweens.Sequence().Append(t.TweenScaleAxis(Axis.X, 2f, 50f)).Join(t.TweenPunchPosition(Vector3.UnitY, 50f)).AppendCall(() => { });
        }
        Tweens.Float(null, box.Get, box.Set, 1f, 100f);
        Run(0.25f);

        var module = TweenModule.Of(Host.Runtime);
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            // Calling the module directly leaves the rest of the frame's work out of the
            // measurement.
            for (int frame = 0; frame < 25; frame++) module.AfterUpdate(Host.Runtime);
        }));
    }

    [Fact]
    public void Tweens_started_again_and_again_reuse_their_bodies()
    {
        var t = Make().Transform;
        var module = TweenModule.Of(Host.Runtime);
        void Burst()
        {
            for (int i = 0; i < 40; i++)
            {
                // Zero durations let everything finish in the one AfterUpdate that ends the burst.
                t.TweenPosition(new Vector3(i, 0f, 0f), 0f);
                t.TweenLocalRotation(Quaternion.Identity, 0f);
                Tweens.Sequence().Append(t.TweenScale(1f, 0f));
            }
            module.AfterUpdate(Host.Runtime);
        }
        // These bursts fill the pools first, so the measured ones can draw on bodies already made.
        Burst();
        Burst();

        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 3; i++) Burst();
        }));
        Assert.Equal(0, module.RunningCount);
    }
}
