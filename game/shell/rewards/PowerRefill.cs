using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;

/// <summary>
/// A numbered power's refill bought with a rewarded ad: three more uses, stored. In a level with the power bar its
/// handler refills (counter, buttons, the game at full speed, the sound back); elsewhere the store is refilled and
/// the level's counter text updated the same way.
/// </summary>
public static class PowerRefill
{
    /// <summary>Refills power 1, 2 or 3; another number changes nothing.</summary>
    public static void Rest(int number)
    {
        if (PowerCounters.Numbered(number) is not { } kind)
        {
            Log.Warning($"PowerRefill: there is no power {number.ToString(CultureInfo.InvariantCulture)}; nothing is refilled");
            return;
        }
        if (PowersHandler.Instance is { } powers)
        {
            powers.Rest(number);
            return;
        }
        int count = PowerCounters.Refill(kind, PowerTuning.Default);
        if (GameLoader.instance is { } level && number - 1 < level.gp_superpowers_text.Length && level.gp_superpowers_text[number - 1] is { } text && text)
            text.Content = count.ToString(CultureInfo.InvariantCulture);
        GameTime.Scale = 1f;
        HubAudio.RestoreIfSoundOn();
    }
}
