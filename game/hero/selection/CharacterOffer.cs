namespace Dorsk.Game.Heroes;

/// <summary>Which panels the end-of-level character offer shows.</summary>
public enum CharacterOfferPanel
{
    /// <summary>The plain complete panel, without the offer.</summary>
    Complete,
    /// <summary>The other game mode's panel.</summary>
    Mode,
    /// <summary>The try-a-hero-for-an-ad panel in place of the complete panel.</summary>
    WatchVideo,
}

/// <summary>
/// The end-of-level offer's turn: the plain complete panel in the tutorial or on an odd showing that is not a
/// multiple of 3, the other mode on an odd multiple of 3, and the try-a-hero offer on every even showing.
/// </summary>
public static class CharacterOffer
{
    public static CharacterOfferPanel For(int shownCount, bool tutorial)
    {
        if (tutorial) return CharacterOfferPanel.Complete;
        if (shownCount % 2 == 0) return CharacterOfferPanel.WatchVideo;
        return shownCount % 3 == 0 ? CharacterOfferPanel.Mode : CharacterOfferPanel.Complete;
    }
}
