using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>
/// The powers and the selection read the store: whatever a damaged or old store holds under their keys, the level and
/// the screen open and play, a use never adds to a counter, and nothing stored is lost by a refused press.
/// </summary>
public class StoredValuesFuzzTests : GameplaySceneTest
{
    static readonly int[] Extremes = [int.MinValue, -1, 0, 1, 2, 3, 4, 7, 99, int.MaxValue];

    static int Draw(Random random) => random.Next(3) == 0 ? random.Next(-50, 50) : Extremes[random.Next(Extremes.Length)];

    [Fact]
    public void Any_stored_counters_choice_and_mode_open_the_level_and_the_selection_and_uses_only_spend()
    {
        var random = new Random(4120);
        SkipTutorial();
        for (int round = 0; round < 10; round++)
        {
            foreach (var kind in PowerCounters.All) PowerCounters.Setting(kind).Write(Draw(random));
            foreach (var setting in new[] { GameSettings.SelectedPlayerChar, GameSettings.ModeSelect, GameSettings.RewardedPower, GameSettings.PowerOnStart, GameSettings.Coins })
                setting.Write(Draw(random));
            var before = Array.ConvertAll(PowerCounters.All, PowerCounters.Read);
            // A level may reset the counters for the toilet mode on its first start; what it starts with is the baseline.
            StartLevel(3);
            var start = Array.ConvertAll(PowerCounters.All, PowerCounters.Read);
            Assert.True(start.SequenceEqual(before) || start.All(c => c == PowerTuning.Default.FirstRunUses));
            foreach (var key in new[] { KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3, KeyCode.Digit4, KeyCode.Digit5, KeyCode.Digit6, KeyCode.I })
            {
                Input.Tap(key);
                Host.Step();
            }
            var after = Array.ConvertAll(PowerCounters.All, PowerCounters.Read);
            for (int i = 0; i < after.Length; i++)
                Assert.True(after[i] == start[i] || (start[i] > 0 && after[i] == start[i] - 1), $"round {round}: {PowerCounters.All[i]} {start[i]} → {after[i]}");

            Assert.True(Host.Runtime.Scenes.Load(SceneNames.CharacterSelection));
            Host.Run(3);
            foreach (var key in new[] { KeyCode.RightArrow, KeyCode.Return, KeyCode.Escape, KeyCode.LeftArrow })
            {
                Input.Tap(key);
                Host.Step();
            }
        }
        Assert.DoesNotContain(Host.Capture.Errors, e => !e.StartsWith("Add for power", StringComparison.Ordinal));
    }
}
