using Dorsk.Game.Shell;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The six power counters in the store: their keys, the first game's uses, the toilet mode's one-time reset, a use
/// (refused at 0), the refills of a rewarded ad and the shop's grant. Every operation reads the stored value at the
/// moment it acts, so a grant and a use made from two screens never undo each other.
/// </summary>
public static class PowerCounters
{
    public static readonly PowerKind[] All = [PowerKind.One, PowerKind.Two, PowerKind.Three, PowerKind.Bubble, PowerKind.Baloon, PowerKind.FireFlame];

    public static IntSetting Setting(PowerKind kind) => kind switch
    {
        PowerKind.One => GameSettings.Power1,
        PowerKind.Two => GameSettings.Power2,
        PowerKind.Three => GameSettings.Power3,
        PowerKind.Bubble => GameSettings.BubblerPower,
        PowerKind.Baloon => GameSettings.BaloonPower,
        _ => GameSettings.FireFlame,
    };

    /// <summary>Power 1, 2 or 3; null for another number.</summary>
    public static PowerKind? Numbered(int number) => number switch
    {
        1 => PowerKind.One,
        2 => PowerKind.Two,
        3 => PowerKind.Three,
        _ => null,
    };

    public static bool IsNumbered(PowerKind kind) => kind is PowerKind.One or PowerKind.Two or PowerKind.Three;

    public static int Read(PowerKind kind) => Setting(kind).Read();

    /// <summary>
    /// A level starts: a first game gives every power its first uses, and so does the first level of the toilet mode
    /// (once, remembered in "PowerOnStart"); later levels keep what is stored.
    /// </summary>
    public static void PrepareForLevel(PowerTuning tuning)
    {
        if (!GameSettings.Power1.Exists) SetAll(tuning.FirstRunUses);
        if (GameSettings.ModeSelect.Read() == 1 && GameSettings.PowerOnStart.Read() == 0)
        {
            GameSettings.PowerOnStart.Write(1);
            SetAll(tuning.FirstRunUses);
        }
    }

    /// <summary>Spends one use; false (and nothing stored) when none is left.</summary>
    public static bool TryUse(PowerKind kind, out int left)
    {
        var setting = Setting(kind);
        left = setting.Read();
        if (left <= 0) return false;
        left--;
        setting.Write(left);
        return true;
    }

    /// <summary>The refill of a rewarded ad: three more of a numbered power, three of the others; the new count.</summary>
    public static int Refill(PowerKind kind, PowerTuning tuning) =>
        IsNumbered(kind) ? Add(kind, tuning.NumberedRefill) : Set(kind, tuning.TrapRefill);

    /// <summary>Adds <paramref name="amount"/> to the stored count (never past the largest count); the new count.</summary>
    public static int Add(PowerKind kind, int amount)
    {
        var setting = Setting(kind);
        long total = (long)setting.Read() + amount;
        return Set(kind, (int)Math.Clamp(total, int.MinValue, int.MaxValue));
    }

    static int Set(PowerKind kind, int count)
    {
        Setting(kind).Write(count);
        return count;
    }

    static void SetAll(int count)
    {
        foreach (var kind in All) Set(kind, count);
    }
}
