using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// A numbered power's refill bought with a rewarded ad: three more uses, stored, the level's counter text updated,
/// the game at full speed again and the sound back when it is on.
/// </summary>
public static class PowerRefill
{
    public const int Uses = 3;

    /// <summary>Refills power 1, 2 or 3; another number changes nothing.</summary>
    public static void Rest(int number)
    {
        if (GameSettings.NumberedPower(number) is not { } counter)
        {
            Log.Warning($"PowerRefill: there is no power {number.ToString(CultureInfo.InvariantCulture)}; nothing is refilled");
            return;
        }
        long total = (long)counter.Read() + Uses;
        int count = (int)Math.Min(total, int.MaxValue);
        counter.Write(count);
        if (GameLoader.instance is { } level && number - 1 < level.gp_superpowers_text.Length && level.gp_superpowers_text[number - 1] is { } text && text)
            text.Content = count.ToString(CultureInfo.InvariantCulture);
        GameTime.Scale = 1f;
        HubAudio.RestoreIfSoundOn();
    }
}
