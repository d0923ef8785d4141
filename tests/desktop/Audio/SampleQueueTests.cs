/*
 * Checks the queue that holds stereo samples between a producer and the sound output: order across
 * the ring's end, silence when it runs short, and limits at capacity. Counts are in frames, while
 * the arrays hold two floats for each frame.
 */
namespace Dorsk.Desktop.Tests.Audio;

public class SampleQueueTests
{
    /// <summary>
    /// Rising values make each sample recognisable: Frames(2, 100f) gives 100, 101, 102, 103.
    /// </summary>
    static float[] Frames(int count, float start) => Enumerable.Range(0, count * 2).Select(i => start + i).ToArray();

    [Fact]
    public void Frames_come_out_in_order_across_the_ring_and_a_short_queue_pads_with_silence()
    {
        var q = new SampleQueue(capacityFrames: 5);
        q.Add(Frames(4, 0f));
        var block = new float[6];
        Assert.Equal(3, q.Take(block));
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 5f], block);

        // One frame (6, 7) is left from the first four, so adding three makes four and passes the
        // end of a five-frame ring.
        q.Add(Frames(3, 100f));
        Assert.Equal(4, q.Frames);
        Assert.Equal(3, q.Take(block));
        Assert.Equal([6f, 7f, 100f, 101f, 102f, 103f], block);
        Assert.Equal(1, q.Take(block));
        Assert.Equal([104f, 105f, 0f, 0f, 0f, 0f], block);
        Assert.Equal(0, q.Frames);
    }

    /// <summary>
    /// The answer is the smaller of target and capacity, less what is queued, and not below zero:
    /// 20 - 15 = 5 in the last case.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(6, 10, 4)]
    [InlineData(12, 10, 0)]
    [InlineData(0, 50, 20)]
    [InlineData(15, 50, 5)]
    public void It_asks_for_what_reaches_the_target_and_never_past_the_capacity(int queued, int target, int wanted)
    {
        var q = new SampleQueue(capacityFrames: 20);
        q.Add(Frames(queued, 0f));
        Assert.Equal(wanted, q.Wanted(target));
    }

    [Fact]
    public void Frames_beyond_the_capacity_are_dropped_and_the_oldest_kept()
    {
        var q = new SampleQueue(capacityFrames: 2);
        q.Add(Frames(3, 0f));
        var block = new float[4];
        Assert.Equal(2, q.Take(block));
        Assert.Equal([0f, 1f, 2f, 3f], block);
    }
}
