/*
 * Drops a unit box from height 3 and expects its centre to rest near 0.5 with nothing logged.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class ScratchTests : PhysicsTest
{
    [Fact]
    public void Box_falls_and_rests()
    {
        Ground();
        var box = Box("box", new Vector3(0, 3, 0), Vector3.One, body: true);
        Steps(150);
        var y = box.Transform.Position.Y;
        Assert.InRange(y, 0.45f, 0.55f);
        Assert.Empty(LogLines.Lines);
    }
}
