/*
 * Checks that the runtime starts online and that Changed is raised with the new state only when
 * the switch really moves.
 */
namespace Dorsk.Services.Tests.Reachability;

public class ReachabilityTests : ServiceTest
{
    [Fact]
    public void Online_by_default_and_a_switch_is_announced_once_per_change()
    {
        var r = Services.Reachability.Of(Host.Runtime);
        var changes = new List<bool>();
        r.Changed += changes.Add;
        Assert.True(Services.Reachability.IsOnline);

        r.Online = false;
        // Repeats the current state, so it must add no second false to the list.
        r.Online = false;
        r.Online = true;

        Assert.Equal([false, true], changes);
        Assert.True(LogLines.Contains("Reachability: offline"));
    }
}
