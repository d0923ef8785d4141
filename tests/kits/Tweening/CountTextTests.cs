/*
 * Checks the counting text by recording each string it writes with the progress at that moment,
 * then going through the record once the tween has ended.
 */
using System.Globalization;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class CountTextTests : KitTest
{
    [Theory]
    [InlineData(400)]
    [InlineData(123456)]
    [InlineData(-75)]
    [InlineData(7)]
    public void A_counting_text_scrambles_digits_that_lock_in_from_the_left_and_ends_on_the_number(int value)
    {
        var shown = new List<(float Progress, string Text)>();
        string final = value.ToString(CultureInfo.InvariantCulture);
        Tweens.CountText(null, text => shown.Add((GameTime.Now / Tweens.CountTextSeconds, text)), value);

        Run(Tweens.CountTextSeconds - Frame);
        // One frame before the end the text must still differ, so the number cannot be there
        // early.
        Assert.NotEqual(final, shown[^1].Text);
        Step();
        Assert.Equal(final, shown[^1].Text);

        foreach (var (progress, text) in shown)
        {
            Assert.Equal(final.Length, text.Length);
            // Rounded down: with six characters, a progress of 0.5 locks three and 0.6 still
            // three.
            int locked = (int)(progress * final.Length);
            Assert.Equal(final[..locked], text[..locked]);
            for (int i = locked; i < text.Length; i++)
            {
                // A minus sign, as in -75, has to stand in its place from the first text on,
                // before it is locked.
                if (char.IsAsciiDigit(final[i])) Assert.True(char.IsAsciiDigit(text[i]), $"'{text}' holds a non-digit");
                else Assert.Equal(final[i], text[i]);
            }
        }
        // The scramble changes a few times a second, not every frame.
        Assert.InRange(shown.Count, 10, Tweens.CountTextSeconds / 0.05f + final.Length + 1);
    }

    [Fact]
    public void A_counting_text_without_a_text_to_write_is_logged()
    {
        // The missing callback gives a tween that is already inactive, not an exception.
        var t = Tweens.CountText(null, null!, 5);
        Assert.False(t.IsActive);
        Assert.Single(LogLines.Lines);
    }
}
