/*
 * Feeds randomly damaged configuration files to the reader and to the whole fetch. Mutate spoils a
 * valid text in a few places; the first test gives the result straight to the parser, the second
 * writes it to disk, fetches it and checks that a failed fetch leaves the active values alone. The
 * random generators have fixed seeds, so a failing round can be repeated.
 */
using System.Text;

namespace Dorsk.Services.Tests.RemoteConfig;

public class RemoteConfigFileFuzzTests() : ServiceTest(withDataFolder: true)
{
    /// <summary>
    /// Holds a text, a bool and a number among the values as well as the three settings beside
    /// them, so the edits can strike each kind of field.
    /// </summary>
    const string Valid = """
        { "values": { "_AdShowTime2": "30", "_disableAll_ads29": false, "_isdirect_adshow": 1,
                      "_moregame_Link": "https://example.org/more" },
          "delaySeconds": 0.5, "outcome": "success", "throttleSeconds": 60 }
        """;

    /// <summary>
    /// The marks, digits and letters that JSON syntax is built from, with a backslash, so an
    /// insertion is likely to change the structure rather than only a word.
    /// </summary>
    const string Pieces = "{}[]\":,-0123456789.eE\\ntrufalse";

    /// <summary>
    /// Makes one to five edits, each on the outcome of the last: overwrite, delete, insert, copy a
    /// stretch elsewhere, or cut the end off.
    /// </summary>
    static string Mutate(Random random, string text)
    {
        var sb = new StringBuilder(text);
        int edits = random.Next(1, 6);
        // A deletion or a cut at position 0 can empty the text; the loop must then stop, as there
        // is no character left to index.
        for (int e = 0; e < edits && sb.Length > 0; e++)
        {
            int at = random.Next(sb.Length);
            switch (random.Next(5))
            {
                case 0:
                    // The range ends below the surrogates, so this edit makes no lone one.
                    sb[at] = (char)random.Next(0, 0x3000);
                    break;
                case 1:
                    sb.Remove(at, Math.Min(sb.Length - at, random.Next(1, 12)));
                    break;
                case 2:
                    sb.Insert(at, Pieces[random.Next(Pieces.Length)]);
                    break;
                case 3:
                    // Copies at most 29 characters, shortened to what is left after the position,
                    // and may so repeat a key or a bracket.
                    int len = Math.Min(sb.Length - at, random.Next(1, 30));
                    sb.Insert(random.Next(sb.Length), sb.ToString(at, len));
                    break;
                default:
                    sb.Length = at;
                    break;
            }
        }
        return sb.ToString();
    }

    [Fact]
    public void Mangled_files_are_read_or_refused_with_a_reason_and_never_throw()
    {
        var random = new Random(20261230);
        int accepted = 0;
        for (int i = 0; i < 5000; i++)
        {
            var text = Mutate(random, Valid);
            // The two results exclude each other: success gives a file, and refusal gives a null
            // file with a reason.
            bool ok = RemoteConfigFile.TryParse(text, out var file, out var error);
            if (ok)
            {
                accepted++;
                Assert.NotNull(file);
                // An edit can turn 0.5 into a negative or huge number, so an accepted file must
                // still keep its delay within the limit.
                Assert.InRange(file.DelaySeconds, 0f, RemoteConfigFile.MaxDelaySeconds);
                Assert.All(file.Values.Values, Assert.NotNull);
            }
            else
            {
                Assert.Null(file);
                Assert.False(string.IsNullOrWhiteSpace(error));
            }
        }
        // The mutations are not all fatal: some files still read, so both paths were exercised.
        Assert.InRange(accepted, 1, 4999);
    }

    [Fact]
    public void Fetching_mangled_files_never_throws_and_never_loses_the_activated_values()
    {
        var config = Services.RemoteConfig.Of(Host.Runtime);
        var path = Path.Combine(DataFolder, Services.RemoteConfig.FileName);
        // Activates a known value first, so that there is something to lose in the rounds below.
        File.WriteAllText(path, """{"values": {"kept": "yes"}}""");
        var first = config.Fetch(TimeSpan.Zero);
        RunUntil(() => first.IsCompleted);
        config.Activate();

        var random = new Random(1230);
        for (int i = 0; i < 150; i++)
        {
            var bytes = Encoding.UTF8.GetBytes(Mutate(random, Valid));
            // In about a quarter of the rounds one byte is replaced after encoding, which can give
            // bytes that are not valid UTF-8.
            if (bytes.Length > 0 && random.Next(4) == 0) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            File.WriteAllBytes(path, bytes);
            var task = config.Fetch(TimeSpan.Zero);
            // The valid text asks for a delay of half a second, so frames have to run before the
            // task can end.
            RunUntil(() => task.IsCompleted, maxSeconds: 2f);
            if (!task.IsCompletedSuccessfully)
            {
                // Activating after a failure is deliberate: it shows that the failed fetch left
                // nothing waiting to replace "kept".
                config.Activate();
                Assert.Equal("yes", config.GetValue("kept").StringValue);
            }
            else
            {
                // A file that reads replaces the values once activated; put the kept one back for the next round.
                File.WriteAllText(path, """{"values": {"kept": "yes"}}""");
                var restore = config.Fetch(TimeSpan.Zero);
                RunUntil(() => restore.IsCompleted);
                config.Activate();
            }
        }
    }
}
