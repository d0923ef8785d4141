/*
 * Checks the index CallDraw.Next picks from the last index and the number of offers. The random
 * draw is passed in as a delegate, so a test sees whether it is called and with which bounds.
 */
namespace Dorsk.Game.Tests.Shell.Missions;

/// <summary>Which offered activity a call names: none without offers, the only one, alternation of two, a true step on among many.</summary>
public class CallDrawTests
{
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(5, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(7, 1, 0)]
    [InlineData(0, 2, 1)]
    [InlineData(1, 2, 0)]
    public void Few_offers_need_no_draw(int last, int offered, int expected)
    {
        // The delegate throws, so any draw for these counts fails the test.
        Assert.Equal(expected, CallDraw.Next(last, offered, (_, _) => throw new InvalidOperationException("no draw expected")));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void Among_many_a_call_never_repeats_the_last_one_and_steps_by_at_most_n_minus_2(int offered)
    {
        var random = new Random(11);
        var seen = new HashSet<int>();
        int last = 0;
        for (int i = 0; i < 400; i++)
        {
            int step = -1;
            int next = CallDraw.Next(last, offered, (min, max) =>
            {
                // The upper bound is exclusive: with 4 offers the step is 1 or 2, so from 3 a step
                // of 2 gives (3 + 2) % 4 = 1 and never a full turn back to 3.
                Assert.Equal((1, offered - 1), (min, max));
                return step = random.Next(min, max);
            });
            Assert.NotEqual(last, next);
            Assert.Equal((last + step) % offered, next);
            seen.Add(next);
            last = next;
        }
        Assert.Equal(offered, seen.Count);
    }
}
