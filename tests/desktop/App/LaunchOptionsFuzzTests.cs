/*
 * Throws random input at the command line parser and at the routine that quotes values for
 * messages. Fixed seeds make each run repeat the same sequence, so a failure can be reproduced.
 */
using Dorsk.App;

namespace Dorsk.Desktop.Tests.App;

public class LaunchOptionsFuzzTests
{
    /// <summary>
    /// Mixes real options with numbers on either side of likely limits, blank text and near misses,
    /// so options often land where values belong.
    /// </summary>
    static readonly string[] s_tokens =
    [
        "--headless", "--frames", "--data", "--screenshot", "--scene", "--fullscreen", "--width", "--height", "--offline", "--help", "-h",
        "0", "1", "60", "-5", "99999999999", "64", "16385", "a.png", "b.jpg", "", " ", "dir", "Arena", "--", "-", "--offline=1", "\0", "é",
    ];

    [Fact]
    public void Random_command_lines_parse_or_give_a_reason_and_never_throw()
    {
        var random = new Random(20261230);
        for (int i = 0; i < 5000; i++)
        {
            var args = new string[random.Next(0, 7)];
            for (int a = 0; a < args.Length; a++) args[a] = s_tokens[random.Next(s_tokens.Length)];

            var options = LaunchOptions.Parse(args, out var error);

            if (options is null) Assert.False(string.IsNullOrWhiteSpace(error), string.Join(' ', args));
            else
            {
                Assert.Null(error);
                // "--offline" may also be the value of an option before it ("--scene --offline").
                if (options.Offline) Assert.Contains("--offline", args);
                Assert.False(options.Headless && options.ScreenshotPath is not null);
            }
        }
    }

    [Fact]
    public void Random_values_are_shown_without_anything_a_terminal_acts_on_and_never_long()
    {
        var random = new Random(4381);
        for (int i = 0; i < 5000; i++)
        {
            // One value in ten may reach 4999 characters, to exercise the cutting of long text.
            var chars = new char[random.Next(0, i % 10 == 0 ? 5000 : 80)];
            // A quarter of the draws fall below 0x40, which makes control characters common; the
            // rest span UTF-16, lone surrogates included.
            for (int c = 0; c < chars.Length; c++) chars[c] = (char)(random.Next(4) == 0 ? random.Next(0, 0x40) : random.Next(0, 0x10000));
            var value = new string(chars);

            var shown = LaunchOptions.Shown(value);

            Assert.True(shown.Length <= 2 + LaunchOptions.MaxShownLength * 6 + 32, $"{shown.Length} characters");
            for (int c = 0; c < shown.Length; c++)
            {
                // A whole surrogate pair is legitimate text and is stepped over; a lone half fails
                // below.
                bool pair = char.IsHighSurrogate(shown[c]) && c + 1 < shown.Length && char.IsLowSurrogate(shown[c + 1]);
                if (pair)
                {
                    c++;
                    continue;
                }
                Assert.False(char.IsControl(shown[c]) || char.IsSurrogate(shown[c]), $"U+{(int)shown[c]:x4} shown raw");
                Assert.NotEqual(System.Globalization.UnicodeCategory.Format, System.Globalization.CharUnicodeInfo.GetUnicodeCategory(shown[c]));
            }
        }
    }
}
