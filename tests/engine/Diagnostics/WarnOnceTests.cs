/*
 * Checks that WarnOnce answers true or logs only the first time it meets a key, a kind with an
 * item, or a text. Each test asks again after other keys have been added, so a key that overwrites
 * or stands in for another is noticed.
 */
namespace Dorsk.Engine.Tests.Diagnostics;

public class WarnOnceTests
{
    /// <summary>
    /// The pairs lie around multiples of 64, the sign and the 32-bit limit. C# uses only the low
    /// six bits of a long shift, so a single bit mask would confuse 64 with 128, or -1 with 63.
    /// </summary>
    [Theory]
    [InlineData(0L, 1L)]
    [InlineData(63L, 62L)]
    [InlineData(63L, 64L)]
    [InlineData(64L, 128L)]
    [InlineData(-1L, 63L)]
    [InlineData(long.MinValue, 0L)]
    [InlineData(1L << 32, 1L)]
    public void Each_key_is_first_once_and_does_not_answer_for_another(long a, long b)
    {
        var said = new WarnOnce();

        Assert.True(said.First(a));
        Assert.False(said.First(a));
        Assert.True(said.First(b));
        Assert.False(said.First(b));
        Assert.False(said.First(a));
    }

    [Fact]
    public void A_kind_of_note_about_one_item_is_told_apart_from_other_kinds_items_and_small_keys()
    {
        var said = new WarnOnce();

        Assert.True(said.First(1, 7));
        Assert.False(said.First(1, 7));
        Assert.True(said.First(2, 7));
        Assert.True(said.First(1, -7));
        // The plain key 7 must not be taken for item 7 of some kind.
        Assert.True(said.First(7L));
        Assert.False(said.First(2, 7));
    }

    [Fact]
    public void A_text_is_logged_once_however_often_it_is_given_and_other_texts_still_are()
    {
        var capture = new LogCapture();
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] });
        var said = new WarnOnce();

        for (int i = 0; i < 5; i++)
        {
            said.Warning("a");
            said.Warning("b");
        }
        // Differs from the first text only in case and must still be logged.
        said.Warning("A");

        Assert.Equal(1, capture.Count("a"));
        Assert.Equal(1, capture.Count("b"));
        Assert.Equal(1, capture.Count("A"));
        Assert.All(capture.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
    }
}
