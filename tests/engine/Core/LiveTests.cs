/*
 * Checks that a holder returns its object while that lives and null once it is destroyed, and can
 * then be filled again.
 */
namespace Dorsk.Engine.Tests.Core;

public class LiveTests : EngineTest
{
    [Fact]
    public void A_held_object_reads_as_itself_until_it_is_destroyed_then_as_none()
    {
        var held = new Live<SceneObject>();
        Assert.Null(held.Value);
        var o = new SceneObject("held");
        held.Value = o;
        Step();
        Assert.Same(o, held.Value);
        EngineObject.Destroy(o);
        Step();
        // Assert.Null tests the reference itself, so a destroyed object that merely compares equal
        // to null would fail.
        Assert.Null(held.Value);
        var next = new SceneObject("next");
        held.Value = next;
        Assert.Same(next, held.Value);
    }
}
