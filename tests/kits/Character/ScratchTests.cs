/*
 * Logs a crouching character's position, velocity, ground and capsule readings while it walks
 * towards a low slab; it asserts nothing, so it fails only if something throws.
 */
using System.Numerics;
using Dorsk.Engine;
using Xunit.Abstractions;

namespace Dorsk.Kits.Tests.Character;

public class ScratchTests(ITestOutputHelper o) : CharacterTest
{
    [Fact]
    public void Scratch()
    {
        Box("Ceiling", new Vector3(0f, 1.55f, 4f), new Vector3(4f, 0.5f, 4f));
        var h2 = Hero(Vector3.Zero);
        Settle();
        Tap(KeyCode.Z);
        Step();
        Script.Press(KeyCode.W);
        // Prints on frames 24, 28 and so on up to 116.
        for (int i = 0; i < 120; i++) { Step(); if (i % 4 == 0 && i > 20) o.WriteLine($"{i} p {h2.Object.Transform.Position} v {h2.Controller.velocity} g {h2.Controller.isGrounded} cr {h2.Controller.isCrouching} h {h2.Capsule.Height} step {h2.Capsule.StepOffset} gd {h2.Controller.groundDistance} hits {h2.Capsule.LastHits}"); }
    }
}
