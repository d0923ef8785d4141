/// <summary>
/// The four heroes share two models: characters 0 and 2 wear model slot 0, characters 1 and 3 slot 1, each with
/// its own material, portrait and name.
/// </summary>
public static class HeroSlots
{
    public const int CharacterCount = 4;
    public const int ModelCount = 2;

    /// <summary>The model slot of a character index 0 to 3; -1 for any other index.</summary>
    public static int SlotOf(int character) => character is >= 0 and < CharacterCount ? character % ModelCount : -1;
}
