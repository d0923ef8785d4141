using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;

/// <summary>
/// The end-of-level offer: by how often it has been shown in this run it leaves the complete panel alone, offers the
/// other game mode, or offers to lend hero 1 for the next game for one rewarded ad.
/// </summary>
public sealed class TryCharacterUnlock : Behaviour
{
    public const int LentCharacter = 1;

    public SceneObject? WatchVideoPanel;
    public SceneObject? ModePanel;
    public SceneObject? CompletePanel;

    RewardedAdRequest? _ad;

    RewardedAdRequest Ad => _ad ??= new RewardedAdRequest(this, AfterWatchVideo_UnlockCharacter);

    /// <summary>How often the offer has been shown since the program started.</summary>
    public static int Count
    {
        get => HeroStatics.Current.CharacterOfferShown;
        set => HeroStatics.Current.CharacterOfferShown = value;
    }

    protected override void OnEnabled()
    {
        Count++;
        switch (CharacterOffer.For(Count, GameLoader.instance is { isTutorial: true }))
        {
            case CharacterOfferPanel.Complete:
                WatchVideoPanel?.SetActive(false);
                ModePanel?.SetActive(false);
                CompletePanel?.SetActive(true);
                break;
            case CharacterOfferPanel.Mode:
                WatchVideoPanel?.SetActive(false);
                ModePanel?.SetActive(true);
                break;
            default:
                WatchVideoPanel?.SetActive(true);
                CompletePanel?.SetActive(false);
                break;
        }
    }

    public void WathcVideoTrycharacter_Function() => Ad.Show();

    public void AfterWatchVideo_UnlockCharacter()
    {
        Ad.Granted();
        GameSettings.SelectedPlayerChar.Write(LentCharacter);
    }

    public void ToiletModeLoadFunction() => SceneLoader.Current.LoadScene(SceneNames.ToiletMode);

    public void CameraModeLoadFunction() => SceneLoader.Current.LoadScene(SceneNames.DemoPlayable);
}
