/*
 * Polls the stored counts each frame and rewrites a text only when its number differs from the
 * last one shown.
 */
using System.Globalization;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>Texts that show the stored uses of powers 1 to 3 ("×2"), refreshed whenever a count changes.</summary>
public sealed class PowerCountLabels : Behaviour
{
    public Text?[] labels = [];

    readonly int[] _shown = [int.MinValue, int.MinValue, int.MinValue];

    protected override void OnEnabled() => Array.Fill(_shown, int.MinValue);

    protected override void OnUpdate()
    {
        for (int i = 0; i < labels.Length && i < _shown.Length; i++)
        {
            int count = PowerCounters.Read(PowerCounters.All[i]);
            // A missing label is skipped before its count is recorded, so one assigned later still
            // gets written.
            if (count == _shown[i] || !labels[i]) continue;
            _shown[i] = count;
            labels[i]!.Content = "\u00d7" + count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
