/*
 * Starts the level on damaged settings in two ways. StoreFuzzTests writes random values under the
 * keys found in GameSettings and then plays a little, while StoreFileFuzzTests mutates the text of
 * a whole settings file and boots a separate host on it. Both draw from fixed seeds passed in as
 * theory data, so a failing round can be run again by its seed. The file rounds work in temporary
 * folders of their own, which they delete at the end.
 */
using System.Reflection;
using System.Text;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell;

/// <summary>Whatever the store holds, the level starts, its hero is playable and its settings stay readable.</summary>
public class StoreFuzzTests : GameplaySceneTest
{
    /// <summary>
    /// Collected once by reflection, so a new public static field of a handled setting type joins
    /// the fuzzing by itself.
    /// </summary>
    static readonly string[] s_keys = KeysOfTheCatalogue();

    static string[] KeysOfTheCatalogue()
    {
        var keys = new List<string>();
        foreach (var field in typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // A field of any other type adds no key and raises no error, so a new kind of setting
            // needs its own case here.
            switch (field.GetValue(null))
            {
                case IntSetting i: keys.Add(i.Key); break;
                case FloatSetting f: keys.Add(f.Key); break;
                case StringSetting s: keys.Add(s.Key); break;
                // A family gives a setting for each index; only indexes 0 to 4 are taken as
                // samples.
                case IntSettingFamily family: for (int n = 0; n < 5; n++) keys.Add(family[n].Key); break;
                case StringSettingFamily texts: for (int n = 0; n < 5; n++) keys.Add(texts[n].Key); break;
            }
        }
        return keys.ToArray();
    }

    /// <summary>
    /// Mixes the extremes of int with negatives and small numbers close to real choices, such as
    /// the character range of 0 to 3.
    /// </summary>
    static readonly int[] s_ints = [int.MinValue, -100000, -2, -1, 0, 1, 2, 3, 4, 5, 99, int.MaxValue];
    static readonly float[] s_floats = [-1e30f, -1f, 0f, float.Epsilon, 0.5f, 1f, 1.5f, 1e30f];
    /// <summary>
    /// Texts that look like numbers or flags, broken JSON, and JSON that parses but carries a
    /// negative progress.
    /// </summary>
    static readonly string[] s_texts = ["", "1", "0", "true", "{", "{\"Progress\":-1}", "\u0000", "Ω", "NaN"];

    /// <summary>Random values of random types under the catalogue's keys, drawn from a fixed seed.</summary>
    void Scramble(int seed)
    {
        // The draws follow the order of the keys, so adding or moving a setting changes what a
        // given seed writes.
        var random = new Random(seed);
        foreach (var key in s_keys)
        {
            // One case in five leaves the key unwritten. The others pick a type without regard to
            // the setting's own, so a float or text may sit where an int is read.
            switch (random.Next(5))
            {
                case 0: break;
                case 1: Store.SetInt(key, s_ints[random.Next(s_ints.Length)]); break;
                // The upper bound is exclusive, so int.MaxValue can come only from the fixed list.
                case 2: Store.SetInt(key, random.Next(int.MinValue, int.MaxValue)); break;
                case 3: Store.SetFloat(key, s_floats[random.Next(s_floats.Length)]); break;
                default: Store.SetString(key, s_texts[random.Next(s_texts.Length)]); break;
            }
        }
    }

    public static TheoryData<int> Rounds()
    {
        var rounds = new TheoryData<int>();
        // The end is exclusive: 24 rounds, seeds 9100 to 9123.
        for (int seed = 9100; seed < 9124; seed++) rounds.Add(seed);
        return rounds;
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Scrambled_values_never_stop_the_level_from_starting_and_playing(int seed)
    {
        // Has to come before StartLevel, so that the level reads the scrambled values while it
        // starts.
        Scramble(seed);
        var hub = StartLevel(5);
        SkipArrival();
        // Both ends are allowed; a stored choice such as -100000 or 99 must still end up as a
        // character from 0 to 3.
        Assert.InRange(hub.selectedCharacter, 0, 3);
        Assert.True(Player.ActiveInHierarchy);
        Assert.InRange(Audio.ListenerVolume, 0f, 1f);
        Assert.True(float.IsFinite(hub.adTime) && hub.adTime > 0f);
        hub.pauseGameplay();
        hub.resumeGameplay();
        hub.HealthRewardOpen();
        hub.StaminaRewardOpen();
        // With no pack left the offers open, and they hold the game until closed.
        hub.HealthRewardClose();
        hub.StaminaRewardClose();
        hub.SoundToggle();
        hub.DayModeToggle();
        Hold(KeyCode.W, 20);
        // Outlasts the tenth of a real second that the day mode switch waits, so its delayed work
        // also runs before the log is checked.
        RunReal(0.2f);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Empty(Host.Capture.Errors);
        // Catches exceptions that were logged at any level and not only those counted as errors.
        Assert.DoesNotContain(Host.Capture.Texts, t => t.Contains("Exception", StringComparison.Ordinal));
    }
}

/// <summary>A settings file broken in many ways (fixed seed) is set aside as the store does it, and the level still starts on it.</summary>
public class StoreFileFuzzTests
{
    public static TheoryData<int> Rounds()
    {
        var rounds = new TheoryData<int>();
        for (int seed = 300; seed < 316; seed++) rounds.Add(seed);
        return rounds;
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_mutated_settings_file_never_crashes_the_start_and_its_bytes_are_kept(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-hub-fuzz-").FullName;
        try
        {
            var text = new JsonMutator(seed).Mutate(FormatOfTheStore());
            // Kept in memory so the files left in the folder can be compared with it byte for
            // byte.
            var bytes = Encoding.UTF8.GetBytes(text);
            File.WriteAllBytes(Path.Combine(folder, "store.json"), bytes);
            var capture = new LogCapture();
            // The host is disposed before the folder is inspected, so the checks see the files as
            // they stand after shutdown.
            using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder, LogToStandardError = false, LogSinks = [capture] }))
            {
                GameScenes.Register(host.Runtime.Scenes, new GameSceneOptions());
                Assert.True(host.Runtime.Scenes.Load(SceneNames.DemoPlayable));
                host.Run(10);
                // A first game's arrival cut-scene ends at its skip, showing the hero.
                CutSceneManager._instance?.SkipCutscene();
                // One more frame lets the skip take effect before the hero is checked.
                host.Run(1);
                var hub = GameLoader.instance;
                Assert.NotNull(hub);
                Assert.InRange(hub!.selectedCharacter, 0, 3);
                Assert.True(hub.PlayerObject!.ActiveInHierarchy);
                Assert.DoesNotContain(capture.Texts, t => t.Contains("Exception", StringComparison.Ordinal));
                // A complaint about the settings file itself is allowed, since the file may really
                // be broken; every other error fails the round.
                Assert.DoesNotContain(capture.Errors, e => !e.Contains("settings file", StringComparison.Ordinal));
            }
            // Either some file still holds the exact bytes, or no file name contains "corrupt". A
            // mutation that still reads whole may be overwritten on saving: its bytes are gone,
            // but nothing was set aside, so the round passes.
            bool kept = Directory.EnumerateFiles(folder).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
            bool readWhole = !Directory.EnumerateFiles(folder).Any(f => Path.GetFileName(f).Contains("corrupt", StringComparison.Ordinal));
            Assert.True(kept || readWhole, "a file the store could not read whole was not kept aside");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The valid text in the store's own format, as a store writes it.</summary>
    static string FormatOfTheStore()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-hub-format-").FullName;
        try
        {
            // A real store writes the sample, so the mutations start from its actual format and
            // follow it when it changes.
            using (var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder, LogToStandardError = false }))
            {
                GameSettings.IsTutorial.Write(1);
                GameSettings.SelectedPlayerChar.Write(3);
                GameSettings.Sounds.Write(0);
                GameSettings.Vol.Write(0.5f);
                GameSettings.HealthCount.Write(2);
                GameSettings.IsEntireDayMode.Write(1);
                GameSettings.AchievementState[1].Write("{\"Progress\":2}");
                host.Runtime.Store.Save();
            }
            var written = File.ReadAllText(Path.Combine(folder, "store.json"));
            // Stops the test here if the settings never reached this file; otherwise the mutations
            // would work on a sample without the values written above.
            Assert.Contains("SelectedPlayerChar", written);
            return written;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
