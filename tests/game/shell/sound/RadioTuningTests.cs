using Dorsk.Game.Shell.Sound;

namespace Dorsk.Game.Tests.Shell.Sound;

public class RadioTuningTests
{
    // A 30 s clip left at 10 s: 20 s were left, so a return up to 18.5 s later (less the 1.5 s kept clear) resumes.
    [Theory]
    [InlineData(true, 0f, true, 10f)]
    [InlineData(true, 5f, true, 15f)]
    [InlineData(true, 18.4f, true, 28.4f)]
    [InlineData(true, 18.5f, false, 0f)]    // exactly at the offset kept clear: another clip, from a random point
    [InlineData(true, 60f, false, 0f)]
    [InlineData(false, 5f, false, 15f)]     // first visit within the time: a new clip at the point the old one would be
    [InlineData(false, 40f, false, 0f)]
    public void A_station_resumes_where_its_clip_would_be_or_starts_another(bool visited, float away, bool resume, float offset)
    {
        var tuning = RadioTuning.Tune(visited, away, clipLength: 30f, lastClipTime: 10f);
        Assert.Equal(resume, tuning.Resume);
        Assert.Equal(offset, tuning.Offset, 4);
    }

    [Theory]
    [InlineData(12f, 30f, 12f)]
    [InlineData(29f, 30f, 28.5f)]   // never closer to the end than the offset kept clear
    [InlineData(-1f, 30f, 0f)]      // a negative offset starts at the beginning
    [InlineData(5f, 1f, 0f)]        // a clip shorter than the offset kept clear starts at its beginning
    public void A_clip_starts_at_its_offset_within_the_latest_start(float offset, float length, float expected) =>
        Assert.Equal(expected, RadioTuning.StartPoint(offset, length, (_, _) => throw new InvalidOperationException("no draw for a set offset")), 4);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 14.25f)]
    [InlineData(1f, 28.5f)]
    public void Offset_zero_starts_at_a_drawn_point_between_the_start_and_the_latest_start(float share, float expected)
    {
        float low = -1f, high = -1f;
        float start = RadioTuning.StartPoint(0f, 30f, (a, b) =>
        {
            (low, high) = (a, b);
            return a + (b - a) * share;
        });
        Assert.Equal((0f, 28.5f), (low, high));
        Assert.Equal(expected, start, 4);
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]     // one index: it, whatever the exclusion
    [InlineData(3, 4, 3, 0)]     // at most one index answers 0
    [InlineData(0, 0, 0, 0)]     // an empty range too
    [InlineData(0, 3, 1, 2)]     // the draws 1, 1, 2: the first that differs
    [InlineData(0, 3, 2, 1)]
    public void An_index_other_than_the_current_one_is_drawn_until_it_differs(int start, int end, int exclusion, int expected)
    {
        var draws = new Queue<int>([1, 1, 2, 1, 0]);
        Assert.Equal(expected, RadioTuning.IndexOtherThan(start, end, exclusion, (_, _) => draws.Dequeue()));
    }

    [Theory]
    [InlineData(0, 3, 0, 1)]
    [InlineData(2, 3, 2, 3)]     // the index wraps when it is used, so it may stand at the pool's size between uses
    [InlineData(3, 3, 0, 1)]     // after the last comes the first
    [InlineData(5, 3, 2, 3)]     // an index past the pool wraps into it
    [InlineData(-1, 3, 2, 3)]
    public void The_pool_is_used_in_turn_and_wraps(int index, int count, int slot, int next)
    {
        Assert.Equal(next, SourcePool.Next(index, count, out int used));
        Assert.Equal(slot, used);
    }

    [Theory]
    [InlineData(0, 4, 1, 3)]
    [InlineData(3, 4, 0, 2)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    public void Songs_step_forward_and_back_round_the_list(int index, int count, int next, int previous)
    {
        Assert.Equal(next, SongList.Next(index, count));
        Assert.Equal(previous, SongList.Previous(index, count));
    }
}
