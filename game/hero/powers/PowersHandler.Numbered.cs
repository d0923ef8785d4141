/*
 * Spends, locks and refills the three numbered powers, taking each count from PowerCounters and
 * copying it to the handler's fields and labels. A press goes through UseNumbered, which locks the
 * button and schedules the matching cool-down method by name to unlock it. A reward goes through
 * Rest, which brings back the button that the last use swapped for its refill button.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;

/// <summary>The three numbered powers: a use, the button's lock and its end, and the refill a rewarded ad pays.</summary>
public sealed partial class PowersHandler
{
    public void Powerone() => UseNumbered(PowerKind.One);

    public void PowerTwo() => UseNumbered(PowerKind.Two);

    public void PowerThree() => UseNumbered(PowerKind.Three);

    public void PowerOneCoolDown() => Unlock(PowerOneButton);

    public void PowerTwoCoolDown() => Unlock(PowerTwoButton);

    public void PowerThreeCoolDown() => Unlock(PowerThreeButton);

    public void PowerOneRest() => Rest(PowerKind.One);

    public void PowerTwoRest() => Rest(PowerKind.Two);

    public void PowerThreeRest() => Rest(PowerKind.Three);

    /// <summary>The refill of power 1, 2 or 3 after a rewarded ad; another number changes nothing.</summary>
    public void Rest(int number)
    {
        if (PowerCounters.Numbered(number) is { } kind) Rest(kind);
        else Log.Warning($"PowersHandler: there is no power {number}; nothing is refilled");
    }

    /// <summary>Whether the numbered power's button is locked after a use.</summary>
    public bool IsLocked(PowerKind kind) => ButtonOf(kind) is { } b && b && b.Get<Button>() is { Enabled: false };

    void UseNumbered(PowerKind kind)
    {
        // A refused press returns here, before any lock, timer or event.
        if (!PowerCounters.TryUse(kind, out int left))
        {
            Log.Info($"PowersHandler: {Spelt(kind)} has no use left; the press is refused");
            return;
        }
        if (kind == PowerKind.One) Log.Info("Power 1 Used");
        SetCount(kind, left);
        Show(LabelOf(kind), left);
        Lock(ButtonOf(kind));
        // Scheduled even when the last use hides the button, so that a refilled one does not stay
        // locked; by default it opens after 4 seconds.
        CallLater(CoolDownCall(kind), Tuning.NumberedLockSeconds);
        if (left == 0)
        {
            Log.Error("Add for " + Spelt(kind));
            ShowSpent(kind, true);
        }
        // Raised last, so listeners already see the new count and the lock.
        Used?.Invoke(kind);
    }

    /// <summary>
    /// Leaves the lock alone: a button refilled within the lock time comes back tinted and opens
    /// when its scheduled call runs.
    /// </summary>
    void Rest(PowerKind kind)
    {
        GameTime.Scale = 1f;
        HubAudio.RestoreIfSoundOn();
        int count = PowerCounters.Refill(kind, Tuning);
        SetCount(kind, count);
        Show(LabelOf(kind), count);
        GameLoader.instance?.WatchAdForPower?.SetActive(false);
        ShowSpent(kind, false);
    }

    static void Lock(SceneObject? button) => SetLock(button, true);

    static void Unlock(SceneObject? button) => SetLock(button, false);

    static void SetLock(SceneObject? button, bool locked)
    {
        if (!button) return;
        // IsLocked reads this flag; the balloon and bubble locks use Interactable instead.
        if (button!.Get<Button>() is { } press) press.Enabled = !locked;
        if (button.Get<Image>() is { } image) image.Color = locked ? Tuning.LockedTint : Tuning.ReadyTint;
    }

    /// <summary>
    /// Any kind but One and Two gets power three's call, so pass numbered kinds only.
    /// </summary>
    static string CoolDownCall(PowerKind kind) => kind switch
    {
        PowerKind.One => PowerOneCoolDownCall,
        PowerKind.Two => PowerTwoCoolDownCall,
        _ => PowerThreeCoolDownCall,
    };

    /// <summary>The power's name in the log lines ("powerone", "powertwo", "powerthree").</summary>
    static string Spelt(PowerKind kind) => kind switch
    {
        PowerKind.One => "powerone",
        PowerKind.Two => "powertwo",
        PowerKind.Three => "powerthree",
        PowerKind.Bubble => "bubble",
        PowerKind.Baloon => "baloon",
        _ => "fire flame",
    };
}
