/*
 * Measures the memory allocated per frame by a sprinting character with its camera and a second
 * one swimming, after half a second of warm-up, and requires zero bytes.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.Character;

public class CharacterAllocationTests : CharacterTest
{
    [Fact]
    public void A_character_running_and_swimming_under_its_camera_allocates_nothing_per_frame()
    {
        Stairs(count: 4, startZ: 3f, rise: 0.2f, depth: 0.5f);
        var hero = Hero(Vector3.Zero);
        var camera = CharacterSetup.BuildCamera(hero.Object.Transform);
        hero.Input.tpCamera = camera;
        // Placed 20 to the side, in its own water, so both movement modes run within the measured
        // frames.
        var swimmer = Hero(new Vector3(20f, 0f, 0f));
        Water(new Vector3(20f, 2.5f, 0f), new Vector3(6f, 3f, 6f));
        Settle();
        Script.Press(KeyCode.W);
        Script.Press(KeyCode.LeftShift);
        Run(0.5f);
        Assert.True(swimmer.Swimming.isSwimming);
        Assert.Equal(0, Allocations.FewestBytes(() => Run(0.25f)));
        // Checked after the measurement, to show that the sprint lasted through it.
        Assert.True(hero.Controller.isSprinting);
    }
}
