using Dorsk.App;

namespace Dorsk.Desktop.Tests.App;

public class LaunchOptionsFuzzTests
{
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
}
