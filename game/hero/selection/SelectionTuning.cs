namespace Dorsk.Game.Heroes;

/// <summary>The selection screen's amounts and timings.</summary>
public sealed record SelectionTuning
{
    public static SelectionTuning Default { get; } = new();

    /// <summary>Coins a watched video pays on the selection screen.</summary>
    public int CoinsPerAd { get; init; } = 500;

    /// <summary>Seconds the stat bars take to reach a hero's values.</summary>
    public float BarSeconds { get; init; } = 0.35f;

    /// <summary>Seconds the purchase sparkles show.</summary>
    public float ParticleSeconds { get; init; } = 2f;

    /// <summary>The price of each hero by index (the first of each mode is free) and the key of its unlock flag.</summary>
    public int[] Prices { get; init; } = [0, 1500, 0, 2000];

    public string[] Ids { get; init; } = ["Character_Kade", "Character_Nyra", "Character_Bram", "Character_Isla"];
}
