namespace Dorsk.Game.Tests.Shell.Missions;

public class MissionClockTests
{
    /// <summary>Steps the clock through the given whole seconds and answers what each showed ("fail" once failed).</summary>
    static List<string> Run(int minutes, int seconds, params int[] nows)
    {
        var clock = new MissionClock();
        clock.Start(minutes, seconds, 100);
        var shown = new List<string>();
        foreach (int now in nows)
        {
            var reading = clock.Step(100 + now);
            shown.Add(reading.Failed ? "fail" : reading.Warning ? reading.Text + " red" : reading.Text);
            if (reading.Failed) break;
        }
        return shown;
    }

    public static TheoryData<int, int, int[], string[]> Cases => new()
    {
        { 0, 30, [0, 1, 20, 29, 30], ["00:30", "00:29", "00:10 red", "00:01", "fail"] },
        { 1, 0, [0, 1, 58, 59], ["00:59", "00:58", "00:01", "fail"] },
        { 2, 10, [0, 9, 10, 11, 69, 70, 127, 128], ["02:10", "02:01", "01:59", "01:58", "00:59", "00:58", "00:01", "fail"] },
        { 12, 5, [0], ["12:05"] },
        // A long frame jumps past the minute: the clock rolls over anyway and keeps the seconds it overshot.
        { 1, 5, [0, 8], ["01:05", "00:56"] },
        { 2, 3, [0, 70], ["02:03", "00:51"] },
        // A frame long enough to pass the end fails at once.
        { 1, 5, [0, 200], ["01:05", "fail"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_countdown_shows_minutes_and_seconds_and_fails_at_zero(int minutes, int seconds, int[] nows, string[] expected) =>
        Assert.Equal(expected, Run(minutes, seconds, nows));

    [Fact]
    public void Two_minutes_ten_lasts_ten_and_two_minutes_of_fifty_nine()
    {
        var clock = new MissionClock();
        clock.Start(2, 10, 0);
        int t = 0;
        while (!clock.Step(t).Failed) t++;
        Assert.Equal(10 + 59 + 59, t);
    }
}
