using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Services;

/// <summary>Buying a hero with coins, trying one for a rewarded ad, and coins for rewarded ads.</summary>
public sealed partial class CharacterSelectorScript
{
    RewardedAdRequest? _tryAd;
    RewardedAdRequest? _coinsAd;
    RewardedAdRequest? _hintCoinsAd;

    RewardedAdRequest TryAd => _tryAd ??= new RewardedAdRequest(this, AfterWatchVideo_UnlockCharacter);
    RewardedAdRequest CoinsAd => _coinsAd ??= new RewardedAdRequest(this, WatchVideoCoins);
    RewardedAdRequest HintCoinsAd => _hintCoinsAd ??= new RewardedAdRequest(this, RewardDone);

    /// <summary>Buys the hero shown; with too few coins the out-of-coins dialog opens instead.</summary>
    public void UnlockCharacter()
    {
        int index = currentSelectedPlayer;
        if (index < 0 || index >= characters.Length) return;
        var c = characters[index];
        if (!CharacterShop.CanAfford(c))
        {
            outOcCoinsDialogBox?.SetActive(true);
            coinsHintFigure?.SetActive(false);
            return;
        }
        Mark(index, 1, false);
        Mark(selectedPlayer, 0, false);
        Mark(index, 0, true);
        CharacterShop.Buy(c, index);
        Log.Info("Selected-player: " + index.ToString(CultureInfo.InvariantCulture));
        priceTag?.SetActive(false);
        buyButton?.Object.SetActive(false);
        WatchVideoTry_Skin?.SetActive(false);
        playButton?.SetActive(true);
        if (particles)
        {
            particles!.SetActive(true);
            DeactivateParticles();
        }
    }

    /// <summary>Lends the hero shown for one rewarded ad.</summary>
    public void WathcVideoTrycharacter_Function() => TryAd.Show();

    /// <summary>The hero shown plays the next game without being bought.</summary>
    public void AfterWatchVideo_UnlockCharacter()
    {
        TryAd.Granted();
        CharacterShop.Lend(currentSelectedPlayer);
        priceTag?.SetActive(false);
        buyButton?.Object.SetActive(false);
        WatchVideoTry_Skin?.SetActive(false);
        playButton?.SetActive(true);
        for (int i = 0; i < levelSelectors.Length; i++) levelSelectors[i]?.SetActive(i == currentSelectedPlayer);
    }

    /// <summary>Coins for a rewarded ad (while online): paid when the ad pays.</summary>
    public void watchvideo()
    {
        if (!Reachability.IsOnline) return;
        CoinsAd.Show();
    }

    void WatchVideoCoins()
    {
        CoinsAd.Granted();
        int coins = ShellCoins.Add(SelectionTuning.Default.CoinsPerAd);
        if (coinsText) coinsText!.Content = coins.ToString(CultureInfo.InvariantCulture);
        RewardPanel?.SetActive(false);
    }

    /// <summary>Coins for a rewarded ad from the coins hint.</summary>
    public void ShowRewarded() => HintCoinsAd.Show();

    public void RewardDone()
    {
        HintCoinsAd.Granted();
        ShellCoins.Add(SelectionTuning.Default.CoinsPerAd);
        coinsHintFigure?.SetActive(true);
    }
}
