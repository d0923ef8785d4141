using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The end-of-level character offer on a level's complete screen: a card that lends the level's hero 1 for the next
/// game for one rewarded ad (standing in for the complete card on its turn, with a way on to it), and a card beside the
/// complete card that offers the other game mode.
/// </summary>
public static class CharacterOfferPanels
{
    static readonly Vector2 CardSize = new(520f, 330f);

    /// <summary>
    /// Hangs the offer on <paramref name="completeScreen"/> (the shade of the complete dialog, whose first child is its
    /// card); <paramref name="lent"/> is the hero lent; in the toilet mode the other card opens the city, elsewhere the toilet mode.
    /// </summary>
    public static TryCharacterUnlock Place(SceneObject completeScreen, HeroLook lent, bool toiletMode)
    {
        var screen = completeScreen.Transform;
        var offer = completeScreen.Add<TryCharacterUnlock>();
        offer.CompletePanel = screen.ChildCount > 0 ? screen.GetChild(0).Object : null;

        var watch = GameUi.Panel(screen, "Try Character Panel", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, CardSize), AdPanelParts.Card);
        GameUi.Label(watch.Transform, "Try Title", "TRY " + lent.Name.ToUpperInvariant() + " FOR FREE", UiPlace.At(UiAnchor.Top, new Vector2(0f, -16f), new Vector2(480f, 40f)), GameUi.Style.Banner, TextAlign.Center);
        var portrait = GameUi.Panel(watch.Transform, "Try Portrait", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 30f), new Vector2(120f)), Color.White, catchesPointer: false);
        portrait.Sprite = HeroPortraits.Paint(lent);
        GameUi.Label(watch.Transform, "Try Hint", "Play your next game as " + lent.Name + " for one short video", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -58f), new Vector2(480f, 28f)), GameUi.Style.Body, TextAlign.Center);
        AdPanelParts.Watch(watch.Transform, "Try Character Watch", "WATCH AD", UiPlace.At(UiAnchor.Bottom, new Vector2(-125f, 24f), new Vector2(220f, 52f)), offer.WathcVideoTrycharacter_Function);
        GameUi.Button(watch.Transform, "Try Character Skip", "NO THANKS", UiPlace.At(UiAnchor.Bottom, new Vector2(125f, 24f), new Vector2(220f, 52f)), () =>
        {
            watch.Object.SetActive(false);
            offer.CompletePanel?.SetActive(true);
        });
        watch.Object.SetActive(false);
        offer.WatchVideoPanel = watch.Object;

        var mode = GameUi.Panel(screen, "Mode Panel", UiPlace.Around(UiAnchor.Centre, new Vector2(440f, 0f), new Vector2(260f, 200f)), AdPanelParts.Card);
        GameUi.Label(mode.Transform, "Mode Title", "TRY ANOTHER MODE", UiPlace.At(UiAnchor.Top, new Vector2(0f, -16f), new Vector2(240f, 34f)), GameUi.Style.Heading with { Size = 22 }, TextAlign.Center);
        GameUi.Button(mode.Transform, "Mode Button", toiletMode ? "THE CITY" : "TOILET MODE", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 28f), new Vector2(220f, 54f)),
            toiletMode ? offer.CameraModeLoadFunction : offer.ToiletModeLoadFunction);
        mode.Object.SetActive(false);
        offer.ModePanel = mode.Object;
        return offer;
    }
}
