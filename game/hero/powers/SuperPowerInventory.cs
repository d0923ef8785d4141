using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;

/// <summary>
/// The shop panel of the numbered powers: each of its three buttons asks for a rewarded ad that grants one more use
/// of its power. The grant is added to the stored count at the moment it arrives, and the level's power buttons are
/// read again, so a use made meanwhile is never undone and a spent power comes back.
/// </summary>
public sealed class SuperPowerInventory : Behaviour
{
    /// <summary>Not assigned by anything; kept for the components that look for it.</summary>
    public static SuperPowerInventory? instance
    {
        get => HeroStatics.Current.Inventory;
        set => HeroStatics.Current.Inventory = value;
    }

    /// <summary>Set on the panel; not used.</summary>
    public PowersHandler? PowersTextUpdate;
    /// <summary>The stored counts of powers 1 to 3, as last read or granted.</summary>
    public int integar1;
    public int integar2;
    public int integar3;

    RewardedAdRequest? _ad;

    RewardedAdRequest Ad => _ad ??= new RewardedAdRequest(this, RewardAdDone);

    protected override void OnEnabled()
    {
        integar1 = GameSettings.Power1.Read();
        integar2 = GameSettings.Power2.Read();
        integar3 = GameSettings.Power3.Read();
    }

    public void buttonone() => Ask(1);

    public void buttontwo() => Ask(2);

    public void buttonthree() => Ask(3);

    void Ask(int power)
    {
        GameSettings.RewardedPower.Write(power);
        ShowRewardedAdForPowers();
    }

    public void ShowRewardedAdForPowers()
    {
        Ad.Show();
        Audio.ListenerVolume = 1f;
    }

    /// <summary>Grants one use of the power named by "power" (1 to 3; another value grants nothing) and closes the panel.</summary>
    public void RewardAdDone()
    {
        int power = GameSettings.RewardedPower.Read();
        if (PowerCounters.Numbered(power) is { } kind)
        {
            int count = PowerCounters.Add(kind, PowerTuning.Default.ShopGrant);
            switch (power)
            {
                case 1: integar1 = count; break;
                case 2: integar2 = count; break;
                default: integar3 = count; break;
            }
            var text = GameLoader.instance is { } level && power - 1 < level.gp_superpowers_text.Length ? level.gp_superpowers_text[power - 1] : null;
            if (text) text!.Content = count.ToString(CultureInfo.InvariantCulture);
            Log.Error("integar" + power.ToString(CultureInfo.InvariantCulture) + " === " + count.ToString(CultureInfo.InvariantCulture));
            PowersHandler._Instance?.Reload();
        }
        Ad.Granted();
        Object.SetActive(false);
    }
}
