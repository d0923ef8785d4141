using Dorsk.Game.Heroes;

namespace Dorsk.Game.Scenes;

/// <summary>The end-of-level character offer on the level's complete screen (after the result screens are built): hero 1 lent for an ad, or the toilet mode.</summary>
public sealed class CharacterOfferFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        if (context.Hub.CompletePanel is { } complete) CharacterOfferPanels.Place(complete, HeroRoster.Characters[TryCharacterUnlock.LentCharacter], toiletMode: false);
    }
}
